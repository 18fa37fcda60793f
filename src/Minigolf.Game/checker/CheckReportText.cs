/*
 * Turns a check report into console text, gathered in one StringBuilder. Format writes a title and
 * header, then a row per hole with indented lines under it where there are tolerances, separate
 * gem shots or lost balls, and adds up the totals for the closing summary. Each line goes through
 * Line, which settles culture and line ending.
 */
using System.Globalization;
using System.Text;

namespace Minigolf.Game.Checker;

/// <summary>The checker's report as a table for the console, one line per hole with how far a hand may be off under it, and a summary.</summary>
public static class CheckReportText
{
    public static string Format(CheckReport report)
    {
        var text = new StringBuilder();
        Line(text, $"world {report.World} {report.Title} ({report.CourseFile})");
        // The column widths in the row below match these headings, so change both together.
        Line(text, $"hole  par  fewest  line  gold  par fits  steady  gem   time    shots");
        int totalPar = 0, totalFewest = 0, totalLine = 0, good = 0;
        foreach (var hole in report.Holes)
        {
            totalPar += hole.Par;
            // A missing count adds the hole's MaxStroke instead: with a limit of 10, a hole
            // without a line adds 10, not 0.
            totalFewest += hole.Fewest ?? hole.MaxStroke;
            totalLine += hole.Strokes ?? hole.MaxStroke;
            if (hole.Good) good++;
            var fewest = hole.Fewest?.ToString(CultureInfo.InvariantCulture) ?? "none";
            // A line not confirmed by replay gets a question mark, as in "3?".
            var line = hole.Strokes == null ? "none" : hole.Strokes.Value + (hole.Replayed ? "" : "?");
            var gem = !hole.HasGem ? "-" : hole.GemShots == null ? "no" : Shot.Strokes(hole.GemShots).ToString(CultureInfo.InvariantCulture);
            Line(text, $"{hole.Number,4}  {hole.Par,3}  {fewest,6}  {line,4}  {YesNo(hole.Gold),-4}  {YesNo(hole.ParFits),-8}  {YesNo(hole.Steady),-6}  {gem,-4}  {hole.Elapsed.TotalSeconds,5:0.0}s  {Shots(hole.Shots)}");
            if (hole.Line is { Tolerances.Count: > 0 } judged) Line(text, $"{"",6}hand: {Tolerances(judged.Tolerances)}");
            // When the gem's line is also the hole's line, both are the same list and the row
            // already shows it.
            if (hole.GemShots != null && !ReferenceEquals(hole.GemShots, hole.Shots)) Line(text, $"{"",6}gem: {Shots(hole.GemShots)}");
            Lost(text, hole.Leaks, "left the course");
            Lost(text, hole.WallLandings, "came down on a wall");
        }
        Line(text, $"par {totalPar}, fewest {totalFewest}, lines {totalLine}; {good} of {report.Holes.Count} holes with a steady gold line, a par at most {HoleCheck.ParAllowance} above it and the ball kept on the course; {report.Elapsed.TotalSeconds:0.0} s on {report.Workers} workers");
        return text.ToString();
    }

    /// <summary>The widest slips of each stroke, numbered: "1) ±1.5° ±8%  2) ±1° ±3% ±0.25s".</summary>
    public static string Tolerances(IReadOnlyList<StrokeTolerance> strokes)
    {
        var parts = new string[strokes.Count];
        for (var i = 0; i < parts.Length; i++) parts[i] = string.Create(CultureInfo.InvariantCulture, $"{i + 1}) {strokes[i]}");
        return string.Join("  ", parts);
    }

    /// <summary>
    /// Writes nothing for an empty list; otherwise gives the count and details only the first shot.
    /// </summary>
    private static void Lost(StringBuilder text, IReadOnlyList<Leak> shots, string what)
    {
        if (shots.Count == 0) return;
        var first = shots[0];
        Line(text, $"{"",6}{shots.Count} shot(s) {what}, first: {first.Shot} from ({first.From.X:0.00}, {first.From.Y:0.00}) to ({first.End.X:0.00}, {first.End.Y:0.00})");
    }

    private static string YesNo(bool yes) => yes ? "yes" : "NO";

    private static string Shots(IReadOnlyList<Shot>? shots) => shots == null ? "" : string.Join(", ", shots);

    /// <summary>
    /// Taking a FormattableString delays formatting until here, so numbers keep a decimal point
    /// under any system culture; a string parameter would arrive already formatted.
    /// </summary>
    private static void Line(StringBuilder text, FormattableString line) =>
        text.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
