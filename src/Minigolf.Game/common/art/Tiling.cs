using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// Drawing helpers that keep a tile seamless when it is laid next to itself: every pattern
/// repeats exactly once per tile, and shapes that cross an edge come back on the other side.
/// </summary>
internal static class Tiling
{
    /// <summary>A tile's side in pixels: one world unit.</summary>
    public const int Size = 64;

    /// <summary>A block of tiles in pixels, at least 8 each way, for a picture drawn to its size.</summary>
    public static (int Width, int Height) Pixels(Course.SizeValue size) =>
        (Math.Max(8, (int)MathF.Round(size.Width * Size)), Math.Max(8, (int)MathF.Round(size.Height * Size)));

    /// <summary>The spacing of 45° stripes that puts a whole number of lines across each tile.</summary>
    public static float DiagonalSpacing(int linesPerTile) => Size / (linesPerTile * MathF.Sqrt(2f));

    /// <summary>Fills a shape made at a point, and its copies one tile away in every direction.</summary>
    public static void FillWrapped<TShape>(this Painter painter, Func<Vector2, TShape> shapeAt, Vector2 at, Paint paint,
        float softness = 1f, BlendMode mode = BlendMode.Over)
        where TShape : struct, IShape
    {
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                painter.Fill(shapeAt(at + new Vector2(dx * Size, dy * Size)), paint, mode, softness);
    }

    /// <summary>The finished tile as a sprite of one world unit, centred on its cell.</summary>
    public static Sprite ToTile(this Painter painter, WorldPalette p, string piece) => painter.ToSprite(p.SpriteName(piece), Size);

    /// <summary>The same picture turned clockwise by quarter turns.</summary>
    public static Bitmap Turned(Bitmap source, int quarterTurns)
    {
        var result = source;
        for (var turn = 0; turn < (quarterTurns % 4 + 4) % 4; turn++) result = TurnedOnce(result);
        return result;
    }

    private static Bitmap TurnedOnce(Bitmap source)
    {
        var w = source.Width;
        var h = source.Height;
        var turned = new Bitmap(h, w);
        for (var y = 0; y < w; y++)
            for (var x = 0; x < h; x++)
                Array.Copy(source.Pixels, ((h - 1 - x) * w + y) * 4, turned.Pixels, (y * h + x) * 4, 4);
        return turned;
    }
}
