using Minigolf.Engine.Animation;
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Menus;

/// <summary>
/// The controller of the "MainMenu" scene: the progress of the three worlds (medals, gems,
/// counters, which holes and worlds are open), picking a hole, the screens of the canvas, the
/// music and effects switches and erasing all progress. The games service part is in
/// MainMenuGamesService.cs, the choice of service in MainMenuServiceChoice.cs.
/// </summary>
public sealed partial class MainMenu : Component
{
    public const string MusicOnText = "Music ON", MusicOffText = "Music OFF";
    public const string SfxOnText = "SFX ON", SfxOffText = "SFX OFF";

    /// <summary>The reset confirmation box: triggers "open" and "close".</summary>
    public Animator? messageBoxAnim;

    /// <summary>The message panel: its first child carries the message label; its animator has "open" and "close".</summary>
    public GameObject? panelErrorMessage;

    public Sprite? goldMedal;
    public Sprite? silverMedal;
    public Sprite? bronzeMedal;

    /// <summary>Template of the marker put on the button of a hole whose gem was brought home.</summary>
    public GameObject? gemOnButton;

    /// <summary>The world (1 to 3) whose hole buttons lead into play.</summary>
    public int parcoursOpen;

    /// <summary>The state machine of "Canvas": "FirstWorld", "SecondWorld", "ThirdWorld", "MainMenu", "Settings", "HowToPlay".</summary>
    public Animator? canvasAnim;

    private Action? closeMessage;
    private bool resetBoxOpen;

    protected override void Start()
    {
        RefreshAllParcours();
        canvasAnim = Scene.Find(ObjectNames.Canvas)?.GetComponent<Animator>();
        if (Runtime.Records.GetString(RecordKeys.Music, RecordValues.On) == RecordValues.Off) MusicOFF();
        if (Runtime.Records.GetString(RecordKeys.Sfx, RecordValues.On) == RecordValues.Off) SFXOff();
        ShowServiceChoice();
        SignInAtStart();
    }

    // Escape steps back: it closes the reset box if it is open, else it returns to the first screen.
    protected override void Update()
    {
        if (UnsavedProgress.ToTell(Runtime) is { } unsaved) ShowMessageError(unsaved);
        if (!Runtime.Input.GetKeyDown(Key.Escape) || ServiceScreens.IsShowing(Runtime)) return;
        if (resetBoxOpen) ClicOnNoResetButton();
        else ClicOnMainMenu();
    }

    public void ClicOnPlayButton() => OpenWorld(1, "FirstWorld");
    public void ClicOnSecondWorldButton() => OpenWorld(2, "SecondWorld");
    public void ClicOnThirdWorldButton() => OpenWorld(3, "ThirdWorld");
    public void ClicOnMainMenu() => canvasAnim?.SetTrigger("MainMenu");
    public void ClicOnSettingsButton() => canvasAnim?.SetTrigger("Settings");
    public void ClicOnHowToPlayButton() => canvasAnim?.SetTrigger("HowToPlay");

    private void OpenWorld(int world, string trigger)
    {
        parcoursOpen = world;
        canvasAnim?.SetTrigger(trigger);
    }

    /// <summary>Plays the hole of the open world: stores its number for the world scene, then loads it.</summary>
    public void ClicOnButtonLevel(int nbLevel)
    {
        var scene = WorldSceneBuilder.SceneName(parcoursOpen);
        // A world whose course is not installed cannot be entered; the pick is not stored, so nothing waits for it.
        if (!Runtime.Scenes.Has(scene))
        {
            ShowMessageError($"World {parcoursOpen} is not installed in this copy of the game.");
            return;
        }
        if (Scene.Find(ObjectNames.WorldPanel(parcoursOpen))?.GetComponent<WatchToggle>() is { watching: true })
        {
            var hole = HoleKey.Of(parcoursOpen, nbLevel);
            if (!Replays.ReplayActions.Watch(Runtime, hole, Scene.Name)) ShowMessageError(Replays.ReplayActions.NothingToWatch(Runtime, hole)!);
            return;
        }
        Runtime.Records.SetInt(RecordKeys.LevelPicked, nbLevel);
        Runtime.Scenes.LoadScene(scene);
    }

    public void ClicOnEditorButton() => Runtime.Scenes.LoadScene(EditorSceneBuilder.SceneName);

    /// <summary>Opens the endless course of grown rooms.</summary>
    public void ClicOnRoomsButton() => Runtime.Scenes.LoadScene(RoomsSceneBuilder.SceneName);

    public void ClicOnQuitButton() => Runtime.Quit();

    // ---- progress of the worlds ---------------------------------------------------------

    private void RefreshAllParcours()
    {
        for (var world = 1; world <= Worlds.Count; world++)
        {
            var detail = DetailPanel(ObjectNames.WorldPanel(world));
            if (detail != null) RefreshScoreParcours(world, detail);
        }
    }

    private GameObject? DetailPanel(string panelName)
    {
        var panel = Scene.Find(panelName)?.Transform;
        if (panel == null || panel.ChildCount < 2 || panel.GetChild(1).ChildCount < 1) return null;
        return panel.GetChild(1).GetChild(0).GameObject;
    }

    /// <summary>
    /// Shows one world's progress on its detail panel: locks the holes that are not open yet,
    /// puts each hole's medal and gem marker on its button and fills the two counters.
    /// </summary>
    public void RefreshScoreParcours(int numberParcours, GameObject panelDetailParcours)
    {
        parcoursOpen = numberParcours;
        var records = Runtime.Records;
        var open = OpenHoles.World(records, numberParcours);
        var detail = panelDetailParcours.Transform;
        if (detail.ChildCount < 2) return;
        var buttons = detail.GetChild(0);
        var gems = 0;
        var golds = 0;
        for (var i = 0; i < buttons.ChildCount; i++)
        {
            var button = buttons.GetChild(i);
            var key = HoleKey.Of(numberParcours, i + 1);
            if (!open && button.GameObject.GetComponent<Button>() is { } pressable) pressable.Interactable = false;
            var medal = records.GetString(RecordKeys.Medal(key), "");
            if (medal == RecordValues.Gold) golds++;
            ShowMedal(button, medal);
            RemoveGemMarkers(button);
            if (records.GetString(RecordKeys.Gem(key), "") == RecordValues.GemGot)
            {
                gems++;
                if (gemOnButton != null) Scene.Instantiate(gemOnButton, button);
            }
            open = OpenHoles.OpensNext(medal);
        }
        SetLabel(detail.GetChild(1), 1, CountText.Of(gems, Worlds.GemsPerWorld));
        SetLabel(detail.GetChild(1), 3, CountText.Of(golds, Worlds.HolesPerWorld));
    }

    private void ShowMedal(Transform button, string medal)
    {
        if (button.ChildCount < 2 || button.GetChild(1).GameObject.GetComponent<Image>() is not { } image) return;
        var sprite = medal switch
        {
            RecordValues.Gold => goldMedal,
            RecordValues.Silver => silverMedal,
            RecordValues.Bronze => bronzeMedal,
            _ => null,
        };
        image.Enabled = sprite != null;
        if (sprite != null) image.Sprite = sprite;
    }

    // Markers of an earlier refresh go, so that the button never shows a gem the records no longer hold.
    private void RemoveGemMarkers(Transform button)
    {
        if (gemOnButton == null) return;
        var copyName = gemOnButton.Name + GameObject.CloneSuffix;
        for (var i = 0; i < button.ChildCount; i++)
        {
            var child = button.GetChild(i).GameObject;
            if (child.Name == copyName) Scene.Destroy(child);
        }
    }

    private static void SetLabel(Transform parent, int child, string text)
    {
        if (parent.ChildCount > child && parent.GetChild(child).GameObject.GetComponent<Label>() is { } label) label.Text = text;
    }

    // ---- sound ---------------------------------------------------------------------------

    /// <summary>Turns the music off or on; the label of the button is the menu's record of the state.</summary>
    public void ClicOnMusicButton()
    {
        if (LabelText(ObjectNames.MusicLabel) == MusicOnText)
        {
            MusicOFF();
            Runtime.Records.SetString(RecordKeys.Music, RecordValues.Off);
            return;
        }
        SoundManager.Instance(Runtime)?.musicSource?.Play();
        SetLabelText(ObjectNames.MusicLabel, MusicOnText);
        Runtime.Records.SetString(RecordKeys.Music, RecordValues.On);
    }

    /// <summary>Turns the effects off or on; switching them on plays a swing as a sample.</summary>
    public void ClicOnSFXButton()
    {
        if (LabelText(ObjectNames.SfxLabel) == SfxOnText)
        {
            SFXOff();
            Runtime.Records.SetString(RecordKeys.Sfx, RecordValues.Off);
            return;
        }
        var sound = SoundManager.Instance(Runtime);
        sound?.SwitchSFX(true);
        sound?.PlaySFX(SfxNames.Swing, 1f, true);
        SetLabelText(ObjectNames.SfxLabel, SfxOnText);
        Runtime.Records.SetString(RecordKeys.Sfx, RecordValues.On);
    }

    public void MusicOFF()
    {
        SoundManager.Instance(Runtime)?.musicSource?.Stop();
        SetLabelText(ObjectNames.MusicLabel, MusicOffText);
    }

    public void SFXOff()
    {
        SoundManager.Instance(Runtime)?.SwitchSFX(false);
        SetLabelText(ObjectNames.SfxLabel, SfxOffText);
    }

    private string? LabelText(string name) => Scene.Find(name)?.GetComponent<Label>()?.Text;

    private void SetLabelText(string name, string text)
    {
        if (Scene.Find(name)?.GetComponent<Label>() is { } label) label.Text = text;
    }

    // ---- erasing all progress ------------------------------------------------------------

    public void ClicOnResetAllButton()
    {
        resetBoxOpen = true;
        messageBoxAnim?.SetTrigger("open");
    }

    /// <summary>Erases every record (results, medals, gems, achievement marks, sound choices) and shows the worlds afresh.</summary>
    public void ClicOnYesResetButton()
    {
        Runtime.Records.DeleteAll();
        Replays.ReplayShelf.Of(Runtime).EraseAll();
        RefreshAllParcours();
        SoundChoicesErased();
        CloseResetBox();
    }

    // With the records gone both choices read on again: the switches and the sound follow them.
    private void SoundChoicesErased()
    {
        var sound = SoundManager.Instance(Runtime);
        if (sound?.musicSource is { IsPlaying: false } music) music.Play();
        SetLabelText(ObjectNames.MusicLabel, MusicOnText);
        sound?.SwitchSFX(true);
        SetLabelText(ObjectNames.SfxLabel, SfxOnText);
    }

    public void ClicOnNoResetButton() => CloseResetBox();

    private void CloseResetBox()
    {
        resetBoxOpen = false;
        messageBoxAnim?.SetTrigger("close");
    }

    // ---- messages ------------------------------------------------------------------------

    /// <summary>Shows a message to the player for two seconds.</summary>
    public void ShowMessageError(string errorMessage)
    {
        if (panelErrorMessage == null) return;
        if (panelErrorMessage.Transform.ChildCount > 0 && panelErrorMessage.Transform.GetChild(0).GameObject.GetComponent<Label>() is { } label)
            label.Text = errorMessage;
        panelErrorMessage.GetComponent<Animator>()?.SetTrigger("open");
        Invoke(closeMessage ??= CloseMessageError, 2f);
    }

    public void CloseMessageError() => panelErrorMessage?.GetComponent<Animator>()?.SetTrigger("close");
}
