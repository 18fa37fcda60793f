using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Text;
using Minigolf.Engine.Ui;

namespace Minigolf.Raylib;

/// <summary>
/// Draws a label's text in its rect with the game's font: wrapped to the rect's width, centred
/// top to bottom, aligned left, centre or right, at its size or the largest that fits.
/// </summary>
internal sealed class TextDrawer
{
    private readonly QuadBatch quads;
    private readonly Font font;

    public TextDrawer(QuadBatch quads, Font font)
    {
        this.quads = quads;
        this.font = font;
    }

    public void Draw(Label label, Rect rect)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text) || label.Color.A <= 0f) return;
        var block = label.LayOut(font, rect.Width, rect.Height);
        var size = block.Size;
        if (size <= 0f) return;
        for (var i = 0; i < block.LineCount; i++)
        {
            var (start, end, width) = block.Line(i);
            var pen = label.LinePen(block, i, rect);
            // A line off the view is passed over whole; letters of a line partly in it are sorted below.
            if (Around(pen, width * size, size).Overlaps(UiLayout.View))
                DrawRun(text, start, end, pen, size, label.Color);
        }
    }

    // Where a run of letters may paint, from the pen at the top-left of its line: a letter's
    // picture has a margin, so it may reach a little past its advance and its line.
    private static Rect Around(Vector2 pen, float width, float size) =>
        new(pen.X - size, pen.Y - size, width + 2 * size, (Font.LineHeight + 2) * size);

    // Characters from start to end with the pen at the top-left of the line.
    private void DrawRun(string text, int start, int end, Vector2 pen, float size, Color color)
    {
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            var advance = font.Advance(c) * size;
            // A letter off the view is neither drawn nor uploaded, nor even made.
            if (c != ' ' && Around(pen, advance, size).Overlaps(UiLayout.View))
            {
                var glyph = font.Glyph(c, size, out var scale);
                if (quads.Atlas.TryGet(glyph, out var uv))
                {
                    var corner = pen + Font.GlyphOffset * size;
                    quads.Rect(corner.X, corner.Y, glyph.Bitmap.Width * scale, glyph.Bitmap.Height * scale, uv, color);
                }
            }
            pen.X += advance;
        }
    }
}
