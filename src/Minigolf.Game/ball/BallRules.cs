using System.Numerics;
using Minigolf.Game.Common;

namespace Minigolf.Game.Ball;

/// <summary>The ball's numbers: wall sound, bounce, slope jump and descent, as plain functions.</summary>
public static class BallRules
{
    /// <summary>Share of the incoming speed a ball keeps when it bounces off anything.</summary>
    public const float BounceKeep = 0.9f;

    /// <summary>The ball's linear drag on ordinary ground, and on ice.</summary>
    public const float GroundDrag = 0.75f, IceDrag = 0.5f;

    /// <summary>Below this speed, in units per second, a ball whose speed has settled has stopped.</summary>
    public const float StopSpeed = 0.04f;

    /// <summary>
    /// How far a ball rolls on open ground from a speed (units per second) until it stops, in
    /// units: each physics step (seconds) takes the drag's share of the speed and moves the ball
    /// on at what is left. A full shot on ground, 12 units per second, rolls about 15.7 units.
    /// </summary>
    public static float RollDistance(float speed, float drag, float step)
    {
        var distance = 0f;
        while (speed >= StopSpeed)
        {
            speed *= 1f - step * drag;
            distance += speed * step;
        }
        return distance;
    }

    /// <summary>
    /// Volume of the wall sound for the speed in units per second at which the ball met the
    /// wall: 0.4 for a touch, growing by 0.12 per unit to full volume from speed 5, so that even
    /// a soft hit is heard over the music.
    /// </summary>
    public static float WallHitVolume(float speed) => speed >= 5f ? 1f : 0.4f + 0.12f * MathF.Max(speed, 0f);

    /// <summary>
    /// Volume of the swing for the shot's force: 0.5 for the gentlest putt, growing to full
    /// volume at a force of 600 (a full pull), so that every shot is heard over the music.
    /// </summary>
    public static float SwingVolume(float force) => MathF.Min(1f, 0.5f + MathF.Max(force, 0f) / 1200f);

    /// <summary>Altitude a slope gives: the speed rounded half to even, at least 1.</summary>
    public static float JumpAltitude(float speed)
    {
        var altitude = Rounding.ToInt(speed);
        return altitude == 0 ? 1f : altitude;
    }

    /// <summary>How much a flying ball sinks per frame; negative (it rises) above 7 units per second.</summary>
    public static float DescentPerFrame(float speed) => (7f - speed) / 10f;

    /// <summary>
    /// The velocity after a bounce: the last sampled velocity mirrored at the contact normal,
    /// with 90 % of its speed. False when there is no direction to mirror.
    /// </summary>
    public static bool TryBounce(Vector3 lastVelocity, Vector2 normal, out Vector2 velocity)
    {
        var d = VectorMath.NormalisedOrZero(lastVelocity);
        var n = new Vector3(normal, 0f);
        var r = d - 2f * Vector3.Dot(d, n) * n;
        velocity = new Vector2(r.X, r.Y) * (lastVelocity.Length() * BounceKeep);
        return r.LengthSquared() >= VectorMath.EqualityTolerance;
    }
}
