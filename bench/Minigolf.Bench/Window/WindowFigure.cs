namespace Minigolf.Bench.Window;

/// <summary>
/// One figure of the window benchmark: how each side is started, which number of its run is
/// read, and the goal for the game's number against the bare one's (a ratio), or on its own
/// (seconds) where the yardstick is not a window. A figure for reference has no goal and may
/// run the bare program on both sides, to show what one kind of drawing costs by itself; a
/// figure may run the game on both sides, to hold one of its scenes to another. A figure may
/// run the game with variables of its own in its environment.
/// </summary>
internal sealed record WindowFigure(
    string Name,
    string[] GameArgs,
    string[] BareArgs,
    Reading Reading,
    Goal? Goal,
    bool BareOnBothSides = false,
    bool GameOnBothSides = false,
    (string Name, string Value)[]? GameEnvironment = null);

/// <summary>What is read of a run: its wall time, or a number of its frame statistics line.</summary>
internal enum Reading
{
    WallSeconds,
    FramesPerSecond,
    P99Milliseconds,
    CpuMillisecondsPerFrame,
    PeakMebibytes,
    CompiledMethods,
    CompilingMilliseconds,
}

/// <summary>
/// Where the game should be: at most or at least <see cref="Limit"/> times the bare side, or,
/// when <see cref="Absolute"/>, at most <see cref="Limit"/> in the figure's own unit.
/// </summary>
internal readonly record struct Goal(double Limit, bool AtLeast = false, bool Absolute = false)
{
    public bool IsMet(double game, double bare) =>
        Absolute ? game <= Limit : AtLeast ? game >= Limit * bare : game <= Limit * bare;

    public override string ToString() =>
        Absolute ? $"≤ {Limit:0.##} s" : AtLeast ? $"≥ {Limit:0.##}×" : $"≤ {Limit:0.##}×";
}
