using System.Globalization;
using System.Text;
using Minigolf.Engine.Logging;

namespace Minigolf.Engine.Services;

/// <summary>
/// The local games service's file: a header line, then "player NAME", "achievement ID WHEN" and
/// "leaderboard ID SCORE WHEN" lines, and an end line, so that a file cut short is recognised.
/// Times are UTC in the round-trip format; identifiers never hold blanks, so only the player's
/// name (the rest of its line) may.
/// </summary>
internal static class LocalServiceFile
{
    public const string Header = "minigolf games service 1";
    private const string End = "end";
    private const string TimeFormat = "O";

    public static string Write(LocalServiceState state)
    {
        var text = new StringBuilder(Header).Append('\n');
        if (state.Player != null) text.Append("player ").Append(state.Player).Append('\n');
        foreach (var id in Sorted(state.Unlocked.Keys))
            text.Append("achievement ").Append(id).Append(' ').Append(Time(state.Unlocked[id])).Append('\n');
        foreach (var id in Sorted(state.Boards.Keys))
        {
            var best = state.Boards[id];
            text.Append("leaderboard ").Append(id).Append(' ')
                .Append(best.Score.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(Time(best.Date)).Append('\n');
        }
        return text.Append(End).Append('\n').ToString();
    }

    /// <exception cref="FormatException">The text is not a complete games-service file.</exception>
    public static LocalServiceState Read(string text)
    {
        var lines = text.Split('\n');
        if (lines[0].TrimEnd('\r') != Header) throw new FormatException("it does not start with the line \"" + Header + "\"");
        var state = new LocalServiceState();
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var number = i + 1;
            // The last line break of a file cut short leaves an empty piece: it is not a line.
            if (i == lines.Length - 1 && line.Length == 0) break;
            if (line == End)
            {
                if (i < lines.Length - 2 || (i == lines.Length - 2 && lines[i + 1].Length > 0))
                    throw new FormatException($"line {number + 1}: nothing may follow the end line");
                return state;
            }
            if (line.StartsWith("player ", StringComparison.Ordinal))
            {
                if (state.Player != null) throw new FormatException($"line {number}: a second player");
                state.Player = line["player ".Length..];
                continue;
            }
            var fields = line.Split(' ');
            switch (fields[0])
            {
                case "achievement" when fields.Length == 3:
                    if (!state.Unlock(fields[1], ParseTime(fields[2], number)))
                        throw new FormatException($"line {number}: the achievement '{OneLine.Excerpt(fields[1])}' appears twice");
                    break;
                case "leaderboard" when fields.Length == 4:
                    if (state.Boards.ContainsKey(fields[1]))
                        throw new FormatException($"line {number}: the leaderboard '{OneLine.Excerpt(fields[1])}' appears twice");
                    state.Post(fields[1], ParseScore(fields[2], number), ParseTime(fields[3], number));
                    break;
                default:
                    throw new FormatException($"line {number}: expected \"player NAME\", \"achievement ID WHEN\" or \"leaderboard ID SCORE WHEN\"");
            }
        }
        throw new FormatException("it ends early, without its end line");
    }

    /// <summary>Whether a text can stand in the file as the player's name: one line, not blank.</summary>
    public static bool IsPlayerName(string name) => name.Trim().Length > 0 && name.IndexOfAny(['\n', '\r']) < 0;

    private static List<string> Sorted(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    private static string Time(DateTimeOffset when) => when.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static DateTimeOffset ParseTime(string field, int line) =>
        DateTimeOffset.TryParseExact(field, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)
            ? when
            : throw new FormatException($"line {line}: '{OneLine.Excerpt(field)}' is not a time like 2024-05-01T12:30:00.0000000+00:00");

    private static long ParseScore(string field, int line) =>
        long.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"line {line}: '{OneLine.Excerpt(field)}' is not a 64-bit whole number");
}
