using Minigolf.Game.Common;

namespace Minigolf.Game.Course;

/// <summary>The tiles around a wall as the wall rule sees them; rows count downwards, as in a layout.</summary>
public interface IWallTiles
{
    TileKind At(int col, int row);

    /// <summary>The wall half of a 45° tile; None for any other tile.</summary>
    WallHalf HalfAt(int col, int row);
}

/// <summary>
/// Which of the eight tiles around a wall tile it joins, for the wall rule that shapes it: a side
/// where the wall goes on past it (into another wall, or into the wall half of a 45° tile that
/// lies along that side), a corner where the wall fills the corner it shares with this tile. The
/// worlds and the editor shape their walls by it alike.
/// </summary>
public static class WallJoins
{
    public static Neighbours Around<T>(in T tiles, int col, int row) where T : IWallTiles
    {
        var n = Neighbours.None;
        if (SideJoins(tiles, col, row, TileSide.Up)) n |= Neighbours.Above;
        if (SideJoins(tiles, col, row, TileSide.Right)) n |= Neighbours.Right;
        if (SideJoins(tiles, col, row, TileSide.Down)) n |= Neighbours.Below;
        if (SideJoins(tiles, col, row, TileSide.Left)) n |= Neighbours.Left;
        if (CornerFilled(tiles, col - 1, row - 1, TileSide.Down, TileSide.Right)) n |= Neighbours.AboveLeft;
        if (CornerFilled(tiles, col + 1, row - 1, TileSide.Down, TileSide.Left)) n |= Neighbours.AboveRight;
        if (CornerFilled(tiles, col + 1, row + 1, TileSide.Up, TileSide.Left)) n |= Neighbours.BelowRight;
        if (CornerFilled(tiles, col - 1, row + 1, TileSide.Up, TileSide.Right)) n |= Neighbours.BelowLeft;
        return n;
    }

    private static bool SideJoins<T>(in T tiles, int col, int row, TileSide side) where T : IWallTiles
    {
        var (c, r) = DiagonalWalls.Beyond(col, row, side);
        var kind = tiles.At(c, r);
        return kind == TileKind.Wall || (kind.IsDiagonalWall() && DiagonalWalls.Touches(tiles.HalfAt(c, r), DiagonalWalls.Opposite(side)));
    }

    private static bool CornerFilled<T>(in T tiles, int col, int row, TileSide a, TileSide b) where T : IWallTiles
    {
        var kind = tiles.At(col, row);
        if (kind == TileKind.Wall) return true;
        if (!kind.IsDiagonalWall()) return false;
        var half = tiles.HalfAt(col, row);
        return DiagonalWalls.Touches(half, a) && DiagonalWalls.Touches(half, b);
    }

    /// <summary>A layout's own tiles, each 45° wall with the half its neighbours give it.</summary>
    public readonly struct OfLayout(HoleLayout layout) : IWallTiles
    {
        public TileKind At(int col, int row) => layout.At(col, row);

        public WallHalf HalfAt(int col, int row) => DiagonalWalls.SolidHalf(layout, col, row);
    }
}
