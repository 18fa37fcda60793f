using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>
/// The shots tried from one resting place: every pull length in evenly spread directions, and
/// a few shots aimed straight at the next target, as a player lines up a putt. Where time
/// matters, the aimed shots and a coarser spread are also tried after each of a few waits, no
/// shot comes sooner than a hand can take it after the ball is ready, and a long wait alone is
/// tried too.
/// </summary>
public static class ShotFan
{
    public static List<Shot> From(Vector2 position, Vector2 aimPoint, CheckerOptions options, bool timed = false)
    {
        var shots = new List<Shot>();
        Add(shots, position, aimPoint, options, timed ? options.ShortestTimedWait : 0f, options.Angles);
        if (!timed) return shots;
        foreach (var wait in options.Waits) Add(shots, position, aimPoint, options, wait, options.TimedAngles);
        // A cup that travels comes to a ball resting on its way, if the player waits long enough.
        shots.Add(Shot.WaitOnly(options.LongestWait));
        return shots;
    }

    /// <summary>The shots close around one that nearly reached its target: a little more or less turned and pulled, after the same wait.</summary>
    public static IEnumerable<Shot> Around(Shot shot, CheckerOptions options)
    {
        foreach (var turn in options.NearTurns)
            foreach (var pull in options.NearPulls)
            {
                if (turn == 0f && pull == 0f) continue;
                var length = MathF.Min(shot.Pull + pull, Shot.FullPull);
                if (length > 0f) yield return shot with { AngleDegrees = Normalise(shot.AngleDegrees + turn), Pull = length };
            }
    }

    private static void Add(List<Shot> shots, Vector2 position, Vector2 aimPoint, CheckerOptions options, float wait, int angles)
    {
        var toAim = aimPoint - position;
        if (toAim.LengthSquared() > 1e-6f)
        {
            var aim = MathF.Atan2(toAim.Y, toAim.X) * 180f / MathF.PI;
            foreach (var offset in options.AimOffsets)
                foreach (var pull in options.Pulls)
                    shots.Add(new Shot(Normalise(aim + offset), pull, wait));
        }
        for (var a = 0; a < angles; a++)
            foreach (var pull in options.Pulls)
                shots.Add(new Shot(360f * a / angles, pull, wait));
    }

    public static float Normalise(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
