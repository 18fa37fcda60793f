using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>Where UI elements land on the 1280×720 view.</summary>
public static class UiLayout
{
    /// <summary>The whole view: the rect a canvas fills.</summary>
    public static readonly Rect View = new(0, 0, GameRuntime.ViewWidth, GameRuntime.ViewHeight);

    /// <summary>
    /// The element's rect in view pixels, from its anchors inside the rect of the nearest
    /// ancestor element; an element with no ancestor element, or one on a canvas, fills the view.
    /// </summary>
    public static Rect ScreenRect(RectTransform rt)
    {
        // Kept until something moves: elements are asked for again and again, by the drawing
        // and by every hit test, and each asks its parents in turn.
        var changes = rt.GameObject.Scene?.Runtime.Scenes.Changes;
        if (changes != null && rt.KnownAt == changes.Layout) return rt.KnownRect;
        var rect = WorkOut(rt);
        if (changes != null)
        {
            rt.KnownRect = rect;
            rt.KnownAt = changes.Layout;
        }
        return rect;
    }

    private static Rect WorkOut(RectTransform rt)
    {
        if (rt.GameObject.GetComponent<Canvas>() != null) return View;
        var parent = ParentRect(rt.Transform.Parent);
        var anchorLeft = parent.X + rt.AnchorMin.X * parent.Width;
        var anchorTop = parent.Y + rt.AnchorMin.Y * parent.Height;
        var anchorRight = parent.X + rt.AnchorMax.X * parent.Width;
        var anchorBottom = parent.Y + rt.AnchorMax.Y * parent.Height;
        var width = anchorRight - anchorLeft + rt.SizeDelta.X;
        var height = anchorBottom - anchorTop + rt.SizeDelta.Y;

        // The pivot sits on the matching point between the anchors, moved by the anchored position.
        var pivotX = anchorLeft + (anchorRight - anchorLeft) * rt.Pivot.X + rt.AnchoredPosition.X;
        var pivotY = anchorTop + (anchorBottom - anchorTop) * rt.Pivot.Y + rt.AnchoredPosition.Y;
        return new Rect(pivotX - rt.Pivot.X * width, pivotY - rt.Pivot.Y * height, width, height);
    }

    private static Rect ParentRect(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var element = t.GameObject.GetComponent<RectTransform>();
            if (element != null) return ScreenRect(element);
            if (t.GameObject.GetComponent<Canvas>() != null) return View;
        }
        return View;
    }
}
