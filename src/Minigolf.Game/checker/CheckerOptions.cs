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

    /// <summary>Where time matters, how long a player may wait without a shot for a travelling cup to come to the ball: longer than any cup's way there and back.</summary>
    public float LongestWait { get; init; } = 21f;

    /// <summary>Directions tried after each wait, evenly spread (the aimed shots are tried too).</summary>
    public int TimedAngles { get; init; } = 24;

    /// <summary>Where time matters, resting places more than this many seconds apart count as different places.</summary>
    public float TimeSnap { get; init; } = 0.5f;

    /// <summary>Where time matters, the soonest a shot comes after the ball is ready, in seconds: a hand's timing may be this much early.</summary>
    public float ShortestTimedWait { get; init; } = 0.25f;

    /// <summary>
    /// How a hand may be off on every stroke of a steady line: the aim by up to this many degrees
    /// either way, together with the pull up to this share longer or shorter, over a grid of
    /// <see cref="SlipSteps"/> aims by as many pulls; and where time matters, the shot up to
    /// <see cref="TimeSlip"/> seconds early or late, in steps of <see cref="TimeStep"/>.
    /// </summary>
    public float AimSlip { get; init; } = 1f;

    public float PullSlip { get; init; } = 0.03f;

    public int SlipSteps { get; init; } = 5;

    public float TimeSlip { get; init; } = 0.25f;

    public float TimeStep { get; init; } = 0.02f;

    /// <summary>The tolerances a report tries, each on its own, to find the widest a stroke bears: degrees of aim, shares of pull, seconds of time.</summary>
    /// <remarks>Within the grid the levels are the grid's own slips, so that a steady stroke bears at least the grid's bounds.</remarks>
    public IReadOnlyList<float> AimLevels { get; init; } = new[] { 0.5f, 1f, 1.5f, 2f, 3f, 4f, 6f };

    public IReadOnlyList<float> PullLevels { get; init; } = new[] { 0.015f, 0.03f, 0.05f, 0.08f, 0.12f, 0.2f };

    public IReadOnlyList<float> TimeLevels { get; init; } = new[] { 0.05f, 0.15f, 0.25f, 0.35f, 0.5f };

    /// <summary>
    /// How a player lines up a stroke again after a slip left the ball elsewhere: the next stroke
    /// turned by as much as the way to the target turned, and then by these degrees and pull
    /// shares more; the first few that finish are tried for steadiness.
    /// </summary>
    public IReadOnlyList<float> RecoveryTurns { get; init; } = new[] { 0f, -1f, 1f, -2f, 2f, -3f, 3f, -4f, 4f, -6f, 6f };

    public IReadOnlyList<float> RecoveryPulls { get; init; } = new[] { 0f, -0.05f, 0.05f, -0.1f, 0.1f };

    public int RecoveriesTried { get; init; } = 3;

    /// <summary>Where time matters and no last stroke lined up again finishes at its moment: the turns tried after each of the search's waits.</summary>
    public IReadOnlyList<float> RetimedTurns { get; init; } = new[] { 0f, -1f, 1f, -2f, 2f };

    /// <summary>Of the strokes lined up again, how many of those that leave the ball nearest to where the line meant it go on to the next stroke.</summary>
    public int ReplanBranches { get; init; } = 2;

    /// <summary>How many strokes beyond the fewest found the search for a steady line goes on.</summary>
    public int StrokesBeyondFewest { get; init; } = 2;

    /// <summary>
    /// How many of the lines found on a stroke are judged whole, looking for a steady one, once
    /// their last stroke has borne its slips; of at most <see cref="LinesTried"/> played again.
    /// </summary>
    public int LinesConfirmed { get; init; } = 12;

    public int LinesTried { get; init; } = 60;

    /// <summary>
    /// Where no shot of a stroke reaches the goal: shots whose ball passed within this distance of
    /// the next target (the gem, or the cup) are tried again, the nearest first, at most so many,
    /// turned by these degrees and pulled by these lengths more.
    /// </summary>
    public float NearMiss { get; init; } = 1.2f;

    public int NearMisses { get; init; } = 20;

    public IReadOnlyList<float> NearTurns { get; init; } = new[] { -3f, -2f, -1f, 0f, 1f, 2f, 3f };

    public IReadOnlyList<float> NearPulls { get; init; } = new[] { -0.3f, 0f, 0.3f };

    /// <summary>Resting places kept after each stroke: the ones with the shortest way left.</summary>
    public int Beam { get; init; } = 10;

    /// <summary>
    /// Where the fewest line is luck, a second search keeps only places that a hand reaches
    /// steadily: of the nearest this many are tried, and a place counts when the shot that led
    /// there, with its slips at the corners of the grid, rests within <see cref="SteadySpread"/> of it.
    /// </summary>
    public int SteadyTested { get; init; } = 60;

    public float SteadySpread { get; init; } = 2f;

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
