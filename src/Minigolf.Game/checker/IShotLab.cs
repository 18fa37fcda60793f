using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>
/// A place to try shots on one hole: put the ball down, shoot, watch where it ends. Each
/// search worker owns one lab; a lab is used by one thread at a time.
/// </summary>
public interface IShotLab
{
    /// <summary>The ball's place on the hole's start point, in hole coordinates.</summary>
    Vector2 StartPosition { get; }

    /// <summary>Puts the ball at rest at a place (hole coordinates), with the gem carried or in its place, after the given number of strokes.</summary>
    void Place(Vector2 position, bool gemCarried, int strokesPlayed);

    /// <summary>Plays one shot from where the ball rests and runs the game until the ball rests again or the hole is finished.</summary>
    ShotOutcome Shoot(Shot shot);
}
