using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>A bumper on its hole: a round solid post with its two pictures and its kick.</summary>
public sealed class BumperBuilder : BumperElement, IElementBuilder
{
    public void Build(HoleBuild build, HoleElement element)
    {
        var sprites = BumperSprites.Of(build.Art);
        var go = build.Create("Bumper", build.Local(element.Position));
        // Solid scenery, as walls are: fireballs stop at it too.
        go.Tag = Tags.Walls;
        var scale = Radius.Of(element) / DefaultRadius;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.AddComponent<CircleCollider2D>().Radius = DefaultRadius;
        go.AddComponent<SpriteRenderer>().Set(sprites.Idle, order: 12);
        var bumper = go.AddComponent<Bumper>();
        bumper.bumping = sprites.Lit;
        bumper.force = Force.Of(element);
        bumper.maxForce = Max.Of(element);
        build.Remember(element, go);
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => BumperSprites.Of(art).All;
}
