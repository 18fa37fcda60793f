namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>gem COL ROW [speed S] [path C,R ... | pivot C,R] [move S]</c>: the hole's gem, bobbing in
/// place, or travelling along a path or round a pivot; the ball carries it home.
/// </summary>
public abstract class GemElement() : ElementKind(Word, "the hole's gem: roll over it and finish the hole to bring it home", [Speed, .. Travel.All])
{
    public const string Word = "gem";

    /// <summary>How fast a gem bobs when its line says nothing, in tiles per second.</summary>
    public const float DefaultSpeed = 0.1f;

    public static readonly NumberSetting Speed = ElementSetting.Number("speed", 0f, 5f, DefaultSpeed, "how fast it bobs up and down, in tiles per second");
    public static readonly TravelSettings Travel = new("move");

    public override int MaxPerHole => 1;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        if (!Travel.Travels(element)) return element.Has(Travel.Speed) ? "the gem has a 'move' speed but no path or pivot to travel" : null;
        // Bobbing pulls towards its own tile while travel carries it away: a travelling gem does not bob.
        if (element.Has(Speed)) return "a gem that travels does not bob: leave out its 'speed' (its travel speed is 'move')";
        return Travel.Check(element, hole, element.Position, Word);
    }

    // A travelling gem is somewhere else at every moment. A bobbing one only a few hundredths of a
    // tile, which no wait is needed for, but a ball that grazes it takes it or not by the moment:
    // a line that picks it up is played again from the start, not from a ball put down. One that
    // does not bob stays where it is.
    public override ElementPlay Play(HoleElement element) =>
        Travel.Travels(element) ? ElementPlay.Timed : Speed.Of(element) > 0f ? ElementPlay.Draws : ElementPlay.Still;
}
