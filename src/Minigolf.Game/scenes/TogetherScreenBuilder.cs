/*
 * Builds two sibling screens on the menu's canvas and the TogetherMenu component that runs them.
 * Build adds the component to the main menu's object first, because the buttons are wired to its
 * methods, then PlayersBox, CourseBox and BestsScreen create their controls and store in its
 * fields the ones it must change later. Texts that depend on the round or the records start empty
 * here. Arrays are indexed from 0 while players and worlds are numbered from 1, so the loops
 * convert between the two.
 */
using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Menus;
using Minigolf.Game.Together;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The main menu's screens of rounds together: "Play together" (the players on the left, the
/// world and the first hole on the right, the round left unfinished below) and the "Rounds
/// together" page of best rounds, both right of the worlds' screens.
/// </summary>
internal static class TogetherScreenBuilder
{
    public const string ScreenName = "PanelTogether", BestsScreenName = "PanelRoundsTogether";
    /// <summary>
    /// Eight lines fill a world's box: the last starts at 74 + 7 * 54 = 452 and ends at 498 of 520,
    /// so a ninth would need a taller box or a smaller step.
    /// </summary>
    private const int BestLines = 8;
    private static readonly Color Ink = MainMenuSceneBuilder.Ink;

    /// <summary>
    /// Returns the component with its control fields filled, for the caller to use.
    /// </summary>
    public static TogetherMenu Build(Scene scene, Transform canvas, MainMenu menu, InterfaceArt art)
    {
        var together = menu.GameObject.AddComponent<TogetherMenu>();
        (together.chosen, together.notChosen) = (Color.FromHex(0xFFE9A8), Color.White);
        var screen = UiBuilding.Fill(scene, ScreenName, canvas).Transform;
        MainMenuUi.Title(scene, "TitleTogether", screen, new Vector2(0f, 30f), new Vector2(900f, 100f), "Play together", 80f);
        MainMenuUi.BackButton(scene, screen, "ButtonBackTogether", menu, art);
        PlayersBox(scene, screen, together, art);
        CourseBox(scene, screen, together, art);
        // Created without a caption; the object and its label are both kept, so that the menu can
        // write the text and switch the whole button.
        var resume = UiBuilding.Button(scene, "ButtonResumeRound", screen, new Vector2(0f, 1f), new Vector2(40f, -28f), new Vector2(780f, 76f), "", art.ButtonBackground, together.ClicOnResumeRound);
        together.resumeButton = resume.GameObject;
        together.resumeText = resume.Transform.GetChild(0).GameObject.GetComponent<Label>();
        together.resumeText!.MinFontSize = 16f;
        UiBuilding.Button(scene, "ButtonRoundsTogether", screen, new Vector2(1f, 1f), new Vector2(-40f, -28f), new Vector2(400f, 76f), "Rounds together", art.ButtonBackground, together.ClicOnRoundsTogether);
        // Given the canvas, not this screen's transform, so that the page of bests can show while
        // this screen is hidden.
        BestsScreen(scene, canvas, together, art);
        return together;
    }

    private static void PlayersBox(Scene scene, Transform screen, TogetherMenu together, InterfaceArt art)
    {
        var box = UiBuilding.Element(scene, "TogetherPlayers", screen, Vector2.Zero, new Vector2(40f, 150f), new Vector2(640f, 450f));
        UiBuilding.Panel(box, Color.White, art.PanelBackground);
        var t = box.Transform;
        Caption(scene, t, "CaptionPlayers", new Vector2(24f, 20f), "Players");
        // One plate for each allowed count, both ends included, with the smallest count at index
        // 0.
        together.countPlates = new Image[PlayerNames.MaxPlayers - PlayerNames.MinPlayers + 1];
        for (var n = PlayerNames.MinPlayers; n <= PlayerNames.MaxPlayers; n++)
        {
            // A for loop has one variable for all its turns; without this copy each button would
            // pass on the value left after the loop, one above MaxPlayers.
            var players = n;
            // The 96-wide buttons step by 112, counted from two players: 2 stands at x 230, 3 at
            // 342. The 2 is written out, so a change of MinPlayers moves the first button.
            var button = UiBuilding.Button(scene, "ButtonPlayers" + Number(n), t, Vector2.Zero, new Vector2(230f + (n - 2) * 112f, 14f), new Vector2(96f, 64f), Number(n), art.ButtonBackground, () => together.ClicOnPlayers(players));
            together.countPlates[n - PlayerNames.MinPlayers] = button.GetComponent<Image>()!;
        }
        // Rows are made for the largest number of players whatever count is chosen, and the row
        // objects are kept so that the menu can reach each one.
        var max = PlayerNames.MaxPlayers;
        (together.names, together.rows, together.balls, together.colourNames) = (new TextField[max], new GameObject[max], new Image[max], new Label[max]);
        for (var p = 0; p < max; p++)
        {
            var player = p;
            var row = UiBuilding.Element(scene, "TogetherRow" + Number(p + 1), t, Vector2.Zero, new Vector2(20f, 96f + p * 80f), new Vector2(600f, 68f));
            together.rows[p] = row;
            // The ball's picture is not set here; the image goes into balls for the menu to fill,
            // and the same object takes the press that changes the colour.
            var ball = UiBuilding.Element(scene, "TogetherBall" + Number(p + 1), row.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(68f, 68f));
            together.balls[p] = UiBuilding.Panel(ball, Color.White);
            UiBuilding.Clickable(ball, () => together.ClicOnColour(player));
            var name = UiBuilding.TextField(scene, "TogetherName" + Number(p + 1), row.Transform, new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(370f, 64f), art.ButtonBackground, Ink);
            // The default name is only the placeholder, so the field itself stays empty until
            // something is typed or set.
            name.placeholder = PlayerNames.Default(p);
            together.names[p] = name;
            together.colourNames[p] = UiBuilding.Label(scene, "TogetherColour" + Number(p + 1), row.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(130f, 44f), "", 30f, Ink);
        }
        UiBuilding.Label(scene, "TogetherHint", t, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(600f, 30f),
            "Press a name to type it, a ball for another colour.", 24f, Ink.WithAlpha(0.8f));
    }

    private static void CourseBox(Scene scene, Transform screen, TogetherMenu together, InterfaceArt art)
    {
        // Hung from the screen's top right corner, so the negative offset moves it inwards.
        var box = UiBuilding.Element(scene, "TogetherCourse", screen, new Vector2(1f, 0f), new Vector2(-40f, 150f), new Vector2(520f, 450f));
        UiBuilding.Panel(box, Color.White, art.PanelBackground);
        var t = box.Transform;
        Caption(scene, t, "CaptionWorld", new Vector2(24f, 14f), "World");
        (together.worldButtons, together.worldPlates) = (new Button[Worlds.Count], new Image[Worlds.Count]);
        // Worlds count from 1 and the arrays from 0. Three buttons end at 62 + 2 * 72 + 64 = 270,
        // above the first hole's row at 286; a fourth would reach 342 and cover that row.
        for (var w = 1; w <= Worlds.Count; w++)
        {
            // Copied for the handler, for the same reason as the player count above.
            var world = w;
            var button = UiBuilding.Button(scene, "ButtonTogetherWorld" + Number(w), t, Vector2.Zero, new Vector2(20f, 62f + (w - 1) * 72f), new Vector2(480f, 64f),
                MainMenuUi.WorldTitle(w), art.ButtonBackground, () => together.ClicOnWorld(world));
            (together.worldButtons[w - 1], together.worldPlates[w - 1]) = (button, button.GetComponent<Image>()!);
        }
        Caption(scene, t, "CaptionFirstHole", new Vector2(24f, 296f), "First hole");
        // The two buttons pass only a step of -1 or +1; no limit is applied here, so the range of
        // holes is up to ClicOnHole.
        UiBuilding.Button(scene, "ButtonHoleDown", t, Vector2.Zero, new Vector2(230f, 286f), new Vector2(70f, 64f), "-", art.ButtonBackground, () => together.ClicOnHole(-1));
        together.holeText = UiBuilding.Label(scene, "TogetherHole", t, Vector2.Zero, new Vector2(304f, 286f), new Vector2(100f, 64f), "1", 44f, Ink);
        UiBuilding.Button(scene, "ButtonHoleUp", t, Vector2.Zero, new Vector2(408f, 286f), new Vector2(70f, 64f), "+", art.ButtonBackground, () => together.ClicOnHole(1));
        UiBuilding.Button(scene, "ButtonStartRound", t, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(480f, 80f), "Start round", art.ButtonAccent, together.ClicOnStartRound);
    }

    private static void BestsScreen(Scene scene, Transform canvas, TogetherMenu together, InterfaceArt art)
    {
        var screen = UiBuilding.Fill(scene, BestsScreenName, canvas).Transform;
        MainMenuUi.Title(scene, "TitleRoundsTogether", screen, new Vector2(0f, 30f), new Vector2(900f, 100f), "Rounds together", 80f);
        // Leads back to the "Play together" screen, one step, so it is wired to the component and
        // not made with MainMenuUi.BackButton.
        UiBuilding.Button(scene, "ButtonBackRoundsTogether", screen, Vector2.Zero, new Vector2(24f, 24f), new Vector2(200f, 80f), "< Back", art.ButtonBackground, together.ClicOnPlayTogether);
        together.bestLines = new Label[Worlds.Count][];
        for (var w = 1; w <= Worlds.Count; w++)
        {
            // Boxes are placed around world 2: worlds 1, 2 and 3 stand at -408, 0 and 408, and the
            // width of 392 leaves 16 between them. Another number of worlds would put the row off
            // centre.
            var box = UiBuilding.Element(scene, "BestsWorld" + Number(w), screen, new Vector2(0.5f, 0f), new Vector2((w - 2) * 408f, 150f), new Vector2(392f, 520f));
            UiBuilding.Panel(box, Color.White, art.PanelBackground);
            UiBuilding.Label(scene, "BestsTitle" + Number(w), box.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(360f, 44f), MainMenuUi.WorldName(w), 36f, Ink);
            together.bestLines[w - 1] = new Label[BestLines];
            for (var i = 0; i < BestLines; i++)
            {
                // Lines start empty and are kept by world and rank, both from 0; a long one may
                // shrink from 26 to 16.
                var line = UiBuilding.Label(scene, $"Best{Number(w)}_{Number(i + 1)}", box.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 74f + i * 54f), new Vector2(364f, 46f), "", 26f, Ink);
                line.MinFontSize = 16f;
                together.bestLines[w - 1][i] = line;
            }
        }
    }

    private static void Caption(Scene scene, Transform box, string name, Vector2 at, string text) =>
        UiBuilding.Label(scene, name, box, Vector2.Zero, at, new Vector2(200f, 48f), text, 36f, Ink).Alignment = TextAlignment.Left;

    /// <summary>
    /// The invariant culture keeps object names the same whatever the computer's language.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
