using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Hazards;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The play interface of a world scene: the hole's key, par and strokes left, the fail panel
/// (opened and closed by its "isOpen" boolean) and the win panel with the score name.
/// </summary>
public static class PlayInterfaceBuilder
{
    private static readonly Color Ink = new(0.13f, 0.18f, 0.13f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.45f);

    /// <summary>Where the fail panel waits while closed: below the view, so it catches no touch.</summary>
    private static readonly Vector2 Hidden = new(0f, 800f);

    private static readonly AnimatorController FailPanelMachine = BuildFailPanelMachine();

    public static void Build(Scene scene, GameManager manager, WorldArt art)
    {
        var canvas = UiBuilding.Canvas(scene).Transform;
        var info = UiBuilding.Element(scene, "HoleInfo", canvas, new Vector2(0f, 0f), new Vector2(16f, 12f), new Vector2(220f, 96f));
        UiBuilding.Panel(info, Color.White.WithAlpha(0.85f), art.PanelBackground);
        UiBuilding.Label(scene, "HoleName", info.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(200f, 44f), "", 40f, Ink);
        UiBuilding.Label(scene, "Par", info.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(200f, 36f), "", 30f, Ink);

        var strokes = UiBuilding.Element(scene, "StrokesInfo", canvas, new Vector2(1f, 0f), new Vector2(-16f, 12f), new Vector2(220f, 96f));
        UiBuilding.Panel(strokes, Color.White.WithAlpha(0.85f), art.PanelBackground);
        UiBuilding.Label(scene, "StrokesCaption", strokes.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(200f, 32f), "Strokes left", 26f, Ink);
        manager.textStrokeLeft = UiBuilding.Label(scene, "StrokesLeft", strokes.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(200f, 50f), "", 44f, Ink);

        manager.panelFailBox = FailPanel(scene, canvas, manager, art);
        manager.panelWinLevel = WinPanel(scene, canvas, manager, art);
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
        panel.AddComponent<Animator>().Controller = FailPanelMachine;
        panel.SetActive(false);
        return panel;
    }

    private static GameObject WinPanel(Scene scene, Transform canvas, GameManager manager, WorldArt art)
    {
        var panel = UiBuilding.Element(scene, "PanelWinLevel", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 330f));
        UiBuilding.Panel(panel, Color.White, art.PanelBackground);
        var pulse = UiBuilding.Label(scene, "ScoreText", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(480f, 90f), "", 72f, Ink).GameObject.AddComponent<TextEffect>();
        (pulse.bigBong, pulse.min, pulse.max, pulse.speed) = (true, 60f, 72f, 12f);
        var gem = UiBuilding.Element(scene, GameManager.GemBroughtHomeMark, panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 128f), new Vector2(320f, 56f));
        UiBuilding.Panel(UiBuilding.Element(scene, "GemIcon", gem.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(56f, 56f)), Color.White, art.Gem);
        UiBuilding.Label(scene, "GemText", gem.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(256f, 48f), "Gem brought home!", 32f, Ink);
        gem.SetActive(false);
        UiBuilding.Button(scene, "NextButton", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(260f, 84f), "Next hole", art.ButtonAccent, manager.NextLevel);
        panel.SetActive(false);
        return panel;
    }

    private static AnimatorController BuildFailPanelMachine()
    {
        var slideIn = new AnimationClip("FailOpen", 0.35f)
            .Position("", (0f, Hidden), (0.35f, Vector2.Zero))
            .Alpha("", wholeSubtree: false, (0f, 0f), (0.35f, Dim.A));
        var slideOut = new AnimationClip("FailClose", 0.3f)
            .Position("", (0f, Vector2.Zero), (0.3f, Hidden))
            .Alpha("", wholeSubtree: false, (0f, Dim.A), (0.3f, 0f));
        var machine = new AnimatorController("FailPanel").AddBool("isOpen");
        var closed = machine.AddState("Closed", slideOut);
        var open = machine.AddState("Open", slideIn);
        machine.AddTransition(closed, open).WhenBool("isOpen", true);
        machine.AddTransition(open, closed).WhenBool("isOpen", false);
        return machine;
    }
}
