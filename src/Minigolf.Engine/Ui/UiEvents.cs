using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>
/// Routes the pointer to the UI (hover, press, click) and, when a press misses the UI and no
/// modal panel shows, to the pointer-press hooks of the object under it in the world.
/// </summary>
public static class UiEvents
{
    /// <summary>
    /// Fills the list (emptied first) with the UI elements under a screen point, topmost first.
    /// An element is an enabled Image or Label with RaycastTarget set, on an active object under
    /// an active canvas of the running scenes, whose rect contains the point. Topmost is the
    /// last drawn: higher canvas sort order, then later in the hierarchy, children over parents.
    /// </summary>
    public static void RaycastAll(Scene scene, Vector2 screenPoint, List<Component> results)
    {
        results.Clear();
        var order = UiPointerState.Of(scene.Runtime).DrawOrder;
        order.CollectUi(scene.Runtime.Scenes);
        var drawn = order.Ui;
        for (var i = drawn.Length - 1; i >= 0; i--)
            if (IsHit(drawn[i], screenPoint)) results.Add(drawn[i]);
    }

    /// <summary>Whether any UI element is under the screen point.</summary>
    public static bool IsPointerOverUi(Scene scene, Vector2 screenPoint)
    {
        var hits = UiPointerState.Of(scene.Runtime).Hits;
        RaycastAll(scene, screenPoint, hits);
        return hits.Count > 0;
    }

    /// <summary>
    /// Screen centre of the first active UI element with this name, in the active scene then among
    /// the kept objects; null when there is none. Scripted clicks aim here.
    /// </summary>
    public static Vector2? FindCentre(Scene scene, string objectName)
    {
        var element = FindElement(scene, objectName);
        var kept = scene.Runtime.Scenes.Persistent;
        if (element == null && kept != scene) element = FindElement(kept, objectName);
        return element == null ? null : UiLayout.ScreenRect(element).Center;
    }

    internal static void Process(Scene scene, InputState input)
    {
        var state = UiPointerState.Of(scene.Runtime);
        // A still pointer keeps what it was over: hover may lag a frame behind moving UI, but
        // every press and release looks afresh.
        if (input.PointerPosition != state.LastPointer || input.GetButtonDown(PointerButton.Primary) || input.GetButtonUp(PointerButton.Primary))
        {
            RaycastAll(scene, input.PointerPosition, state.Hits);
            state.LastPointer = input.PointerPosition;
            state.Top = state.Hits.Count > 0 ? state.Hits[0] : null;
        }
        var top = state.Top;
        var under = top == null ? null : ButtonAbove(top);
        SetHovered(state, under);

        if (input.GetButtonDown(PointerButton.Primary))
        {
            if (top == null && state.OpenPanels == 0) WorldPointer.Press(scene, input.PointerPosition);
            else if (under is { Interactable: true }) state.Pressed = under;
        }
        var pressed = state.Pressed;
        if (pressed == null) return;
        if (input.GetButtonUp(PointerButton.Primary))
        {
            state.Pressed = null;
            pressed.IsPressed = false;
            var cancelled = input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Canceled;
            if (!cancelled && pressed == under && pressed.Interactable) pressed.Click();
            return;
        }
        // A held button looks pressed only while the pointer is over it.
        pressed.IsPressed = pressed == under;
    }

    private static void SetHovered(UiPointerState state, Button? button)
    {
        if (state.Hovered == button) return;
        if (state.Hovered != null) state.Hovered.IsHovered = false;
        state.Hovered = button;
        if (button != null) button.IsHovered = true;
    }

    // The element's own button, or the nearest one above it: a label on a button presses the button.
    private static Button? ButtonAbove(Component element)
    {
        for (var t = element.Transform; t != null; t = t.Parent)
        {
            var button = t.GameObject.GetComponent<Button>();
            if (button != null && button.IsActiveAndEnabled) return button;
        }
        return null;
    }

    private static bool IsHit(Component element, Vector2 point)
    {
        var target = element is Image image ? image.RaycastTarget : element is Label { RaycastTarget: true };
        if (!target) return false;
        var rect = element.GameObject.GetComponent<RectTransform>();
        return rect != null && UiLayout.ScreenRect(rect).Contains(point);
    }

    private static RectTransform? FindElement(Scene scene, string name)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindElementIn(roots[i], name);
            if (found != null) return found;
        }
        return null;
    }

    private static RectTransform? FindElementIn(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name && go.GetComponent<RectTransform>() is { } element) return element;
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            var found = FindElementIn(go.Transform.GetChild(i).GameObject, name);
            if (found != null) return found;
        }
        return null;
    }
}
