/*
 * Assembles the pickup that BallCollect detects by tag and trigger and that GemScript then moves,
 * hides and resets, and registers it with the hole being built.
 */
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Hazards;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.HolePlay;

/// <summary>The hole's gem, a child of its hole: bobbing in place, or carried round by a moving-hole component.</summary>
public sealed class GemBuilder : GemElement, IElementBuilder
{
    public void Build(HoleBuild build, HoleElement element)
    {
        var gem = build.Create("Gem", build.Local(element.Position));
        // BallCollect ignores a touched object without this tag.
        gem.Tag = Tags.Gem;
        gem.Layer = WorldSettings.GemLayer;
        gem.AddComponent<SpriteRenderer>().Set(build.Art.Gem, order: 25);
        var area = gem.AddComponent<CircleCollider2D>();
        area.Radius = WorldSettings.GemRadius;
        // As a trigger, the gem reports the ball's touch without deflecting the shot.
        area.IsTrigger = true;
        var travels = Travel.Travels(element);
        // At speed 0 GemScript's MoveTowards takes no step, so the bob does not pull a travelling
        // gem off its path.
        gem.AddComponent<GemScript>().speed = travels ? 0f : Speed.Of(element);
        if (travels)
        {
            HoleTravel.Build(build, element, gem, Travel);
            build.ListOnHole(gem);
        }
        build.Script.gem = gem;
        build.Remember(element, gem);
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => [];
}
