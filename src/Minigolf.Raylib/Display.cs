using System.Runtime.InteropServices;

namespace Minigolf.Raylib;

/// <summary>
/// Whether a desktop display is there to open a window on. Raylib crashes the whole process
/// when it cannot open the display, so on Linux we knock on the X server ourselves first
/// (Raylib talks X11 only; Wayland desktops provide it through XWayland).
/// </summary>
public static partial class Display
{
    public static string Name => Environment.GetEnvironmentVariable("DISPLAY") ?? "";

    public static void EnsureAvailable()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Name.Length == 0)
        {
            var wayland = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "" : " (a Wayland display needs XWayland)";
            throw new DisplayUnavailableException($"there is no display to open the game window on: DISPLAY is not set{wayland}; run with --headless instead");
        }
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(Name);
        }
        catch (DllNotFoundException)
        {
            throw new DisplayUnavailableException("the game window needs the X11 library libX11.so.6, which is not installed");
        }
        if (connection == IntPtr.Zero)
            throw new DisplayUnavailableException($"the display '{Name}' cannot be opened; run with --headless to play without a window");
        XCloseDisplay(connection);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
