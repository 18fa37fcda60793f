using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Text;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

public enum TextAlignment { Left, Center, Right }

/// <summary>A text label filling its rect. With automatic sizing the text takes the largest size that fits, up to MaxFontSize.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 32f;
    public bool AutoSize { get; set; }
    public float MinFontSize { get; set; } = 10f;

    /// <summary>The largest size automatic sizing may use.</summary>
    public float MaxFontSize { get; set; } = 72f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool RaycastTarget { get; set; }

    private TextBlock block = new();

    /// <summary>The text laid out in a box of this size, kept until the text, the box or the sizes change.</summary>
    public TextBlock LayOut(Font font, float width, float height)
    {
        block.LayOut(font, Text, width, height, FontSize, AutoSize, MinFontSize, MaxFontSize);
        return block;
    }

    /// <summary>
    /// Where a laid-out line starts, the pen at its top-left, in a rect of view pixels: the lines
    /// are centred top to bottom and aligned left, centre or right.
    /// </summary>
    public Vector2 LinePen(TextBlock laidOut, int line, Rect rect)
    {
        var size = laidOut.Size;
        var width = laidOut.Line(line).Width * size;
        var top = rect.Y + (rect.Height - laidOut.LineCount * Font.LineHeight * size) * 0.5f;
        var x = Alignment switch
        {
            TextAlignment.Left => rect.X,
            TextAlignment.Right => rect.Right - width,
            _ => rect.X + (rect.Width - width) * 0.5f,
        };
        return new Vector2(x, top + line * Font.LineHeight * size);
    }

    /// <summary>The box the text covers when laid out in a rect of view pixels: its lines, each a line high; empty text covers nothing.</summary>
    public Rect TextBounds(Font font, Rect rect)
    {
        var laidOut = LayOut(font, rect.Width, rect.Height);
        if (laidOut.LineCount == 0) return new Rect(rect.Center.X, rect.Center.Y, 0f, 0f);
        float left = float.MaxValue, right = float.MinValue;
        for (var i = 0; i < laidOut.LineCount; i++)
        {
            var pen = LinePen(laidOut, i, rect);
            left = MathF.Min(left, pen.X);
            right = MathF.Max(right, pen.X + laidOut.Line(i).Width * laidOut.Size);
        }
        var top = LinePen(laidOut, 0, rect).Y;
        return new Rect(left, top, right - left, laidOut.LineCount * Font.LineHeight * laidOut.Size);
    }

    // A copy lays its own text out.
    protected internal override void OnCloned() => block = new TextBlock();
}
