namespace Minigolf.Engine.Rendering.Text;

/// <summary>
/// A text laid out in a box: the pixel size it is drawn at (its own, or the largest that fits)
/// and its lines. Kept from frame to frame and laid out again only when the text, the box or
/// the sizes change, so a label that stays as it is costs nothing to lay out.
/// </summary>
public sealed class TextBlock
{
    private (int Start, int End, float Width)[] lines = new (int, int, float)[4];
    private Font? font;
    private string text = "";
    private float width = float.NaN, height, fontSize, minSize, maxSize;
    private bool autoSize;

    /// <summary>The pixel size the text is drawn at; 0 or less draws nothing.</summary>
    public float Size { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>A line's characters, from its start up to before its end, and its width in em.</summary>
    public (int Start, int End, float Width) Line(int index) =>
        (uint)index < (uint)LineCount ? lines[index] : throw new ArgumentOutOfRangeException(nameof(index), $"the text has {LineCount} lines, not line {index}");

    /// <summary>
    /// Lays the text out in a box of pixels: at the fixed size, or with autoSize at the largest
    /// whole size from min to max that fits. Does nothing when nothing changed since last time.
    /// </summary>
    public void LayOut(Font font, string text, float width, float height, float fontSize, bool autoSize, float minSize, float maxSize)
    {
        if (ReferenceEquals(font, this.font) && string.Equals(text, this.text, StringComparison.Ordinal) && width == this.width
            && height == this.height && fontSize == this.fontSize && autoSize == this.autoSize && minSize == this.minSize && maxSize == this.maxSize)
            return;
        (this.font, this.text, this.width, this.height, this.fontSize, this.autoSize, this.minSize, this.maxSize) =
            (font, text, width, height, fontSize, autoSize, minSize, maxSize);
        Size = autoSize ? TextLayout.FitSize(font, text, width, height, minSize, maxSize) : fontSize;
        LineCount = 0;
        if (Size <= 0f) return;
        var maxWidth = width / Size;
        for (var start = 0; start < text.Length;)
        {
            var (end, next, lineWidth) = TextLayout.NextLine(font, text, start, maxWidth);
            if (LineCount == lines.Length) Array.Resize(ref lines, LineCount * 2);
            lines[LineCount++] = (start, end, lineWidth);
            start = next;
        }
    }
}
