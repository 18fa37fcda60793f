namespace Minigolf.Engine.Input;

/// <summary>The keyboard keys the game listens to, as a set: menus on Escape, fullscreen on F11.</summary>
[Flags]
public enum Key
{
    None = 0,
    Escape = 1,
    F11 = 2,
}
