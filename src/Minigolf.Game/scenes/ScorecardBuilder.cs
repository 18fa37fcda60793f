using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Text;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Together;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The scorecard of a round together, over the whole view: a row for the holes of the round and
/// their pars, a row per player with the strokes of each hole, the total and the total against
/// par, who leads or won, and the buttons on (next hole, or out after the last) and out. The
/// columns are measured for this round's names, so that every figure is written at
/// <see cref="TextSize"/>, a twentieth of the view's height, or larger.
/// </summary>
internal static class ScorecardBuilder
{
    /// <summary>The size of the card's figures and names: a twentieth of the view's height.</summary>
    public const float TextSize = Engine.GameRuntime.ViewHeight / 20f;

    private const int CardLayer = 2;
    private const float Side = 16f, RowHeight = 46f, RowStep = 48f, TableTop = 80f, BallSize = 36f;
    private static readonly Color Ink = MainMenuSceneBuilder.Ink;

    public static RoundScorecard Build(Scene scene, RoundTogether round, IReadOnlyList<GameObject> holeObjects, WorldArt art)
    {
        var card = round.card!;
        var scorecard = round.GameObject.AddComponent<RoundScorecard>();
        var players = card.Players.Count;
        var holes = card.HoleCount - card.FirstHole + 1;
        var columns = Columns(card, holes);
        var width = Engine.GameRuntime.ViewWidth - 16f;
        var playersBottom = TableTop + (players + 2) * RowStep;
        var size = new Vector2(width, playersBottom + 60f + 112f);

        var canvas = UiBuilding.Canvas(scene, "ScorecardCanvas", CardLayer).Transform;
        var dim = UiBuilding.Fill(scene, "Scorecard", canvas);
        UiBuilding.Panel(dim, Color.Black.WithAlpha(0.55f));
        var box = UiBuilding.Element(scene, "ScorecardBox", dim.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        UiBuilding.Panel(box, Color.White, art.PanelBackground);
        box.AddComponent<PanelPopIn>();
        // While the card shows, a press on the dimmed hole behind it is no shot.
        dim.AddComponent<ModalPanel>();
        var t = box.Transform;
        scorecard.title = UiBuilding.Label(scene, "ScorecardTitle", t, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(width - 2 * Side, 56f),
            "Scorecard", 46f, Ink);

        Cell(scene, t, "CaptionHole", new Vector2(Side, TableTop), columns.Caption, "Hole", Ink).Alignment = TextAlignment.Left;
        Cell(scene, t, "CaptionPar", new Vector2(Side, TableTop + RowStep), columns.Caption, "Par", Ink).Alignment = TextAlignment.Left;
        var holeInk = Color.Lerp(Ink, art.Palette.Accent, 0.6f);
        ColumnStripes(scene, t, columns, holes, playersBottom);
        for (var h = 0; h < holes; h++)
        {
            var number = card.FirstHole + h;
            var x = Side + columns.Caption + h * columns.Hole;
            var par = holeObjects.Count >= number ? holeObjects[number - 1].GetComponent<HoleScript>()?.par ?? 0 : 0;
            Cell(scene, t, "CardHole" + Number(number), new Vector2(x, TableTop), columns.Hole, Number(number), holeInk);
            Cell(scene, t, "CardPar" + Number(number), new Vector2(x, TableTop + RowStep), columns.Hole, Number(par), Ink);
        }
        var totalX = Side + columns.Caption + holes * columns.Hole;
        Cell(scene, t, "CaptionTotal", new Vector2(totalX, TableTop), columns.Total, "Total", Ink);
        Cell(scene, t, "CaptionToPar", new Vector2(totalX + columns.Total, TableTop), columns.ToPar, ToParCaption, Ink);

        (scorecard.strokeCells, scorecard.gemMarks) = (new Label[players][], new Image[players][]);
        (scorecard.totalCells, scorecard.againstCells) = (new Label[players], new Label[players]);
        for (var p = 0; p < players; p++)
            PlayerRow(scene, t, scorecard, card, p, TableTop + (p + 2) * RowStep, columns, holes, art);

        scorecard.outcome = UiBuilding.Label(scene, "ScorecardOutcome", t, new Vector2(0.5f, 0f), new Vector2(0f, playersBottom + 6f), new Vector2(width - 2 * Side, 52f), "", 42f, Ink);
        var next = UiBuilding.Button(scene, "ScorecardNext", t, new Vector2(1f, 1f), new Vector2(-Side - 8f, -18f), new Vector2(300f, 80f), RoundScorecard.NextCaption, art.ButtonAccent, round.ClicOnNextHole);
        scorecard.nextCaption = next.Transform.GetChild(0).GameObject.GetComponent<Label>();
        scorecard.leaveButton = UiBuilding.Button(scene, "ScorecardLeave", t, new Vector2(0f, 1f), new Vector2(Side + 8f, -18f), new Vector2(300f, 80f), "Leave round", art.ButtonBackground, round.ClicOnLeaveRound).GameObject;
        scorecard.panel = dim;
        dim.SetActive(false);
        return scorecard;
    }

    private const string ToParCaption = "+/-";

    // Two-figure hole numbers fill their columns edge to edge ("101112..."): every other column
    // is shaded, top to bottom, so that the eye keeps each hole's figures apart.
    private static void ColumnStripes(Scene scene, Transform box, Widths columns, int holes, float bottom)
    {
        for (var h = 1; h < holes; h += 2)
        {
            var x = Side + columns.Caption + h * columns.Hole;
            var stripe = UiBuilding.Element(scene, "CardStripe" + Number(h), box, Vector2.Zero, new Vector2(x, TableTop - 2f), new Vector2(columns.Hole, bottom - TableTop));
            UiBuilding.Panel(stripe, Ink.WithAlpha(0.08f)).RaycastTarget = false;
        }
    }

    private static void PlayerRow(Scene scene, Transform box, RoundScorecard scorecard, RoundCard card, int p, float top, Widths columns, int holes, WorldArt art)
    {
        var player = card.Players[p];
        var number = Number(p + 1);
        var ball = UiBuilding.Element(scene, "CardBall" + number, box, Vector2.Zero, new Vector2(Side, top + (RowHeight - BallSize) / 2f), new Vector2(BallSize, BallSize));
        UiBuilding.Panel(ball, Color.White, PlayerBallArt.For(player)).RaycastTarget = false;
        Cell(scene, box, "CardName" + number, new Vector2(Side + BallSize + 8f, top), columns.Caption - BallSize - 8f, player.Name, Ink).Alignment = TextAlignment.Left;
        (scorecard.strokeCells[p], scorecard.gemMarks[p]) = (new Label[holes], new Image[holes]);
        for (var h = 0; h < holes; h++)
        {
            var at = new Vector2(Side + columns.Caption + h * columns.Hole, top);
            var cell = Number(card.FirstHole + h) + "_" + number;
            scorecard.strokeCells[p][h] = Cell(scene, box, "CardStrokes" + cell, at, columns.Hole, "-", Ink);
            var gem = UiBuilding.Element(scene, "CardGem" + cell, box, Vector2.Zero, at + new Vector2(columns.Hole - 16f, 0f), new Vector2(18f, 18f));
            scorecard.gemMarks[p][h] = UiBuilding.Panel(gem, Color.White, art.Gem);
            scorecard.gemMarks[p][h].RaycastTarget = false;
            scorecard.gemMarks[p][h].Enabled = false;
        }
        var totalX = Side + columns.Caption + holes * columns.Hole;
        scorecard.totalCells[p] = Cell(scene, box, "CardTotal" + number, new Vector2(totalX, top), columns.Total, "0", Ink);
        scorecard.againstCells[p] = Cell(scene, box, "CardToPar" + number, new Vector2(totalX + columns.Total, top), columns.ToPar, "0", Ink);
    }

    private static Label Cell(Scene scene, Transform box, string name, Vector2 at, float width, string text, Color ink) =>
        UiBuilding.Label(scene, name, box, Vector2.Zero, at, new Vector2(width, RowHeight), text, TextSize, ink);

    private readonly record struct Widths(float Caption, float Hole, float Total, float ToPar);

    /// <summary>
    /// Column widths that hold their texts at <see cref="TextSize"/>: the totals and "to par"
    /// first, the names as they are, and the holes sharing the rest; only names too long for
    /// what the holes leave are written smaller.
    /// </summary>
    private static Widths Columns(RoundCard card, int holes)
    {
        var font = new Font();
        float Em(string text) => font.Measure(text) * TextSize + 2f;
        var inner = Engine.GameRuntime.ViewWidth - 16f - 2 * Side;
        var total = MathF.Max(Em("Total"), Em("199"));
        var toPar = MathF.Max(Em(ToParCaption), Em("+99"));
        var names = Em("Hole");
        foreach (var player in card.Players) names = MathF.Max(names, Em(player.Name) + BallSize + 8f);
        var minHole = Em("18");
        var hole = MathF.Min((inner - total - toPar - names) / holes, 2.5f * minHole);
        if (hole < minHole) hole = minHole;
        var caption = inner - total - toPar - holes * hole;
        return new Widths(caption, hole, total, toPar);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
