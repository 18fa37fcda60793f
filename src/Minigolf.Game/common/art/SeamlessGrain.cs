using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// A mottle that wraps around a square tile, so that a tile laid next to itself shows no seam:
/// four samples of plain value noise, one period apart, blended by how far the pixel lies
/// across the tile.
/// </summary>
internal static class SeamlessGrain
{
    /// <summary>
    /// Lightens and darkens what is drawn by up to <paramref name="strength"/> (0..1), in blobs of
    /// about tile size ÷ <paramref name="blobs"/> pixels. Transparent pixels stay transparent.
    /// </summary>
    public static void Apply(Bitmap tile, float strength, int blobs, int seed)
    {
        var noise = new ValueNoise(seed);
        var size = tile.Width;
        var scale = blobs / (float)size;
        var pixels = tile.Pixels;
        for (var y = 0; y < tile.Height; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = (y * size + x) * 4;
                if (pixels[i + 3] == 0) continue;
                var shade = (Sample(noise, x, y, size, scale) - 0.5f) * 2f * strength;
                for (var c = 0; c < 3; c++)
                {
                    var v = pixels[i + c] / 255f;
                    v = shade > 0f ? v + (1f - v) * shade : v * (1f + shade);
                    pixels[i + c] = (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
                }
            }
        }
    }

    private static float Sample(ValueNoise noise, float x, float y, float period, float scale)
    {
        var u = x / period;
        var v = y / period;
        var a = noise.Fractal(x * scale, y * scale, 3);
        var b = noise.Fractal((x - period) * scale, y * scale, 3);
        var c = noise.Fractal(x * scale, (y - period) * scale, 3);
        var d = noise.Fractal((x - period) * scale, (y - period) * scale, 3);
        var blended = (a * (1 - u) + b * u) * (1 - v) + (c * (1 - u) + d * u) * v;
        // Blending four samples flattens the middle of the tile; stretch it back out.
        return Math.Clamp(0.5f + (blended - 0.5f) * 1.6f, 0f, 1f);
    }
}
