using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>
/// Where a UI element sits inside its parent element (or the canvas), in canvas units: the
/// 1280×720 view, origin top-left, y down. Anchors and pivot are fractions of the parent's and
/// own size, (0,0) top-left; the anchored position offsets the pivot from the anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>Size added to the span between the anchors; with both anchors equal it is the size.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The rect last worked out for this element, and the layout count it holds for.</summary>
    internal Rect KnownRect;
    internal long KnownAt = -1;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        LayoutChanged();
    }

    // A copy works its own rect out: the original's may not hold in the copy's place.
    protected internal override void OnCloned() => KnownAt = -1;
}
