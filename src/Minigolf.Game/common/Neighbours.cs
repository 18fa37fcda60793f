namespace Minigolf.Game.Common;

/// <summary>
/// Which of the eight cells around a cell are filled, in the order the walls and the terrain
/// pieces look at them. The y axis grows upwards: "above" is the cell at y + 1.
/// </summary>
[Flags]
public enum Neighbours
{
    None = 0,
    Above = 1,
    Right = 2,
    Below = 4,
    Left = 8,
    AboveLeft = 16,
    AboveRight = 32,
    BelowRight = 64,
    BelowLeft = 128,
}

public static class NeighbourCells
{
    /// <summary>All 256 neighbourhoods there are.</summary>
    public const int Count = 256;

    /// <summary>The offset of each neighbour, in the order of the flags: above, right, below, left, then the diagonals.</summary>
    public static readonly (int Dx, int Dy)[] Offsets = { (0, 1), (1, 0), (0, -1), (-1, 0), (-1, 1), (1, 1), (1, -1), (-1, -1) };

    /// <summary>The neighbourhood of cell (x, y) on a grid, asked cell by cell.</summary>
    public static Neighbours Around<TGrid>(in TGrid grid, int x, int y) where TGrid : ICellTest
    {
        var n = Neighbours.None;
        for (var i = 0; i < Offsets.Length; i++)
            if (grid.IsFilled(x + Offsets[i].Dx, y + Offsets[i].Dy)) n |= (Neighbours)(1 << i);
        return n;
    }

    public static bool Has(this Neighbours n, Neighbours flag) => (n & flag) == flag;
}

/// <summary>Whether a cell of some grid is filled; a struct answers without allocating.</summary>
public interface ICellTest
{
    bool IsFilled(int x, int y);
}
