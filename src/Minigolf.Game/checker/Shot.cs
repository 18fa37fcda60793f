using System.Globalization;
using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>
/// One slingshot shot as a player makes it: the direction the ball is sent, in degrees
/// counter-clockwise from +x, and the length of the finger's pull in world units (the game
/// counts at most 3).
/// </summary>
public readonly record struct Shot(float AngleDegrees, float Pull)
{
    /// <summary>The unit vector the ball is sent along.</summary>
    public Vector2 Direction
    {
        get
        {
            var radians = AngleDegrees * MathF.PI / 180f;
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{AngleDegrees:0.##}° × {Pull:0.00}");
}
