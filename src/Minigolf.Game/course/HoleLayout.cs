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

    /// <summary>
    /// The elements in the order the hole builds them: each after those it refers to (a button
    /// after its door), so that it finds their objects; otherwise in the order of their lines.
    /// </summary>
    public IReadOnlyList<HoleElement> BuildOrder
    {
        get
        {
            var order = new List<HoleElement>();
            foreach (var e in Elements)
                if (!RefersToOthers(e)) order.Add(e);
            foreach (var e in Elements)
                if (RefersToOthers(e)) order.Add(e);
            return order;
        }
    }

    /// <summary>
    /// The elements that the ball changes for the rest of a try, in build order: the order in
    /// which the hole lists the parts that keep what changed, one for each.
    /// </summary>
    public IReadOnlyList<HoleElement> Changing
    {
        get
        {
            var changing = new List<HoleElement>();
            foreach (var e in BuildOrder)
                if ((e.Kind.Play(e) & ElementPlay.Changes) != 0) changing.Add(e);
            return changing;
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
    public HoleElement? Referenced(HoleElement element, ReferenceSetting setting)
    {
        var candidates = ElementsOf(setting.Refers!);
        var id = setting.Of(element);
        if (id == null) return candidates.Count == 1 ? candidates[0] : null;
        foreach (var e in candidates)
            if (e.Id == id) return e;
        return null;
    }

    private static bool RefersToOthers(HoleElement element)
    {
        foreach (var setting in element.Kind.Settings)
            if (setting.Type == SettingType.Reference) return true;
        return false;
    }

    public TileKind At(int col, int row) =>
        col < 0 || row < 0 || col >= Columns || row >= Rows ? TileKind.Empty : Tiles[row, col];

    /// <summary>Where the centre of a tile (column, row — fractions allowed) lies relative to the hole's centre.</summary>
    public Vector2 LocalPoint(float col, float row) =>
        new(col - (Columns - 1) / 2f, (Rows - 1) / 2f - row);
}
