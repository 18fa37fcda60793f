namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>launcher COL ROW dir left|right [start S] [delay D] [speed V]</c>: a cannon that fires a
/// fireball along its row every D seconds, the first S seconds after the world starts. Each
/// fireball flies until it meets a wall, so the row must have one ahead of the cannon.
/// </summary>
public abstract class LauncherElement() : ElementKind(Word, "a cannon that shoots fireballs along its row: a fireball that touches the ball sends it back to where you shot from",
    Dir, Start, Delay, Speed)
{
    public const string Word = "launcher";
    public const string Left = "left", Right = "right";

    /// <summary>How far from the cannon's centre a fireball appears: clear of the cannon and of a wall tile it sits in.</summary>
    public const float Muzzle = 0.9f;

    public static readonly ChoiceSetting Dir = ElementSetting.Choice("dir", Right, "which way it fires", Left, Right);
    public static readonly NumberSetting Start = ElementSetting.Number("start", 0f, 60f, 1f, "seconds from the start of the world to its first shot");
    public static readonly NumberSetting Delay = ElementSetting.Number("delay", 0.5f, 30f, 3f, "seconds between shots");
    public static readonly NumberSetting Speed = ElementSetting.Number("speed", 0.5f, 10f, 3f, "how fast its fireballs fly, in tiles per second");

    public static bool FiresRight(HoleElement element) => Dir.Of(element) == Right;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        if (!element.Has(Dir)) return "the launcher needs a direction: dir left or dir right";
        if (ElementChecks.Covers(element.Position, new SizeValue(1f, 1f), hole.Start)) return $"the launcher of hole {hole.Number} stands on its start point";
        var step = FiresRight(element) ? 1 : -1;
        // The fireball's centre line runs along its row; on a row's edge it touches both rows.
        var above = (int)MathF.Ceiling(element.Row - 0.5f);
        var below = (int)MathF.Floor(element.Row + 0.5f);
        // It flies on from where it appears, a muzzle ahead: from the tile its centre is in, or on
        // the line between two tiles, the one ahead. A wall behind that point never meets it.
        var from = element.Col + step * Muzzle;
        var c = step > 0 ? (int)MathF.Floor(from + 0.5f) : (int)MathF.Ceiling(from - 0.5f);
        for (; c >= 0 && c < hole.Columns; c += step)
            if (Stops(hole.At(c, above)) || Stops(hole.At(c, below))) return null;
        return $"the fireballs of the launcher at {ElementChecks.Tile(element.Position)} meet no wall to its {Dir.Of(element)}: they would fly for ever";
    }

    // A 45° wall runs through the middle of its tile, so a fireball along the row meets it too.
    private static bool Stops(TileKind tile) => tile == TileKind.Wall || tile.IsDiagonalWall();

    // Its fireballs fly at their own rhythm, and nothing puts it back.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Timed;
}
