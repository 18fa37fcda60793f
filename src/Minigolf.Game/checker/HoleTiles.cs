using System.Numerics;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>Which tile of a hole a point in hole coordinates lies on.</summary>
public static class HoleTiles
{
    public static (int Col, int Row) TileOf(HoleLayout hole, Vector2 local) =>
        ((int)MathF.Round(local.X + (hole.Columns - 1) / 2f), (int)MathF.Round((hole.Rows - 1) / 2f - local.Y));

    public static TileKind KindAt(HoleLayout hole, Vector2 local)
    {
        var (col, row) = TileOf(hole, local);
        return hole.At(col, row);
    }

    /// <summary>A ball over this point is over none of the hole's tiles: beyond its walls, or off its layout.</summary>
    public static bool IsOffTiles(HoleLayout hole, Vector2 local) => KindAt(hole, local) == TileKind.Empty;

    /// <summary>A ball resting here has left the course: it lies off the tiles or inside a wall.</summary>
    public static bool IsOffCourse(HoleLayout hole, Vector2 local) =>
        KindAt(hole, local) is TileKind.Empty or TileKind.Wall;
}
