/*
 * Checks how a tilemap stores tiles by cell and layer, where it places cells in the world, and how
 * it groups them into chunks with bounding boxes. Most tests attach a map to a bare GameObject
 * without a scene; only the copying test needs a host, to instantiate its template.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Rendering;

public class TilemapTests
{
    /// <summary>
    /// Four pixels at four pixels per unit make a picture one unit square, exactly a cell.
    /// </summary>
    private static readonly Tile Wall = new(new Sprite("wall", new Bitmap(4, 4), 4f));
    private static readonly Tile Grass = new(new Sprite("grass", new Bitmap(4, 4), 4f));

    [Fact]
    public void Cells_are_set_replaced_cleared_and_kept_apart_by_layer()
    {
        var map = new GameObject("wallMap").AddComponent<Tilemap>();
        map.SetTile(new Cell(1, 2, 0), Wall);
        map.SetTile(new Cell(1, 2, 1), Grass);
        map.SetTile(new Cell(1, 2, 0), Grass);
        Assert.Same(Grass, map.GetTile(new Cell(1, 2, 0)));
        // Three calls but two tiles: the third replaced the first, while the same x and y on layer
        // 1 counts separately.
        Assert.Equal(2, map.TileCount);

        map.SetTile(new Cell(1, 2, 0), null);
        // Clearing a cell that was never set is allowed and changes nothing.
        map.SetTile(new Cell(9, 9, 0), null);
        Assert.False(map.HasTile(new Cell(1, 2, 0)));
        Assert.Null(map.GetTile(new Cell(1, 2, 0)));
        Assert.True(map.HasTile(new Cell(1, 2, 1)));

        map.Clear();
        Assert.Equal(0, map.TileCount);
    }

    [Fact]
    public void A_cell_is_centred_on_its_integer_point_of_the_grid_object()
    {
        var go = new GameObject("groundMap");
        go.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var map = go.AddComponent<Tilemap>();
        // -3 + 0.5 = -2.5: the cell's integer point is its centre, with no extra half cell added.
        Assert.Equal(new Vector3(-2.5f, 4f, 0f), map.CellCenter(new Cell(-3, 4, 0)));
    }

    [Fact]
    public void A_copied_grid_is_painted_on_its_own()
    {
        var template = new GameObject("grid");
        var map = template.AddComponent<Tilemap>();
        map.SetTile(new Cell(0, 0, 0), Wall);
        // Both edits go to the copy; if it shared its cells with the template, the checks on the
        // template would fail.
        var copy = new HeadlessHost().Scene.Instantiate(template).GetComponent<Tilemap>()!;
        copy.SetTile(new Cell(5, 5, 0), Grass);
        copy.SetTile(new Cell(0, 0, 0), null);
        Assert.True(map.HasTile(new Cell(0, 0, 0)));
        Assert.False(map.HasTile(new Cell(5, 5, 0)));
    }

    [Fact]
    public void Cells_go_in_chunks_of_sixteen_whose_box_covers_every_picture()
    {
        var map = new GameObject("grid").AddComponent<Tilemap>();
        // Two units wide and three tall, standing on its foot: it reaches past its cell.
        var tree = new Tile(new Sprite("tree", new Bitmap(8, 12), 4f, pivotX: 0.5f, pivotY: 1f));
        // Chunks must divide by rounding down: -17 falls in chunk -2, -16 and -1 in chunk -1, 0
        // and 15 in chunk 0, and 16 in chunk 1. Rounding towards zero would put -1 and 0 together.
        foreach (var x in new[] { -17, -16, -1, 0, 15, 16 }) map.SetTile(new Cell(x, 0, 0), Wall);
        map.SetTile(new Cell(3, -1, 0), tree);
        map.SetTile(new Cell(15, 0, 0), null);

        Assert.Equal(new[] { 1, 2, 1, 1, 1 }, map.Chunks.Select(c => c.Count));
        var first = map.Chunks[0];
        Assert.Equal((-17.5f, -16.5f), (first.MinX, first.MaxX));
        // Cell 15 was cleared from the chunk of cells 0 to 15; the tree on cell (3, -1) lies in the chunk below it.
        Assert.Equal(new Cell(0, 0, 0), map.Chunks[2][0].Cell);
        var below = map.Chunks[^1];
        // The tree is 8 / 4 = 2 wide and 12 / 4 = 3 tall with its foot on (3, -1), so it spans x
        // from 2 to 4 and y from -1 to 2, beyond its own cell and chunk.
        Assert.Equal((2f, 4f, -1f, 2f), (below.MinX, below.MaxX, below.MinY, below.MaxY));
    }
}
