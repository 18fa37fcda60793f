/*
 * Turns the already split words of one element line into a HoleElement, walking them left to right
 * with a single index. Read takes the position, then the id and settings in whatever order they
 * come. ReadValue and its helpers move that shared index past the words they use, so the loop
 * always resumes at a setting name. The first problem ends the reading with an exception built by
 * the caller's error function. What needs the whole hole, such as bounds and references, is left
 * to ElementChecks.
 */
using System.Numerics;
using Minigolf.Engine.Logging;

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
        // Word 0 is the kind's name, so reading starts at 1, or at 3 once a column and row are
        // taken.
        var at = 1;
        float col = 0f, row = 0f;
        if (kind.Placed)
        {
            if (words.Length < 3 || Number(words[1], kind.Name, error) is not { } c || Number(words[2], kind.Name, error) is not { } r)
                throw error($"'{kind.Name}' needs a column and a row: {kind.Name} COL ROW");
            (col, row, at) = (c, r, 3);
        }
        string? id = null;
        var given = new Dictionary<string, ElementValue>();
        while (at < words.Length)
        {
            var name = words[at++];
            // For a kind that takes no id, the word falls through and is looked up as a setting
            // like any other.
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
        // Only numbers are demanded here. Points and references also lack a default but may be
        // left out; ElementChecks.References decides whether a missing reference can be resolved.
        foreach (var setting in kind.Settings)
            if (setting.Default == null && setting.Type is SettingType.Number && !given.ContainsKey(setting.Name))
                throw error($"'{kind.Name}' needs '{setting.Name}': {setting.Expects}");
        // Counting shifts from 1 to 0: column 9 is stored as 8. A kind without a position gets -1,
        // -1, which the placement check skips.
        return new HoleElement(kind, col - 1f, row - 1f, id, given, line);
    }

    private static ElementValue ReadValue(ElementSetting setting, string[] words, ref int at, Func<string, GameContentException> error)
    {
        if (at >= words.Length) throw error(Needs(setting));
        var word = words[at++];
        // Choices and references are both taken as plain words; Refuses then tests a choice
        // against its list.
        var value = setting.Type switch
        {
            SettingType.Number => Number(word, setting.Name, error) is { } n ? ElementValue.Of(n) : throw error(Needs(setting)),
            SettingType.Point => ElementValue.Of([TilePoint(setting, word, error)]),
            SettingType.Points => ElementValue.Of(TilePoints(setting, word, words, ref at, error)),
            SettingType.Size => ElementValue.Of(Size(setting, word, error)),
            _ => ElementValue.Of(word),
        };
        return setting.Refuses(value) is { } refused ? throw error(refused) : value;
    }

    private static List<Vector2> TilePoints(ElementSetting setting, string first, string[] words, ref int at, Func<string, GameContentException> error)
    {
        // A comma is what marks a further point, so "path 9,4 9,8 mode loop" gives (8,3) and (8,7)
        // and leaves the index at "mode".
        var points = new List<Vector2> { TilePoint(setting, first, error) };
        while (at < words.Length && words[at].Contains(',')) points.Add(TilePoint(setting, words[at++], error));
        return points;
    }

    private static SizeValue Size(ElementSetting setting, string word, Func<string, GameContentException> error)
    {
        var x = word.IndexOf('x');
        // The test for a missing 'x' must come first, since slicing at -1 would throw.
        if (x < 0 || Number(word[..x], setting.Name, error) is not { } w || Number(word[(x + 1)..], setting.Name, error) is not { } h)
            throw error($"{Needs(setting)}, not '{OneLine.Excerpt(word)}'");
        return new SizeValue(w, h);
    }

    private static Vector2 TilePoint(ElementSetting setting, string word, Func<string, GameContentException> error)
    {
        var comma = word.IndexOf(',');
        if (comma < 0 || Number(word[..comma], setting.Name, error) is not { } c || Number(word[(comma + 1)..], setting.Name, error) is not { } r)
            throw error($"{Needs(setting)}, not '{OneLine.Excerpt(word)}'");
        return new Vector2(c - 1f, r - 1f);
    }

    private static string Needs(ElementSetting setting) => $"'{setting.Name}' needs {setting.Expects}";

    private static string Unknown(ElementKind kind, string name)
    {
        var known = new List<string>();
        if (kind.TakesId) known.Add("id");
        foreach (var s in kind.Settings) known.Add(s.Name);
        return known.Count == 0
            ? $"'{kind.Name}' takes no settings, not '{OneLine.Excerpt(name)}'"
            : $"'{kind.Name}' has no setting '{OneLine.Excerpt(name)}' ({string.Join(", ", known)})";
    }

    // A finite number, or null for a word that is none (NaN and the infinities are none). A number
    // finer than the format keeps is refused here rather than changed when the hole is written again.
    private static float? Number(string word, string subject, Func<string, GameContentException> error)
    {
        // Null lets each caller word its own message about what was expected.
        if (!CourseNumbers.TryFinite(word, out var n)) return null;
        if (!CourseNumbers.IsKept(n)) throw error($"'{subject}' keeps numbers to {CourseNumbers.Decimals} decimals at most, not '{OneLine.Excerpt(word)}'");
        return n;
    }
}
