/*
 * Assembles the main menu in one pass: art first, then camera and controller, then the screens
 * under one canvas, then the two pop-ups. Build makes the MainMenu component early because the
 * screen builders hook its methods to their buttons. The first screen's object is created before
 * the others but filled last, since its cards need each world's first hole button and the
 * controller from TogetherScreenBuilder. Screens are then parked on their starting sides by name,
 * as listed in MainMenuAnimations.Screens, before the canvas gets its animator. The three animator
 * controllers are static, so every build of the scene uses the same instances.
 */
using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;

namespace Minigolf.Game.Scenes;

/// <summary>
/// Builds the "MainMenu" scene: the canvas with its sliding screens (the first screen with the
/// three world cards, the settings, one screen per world), the reset confirmation box, the
/// message panel, and the MainMenu controller wired to all of them.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const string SceneName = "MainMenu";

    /// <summary>
    /// Dark text colour for labels on light panels; MainMenuWorldScreenBuilder uses it too.
    /// </summary>
    internal static readonly Color Ink = new(0.13f, 0.18f, 0.13f);
    /// <summary>
    /// Pale red tint for the button that confirms the erase.
    /// </summary>
    internal static readonly Color Erase = new(1f, 0.78f, 0.76f);

    /// <summary>How far below its place the message waits: out of the view.</summary>
    public static readonly Vector2 MessageHidden = new(0f, 300f);

    private static readonly AnimatorController CanvasMachine = MainMenuAnimations.CanvasMachine();
    /// <summary>
    /// The offset is one full view height, so the closed box waits entirely below the view. With
    /// fadeAll false, only the overlay's own picture fades, up to 0.55, and the box on it keeps its
    /// full colour.
    /// </summary>
    private static readonly AnimatorController ResetBoxMachine =
        MainMenuAnimations.PopUpMachine("ResetBox", new Vector2(0f, Engine.GameRuntime.ViewHeight), fadeAll: false, alpha: 0.55f);
    /// <summary>
    /// Static fields are initialised in the order they are written, so MessageHidden has to stay
    /// above this line; below it, the machine would be built with a zero offset and the message
    /// would not slide.
    /// </summary>
    private static readonly AnimatorController MessageMachine =
        MainMenuAnimations.PopUpMachine("Message", MessageHidden, fadeAll: true, alpha: 1f);

    public static void Build(Scene scene, GameAssets assets)
    {
        // The interface's art is drawn on a worker while the menu's, the larger part, is drawn here.
        var drawingInterface = Task.Run(() => InterfaceArt.For(scene.Runtime, 1));
        var menuArt = MenuArt.For(scene.Runtime);
        // Reading the property here, before waiting below, lets the backdrop be prepared while the
        // worker is still busy with the interface art.
        _ = menuArt.Backdrop;
        // Blocks until the worker is done, as everything below needs its art. If the drawing
        // failed, GetResult rethrows that exception itself, not wrapped in an AggregateException.
        var art = drawingInterface.GetAwaiter().GetResult();
        SoundManagerBuilder.Build(scene, assets.Sounds);
        var camera = scene.CreateObject(ObjectNames.MainCamera, new Vector3(0f, 0f, WorldSettings.CameraDepth));
        camera.Tag = Scene.MainCameraTag;
        camera.AddComponent<Camera>().BackgroundColor = art.Background;

        var menu = scene.CreateObject("MainMenu").AddComponent<MainMenu>();
        menu.goldMedal = menuArt.GoldMedal;
        menu.silverMedal = menuArt.SilverMedal;
        menu.bronzeMedal = menuArt.BronzeMedal;
        menu.gemOnButton = GemMarkerTemplate(menuArt);

        var canvas = UiBuilding.Canvas(scene);
        var backdrop = UiBuilding.Fill(scene, "Backdrop", canvas.Transform);
        UiBuilding.Panel(backdrop, Color.White, menuArt.Backdrop).RaycastTarget = false;
        // One slot per world, filled by the world screens below and read by FirstScreen, so the
        // loop has to run before that call.
        var firstHoles = new Button[Worlds.Count];
        var main = UiBuilding.Fill(scene, ObjectNames.MainScreen, canvas.Transform);
        SettingsScreenBuilder.Build(scene, canvas.Transform, menu, art, menuArt);
        HowToPlayScreen.Build(scene, canvas.Transform, menu, art);
        for (var world = 1; world <= Worlds.Count; world++)
            firstHoles[world - 1] = MainMenuWorldScreenBuilder.Build(scene, canvas.Transform, menu, world, art, menuArt);
        var together = TogetherScreenBuilder.Build(scene, canvas.Transform, menu, art);
        FirstScreen(scene, main.Transform, menu, together, art, menuArt, firstHoles);
        // Sides follow the order of the table: "MainMenu" has index 2, so "HowToPlay" at 0 gets
        // side -1 and waits one view width to the left, while "FirstWorld" at 3 gets side 1 and
        // waits to the right. The lookup is by name, so a screen added to the table must also be
        // built under the canvas before this loop.
        foreach (var (_, screen) in MainMenuAnimations.Screens)
        {
            var rect = canvas.Transform.Find(screen)!.GameObject.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = MainMenuAnimations.Offstage(MainMenuAnimations.StartSide(screen));
        }
        canvas.AddComponent<Animator>().Controller = CanvasMachine;

        // The pop-ups are not in the Screens table: each has its own animator and sets its own
        // hidden position, so the canvas slides leave them alone.
        menu.messageBoxAnim = ResetBox(scene, canvas.Transform, menu, art);
        menu.panelErrorMessage = MessagePanel(scene, canvas.Transform, art);
    }

    /// <summary>
    /// Makes the marker that the menu keeps in gemOnButton. It is created with new GameObject and
    /// not through scene.CreateObject, and gets no parent here.
    /// </summary>
    private static GameObject GemMarkerTemplate(MenuArt menuArt)
    {
        var marker = new GameObject("GemOnButton");
        var rect = marker.AddComponent<RectTransform>();
        // Anchors and pivot share the top-right corner, as y grows downwards in this interface.
        // The offset of (6, -6) then pushes the marker 6 units out past that corner, to the right
        // and up.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = new Vector2(6f, -6f);
        rect.SizeDelta = new Vector2(46f, 46f);
        var image = marker.AddComponent<Image>();
        image.Sprite = menuArt.GemMarker;
        image.RaycastTarget = false;
        return marker;
    }

    /// <summary>
    /// Fills the first screen: titles, one card per world, two wide buttons and the bottom row.
    /// </summary>
    private static void FirstScreen(Scene scene, Transform main, MainMenu menu, TogetherMenu together, InterfaceArt art, MenuArt menuArt, Button[] firstHoles)
    {
        MainMenuUi.Title(scene, "Title", main, new Vector2(0f, 30f), new Vector2(900f, 120f), "Minigolf", 110f);
        MainMenuUi.Title(scene, "Subtitle", main, new Vector2(0f, 150f), new Vector2(900f, 46f), "Pick a world to play", 38f);
        // Both arrays are indexed by world in the loop below, so they need an entry for each of
        // Worlds.Count, in the same order.
        Action[] open = { menu.ClicOnPlayButton, menu.ClicOnSecondWorldButton, menu.ClicOnThirdWorldButton };
        string[] names = { "ButtonFirstWorld", "ButtonSecondWorld", "ButtonThirdWorld" };
        // The cards stand 408 apart at x = -408, 0 and 408; being 392 wide, they leave gaps of 16.
        // The w - 1 centres the row only for three worlds.
        for (var w = 0; w < Worlds.Count; w++)
            WorldCard(scene, main, names[w], w + 1, new Vector2((w - 1) * 408f, 222f), open[w], firstHoles[w], art, menuArt);
        UiBuilding.Button(scene, "ButtonTogether", main, new Vector2(0.5f, 0f), new Vector2(-230f, 500f), new Vector2(440f, 74f),
            "Play together", art.ButtonAccent, together.ClicOnPlayTogether);
        UiBuilding.Button(scene, "ButtonRooms", main, new Vector2(0.5f, 0f), new Vector2(230f, 500f), new Vector2(440f, 74f),
            "Endless rooms", art.ButtonAccent, menu.ClicOnRoomsButton);

        (string Name, string Caption, Action Click)[] row =
        {
            ("ButtonHowToPlay", "How to play", menu.ClicOnHowToPlayButton),
            ("ButtonSettings", "Settings", menu.ClicOnSettingsButton),
            ("ButtonAchievements", "Achievements", menu.ClicOnAchievementsButton),
            ("ButtonLeaderboards", "Leaderboards", menu.ClicOnLeaderboardsButton),
            ("ButtonEditor", "Course editor", menu.ClicOnEditorButton),
            ("ButtonQuit", "Quit", menu.ClicOnQuitButton),
        };
        var captions = new Label[row.Length];
        // Centres the row whatever its length: six buttons give i - 2.5, so x runs from -510 to
        // 510 in steps of 204, with gaps of 12. Dividing by 2f matters, as whole-number division
        // would give 2 and shift the row by half a step.
        for (var i = 0; i < row.Length; i++)
            captions[i] = UiBuilding.Caption(UiBuilding.Button(scene, row[i].Name, main, new Vector2(0.5f, 1f), new Vector2((i - (row.Length - 1) / 2f) * 204f, -44f),
                new Vector2(192f, 84f), row[i].Caption, art.ButtonBackground, row[i].Click));
        // Takes all the captions together, so it has to wait until the last button exists.
        SharedTextSize.Apply(captions);
    }

    // A world's card: its landscape, its name, and a padlock while its first hole is locked.
    private static void WorldCard(Scene scene, Transform parent, string name, int world, Vector2 at, Action open, Button firstHole, InterfaceArt art, MenuArt menuArt)
    {
        var card = UiBuilding.Element(scene, name, parent, new Vector2(0.5f, 0f), at, new Vector2(392f, 240f));
        UiBuilding.Panel(card, Color.White, menuArt.WorldCard(world));
        UiBuilding.Clickable(card, open);
        var plate = UiBuilding.Element(scene, "NamePlate", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 30f), new Vector2(340f, 64f));
        UiBuilding.Panel(plate, Color.White, art.PanelBackground);
        UiBuilding.Label(scene, "WorldName", plate.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 44f), MainMenuUi.WorldTitle(world), 34f, Ink);
        // A world opens with the last hole of the world before it, so the card of world 2 names
        // the last hole of world 1.
        var locked = MainMenuUi.LockPlate(scene, card.Transform, "LockCard", new Vector2(0.5f, 0.4f), new Vector2(300f, 112f),
            $"Finish hole {HoleKey.Of(world - 1, Worlds.HolesPerWorld)} to open", menuArt);
        // The card holds no lock state of its own: its padlock follows the button of the world's
        // first hole, which sits on another screen.
        MainMenuUi.WatchLock(card, firstHole, locked);
    }

    /// <summary>
    /// Builds the confirmation box and returns its animator, which the menu keeps in
    /// messageBoxAnim. The animator sits on the full-view overlay, so the dimming layer and the box
    /// on it slide together.
    /// </summary>
    private static Animator ResetBox(Scene scene, Transform canvas, MainMenu menu, InterfaceArt art)
    {
        var overlay = UiBuilding.Fill(scene, "MessageBoxReset", canvas);
        // Starts fully transparent, matching the hidden state; the opening clip brings the alpha
        // up to 0.55.
        UiBuilding.Panel(overlay, Color.Black.WithAlpha(0f));
        var box = UiBuilding.Element(scene, "ResetBox", overlay.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680f, 340f));
        UiBuilding.Panel(box, Color.White, art.PanelBackground);
        UiBuilding.Label(scene, "ResetTitle", box.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(600f, 64f), "Erase all progress?", 52f, Ink);
        UiBuilding.Label(scene, "ResetText", box.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 108f), new Vector2(600f, 90f),
            "Every score, medal and gem is deleted and the holes lock again. This cannot be undone.", 28f, Ink);
        var yes = UiBuilding.Button(scene, "ButtonYesReset", box.Transform, new Vector2(0f, 1f), new Vector2(40f, -36f), new Vector2(280f, 84f), "Yes, erase", art.ButtonBackground, menu.ClicOnYesResetButton);
        yes.GetComponent<Image>()!.Color = Erase;
        UiBuilding.Button(scene, "ButtonNoReset", box.Transform, new Vector2(1f, 1f), new Vector2(-40f, -36f), new Vector2(280f, 84f), "No, keep it", art.ButtonAccent, menu.ClicOnNoResetButton);
        var animator = overlay.AddComponent<Animator>();
        animator.Controller = ResetBoxMachine;
        // Must equal the hidden offset given to ResetBoxMachine. With another value the box could
        // show before its first opening, or jump when the animator takes over.
        overlay.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, Engine.GameRuntime.ViewHeight);
        return animator;
    }

    // The panel slides as a whole; its first child is the plate that carries the message.
    private static GameObject MessagePanel(Scene scene, Transform canvas, InterfaceArt art)
    {
        var panel = UiBuilding.Fill(scene, "PanelErrorMessage", canvas);
        var plate = UiBuilding.Element(scene, "TextErrorMessage", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(940f, 96f));
        // A message never stands in the way of a press.
        UiBuilding.Panel(plate, Color.White.WithAlpha(0f), art.PanelBackground).RaycastTarget = false;
        var text = plate.AddComponent<Label>();
        // The text is set later and its length varies, so the size may shrink from 32 down to 16
        // to fit the plate.
        text.AutoSize = true;
        text.MaxFontSize = 32f;
        text.MinFontSize = 16f;
        // Text and plate both start at alpha 0, like the machine's hidden state, and fade together
        // because MessageMachine is built with fadeAll.
        text.Color = Ink.WithAlpha(0f);
        panel.AddComponent<Animator>().Controller = MessageMachine;
        // The same value MessageMachine uses as its hidden offset, so the resting place and the
        // first frame of the opening clip agree.
        panel.GetComponent<RectTransform>()!.AnchoredPosition = MessageHidden;
        return panel;
    }
}
