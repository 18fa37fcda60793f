/*
 * Builds a small walled hole with the editor's own tools, applies one named change and compares
 * what is drawn with what would be saved. OnTop works out the visible tile kind of a cell from
 * sorting orders, and the test checks it against the grid DesignedHole makes from a snapshot of
 * the design. The same snapshot then serves as the reference for a hole that has been saved and
 * loaded again. Each case starts from a fresh Room, so changes do not build on one another.
 */
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;

namespace Minigolf.Tests.Game.Editor;

/// <summary>
/// What the board shows is what Save writes: after every tool's change, the tile drawn on top of
/// each cell is the one the saved file has there, the elements are drawn above every tile, and
/// loading the file back gives the same hole.
/// </summary>
public class WhatYouSeeTests
{
    // A walled room of fairway pieces, the start flag and the cup.
    private static EditorGame Room()
    {
        // The rectangle's walls run round x 3 to 14 and y 3 to 8, and the pieces fill the inside,
        // x 4 to 13 and y 4 to 7. The changes below rely on these bounds.
        var game = new EditorGame();
        game.Click("ButtonRectangle");
        game.Drag((3, 3), (14, 8));
        game.Click("ButtonToolPieces");
        game.Fill(4, 4, 13, 7);
        game.PlaceFlagAndCup((5, 5), (12, 5));
        return game;
    }

    /// <summary>
    /// The grounds grid must be chosen before the palette opens, since the palette shows the tiles
    /// of the current grid. The brush and the grounds grid stay chosen afterwards.
    /// </summary>
    private static void Ground(EditorGame game, string tile, params (int X, int Y)[] cells)
    {
        game.Click("ButtonToolTiles");
        game.Click("ButtonBrush");
        game.Click(ObjectNames.GroundsButton);
        game.Click("ButtonPalette");
        game.Click(tile);
        foreach (var (x, y) in cells) game.Tap(x, y);
    }

    /// <summary>
    /// Each name must match a case in Change; one without its own case runs the default, which
    /// moves the room.
    /// </summary>
    public static TheoryData<string> Changes => new() { "ice over pieces", "water stamp over a wall", "wall over ground", "crack over pieces", "gem piece", "moved room" };

    private static void Change(EditorGame game, string what)
    {
        switch (what)
        {
            case "ice over pieces":
                Ground(game, "GroundTile4", (7, 6), (8, 6), (9, 6));
                break;
            case "water stamp over a wall":
                game.Click("ButtonToolStamps");
                game.Click("ButtonStampWater");
                // The first tap lands on the right-hand wall at x = 14, the second on a fairway
                // piece inside the room, so the stamp is tested over both.
                game.Tap(14, 6);
                game.Tap(8, 4);
                break;
            case "wall over ground":
                Ground(game, "GroundTile1", (10, 7));
                // Ground has left the tile brush active, so switching the grid is enough to draw a
                // wall on the cell just painted.
                game.Click(ObjectNames.WallsButton);
                game.Tap(10, 7);
                break;
            case "crack over pieces":
                game.PlaceElement("crack", 9, EditorBoard.RowOf(5));
                break;
            case "gem piece":
                game.Click("ButtonToolPieces");
                game.Click(ObjectNames.ItemsButton);
                game.Place((9, 6), "EntryGem(Clone)");
                game.Click(ObjectNames.ItemsButton);
                break;
            default:
                // Selects everything and moves it one cell right and one down, so the whole design
                // has to follow, not just the tiles.
                game.Click("ButtonToolSelect");
                game.Key(Minigolf.Engine.Input.Key.A, control: true);
                game.Key(Minigolf.Engine.Input.Key.Right);
                game.Key(Minigolf.Engine.Input.Key.Down);
                break;
        }
    }

    [Theory, MemberData(nameof(Changes))]
    public void After_every_change_the_board_shows_the_tiles_Save_writes_and_Load_gives_the_same_hole(string what)
    {
        using var game = Room();
        Change(game, what);
        // Taken before saving, so the shown tiles and the loaded hole are both measured against
        // the same state.
        var design = game.Design.Snapshot();
        var tiles = DesignedHole.Tiles(design);
        for (var x = 0; x < EditorBoard.Columns; x++)
            for (var y = 0; y < EditorBoard.Rows; y++)
                Assert.True(tiles[x, y] == OnTop(game, new Cell(x, y, 0)), $"{what}: at {x},{y} the board shows {OnTop(game, new Cell(x, y, 0))} on top, the file has {tiles[x, y]}");
        AssertElementsAboveTiles(game);

        game.Click("ButtonSave");
        Assert.StartsWith("Saved as", game.Status);
        var saved = DesignedHole.Build(design).Hole!;
        // Starting a new design in between keeps the load from passing merely because the old one
        // was still on the board.
        game.Click("ButtonNew");
        game.Click("ButtonLoad");
        var loaded = DesignedHole.Build(game.Design.Snapshot()).Hole!;
        Assert.Null(SameHoles.Difference(saved, loaded));
    }

    // The layer drawn on top of a cell, by its sorting order: a stamp, a wall, ground, a piece (fairway), or nothing.
    private static TileKind OnTop(EditorGame game, Cell cell)
    {
        // Collects each layer present on the cell with its sorting order; the highest order wins,
        // and an empty list means an empty cell. A cell with both a wall and ground therefore
        // gives the kind of whichever map sorts higher.
        var drawn = new List<(int Order, TileKind Kind)>();
        var design = game.Design;
        foreach (var root in game.Scene.RootObjects)
            if (!root.DestroyPending && root.Name.StartsWith("Stamp", StringComparison.Ordinal) && root.Transform.Position == new System.Numerics.Vector3(cell.X, cell.Y, 0f))
                drawn.Add((root.GetComponent<SpriteRenderer>()!.SortingOrder, design.StampAt(cell)!.Value));
        if (game.Tiles.wallMap!.HasTile(cell)) drawn.Add((game.Tiles.wallMap.SortingOrder, DesignCatalog.WallKind(design.WallAt(cell)!.Value)));
        if (game.Tiles.groundMap!.HasTile(cell)) drawn.Add((game.Tiles.groundMap.SortingOrder, DesignCatalog.GroundKind(design.GroundAt(cell)!.Value)));
        if (game.PieceIn(cell.X, cell.Y) is { } piece && piece != DesignCatalog.GemPiece)
            drawn.Add((game.Slot(cell.X, cell.Y).Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder, TileKind.Ground));
        // A gem, the start and a cup imply ground beneath them without drawing a tile, so they
        // enter at the lowest possible order and decide only when nothing else is there.
        if (game.PieceIn(cell.X, cell.Y) == DesignCatalog.GemPiece) drawn.Add((int.MinValue, TileKind.Ground));
        if (design.Start == cell || design.Cups.Contains(cell)) drawn.Add((int.MinValue, TileKind.Ground));
        return drawn.Count == 0 ? TileKind.Empty : drawn.MaxBy(d => d.Order).Kind;
    }

    private static void AssertElementsAboveTiles(EditorGame game)
    {
        // Appending the wall map's order gives Max a value even when no stamp exists.
        var top = game.Scene.RootObjects.Where(r => r.Name.StartsWith("Stamp", StringComparison.Ordinal)).Select(r => r.GetComponent<SpriteRenderer>()!.SortingOrder)
            .Append(game.Tiles.wallMap!.SortingOrder).Max();
        if (game.Scene.Find(ElementPreview.ObjectName) is not { } preview) return;
        // The comparison is strict: an element sharing the top tile's order fails as well.
        foreach (var sprite in Renderers(preview)) Assert.True(sprite > top, $"an element drawn at {sprite}, under the tiles at {top}");
    }

    /// <summary>
    /// Walks the object and its descendants depth first, since an element's sprites may sit on
    /// children.
    /// </summary>
    private static IEnumerable<int> Renderers(GameObject go)
    {
        if (go.GetComponent<SpriteRenderer>() is { } s) yield return s.SortingOrder;
        for (var i = 0; i < go.Transform.ChildCount; i++)
            foreach (var o in Renderers(go.Transform.GetChild(i).GameObject)) yield return o;
    }
}
