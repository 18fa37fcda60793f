namespace Minigolf.Bench.Window;

/// <summary>The figures of the window benchmark, each with the goal the game should reach against the bare window.</summary>
internal static class WindowFigures
{
    private static readonly string[] Uncapped = ["--fps", "0", "--frames", "600", "--frame-stats"];

    /// <summary>
    /// Start-up and peak memory of the game built as the README's play command builds it,
    /// compiled as it runs: the figures that tell how it is compiled.
    /// </summary>
    /// <param name="files">The folder of the benchmark's own files: input scripts, a design.</param>
    public static IReadOnlyList<WindowFigure> Built(string profile, string files) =>
        [Start(profile), .. Compiling(profile), PeakMemory(profile, files, 1.3)];

    private static WindowFigure Start(string profile) =>
        new("start → first main-menu frame → exit, s", ["--profile", profile, "--frames", "1"], ["--frames", "1"], Reading.WallSeconds, new Goal(1.3));

    // What the runtime compiled on the way, from its own counters: runs of their own, as printing
    // the figures takes a little time.
    private static WindowFigure[] Compiling(string profile)
    {
        string[] game = ["--profile", profile, "--frames", "1", "--frame-stats"], bare = ["--frames", "1", "--frame-stats"];
        return
        [
            new("  methods the runtime compiled (JIT) by then", game, bare, Reading.CompiledMethods, null),
            new("  ms it spent compiling them, all threads", game, bare, Reading.CompilingMilliseconds, null),
        ];
    }

    private static WindowFigure PeakMemory(string profile, string files, double goal) =>
        new("peak MiB, SP_1 over 600 frames", ["--profile", profile, .. Sp1WithShots(files), .. Uncapped], Uncapped, Reading.PeakMebibytes, new Goal(goal));

    private static string[] Sp1WithShots(string files) => ["--scene", "SP_1", "--input", Path.Combine(files, "sp1-shots.txt")];

    // The editor holding a busy design against the empty editor, each in a profile of its own.
    private static WindowFigure BusyEditor(string profile, string files)
    {
        var busy = Path.Combine(profile, "busy-editor");
        Directory.CreateDirectory(Path.Combine(busy, "designs"));
        File.Copy(Path.Combine(files, "editor-200.course"), Path.Combine(busy, "designs", "hole-1.course"), overwrite: true);
        var empty = Path.Combine(profile, "empty-editor");
        Directory.CreateDirectory(empty);
        return new("uncapped frames/s, editor: 200 elements / empty",
            ["--profile", busy, "--scene", "EditorScene", "--input", Path.Combine(files, "editor-load.txt"), .. Uncapped],
            ["--profile", empty, "--scene", "EditorScene", .. Uncapped], Reading.FramesPerSecond, new Goal(0.8, AtLeast: true), GameOnBothSides: true);
    }

    /// <summary>Every figure, for the game published as players get it.</summary>
    /// <param name="pacedSound">A PulseAudio server that takes sound at a sound card's pace, for the CPU time at the cap; else the machine's own device.</param>
    public static IReadOnlyList<WindowFigure> Published(string profile, string files, string? pacedSound)
    {
        string[] Game(params string[] args) => ["--profile", profile, .. args];
        var sp1 = Sp1WithShots(files);
        string[] capped = ["--frames", "240", "--frame-stats"];
        return
        [
            Start(profile),
            .. Compiling(profile),
            new("uncapped frames/s, SP_1 with shots", Game([.. sp1, .. Uncapped]), Uncapped, Reading.FramesPerSecond, new Goal(0.8, AtLeast: true)),
            new("uncapped frames/s, main menu", Game(Uncapped), Uncapped, Reading.FramesPerSecond, new Goal(0.8, AtLeast: true)),
            // The slowest frames: the 99th percentile of the same runs' frame times.
            new("  their p99 frame ms, SP_1 with shots", Game([.. sp1, .. Uncapped]), Uncapped, Reading.P99Milliseconds, new Goal(1.5)),
            new("  their p99 frame ms, main menu", Game(Uncapped), Uncapped, Reading.P99Milliseconds, new Goal(1.5)),
            BusyEditor(profile, files),
            new("CPU ms per frame at the 60 fps cap, main menu", Game(capped), capped, Reading.CpuMillisecondsPerFrame, new Goal(1.5),
                GameEnvironment: pacedSound == null ? null : [("PULSE_SERVER", pacedSound)]),
            // ALSA's null device takes sound as fast as it is made, so the mixer thread never waits,
            // as no sound card lets it; and the bare window has no sound at all.
            new("  the same into ALSA's null device", Game(capped), capped, Reading.CpuMillisecondsPerFrame, null,
                GameEnvironment: [NoPulseAudio(profile), ("ALSA_CONFIG_PATH", AlsaNullDevice(profile))]),
            new("  the same without a sound device", Game(capped), capped, Reading.CpuMillisecondsPerFrame, null,
                GameEnvironment: [NoPulseAudio(profile), ("ALSA_CONFIG_PATH", "/dev/null")]),
            // What a menu's filling costs without any game: the bare window, first covered once or twice with a picture.
            new("  for reference: bare + 1 full-window picture", ["--pictures", "1", .. Uncapped], Uncapped, Reading.FramesPerSecond, null, BareOnBothSides: true),
            new("  for reference: bare + 2 full-window pictures", ["--pictures", "2", .. Uncapped], Uncapped, Reading.FramesPerSecond, null, BareOnBothSides: true),
            PeakMemory(profile, files, 1.2),
            // The yardstick here is a bare dotnet program: the bare window's, returning before it opens one.
            new("headless start → first frame → exit, s", Game("--headless", "--frames", "1"), ["--no-window"], Reading.WallSeconds, new Goal(0.3, Absolute: true)),
        ];
    }

    // A server address where none listens: the game's sound goes past PulseAudio to ALSA.
    private static (string, string) NoPulseAudio(string profile) => ("PULSE_SERVER", "unix:" + Path.Combine(profile, "no-pulseaudio"));

    private static string AlsaNullDevice(string profile)
    {
        var path = Path.Combine(profile, "alsa-null.conf");
        File.WriteAllText(path, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return path;
    }
}
