using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>A sliding block on its hole, with its waypoints as its children and a rail on the ground.</summary>
public sealed class MoverBuilder : MoverElement, IElementBuilder
{
    public void Build(HoleBuild build, HoleElement element)
    {
        var size = Size.Of(element);
        var start = build.Local(element.Position, size);
        var mover = build.Create("Mover", start);
        mover.Tag = Tags.Walls;
        mover.AddComponent<SpriteRenderer>().Set(MoverSprites.Of(build.Art).Block(size), order: 12);
        mover.AddComponent<BoxCollider2D>().Size = new Vector2(size.Width, size.Height);
        // Its waypoints are its own children, as offsets from where it starts: first its own tile.
        var centres = new List<Vector3> { start };
        build.Create("Waypoint0", Vector3.Zero, mover.Transform);
        var path = Path.Of(element);
        for (var i = 0; i < path.Count; i++)
        {
            var centre = build.Local(path[i], size);
            build.Create($"Waypoint{i + 1}", centre - start, mover.Transform);
            centres.Add(centre);
        }
        var obstacle = mover.AddComponent<MovingObstacle>();
        obstacle.movingType = Loops(element) ? MovingObstacle.Moving.Loop : MovingObstacle.Moving.Reverse;
        obstacle.speed = Speed.Of(element);
        PathTrack.Rail(build, "MoverTrack", centres, closed: obstacle.movingType == MovingObstacle.Moving.Loop);
        build.Remember(element, mover);
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => [MoverSprites.Of(art).Block(new SizeValue(1f, 1f))];
}
