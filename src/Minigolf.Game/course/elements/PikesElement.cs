namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>pikes COL ROW [size WxH] [start S] [delay D]</c>: spikes in the floor that rise S seconds
/// after the world starts and then switch every D seconds, sinking and rising again. Nothing
/// resets them.
/// </summary>
public abstract class PikesElement() : ElementKind(Word, "spikes that rise out of the floor and sink again: while they are up, they send the ball back to where you shot from",
    Size, Start, Delay)
{
    public const string Word = "pikes";

    public static readonly SizeSetting Size = ElementSetting.Size("size", 1f, 1f, "the tiles it covers; COL ROW is its top-left tile");
    public static readonly NumberSetting Start = ElementSetting.Number("start", 0f, 60f, 1f, "seconds from the start of the world until they first rise");
    public static readonly NumberSetting Delay = ElementSetting.Number("delay", 0.25f, 30f, 2f, "seconds they stay up, and then down");

    // A ball at rest on its start point could never get away from them.
    public override string? Check(HoleElement element, HoleLayout hole) =>
        ElementChecks.Covers(element.Position, Size.Of(element), hole.Start) ? $"the pikes of hole {hole.Number} lie on its start point" : null;

    // Up or down by the clock alone.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Timed;
}
