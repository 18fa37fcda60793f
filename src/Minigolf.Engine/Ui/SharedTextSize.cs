using Minigolf.Engine.Rendering.Text;

namespace Minigolf.Engine.Ui;

/// <summary>Labels that read as one row or one page: one text size for all, not each its own.</summary>
public static class SharedTextSize
{
    /// <summary>
    /// Gives every label the largest size, within their own limits, at which each of them fits
    /// its box as it is laid out now; a label still shrinks on its own if its text later grows.
    /// </summary>
    public static float Apply(IReadOnlyList<Label> labels)
    {
        var size = float.MaxValue;
        foreach (var label in labels)
        {
            var box = UiLayout.ScreenRect(label.GetComponent<RectTransform>()
                ?? throw new InvalidOperationException($"label '{label.GameObject.Name}' is not laid out in the UI"));
            var largest = label.AutoSize ? label.MaxFontSize : label.FontSize;
            size = MathF.Min(size, TextLayout.FitSize(Font.Metrics, label.Text, box.Width, box.Height, MathF.Min(label.MinFontSize, largest), largest));
        }
        foreach (var label in labels) (label.FontSize, label.MaxFontSize) = (size, size);
        return size;
    }
}
