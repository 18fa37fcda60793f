/*
 * Turns a finished CheckReport into fixed-width text: a header, one row per hole with optional gem
 * and leak lines beneath it, then a totals line. Format gathers the totals in the same pass that
 * writes the rows, and every row goes through Line, which fixes culture and line ending.
 */
using System.Globalization;
using System.Text;

namespace Minigolf.Game.Checker;

/// <summary>The checker's report as a table for the console, one line per hole and a summary.</summary>
public static class CheckReportText
{
    public static string Format(CheckReport report)
    {
        var text = new StringBuilder();
        Line(text, $"world {report.World} {report.Title} ({report.CourseFile})");
        Line(text, $"hole  par  found  gold  par fits  steady  timing  gem   time    shots");
        int totalPar = 0, totalFound = 0, good = 0;
        foreach (var hole in report.Holes)
        {
            totalPar += hole.Par;
            // A hole with no line found adds its stroke limit, so the total stays comparable with
            // the par total.
            totalFound += hole.Strokes ?? hole.MaxStroke;
            if (hole.Good) good++;
            // A line that did not finish again on replay keeps its count with a mark: 3 strokes
            // shows as "3?".
            var found = hole.Strokes == null ? "none" : hole.Strokes.Value + (hole.Replayed ? "" : "?");
            var gem = !hole.HasGem ? "-" : hole.GemShots == null ? "no" : Shot.Strokes(hole.GemShots).ToString(CultureInfo.InvariantCulture);
            // These widths match the header's columns, so change both together.
            Line(text, $"{hole.Number,4}  {hole.Par,3}  {found,5}  {YesNo(hole.Gold),-4}  {YesNo(hole.ParFits),-8}  {YesNo(hole.Steady),-6}  {(hole.NeedsTiming ? "yes" : "-"),-6}  {gem,-4}  {hole.Elapsed.TotalSeconds,5:0.0}s  {Shots(hole.Shots)}");
            if (hole.GemShots != null) Line(text, $"{"",61}gem: {Shots(hole.GemShots)}");
            if (hole.Leaks.Count > 0)
            {
                var first = hole.Leaks[0];
                Line(text, $"{"",6}{hole.Leaks.Count} shot(s) left the course, first: {first.Shot} from ({first.From.X:0.00}, {first.From.Y:0.00}) to ({first.End.X:0.00}, {first.End.Y:0.00})");
            }
        }
        Line(text, $"par {totalPar}, found {totalFound}; {good} of {report.Holes.Count} holes with a gold line and a par at most {HoleCheck.ParAllowance} above it; {report.Elapsed.TotalSeconds:0.0} s on {report.Workers} workers");
        return text.ToString();
    }

    private static string YesNo(bool yes) => yes ? "yes" : "NO";

    private static string Shots(IReadOnlyList<Shot>? shots) => shots == null ? "" : string.Join(", ", shots);

    /// <summary>
    /// Taking a FormattableString defers formatting to here; a plain string parameter would format
    /// numbers in the current culture first.
    /// </summary>
    private static void Line(StringBuilder text, FormattableString line) =>
        text.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
