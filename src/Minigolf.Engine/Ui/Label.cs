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

    // A copy lays its own text out.
    protected internal override void OnCloned() => block = new TextBlock();
}
