using System.Globalization;
using System.Numerics;

namespace Minigolf.Engine.Input;

/// <summary>
/// Reads input scripts: one event per line, "FRAME ACTION [ARGS]", where ACTION is down, move,
/// up, rdown or rup with X Y in view pixels, blur, focus, or click NAME. '#' starts a comment.
/// </summary>
public static class InputScript
{
    public static List<(long Frame, InputEvent Event)> Parse(string text, string fileName)
    {
        var result = new List<(long, InputEvent)>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            result.Add(ParseLine(words, $"{fileName}:{i + 1}"));
        }
        return result;
    }

    private static (long, InputEvent) ParseLine(string[] w, string where)
    {
        if (!long.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw new FormatException($"{where}: the frame must be a whole number from 1, not '{w[0]}'");
        if (w.Length < 2) throw new FormatException($"{where}: an action is missing after the frame");
        var action = w[1];
        switch (action)
        {
            case "down": return (frame, new InputEvent(InputEventKind.Down, Point(w, where)));
            case "move": return (frame, new InputEvent(InputEventKind.Move, Point(w, where)));
            case "up": return (frame, new InputEvent(InputEventKind.Up, Point(w, where)));
            case "rdown": return (frame, new InputEvent(InputEventKind.SecondaryDown, Point(w, where)));
            case "rup": return (frame, new InputEvent(InputEventKind.SecondaryUp, Point(w, where)));
            case "blur": return (frame, new InputEvent(InputEventKind.Blur));
            case "focus": return (frame, new InputEvent(InputEventKind.Focus));
            case "click":
                if (w.Length < 3) throw new FormatException($"{where}: click needs the name of a UI element");
                return (frame, new InputEvent(InputEventKind.Click, Target: string.Join(' ', w[2..])));
            default:
                throw new FormatException($"{where}: unknown action '{action}' (down, move, up, rdown, rup, blur, focus, click)");
        }
    }

    private static Vector2 Point(string[] w, string where)
    {
        if (w.Length != 4
            || !float.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(w[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            throw new FormatException($"{where}: '{w[1]}' needs two numbers X Y");
        return new Vector2(x, y);
    }
}
