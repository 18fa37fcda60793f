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

    private void DrawSliced(Sprite sprite, AtlasRegion uv, Rect rect, Color tint)
    {
        var b = sprite.Border;
        float w = sprite.Bitmap.Width, h = sprite.Bitmap.Height;
        // Edges shrink together when the rect is smaller than the two borders.
        var fitX = MathF.Min(1f, rect.Width / MathF.Max(1f, b.Left + b.Right));
        var fitY = MathF.Min(1f, rect.Height / MathF.Max(1f, b.Top + b.Bottom));
        Span<float> xs = stackalloc float[] { rect.X, rect.X + b.Left * fitX, rect.Right - b.Right * fitX, rect.Right };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + b.Top * fitY, rect.Bottom - b.Bottom * fitY, rect.Bottom };
        Span<float> us = stackalloc float[] { 0f, b.Left / w, 1f - b.Right / w, 1f };
        Span<float> vs = stackalloc float[] { 0f, b.Top / h, 1f - b.Bottom / h, 1f };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var width = xs[col + 1] - xs[col];
            var height = ys[row + 1] - ys[row];
            if (width <= 0f || height <= 0f) continue;
            quads.Rect(xs[col], ys[row], width, height, uv.Part(us[col], vs[row], us[col + 1], vs[row + 1]), tint);
        }
    }
}
