using System.Numerics;

namespace Minigolf.Game.Course;

/// <summary>
/// One hole as a course file describes it: a grid of unit tiles (row 0 at the top), the start
/// and cup tiles, par, stroke allowance and the elements placed on it.
/// </summary>
public sealed class HoleLayout
{
    public HoleLayout(int number, int par, int maxStroke, TileKind[,] tiles, (int Col, int Row) start, (int Col, int Row) cup, IReadOnlyList<HoleElement> elements)
    {
        Number = number;
        Par = par;
        MaxStroke = maxStroke;
        Tiles = tiles;
        Start = start;
        Cup = cup;
        Elements = elements;
    }

    public int Number { get; }
    public int Par { get; }
    public int MaxStroke { get; }

    /// <summary>Tiles by [row, column].</summary>
    public TileKind[,] Tiles { get; }

    public int Rows => Tiles.GetLength(0);
    public int Columns => Tiles.GetLength(1);
    public (int Col, int Row) Start { get; }
    public (int Col, int Row) Cup { get; }
    public IReadOnlyList<HoleElement> Elements { get; }

    public TileKind At(int col, int row) =>
        col < 0 || row < 0 || col >= Columns || row >= Rows ? TileKind.Empty : Tiles[row, col];

    /// <summary>Where the centre of a tile (column, row — fractions allowed) lies relative to the hole's centre.</summary>
    public Vector2 LocalPoint(float col, float row) =>
        new(col - (Columns - 1) / 2f, (Rows - 1) / 2f - row);
}

/// <summary>Something placed on a hole besides its tiles: a gem today, hazards later.</summary>
public sealed record HoleElement(string Kind, float Col, float Row, IReadOnlyDictionary<string, float> Settings, int Line);
