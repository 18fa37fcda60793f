using System.Numerics;
using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Editor;

/// <summary>A cell of a tile grid and the palette code of its tile.</summary>
public readonly record struct CellCode(Cell Cell, int Code);

/// <summary>A record of the ground list: the cell's x and y and the code painted there.</summary>
public readonly record struct GroundRecord(int X, int Y, int Code);

/// <summary>A piece in a placement slot: the slot's number, the template it was copied from, and where it sits in the slot.</summary>
public readonly record struct PlacedPiece(int Slot, string Template, Vector3 LocalPosition);

/// <summary>Something standing on the board by itself, the start flag, a cup or a stamp: its template and where it stands.</summary>
public readonly record struct PlacedObject(string Template, Vector3 Position);

/// <summary>
/// The board cells a loaded hole's layout covers, as columns and rows from the board's top left
/// (the last ones included): blank rows and columns at its edges are part of the hole too.
/// </summary>
public readonly record struct LayoutFrame(int Left, int Top, int Right, int Bottom);

/// <summary>
/// Everything a designer has made, as plain values, in a fixed order: what undo goes back to,
/// what survives a round of play, and what a saved hole is read from. Two snapshots are equal
/// when they hold the same things in the same order.
/// </summary>
public sealed record DesignSnapshot
{
    public required IReadOnlyList<CellCode> Walls { get; init; }

    /// <summary>The cells whose wall tile was picked by hand, in the order they were recorded.</summary>
    public required IReadOnlyList<Cell> HandPlaced { get; init; }

    /// <summary>The cells whose marker is hidden, as a wall drawn on them hides it.</summary>
    public required IReadOnlyList<Cell> HiddenMarkers { get; init; }

    public required IReadOnlyList<CellCode> Ground { get; init; }
    public required IReadOnlyList<GroundRecord> GroundList { get; init; }
    public required IReadOnlyList<PlacedPiece> Pieces { get; init; }
    public required IReadOnlyList<PlacedObject> Objects { get; init; }
    public required int Par { get; init; }
    public required int Strokes { get; init; }

    /// <summary>The hole's elements, in the order of their lines.</summary>
    public IReadOnlyList<DesignElement> Elements { get; init; } = [];

    /// <summary>The world whose look and song the hole takes.</summary>
    public int World { get; init; } = 1;

    /// <summary>The frame of the layout the design was loaded from; none for a design begun on the board.</summary>
    public LayoutFrame? Frame { get; init; }

    public static DesignSnapshot Empty(int par, int strokes) => new()
    {
        Walls = [], HandPlaced = [], HiddenMarkers = [], Ground = [], GroundList = [], Pieces = [], Objects = [], Par = par, Strokes = strokes,
    };

    public bool Equals(DesignSnapshot? other) =>
        other != null && Par == other.Par && Strokes == other.Strokes && World == other.World && Frame == other.Frame
        && Walls.SequenceEqual(other.Walls) && HandPlaced.SequenceEqual(other.HandPlaced) && HiddenMarkers.SequenceEqual(other.HiddenMarkers)
        && Ground.SequenceEqual(other.Ground) && GroundList.SequenceEqual(other.GroundList)
        && Pieces.SequenceEqual(other.Pieces) && Objects.SequenceEqual(other.Objects) && Elements.SequenceEqual(other.Elements);

    public override int GetHashCode() => HashCode.Combine(Par, Strokes, Walls.Count, Ground.Count, Pieces.Count, Objects.Count, Elements.Count, World);
}
