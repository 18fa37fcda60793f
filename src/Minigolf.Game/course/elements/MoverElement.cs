using System.Numerics;

namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>mover COL ROW [size WxH] path C,R [C,R ...] [mode reverse|loop] [speed S]</c>: a solid block
/// that slides from its own tile through the tiles of its path (each the block's top-left tile),
/// there and back or round a loop. Nothing resets it.
/// </summary>
public abstract class MoverElement() : ElementKind(Word, "a sliding block: the ball bounces off it as off a wall, wherever it has slid to",
    Size, Path, Mode, Speed)
{
    public const string Word = "mover";
    public const string Reverse = "reverse", Loop = "loop";

    public static readonly SizeSetting Size = ElementSetting.Size("size", 1f, 1f, "the tiles it covers; COL ROW is its top-left tile");
    public static readonly PointsSetting Path = ElementSetting.Points("path", "the top-left tiles it slides to after its own, in order");
    public static readonly ChoiceSetting Mode = ElementSetting.Choice("mode", Reverse, "reverse: along the path and back; loop: round the path, from its last tile straight back to its own", Reverse, Loop);
    public static readonly NumberSetting Speed = ElementSetting.Number("speed", 0.1f, 10f, 1.5f, "tiles per second");

    public static bool Loops(HoleElement element) => Mode.Of(element) == Loop;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        var path = Path.Of(element);
        if (path.Count == 0) return "the mover needs a path: mover COL ROW path C,R [C,R ...]";
        if (Loops(element) && path.Count < 2)
            return "a mover in a loop needs at least two tiles on its path to go round; with one it goes there and back ('mode reverse')";
        var size = Size.Of(element);
        if (ElementChecks.Covers(element.Position, size, hole.Start)) return $"the mover of hole {hole.Number} stands on its start point";
        foreach (var p in path)
        {
            var corner = p + new Vector2(size.Width - 1f, size.Height - 1f);
            if (corner.X > hole.Columns - 1 || corner.Y > hole.Rows - 1) return $"the mover of hole {hole.Number} slides out of its layout at {ElementChecks.Tile(p)}";
        }
        return null;
    }

    // It is somewhere else at every moment, and nothing puts it back.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Timed;
}
