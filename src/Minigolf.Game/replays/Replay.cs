using System.Numerics;

namespace Minigolf.Game.Replays;

/// <summary>
/// One run of a hole, kept so that it can be played again exactly: where it was played, the
/// state it began in, every shot and where the ball came to rest after it, and the result. The
/// text form is <see cref="ReplayFile"/>'s; README.md documents it.
/// </summary>
public sealed record Replay
{
    /// <summary>The hole: a world hole's key ("1.7"), or a layout of rooms by its seed ("rooms-42").</summary>
    public required string Hole { get; init; }

    /// <summary>The version of the game that made the replay.</summary>
    public required string MadeBy { get; init; }

    /// <summary>The fingerprint of the hole as its course file had it (<see cref="HoleFingerprint"/>); null for rooms, which their seed makes.</summary>
    public string? Course { get; init; }

    /// <summary>The seed the run drew its random numbers from (a bumper's kick).</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Game seconds the physics still had to step as the run began: where its steps fall among the frames.</summary>
    public double PhysicsOwed { get; init; }

    /// <summary>The state of each of the hole's timed parts as the run began, in the hole's order (see <see cref="HolePlay.ITimedPart"/>).</summary>
    public IReadOnlyList<IReadOnlyList<double>> Parts { get; init; } = [];

    public IReadOnlyList<ReplayShot> Shots { get; init; } = [];

    /// <summary>Strokes the run took into the cup.</summary>
    public required int Strokes { get; init; }

    /// <summary>Whether the hole is a layout of rooms, and its seed.</summary>
    public bool IsRooms(out int seed) => ReplayHoles.IsRooms(Hole, out seed);
}

/// <summary>
/// One shot of a replay: the ready frame it was taken in (0 is the frame the ball was first seen
/// at rest), the force the ball got, in the game's units, and where the ball then came to rest;
/// null when it went into the cup instead.
/// </summary>
public readonly record struct ReplayShot(int ReadyFrame, Vector2 Force, Vector2? Rest);
