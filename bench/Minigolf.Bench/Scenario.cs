namespace Minigolf.Bench;

/// <summary>
/// One named case of the benchmark. <see cref="Create"/> builds its world, told how many frames
/// it will be asked for; the runner it returns plays one frame per call. A scenario may name
/// another as its <see cref="Baseline"/>: the report then shows how many times the baseline's
/// frame cost it takes.
/// </summary>
internal sealed record Scenario(string Name, Func<int, IFrameRunner> Create, string? Baseline = null);

internal interface IFrameRunner
{
    void Frame();

    /// <summary>
    /// A short account of where the run ended, to see that the cases did the same work: two runs
    /// that agree up to the first ';' played the same game; details may follow it.
    /// </summary>
    string State { get; }
}
