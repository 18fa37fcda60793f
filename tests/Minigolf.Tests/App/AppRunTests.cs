using Minigolf.App;
using Minigolf.Tests.Engine.Storage;

namespace Minigolf.Tests.App;

/// <summary>The whole program run in this process, its output and errors read back; one test at a time, for the console is shared.</summary>
[Collection(ConsoleCollection.Name)]
public class AppRunTests
{
    private static (int Code, string Output, string Errors) Run(params string[] args) => ConsoleRun.Of(AppMain.Run, args);

    [Theory]
    [InlineData("5 click NoSuchButton\n", "script.txt:1: there is no active UI element named 'NoSuchButton' to click")]
    [InlineData("# a shot\n5 down NaN 300\n", "script.txt:2: 'down' needs two finite numbers X Y")]
    public void A_script_line_that_cannot_be_played_ends_the_run_with_its_file_and_line(string script, string message)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "script.txt");
        File.WriteAllText(path, script);

        var (code, _, errors) = Run("--headless", "--frames", "10", "--scene", "MainMenu", "--profile", folder.Path, "--input", path);

        Assert.Equal(1, code);
        // The message begins with the script's file name, so joining it to the folder gives the
        // full path the error starts with.
        Assert.Equal(Path.Combine(folder.Path, message), errors.Trim());
    }

    [Fact]
    public void Messages_quoting_odd_text_stay_on_one_line()
    {
        var (code, _, errors) = Run("--sce\nne\u001b[31m");

        Assert.Equal(2, code);
        Assert.StartsWith(@"minigolf: unknown option '--sce\nne\u001B[31m'. usage:", errors);
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    // The game sets up while its window opens: a wrong scene must be told before either starts.
    [Minigolf.Tests.Window.WindowFact]
    public void An_unknown_scene_is_a_usage_error_before_any_window_or_file()
    {
        using var folder = new TempFolder();

        var (code, _, errors) = Run("--scene", "Nope", "--profile", folder.Path);

        Assert.Equal(2, code);
        Assert.StartsWith("minigolf: unknown scene 'Nope' (known: SP_1, SP_2, SP_3, MainMenu, EditorScene, Rooms)", errors);
        Assert.Empty(folder.Names());
    }

    // The sound device opens beside the window and holds standard error back while it does: what
    // the game finds wrong as it sets up still reaches the player.
    [Minigolf.Tests.Window.WindowFact]
    public void The_game_plays_in_a_window_and_says_what_it_found_wrong_while_it_set_up()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("records.txt"), "not a records file\n");

        var (code, _, errors) = Run("--frames", "3", "--profile", folder.Path);

        Assert.Equal(0, code);
        Assert.Contains("records.txt.damaged-", errors);
        Assert.Contains(folder.Names(), name => name.StartsWith("records.txt.damaged-", StringComparison.Ordinal));
    }

    // The window runs the game in the same whole frames as headless, however real time and the
    // fast-forward group them into drawn frames: a script played in both ends in the same state.
    [Minigolf.Tests.Window.WindowFact]
    public void A_scripted_run_in_the_window_ends_exactly_as_the_same_run_headless()
    {
        using var folder = new TempFolder();
        var script = folder.File("shots.txt");
        File.WriteAllText(script, "20 down 640 360\n24 move 600 250\n28 up 600 250\n250 down 640 360\n254 move 720 420\n258 up 720 420\n");
        string Objects(params string[] mode)
        {
            var profile = Directory.CreateDirectory(folder.File("profile-" + mode.Length)).FullName;
            var (code, output, _) = Run([.. mode, "--scene", "SP_1", "--input", script, "--frames", "400", "--dump", "--profile", profile]);
            Assert.Equal(0, code);
            var dump = System.Text.Json.JsonDocument.Parse(output).RootElement;
            Assert.Equal(400, dump.GetProperty("frames").GetInt32());
            return dump.GetProperty("objects").GetRawText();
        }

        Assert.Equal(Objects("--headless"), Objects());
    }

    // The main menu's sign-in logs lines as it starts: they used to come first on standard output.
    [Fact]
    public void With_dump_standard_output_holds_the_json_alone_and_the_log_goes_into_it_and_to_standard_error()
    {
        using var folder = new TempFolder();

        var (code, output, errors) = Run("--headless", "--frames", "30", "--scene", "MainMenu", "--profile", folder.Path, "--dump", "--frame-stats");

        Assert.Equal(0, code);
        using var dump = System.Text.Json.JsonDocument.Parse(output);
        var log = dump.RootElement.GetProperty("log").EnumerateArray().Select(line => line.GetString()).ToList();
        Assert.Contains("games service: active", log);
        Assert.Contains("games service: active", errors);
        Assert.Contains("frame-stats frames=", errors);
    }

    // A kill during a save leaves its temporary behind. At the next start the game removes its
    // own, once they are a minute old: a save of a second game running is younger than that.
    [Fact]
    public void At_start_up_the_game_removes_the_temporaries_its_saves_left_a_minute_ago_or_more_and_nothing_else()
    {
        var old = DateTime.UtcNow.AddMinutes(-2);
        (string Name, DateTime Written, bool Removed)[] files =
        [
            ("records.txt.tmp", old, true),
            ("games-service.txt.tmp", old, true),
            ("records.txt.tmp", DateTime.UtcNow, false),
            ("designs/hole-1.course.tmp", old, true),
            ("designs/hole-9.course.tmp", old, true),
            ("designs/hole-10.course.tmp", old, false),
            ("designs/notes.tmp", old, false),
            ("art-cache/menu-badges.pictures.4242.tmp", old, true),
            ("art-cache/menu-badges.pictures.mine.tmp", old, false),
            ("records.txt.tmp.keep", old, false),
        ];
        foreach (var (name, written, removed) in files)
        {
            using var profile = new TempFolder();
            var path = Path.Combine(profile.Path, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "half a save");
            File.SetLastWriteTimeUtc(path, written);

            var (code, _, errors) = Run("--headless", "--frames", "2", "--scene", "MainMenu", "--profile", profile.Path);

            Assert.True(code == 0, errors);
            Assert.True(removed != File.Exists(path), $"{name}, written {DateTime.UtcNow - written:mm\\:ss} ago, was {(removed ? "kept" : "removed")}");
        }
    }

    [Fact]
    public void The_version_set_for_the_game_is_printed_as_three_numbers()
    {
        var (code, output, errors) = Run("--version");

        Assert.Equal(0, code);
        Assert.Matches(@"^minigolf \d+\.\d+\.\d+$", output.Trim());
        Assert.Empty(errors);
    }
}
