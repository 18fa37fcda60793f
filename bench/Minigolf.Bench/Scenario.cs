namespace Minigolf.Bench;

/// <summary>
/// One named case of the benchmark. <see cref="Create"/> builds its world; the runner it returns
/// plays one frame per call. A scenario may name another as its <see cref="Baseline"/>: the
/// report then shows how many times the baseline's frame cost it takes.
/// </summary>
internal sealed record Scenario(string Name, Func<IFrameRunner> Create, string? Baseline = null);

internal interface IFrameRunner
{
    void Frame();

    /// <summary>A short account of where the run ended, to see that the cases did the same work.</summary>
    string State { get; }
}
