using System.Runtime.InteropServices;

namespace Minigolf.Raylib;

/// <summary>
/// Holds back what native libraries write to the process's standard error for a while. Opening
/// the sound device on a machine without one makes the sound system print a page of its own
/// complaints; the game says it once, in its own words.
/// </summary>
internal sealed partial class QuietNativeErrors : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private readonly int saved = -1;

    private QuietNativeErrors()
    {
        if (!OperatingSystem.IsLinux()) return;
        var nowhere = open("/dev/null", WriteOnly);
        if (nowhere < 0) return;
        saved = dup(StandardError);
        if (saved >= 0) dup2(nowhere, StandardError);
        close(nowhere);
    }

    public static QuietNativeErrors Begin() => new();

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, StandardError);
        close(saved);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
