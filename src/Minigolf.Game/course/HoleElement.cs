using System.Numerics;

namespace Minigolf.Game.Course;

/// <summary>
/// Something placed on a hole besides its tiles, as its line reads: its kind, the tile it stands
/// on (column and row counted from 0, fractions allowed, kept as a course file can say them), an
/// optional id that other elements refer to, and its settings; a setting the line leaves out has
/// the kind's default.
/// </summary>
public sealed class HoleElement(ElementKind kind, float col, float row, string? id, IReadOnlyDictionary<string, ElementValue> given, int line)
{
    public ElementKind Kind { get; } = kind;
    public float Col { get; } = CourseNumbers.Kept(col);
    public float Row { get; } = CourseNumbers.Kept(row);
    public string? Id { get; } = id;

    /// <summary>The line of the course file it was read from.</summary>
    public int Line { get; } = line;

    public bool Has(string setting) => given.ContainsKey(setting);

    /// <summary>The value the line gave a setting, or null when it left the setting out.</summary>
    public ElementValue? Given(string setting) => given.GetValueOrDefault(setting);

    public float Number(string setting) => Value(setting).Number;

    public string Word(string setting) => Value(setting).Word;

    public IReadOnlyList<Vector2> Points(string setting) => given.TryGetValue(setting, out var v) ? v.Points : [];

    public Vector2? Point(string setting) => given.TryGetValue(setting, out var v) ? v.Points[0] : null;

    public SizeValue Size(string setting) => Value(setting).Size;

    /// <summary>The id the element names under a reference setting, or null when the line names none.</summary>
    public string? Reference(string setting) => given.TryGetValue(setting, out var v) ? v.Word : null;

    /// <summary>The tile the element stands on.</summary>
    public Vector2 Position => new(Col, Row);

    private ElementValue Value(string setting) =>
        given.TryGetValue(setting, out var v) ? v
        : Kind.Setting(setting)?.Default ?? throw new InvalidOperationException($"'{Kind.Name}' has no setting '{setting}' with a default");
}
