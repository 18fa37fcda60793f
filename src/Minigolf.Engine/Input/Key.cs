namespace Minigolf.Engine.Input;

/// <summary>
/// The keyboard keys the game listens to, as a set: menus on Escape, fullscreen on F11, and the
/// course editor's shortcuts (Control with Z, Y, S, L and N; letters and digits for its tools).
/// </summary>
[Flags]
public enum Key
{
    None = 0,
    Escape = 1,
    F11 = 1 << 1,

    /// <summary>Either Control key.</summary>
    Control = 1 << 2,
    A = 1 << 3,
    D = 1 << 4,
    E = 1 << 5,
    G = 1 << 6,
    H = 1 << 7,
    I = 1 << 8,
    K = 1 << 9,
    L = 1 << 10,
    N = 1 << 11,
    O = 1 << 12,
    P = 1 << 13,
    S = 1 << 14,
    T = 1 << 15,
    W = 1 << 16,
    Y = 1 << 17,
    Z = 1 << 18,
    Digit1 = 1 << 19,
    Digit2 = 1 << 20,
    Digit3 = 1 << 21,
}
