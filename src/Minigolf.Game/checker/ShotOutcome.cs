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
}
