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
    // Each key the game knows and the keyboard keys that make it; either Control or Shift key counts.
    private static readonly (Key Key, KeyboardKey First, KeyboardKey Second)[] keyTable = KeyTable();

    private static (Key, KeyboardKey, KeyboardKey)[] KeyTable()
    {
        var table = new List<(Key, KeyboardKey, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape, KeyboardKey.Escape), (Key.F11, KeyboardKey.F11, KeyboardKey.F11),
            (Key.Left, KeyboardKey.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
            (Key.Control, KeyboardKey.LeftControl, KeyboardKey.RightControl), (Key.Shift, KeyboardKey.LeftShift, KeyboardKey.RightShift),
            (Key.Delete, KeyboardKey.Delete, KeyboardKey.Backspace),
        };
        for (var i = 0; i < 26; i++) table.Add((Key.A.Shifted(i), KeyboardKey.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) table.Add((Key.Digit0.Shifted(i), KeyboardKey.Zero + i, KeyboardKey.Kp0 + i));
        return table.ToArray();
    }

    private readonly PressLatch[] keyLatches = new PressLatch[keyTable.Length];
    private PressLatch primary, secondary;
    private readonly System.Text.StringBuilder typed = new();

    public PointerSample Sample(long frame)
    {
        var keys = Key.None;
        for (var i = 0; i < keyTable.Length; i++)
        {
            var (key, first, second) = keyTable[i];
            var down = IsKeyDown(first) || IsKeyDown(second);
            var pressed = IsKeyPressed(first) || IsKeyPressed(second);
            if (keyLatches[i].Held(down, pressed)) keys |= key;
        }
        return new PointerSample(
            GetMousePosition(),
            primary.Held(IsMouseButtonDown(MouseButton.Left), IsMouseButtonPressed(MouseButton.Left)),
            secondary.Held(IsMouseButtonDown(MouseButton.Right), IsMouseButtonPressed(MouseButton.Right)),
            IsWindowFocused(),
            keys,
            TypedSinceLastFrame());
    }

    // The characters the keyboard typed, as the system's layout made them; a text only when there were some.
    private string? TypedSinceLastFrame()
    {
        typed.Clear();
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c is > 0 and <= char.MaxValue) typed.Append((char)c);
        return typed.Length == 0 ? null : typed.ToString();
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
