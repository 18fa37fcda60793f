/*
 * Checks how anchors, pivot, position and size turn into a rectangle in the 1280 by 720 view,
 * whose y grows downwards. The local Element helper sets those values raw, so each test states the
 * full input of UiLayout.ScreenRect. Cases covers elements directly under a canvas; the remaining
 * tests cover nesting, a canvas with a rect of its own, and the edges of Rect.Contains.
 */
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Tests.Engine.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// Anchors and pivot are fractions, of the parent and of the element itself; position and size
    /// are in view pixels. A null parent leaves the element as a root.
    /// </summary>
    private static RectTransform Element(Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject("element");
        if (parent != null) go.Transform.SetParent(parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// The size is the anchor span plus the size delta, and the pivot point sits at the anchor plus
    /// the position. For the bar on top the width is 1280 - 40 = 1240, and its middle at 640 puts
    /// the left edge at 640 - 620 = 20.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // centred box, centred pivot
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(540, 310, 200, 100) },
        // top-left corner, pivot top-left, pushed right and down
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 40), new Rect(10, 20, 50, 40) },
        // bottom-right corner, pivot bottom-right, pulled back inside
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new Rect(1170, 660, 100, 50) },
        // stretched over the full width with a margin of 20 on each side, a bar on top
        { Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(-40, 60), new Rect(20, 0, 1240, 60) },
        // stretched both ways with no extra size fills the parent
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 1280, 720) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Root_element_is_placed_in_the_view(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Assert.Equal(expected, UiLayout.ScreenRect(Element(canvas.Transform, min, max, pivot, position, size)));
    }

    [Fact]
    public void Child_is_placed_in_its_parent_element_and_skips_plain_objects_between()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Element(canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(400, 200));
        // This object has no RectTransform, so the child's anchors must refer to the panel two
        // levels up.
        var group = new GameObject("group");
        group.Transform.SetParent(panel.Transform);
        var child = Element(group.Transform, new(1, 1), new(1, 1), new(1, 1), Vector2.Zero, new(50, 30));

        // The panel spans (100, 100) to (500, 300). The child's bottom-right corner is pinned to
        // the panel's, so it starts at (500 - 50, 300 - 30).
        Assert.Equal(new Rect(450, 270, 50, 30), UiLayout.ScreenRect(child));
    }

    [Fact]
    public void Canvas_with_its_own_rect_fills_the_view()
    {
        // The rect asks for a centred box of 100 by 100, which must be ignored once the object
        // carries a Canvas.
        var canvas = Element(null, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        canvas.GameObject.AddComponent<Canvas>();
        Assert.Equal(UiLayout.View, UiLayout.ScreenRect(canvas));
    }

    [Fact]
    public void Contains_takes_the_top_left_edges_but_not_the_bottom_right()
    {
        // The rectangle runs from 10 up to but not including 30 on both axes, so two rectangles
        // that touch never both contain a point on their shared edge.
        var r = new Rect(10, 10, 20, 20);
        Assert.True(r.Contains(new(10, 10)));
        Assert.True(r.Contains(new(29.9f, 29.9f)));
        Assert.False(r.Contains(new(30, 20)));
        Assert.False(r.Contains(new(9.9f, 20)));
    }
}
