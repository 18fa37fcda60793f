namespace Minigolf.Engine.Input;

/// <summary>
/// The keyboard keys the game listens to, as a set: menus on Escape, fullscreen on F11, aiming
/// with the arrows, shooting with Space or Enter, and the course editor's shortcuts (Control with
/// Z, Y, S, L and N; letters and digits for its tools, Delete for what is selected).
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

    /// <summary>Either Control key.</summary>
    Control = 1 << 8,
    A = 1 << 9,
    D = 1 << 10,
    E = 1 << 11,
    G = 1 << 12,
    H = 1 << 13,
    I = 1 << 14,
    K = 1 << 15,
    L = 1 << 16,
    N = 1 << 17,
    O = 1 << 18,
    P = 1 << 19,
    S = 1 << 20,
    T = 1 << 21,
    W = 1 << 22,
    Y = 1 << 23,
    Z = 1 << 24,
    Digit1 = 1 << 25,
    Digit2 = 1 << 26,
    Digit3 = 1 << 27,
    Digit4 = 1 << 28,
    Delete = 1 << 29,
}
