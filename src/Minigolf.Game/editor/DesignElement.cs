using System.Numerics;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// An element of a design, as a course line places it but on the board: its kind, the tile it
/// stands on and every point of its settings counted from the board's top-left tile (columns
/// right, rows down, fractions allowed), its id, and the settings the designer gave. Never
/// changed once made; two are equal when they say the same.
/// </summary>
public sealed class DesignElement : IEquatable<DesignElement>
{
    public DesignElement(ElementKind kind, Vector2 at, string? id, IReadOnlyDictionary<string, ElementValue> given)
    {
        Kind = kind;
        At = at;
        Id = id;
        Given = given;
    }

    public ElementKind Kind { get; }

    /// <summary>The board tile it stands on; meaningless for a kind that is not placed.</summary>
    public Vector2 At { get; }

    public string? Id { get; }
    public IReadOnlyDictionary<string, ElementValue> Given { get; }

    /// <summary>
    /// A new element of a kind: choices are given their first value outright and numbers that have
    /// no default their lowest one above zero, so that the line says them.
    /// </summary>
    public static DesignElement New(ElementKind kind, Vector2 at, string? id)
    {
        var given = new Dictionary<string, ElementValue>();
        foreach (var s in kind.Settings)
        {
            if (s.Type == SettingType.Choice) given[s.Name] = s.Default!;
            else if (s.Type == SettingType.Number && s.Default == null) given[s.Name] = ElementValue.Of(Math.Clamp(1f, s.Min, s.Max));
        }
        return new DesignElement(kind, at, id, given);
    }

    /// <summary>The value of a setting: the one given, else the kind's default, else none.</summary>
    public ElementValue? Value(string setting) => Given.TryGetValue(setting, out var v) ? v : Kind.Setting(setting)?.Default;

    /// <summary>The same element with a setting given this value, or left out when the value is null.</summary>
    public DesignElement With(string setting, ElementValue? value)
    {
        var given = new Dictionary<string, ElementValue>(Given);
        if (value == null) given.Remove(setting);
        else given[setting] = value;
        return new DesignElement(Kind, At, Id, given);
    }

    public DesignElement MovedTo(Vector2 at) => new(Kind, at, Id, Given);

    /// <summary>The same element moved by whole tiles, its points with it.</summary>
    public DesignElement MovedBy(Vector2 by) => new(Kind, At + by, Id, Shifted(Given, by));

    /// <summary>The tiles it covers from its own: its size setting, or one tile.</summary>
    public SizeValue Size
    {
        get
        {
            foreach (var s in Kind.Settings)
                if (s.Type == SettingType.Size && Value(s.Name) is { } v) return v.Size;
            return new SizeValue(1f, 1f);
        }
    }

    /// <summary>The same element under another id, the references given here leading to new ids too.</summary>
    public DesignElement Renamed(string? id, IReadOnlyDictionary<string, string> ids)
    {
        var given = new Dictionary<string, ElementValue>(Given);
        foreach (var s in Kind.Settings)
            if (s.Type == SettingType.Reference && given.TryGetValue(s.Name, out var v) && ids.TryGetValue(v.Word ?? "", out var renamed)) given[s.Name] = ElementValue.Of(renamed);
        return new DesignElement(Kind, At, id, given);
    }

    /// <summary>The element as the line of a hole whose top-left tile is this board tile.</summary>
    public HoleElement ToHole(Vector2 topLeft, int line) =>
        new(Kind, At.X - topLeft.X, At.Y - topLeft.Y, Id, Shifted(Given, -topLeft), line);

    /// <summary>An element of a hole whose top-left tile lands on this board tile.</summary>
    public static DesignElement FromHole(HoleElement element, Vector2 topLeft)
    {
        var given = new Dictionary<string, ElementValue>();
        foreach (var s in element.Kind.Settings)
            if (element.Given(s) is { } value) given[s.Name] = value;
        return new DesignElement(element.Kind, element.Position + topLeft, element.Id, Shifted(given, topLeft));
    }

    // Points are tiles of the hole, and move with it; the other values do not.
    private static Dictionary<string, ElementValue> Shifted(IReadOnlyDictionary<string, ElementValue> given, Vector2 by)
    {
        var shifted = new Dictionary<string, ElementValue>();
        foreach (var (name, value) in given)
            shifted[name] = value.Points.Count == 0 ? value : ElementValue.Of(value.Points.Select(p => p + by).ToList());
        return shifted;
    }

    public bool Equals(DesignElement? other)
    {
        if (other == null || other.Kind != Kind || other.At != At || other.Id != Id || other.Given.Count != Given.Count) return false;
        foreach (var (name, value) in Given)
            if (!other.Given.TryGetValue(name, out var theirs) || !Same(value, theirs)) return false;
        return true;
    }

    public override bool Equals(object? obj) => Equals(obj as DesignElement);

    public override int GetHashCode() => HashCode.Combine(Kind.Name, At, Id, Given.Count);

    private static bool Same(ElementValue a, ElementValue b) =>
        a.Number == b.Number && a.Word == b.Word && a.Size == b.Size && a.Points.SequenceEqual(b.Points);
}
