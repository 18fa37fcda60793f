/*
 * Packs rectangles into a 100×100 square, compares each pair for overlap, then checks refusal and
 * Reset.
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
            // The strict comparisons let rectangles share an edge.
            Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
        }
        // The six rectangles cover 5700 of 10000, so 3600 would fit by area; the shape of the free
        // room is what refuses it.
        Assert.False(packer.TryPack(60, 60, out _, out _));
        Assert.False(packer.TryPack(101, 1, out _, out _));
        packer.Reset();
        // Only a wholly empty square can take this.
        Assert.True(packer.TryPack(100, 100, out _, out _));
    }
}
