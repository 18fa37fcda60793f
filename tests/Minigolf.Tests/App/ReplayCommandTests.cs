/*
 * Drives replays through the program's command line: kept, listed, played back, drawn as a clip
 * and refused. Most tests start with Played, which runs a two-putt script in a named profile
 * folder and returns the path of the replay kept there; a second run then takes that path and its
 * exit code and text are checked. The theory on damaged replays writes its files by hand instead.
 * Run swaps the process's console for the length of a call, which is why the class sits in the
 * console collection, whose tests do not run in parallel.
 */
using Minigolf.App;
using Minigolf.Game.Replays;
using Minigolf.Tests.Engine.Storage;
using Minigolf.Tests.Window;
using Xunit.Abstractions;
using static Raylib_cs.Raylib;

namespace Minigolf.Tests.App;

/// <summary>Replays through the command line: kept by a run in the window or headless, listed, played, drawn as a clip, and refused when they do not fit.</summary>
[Collection(ConsoleCollection.Name)]
public class ReplayCommandTests(ITestOutputHelper output)
{
    // Hole 1.1 in two strokes: a short putt, then one into the cup.
    private const string TwoPutts = "20 down 640 360\n24 move 610 360\n28 up 610 360\n500 down 640 360\n504 move 595 360\n508 up 595 360\n";

    private static (int Code, string Output, string Errors) Run(params string[] args) => ConsoleRun.Of(AppMain.Run, args);

    // Plays the two putts in a profile of its own, in the window or headless; returns the kept replay's file.
    private static string Played(TempFolder folder, string name, bool window)
    {
        // Two calls with one folder write this same script again; only the profile is set apart,
        // by name.
        var script = folder.File("putts.txt");
        File.WriteAllText(script, TwoPutts);
        var profile = Directory.CreateDirectory(folder.File(name)).FullName;
        // The last stroke is released at frame 508, so 700 frames leave 192 for the ball to drop
        // and the replay to be kept.
        string[] args = ["--scene", "SP_1", "--input", script, "--frames", "700", "--profile", profile];
        var (code, _, errors) = Run(window ? args : ["--headless", .. args]);
        Assert.True(code == 0, errors);
        // The file is named by the hole's key, not the scene's name. Its existence is not checked
        // here, so a run that kept nothing fails only where the caller reads the file.
        return Path.Combine(profile, ReplayShelf.FolderName, "1.1" + ReplayFile.Extension);
    }

    [WindowFact]
    public void A_run_played_in_the_window_is_kept_as_the_same_run_headless_keeps_and_replays_headless_to_its_result()
    {
        using var folder = new TempFolder();
        var inWindow = Played(folder, "window", window: true);
        var headless = Played(folder, "headless", window: false);
        // The whole text is compared, so one rest position that differs in its last digit between
        // window and headless fails the test.
        Assert.Equal(File.ReadAllText(headless), File.ReadAllText(inWindow));

        // A profile apart from the two that recorded, so that a replay folder found in it could
        // only come from the playback.
        var (code, text, errors) = Run("--headless", "--replay", inWindow, "--profile", folder.File("watcher"));
        Assert.True(code == 0, errors);
        Assert.StartsWith("replay 1.1: hole 1.1 in 2 strokes, as recorded (rests ", text.Trim());
        // Watching wrote nothing: no record, no replay.
        Assert.False(Directory.Exists(Path.Combine(folder.File("watcher"), ReplayShelf.FolderName)));
    }

    [Fact]
    public void Kept_replays_are_listed_and_drawn_as_a_small_clip_with_a_frame_every_twentieth_of_a_second()
    {
        using var folder = new TempFolder();
        var replay = Played(folder, "p", window: false);

        var (code, listed, _) = Run("--list-replays", "--profile", folder.File("p"));
        Assert.Equal(0, code);
        // Equality with the whole trimmed output also proves that the profile lists one replay and
        // no more.
        Assert.Equal($"1.1\t2 strokes\tmade by {Minigolf.Engine.Hosting.BuildVersion.Text}\t{replay}", listed.Trim());

        // Here the clip is asked for with the word replay, while the first-frame test uses the
        // --replay option, so both spellings are run.
        var clip = folder.File("clip.png");
        (code, var said, var errors) = Run("replay", replay, "--clip", clip);
        Assert.True(code == 0, errors);
        var bytes = File.ReadAllBytes(clip);
        // Counted from the file itself, so the number the program prints is held against what it
        // really wrote.
        var frames = FrameCount(bytes);
        output.WriteLine($"{said.Trim()}; {bytes.Length / 1024.0 / (frames / (double)ReplayClip.FramesPerSecond):0} KiB per second of clip");
        Assert.Contains($"{frames} frames at 20 a second, {bytes.Length} bytes", said);
        // Two putts and the drop: some seconds of clip, well under 200 KiB a second (2 MB for ten).
        Assert.InRange(frames, 3 * ReplayClip.FramesPerSecond, 20 * ReplayClip.FramesPerSecond);
        // The division is in whole numbers and drops a begun second: 119 frames count as 5 seconds
        // and allow 1,000,000 bytes. The range check above guarantees at least 3 seconds, so the
        // limit cannot fall to zero.
        Assert.True(bytes.Length < frames / ReplayClip.FramesPerSecond * 200_000, $"{bytes.Length} bytes for {frames} frames");
    }

    // The frame count of an animated PNG, from its animation control chunk.
    private static int FrameCount(byte[] png)
    {
        // A PNG opens with these eight bytes, and the first chunk starts right after them, at
        // offset 8.
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
        for (var at = 8; at + 8 <= png.Length;)
        {
            // Chunk lengths are big-endian and count the data alone: the bytes 0 0 0 13 of the
            // header chunk give 13.
            var length = (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
            // The type follows the length, and the data starts at offset 8 of the chunk; the first
            // four data bytes of acTL are the frame count.
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "acTL")
                return (png[at + 8] << 24) | (png[at + 9] << 16) | (png[at + 10] << 8) | png[at + 11];
            // Steps over length, type and checksum, four bytes each, and the data: from 8, a
            // header chunk of 13 bytes leads to 33.
            at += 12 + length;
        }
        throw new Xunit.Sdk.XunitException("no acTL chunk: not an animated PNG");
    }

    [Theory]
    [InlineData("", "x.replay:1: the replay ends before the replay's first line, \"minigolf-replay 1\"")]
    [InlineData("minigolf-replay 2\n", "x.replay:1: replay format '2' is not known to this version of the game (it reads format 1)")]
    [InlineData("minigolf-replay 1\nmade-by 1\nhole 4.1\n", "x.replay:3: '4.1' is no hole: a world hole's key (1.1 to 3.18) or rooms-SEED")]
    [InlineData("minigolf-replay 1\nmade-by 1\nhole 1.1\nseed 1\n", "x.replay:3: a world hole's replay needs the \"course\" line with the hole's fingerprint after it")]
    [InlineData("minigolf-replay 1\nmade-by 1\nhole rooms-3\nseed 1\nphysics 0\nshot 3 NaN 0\n", "x.replay:6: 'NaN' must be a finite number")]
    [InlineData("minigolf-replay 1\nmade-by 1\nhole rooms-3\nseed 1\nphysics 0\nshot 3 1 0\nrest 1 1\n", "x.replay:7: the replay ends before its \"strokes\" line")]
    [InlineData("minigolf-replay 1\nmade-by 1\nhole rooms-3\nseed 1\nphysics 0\nshot 3 1 0\ncup\nstrokes 1\nshot 3 1 0\n", "x.replay:9: nothing may follow the \"strokes\" line, not 'shot'")]
    [InlineData("minigolf-replay 1\nmade-by 1\nhole rooms-3\nseed 1\nphysics 0\nshot 3 1 0\nrest 1 1\nshot 3 1 0\ncup\nstrokes 1\n", "x.replay:10: the replay plays 2 shots, so it takes 2 strokes, not 1")]
    public void A_damaged_replay_is_refused_with_its_file_and_line(string text, string message)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("x.replay"), text);
        var (code, _, errors) = Run("--headless", "--replay", folder.File("x.replay"), "--profile", folder.Path);
        Assert.Equal(1, code);
        // The message starts with the file's name, so joining it to the folder yields the full
        // path, then the line and the reason.
        Assert.Equal(Path.Combine(folder.Path, message), errors.Trim());
    }

    [Theory]
    [InlineData("hole 1.1", "hole 1.2", "replay 1.2: hole 1.2 has changed since this replay was made")]
    [InlineData("rest ", "rest 0.5", "replay 1.1: this replay was made by another version")]
    public void A_replay_that_no_longer_fits_its_hole_says_why(string line, string replacement, string message)
    {
        using var folder = new TempFolder();
        var replay = Played(folder, "p", window: false);
        var lines = File.ReadAllLines(replay);
        // Finds the first match, so for "rest " it is the resting place after the first putt.
        var at = Array.FindIndex(lines, l => l.StartsWith(line, StringComparison.Ordinal));
        // The rest line keeps its third word and changes only the second, so it still reads as a
        // valid line and fails on the result, not the format.
        lines[at] = line == "rest " ? "rest 0.5 " + lines[at].Split(' ')[2] : replacement;
        File.WriteAllLines(replay, lines);

        // The file is well formed, so the reason is read from standard output, not from standard
        // error as for a damaged one.
        var (code, text, _) = Run("--headless", "--replay", replay, "--profile", folder.File("p"));
        Assert.Equal(1, code);
        Assert.StartsWith(message, text.Trim());
    }

    /// <summary>A clip's first frame against the window's picture of the same frame, halved to the clip's size, away from the interface.</summary>
    [WindowFact]
    public void A_clip_s_first_frame_looks_as_the_window_shows_the_hole()
    {
        using var folder = new TempFolder();
        var replay = Played(folder, "p", window: false);
        var (shotCode, _, shotErrors) = Run("--replay", replay, "--frames", "1", "--screenshot", folder.File("window.png"), "--profile", folder.File("p"));
        Assert.True(shotCode == 0, shotErrors);
        var (clipCode, _, clipErrors) = Run("--replay", replay, "--clip", folder.File("clip.png"));
        Assert.True(clipCode == 0, clipErrors);

        var window = LoadImage(folder.File("window.png"));
        var clip = LoadImage(folder.File("clip.png"));
        try
        {
            // The loop below takes its bounds from these constants, so the size must be settled
            // before any pixel is read.
            Assert.Equal((ReplayClip.Width, ReplayClip.Height), (clip.Width, clip.Height));
            double sum = 0;
            var count = 0;
            // Below the play interface's plates and the clip's caption, above the watch bar.
            for (var y = 50; y < 310; y++)
                for (var x = 0; x < ReplayClip.Width; x++)
                {
                    var c = GetImageColor(clip, x, y);
                    int r = 0, g = 0, b = 0;
                    for (var dy = 0; dy < 2; dy++)
                        for (var dx = 0; dx < 2; dx++)
                        {
                            // One clip pixel covers a block of two by two in the window: clip (10,
                            // 50) is held against window (20, 100) to (21, 101).
                            var w = GetImageColor(window, 2 * x + dx, 2 * y + dy);
                            (r, g, b) = (r + w.R, g + w.G, b + w.B);
                        }
                    // Dividing by 4.0 keeps the fraction of the block's average, which whole
                    // numbers would cut off.
                    sum += Math.Abs(c.R - r / 4.0) + Math.Abs(c.G - g / 4.0) + Math.Abs(c.B - b / 4.0);
                    count += 3;
                }
            var mean = sum / count;
            output.WriteLine($"mean difference per channel: {mean:0.00} of 255");
            Assert.True(mean < 6, $"the clip's first frame differs from the window's by {mean:0.00} of 255 per channel");
        }
        finally
        {
            // Raylib images live in unmanaged memory, so they are released even when an assertion
            // throws.
            UnloadImage(window);
            UnloadImage(clip);
        }
    }
}
