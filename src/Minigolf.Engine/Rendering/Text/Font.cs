using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Engine.Rendering.Text;

/// <summary>
/// The game's one typeface, measured in em units (1 em = the font size in pixels). Glyph
/// pictures are drawn on first use at a few fixed sizes and scaled to the size asked for,
/// never up and at most 1.5 times down, so text stays sharp at any size.
/// </summary>
public sealed class Font
{
    /// <summary>Distance between baselines of two lines.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line to its baseline.</summary>
    public const float Ascent = 0.93f;

    private const float StrokeWidth = 0.1f;

    // Space between letters beyond their outlines, so that round strokes never touch.
    private const float Tracking = 0.04f;
    private const float Margin = 0.08f;
    private const char Fallback = '?';
    private static readonly int[] PixelSizes = { 12, 18, 27, 40, 60, 90, 135 };

    private readonly IReadOnlyDictionary<char, (float Advance, string Strokes)> outlines;
    private readonly Dictionary<(char, int), Sprite> glyphs = new();

    public Font() => outlines = GlyphOutlines.All;

    /// <summary>
    /// A font for measuring text only, never for drawing it: it reads nothing but the outlines,
    /// which every game may read at once, so layouts that are worked out ahead share it.
    /// </summary>
    public static Font Metrics { get; } = new();

    /// <summary>Whether the typeface draws this character (others show as '?').</summary>
    public bool Has(char c) => outlines.ContainsKey(c);

    /// <summary>How far the pen moves after a character, in em.</summary>
    public float Advance(char c) => Outline(c).Advance + Tracking;

    /// <summary>Width of a run of text on one line, in em.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var c in text) width += Advance(c);
        return width;
    }

    /// <summary>
    /// The picture of a character for text of a pixel size, and how much to scale it down. The
    /// picture's left edge lies <see cref="Margin"/> em before the pen, its top on the line's top
    /// less the margin.
    /// </summary>
    public Sprite Glyph(char c, float pixelSize, out float scale)
    {
        var tier = PixelSizes[^1];
        foreach (var size in PixelSizes)
        {
            if (size < pixelSize) continue;
            tier = size;
            break;
        }
        scale = pixelSize / tier;
        if (!Has(c)) c = Fallback;
        if (!glyphs.TryGetValue((c, tier), out var sprite))
        {
            sprite = Draw(c, tier);
            glyphs[(c, tier)] = sprite;
        }
        return sprite;
    }

    /// <summary>Where a glyph picture's top-left corner goes, in em, from the pen at the line's top.</summary>
    public static Vector2 GlyphOffset => new(-Margin, -Margin);

    private (float Advance, string Strokes) Outline(char c) =>
        outlines.TryGetValue(c, out var o) ? o : outlines[Fallback];

    private Sprite Draw(char c, int size)
    {
        var (advance, strokes) = Outline(c);
        var width = (int)MathF.Ceiling((advance + 2 * Margin) * size);
        var height = (int)MathF.Ceiling((LineHeight + 2 * Margin) * size);
        var painter = new Painter(width, height);
        var path = ParseStrokes(strokes, p => new Vector2((p.X + Margin) * size, (Ascent + Margin - p.Y) * size), size);
        painter.Stroke(path, StrokeWidth * size, Color.White);
        return painter.ToSprite($"glyph '{c}' {size}px", pixelsPerUnit: size, pivotX: 0f, pivotY: 0f);
    }

    private static StrokePath ParseStrokes(string strokes, Func<Vector2, Vector2> toPixels, float size)
    {
        var path = new StrokePath();
        foreach (var word in strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var n = word[1..].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            switch (word[0])
            {
                case 'M': path.MoveTo(toPixels(new Vector2(n[0], n[1]))); break;
                case 'L': path.LineTo(toPixels(new Vector2(n[0], n[1]))); break;
                case 'D': path.MoveTo(toPixels(new Vector2(n[0], n[1]))).LineTo(toPixels(new Vector2(n[0], n[1]))); break;
                default:
                    path.Arc(toPixels(new Vector2(n[0], n[1])), new Vector2(n[2], n[3]) * size, n[4], n[5], join: word[0] == 'C');
                    break;
            }
        }
        return path;
    }
}
