namespace Minigolf.Game.Checker;

/// <summary>How hard the course checker searches. The defaults check world 1 in about three and a half seconds on 15 cores (its own program, a release build).</summary>
public sealed record CheckerOptions
{
    /// <summary>Shot directions tried from every resting place, evenly spread around the circle.</summary>
    public int Angles { get; init; } = 60;

    /// <summary>Pull lengths tried for every direction, in world units (a full pull is 3).</summary>
    public IReadOnlyList<float> Pulls { get; init; } = new[] { 0.6f, 1.2f, 1.8f, 2.4f, 3f };

    /// <summary>Offsets in degrees of the extra shots aimed straight at the cup (or the gem) from every resting place.</summary>
    public IReadOnlyList<float> AimOffsets { get; init; } = new[] { 0f, -1f, 1f, -2f, 2f };

    /// <summary>Where things move or switch with time: the waits, in seconds, after which shots are also tried.</summary>
    public IReadOnlyList<float> Waits { get; init; } = new[] { 0.5f, 1f, 1.5f, 2f, 3f };

    /// <summary>Directions tried after each wait, evenly spread (the aimed shots are tried too).</summary>
    public int TimedAngles { get; init; } = 24;

    /// <summary>Where time matters, resting places more than this many seconds apart count as different places.</summary>
    public float TimeSnap { get; init; } = 0.5f;

    /// <summary>
    /// How a good player's hand may be off, each tried on its own over a whole line: degrees of
    /// aim and the factor of the pull. A line that still finishes with every one of them is steady.
    /// </summary>
    public IReadOnlyList<(float Turn, float Stretch)> HandShakes { get; init; } = new[] { (0.3f, 1f), (-0.3f, 1f), (0f, 1.01f), (0f, 0.99f) };

    /// <summary>How many of the lines found on the last stroke are played again, looking for a steady one.</summary>
    public int LinesConfirmed { get; init; } = 12;

    /// <summary>Resting places kept after each stroke: the ones with the shortest way left.</summary>
    public int Beam { get; init; } = 10;

    /// <summary>At most this many of the kept places lie on one tile, so that the beam spreads out.</summary>
    public int PerTile { get; init; } = 2;

    /// <summary>Resting places closer than this grid (world units) count as the same place.</summary>
    public float Snap { get; init; } = 0.2f;

    /// <summary>Worker threads; each runs its own headless game.</summary>
    public int Workers
    {
        get => workers;
        init
        {
            workers = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(Workers), "a check needs at least one worker");
            scheduler = new(() => new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, value).ConcurrentScheduler);
        }
    }

    private readonly int workers = Environment.ProcessorCount;
    private readonly Lazy<TaskScheduler> scheduler = new(() => new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Environment.ProcessorCount).ConcurrentScheduler);

    /// <summary>
    /// Runs everything of one check, whichever hole it belongs to, on at most <see cref="Workers"/>
    /// threads: holes are checked side by side, so that the cores stay busy while one hole's search
    /// waits for the last shots of a stroke.
    /// </summary>
    public ParallelOptions Threads => new() { MaxDegreeOfParallelism = Workers, TaskScheduler = scheduler.Value, CancellationToken = Cancel };

    /// <summary>Stops the check: no new shot is started once it is set, and the check ends with an OperationCanceledException.</summary>
    public CancellationToken Cancel { get; init; }

    /// <summary>Only these hole numbers, or every hole when null.</summary>
    public IReadOnlyList<int>? Holes { get; init; }
}
