using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Raylib;

/// <summary>
/// Draws UI images and labels into their rects. A button tints the image on its object by its
/// state; a sprite with a border is stretched in nine slices so its edges keep their size.
/// </summary>
internal sealed class UiDrawer
{
    private readonly QuadBatch quads;
    private readonly TextDrawer text;

    public UiDrawer(QuadBatch quads, TextDrawer text)
    {
        this.quads = quads;
        this.text = text;
    }

    public void Draw(ReadOnlySpan<Component> elements)
    {
        foreach (var element in elements)
        {
            if (element.GetComponent<RectTransform>() is not { } rt) continue;
            var rect = UiLayout.ScreenRect(rt);
            // Screens waiting off the view cost nothing: no quads, and no picture uploaded for them.
            if (element is Image image && rect.Overlaps(UiLayout.View)) DrawImage(image, rect);
            else if (element is Label label) text.Draw(label, rect);
        }
    }

    private void DrawImage(Image image, Rect rect)
    {
        var tint = image.Color;
        if (image.GetComponent<Button>() is { Enabled: true } button) tint *= button.CurrentTint;
        if (tint.A <= 0f) return;
        if (image.Sprite is not { } sprite)
        {
            quads.Rect(rect.X, rect.Y, rect.Width, rect.Height, quads.Atlas.White, tint);
            return;
        }
        if (!quads.Atlas.TryGet(sprite, out var uv)) return;
        if (sprite.Border.IsEmpty) quads.Rect(rect.X, rect.Y, rect.Width, rect.Height, uv, tint);
        else DrawSliced(sprite, uv, rect, tint);
    }

    // Nine slices, and the overhang (a shadow) beyond the rect as a frame of its own: twenty-five
    // at most. The overhang keeps its size; the corners shrink together when the rect is smaller
    // than two of them.
    private void DrawSliced(Sprite sprite, AtlasRegion uv, Rect rect, Color tint)
    {
        var (b, o) = (sprite.Border, sprite.Overhang);
        float w = sprite.Bitmap.Width, h = sprite.Bitmap.Height;
        float cornerLeft = b.Left - o.Left, cornerTop = b.Top - o.Top, cornerRight = b.Right - o.Right, cornerBottom = b.Bottom - o.Bottom;
        var fitX = MathF.Min(1f, rect.Width / MathF.Max(1f, cornerLeft + cornerRight));
        var fitY = MathF.Min(1f, rect.Height / MathF.Max(1f, cornerTop + cornerBottom));
        Span<float> xs = stackalloc float[] { rect.X - o.Left, rect.X, rect.X + cornerLeft * fitX, rect.Right - cornerRight * fitX, rect.Right, rect.Right + o.Right };
        Span<float> ys = stackalloc float[] { rect.Y - o.Top, rect.Y, rect.Y + cornerTop * fitY, rect.Bottom - cornerBottom * fitY, rect.Bottom, rect.Bottom + o.Bottom };
        Span<float> us = stackalloc float[] { 0f, o.Left / w, b.Left / w, 1f - b.Right / w, 1f - o.Right / w, 1f };
        Span<float> vs = stackalloc float[] { 0f, o.Top / h, b.Top / h, 1f - b.Bottom / h, 1f - o.Bottom / h, 1f };
        for (var row = 0; row < 5; row++)
        for (var col = 0; col < 5; col++)
        {
            var width = xs[col + 1] - xs[col];
            var height = ys[row + 1] - ys[row];
            if (width <= 0f || height <= 0f) continue;
            quads.Rect(xs[col], ys[row], width, height, uv.Part(us[col], vs[row], us[col + 1], vs[row + 1]), tint);
        }
    }
}
