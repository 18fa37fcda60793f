/*
 * Checks where ShelfPacker puts rectangles in a 100 by 100 square: first that they stay inside and
 * apart, then the exact choice of shelf.
 */
using Minigolf.Raylib;

namespace Minigolf.Tests.Window;

public class ShelfPackerTests
{
    [Fact]
    public void Rectangles_fill_rows_without_overlapping_and_a_full_square_refuses_more()
    {
        var packer = new ShelfPacker(100, 100);
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var (w, h) in new[] { (40, 30), (40, 30), (40, 25), (30, 40), (20, 5), (50, 20) })
        {
            Assert.True(packer.TryPack(w, h, out var x, out var y), $"{w}×{h} should fit");
            Assert.InRange(x + w, w, 100);
            Assert.InRange(y + h, h, 100);
            placed.Add((x, y, w, h));
        }
        for (var i = 0; i < placed.Count; i++)
        for (var j = i + 1; j < placed.Count; j++)
        {
            var a = placed[i];
            var b = placed[j];
            // Strict comparisons let rectangles share an edge.
            Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
        }
        // The six rectangles cover 5700 of 10000, so 3600 more would fit by area; it is the lack
        // of an unbroken place that refuses it.
        Assert.False(packer.TryPack(60, 60, out _, out _));
        Assert.False(packer.TryPack(101, 1, out _, out _));
        packer.Reset();
        Assert.True(packer.TryPack(100, 100, out _, out _));
    }

    [Fact]
    public void A_short_rectangle_opens_a_shelf_of_its_own_and_takes_room_on_a_tall_one_only_when_none_fits_below()
    {
        // The first shelf takes rows 0 to 60, the second 60 to 80, leaving 20 rows below. Heights
        // 30 and 25 cannot go there, so they join the tall shelf at x 50 and 90. That leaves it 5
        // wide, too narrow for the last.
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPack(50, 60, out _, out _));
        Assert.True(packer.TryPack(20, 20, out var x, out var y));
        Assert.Equal((0, 60), (x, y));
        Assert.True(packer.TryPack(40, 30, out x, out y));
        Assert.Equal((50, 0), (x, y));
        Assert.True(packer.TryPack(5, 25, out x, out y));
        Assert.Equal((90, 0), (x, y));
        Assert.False(packer.TryPack(20, 25, out _, out _));
    }
}
