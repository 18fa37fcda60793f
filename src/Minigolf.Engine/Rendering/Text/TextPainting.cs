using System.Numerics;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Engine.Rendering.Text;

/// <summary>Writes a line of text into a bitmap with the game's font: captions of pictures made without a window.</summary>
public static class TextPainting
{
    /// <summary>Writes the text on one line with the pen at the line's top-left, at a size in pixels; returns the width written, in pixels.</summary>
    public static float Write(Painter painter, Font font, string text, Vector2 pen, float size, Color color)
    {
        var start = pen.X;
        foreach (var c in text)
        {
            if (c != ' ')
            {
                var glyph = font.Glyph(c, size, out var scale);
                painter.DrawMapped(glyph.Bitmap, pen + Font.GlyphOffset * size, new Vector2(scale, 0f), new Vector2(0f, scale), color);
            }
            pen.X += font.Advance(c) * size;
        }
        return pen.X - start;
    }
}
