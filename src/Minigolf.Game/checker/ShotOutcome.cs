using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>
/// Where a shot left the ball: its resting place in hole coordinates (world units from the
/// hole's centre), or the hole finished; and whether the ball carries the hole's gem.
/// </summary>
public readonly record struct ShotOutcome(Vector2 Position, bool Finished, bool GemCarried);
