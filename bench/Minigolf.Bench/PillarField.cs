using System.Numerics;

namespace Minigolf.Bench;

/// <summary>
/// The layout of the pillar scenarios: a box walled on four sides with a grid of 300 square
/// pillars inside, and one small ball that is kicked in a new direction whenever it slows down,
/// so that it keeps rolling and glancing off pillars for the whole run.
/// </summary>
internal static class PillarField
{
    public const int Columns = 20;
    public const int Rows = 15;
    public const float Spacing = 1.5f;
    public const float PillarSize = 0.5f;
    public const float BallRadius = 0.15f;
    public const float BallDrag = 0.3f;
    public static readonly Vector2 BallStart = new(0.75f, 0.75f);

    public static readonly (Vector2 Centre, Vector2 Size)[] Walls =
    {
        (new Vector2(0f, 11.5f), new Vector2(32f, 0.5f)),
        (new Vector2(0f, -11.5f), new Vector2(32f, 0.5f)),
        (new Vector2(15.5f, 0f), new Vector2(0.5f, 23.5f)),
        (new Vector2(-15.5f, 0f), new Vector2(0.5f, 23.5f)),
    };

    public static Vector2 Pillar(int column, int row) =>
        new((column - (Columns - 1) / 2f) * Spacing, (row - (Rows - 1) / 2f) * Spacing);
}

/// <summary>
/// Decides the kicks: below <see cref="SlowSpeed"/> the ball gets a force that brings it to
/// <see cref="KickSpeed"/> in a new direction, turning by the golden angle each time.
/// </summary>
internal sealed class Kicker
{
    private const float SlowSpeed = 1f;
    private const float KickSpeed = 12f;
    private const float GoldenAngle = 2.3999631f;
    private const float Step = 0.02f;
    private float angle;

    public int Kicks { get; private set; }

    /// <summary>The force to add before the next step (zero when none), for a ball of mass 1.</summary>
    public Vector2 ForceFor(Vector2 velocity)
    {
        if (velocity.Length() >= SlowSpeed) return Vector2.Zero;
        Kicks++;
        angle += GoldenAngle;
        var target = KickSpeed * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return (target - velocity) / Step;
    }
}
