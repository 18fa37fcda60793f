using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// <c>gem COL ROW [speed S] [path C,R ... | pivot C,R] [move S]</c>: the hole's gem, bobbing in
/// place, or travelling along a path or round a pivot; the ball carries it home.
/// </summary>
public sealed class GemElement() : ElementKind(Word, "the hole's gem: roll over it and finish the hole to bring it home",
    [
        ElementSetting.Number(Speed, 0f, 5f, WorldSettings.GemSpeed, "how fast it bobs up and down, in tiles per second"),
        .. HoleTravel.Settings(Move),
    ])
{
    public const string Word = "gem";
    private const string Speed = "speed", Move = "move";

    public override int MaxPerHole => 1;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        if (!HoleTravel.Travels(element)) return element.Has(Move) ? "the gem has a 'move' speed but no path or pivot to travel" : null;
        // Bobbing pulls towards its own tile while travel carries it away: a travelling gem does not bob.
        if (element.Has(Speed)) return "a gem that travels does not bob: leave out its 'speed' (its travel speed is 'move')";
        return HoleTravel.Check(element, hole, element.Position, Word, Move);
    }

    // A travelling gem is somewhere else at every moment. A bobbing one only a few hundredths of a
    // tile, which no wait is needed for, but a ball that grazes it takes it or not by the moment:
    // a line that picks it up is played again from the start, not from a ball put down. One that
    // does not bob stays where it is.
    public override ElementPlay Play(HoleElement element) =>
        HoleTravel.Travels(element) ? ElementPlay.Timed : element.Number(Speed) > 0f ? ElementPlay.Changes : ElementPlay.Still;

    public override void Build(HoleBuild build, HoleElement element)
    {
        var gem = build.Create("Gem", build.Local(element.Position));
        gem.Tag = Tags.Gem;
        gem.Layer = WorldSettings.GemLayer;
        gem.AddComponent<SpriteRenderer>().Set(build.Art.Gem, order: 25);
        var area = gem.AddComponent<CircleCollider2D>();
        area.Radius = WorldSettings.GemRadius;
        area.IsTrigger = true;
        var travels = HoleTravel.Travels(element);
        gem.AddComponent<GemScript>().speed = travels ? 0f : element.Number(Speed);
        if (travels)
        {
            HoleTravel.Build(build, element, gem, Move);
            build.RestoreOnReset(gem);
        }
        build.Script.gem = gem;
        build.Remember(element, gem);
    }
}
