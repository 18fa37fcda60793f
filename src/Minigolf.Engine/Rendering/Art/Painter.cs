using System.Numerics;

namespace Minigolf.Engine.Rendering.Art;

/// <summary>
/// Draws anti-aliased shapes, gradients, patterns and shadows into a bitmap, for the art the
/// game builds at start-up. Coordinates are bitmap pixels, origin top-left, y down.
/// </summary>
public sealed class Painter
{
    public Painter(Bitmap target) => Target = target;

    /// <summary>A painter on a fresh transparent bitmap.</summary>
    public Painter(int width, int height) : this(new Bitmap(width, height)) { }

    public Bitmap Target { get; }
    public int Width => Target.Width;
    public int Height => Target.Height;

    /// <summary>
    /// Fills a shape. The edge fades over <paramref name="softness"/> pixels (1 is a crisp
    /// anti-aliased edge; larger values blur it into a glow).
    /// </summary>
    public Painter Fill<TShape>(in TShape shape, Paint paint, BlendMode mode = BlendMode.Over, float softness = 1f)
        where TShape : struct, IShape
    {
        softness = MathF.Max(softness, 0.001f);
        var (left, top, right, bottom) = shape.Bounds;
        var margin = softness * 0.5f + 1f;
        var x0 = ClampToPixels(left - margin, Width);
        var y0 = ClampToPixels(top - margin, Height);
        var x1 = ClampToPixels(right + margin + 1f, Width);
        var y1 = ClampToPixels(bottom + margin + 1f, Height);
        if ((x1 - x0) * (y1 - y0) < ParallelPixels)
        {
            for (var y = y0; y < y1; y++) FillRow(shape, paint, mode, softness, y, x0, x1);
            return this;
        }
        // Every pixel depends on its own place alone, so rows drawn side by side give the same picture.
        var copy = shape;
        Parallel.For(y0, y1, y => FillRow(copy, paint, mode, softness, y, x0, x1));
        return this;
    }

    /// <summary>Fills larger than this many pixels are drawn on several cores: a full-screen landscape is dozens of them.</summary>
    private const int ParallelPixels = 32 * 1024;

    private void FillRow<TShape>(in TShape shape, Paint paint, BlendMode mode, float softness, int y, int x0, int x1)
        where TShape : struct, IShape
    {
        var pixels = Target.Pixels;
        for (var x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var coverage = Math.Clamp(0.5f - shape.Distance(p) / softness, 0f, 1f);
            if (coverage <= 0f) continue;
            var c = paint.At(p);
            Compositing.Blend(pixels, (y * Width + x) * 4, c, c.A * coverage, mode);
        }
    }

    /// <summary>Strokes a path with round ends and joints, the line <paramref name="width"/> pixels thick.</summary>
    public Painter Stroke(StrokePath path, float width, Paint paint, BlendMode mode = BlendMode.Over, float softness = 1f)
    {
        softness = MathF.Max(softness, 0.001f);
        var reach = width * 0.5f + softness * 0.5f + 1f;
        // Nearest distance to the path per pixel, filled segment by segment over each one's own box.
        var nearest = new float[Width * Height];
        Array.Fill(nearest, float.MaxValue);
        // The box around all the segments' boxes: nothing outside it is touched.
        int left = Width, top = Height, right = 0, bottom = 0;
        foreach (var (a, b) in path.Segments)
        {
            var x0 = ClampToPixels(MathF.Min(a.X, b.X) - reach, Width);
            var x1 = ClampToPixels(MathF.Max(a.X, b.X) + reach + 1f, Width);
            var y0 = ClampToPixels(MathF.Min(a.Y, b.Y) - reach, Height);
            var y1 = ClampToPixels(MathF.Max(a.Y, b.Y) + reach + 1f, Height);
            (left, top, right, bottom) = (Math.Min(left, x0), Math.Min(top, y0), Math.Max(right, x1), Math.Max(bottom, y1));
            for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var d = Capsule.SegmentDistance(new Vector2(x + 0.5f, y + 0.5f), a, b);
                ref var slot = ref nearest[y * Width + x];
                if (d < slot) slot = d;
            }
        }
        var pixels = Target.Pixels;
        for (var y = top; y < bottom; y++)
        for (var x = left; x < right; x++)
        {
            var i = y * Width + x;
            if (nearest[i] == float.MaxValue) continue;
            var coverage = Math.Clamp(0.5f - (nearest[i] - width * 0.5f) / softness, 0f, 1f);
            if (coverage <= 0f) continue;
            var c = paint.At(new Vector2(x + 0.5f, y + 0.5f));
            Compositing.Blend(pixels, i * 4, c, c.A * coverage, mode);
        }
        return this;
    }

    /// <summary>Fills the whole bitmap.</summary>
    public Painter FillAll(Paint paint, BlendMode mode = BlendMode.Over) =>
        Fill(new RoundedBox(-2f, -2f, Width + 4f, Height + 4f), paint, mode);

    /// <summary>Draws another bitmap with its top-left corner at (x, y).</summary>
    public Painter Draw(Bitmap source, int x, int y, BlendMode mode = BlendMode.Over, float opacity = 1f)
    {
        var src = source.Pixels;
        var dst = Target.Pixels;
        for (var sy = 0; sy < source.Height; sy++)
        {
            var ty = y + sy;
            if ((uint)ty >= (uint)Height) continue;
            for (var sx = 0; sx < source.Width; sx++)
            {
                var tx = x + sx;
                if ((uint)tx >= (uint)Width) continue;
                var si = (sy * source.Width + sx) * 4;
                if (src[si + 3] == 0) continue;
                var c = new Color(src[si] / 255f, src[si + 1] / 255f, src[si + 2] / 255f);
                Compositing.Blend(dst, (ty * Width + tx) * 4, c, src[si + 3] / 255f * opacity, mode);
            }
        }
        return this;
    }

    /// <summary>
    /// Draws another bitmap tinted onto a parallelogram: its top-left corner lands on
    /// <paramref name="corner"/>, and one of its pixels spans <paramref name="across"/> to the
    /// right and <paramref name="down"/> downwards (any turn, stretch or mirror). Each pixel
    /// averages up to 4×4 samples of the source, so a picture drawn smaller stays smooth and its
    /// edges are anti-aliased.
    /// </summary>
    public Painter DrawMapped(Bitmap source, Vector2 corner, Vector2 across, Vector2 down, Color tint)
    {
        var det = across.X * down.Y - across.Y * down.X;
        if (MathF.Abs(det) < 1e-9f || tint.A <= 0f) return this;
        var far = corner + across * source.Width + down * source.Height;
        var sideA = corner + across * source.Width;
        var sideB = corner + down * source.Height;
        var x0 = ClampToPixels(MathF.Min(MathF.Min(corner.X, far.X), MathF.Min(sideA.X, sideB.X)), Width);
        var x1 = ClampToPixels(MathF.Ceiling(MathF.Max(MathF.Max(corner.X, far.X), MathF.Max(sideA.X, sideB.X))), Width);
        var y0 = ClampToPixels(MathF.Min(MathF.Min(corner.Y, far.Y), MathF.Min(sideA.Y, sideB.Y)), Height);
        var y1 = ClampToPixels(MathF.Ceiling(MathF.Max(MathF.Max(corner.Y, far.Y), MathF.Max(sideA.Y, sideB.Y))), Height);
        // Source pixels per target pixel along the more shrunken side: that many samples each way.
        var samples = Math.Clamp((int)MathF.Ceiling(1f / MathF.Min(across.Length(), down.Length()) - 0.01f), 1, 4);
        var weight = 1f / (samples * samples);
        var src = source.Pixels;
        var dst = Target.Pixels;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            float r = 0f, g = 0f, b = 0f, a = 0f;
            for (var sy = 0; sy < samples; sy++)
            for (var sx = 0; sx < samples; sx++)
            {
                var q = new Vector2(x + (sx + 0.5f) / samples, y + (sy + 0.5f) / samples) - corner;
                var u = (int)MathF.Floor((q.X * down.Y - q.Y * down.X) / det);
                var v = (int)MathF.Floor((across.X * q.Y - across.Y * q.X) / det);
                if ((uint)u >= (uint)source.Width || (uint)v >= (uint)source.Height) continue;
                var si = (v * source.Width + u) * 4;
                var alpha = src[si + 3];
                if (alpha == 0) continue;
                r += src[si] * alpha; g += src[si + 1] * alpha; b += src[si + 2] * alpha; a += alpha;
            }
            if (a <= 0f) continue;
            var c = new Color(r / a / 255f * tint.R, g / a / 255f * tint.G, b / a / 255f * tint.B);
            Compositing.Blend(dst, (y * Width + x) * 4, c, a * weight / 255f * tint.A, BlendMode.Over);
        }
        return this;
    }

    /// <summary>
    /// Puts a soft shadow of everything drawn so far underneath it, moved by an offset (pixels,
    /// y down) and blurred by a radius in pixels. Leave a margin around the art for the shadow.
    /// </summary>
    public Painter DropShadow(Color color, Vector2 offset, float blurRadius)
    {
        var alpha = new float[Width * Height];
        var pixels = Target.Pixels;
        for (var i = 0; i < alpha.Length; i++) alpha[i] = pixels[i * 4 + 3] / 255f;
        Blur.Gaussian(alpha, Width, Height, blurRadius * 0.5f);

        var art = (byte[])pixels.Clone();
        var dx = (int)MathF.Round(offset.X);
        var dy = (int)MathF.Round(offset.Y);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                int sx = x - dx, sy = y - dy;
                var shadow = (uint)sx < (uint)Width && (uint)sy < (uint)Height ? alpha[sy * Width + sx] * color.A : 0f;
                var i = (y * Width + x) * 4;
                pixels[i] = Bitmap.ToByte(color.R);
                pixels[i + 1] = Bitmap.ToByte(color.G);
                pixels[i + 2] = Bitmap.ToByte(color.B);
                pixels[i + 3] = Bitmap.ToByte(shadow);
                if (art[i + 3] == 0) continue;
                var c = new Color(art[i] / 255f, art[i + 1] / 255f, art[i + 2] / 255f);
                Compositing.Blend(pixels, i, c, art[i + 3] / 255f, BlendMode.Over);
            }
        }
        return this;
    }

    /// <summary>Makes the finished bitmap a sprite.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit, float pivotX = 0.5f, float pivotY = 0.5f) =>
        new(name, Target, pixelsPerUnit, pivotX, pivotY);

    private static int ClampToPixels(float value, int size) =>
        float.IsNegativeInfinity(value) ? 0 : float.IsPositiveInfinity(value) ? size : Math.Clamp((int)MathF.Floor(value), 0, size);
}
