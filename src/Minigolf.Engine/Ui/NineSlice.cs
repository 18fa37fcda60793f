using System.Numerics;
using Minigolf.Engine.Rendering;

namespace Minigolf.Engine.Ui;

/// <summary>
/// How a UI image lays its sprite over its rect: a sprite with a border in nine slices whose
/// edges keep their size (the corners shrink together, and stay round, when the rect is
/// smaller than two of them), with the overhang (a shadow) outside the rect as a frame of its own; a sprite without
/// one stretched over the rect whole.
/// </summary>
public static class NineSlice
{
    /// <summary>How many edges each axis has: the slices between them are five across and five down.</summary>
    public const int EdgeCount = 6;

    /// <summary>
    /// The edges of the slices: across (xs) and down (ys) in view pixels, and where they fall in
    /// the picture (us, vs) as shares of its width and height. Each span holds <see cref="EdgeCount"/>.
    /// </summary>
    public static void Edges(Sprite sprite, Rect rect, Span<float> xs, Span<float> ys, Span<float> us, Span<float> vs)
    {
        var (b, o) = (sprite.Border, sprite.Overhang);
        float w = sprite.Bitmap.Width, h = sprite.Bitmap.Height;
        float cornerLeft = b.Left - o.Left, cornerTop = b.Top - o.Top, cornerRight = b.Right - o.Right, cornerBottom = b.Bottom - o.Bottom;
        var fit = MathF.Min(1f, MathF.Min(rect.Width / MathF.Max(1f, cornerLeft + cornerRight), rect.Height / MathF.Max(1f, cornerTop + cornerBottom)));
        Set(xs, rect.X - o.Left, rect.X, rect.X + cornerLeft * fit, rect.Right - cornerRight * fit, rect.Right, rect.Right + o.Right);
        Set(ys, rect.Y - o.Top, rect.Y, rect.Y + cornerTop * fit, rect.Bottom - cornerBottom * fit, rect.Bottom, rect.Bottom + o.Bottom);
        Set(us, 0f, o.Left / w, b.Left / w, 1f - b.Right / w, 1f - o.Right / w, 1f);
        Set(vs, 0f, o.Top / h, b.Top / h, 1f - b.Bottom / h, 1f - o.Bottom / h, 1f);
    }

    /// <summary>The point of the picture, as shares of its width and height, drawn at a point of the view; null where the image draws nothing.</summary>
    public static Vector2? PictureAt(Sprite sprite, Rect rect, Vector2 point)
    {
        Span<float> xs = stackalloc float[EdgeCount], ys = stackalloc float[EdgeCount], us = stackalloc float[EdgeCount], vs = stackalloc float[EdgeCount];
        Edges(sprite, rect, xs, ys, us, vs);
        return Along(xs, us, point.X) is { } u && Along(ys, vs, point.Y) is { } v ? new Vector2(u, v) : null;
    }

    private static float? Along(ReadOnlySpan<float> edges, ReadOnlySpan<float> shares, float at)
    {
        for (var i = 0; i < EdgeCount - 1; i++)
        {
            if (at < edges[i] || at > edges[i + 1] || edges[i + 1] <= edges[i]) continue;
            return shares[i] + (shares[i + 1] - shares[i]) * (at - edges[i]) / (edges[i + 1] - edges[i]);
        }
        return null;
    }

    private static void Set(Span<float> edges, float a, float b, float c, float d, float e, float f)
    {
        edges[0] = a;
        edges[1] = b;
        edges[2] = c;
        edges[3] = d;
        edges[4] = e;
        edges[5] = f;
    }
}
