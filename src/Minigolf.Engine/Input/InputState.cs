using System.Numerics;

namespace Minigolf.Engine.Input;

public enum PointerButton { Primary = 0, Secondary = 1 }

/// <summary>
/// The frame's input as the game reads it: the touch list, the pointer buttons and the
/// pointer position. The primary button is the first touch: it begins, moves or stays,
/// ends on release, and is cancelled when the window loses the focus.
/// </summary>
public sealed class InputState
{
    private readonly Touch[] touches = new Touch[1];
    private PointerSample previous;
    private bool touchOpen;

    public int TouchCount { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    private bool primaryHeld, primaryDown, primaryUp, secondaryHeld, secondaryDown, secondaryUp;
    private Key keysHeld, keysDown, keysUp;

    public Touch GetTouch(int index) =>
        index >= 0 && index < TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetButton(PointerButton button) => button == PointerButton.Primary ? primaryHeld : secondaryHeld;
    public bool GetButtonDown(PointerButton button) => button == PointerButton.Primary ? primaryDown : secondaryDown;
    public bool GetButtonUp(PointerButton button) => button == PointerButton.Primary ? primaryUp : secondaryUp;

    /// <summary>The characters typed this frame, in order; empty when none were (or the window has no focus).</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Whether the key is held this frame.</summary>
    public bool GetKey(Key key) => (keysHeld & key) != 0;

    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(Key key) => (keysDown & key) != 0;

    /// <summary>Whether the key was let go this frame.</summary>
    public bool GetKeyUp(Key key) => (keysUp & key) != 0;

    internal void Update(PointerSample sample)
    {
        var keys = sample.Focused ? sample.Keys : Key.None;
        keysDown = keys & ~keysHeld;
        keysUp = keysHeld & ~keys;
        keysHeld = keys;
        TypedText = sample.Focused ? sample.Typed ?? "" : "";

        var primary = sample.Primary && sample.Focused;
        var secondary = sample.Secondary && sample.Focused;
        primaryDown = primary && !primaryHeld;
        primaryUp = !primary && primaryHeld;
        secondaryDown = secondary && !secondaryHeld;
        secondaryUp = !secondary && secondaryHeld;
        primaryHeld = primary;
        secondaryHeld = secondary;
        PointerPosition = sample.Position;

        TouchCount = 0;
        if (primaryDown)
        {
            Set(TouchPhase.Began, sample.Position);
            touchOpen = true;
        }
        else if (touchOpen && primary)
            Set(sample.Position != previous.Position ? TouchPhase.Moved : TouchPhase.Stationary, sample.Position);
        else if (touchOpen)
        {
            Set(sample.Focused ? TouchPhase.Ended : TouchPhase.Canceled, sample.Focused ? sample.Position : previous.Position);
            touchOpen = false;
        }
        previous = sample;
    }

    private void Set(TouchPhase phase, Vector2 position)
    {
        touches[0] = new Touch(0, position, phase);
        TouchCount = 1;
    }
}
