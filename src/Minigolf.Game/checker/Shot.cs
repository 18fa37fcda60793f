using System.Globalization;
using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>
/// One slingshot shot as a player makes it: how long the player waits once the ball rests
/// (seconds; it matters where things move or switch with time), the direction the ball is sent,
/// in degrees counter-clockwise from +x, and the length of the finger's pull in world units (the
/// game counts at most 3).
/// </summary>
public readonly record struct Shot(float AngleDegrees, float Pull, float Wait = 0f)
{
    /// <summary>The longest pull the game counts: a longer one shoots the same.</summary>
    public const float FullPull = Scenes.WorldSettings.MaxDragDistance;

    /// <summary>The unit vector the ball is sent along.</summary>
    public Vector2 Direction
    {
        get
        {
            var radians = AngleDegrees * MathF.PI / 180f;
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    /// <summary>A shot the player takes; one without a pull only waits (a moving cup may come to a resting ball).</summary>
    public bool IsStroke => Pull > 0f;

    /// <summary>A wait with no shot after it.</summary>
    public static Shot WaitOnly(float seconds) => new(0f, 0f, seconds);

    /// <summary>The strokes a line of shots counts: its waits alone count none.</summary>
    public static int Strokes(IReadOnlyList<Shot> line)
    {
        var n = 0;
        foreach (var shot in line)
            if (shot.IsStroke) n++;
        return n;
    }

    public override string ToString() => !IsStroke
        ? string.Create(CultureInfo.InvariantCulture, $"wait {Wait:0.##} s")
        : Wait > 0f
        ? string.Create(CultureInfo.InvariantCulture, $"wait {Wait:0.##} s, {AngleDegrees:0.##}° × {Pull:0.00}")
        : string.Create(CultureInfo.InvariantCulture, $"{AngleDegrees:0.##}° × {Pull:0.00}");
}
