using System.Numerics;
using Minigolf.Engine.Logging;

namespace Minigolf.Game.Course;

/// <summary>
/// What must hold for the elements of a hole once it is read: every value is one its line can
/// say, each lies on its layout, no kind appears more often than it may, ids are unique, references
/// lead to an element, and each kind's own checks pass.
/// </summary>
public static class ElementChecks
{
    public readonly record struct Fault(int Line, string Message);

    public static Fault? FirstFault(HoleLayout hole)
    {
        var ids = new HashSet<string>();
        var counts = new Dictionary<ElementKind, int>();
        foreach (var e in hole.Elements)
        {
            var message = Values(e) ?? Placement(hole, e) ?? Count(hole, e, counts) ?? Id(hole, e, ids) ?? References(hole, e) ?? e.Kind.Check(e, hole);
            if (message != null) return new Fault(e.Line, message);
        }
        return null;
    }

    /// <summary>
    /// What is wrong with one element on its hole, or null: whether it lies on the layout, where
    /// its references lead and its kind's own checks, leaving aside the rest of the hole's elements.
    /// </summary>
    public static string? ProblemOf(HoleLayout hole, HoleElement e) => Values(e) ?? Placement(hole, e) ?? References(hole, e) ?? e.Kind.Check(e, hole);

    // What the parser refuses of a line it reads, so that a hole made in the editor is refused alike.
    private static string? Values(HoleElement e)
    {
        foreach (var setting in e.Kind.Settings)
            if (e.Given(setting) is { } value && setting.Refuses(value) is { } refused) return refused;
        return null;
    }

    private static string? Placement(HoleLayout hole, HoleElement e)
    {
        var outside = $"the {e.Kind.Name} of hole {hole.Number} lies outside its layout";
        if (e.Kind.Placed && !Inside(hole, e.Position)) return outside;
        foreach (var setting in e.Kind.Settings)
        {
            if (setting is SizeSetting sized && e.Kind.Placed)
            {
                var size = sized.Of(e);
                if (!Inside(hole, e.Position + new Vector2(size.Width - 1f, size.Height - 1f))) return outside;
            }
            foreach (var p in e.Given(setting)?.Points ?? [])
                if (!Inside(hole, p)) return $"the {setting.Name} of the {e.Kind.Name} of hole {hole.Number} leaves its layout at {Tile(p)}";
        }
        return null;
    }

    private static string? Count(HoleLayout hole, HoleElement e, Dictionary<ElementKind, int> counts)
    {
        counts.TryGetValue(e.Kind, out var n);
        counts[e.Kind] = ++n;
        if (n <= e.Kind.MaxPerHole) return null;
        return e.Kind.MaxPerHole == 1 ? $"hole {hole.Number} has two of '{e.Kind.Name}'; it may have one" : $"hole {hole.Number} has more than {e.Kind.MaxPerHole} of '{e.Kind.Name}'";
    }

    private static string? Id(HoleLayout hole, HoleElement e, HashSet<string> ids) =>
        e.Id == null || ids.Add(e.Id) ? null : $"id '{OneLine.Excerpt(e.Id)}' is used twice on hole {hole.Number}";

    private static string? References(HoleLayout hole, HoleElement e)
    {
        foreach (var setting in e.Kind.Settings)
        {
            if (setting is not ReferenceSetting reference || hole.Referenced(e, reference) != null) continue;
            var id = reference.Of(e);
            if (id != null) return $"there is no {setting.Refers} '{OneLine.Excerpt(id)}' on hole {hole.Number}";
            var n = hole.ElementsOf(setting.Refers!).Count;
            return n == 0
                ? $"the {e.Kind.Name} of hole {hole.Number} belongs to no {setting.Refers}: the hole has none"
                : $"the {e.Kind.Name} must say which {setting.Refers} it belongs to ('{setting.Name} ID'): hole {hole.Number} has {n}";
        }
        return null;
    }

    private static bool Inside(HoleLayout hole, Vector2 tile) =>
        tile.X >= 0f && tile.Y >= 0f && tile.X <= hole.Columns - 1 && tile.Y <= hole.Rows - 1;

    /// <summary>Whether a block of tiles whose top-left tile is given covers the centre of a tile.</summary>
    public static bool Covers(Vector2 topLeft, SizeValue size, (int Col, int Row) tile) =>
        tile.Col > topLeft.X - 0.5f && tile.Col < topLeft.X + size.Width - 0.5f &&
        tile.Row > topLeft.Y - 0.5f && tile.Row < topLeft.Y + size.Height - 0.5f;

    /// <summary>A tile as the course file writes it: column and row counted from 1.</summary>
    public static string Tile(Vector2 p) => $"{ElementSetting.Text(p.X + 1f)},{ElementSetting.Text(p.Y + 1f)}";
}
