using Minigolf.Engine.Rendering.Text;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>
/// On a plate whose label says more at one time than another (a hint, a message): the plate
/// keeps its least height while the label's text fits it at <see cref="leastSize"/> or larger,
/// and grows a line at a time beyond that, up to a greatest height, so that a long text neither
/// spills nor shrinks to nothing. The plate grows away from its pivot; the label is anchored to
/// the plate's edges, keeps its inset, and still shrinks its text if even the greatest height is
/// too little.
/// </summary>
public sealed class GrowWithText : Component
{
    public Label? label;
    public float minHeight;
    public float maxHeight;

    /// <summary>The smallest text size, in view pixels, the plate takes before it grows.</summary>
    public float leastSize;

    private string? measured;

    protected internal override void Update() => Fit();

    /// <summary>Sets the plate's height for the label's text now; each frame does it when the text has changed.</summary>
    public void Fit()
    {
        if (label?.GetComponent<RectTransform>() is not { } box || GetComponent<RectTransform>() is not { } plate || ReferenceEquals(label.Text, measured)) return;
        measured = label.Text;
        var (plateRect, labelRect) = (UiLayout.ScreenRect(plate), UiLayout.ScreenRect(box));
        var padding = plateRect.Height - labelRect.Height;
        var height = minHeight;
        if (leastSize > 0f && labelRect.Width > 0f && !TextLayout.Fits(Font.Metrics, label.Text, leastSize, labelRect.Width, minHeight - padding))
            height = TextLayout.LineCount(Font.Metrics, label.Text, labelRect.Width / leastSize) * Font.LineHeight * leastSize + padding;
        plate.SizeDelta = plate.SizeDelta with { Y = Math.Clamp(height, minHeight, maxHeight) };
    }
}
