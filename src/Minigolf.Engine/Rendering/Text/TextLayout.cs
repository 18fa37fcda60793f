namespace Minigolf.Engine.Rendering.Text;

/// <summary>
/// Breaks text into lines that fit a width (at spaces, and always at line feeds; a word wider
/// than the width stays whole) and finds the largest size at which text fits a box.
/// Works on the string in place, without garbage, so labels can be laid out every frame.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// The line that starts at <paramref name="start"/>: its characters end before
    /// <c>End</c>, the next line starts at <c>Next</c>, and it is <c>Width</c> em wide.
    /// Widths are in em, so the layout holds for any size: divide pixels by the font size.
    /// </summary>
    public static (int End, int Next, float Width) NextLine(Font font, string text, int start, float maxWidth)
    {
        var width = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n') return (i, i + 1, width);
            if (c == ' ')
            {
                breakAt = i;
                widthAtBreak = width;
            }
            width += font.Advance(c);
            if (width > maxWidth && c != ' ' && breakAt > start)
                return (breakAt, breakAt + 1, widthAtBreak);
        }
        return (text.Length, text.Length, width);
    }

    /// <summary>How many lines the text takes at this width (em).</summary>
    public static int LineCount(Font font, string text, float maxWidth)
    {
        var lines = 0;
        for (var start = 0; start < text.Length; lines++)
            start = NextLine(font, text, start, maxWidth).Next;
        return lines;
    }

    /// <summary>Whether the text fits a box of pixels when drawn at a pixel size.</summary>
    public static bool Fits(Font font, string text, float size, float width, float height)
    {
        // A hair of slack, so that text made to measure is not refused for a rounding error.
        const float Slack = 0.001f;
        var maxWidth = width / size + Slack;
        var lines = 0;
        for (var start = 0; start < text.Length;)
        {
            var (_, next, lineWidth) = NextLine(font, text, start, maxWidth);
            if (lineWidth > maxWidth) return false;
            lines++;
            start = next;
        }
        return lines * Font.LineHeight * size <= height + Slack * size;
    }

    /// <summary>The largest whole pixel size from min to max at which the text fits the box; min when none does.</summary>
    public static float FitSize(Font font, string text, float width, float height, float min, float max)
    {
        var lo = (int)MathF.Ceiling(min);
        var hi = (int)MathF.Floor(max);
        if (hi < lo) return min;
        if (!Fits(font, text, lo, width, height)) return lo;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Fits(font, text, mid, width, height)) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}
