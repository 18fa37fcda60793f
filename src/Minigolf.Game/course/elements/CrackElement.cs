namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>crack COL ROW [size WxH]</c>: a patch of thin ice over a block of tiles. The ball slides on
/// it; rolled onto, it cracks and is water a second later.
/// </summary>
public abstract class CrackElement() : ElementKind(Word, "thin ice: it cracks under the ball and turns to water a second later", Size)
{
    public const string Word = "crack";

    public static readonly SizeSetting Size = ElementSetting.Size("size", 1f, 1f, "the tiles it covers, from its own tile right and down");

    // Once broken it stays water for the rest of the try; when it breaks follows the ball, not the clock.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Changes;

    public override string? Check(HoleElement element, HoleLayout hole) =>
        ElementChecks.Covers(element.Position, Size.Of(element), hole.Start) ? $"the crack of hole {hole.Number} lies on its start point" : null;
}
