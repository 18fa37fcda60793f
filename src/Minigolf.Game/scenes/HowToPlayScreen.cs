using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Menus;

namespace Minigolf.Game.Scenes;

/// <summary>The main menu's "How to play" screen: the controls and the medals, one line each.</summary>
public static class HowToPlayScreen
{
    /// <summary>
    /// Doubles as the scene object's name, so code that looks the screen up by name should use this
    /// constant.
    /// </summary>
    public const string ScreenName = "PanelHowToPlay";

    /// <summary>What the page says, in order: a heading and its line.</summary>
    public static readonly (string Heading, string Text)[] Lines =
    [
        ("Mouse", "Press anywhere, pull away from where the ball should go, let go to shoot."),
        ("Power", "The longer the pull, the harder the shot; let go where you pressed to call it off."),
        ("Keys", "Arrows: left and right turn the aim, up and down set the power; Space or Enter shoots."),
        ("Ready", "The ring round the ball lights up when the next shot can be taken."),
        ("Esc", "Opens the menu during play; steps back on these screens."),
        ("F11", "Fullscreen on and off."),
        ("Medals", "Under par: gold (star). At par: silver (diamond). Over par: bronze (dot)."),
    ];

    public static void Build(Scene scene, Transform canvas, MainMenu menu, InterfaceArt art)
    {
        var screen = UiBuilding.Fill(scene, ScreenName, canvas);
        MainMenuUi.Title(scene, "TitleHowToPlay", screen.Transform, new Vector2(0f, 30f), new Vector2(900f, 110f), "How to play", 90f);
        MainMenuUi.BackButton(scene, screen.Transform, "ButtonBackHowToPlay", menu, art);
        var box = UiBuilding.Element(scene, "HowToPlayBox", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(1120f, 500f));
        UiBuilding.Panel(box, Color.White, art.PanelBackground);
        // Every row in one size, the largest at which each line fits on two lines at most.
        var labels = new List<Label>();
        for (var i = 0; i < Lines.Length; i++)
        {
            var y = 24f + i * 64f;
            var heading = UiBuilding.Label(scene, "Heading" + i, box.Transform, Vector2.Zero, new Vector2(36f, y), new Vector2(150f, 60f), Lines[i].Heading, 30f, HeadingInk);
            heading.Alignment = TextAlignment.Left;
            var text = UiBuilding.Label(scene, "Line" + i, box.Transform, Vector2.Zero, new Vector2(196f, y), new Vector2(890f, 60f), Lines[i].Text, 30f, MainMenuSceneBuilder.Ink);
            text.Alignment = TextAlignment.Left;
            text.MinFontSize = 16f;
            labels.AddRange([heading, text]);
        }
        SharedTextSize.Apply(labels);
    }

    // The headings stand out by their colour, as they share the lines' size.
    private static readonly Color HeadingInk = new(0.1f, 0.38f, 0.2f);
}
