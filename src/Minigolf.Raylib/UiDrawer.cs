using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Raylib;

/// <summary>
/// Draws UI images and labels into their rects. A button tints the image on its object by its
/// state; a sprite with a border is laid out by <see cref="NineSlice"/>.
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
        const int Edges = NineSlice.EdgeCount;
        Span<float> xs = stackalloc float[Edges], ys = stackalloc float[Edges], us = stackalloc float[Edges], vs = stackalloc float[Edges];
        NineSlice.Edges(sprite, rect, xs, ys, us, vs);
        for (var row = 0; row < Edges - 1; row++)
        for (var col = 0; col < Edges - 1; col++)
        {
            var width = xs[col + 1] - xs[col];
            var height = ys[row + 1] - ys[row];
            if (width <= 0f || height <= 0f) continue;
            quads.Rect(xs[col], ys[row], width, height, uv.Part(us[col], vs[row], us[col + 1], vs[row + 1]), tint);
        }
    }
}
