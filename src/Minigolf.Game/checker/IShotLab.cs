using System.Numerics;
using Minigolf.Game.Course;

namespace Minigolf.Game.Checker;

/// <summary>
/// A place to try shots: a game that plays one hole at a time, started afresh or with the ball put
/// down, shot, and watched until the ball rests. Each search worker owns one lab, kept from hole
/// to hole; a lab is used by one thread at a time.
/// </summary>
public interface IShotLab
{
    /// <summary>Plays the given hole from now on, started afresh.</summary>
    void Open(HoleLayout hole);

    /// <summary>The ball's place on the hole's start point, in hole coordinates.</summary>
    Vector2 StartPosition { get; }

    /// <summary>The hole as the scene builds it: everything at its start, the ball on the start point, scene time 0, the same random draws.</summary>
    void Restart();

    /// <summary>
    /// The hole reset as the player resets it, with the ball put to rest at a place (hole
    /// coordinates) and the gem carried or in its place. Only for holes whose play is still:
    /// where the ball's past or the time matter, a place is reached by playing its shots again.
    /// </summary>
    void Place(Vector2 position, bool gemCarried);

    /// <summary>Waits as the shot says, plays it from where the ball rests, and runs the game until the ball rests again or the hole is finished.</summary>
    ShotOutcome Shoot(Shot shot);
}
