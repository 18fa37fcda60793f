using System.Globalization;
using System.Numerics;
using System.Text;
using static Minigolf.Engine.Logging.OneLine;

namespace Minigolf.Engine.Input;

/// <summary>
/// Reads input scripts: one event per line, "FRAME ACTION [ARGS]", where ACTION is down, move,
/// up, rdown or rup with X Y in view pixels, blur, focus, click NAME, or key, keydown or keyup
/// with a key's name or keys joined with '+' (ctrl+z), or type TEXT (the rest of the line, its
/// words joined by one space). '#' starts a comment. A script is read as it goes, and may hold at
/// most <see cref="MaxLength"/> characters. A bad line throws an <see cref="InputScriptException"/>
/// that names its file and line.
/// </summary>
public static class InputScript
{
    /// <summary>The most characters a script may hold: some 800,000 events, hours of play.</summary>
    public const int MaxLength = 16_000_000;

    public static List<(long Frame, InputEvent Event)> Parse(string text, string fileName) => Read(new StringReader(text), fileName);

    /// <summary>Reads a script file; a file that cannot be read throws the IOException or UnauthorizedAccessException of the reading.</summary>
    public static List<(long Frame, InputEvent Event)> Load(string path)
    {
        using var reader = new StreamReader(path);
        return Read(reader, path);
    }

    public static List<(long Frame, InputEvent Event)> Read(TextReader reader, string fileName)
    {
        var result = new List<(long, InputEvent)>();
        var line = new StringBuilder();
        var (number, read) = (1, 0L);
        for (var c = reader.Read(); ; c = reader.Read())
        {
            if (c < 0 || c == '\n')
            {
                if (ParseLine(line.ToString(), fileName, number) is { } e) result.Add(e);
                if (c < 0) return result;
                line.Clear();
                number++;
            }
            else line.Append((char)c);
            if (++read > MaxLength)
                throw new InputScriptException($"{fileName}:{number}: the input script goes on past {MaxLength} characters, the most a script may hold");
        }
    }

    private static (long, InputEvent)? ParseLine(string line, string fileName, int number)
    {
        var hash = line.IndexOf('#');
        if (hash >= 0) line = line[..hash];
        var w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (w.Length == 0) return null;
        var where = new Where(fileName, number);
        if (!long.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw where.Error($"the frame must be a whole number from 1, not '{Excerpt(w[0])}'");
        if (w.Length < 2) throw where.Error("an action is missing after the frame");
        var action = w[1];
        var e = new InputEvent(InputEventKind.Down, Source: fileName, Line: number);
        switch (action)
        {
            case "down": return (frame, e with { Position = Point(w, where) });
            case "move": return (frame, e with { Kind = InputEventKind.Move, Position = Point(w, where) });
            case "up": return (frame, e with { Kind = InputEventKind.Up, Position = Point(w, where) });
            case "rdown": return (frame, e with { Kind = InputEventKind.SecondaryDown, Position = Point(w, where) });
            case "rup": return (frame, e with { Kind = InputEventKind.SecondaryUp, Position = Point(w, where) });
            case "blur": return (frame, e with { Kind = InputEventKind.Blur });
            case "focus": return (frame, e with { Kind = InputEventKind.Focus });
            case "click":
                if (w.Length < 3) throw where.Error("click needs the name of a UI element");
                return (frame, e with { Kind = InputEventKind.Click, Target = string.Join(' ', w[2..]) });
            case "type":
                if (w.Length < 3) throw where.Error("type needs the text to type");
                return (frame, e with { Kind = InputEventKind.Type, Target = string.Join(' ', w[2..]) });
            case "key": return (frame, e with { Kind = InputEventKind.KeyPress, Keys = KeyNamed(w, where) });
            case "keydown": return (frame, e with { Kind = InputEventKind.KeyDown, Keys = KeyNamed(w, where) });
            case "keyup": return (frame, e with { Kind = InputEventKind.KeyUp, Keys = KeyNamed(w, where) });
            default:
                throw where.Error($"unknown action '{Excerpt(action)}' (down, move, up, rdown, rup, blur, focus, click, key, keydown, keyup, type)");
        }
    }

    // The file and line of a line being read; its text is made only for an error.
    private readonly record struct Where(string File, int Line)
    {
        public InputScriptException Error(string message) => new($"{File}:{Line}: {message}");
    }

    // Only finite numbers make a position: "NaN", "Infinity" and numbers past the float range are refused.
    private static Vector2 Point(string[] w, Where where)
    {
        if (w.Length != 4
            || !float.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(w[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
            throw where.Error($"'{w[1]}' needs two finite numbers X Y");
        return new Vector2(x, y);
    }

    // One key, or keys held together: "ctrl+z", "shift+delete".
    private static Key KeyNamed(string[] w, Where where)
    {
        if (w.Length != 3) throw where.Error($"'{w[1]}' needs the name of one key, or of keys held together as in ctrl+z");
        var keys = Key.None;
        foreach (var name in w[2].Split('+'))
        {
            var key = KeyNames.Of(name);
            if (key == Key.None)
                throw where.Error($"unknown key '{Excerpt(name)}' (escape, f11, left, right, up, down, space, enter, delete, a to z, 0 to 9, joined to ctrl or shift with '+')");
            keys |= key;
        }
        return keys;
    }
}
