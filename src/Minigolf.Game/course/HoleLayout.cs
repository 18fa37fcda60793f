using System.Numerics;

namespace Minigolf.Game.Course;

/// <summary>
/// One hole as a course file describes it: a grid of unit tiles (row 0 at the top), the start
/// and cup tiles, par, stroke allowance and the elements placed on it.
/// </summary>
public sealed class HoleLayout
{
    public HoleLayout(int number, int par, int maxStroke, TileKind[,] tiles, (int Col, int Row) start, (int Col, int Row) cup, IReadOnlyList<HoleElement> elements, int line)
    {
        Number = number;
        Line = line;
        Par = par;
        MaxStroke = maxStroke;
        Tiles = tiles;
        Start = start;
        Cup = cup;
        Elements = elements;
    }

    public int Number { get; }

    /// <summary>The line of its "hole N" in the course file.</summary>
    public int Line { get; }
    public int Par { get; }
    public int MaxStroke { get; }

    /// <summary>Tiles by [row, column].</summary>
    public TileKind[,] Tiles { get; }

    public int Rows => Tiles.GetLength(0);
    public int Columns => Tiles.GetLength(1);
    public (int Col, int Row) Start { get; }
    public (int Col, int Row) Cup { get; }
    public IReadOnlyList<HoleElement> Elements { get; }

    /// <summary>How the hole's elements together take part in play.</summary>
    public ElementPlay Play
    {
        get
        {
            var play = ElementPlay.Still;
            foreach (var e in Elements) play |= e.Kind.Play(e);
            return play;
        }
    }

    /// <summary>The elements of one kind, in the order of their lines.</summary>
    public List<HoleElement> ElementsOf(string kind)
    {
        var found = new List<HoleElement>();
        foreach (var e in Elements)
            if (e.Kind.Name == kind) found.Add(e);
        return found;
    }

    /// <summary>
    /// The element a reference setting leads to: the one with the id the line names, or, when the
    /// line names none, the only element of that kind on the hole. Null when there is no such one.
    /// </summary>
    public HoleElement? Referenced(HoleElement element, string setting)
    {
        var kind = element.Kind.Setting(setting)?.Refers ?? throw new ArgumentException($"'{element.Kind.Name}' has no reference '{setting}'", nameof(setting));
        var candidates = ElementsOf(kind);
        var id = element.Reference(setting);
        if (id == null) return candidates.Count == 1 ? candidates[0] : null;
        foreach (var e in candidates)
            if (e.Id == id) return e;
        return null;
    }

    public TileKind At(int col, int row) =>
        col < 0 || row < 0 || col >= Columns || row >= Rows ? TileKind.Empty : Tiles[row, col];

    /// <summary>Where the centre of a tile (column, row — fractions allowed) lies relative to the hole's centre.</summary>
    public Vector2 LocalPoint(float col, float row) =>
        new(col - (Columns - 1) / 2f, (Rows - 1) / 2f - row);
}
