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
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the span between the anchors; with both anchors equal it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);
}
