using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// <c>mover COL ROW [size WxH] path C,R [C,R ...] [mode reverse|loop] [speed S]</c>: a solid block
/// that slides from its own tile through the tiles of its path (each the block's top-left tile),
/// there and back or round a loop. Nothing resets it.
/// </summary>
public sealed class MoverElement() : ElementKind(Word, "a sliding block: the ball bounces off it as off a wall, wherever it has slid to",
    ElementSetting.Size("size", 1f, 1f, "the tiles it covers; COL ROW is its top-left tile"),
    ElementSetting.Points("path", "the top-left tiles it slides to after its own, in order"),
    ElementSetting.Choice("mode", Reverse, "reverse: along the path and back; loop: round the path, from its last tile straight back to its own", Reverse, Loop),
    ElementSetting.Number("speed", 0.1f, 10f, 1.5f, "tiles per second"))
{
    public const string Word = "mover";
    private const string Reverse = "reverse", Loop = "loop";

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        var path = element.Points("path");
        if (path.Count == 0) return "the mover needs a path: mover COL ROW path C,R [C,R ...]";
        if (element.Word("mode") == Loop && path.Count < 2)
            return "a mover in a loop needs at least two tiles on its path to go round; with one it goes there and back ('mode reverse')";
        var size = element.Size("size");
        if (TileCells.Covers(element.Position, size, hole.Start)) return $"the mover of hole {hole.Number} stands on its start point";
        foreach (var p in path)
        {
            var corner = p + new Vector2(size.Width - 1f, size.Height - 1f);
            if (corner.X > hole.Columns - 1 || corner.Y > hole.Rows - 1) return $"the mover of hole {hole.Number} slides out of its layout at {ElementChecks.Tile(p)}";
        }
        return null;
    }

    // It is somewhere else at every moment, and nothing puts it back.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Timed;

    public override void Build(HoleBuild build, HoleElement element)
    {
        var size = element.Size("size");
        var start = build.Local(element.Position, size);
        var mover = build.Create("Mover", start);
        mover.Tag = Tags.Walls;
        mover.AddComponent<SpriteRenderer>().Set(build.Art.Hazards.Mover(size), order: 12);
        mover.AddComponent<BoxCollider2D>().Size = new Vector2(size.Width, size.Height);
        // Its waypoints are its own children, as offsets from where it starts: first its own tile.
        var centres = new List<Vector3> { start };
        build.Create("Waypoint0", Vector3.Zero, mover.Transform);
        var path = element.Points("path");
        for (var i = 0; i < path.Count; i++)
        {
            var centre = build.Local(path[i], size);
            build.Create($"Waypoint{i + 1}", centre - start, mover.Transform);
            centres.Add(centre);
        }
        var obstacle = mover.AddComponent<MovingObstacle>();
        obstacle.movingType = element.Word("mode") == Loop ? MovingObstacle.Moving.Loop : MovingObstacle.Moving.Reverse;
        obstacle.speed = element.Number("speed");
        PathTrack.Rail(build, "MoverTrack", centres, closed: obstacle.movingType == MovingObstacle.Moving.Loop);
        build.Remember(element, mover);
    }
}
