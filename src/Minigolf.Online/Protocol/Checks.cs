using System.Globalization;
using Minigolf.Engine.Logging;
using Minigolf.Game.Together;

namespace Minigolf.Online.Protocol;

/// <summary>
/// The rules every message is held to, on both sides: a check gives the reason a value breaks
/// them, or null when it keeps them. Reasons quote at most a short excerpt of what they found.
/// </summary>
public static class Checks
{
    public static string? Name(string? name)
    {
        if (name == null) return "a player's name is missing";
        if (name.Length < Limits.MinNameLength || name.Length > Limits.MaxNameLength)
            return $"a player's name has {Limits.MinNameLength} to {Limits.MaxNameLength} characters, not {Count(name.Length)}";
        foreach (var c in name)
            if (!PlayerNames.Allowed(c)) return $"a player's name holds letters, digits, spaces and - . _ only, not '{OneLine.Excerpt(c.ToString())}'";
        if (name[0] == ' ' || name[^1] == ' ' || name.Contains("  ", StringComparison.Ordinal))
            return "a player's name neither starts nor ends with a space, nor holds two in a row";
        return null;
    }

    public static string? ReportId(string? id)
    {
        if (id == null) return "the report's id is missing";
        if (id.Length < Limits.MinReportIdLength || id.Length > Limits.MaxReportIdLength)
            return $"a report's id has {Limits.MinReportIdLength} to {Limits.MaxReportIdLength} characters, not {Count(id.Length)}";
        foreach (var c in id)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return $"a report's id holds letters, digits, - and _ only: '{OneLine.Excerpt(id)}'";
        return null;
    }

    /// <summary>An identifier of the catalogue's kind: a word of letters, digits and ".-_".</summary>
    public static string? Identifier(string? id, string what)
    {
        if (string.IsNullOrEmpty(id)) return $"the {what} is missing";
        if (id.Length > 100) return $"the {what} is {Count(id.Length)} characters long";
        foreach (var c in id)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '-' or '_')) return $"the {what} '{OneLine.Excerpt(id)}' is not a word of letters, digits and . - _";
        return null;
    }

    public static string? Strokes(int strokes) =>
        strokes is >= 1 and <= Limits.MaxStrokes ? null : $"a run takes 1 to {Limits.MaxStrokes} strokes, not {Count(strokes)}";

    public static string? Replay(string? replay)
    {
        if (string.IsNullOrEmpty(replay)) return "the run carries no replay";
        return replay.Length > Limits.MaxReplayLength
            ? $"a replay is at most {Limits.MaxReplayLength} characters, not {Count(replay.Length)}"
            : null;
    }

    /// <summary>A shared hole's title: one line of printable text, not blank.</summary>
    public static string? Title(string? title)
    {
        if (string.IsNullOrWhiteSpace(title)) return "a shared hole needs a title";
        if (title.Length > Limits.MaxTitleLength) return $"a title is at most {Limits.MaxTitleLength} characters, not {Count(title.Length)}";
        foreach (var c in title)
            if (c < ' ' || c > '~') return $"a title holds printable ASCII only: '{OneLine.Excerpt(title)}'";
        return null;
    }

    public static string? HoleCode(string? code)
    {
        if (string.IsNullOrEmpty(code)) return "the shared hole carries no code";
        return code.Length > Limits.MaxHoleCodeLength ? $"a hole's code is at most {Limits.MaxHoleCodeLength} characters, not {Count(code.Length)}" : null;
    }

    /// <summary>The first reason of several, or null when none has one.</summary>
    public static string? First(params string?[] problems)
    {
        foreach (var p in problems)
            if (p != null) return p;
        return null;
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
