using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>
/// Where a shot left the ball: its resting place in hole coordinates (world units from the
/// hole's centre), or the hole finished; whether the ball carries the hole's gem; what the ball
/// has changed on the hole so far (<see cref="HoleChanges"/>: one bit for each part of the hole
/// that keeps a change, a door opened, ice broken); and the scene time at which it came to rest. A hole finished while
/// the player waited, before the shot was taken, says so.
/// </summary>
public readonly record struct ShotOutcome(Vector2 Position, bool Finished, bool GemCarried, int Changes = 0, float Time = 0f)
{
    public bool HoledWhileWaiting { get; init; }

    /// <summary>On its way the ball was over no tile of the hole: beyond its walls, or off its layout.</summary>
    public bool LeftCourse { get; init; }

    /// <summary>On its way the ball came down on a wall, or a moving block pushed it into one, and went back.</summary>
    public bool LandedOnWall { get; init; }

    /// <summary>How near the ball's centre came to the cup's on its way (infinite when not watched).</summary>
    public float CupMiss { get; init; } = float.PositiveInfinity;

    /// <summary>How near it came to the gem while the gem lay in its place (infinite when not watched or carried from the start).</summary>
    public float GemMiss { get; init; } = float.PositiveInfinity;
}
