using System.Numerics;
using Minigolf.Game.Ball;

namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>bumper COL ROW [force F] [max M] [radius R]</c>: a round post that kicks the ball back. The
/// defaults add about a quarter to a head-on rebound and lean it by at most a quarter of a unit per second, so
/// a well-aimed bank shot still finds its line.
/// </summary>
public abstract class BumperElement() : ElementKind(Word, "a bumper: the ball bounces off it faster than it came", Force, Max, Radius)
{
    public const string Word = "bumper";

    /// <summary>The radius of a bumper whose line gives none, in tiles: the size its picture is drawn at.</summary>
    public const float DefaultRadius = 0.4f;

    public static readonly NumberSetting Force = ElementSetting.Number("force", 0f, 100f, 12f, "kick per unit of impact speed, and the most its random part adds on each axis");
    public static readonly NumberSetting Max = ElementSetting.Number("max", 0f, 1000f, 150f, "largest kick on each axis");
    public static readonly NumberSetting Radius = ElementSetting.Number("radius", 0.1f, 1.5f, DefaultRadius, "radius in tiles");

    // Its kick has a small random part: a try depends on the draws before it.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Draws;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        var start = new Vector2(hole.Start.Col, hole.Start.Row);
        return Vector2.Distance(element.Position, start) < Radius.Of(element) + BallRules.Radius
            ? $"the bumper of hole {hole.Number} stands on its start point"
            : null;
    }
}
