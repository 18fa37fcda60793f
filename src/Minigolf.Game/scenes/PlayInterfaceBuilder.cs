using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Hazards;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The play interface of a world scene: the hole's key and par, the strokes played and left,
/// the hint line at the foot of the view, the fail panel (opened and closed by its "isOpen"
/// boolean) and the win panel with the score name, the strokes, the medal and the best so far.
/// </summary>
public static class PlayInterfaceBuilder
{
    private static readonly Color Ink = new(0.13f, 0.18f, 0.13f);
    /// <summary>
    /// The alpha is also the end value of the fail panel's opening fade and the start of its
    /// closing one.
    /// </summary>
    private static readonly Color Dim = new(0f, 0f, 0f, 0.45f);

    /// <summary>Where the fail panel waits while closed: below the view, so it catches no touch.</summary>
    private static readonly Vector2 Hidden = new(0f, 800f);

    /// <summary>
    /// Static fields initialise in textual order, and the machine's clips read Hidden and Dim.
    /// Moved above them, this line would build clips with a zero position and zero alpha. The one
    /// controller is shared by every fail panel built.
    /// </summary>
    private static readonly AnimatorController FailPanelMachine = BuildFailPanelMachine();

    /// <summary>Height of the HUD boxes from the top of the view: the largest hole (13 rows) starts just below.</summary>
    public const float HudBottom = 84f;

    /// <summary>Builds the interface whose buttons call the controller; returns the labels and panels the controller is set up with.</summary>
    /// <param name="strokes">The box of strokes played and left; a round together shows its players instead.</param>
    public static GameManagerSetup Build(Scene scene, GameManager manager, WorldArt art, string[] hints, bool firstWorld, bool strokes = true)
    {
        var canvas = UiBuilding.Canvas(scene).Transform;
        // Both lines keep clear of the plate's round ends.
        var info = UiBuilding.Element(scene, ObjectNames.HoleInfo, canvas, new Vector2(0f, 0f), new Vector2(12f, 8f), new Vector2(230f, HudBottom - 8f));
        UiBuilding.Panel(info, Color.White.WithAlpha(0.85f), art.PanelBackground);
        UiBuilding.Label(scene, ObjectNames.HoleName, info.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(176f, 38f), "", 36f, Ink);
        UiBuilding.Label(scene, ObjectNames.Par, info.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(176f, 30f), "", 28f, Ink);

        var strokesLeft = strokes ? StrokesBox(scene, canvas, manager, art) : null;
        HintLine(scene, canvas, manager, hints, firstWorld);
        WaitHint(scene, canvas, manager);
        return new GameManagerSetup
        {
            textStrokeLeft = strokesLeft,
            panelFailBox = FailPanel(scene, canvas, manager, art),
            panelWinLevel = WinPanel(scene, canvas, manager, art),
        };
    }

    // Strokes played and strokes left side by side, each number under its caption; returns the strokes-left label.
    private static Label StrokesBox(Scene scene, Transform canvas, GameManager manager, WorldArt art)
    {
        var strokes = UiBuilding.Element(scene, ObjectNames.StrokesInfo, canvas, new Vector2(1f, 0f), new Vector2(-12f, 8f), new Vector2(320f, HudBottom - 8f));
        UiBuilding.Panel(strokes, Color.White.WithAlpha(0.85f), art.PanelBackground);
        UiBuilding.Label(scene, "StrokesPlayedCaption", strokes.Transform, new Vector2(0f, 0f), new Vector2(10f, 6f), new Vector2(140f, 26f), "Strokes", 24f, Ink);
        var played = UiBuilding.Label(scene, "StrokesPlayed", strokes.Transform, new Vector2(0f, 1f), new Vector2(10f, -4f), new Vector2(140f, 40f), "0", 38f, Ink);
        played.GameObject.AddComponent<StrokesPlayedLabel>().gm = manager;
        UiBuilding.Label(scene, "StrokesCaption", strokes.Transform, new Vector2(1f, 0f), new Vector2(-10f, 6f), new Vector2(150f, 26f), "Strokes left", 24f, Ink);
        return UiBuilding.Label(scene, "StrokesLeft", strokes.Transform, new Vector2(1f, 1f), new Vector2(-10f, -4f), new Vector2(150f, 40f), "", 38f, Ink);
    }

    // At the foot of the view, below the largest hole; a hole that brings several new things
    // grows it upwards, a line each, as far as the largest hole leaves room.
    private static void HintLine(Scene scene, Transform canvas, GameManager manager, string[] hints, bool firstWorld)
    {
        const float Foot = 8f, LargestHoleBottom = 632f;
        var plate = UiBuilding.Element(scene, "HintPlate", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -Foot), new Vector2(1180f, 64f));
        UiBuilding.Panel(plate, Color.Black.WithAlpha(0.5f)).RaycastTarget = false;
        var text = UiBuilding.Fill(scene, "HintText", plate.Transform);
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-24f, -12f);
        var label = text.AddComponent<Label>();
        label.AutoSize = true;
        label.MaxFontSize = 28f;
        label.MinFontSize = 14f;
        label.Color = Color.White;
        var grow = plate.AddComponent<GrowWithText>();
        (grow.label, grow.minHeight, grow.maxHeight, grow.leastSize) = (label, 64f, Engine.GameRuntime.ViewHeight - Foot - LargestHoleBottom, 22f);
        var hint = manager.GameObject.AddComponent<HintLine>();
        hint.gm = manager;
        hint.label = label;
        hint.plate = plate;
        hint.hints = hints;
        hint.firstShotHint = firstWorld ? HoleHints.HowToShoot : null;
        plate.SetActive(false);
    }

    // Said for a moment when a drag starts while the ball still rolls.
    private static void WaitHint(Scene scene, Transform canvas, GameManager manager)
    {
        var label = UiBuilding.Label(scene, "WaitHint", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(700f, 44f),
            "Wait for the ball to stop before the next shot", 30f, Color.White);
        var shot = scene.Find(ObjectNames.Ball)?.GetComponent<Ball.DragShotMover2D>();
        if (shot != null) shot.waitHint = label.GameObject;
        label.GameObject.SetActive(false);
    }

    private static GameObject FailPanel(Scene scene, Transform canvas, GameManager manager, WorldArt art)
    {
        var panel = UiBuilding.Fill(scene, "PanelFailBox", canvas);
        UiBuilding.Panel(panel, Dim);
        var box = UiBuilding.Element(scene, "FailBox", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 300f));
        UiBuilding.Panel(box, Color.White, art.PanelBackground);
        UiBuilding.Label(scene, "FailTitle", box.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(500f, 60f), "Out of strokes!", 48f, Ink);
        UiBuilding.Label(scene, "FailHint", box.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(500f, 40f), "Start the hole again, or take more strokes.", 26f, Ink);
        UiBuilding.Button(scene, "ResetButton", box.Transform, new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(270f, 84f), "Reset hole", art.ButtonBackground, manager.ResetButton);
        UiBuilding.Button(scene, "RefillButton", box.Transform, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(270f, 84f), "More strokes", art.ButtonAccent, manager.WatchAnAd);
        // The animator belongs on the panel itself, since the clips' empty path addresses the
        // animator's own object; the box moves along as its child.
        panel.AddComponent<Animator>().Controller = FailPanelMachine;
        panel.SetActive(false);
        return panel;
    }

    private static GameObject WinPanel(Scene scene, Transform canvas, GameManager manager, WorldArt art)
    {
        var menuArt = MenuArt.For(scene.Runtime);
        var panel = UiBuilding.Element(scene, "PanelWinLevel", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 420f));
        UiBuilding.Panel(panel, Color.White, art.PanelBackground);
        // The score name stays the panel's first child: the controller writes it there.
        var pulse = UiBuilding.Label(scene, "ScoreText", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(540f, 84f), "", 72f, Ink).GameObject.AddComponent<TextEffect>();
        (pulse.bigBong, pulse.min, pulse.max, pulse.speed) = (true, 60f, 72f, 12f);
        var details = panel.AddComponent<WinPanelDetails>();
        details.gm = manager;
        details.strokesText = UiBuilding.Label(scene, "WinStrokes", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 108f), new Vector2(520f, 40f), "", 34f, Ink);
        var medal = UiBuilding.Element(scene, "WinMedal", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 152f), new Vector2(360f, 72f));
        details.medalImage = UiBuilding.Panel(UiBuilding.Element(scene, "WinMedalIcon", medal.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(72f, 72f)), Color.White);
        details.medalText = UiBuilding.Label(scene, "WinMedalText", medal.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(276f, 44f), "", 36f, Ink);
        (details.goldMedal, details.silverMedal, details.bronzeMedal) = (menuArt.GoldMedal, menuArt.SilverMedal, menuArt.BronzeMedal);
        details.bestText = UiBuilding.Label(scene, "WinBest", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(520f, 34f), "", 28f, Ink.WithAlpha(0.85f));
        var gem = UiBuilding.Element(scene, GameManager.GemBroughtHomeMark, panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 266f), new Vector2(320f, 44f));
        UiBuilding.Panel(UiBuilding.Element(scene, "GemIcon", gem.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(44f, 44f)), Color.White, art.Gem);
        UiBuilding.Label(scene, "GemText", gem.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(270f, 38f), "Gem brought home!", 28f, Ink);
        gem.SetActive(false);
        details.nextCaption = UiBuilding.Caption(UiBuilding.Button(scene, ObjectNames.NextButton, panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(220f, 80f),
            WinPanelDetails.NextHoleCaption, art.ButtonAccent, manager.NextLevel));
        var replays = panel.AddComponent<Replays.WinPanelReplays>();
        (replays.gm, replays.note) = (manager, details.bestText);
        // The line of the best so far also says how a clip went, which may take more room.
        (details.bestText.AutoSize, details.bestText.MaxFontSize, details.bestText.MinFontSize) = (true, 28f, 16f);
        replays.watchButton = UiBuilding.Button(scene, Replays.WinPanelReplays.WatchButton, panel.Transform, new Vector2(0f, 1f), new Vector2(20f, -30f), new Vector2(160f, 68f),
            "Watch", art.ButtonBackground, replays.ClicOnWatch).GameObject;
        replays.clipButton = UiBuilding.Button(scene, Replays.WinPanelReplays.SaveClipButton, panel.Transform, new Vector2(1f, 1f), new Vector2(-20f, -30f), new Vector2(160f, 68f),
            "Save clip", art.ButtonBackground, replays.ClicOnSaveClip).GameObject;
        panel.AddComponent<PanelPopIn>();
        panel.AddComponent<ModalPanel>();
        panel.SetActive(false);
        return panel;
    }

    private static AnimatorController BuildFailPanelMachine()
    {
        // Only the panel's own alpha fades, from 0 to 0.45; the box and its buttons stay opaque
        // while they slide up with it.
        var slideIn = new AnimationClip("FailOpen", 0.35f)
            .Position("", (0f, Hidden), (0.35f, Vector2.Zero))
            .Alpha("", wholeSubtree: false, (0f, 0f), (0.35f, Dim.A));
        // Starts from the values the opening clip ends on, so closing a fully open panel shows no
        // jump.
        var slideOut = new AnimationClip("FailClose", 0.3f)
            .Position("", (0f, Vector2.Zero), (0.3f, Hidden))
            .Alpha("", wholeSubtree: false, (0f, Dim.A), (0.3f, 0f));
        var machine = new AnimatorController("FailPanel").AddBool(GameManager.FailPanelOpenBool);
        var closed = machine.AddState("Closed", slideOut);
        var open = machine.AddState("Open", slideIn);
        // Each state leaves on the opposite value only, so setting the boolean to the value it
        // already has does not replay a slide.
        machine.AddTransition(closed, open).WhenBool(GameManager.FailPanelOpenBool, true);
        machine.AddTransition(open, closed).WhenBool(GameManager.FailPanelOpenBool, false);
        return machine;
    }
}
