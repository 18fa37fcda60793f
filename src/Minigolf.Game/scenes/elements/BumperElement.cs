using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// <c>bumper COL ROW [force F] [max M] [radius R]</c>: a round post that kicks the ball back. The
/// defaults add about a quarter to a head-on rebound and lean it by at most a quarter of a unit per second, so
/// a well-aimed bank shot still finds its line.
/// </summary>
public sealed class BumperElement() : ElementKind(Word, "a bumper: the ball bounces off it faster than it came",
    ElementSetting.Number("force", 0f, 100f, 12f, "kick per unit of impact speed, and the most its random part adds on each axis"),
    ElementSetting.Number("max", 0f, 1000f, 150f, "largest kick on each axis"),
    ElementSetting.Number("radius", 0.1f, 1.5f, BumperSprites.Radius, "radius in tiles"))
{
    public const string Word = "bumper";

    // Its kick has a small random part: a try depends on the draws before it.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Changes;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        var start = new Vector2(hole.Start.Col, hole.Start.Row);
        return Vector2.Distance(element.Position, start) < element.Number("radius") + WorldSettings.BallRadius
            ? $"the bumper of hole {hole.Number} stands on its start point"
            : null;
    }

    public override void Build(HoleBuild build, HoleElement element)
    {
        var sprites = build.Art.Bumper;
        var go = build.Create("Bumper", build.Local(element.Position));
        // Solid scenery, as walls are: fireballs stop at it too.
        go.Tag = Tags.Walls;
        var scale = element.Number("radius") / BumperSprites.Radius;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.AddComponent<CircleCollider2D>().Radius = BumperSprites.Radius;
        go.AddComponent<SpriteRenderer>().Set(sprites.Idle, order: 12);
        var bumper = go.AddComponent<Bumper>();
        bumper.bumping = sprites.Lit;
        bumper.force = element.Number("force");
        bumper.maxForce = element.Number("max");
        build.Remember(element, go);
    }
}
