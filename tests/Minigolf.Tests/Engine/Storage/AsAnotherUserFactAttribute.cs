namespace Minigolf.Tests.Engine.Storage;

/// <summary>
/// A test that, run by the superuser, plays the game as the user "nobody" (permissions do not
/// hold for the superuser). It is skipped, with the reason, where that user cannot reach the
/// program: a checkout under a private home folder, say.
/// </summary>
public sealed class AsAnotherUserFactAttribute : FactAttribute
{
    public AsAnotherUserFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return;
        if (!File.Exists("/usr/bin/setpriv")) Skip = "run as root without setpriv, the test cannot play as another user";
        else if ((Unreachable(Environment.ProcessPath!) ?? Unreachable(typeof(Minigolf.App.AppMain).Assembly.Location)) is { } path)
            Skip = $"the user 'nobody' cannot reach {path}, so the game cannot be played as another user here";
    }

    /// <summary>The first folder on the way to a file that others may not pass, or the file when they may not read it; null when all is open.</summary>
    private static string? Unreachable(string file)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if ((File.GetUnixFileMode(file) & UnixFileMode.OtherRead) == 0) return file;
        for (var dir = Path.GetDirectoryName(Path.GetFullPath(file)); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
            if ((File.GetUnixFileMode(dir) & UnixFileMode.OtherExecute) == 0) return dir;
        return null;
    }
}
