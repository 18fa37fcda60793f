namespace Minigolf.Engine.Rendering.Art;

/// <summary>
/// Smooth random values from 0 to 1 over the plane, the same for the same seed: random values
/// at the integer points, blended smoothly in between. Several octaves make a natural grain.
/// </summary>
public readonly record struct ValueNoise(int Seed)
{
    public float Sample(float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Smooth(x - x0);
        var ty = Smooth(y - y0);
        var top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), tx);
        var bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>Octaves of halving size and weight, normalised back to 0..1.</summary>
    public float Fractal(float x, float y, int octaves)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Sample(x, y) * weight;
            total += weight;
            weight *= 0.5f;
            x = x * 2f + 17.3f;
            y = y * 2f + 5.9f;
        }
        return sum / total;
    }

    private float Corner(int x, int y)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + Seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
