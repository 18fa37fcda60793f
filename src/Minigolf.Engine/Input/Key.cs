namespace Minigolf.Engine.Input;

/// <summary>
/// The keyboard keys the game listens to, as a set: menus on Escape, fullscreen on F11, and
/// aiming with the arrows, shooting with Space or Enter.
/// </summary>
[Flags]
public enum Key
{
    None = 0,
    Escape = 1,
    F11 = 2,
    Left = 4,
    Right = 8,
    Up = 16,
    Down = 32,
    Space = 64,
    Enter = 128,
}
