using System.Globalization;
using System.Numerics;

namespace Minigolf.Engine.Input;

/// <summary>
/// Reads input scripts: one event per line, "FRAME ACTION [ARGS]", where ACTION is down, move,
/// up, rdown or rup with X Y in view pixels, blur, focus, click NAME, or key, keydown or keyup
/// with a key's name, or type TEXT (the rest of the line, its words joined by one space). '#'
/// starts a comment. A bad line throws an <see cref="InputScriptException"/>
/// that names its file and line.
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
            throw new InputScriptException($"{where}: the frame must be a whole number from 1, not '{w[0]}'");
        if (w.Length < 2) throw new InputScriptException($"{where}: an action is missing after the frame");
        var action = w[1];
        switch (action)
        {
            case "down": return (frame, new InputEvent(InputEventKind.Down, Point(w, where), Where: where));
            case "move": return (frame, new InputEvent(InputEventKind.Move, Point(w, where), Where: where));
            case "up": return (frame, new InputEvent(InputEventKind.Up, Point(w, where), Where: where));
            case "rdown": return (frame, new InputEvent(InputEventKind.SecondaryDown, Point(w, where), Where: where));
            case "rup": return (frame, new InputEvent(InputEventKind.SecondaryUp, Point(w, where), Where: where));
            case "blur": return (frame, new InputEvent(InputEventKind.Blur, Where: where));
            case "focus": return (frame, new InputEvent(InputEventKind.Focus, Where: where));
            case "click":
                if (w.Length < 3) throw new InputScriptException($"{where}: click needs the name of a UI element");
                return (frame, new InputEvent(InputEventKind.Click, Target: string.Join(' ', w[2..]), Where: where));
            case "type":
                if (w.Length < 3) throw new InputScriptException($"{where}: type needs the text to type");
                return (frame, new InputEvent(InputEventKind.Type, Target: string.Join(' ', w[2..]), Where: where));
            case "key": return (frame, new InputEvent(InputEventKind.KeyPress, Keys: KeyNamed(w, where), Where: where));
            case "keydown": return (frame, new InputEvent(InputEventKind.KeyDown, Keys: KeyNamed(w, where), Where: where));
            case "keyup": return (frame, new InputEvent(InputEventKind.KeyUp, Keys: KeyNamed(w, where), Where: where));
            default:
                throw new InputScriptException($"{where}: unknown action '{action}' (down, move, up, rdown, rup, blur, focus, click, key, keydown, keyup, type)");
        }
    }

    // Only finite numbers make a position: "NaN", "Infinity" and numbers past the float range are refused.
    private static Vector2 Point(string[] w, string where)
    {
        if (w.Length != 4
            || !float.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(w[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
            throw new InputScriptException($"{where}: '{w[1]}' needs two finite numbers X Y");
        return new Vector2(x, y);
    }

    private static readonly (string Name, Key Key)[] keyNames =
    [
        ("escape", Key.Escape), ("f11", Key.F11), ("left", Key.Left), ("right", Key.Right),
        ("up", Key.Up), ("down", Key.Down), ("space", Key.Space), ("enter", Key.Enter), ("delete", Key.Delete),
    ];

    private static Key KeyNamed(string[] w, string where)
    {
        if (w.Length != 3) throw new InputScriptException($"{where}: '{w[1]}' needs the name of one key");
        foreach (var (name, key) in keyNames)
            if (name == w[2]) return key;
        throw new InputScriptException($"{where}: unknown key '{w[2]}' (escape, f11, left, right, up, down, space, enter, delete)");
    }
}
