/*
 * Draws and erases walls and grounds in the editor with clicks, taps and drags, then reads the
 * tile maps back to see which shapes and records result. WallCode turns a wall tile into its
 * palette code and Code gives the code a test expects, so tests compare numbers instead of tile
 * objects. Codes takes such a reading of the whole wall map for comparing before and after. What a
 * press does depends on the grid, tool and palette tile chosen by the clicks before it, so the
 * order of clicks matters.
 */
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Tests.Game.Editor;

public class TileEditorTests
{
    private static readonly Cell Centre = new(12, 6, 0);

    /// <summary>
    /// Finds the code by searching the shape arrays for the tile on the map. Null means the cell is
    /// empty, while -1 means it holds a tile that no shape array contains, so a failed assertion
    /// tells the two apart.
    /// </summary>
    private static int? WallCode(EditorGame game, int x, int y)
    {
        var tile = game.Tiles.wallMap!.GetTile(new Cell(x, y, 0));
        if (tile == null) return null;
        for (var code = 0; code < ShapeCodes.Count; code++)
        {
            var c = ShapeCodes.Choice(code);
            if (game.Auto.Tiles(c.Array)[c.Index] == tile) return code;
        }
        return -1;
    }

    private static int Code(ShapeArray array, int index) => ShapeCodes.Code(new ShapeChoice(array, index));

    /// <summary>
    /// Drags once per row, from the lowest y up. With x0 = 10, y0 = 4 and size 5 it fills x 10 to
    /// 14 and y 4 to 8.
    /// </summary>
    private static void FillBlock(EditorGame game, int x0, int y0, int size)
    {
        for (var y = y0; y < y0 + size; y++)
        {
            var row = new (int, int)[size];
            for (var i = 0; i < size; i++) row[i] = (x0 + i, y);
            game.Drag(row);
        }
    }

    /// <summary>
    /// Each entry holds the offset from the erased cell, then the array and index of the shape
    /// expected there. The first four are the side neighbours, which lose one side; the last four
    /// touch the hole only at a corner.
    /// </summary>
    public static TheoryData<int, int, ShapeArray, int> AroundTheHole => new()
    {
        { 0, 1, ShapeArray.Tab3Bot, 0 }, { 1, 0, ShapeArray.Tab3Left, 0 }, { 0, -1, ShapeArray.Tab3Top, 0 }, { -1, 0, ShapeArray.Tab3Right, 0 },
        { -1, 1, ShapeArray.Tab4, 10 }, { 1, 1, ShapeArray.Tab4, 0 }, { 1, -1, ShapeArray.Tab4, 4 }, { -1, -1, ShapeArray.Tab4, 7 },
    };

    [Theory, MemberData(nameof(AroundTheHole))]
    public void Erasing_the_middle_of_a_5x5_block_reshapes_the_ring_around_it_and_drawing_it_back_fills_it_again(int dx, int dy, ShapeArray array, int index)
    {
        using var game = new EditorGame();
        // Five by five is the smallest block in which all eight cells around the centre have eight
        // wall neighbours of their own, so each of them starts as the full shape, Tab4 index 15.
        FillBlock(game, Centre.X - 2, Centre.Y - 2, 5);
        var filled = Code(ShapeArray.Tab4, 15);
        Assert.Equal(filled, WallCode(game, Centre.X + dx, Centre.Y + dy));
        var before = Codes(game);

        game.Click(ObjectNames.EraseButton);
        game.Tap(Centre.X, Centre.Y);
        Assert.Null(WallCode(game, Centre.X, Centre.Y));
        Assert.Equal(Code(array, index), WallCode(game, Centre.X + dx, Centre.Y + dy));
        // Only cells present both before and after can count as changed, so the erased centre
        // drops out and the eight cells around it remain. The outer ring must keep its codes.
        var changed = Codes(game).Where(c => before.TryGetValue(c.Key, out var old) && old != c.Value).Select(c => c.Key).ToList();
        Assert.Equal(8, changed.Count);
        Assert.All(changed, c => Assert.True(Math.Abs(c.X - Centre.X) <= 1 && Math.Abs(c.Y - Centre.Y) <= 1));

        game.Click(ObjectNames.DrawButton);
        game.Tap(Centre.X, Centre.Y);
        Assert.Equal(filled, WallCode(game, Centre.X, Centre.Y));
        // Compares contents, not references: after redrawing, each cell of the block must have the
        // code it started with.
        Assert.Equal(before, Codes(game));
    }

    /// <summary>
    /// Keyed by the cells the wall map enumerates, so two readings can be compared cell by cell.
    /// </summary>
    private static Dictionary<Cell, int?> Codes(EditorGame game)
    {
        var codes = new Dictionary<Cell, int?>();
        foreach (var (cell, _) in game.Tiles.wallMap!) codes[cell] = WallCode(game, cell.X, cell.Y);
        return codes;
    }

    [Fact]
    public void Hand_picked_walls_count_as_walls_but_keep_their_tile_and_are_listed_once()
    {
        using var game = new EditorGame();
        game.Drag((10, 6), (11, 6), (12, 6));
        // The right end of a three-cell row, with a wall only on its left.
        Assert.Equal(Code(ShapeArray.Tab1, 1), WallCode(game, 12, 6));

        // A tile picked from the palette, drawn next to auto walls: they stay as they were.
        game.Click("ButtonPalette");
        // The palette's buttons share this name; the click lands on the one with code 0, as the
        // check after the taps shows.
        game.Click("WallTileButton(Clone)");
        Assert.False(game.Tiles.autoWall);
        game.Tap(13, 6);
        game.Tap(13, 6);
        Assert.Equal(0, WallCode(game, 13, 6));
        Assert.Equal(Code(ShapeArray.Tab1, 1), WallCode(game, 12, 6));
        // The cell was tapped twice, yet it must be listed once.
        Assert.Equal(new[] { new Cell(13, 6, 0) }, game.Auto.listTilesMano);

        // An auto wall drawn above re-shapes the auto walls around it, the hand-picked one counting as a wall but keeping its tile.
        game.Click("ButtonPalette");
        game.Click("ButtonAutoWall");
        game.Tap(12, 7);
        Assert.Equal(Code(ShapeArray.Tab1, 2), WallCode(game, 12, 7));
        // This cell now has walls to its left, right and above. The right one is the hand-picked
        // tile, which shapes its neighbour without being reshaped itself.
        Assert.Equal(Code(ShapeArray.Tab3Bot, 3), WallCode(game, 12, 6));
        Assert.Equal(0, WallCode(game, 13, 6));

        // Erasing a cell that holds no wall still refreshes the auto walls around it.
        game.Design.SetWall(new Cell(12, 5, 0), Code(ShapeArray.Tab1, 0));
        game.Click(ObjectNames.EraseButton);
        game.Tap(13, 5);
        Assert.Equal(Code(ShapeArray.Tab1, 3), WallCode(game, 12, 5));
        Assert.Equal(Code(ShapeArray.Tab4, 3), WallCode(game, 12, 6));
        Assert.Equal(0, WallCode(game, 13, 6));
    }

    [Fact]
    public void A_press_with_nothing_picked_clears_the_cell_and_records_it()
    {
        using var game = new EditorGame();
        // Turned off directly, without going through the palette, so auto walls are off while no
        // tile has been picked.
        game.Tiles.autoWall = false;
        game.Design.SetWall(new Cell(4, 4, 0), Code(ShapeArray.Tab4, 15));
        game.Tap(4, 4);
        Assert.Null(WallCode(game, 4, 4));
        Assert.Contains(new Cell(4, 4, 0), game.Auto.listTilesMano);
        Assert.False(game.Board.markers[EditorBoard.IndexOf(4, 4)].Enabled);

        game.Click(ObjectNames.GroundsButton);
        game.Design.SetGround(new Cell(5, 4, 0), 1);
        game.Tap(5, 4);
        Assert.False(game.Tiles.groundMap!.HasTile(new Cell(5, 4, 0)));
        // Clearing a ground cell is recorded too, as an entry with code 0 at the cell's position.
        var record = Assert.Single(game.Tiles.listGround);
        Assert.Equal((5f, 4f, 0), (record.localPos.X, record.localPos.Y, record.code));
    }

    [Fact]
    public void A_ground_cell_painted_twice_keeps_one_record_at_the_end_and_erasing_keeps_it()
    {
        using var game = new EditorGame();
        game.Click(ObjectNames.GroundsButton);
        game.Click("ButtonPalette");
        game.Click("GroundTile1");
        game.Drag((3, 3), (4, 3));
        game.Click("ButtonPalette");
        game.Click("GroundTile4");
        game.Tap(3, 3);
        // The drag records (3, 1) and (4, 1) as x and code. Repainting x = 3 with tile 4 drops its
        // old entry and appends the new one, leaving (4, 1), (3, 4).
        Assert.Equal(new[] { (4, 1), (3, 4) }, game.Tiles.listGround.Select(g => ((int)g.localPos.X, g.code)));
        Assert.Same(game.Board.groundTiles[4], game.Tiles.groundMap!.GetTile(new Cell(3, 3, 0)));

        game.Click(ObjectNames.EraseButton);
        game.Tap(3, 3);
        Assert.False(game.Tiles.groundMap.HasTile(new Cell(3, 3, 0)));
        // The tile is gone from the map, but both records stay, so the list's length does not tell
        // how many ground cells are painted.
        Assert.Equal(2, game.Tiles.listGround.Count);
    }

    [Fact]
    public void Objects_chosen_presses_paint_nothing_and_open_no_palette()
    {
        using var game = new EditorGame();
        game.Click(ObjectNames.ObjectsButton);
        game.Tap(6, 6);
        game.Click("ButtonPalette");
        Assert.Equal(0, game.Tiles.wallMap!.TileCount);
        Assert.Equal(0, game.Tiles.groundMap!.TileCount);
        // With objects chosen, the palette button must leave both panels where they rest when
        // closed.
        Assert.Equal(EditorTest.PanelClosed, Position(EditorTest.PanelOf(game.Tiles.contentWallTiles)));
        Assert.Equal(EditorTest.PanelClosed, Position(EditorTest.PanelOf(game.Tiles.contentGroundTiles)));
    }

    [Fact]
    public void Auto_walls_stay_on_across_grids_and_only_a_picked_wall_tile_turns_them_off()
    {
        using var game = new EditorGame();
        Assert.True(game.Tiles.autoWall);
        game.Click(ObjectNames.GroundsButton);
        game.Click("ButtonPalette");
        Assert.Equal(EditorTest.PanelOpen, Position(EditorTest.PanelOf(game.Tiles.contentGroundTiles)));
        game.Click("GroundTile2");
        Assert.Equal(EditorTest.PanelClosed, Position(EditorTest.PanelOf(game.Tiles.contentGroundTiles)));
        Assert.Equal(2, game.Tiles.codeTileSelected);
        game.Click(ObjectNames.WallsButton);
        Assert.True(game.Tiles.autoWall);
        Assert.Null(game.Tiles.tileSelected);
        // Changing grids clears the picked tile but leaves the code at 2, so the code alone does
        // not show that a tile is picked.
        Assert.Equal(2, game.Tiles.codeTileSelected);

        game.Click("ButtonPalette");
        game.Click("WallTileButton(Clone)");
        Assert.False(game.Tiles.autoWall);
        Assert.Equal(0, game.Tiles.codeTileSelected);
    }

    [Fact]
    public void The_wall_palette_has_the_46_tiles_numbered_in_palette_order_and_the_choice_shows_on_its_button()
    {
        using var game = new EditorGame();
        var content = game.Tiles.contentWallTiles!.Transform;
        Assert.Equal(ShapeCodes.Count, content.ChildCount);
        // A button's position in the palette must equal its code, and its first child must show
        // the sprite of the very tile it paints.
        for (var i = 0; i < content.ChildCount; i++)
        {
            var button = content.GetChild(i).GameObject.GetComponent<ButtonTile>()!;
            Assert.Equal(i, button.code);
            Assert.Equal(ButtonTile.tileType.wall, button.type);
            Assert.Same(button.tile!.Sprite, content.GetChild(i).GetChild(0).GameObject.GetComponent<Image>()!.Sprite);
        }
        // The two ends of the numbering: code 0 is the first Tab1 shape and code 45 the last Tab4
        // shape.
        Assert.Same(game.Auto.tab1[0], content.GetChild(0).GameObject.GetComponent<ButtonTile>()!.tile);
        Assert.Same(game.Auto.tab4[15], content.GetChild(45).GameObject.GetComponent<ButtonTile>()!.tile);

        game.Click(ObjectNames.EraseButton);
        Assert.False(Find(game, ObjectNames.EraseButton).Interactable);
        Assert.True(Find(game, ObjectNames.DrawButton).Interactable);
    }

    /// <summary>
    /// Looks the button up among the tile editor's own controls and throws if it is missing.
    /// </summary>
    private static Button Find(EditorGame game, string name) => EditorControls.Find(game.Scene, game.Tiles.controls, name)!.GetComponent<Button>()!;

    private static System.Numerics.Vector2 Position(Minigolf.Engine.Scenes.GameObject? panel) => panel!.GetComponent<RectTransform>()!.AnchoredPosition;
}
