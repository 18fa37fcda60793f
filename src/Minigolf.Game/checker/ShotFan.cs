using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>
/// The shots tried from one resting place: every pull length in evenly spread directions, and
/// a few shots aimed straight at the next target, as a player lines up a putt.
/// </summary>
public static class ShotFan
{
    public static List<Shot> From(Vector2 position, Vector2 aimPoint, CheckerOptions options)
    {
        var shots = new List<Shot>(options.Pulls.Count * (options.Angles + options.AimOffsets.Count));
        var toAim = aimPoint - position;
        if (toAim.LengthSquared() > 1e-6f)
        {
            var aim = MathF.Atan2(toAim.Y, toAim.X) * 180f / MathF.PI;
            foreach (var offset in options.AimOffsets)
                foreach (var pull in options.Pulls)
                    shots.Add(new Shot(Normalise(aim + offset), pull));
        }
        for (var a = 0; a < options.Angles; a++)
            foreach (var pull in options.Pulls)
                shots.Add(new Shot(360f * a / options.Angles, pull));
        return shots;
    }

    private static float Normalise(float degrees) => degrees < 0f ? degrees + 360f : degrees >= 360f ? degrees - 360f : degrees;
}
