/*
 * Checks that a records file the game cannot open is reported once in the log and keeps its
 * content. The test writes the file, takes the search right off its folder, then opens and saves
 * records there, in-process through OpenAndSave or, as root, in a child process through
 * RunAsNobody. Both helpers return log lines, so the same assertion serves either way.
 */
using System.Diagnostics;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;

namespace Minigolf.Tests.Engine.Storage;

/// <summary>
/// A profile folder that may be listed but not searched hides its files from the game: they are
/// there but cannot be read. Permissions do not hold for the superuser, so a run as root plays
/// the game itself as the user "nobody".
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class UnreadableProfileTests
{
    private const string Records = "minigolf records 1\nint 1.1 3\nend\n";

    [AsAnotherUserFact]
    public void Records_in_a_folder_that_cannot_be_searched_get_one_log_line_and_are_never_overwritten()
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile");
        Directory.CreateDirectory(profile);
        File.WriteAllText(Path.Combine(profile, RecordStore.FileName), Records);
        // No execute bit is set for anyone, and on a folder that bit is what permits reaching the
        // entries inside; the read bits still allow listing.
        File.SetUnixFileMode(profile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.OtherWrite);
        try
        {
            var lines = Environment.UserName == "root" ? RunAsNobody(folder, profile) : OpenAndSave(profile);

            Assert.Single(lines, l => l.Contains(Path.Combine(profile, RecordStore.FileName)) && l.Contains("cannot be read"));
        }
        finally
        {
            // The execute bit must come back even when an assertion fails: the final read needs
            // it, and so does TempFolder.Dispose, which swallows only IOException and not a
            // refusal of access.
            File.SetUnixFileMode(profile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Equal(Records, File.ReadAllText(Path.Combine(profile, RecordStore.FileName)));
    }

    private static IReadOnlyList<string> OpenAndSave(string profile)
    {
        var log = GameLog.Captured();
        var store = RecordStore.Open(profile, log);
        // A changed value gives Flush something to save, so an overwrite would show in the file
        // afterwards.
        store.SetInt("1.2", 4);
        store.Flush();
        return log.Lines;
    }

    private static IReadOnlyList<string> RunAsNobody(TempFolder folder, string profile)
    {
        Assert.True(File.Exists("/usr/bin/setpriv"), "running as root, the test needs setpriv to play as another user");
        var home = folder.File("home");
        Directory.CreateDirectory(home);
        // 0x1FF is octal 777: the folder was made by root, and the child running under another id
        // must be able to write to its home.
        File.SetUnixFileMode(home, (UnixFileMode)0x1FF);
        var start = new ProcessStartInfo("/usr/bin/setpriv")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["HOME"] = home, ["DOTNET_CLI_HOME"] = home },
        };
        foreach (var arg in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", Environment.ProcessPath!, typeof(Minigolf.App.AppMain).Assembly.Location,
                     "--headless", "--frames", "3", "--scene", "MainMenu", "--profile", profile })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read; reading them
        // one after the other could hang once the child fills the pipe nobody is reading.
        var errors = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        return errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
