using System.Globalization;
using System.Text;

namespace Minigolf.Game.Course;

/// <summary>
/// Writes a course in the text format that <see cref="CourseParser"/> reads (content/README.md):
/// the world line, then each hole with its par, stroke allowance, layout and element lines.
/// Elements are written from their kind's settings as the registry declares them, so a new kind
/// needs nothing here.
/// </summary>
public static class CourseWriter
{
    public static string Write(CourseFile course)
    {
        var text = new StringBuilder();
        text.Append("world ").Append(Number(course.World)).Append(' ').Append(course.Title.Replace('#', ' ').Trim()).Append('\n');
        foreach (var hole in course.Holes) WriteHole(text, hole);
        return text.ToString();
    }

    /// <summary>The character a layout uses for a tile; start and cup are written over fairway by the hole.</summary>
    public static char Char(TileKind kind) => kind switch
    {
        TileKind.Empty => ' ',
        TileKind.Ground => '.',
        TileKind.Wall => '#',
        TileKind.Water => '~',
        TileKind.Lava => '=',
        TileKind.Pit => 'x',
        TileKind.Trap => 't',
        TileKind.Ice => '*',
        TileKind.SlopeUp => '^',
        TileKind.SlopeRight => '>',
        TileKind.SlopeDown => 'v',
        TileKind.SlopeLeft => '<',
        TileKind.WallRising => '/',
        TileKind.WallFalling => '\\',
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no character stands for this tile"),
    };

    private static void WriteHole(StringBuilder text, HoleLayout hole)
    {
        text.Append('\n');
        text.Append("hole ").Append(Number(hole.Number)).Append('\n');
        text.Append("par ").Append(Number(hole.Par)).Append('\n');
        text.Append("strokes ").Append(Number(hole.MaxStroke)).Append('\n');
        text.Append("layout\n");
        var row = new StringBuilder();
        var rows = new List<string>();
        for (var r = 0; r < hole.Rows; r++)
        {
            row.Clear();
            for (var c = 0; c < hole.Columns; c++)
                row.Append((c, r) == hole.Start ? 'S' : (c, r) == hole.Cup ? 'O' : Char(hole.Tiles[r, c]));
            rows.Add(row.ToString().TrimEnd());
        }
        // Blank columns on the right are part of the layout too (an element may stand there): the
        // first row keeps them as '_', which the parser reads as nothing.
        if (rows.Count > 0 && rows.Max(x => x.Length) < hole.Columns) rows[0] = rows[0].PadRight(hole.Columns, '_');
        foreach (var line in rows) text.Append(line).Append('\n');
        text.Append("end\n");
        foreach (var element in hole.Elements) WriteElement(text, element);
    }

    // KIND [COL ROW] [id NAME] [SETTING VALUE]...: only the settings the line gave, in the kind's order.
    private static void WriteElement(StringBuilder text, HoleElement element)
    {
        var kind = element.Kind;
        text.Append(kind.Name);
        if (kind.Placed) text.Append(' ').Append(Number(element.Col + 1)).Append(' ').Append(Number(element.Row + 1));
        if (element.Id != null) text.Append(" id ").Append(element.Id);
        foreach (var setting in kind.Settings)
        {
            if (!element.Has(setting)) continue;
            text.Append(' ').Append(setting.Name).Append(' ').Append(Value(element, setting));
        }
        text.Append('\n');
    }

    private static string Value(HoleElement element, ElementSetting setting)
    {
        var value = element.Value(setting);
        return setting.Type switch
        {
            SettingType.Number => Number(value.Number),
            SettingType.Choice or SettingType.Reference => value.Word,
            SettingType.Size => Number(value.Size.Width) + "x" + Number(value.Size.Height),
            _ => string.Join(' ', value.Points.Select(p => Number(p.X + 1) + "," + Number(p.Y + 1))),
        };
    }

    private static string Number(float value) => CourseNumbers.Text(value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
