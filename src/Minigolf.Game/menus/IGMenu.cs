using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;
using Minigolf.Game.Together;

namespace Minigolf.Game.Menus;

/// <summary>
/// The small menu of a world scene, on the "GameManager" object: it opens and closes (its
/// button or Escape), switches music and effects, starts the current hole again and goes back
/// to the main menu. Play goes on while it is open.
/// </summary>
public sealed class IGMenu : Component
{
    /// <summary>The menu panel.</summary>
    public GameObject? igmenu;

    public GameObject? buttonSFX;
    public GameObject? buttonMusic;

    /// <summary>Shown and hidden together with the panel.</summary>
    public GameObject? textReset;

    /// <summary>The dim over the world while the panel is open, shown and hidden with it: presses there are not shots.</summary>
    public GameObject? shade;

    public Sprite? spr_musicON;
    public Sprite? spr_musicOFF;
    public Sprite? spr_sfxON;
    public Sprite? spr_sfxOFF;

    /// <summary>The menu's own view of the sound: set from the sound manager at start, then changed only by the switches.</summary>
    public bool music;
    public bool sfx;

    protected override void Start()
    {
        var sound = SoundManager.Instance(Runtime);
        music = sound?.musicSource is { IsPlaying: true };
        if (!music) MusicOff();
        sfx = sound?.sfxSource is not { Mute: true };
        if (!sfx) SfxOff();
    }

    protected override void Update()
    {
        // An open service screen takes Escape for itself.
        if (Runtime.Input.GetKeyDown(Key.Escape) && !ServiceScreens.IsShowing(Runtime)) ClicOnIGMenu();
    }

    /// <summary>Opens the panel, or closes it when it is open.</summary>
    public void ClicOnIGMenu()
    {
        if (igmenu == null) return;
        var show = !igmenu.ActiveInHierarchy;
        igmenu.SetActive(show);
        textReset?.SetActive(show);
        shade?.SetActive(show);
    }

    public void ClicOnMusicButton()
    {
        var source = SoundManager.Instance(Runtime)?.musicSource;
        if (music)
        {
            source?.Stop();
            music = false;
            MusicOff();
            Runtime.Records.SetString(RecordKeys.Music, RecordValues.Off);
            return;
        }
        source?.Play();
        music = true;
        Show(buttonMusic, spr_musicON);
        Runtime.Records.SetString(RecordKeys.Music, RecordValues.On);
    }

    public void ClicOnSFXButton()
    {
        var sound = SoundManager.Instance(Runtime);
        if (sfx)
        {
            sound?.SwitchSFX(false);
            sfx = false;
            SfxOff();
            Runtime.Records.SetString(RecordKeys.Sfx, RecordValues.Off);
            return;
        }
        sound?.SwitchSFX(true);
        sfx = true;
        Show(buttonSFX, spr_sfxON);
        Runtime.Records.SetString(RecordKeys.Sfx, RecordValues.On);
    }

    /// <summary>Starts the current hole over; in a round together, only the turn of the player who is to play.</summary>
    public void ClicOnResetButton()
    {
        if (GetComponent<RoundTogether>() is { } round) round.ResetTurn();
        else GetComponent<GameManager>()?.ResetLevel();
    }

    /// <summary>Back to the main menu (or wherever the controller goes at the end) at once; the hole in progress is not recorded.</summary>
    public void ClicOnQuitButton() => Runtime.Scenes.LoadScene(GetComponent<GameManager>()?.EndScene ?? MainMenuSceneBuilder.SceneName);

    public void MusicOff() => Show(buttonMusic, spr_musicOFF);

    public void SfxOff() => Show(buttonSFX, spr_sfxOFF);

    private static void Show(GameObject? button, Sprite? sprite)
    {
        if (button?.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }
}
