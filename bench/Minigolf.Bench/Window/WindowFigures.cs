namespace Minigolf.Bench.Window;

/// <summary>The figures of the window benchmark, each with the goal the game should reach against the bare window.</summary>
internal static class WindowFigures
{
    public static IReadOnlyList<WindowFigure> All(string profile, string shots)
    {
        string[] Game(params string[] args) => ["--profile", profile, .. args];
        string[] sp1 = ["--scene", "SP_1", "--input", shots];
        string[] uncapped = ["--fps", "0", "--frames", "600", "--frame-stats"];
        string[] capped = ["--frames", "240", "--frame-stats"];
        return
        [
            new("start → first main-menu frame → exit, s", Game("--frames", "1"), ["--frames", "1"], Reading.WallSeconds, new Goal(1.3)),
            new("uncapped frames/s, SP_1 with shots", Game([.. sp1, .. uncapped]), uncapped, Reading.FramesPerSecond, new Goal(0.8, AtLeast: true)),
            new("uncapped frames/s, main menu", Game(uncapped), uncapped, Reading.FramesPerSecond, new Goal(0.8, AtLeast: true)),
            new("CPU ms per frame at the 60 fps cap, main menu", Game(capped), capped, Reading.CpuMillisecondsPerFrame, new Goal(1.5)),
            // Without a sound card, ALSA's null device takes sound as fast as it is made, so the mixer
            // thread never waits: this row leaves the sound device out (the bare window has none).
            new("  the same without a sound device", Game(capped), capped, Reading.CpuMillisecondsPerFrame, new Goal(1.5),
                GameEnvironment: [("ALSA_CONFIG_PATH", "/dev/null")]),
            // What a menu's filling costs without any game: the bare window, first covered once or twice with a picture.
            new("  for reference: bare + 1 full-window picture", ["--pictures", "1", .. uncapped], uncapped, Reading.FramesPerSecond, null, BareOnBothSides: true),
            new("  for reference: bare + 2 full-window pictures", ["--pictures", "2", .. uncapped], uncapped, Reading.FramesPerSecond, null, BareOnBothSides: true),
            new("peak MiB, SP_1 over 600 frames", Game([.. sp1, .. uncapped]), uncapped, Reading.PeakMebibytes, new Goal(1.3)),
            // The yardstick here is a bare dotnet program: the bare window's, returning before it opens one.
            new("headless start → first frame → exit, s", Game("--headless", "--frames", "1"), ["--no-window"], Reading.WallSeconds, new Goal(0.3, Absolute: true)),
        ];
    }
}
