using Minigolf.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>
/// The mouse and keyboard of the window. The window host maps the mouse into the view, so
/// positions are view pixels; the left button is the primary one, the right the secondary.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private PressLatch primary, secondary, escape, f11;

    public PointerSample Sample(long frame)
    {
        var keys = Key.None;
        if (escape.Held(IsKeyDown(KeyboardKey.Escape), IsKeyPressed(KeyboardKey.Escape))) keys |= Key.Escape;
        if (f11.Held(IsKeyDown(KeyboardKey.F11), IsKeyPressed(KeyboardKey.F11))) keys |= Key.F11;
        return new PointerSample(
            GetMousePosition(),
            primary.Held(IsMouseButtonDown(MouseButton.Left), IsMouseButtonPressed(MouseButton.Left)),
            secondary.Held(IsMouseButtonDown(MouseButton.Right), IsMouseButtonPressed(MouseButton.Right)),
            IsWindowFocused(),
            keys);
    }

    /// <summary>
    /// A tap quicker than a frame (a touchpad's tap-to-click) is both pressed and released by
    /// the time the frame looks: it is reported held for this frame and let go on the next.
    /// </summary>
    private struct PressLatch
    {
        private bool releaseOwed;

        public bool Held(bool down, bool pressedThisFrame)
        {
            if (releaseOwed)
            {
                releaseOwed = false;
                return false;
            }
            if (!down && pressedThisFrame)
            {
                releaseOwed = true;
                return true;
            }
            return down;
        }
    }
}
