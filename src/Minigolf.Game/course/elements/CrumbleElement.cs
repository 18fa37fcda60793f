namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>crumble COL ROW [size WxH] [strength S]</c>: an old wall over a block of tiles that gives
/// way to a ball running at it at S tiles per second or faster. The ball smashes through, losing
/// some of its speed, and the wall lies in rubble for the rest of the try; a slower ball bounces
/// off it as off any wall.
/// </summary>
public abstract class CrumbleElement() : ElementKind(Word, "a crumbling wall: run the ball at it hard and it smashes through; a soft hit bounces off", Size, Strength)
{
    public const string Word = "crumble";

    public static readonly SizeSetting Size = ElementSetting.Size("size", 1f, 1f, "the tiles it covers, from its own tile right and down");
    public static readonly NumberSetting Strength = ElementSetting.Number("strength", 1f, 12f, 5f,
        "how fast the ball must run at it to break through, in tiles per second (a full shot leaves at 12 and loses 0.75 a tile)");

    // Once down it stays down for the rest of the try; when it falls follows the ball, not the clock.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Changes;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        var size = Size.Of(element);
        if (ElementChecks.Covers(element.Position, size, hole.Start)) return $"the crumbling wall of hole {hole.Number} stands on its start point";
        return ElementChecks.Covers(element.Position, size, hole.Cup) ? $"the crumbling wall of hole {hole.Number} stands on its cup" : null;
    }
}
