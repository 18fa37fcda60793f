using Minigolf.Engine.Rendering;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>A board cell and a code: a wall's shape, a ground's palette code or a piece's.</summary>
public readonly record struct CellCode(Cell Cell, int Code);

/// <summary>A board cell and the tile a stamp sets down on it.</summary>
public readonly record struct CellStamp(Cell Cell, TileKind Kind);

/// <summary>
/// The board cells a loaded hole's layout covers, as columns and rows from the board's top left
/// (the last ones included): blank rows and columns at its edges are part of the hole too.
/// </summary>
public readonly record struct LayoutFrame(int Left, int Top, int Right, int Bottom)
{
    public LayoutFrame MovedBy(int columns, int rows) => new(Left + columns, Top + rows, Right + columns, Bottom + rows);
}

/// <summary>
/// A design as plain values, each layer in board order (row by row from the top left): what undo
/// goes back to, what survives a round of play, and what a saved hole is made from. Two snapshots
/// are equal when they hold the same things.
/// </summary>
public sealed record DesignSnapshot
{
    /// <summary>Wall cells with their wall code: a shape of the palette, or one of the two 45° walls.</summary>
    public IReadOnlyList<CellCode> Walls { get; init; } = [];

    /// <summary>The cells whose wall tile was picked by hand, in the order they were recorded.</summary>
    public IReadOnlyList<Cell> HandPlaced { get; init; } = [];

    /// <summary>Ground cells with their ground palette code.</summary>
    public IReadOnlyList<CellCode> Ground { get; init; } = [];

    /// <summary>Cells holding a piece: a terrain piece's shape code, or the gem's.</summary>
    public IReadOnlyList<CellCode> Pieces { get; init; } = [];

    public IReadOnlyList<CellStamp> Stamps { get; init; } = [];

    /// <summary>The cell of the start flag, if one is placed.</summary>
    public Cell? Start { get; init; }

    /// <summary>The cells cups stand on; a hole needs exactly one, the board may hold more while it is designed.</summary>
    public IReadOnlyList<Cell> Cups { get; init; } = [];

    /// <summary>The hole's elements, in the order of their lines.</summary>
    public IReadOnlyList<DesignElement> Elements { get; init; } = [];

    public int Par { get; init; } = DefaultPar;
    public int Strokes { get; init; } = DefaultStrokes;

    /// <summary>The world whose look and song the hole takes.</summary>
    public int World { get; init; } = 1;

    /// <summary>The frame of the layout the design was loaded from; none for a design begun on the board.</summary>
    public LayoutFrame? Frame { get; init; }

    /// <summary>A new design: an empty board and a short hole's par.</summary>
    public const int DefaultPar = 2, DefaultStrokes = 5;

    public static readonly DesignSnapshot Empty = new();

    public bool Equals(DesignSnapshot? other) =>
        other != null && Par == other.Par && Strokes == other.Strokes && World == other.World && Frame == other.Frame && Start == other.Start
        && Walls.SequenceEqual(other.Walls) && HandPlaced.SequenceEqual(other.HandPlaced) && Ground.SequenceEqual(other.Ground)
        && Pieces.SequenceEqual(other.Pieces) && Stamps.SequenceEqual(other.Stamps) && Cups.SequenceEqual(other.Cups)
        && Elements.SequenceEqual(other.Elements);

    public override int GetHashCode() => HashCode.Combine(Par, Strokes, Walls.Count, Ground.Count, Pieces.Count, Stamps.Count, Elements.Count, World);
}
