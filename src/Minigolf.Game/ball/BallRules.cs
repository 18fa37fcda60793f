using System.Numerics;
using Minigolf.Game.Common;

namespace Minigolf.Game.Ball;

/// <summary>The ball's numbers: wall sound, bounce, slope jump and descent, as plain functions.</summary>
public static class BallRules
{
    /// <summary>Share of the incoming speed a ball keeps when it bounces off anything.</summary>
    public const float BounceKeep = 0.9f;

    /// <summary>The ball's radius in world units (tiles).</summary>
    public const float Radius = 0.15f;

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
    /// Volume of the wall sound for the speed in units per second at which the ball met the wall:
    /// a tenth of the speed up to 0.5 from speed 5 on, and 0.1 for a ball that met it at rest.
    /// How it stands against the music is the clips' levels and the music's volume.
    /// </summary>
    public static float WallHitVolume(float speed) => speed == 0f ? 0.1f : speed > 0f && speed < 5f ? speed / 10f : 0.5f;

    /// <summary>Volume of the swing for the shot's force: 0.3 and a thousandth of the force (0.9 for a full pull of 600).</summary>
    public static float SwingVolume(float force) => force / 1000f + 0.3f;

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

    /// <summary>Share of the closing speed two balls part with after they meet.</summary>
    public const float BallRestitution = 0.9f;

    /// <summary>
    /// The velocity of a ball after it meets another of the same mass: the part along the normal
    /// (pointing from the other ball towards this one) becomes the equal-mass share with 90 %
    /// restitution, the part across it stays. Balls already parting are left as they go.
    /// </summary>
    public static Vector2 AfterBallHit(Vector2 own, Vector2 other, Vector2 normal)
    {
        var closing = Vector2.Dot(own - other, normal);
        if (closing >= 0f) return own;
        return own - (1f + BallRestitution) / 2f * closing * normal;
    }
}
