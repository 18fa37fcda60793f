using System.Runtime.InteropServices;

namespace Minigolf.Raylib;

/// <summary>
/// Our own connection to the X display, opened before Raylib's and closed after it. Raylib
/// crashes the whole process when it cannot open the display, so we knock first and give a
/// clear error instead. Holding the connection also keeps an X server from resetting between
/// windows (it does when its last client leaves, and refuses newcomers meanwhile).
/// Raylib talks X11 only; Wayland desktops provide it through XWayland.
/// </summary>
internal sealed partial class DisplayConnection : IDisposable
{
    private const int Attempts = 20;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(25);

    private IntPtr connection;

    private DisplayConnection(IntPtr connection) => this.connection = connection;

    public static string Name => Environment.GetEnvironmentVariable("DISPLAY") ?? "";

    /// <summary>Connects to the display, or throws <see cref="DisplayUnavailableException"/>; nothing to do off Linux.</summary>
    public static DisplayConnection Open()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayConnection(IntPtr.Zero);
        if (Name.Length == 0)
        {
            var wayland = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "" : " (a Wayland display needs XWayland)";
            throw new DisplayUnavailableException($"there is no display to open the game window on: DISPLAY is not set{wayland}; run with --headless instead");
        }
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                var connection = XOpenDisplay(Name);
                if (connection != IntPtr.Zero) return new DisplayConnection(connection);
                if (attempt == Attempts)
                    throw new DisplayUnavailableException($"the display '{Name}' cannot be opened; run with --headless to play without a window");
                Thread.Sleep(Pause);
            }
        }
        catch (DllNotFoundException)
        {
            throw new DisplayUnavailableException("the game window needs the X11 library libX11.so.6, which is not installed");
        }
    }

    public void Dispose()
    {
        if (connection == IntPtr.Zero) return;
        XCloseDisplay(connection);
        connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
