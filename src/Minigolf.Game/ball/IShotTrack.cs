using System.Numerics;

namespace Minigolf.Game.Ball;

/// <summary>
/// What follows the shots of a run, frame by frame: it is told each time the ball comes to rest
/// and each shot taken (the force the ball got, and the frames it had been ready for), and a
/// replay gives the shots itself, in place of the finger and the keys. Time is counted in the
/// ball's ready frames: 0 is the frame in which the ball was first seen at rest.
/// </summary>
public interface IShotTrack
{
    /// <summary>True while the track plays the shots: touches and keys take none.</summary>
    bool Replaying { get; }

    /// <summary>The ball has come to rest (or was put down at the start) at this place.</summary>
    void BallRested(Vector2 at);

    /// <summary>A shot was taken, with this force, in the given ready frame.</summary>
    void ShotTaken(int readyFrame, Vector2 force);

    /// <summary>While replaying: the force of a shot due in this ready frame, if one is.</summary>
    bool ShotDue(int readyFrame, out Vector2 force);

    /// <summary>While replaying: the force of the next shot and the ready frames until it, when it is to come; false when none is.</summary>
    bool ShotComing(int readyFrame, out Vector2 force, out int framesLeft);
}
