using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes.Elements;

/// <summary><c>gem COL ROW [speed S]</c>: the hole's gem, bobbing in place; the ball carries it home.</summary>
public sealed class GemElement() : ElementKind(Word, "the hole's gem: roll over it and finish the hole to bring it home",
    ElementSetting.Number("speed", 0f, 5f, WorldSettings.GemSpeed, "how fast it bobs up and down, in tiles per second"))
{
    public const string Word = "gem";

    public override int MaxPerHole => 1;

    // Its bobbing is a few hundredths of a tile: a line that picks it up does so at any time.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Still;

    public override void Build(HoleBuild build, HoleElement element)
    {
        var gem = build.Create("Gem", build.Local(element.Position));
        gem.Tag = Tags.Gem;
        gem.AddComponent<SpriteRenderer>().Set(build.Art.Gem, order: 25);
        var area = gem.AddComponent<CircleCollider2D>();
        area.Radius = WorldSettings.GemRadius;
        area.IsTrigger = true;
        gem.AddComponent<GemScript>().speed = element.Number("speed");
        build.Script.gem = gem;
        build.Remember(element, gem);
    }
}
