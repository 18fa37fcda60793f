using System.Numerics;
using Minigolf.Engine.Logging;

namespace Minigolf.Game.Course;

/// <summary>The kinds of value an element's setting takes on its line.</summary>
public enum SettingType
{
    /// <summary>A finite number within a range: <c>speed 1.5</c>.</summary>
    Number,

    /// <summary>One word of a fixed list: <c>mode loop</c>.</summary>
    Choice,

    /// <summary>A column and a row (counted from 1, fractions allowed): <c>pivot 9,4</c>.</summary>
    Point,

    /// <summary>One or more points, one after the other: <c>path 9,4 9,8 4,8</c>.</summary>
    Points,

    /// <summary>A width and a height in tiles: <c>size 2x1</c>.</summary>
    Size,

    /// <summary>The id of another element of the hole: <c>door gate</c>.</summary>
    Reference,
}

/// <summary>
/// One setting an element kind accepts: its name, what it takes, its range or choices, and the
/// value it has when the line leaves it out (none for a setting the line must give). A kind
/// declares each of its settings once, as an object of the setting's own type, and reads an
/// element's value through that object (<see cref="NumberSetting.Of"/> and the like), so that a
/// setting's name is written in one place only.
/// </summary>
public abstract record ElementSetting(string Name, SettingType Type, string Help)
{
    public float Min { get; protected init; }
    public float Max { get; protected init; }
    public ElementValue? Default { get; protected init; }
    public IReadOnlyList<string> Choices { get; protected init; } = [];

    /// <summary>For a reference: the kind of element it names.</summary>
    public string? Refers { get; protected init; }

    public static NumberSetting Number(string name, float min, float max, float? fallback, string help) => new(name, min, max, fallback, help);

    public static ChoiceSetting Choice(string name, string fallback, string help, params string[] choices) => new(name, fallback, help, choices);

    public static PointSetting Point(string name, string help) => new(name, help);

    public static PointsSetting Points(string name, string help) => new(name, help);

    public static SizeSetting Size(string name, float width, float height, string help) => new(name, new SizeValue(width, height), help);

    public static ReferenceSetting Reference(string name, string kind, string help) => new(name, kind, help);

    /// <summary>What the setting takes, as the error messages and the documentation say it.</summary>
    public string Expects => Type switch
    {
        SettingType.Number => $"a number from {Text(Min)} to {Text(Max)}",
        SettingType.Choice => "one of " + string.Join(", ", Choices),
        SettingType.Point => "a column and a row as COL,ROW",
        SettingType.Points => "one or more points COL,ROW",
        SettingType.Size => "a size WIDTHxHEIGHT in tiles",
        _ => $"the id of a {Refers}",
    };

    /// <summary>
    /// What keeps a value from being this setting's on a line (a number out of its range, a size of
    /// no tiles, a word that is none of the choices), or null: the same whether the value was read
    /// from a file or set in the editor.
    /// </summary>
    public string? Refuses(ElementValue value) => Type switch
    {
        SettingType.Number when !(value.Number >= Min && value.Number <= Max) => $"'{Name}' needs {Expects}, not {Text(value.Number)}",
        SettingType.Size when !(value.Size.Width > 0f && value.Size.Height > 0f) => $"'{Name}' needs {Expects}, not '{Text(value.Size.Width)}x{Text(value.Size.Height)}'",
        SettingType.Choice when !Choices.Contains(value.Word) => $"'{Name}' needs {Expects}, not '{OneLine.Excerpt(value.Word)}'",
        _ => null,
    };

    public static string Text(float value) => CourseNumbers.Text(value);
}

public sealed record NumberSetting : ElementSetting
{
    internal NumberSetting(string name, float min, float max, float? fallback, string help) : base(name, SettingType.Number, help)
    {
        Min = min;
        Max = max;
        Default = fallback is { } f ? ElementValue.Of(f) : null;
    }

    public float Of(HoleElement element) => element.Value(this).Number;
}

public sealed record ChoiceSetting : ElementSetting
{
    internal ChoiceSetting(string name, string fallback, string help, string[] choices) : base(name, SettingType.Choice, help)
    {
        Choices = choices;
        Default = ElementValue.Of(fallback);
    }

    public string Of(HoleElement element) => element.Value(this).Word;
}

public sealed record PointSetting : ElementSetting
{
    internal PointSetting(string name, string help) : base(name, SettingType.Point, help) { }

    /// <summary>The point the line gives, or null when it gives none.</summary>
    public Vector2? Of(HoleElement element) => element.Given(this)?.Points[0];
}

public sealed record PointsSetting : ElementSetting
{
    internal PointsSetting(string name, string help) : base(name, SettingType.Points, help) { }

    /// <summary>The points the line gives, in order; none when it gives none.</summary>
    public IReadOnlyList<Vector2> Of(HoleElement element) => element.Given(this)?.Points ?? [];
}

public sealed record SizeSetting : ElementSetting
{
    internal SizeSetting(string name, SizeValue fallback, string help) : base(name, SettingType.Size, help) => Default = ElementValue.Of(fallback);

    public SizeValue Of(HoleElement element) => element.Value(this).Size;
}

public sealed record ReferenceSetting : ElementSetting
{
    internal ReferenceSetting(string name, string kind, string help) : base(name, SettingType.Reference, help) => Refers = kind;

    /// <summary>The id the line names, or null when it names none.</summary>
    public string? Of(HoleElement element) => element.Given(this)?.Word;
}
