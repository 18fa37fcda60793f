using System.Runtime.InteropServices;

namespace Minigolf.Raylib;

/// <summary>
/// A picture as the atlas stores it: colours premultiplied by alpha, inside a rim of one pixel
/// that repeats the edge outward, so that smooth scaling reads the edge colour past the edge.
/// </summary>
internal static class RimmedPixels
{
    /// <summary>Bytes needed for a picture of this size with its rim.</summary>
    public static int Size(int width, int height) => (width + 2) * (height + 2) * 4;

    /// <summary>Writes RGBA pixels, width × height, into target as (width + 2) × (height + 2).</summary>
    public static void Write(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> target)
    {
        var source = MemoryMarshal.Cast<byte, uint>(pixels);
        var rimmed = MemoryMarshal.Cast<byte, uint>(target);
        var w = width + 2;
        for (var y = 0; y < height; y++)
        {
            var from = source.Slice(y * width, width);
            var row = rimmed.Slice((y + 1) * w, w);
            for (var x = 0; x < width; x++) row[x + 1] = Premultiplied(from[x]);
            row[0] = row[1];
            row[w - 1] = row[w - 2];
        }
        rimmed.Slice(w, w).CopyTo(rimmed[..w]);
        rimmed.Slice(height * w, w).CopyTo(rimmed.Slice((height + 1) * w, w));
    }

    // One pixel as a little-endian word R | G << 8 | B << 16 | A << 24; most are wholly opaque or clear.
    private static uint Premultiplied(uint pixel)
    {
        var a = pixel >> 24;
        if (a == 255) return pixel;
        if (a == 0) return 0;
        return Scale(pixel & 0xFF, a) | Scale((pixel >> 8) & 0xFF, a) << 8 | Scale((pixel >> 16) & 0xFF, a) << 16 | a << 24;
    }

    // c × a / 255, rounded to the nearest: exact for every pair of bytes.
    private static uint Scale(uint c, uint a)
    {
        var t = c * a + 128;
        return (t + (t >> 8)) >> 8;
    }
}
