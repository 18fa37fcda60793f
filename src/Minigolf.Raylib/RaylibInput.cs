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
    public PointerSample Sample(long frame)
    {
        var keys = Key.None;
        if (IsKeyDown(KeyboardKey.Escape)) keys |= Key.Escape;
        if (IsKeyDown(KeyboardKey.F11)) keys |= Key.F11;
        return new PointerSample(
            GetMousePosition(),
            IsMouseButtonDown(MouseButton.Left),
            IsMouseButtonDown(MouseButton.Right),
            IsWindowFocused(),
            keys);
    }
}
