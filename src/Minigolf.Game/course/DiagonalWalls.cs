namespace Minigolf.Game.Course;

/// <summary>Which half of a 45° wall tile is wall; None for a cushion standing free across the tile.</summary>
public enum WallHalf
{
    None,
    UpperLeft,
    UpperRight,
    LowerRight,
    LowerLeft,
}

/// <summary>A side of a tile, as the layout shows it (up is the row above).</summary>
public enum TileSide
{
    Up,
    Right,
    Down,
    Left,
}

/// <summary>
/// How a 45° wall tile sits among its neighbours. Of the two halves its diagonal cuts, the one
/// whose two sides meet more walls (or the edge of the course) is wall, so that the cushion
/// closes a corner or a funnel without a gap; with as many walls on both sides, it is a thin
/// cushion with fairway on either side.
/// </summary>
public static class DiagonalWalls
{
    public static WallHalf SolidHalf(HoleLayout hole, int col, int row)
    {
        var kind = hole.At(col, row);
        if (!kind.IsDiagonalWall()) return WallHalf.None;
        var (a, b) = kind == TileKind.WallRising ? (WallHalf.UpperLeft, WallHalf.LowerRight) : (WallHalf.UpperRight, WallHalf.LowerLeft);
        var wallsA = WallsBeside(hole, col, row, a);
        var wallsB = WallsBeside(hole, col, row, b);
        return wallsA > wallsB ? a : wallsB > wallsA ? b : WallHalf.None;
    }

    /// <summary>Whether a tile's side is closed: a wall, off the course, or the wall half of a 45° tile.</summary>
    public static bool Closes(HoleLayout hole, int col, int row, TileSide side)
    {
        var kind = hole.At(col, row);
        if (kind is TileKind.Wall or TileKind.Empty) return true;
        return kind.IsDiagonalWall() && Touches(SolidHalf(hole, col, row), side);
    }

    /// <summary>The two sides of a tile that a half of it lies along.</summary>
    public static bool Touches(WallHalf half, TileSide side) => half switch
    {
        WallHalf.UpperLeft => side is TileSide.Up or TileSide.Left,
        WallHalf.UpperRight => side is TileSide.Up or TileSide.Right,
        WallHalf.LowerRight => side is TileSide.Down or TileSide.Right,
        WallHalf.LowerLeft => side is TileSide.Down or TileSide.Left,
        _ => false,
    };

    public static (int Col, int Row) Beyond(int col, int row, TileSide side) => side switch
    {
        TileSide.Up => (col, row - 1),
        TileSide.Right => (col + 1, row),
        TileSide.Down => (col, row + 1),
        _ => (col - 1, row),
    };

    public static TileSide Opposite(TileSide side) => (TileSide)(((int)side + 2) % 4);

    private static int WallsBeside(HoleLayout hole, int col, int row, WallHalf half)
    {
        var walls = 0;
        for (var side = TileSide.Up; side <= TileSide.Left; side++)
        {
            if (!Touches(half, side)) continue;
            var (c, r) = Beyond(col, row, side);
            if (hole.At(c, r) is TileKind.Wall or TileKind.Empty) walls++;
        }
        return walls;
    }
}
