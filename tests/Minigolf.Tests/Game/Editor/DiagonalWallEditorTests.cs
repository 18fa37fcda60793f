using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.HolePlay;

namespace Minigolf.Tests.Game.Editor;

public class DiagonalWallEditorTests
{
    [Fact]
    public void Walls_and_45_degree_walls_drawn_in_the_editor_are_the_tiles_the_world_draws_for_the_saved_hole()
    {
        using var game = new EditorGame();
        // A box with a wall hanging from its top; a 45° wall in each corner, and one between the
        // hanging wall and open fairway that stands free, so the wall above it does not join it.
        game.DragThrough((3, 3), (12, 3), (12, 8), (3, 8), (3, 4));
        game.Tap(9, 7);
        game.Click(ObjectNames.GroundsButton);
        game.Click("ButtonPalette");
        game.Click("GroundTile0");
        game.Fill(4, 4, 11, 7);
        game.Click(ObjectNames.WallsButton);
        game.DrawFromPalette("ButtonWallFalling", 11, 7);
        game.DrawFromPalette("ButtonWallRising", 4, 7);
        game.DrawFromPalette("ButtonWallRising", 11, 4);
        game.DrawFromPalette("ButtonWallFalling", 4, 4);
        game.DrawFromPalette("ButtonWallRising", 8, 7);
        Assert.Equal((TileKind.WallRising, WallHalf.None), game.DiagonalDrawnAt(new Cell(8, 7, 0)));
        Assert.Equal((TileKind.WallFalling, WallHalf.LowerLeft), game.DiagonalDrawnAt(new Cell(4, 4, 0)));
        game.PlaceFlagAndCup((6, 5), (10, 5));
        var editor = game.Tiles.wallMap!;
        var walls = new List<(Cell Cell, Tile Tile, (TileKind, WallHalf)? Diagonal)>();
        foreach (var (cell, tile) in editor) walls.Add((cell, tile, game.DiagonalDrawnAt(cell)));
        var hole = DesignedHole.Build(game.Design.Snapshot()).Hole!;

        game.Click("ButtonPlayHole");
        game.Host.Step();
        var world = game.Scene.Find("WallTiles")!.GetComponent<Tilemap>()!;
        var centre = GameManager.In(game.Scene)!.listLevels[0].Transform.Position;
        var art = WorldArt.For(1);
        // The board's box starts at column 3 and row 4 from the top: the hole's top-left tile.
        foreach (var (cell, tile, diagonal) in walls)
        {
            var p = hole.LocalPoint(cell.X - 3, EditorBoard.RowOf(cell.Y) - 4);
            var drawn = world.GetTile(new Cell((int)MathF.Round(p.X + centre.X), (int)MathF.Round(p.Y + centre.Y), 0));
            var expected = diagonal is { } d ? art.DiagonalWallTile(d.Item1, d.Item2) : tile;
            Assert.True(expected == drawn, $"at {cell} the editor shows {expected} and the world {drawn}");
        }
    }
}
