using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;

namespace Minigolf.Tests.Game.Editor;

/// <summary>Painting as designers paint: a quick drag paints every cell on its way, rectangles and fills paint whole areas.</summary>
public class PaintingToolsTests
{
    // Down on the first cell, one frame later at the last, let go: a stroke quicker than the cells it crosses.
    private static void QuickStroke(EditorGame game, (int X, int Y) from, (int X, int Y) to)
    {
        game.Host.Input.Down(game.ScreenOf(from.X, from.Y));
        game.Host.Step();
        game.Host.Input.Move(game.ScreenOf(to.X, to.Y));
        game.Host.Step();
        game.Host.Input.Up();
        game.Host.Step();
    }

    private static IEnumerable<int> Row(int y, IEnumerable<CellCode> cells) => cells.Where(c => c.Cell.Y == y).Select(c => c.Cell.X);

    [Fact]
    public void A_quick_drag_paints_every_cell_on_its_way_with_walls_and_with_pieces()
    {
        using var game = new EditorGame();
        QuickStroke(game, (2, 8), (20, 8));
        Assert.Equal(Enumerable.Range(2, 19), Row(8, game.Design.Snapshot().Walls));
        // Joined as one wall from end to end.
        Assert.All(game.Design.Snapshot().Walls.Where(w => w.Cell.X is > 2 and < 20), w => Assert.Equal(ShapeCodes.Code(new ShapeChoice(ShapeArray.Tab2, 0)), w.Code));

        game.Click("ButtonToolPieces");
        QuickStroke(game, (3, 2), (12, 5));
        var pieces = game.Design.Snapshot().Pieces.Select(p => (p.Cell.X, p.Cell.Y)).ToList();
        // A slanted stroke leaves no gap: each cell after the first touches the one before along a side or a corner.
        Assert.Contains((3, 2), pieces);
        Assert.Contains((12, 5), pieces);
        Assert.True(pieces.Count >= 10, $"{pieces.Count} pieces");
        Assert.All(pieces, p => Assert.Contains(pieces, q => q != p && Math.Abs(q.X - p.X) <= 1 && Math.Abs(q.Y - p.Y) <= 1));

        game.Click(ObjectNames.EraseButton);
        QuickStroke(game, (3, 2), (12, 5));
        Assert.Empty(game.Design.Snapshot().Pieces);
    }

    [Fact]
    public void A_rectangle_draws_a_room_of_walls_and_fills_ground_and_a_fill_paints_the_cells_joined_to_the_one_pressed()
    {
        using var game = new EditorGame();
        game.Click("ButtonRectangle");
        game.Drag((4, 3), (7, 5), (10, 8));
        var walls = game.Design.Snapshot().Walls;
        Assert.Equal(2 * 7 + 2 * 4, walls.Count);
        Assert.DoesNotContain(walls, w => w.Cell == new Cell(7, 5, 0));
        // Walls drawn as a rectangle join at its corners.
        Assert.Equal(ShapeCodes.Code(new ShapeChoice(ShapeArray.Tab2BotRight, 1)), walls.Single(w => w.Cell == new Cell(4, 8, 0)).Code);

        game.Click(ObjectNames.GroundsButton);
        game.Click("ButtonPalette");
        game.Click("GroundTile4");
        game.Drag((5, 4), (6, 5));
        Assert.Equal(4, game.Design.Snapshot().Ground.Count);

        // Fairway filled into the room: the cells joined to the one pressed that hold no ground yet, up to the walls.
        game.Click("ButtonPalette");
        game.Click("GroundTile0");
        game.Click("ButtonFill");
        game.Tap(8, 6);
        var ground = game.Design.Snapshot().Ground;
        Assert.Equal(5 * 4, ground.Count);
        Assert.Equal(4, ground.Count(g => g.Code == DesignCatalog.GroundCode(TileKind.Ice)));
        Assert.DoesNotContain(ground, g => g.Cell.X is < 5 or > 9 || g.Cell.Y is < 4 or > 7);

        // One press, one step back.
        game.Key(Minigolf.Engine.Input.Key.Z, control: true);
        Assert.Equal(4, game.Design.Snapshot().Ground.Count);
    }
}
