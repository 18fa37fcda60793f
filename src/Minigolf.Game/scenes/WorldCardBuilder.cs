/*
 * Lays out the card shown at the end of a world and fills the WorldCard component that runs it.
 * Build adds the component to the game manager's object, makes the dimmed view and the box, then
 * goes through the holes in blocks of nine, with Cells making one column per hole and Line the
 * texts below. Cells and texts are stored in the component, which writes the results into them
 * later. The manager's listLevels must be filled before Build, since its count sizes the arrays
 * and its objects give the pars. Any earlier visit is resumed only after everything is in place.
 */
using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The world's scorecard, over everything, the last hole's confetti too, so that it reads at once: the holes in rows of nine as on a
/// golf card (hole, par, strokes, medal and gem), the round's total and the bests below, and the
/// button that leaves the world. Hidden until the controller opens it after the last hole.
/// </summary>
internal static class WorldCardBuilder
{
    private const int CardLayer = EffectTemplates.ConfettiLayer + 1;
    private const int HolesPerRow = 9;
    /// <summary>
    /// A block's plate is 106 + 44 + 12 = 162 high, so a RowGap of 164 leaves 2 between plates; a
    /// taller row in Rows needs a larger gap.
    /// </summary>
    private const float Side = 40f, CaptionWidth = 120f, TableTop = 84f, RowGap = 164f;
    private static readonly Vector2 CardSize = new(1200f, 680f);
    private static readonly Color Ink = MainMenuSceneBuilder.Ink;

    // The rows of a block, top to bottom: their captions, tops and heights.
    private static readonly (string Caption, float Top, float Height)[] Rows =
        [("Hole", 0f, 30f), ("Par", 32f, 30f), ("Strokes", 64f, 40f), ("", 106f, 44f)];

    public static void Build(Scene scene, GameManager manager, int world, WorldArt art)
    {
        // The component sits on the manager's object and not on the panel, so hiding the panel
        // does not switch it off.
        var card = manager.GameObject.AddComponent<WorldCard>();
        var menuArt = MenuArt.For(scene.Runtime);
        (card.world, card.goldMedal, card.silverMedal, card.bronzeMedal) = (world, menuArt.GoldMedal, menuArt.SilverMedal, menuArt.BronzeMedal);
        (card.playedInk, card.bestInk) = (Ink, Ink.WithAlpha(0.45f));

        // The dimmed view takes every press while the card is open.
        var canvas = UiBuilding.Canvas(scene, "WorldCardCanvas", CardLayer).Transform;
        var dim = UiBuilding.Fill(scene, "WorldCard", canvas);
        UiBuilding.Panel(dim, Color.Black.WithAlpha(0.55f));
        var box = UiBuilding.Element(scene, "WorldCardBox", dim.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        UiBuilding.Panel(box, Color.White, art.PanelBackground);
        box.AddComponent<PanelPopIn>();
        // While the card shows, a press on the dimmed hole behind it is no shot.
        dim.AddComponent<ModalPanel>();
        var t = box.Transform;
        var inner = CardSize.X - 2 * Side;
        UiBuilding.Label(scene, "WorldCardTitle", t, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(inner, 58f), MainMenuUi.WorldName(world) + ": your scorecard", 46f, Ink);

        var holes = manager.listLevels.Count;
        (card.strokeCells, card.medalCells, card.gemCells) = (new Label[holes], new Image[holes], new Image[holes]);
        // 1120 inside the margins, less 120 for the captions, gives nine columns of about 111
        // each.
        var cellWidth = (inner - CaptionWidth) / HolesPerRow;
        // Runs once for each block begun: 9 holes make one, 10 make two, and an empty list none.
        for (var block = 0; block * HolesPerRow < holes; block++)
        {
            var top = TableTop + block * RowGap;
            var plate = UiBuilding.Element(scene, "WorldCardRow" + (block + 1).ToString(CultureInfo.InvariantCulture), t, Vector2.Zero, new Vector2(Side - 12f, top - 6f), new Vector2(inner + 24f, Rows[^1].Top + Rows[^1].Height + 12f));
            UiBuilding.Panel(plate, art.Palette.Panel.Darker(0.06f), menuArt.Plate).RaycastTarget = false;
            // The medal row has an empty caption and gets no label; its height still counts in the
            // plate.
            foreach (var (caption, rowTop, height) in Rows)
                if (caption.Length > 0)
                    UiBuilding.Label(scene, "Caption" + caption, t, Vector2.Zero, new Vector2(Side, top + rowTop), new Vector2(CaptionWidth - 8f, height), caption, 26f, Ink).Alignment = TextAlignment.Left;
            // The last block may be short: with 12 holes, the second takes indices 9 to 11 in
            // columns 0 to 2.
            for (var i = block * HolesPerRow; i < holes && i < (block + 1) * HolesPerRow; i++)
                Cells(scene, t, card, i, new Vector2(Side + CaptionWidth + (i % HolesPerRow) * cellWidth, top), cellWidth, manager, art, menuArt);
        }

        // The whole-number division rounds up to full blocks: 18 holes give 26 / 9 = 2, so the
        // lines start at 84 + 328 = 412 and end at 556, above the button at 582. A third block
        // would push them to 720, past the card's 680.
        var linesTop = TableTop + (holes + HolesPerRow - 1) / HolesPerRow * RowGap;
        card.roundText = Line(scene, t, "WorldCardRound", linesTop, 40f, 32f, inner);
        card.bestText = Line(scene, t, "WorldCardBest", linesTop + 42f, 34f, 26f, inner);
        card.boardText = Line(scene, t, "WorldCardBoard", linesTop + 76f, 34f, 26f, inner);
        card.countsText = Line(scene, t, "WorldCardCounts", linesTop + 110f, 34f, 26f, inner);
        UiBuilding.Button(scene, "WorldCardDone", t, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(260f, 76f), WorldCard.DoneCaption, art.ButtonAccent, card.ClicOnDone);
        UiBuilding.Label(scene, "WorldCardWatchHint", t, new Vector2(0f, 1f), new Vector2(Side, -40f), new Vector2(380f, 36f), WorldCard.WatchHint, 22f, Ink.WithAlpha(0.8f))
            .Alignment = TextAlignment.Left;
        card.panel = dim;
        // Resume comes after the cells, texts and panel are assigned, so it can use them; the line
        // after it leaves the panel hidden whether or not there was a visit.
        if (WorldVisit.Take(scene.Runtime, world) is { } visit) card.Resume(visit);
        dim.SetActive(false);
        // Skipped when the manager has no win panel or the panel has no WinPanelDetails.
        if (manager.panelWinLevel?.GetComponent<WinPanelDetails>() is { } details) details.lastHoleCaption = "Scorecard";
    }

    // A hole's column: its number and par, the strokes, and the medal with the gem beside it.
    private static void Cells(Scene scene, Transform box, WorldCard card, int index, Vector2 at, float width, GameManager manager, WorldArt art, MenuArt menuArt)
    {
        var hole = (index + 1).ToString(CultureInfo.InvariantCulture);
        // A level without a HoleScript shows par 0.
        var par = manager.listLevels[index].GetComponent<HoleScript>()?.par ?? 0;
        UiBuilding.Label(scene, "CardHole" + hole, box, Vector2.Zero, at + new Vector2(0f, Rows[0].Top), new Vector2(width, Rows[0].Height), hole, 26f, art.Palette.Accent.Darker(0.35f));
        UiBuilding.Label(scene, "CardPar" + hole, box, Vector2.Zero, at + new Vector2(0f, Rows[1].Top), new Vector2(width, Rows[1].Height), par.ToString(CultureInfo.InvariantCulture), 26f, Ink);
        card.strokeCells[index] = UiBuilding.Label(scene, "CardStrokes" + hole, box, Vector2.Zero, at + new Vector2(0f, Rows[2].Top), new Vector2(width, Rows[2].Height), "-", 34f, Ink);
        // The strokes label itself takes the press, so it must be a raycast target; the medal and
        // gem images are taken out of raycasts.
        card.strokeCells[index].RaycastTarget = true;
        // index is a parameter, so each call's handler holds its own hole and needs no copy.
        UiBuilding.Clickable(card.strokeCells[index].GameObject, () => card.ClicOnHole(index));
        var medalRow = Rows[3];
        // Medal and gem stand on either side of the column's middle: in a column 111 wide the
        // 44-wide medal ends at about 55.5 and the gem starts 2 past the middle, 4 lower to centre
        // its 36 in the row.
        var medal = UiBuilding.Element(scene, "CardMedal" + hole, box, Vector2.Zero, at + new Vector2(width / 2f - medalRow.Height, medalRow.Top), new Vector2(medalRow.Height, medalRow.Height));
        // Made without a picture; the component holds the three medal sprites to choose from.
        card.medalCells[index] = UiBuilding.Panel(medal, Color.White);
        card.medalCells[index].RaycastTarget = false;
        var gem = UiBuilding.Element(scene, "CardGem" + hole, box, Vector2.Zero, at + new Vector2(width / 2f + 2f, medalRow.Top + 4f), new Vector2(medalRow.Height - 8f, medalRow.Height - 8f));
        card.gemCells[index] = UiBuilding.Panel(gem, Color.White, menuArt.GemMarker);
        card.gemCells[index].RaycastTarget = false;
    }

    /// <summary>
    /// Makes an empty, centred line whose top is measured from the card's upper edge.
    /// </summary>
    private static Label Line(Scene scene, Transform box, string name, float top, float height, float fontSize, float width) =>
        UiBuilding.Label(scene, name, box, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, height), "", fontSize, Ink);
}
