namespace Minigolf.Raylib;

/// <summary>Whether a desktop display is there to open a window on; opening one without it crashes the process.</summary>
public static class Display
{
    public static string Name =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } x11 ? x11
        : Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";

    public static bool IsAvailable => Name.Length > 0;

    public static void EnsureAvailable()
    {
        if (!IsAvailable)
            throw new DisplayUnavailableException("there is no display to open the game window on (DISPLAY and WAYLAND_DISPLAY are not set); run with --headless instead");
    }
}
