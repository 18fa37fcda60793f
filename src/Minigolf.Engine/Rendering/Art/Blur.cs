namespace Minigolf.Engine.Rendering.Art;

/// <summary>A near-Gaussian blur of a grid of values: three box blurs each way.</summary>
internal static class Blur
{
    public static void Gaussian(float[] values, int width, int height, float sigma)
    {
        if (sigma <= 0f) return;
        // Three boxes of width w have the variance of a Gaussian when 3(w² - 1)/12 = σ².
        var radius = Math.Max(1, (int)MathF.Round((MathF.Sqrt(4f * sigma * sigma + 1f) - 1f) * 0.5f));
        var scratch = new float[Math.Max(width, height)];
        for (var pass = 0; pass < 3; pass++)
        {
            for (var y = 0; y < height; y++) Box(values, y * width, 1, width, radius, scratch);
            for (var x = 0; x < width; x++) Box(values, x, width, height, radius, scratch);
        }
    }

    // Running-sum box blur along one row or column; beyond the edges counts as zero.
    private static void Box(float[] values, int start, int stride, int count, int radius, float[] scratch)
    {
        for (var i = 0; i < count; i++) scratch[i] = values[start + i * stride];
        var sum = 0f;
        for (var i = 0; i <= radius && i < count; i++) sum += scratch[i];
        var size = 2f * radius + 1f;
        for (var i = 0; i < count; i++)
        {
            values[start + i * stride] = sum / size;
            var enter = i + radius + 1;
            var leave = i - radius;
            if (enter < count) sum += scratch[enter];
            if (leave >= 0) sum -= scratch[leave];
        }
    }
}
