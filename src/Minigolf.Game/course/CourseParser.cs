/*
 * Turns the text of a course file into a checked CourseFile, stopping at the first mistake. Parse
 * walks the lines once and collects each hole in a HoleDraft, which the next 'hole' line or the
 * end of the text closes through Finish. A 'world' line has to come before the first hole, and
 * every other keyword belongs to the hole last opened. Within a hole the lines may stand in any
 * order, since Finish checks the hole as a whole. Holes may also be out of order in the file, as
 * they are sorted and checked for gaps at the end.
 */
using System.Globalization;
using Minigolf.Engine.Logging;
using Minigolf.Game.Common;

namespace Minigolf.Game.Course;

/// <summary>
/// Reads a course file (see content/README.md). Any mistake is reported as a
/// GameContentException whose message reads "file:line: what is wrong".
/// </summary>
public static class CourseParser
{
    /// <summary>The largest layout that fits the view beside the score labels.</summary>
    public const int MaxColumns = 25, MaxRows = 13;

    /// <summary>
    /// Only I/O and access failures become a GameContentException here; any other exception passes
    /// through unchanged.
    /// </summary>
    public static CourseFile Load(string path, ElementRegistry elements)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameContentException($"{path}: cannot read the course file ({e.Message})");
        }
        return Parse(text, path, elements);
    }

    /// <summary>
    /// Touches no disk: the path only labels error messages and goes into the result.
    /// </summary>
    public static CourseFile Parse(string text, string path, ElementRegistry elements)
    {
        // A final newline leaves one empty last line, which counts in lines.Length and so in the
        // errors reported at the end of the file.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        // Zero stands for "not named yet", which works because a world number below 1 is refused.
        var world = 0;
        var title = "";
        var holes = new List<HoleLayout>();
        HoleDraft? draft = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var where = $"{path}:{i + 1}";
            var words = Words(lines[i]);
            if (words.Length == 0) continue;
            switch (words[0])
            {
                case "world":
                    if (world != 0) throw Error(where, "the world is named twice");
                    world = Integer(words, 1, where, "world", 1, Worlds.Count);
                    // Integer has already proved that a second word exists, so the slice cannot
                    // fail; with no title words it gives an empty title.
                    title = string.Join(' ', words[2..]);
                    break;
                case "hole":
                    if (world == 0) throw Error(where, "the file must start with 'world N TITLE'");
                    // The open hole must join the list before the duplicate check below, or two
                    // holes in a row with the same number would pass it.
                    if (draft != null) holes.Add(draft.Finish(path));
                    var number = Integer(words, 1, where, "hole", 1, Worlds.HolesPerWorld);
                    if (holes.Exists(h => h.Number == number)) throw Error(where, $"hole {number} is defined twice");
                    draft = new HoleDraft(number, i + 1);
                    break;
                case "par":
                    Need(draft, where, "par").Par = Integer(words, 1, where, "par", 1, 20);
                    break;
                case "strokes":
                    Need(draft, where, "strokes").Strokes = Integer(words, 1, where, "strokes", 1, 99);
                    break;
                case "layout":
                    // Moves i to the 'end' line, so the loop goes on after the layout and never
                    // reads its rows as keywords.
                    i = ReadLayout(Need(draft, where, "layout"), lines, i, path);
                    break;
                default:
                    var kind = elements.Find(words[0]) ?? throw Error(where, $"unknown keyword '{OneLine.Excerpt(words[0])}' (world, hole, par, strokes, layout, {KindNames(elements)})");
                    Need(draft, where, words[0]).Elements.Add(ElementLineReader.Read(kind, words, i + 1, message => Error(where, message)));
                    break;
            }
        }
        // No further 'hole' line closes the last hole, so it is finished here.
        if (draft != null) holes.Add(draft.Finish(path));
        if (world == 0) throw Error($"{path}:1", "the file must start with 'world N TITLE'");
        if (holes.Count == 0) throw Error($"{path}:{lines.Length}", "the course has no hole");
        holes.Sort((a, b) => a.Number.CompareTo(b.Number));
        // Numbers are distinct and sorted by now, so the first mismatch names the gap: with holes
        // 1, 2 and 4, n = 2 finds 4 and reports hole 3.
        for (var n = 0; n < holes.Count; n++)
            if (holes[n].Number != n + 1)
                throw Error($"{path}:{lines.Length}", $"hole numbers must run from 1 without gaps: hole {n + 1} is missing");
        return new CourseFile(path, world, title, holes);
    }

    /// <summary>
    /// Takes the index of the 'layout' line and returns that of its 'end' line. Rows are read raw,
    /// not through Words, so '#' stays a tile, leading blanks count as columns and an empty line is
    /// a row.
    /// </summary>
    private static int ReadLayout(HoleDraft draft, string[] lines, int at, string path)
    {
        if (draft.Rows.Count > 0) throw Error($"{path}:{at + 1}", $"hole {draft.Number} has two layouts");
        draft.LayoutLine = at + 1;
        for (var i = at + 1; i < lines.Length; i++)
        {
            var row = lines[i].TrimEnd();
            if (row.Trim() == "end") return i;
            if (row.Length > MaxColumns) throw Error($"{path}:{i + 1}", $"hole {draft.Number} is {row.Length} tiles wide; at most {MaxColumns} fit the view");
            for (var c = 0; c < row.Length; c++)
                if (!TileKinds.TryParse(row[c], out _))
                    throw Error($"{path}:{i + 1}", $"unknown tile '{row[c]}' in column {c + 1}");
            draft.Rows.Add((row, i + 1));
            if (draft.Rows.Count > MaxRows) throw Error($"{path}:{i + 1}", $"hole {draft.Number} is more than {MaxRows} rows tall; it would not fit the view");
        }
        throw Error($"{path}:{at + 1}", $"the layout of hole {draft.Number} has no 'end'");
    }

    /// <summary>
    /// A hole still being read; Par and Strokes stay null until their line is met, which is how
    /// Finish knows that one is missing.
    /// </summary>
    private sealed class HoleDraft(int number, int line)
    {
        public int Number { get; } = number;
        public int? Par { get; set; }
        public int? Strokes { get; set; }
        public int LayoutLine { get; set; }
        public List<(string Text, int Line)> Rows { get; } = new();
        public List<HoleElement> Elements { get; } = new();

        public HoleLayout Finish(string path)
        {
            var where = $"{path}:{line}";
            if (Par == null) throw Error(where, $"hole {Number} has no par");
            if (Strokes == null) throw Error(where, $"hole {Number} has no stroke allowance ('strokes N')");
            if (Strokes <= Par) throw Error(where, $"hole {Number}: the stroke allowance ({Strokes}) must be above par ({Par})");
            if (Rows.Count == 0) throw Error(where, $"hole {Number} has no layout");
            var columns = 0;
            foreach (var (text, _) in Rows) columns = Math.Max(columns, text.Length);
            // Sized to the longest row; cells beyond the end of a shorter row keep the default
            // TileKind.
            var tiles = new TileKind[Rows.Count, columns];
            (int, int)? start = null, cup = null;
            for (var r = 0; r < Rows.Count; r++)
            {
                var (text, rowLine) = Rows[r];
                for (var c = 0; c < text.Length; c++)
                {
                    // The result can be ignored because ReadLayout has refused every unknown
                    // character.
                    TileKinds.TryParse(text[c], out tiles[r, c]);
                    // Points are (column, row), the reverse of the [row, column] order of tiles.
                    if (text[c] == 'S') start = start == null ? (c, r) : throw Error($"{path}:{rowLine}", $"hole {Number} has two start points 'S'");
                    if (text[c] == 'O') cup = cup == null ? (c, r) : throw Error($"{path}:{rowLine}", $"hole {Number} has two cups 'O'");
                }
            }
            if (start == null) throw Error($"{path}:{LayoutLine}", $"hole {Number} has no start point 'S'");
            if (cup == null) throw Error($"{path}:{LayoutLine}", $"hole {Number} has no cup 'O'");
            var layout = new HoleLayout(Number, Par.Value, Strokes.Value, tiles, start.Value, cup.Value, Elements, line);
            // Runs on the finished layout, so an element line may stand above the layout it is
            // placed on.
            var fault = ElementChecks.FirstFault(layout);
            if (fault != null) throw Error($"{path}:{fault.Value.Line}", fault.Value.Message);
            return layout;
        }
    }

    private static HoleDraft Need(HoleDraft? draft, string where, string keyword) =>
        draft ?? throw Error(where, $"'{keyword}' must follow a 'hole N' line");

    /// <summary>
    /// NumberStyles.None admits digits only, so "+3", "-1" and "3.0" fail, as does a number too
    /// large for an int.
    /// </summary>
    private static int Integer(string[] words, int index, string where, string keyword, int min, int max)
    {
        if (words.Length <= index || !int.TryParse(words[index], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw Error(where, $"'{keyword}' needs a whole number from {min} to {max}");
        return n;
    }

    private static string[] Words(string line)
    {
        // In "a#1 # note" the '#' at index 1 follows a letter and is skipped; the one at index 4
        // follows a blank, so "a#1 " remains. With no such '#', the search ends at -1 and the line
        // stays whole.
        var hash = line.IndexOf('#');
        // '#' is also the wall tile: only a '#' at the start of a line or after a blank starts a comment.
        while (hash > 0 && !char.IsWhiteSpace(line[hash - 1])) hash = line.IndexOf('#', hash + 1);
        if (hash >= 0) line = line[..hash];
        return line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
    }

    private static string KindNames(ElementRegistry elements)
    {
        var names = new List<string>();
        foreach (var kind in elements.Kinds) names.Add(kind.Name);
        return string.Join(", ", names);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it in throw
    /// expressions after ?? and ?:.
    /// </summary>
    private static GameContentException Error(string where, string message) => new($"{where}: {message}");
}
