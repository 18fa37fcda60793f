using System.Numerics;

namespace Minigolf.Game.Course;

/// <summary>
/// Something placed on a hole besides its tiles, as its line reads: its kind, the tile it stands
/// on (column and row counted from 0, fractions allowed, kept as a course file can say them), an
/// optional id that other elements refer to, and its settings; a setting the line leaves out has
/// the kind's default. Its kind's setting objects read the settings (<see cref="NumberSetting.Of"/>
/// and the like).
/// </summary>
public sealed class HoleElement(ElementKind kind, float col, float row, string? id, IReadOnlyDictionary<string, ElementValue> given, int line)
{
    public ElementKind Kind { get; } = kind;
    public float Col { get; } = CourseNumbers.Kept(col);
    public float Row { get; } = CourseNumbers.Kept(row);
    public string? Id { get; } = id;

    /// <summary>The line of the course file it was read from.</summary>
    public int Line { get; } = line;

    public bool Has(ElementSetting setting) => Given(setting) != null;

    /// <summary>What the line gives for one of its kind's settings, or null when it leaves the setting out.</summary>
    public ElementValue? Given(ElementSetting setting)
    {
        // A setting of another kind read here would quietly find nothing: that is a fault in the game's own code.
        if (!Kind.Declares(setting)) throw new ArgumentException($"'{Kind.Name}' has no setting '{setting.Name}' of that kind", nameof(setting));
        return given.GetValueOrDefault(setting.Name);
    }

    /// <summary>What a setting is on this element: the value its line gives, else the kind's default.</summary>
    public ElementValue Value(ElementSetting setting) =>
        Given(setting) ?? setting.Default ?? throw new InvalidOperationException($"'{Kind.Name}' has no default for '{setting.Name}' and line {Line} gives none");

    /// <summary>The tile the element stands on.</summary>
    public Vector2 Position => new(Col, Row);
}
