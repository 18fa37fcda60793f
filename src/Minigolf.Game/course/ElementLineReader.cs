/*
 * Turns the words of one element line into a HoleElement, moving a single index from left to
 * right. Read takes the position, then loops over names, and ReadValue consumes as many words as
 * each setting's type calls for. The first problem ends the reading with an exception built by the
 * caller's error function. Whatever depends on the rest of the hole, such as layout bounds and
 * reference targets, is left to ElementChecks.
 */
using System.Globalization;
using System.Numerics;

namespace Minigolf.Game.Course;

/// <summary>
/// Reads one element line: <c>KIND [COL ROW] [id NAME] [SETTING VALUE]...</c>. Columns and rows
/// count from 1 at the top-left tile; every number must be finite and within its setting's
/// range, and every setting must be one the kind knows.
/// </summary>
public static class ElementLineReader
{
    public static HoleElement Read(ElementKind kind, string[] words, int line, Func<string, GameContentException> error)
    {
        var at = 1;
        float col = 0f, row = 0f;
        if (kind.Placed)
        {
            // words[0] is the kind's name, so a position needs at least three words; the length
            // test must come first to keep the indexing in range.
            if (words.Length < 3 || !TryFinite(words[1], out col) || !TryFinite(words[2], out row))
                throw error($"'{kind.Name}' needs a column and a row: {kind.Name} COL ROW");
            at = 3;
        }
        string? id = null;
        var given = new Dictionary<string, ElementValue>();
        while (at < words.Length)
        {
            var name = words[at++];
            // For a kind that takes no id, the word falls through to the setting lookup like any
            // other name.
            if (name == "id" && kind.TakesId)
            {
                if (id != null) throw error($"'{kind.Name}' has two ids");
                id = at < words.Length ? words[at++] : throw error("'id' needs a name after it");
                continue;
            }
            var setting = kind.Setting(name) ?? throw error(Unknown(kind, name));
            if (given.ContainsKey(name)) throw error($"'{name}' is given twice");
            given[name] = ReadValue(setting, words, ref at, error);
        }
        // Only numbers are demanded here. Points and references have no default either, but
        // HoleElement answers with an empty list or null when they are absent.
        foreach (var setting in kind.Settings)
            if (setting.Default == null && setting.Type is SettingType.Number && !given.ContainsKey(setting.Name))
                throw error($"'{kind.Name}' needs '{setting.Name}': {setting.Expects}");
        // From here on tiles count from 0. A kind that isn't placed ends up at -1,-1, which
        // ElementChecks doesn't test.
        return new HoleElement(kind, col - 1f, row - 1f, id, given, line);
    }

    /// <summary>
    /// On entry the index stands on the value's first word; on return it stands just past its last.
    /// </summary>
    private static ElementValue ReadValue(ElementSetting setting, string[] words, ref int at, Func<string, GameContentException> error)
    {
        if (at >= words.Length) throw error(Needs(setting));
        var word = words[at++];
        switch (setting.Type)
        {
            case SettingType.Number:
                if (!TryFinite(word, out var n)) throw error(Needs(setting));
                if (n < setting.Min || n > setting.Max) throw error($"{Needs(setting)}, not {word}");
                return ElementValue.Of(n);
            case SettingType.Choice:
                foreach (var choice in setting.Choices)
                    if (choice == word) return ElementValue.Of(word);
                throw error($"{Needs(setting)}, not '{word}'");
            case SettingType.Point:
                return ElementValue.Of([TilePoint(setting, word, error)]);
            case SettingType.Points:
                // A comma marks a further point: in "path 9,4 9,8 mode loop" two points are taken
                // and the index stops at "mode".
                var points = new List<Vector2> { TilePoint(setting, word, error) };
                while (at < words.Length && words[at].Contains(',')) points.Add(TilePoint(setting, words[at++], error));
                return ElementValue.Of(points);
            case SettingType.Size:
                var x = word.IndexOf('x');
                if (x < 0 || !TryFinite(word[..x], out var w) || !TryFinite(word[(x + 1)..], out var h) || w <= 0f || h <= 0f)
                    throw error($"{Needs(setting)}, not '{word}'");
                return ElementValue.Of(new SizeValue(w, h));
            default:
                // A reference is kept unchecked, since its target may stand on a later line.
                return ElementValue.Of(word);
        }
    }

    /// <summary>
    /// Shifts to counting from 0, so "9,4" becomes (8, 3).
    /// </summary>
    private static Vector2 TilePoint(ElementSetting setting, string word, Func<string, GameContentException> error)
    {
        var comma = word.IndexOf(',');
        if (comma < 0 || !TryFinite(word[..comma], out var c) || !TryFinite(word[(comma + 1)..], out var r))
            throw error($"{Needs(setting)}, not '{word}'");
        return new Vector2(c - 1f, r - 1f);
    }

    private static string Needs(ElementSetting setting) => $"'{setting.Name}' needs {setting.Expects}";

    private static string Unknown(ElementKind kind, string name)
    {
        var known = new List<string>();
        if (kind.TakesId) known.Add("id");
        foreach (var s in kind.Settings) known.Add(s.Name);
        return known.Count == 0
            ? $"'{kind.Name}' takes no settings, not '{name}'"
            : $"'{kind.Name}' has no setting '{name}' ({string.Join(", ", known)})";
    }

    /// <summary>A number as course files write it; NaN and the infinities are not numbers there.</summary>
    public static bool TryFinite(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
