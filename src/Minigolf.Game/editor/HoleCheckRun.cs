using System.Globalization;
using Minigolf.Game.Checker;

namespace Minigolf.Game.Editor;

/// <summary>
/// The course checker run on a designed hole off the frame loop, with a few workers so the editor
/// stays smooth, and what it found put in words: the fewest strokes and a par to go with them.
/// </summary>
public sealed class HoleCheckRun
{
    private readonly Task<CheckReport> task;

    private HoleCheckRun(EditorCourse course, int workers)
    {
        var file = course.Course;
        var options = new CheckerOptions { Workers = workers };
        task = Task.Run(() => CourseChecker.Check(file, options));
    }

    /// <summary>Workers for a check: half the cores, at most eight, so the editor keeps some.</summary>
    public static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    public static HoleCheckRun Start(EditorCourse course) => new(course, Workers);

    public bool IsDone => task.IsCompleted;

    /// <summary>Waits for the end of the check; for tests and tools.</summary>
    public void Wait() => task.Wait();

    /// <summary>What the check found, in words, and the par and stroke allowance it suggests (none when it found no way).</summary>
    public (string Text, int? Par, int? Strokes) Result()
    {
        if (task.IsFaulted) return ("The check failed: " + task.Exception!.GetBaseException().Message, null, null);
        var hole = task.Result.Holes[0];
        return Describe(hole);
    }

    /// <summary>
    /// The strokes of the fewest line a steady hand plays, plus one, make an honest par: gold then
    /// asks for that line. The allowance leaves three more.
    /// </summary>
    public static (string Text, int? Par, int? Strokes) Describe(HoleCheck hole)
    {
        if (hole.Strokes is not { } found || !hole.Replayed)
            return ($"No way into the cup was found within {hole.MaxStroke} strokes. Open up the walls, or allow more strokes.", null, null);
        var par = Math.Min(found + 1, HoleSettings.MaxPar);
        var strokes = Math.Min(par + 3, HoleSettings.MaxStrokes);
        var fewest = hole.Fewest ?? found;
        var text = !hole.Steady
            ? $"Fewest strokes found: {N(fewest)}, but only with a perfect aim: give the ball more room where a stroke must be exact. Suggested par {N(par)}, {N(strokes)} strokes allowed."
            : fewest < found
            ? $"Fewest strokes found: {N(fewest)} by luck, {N(found)} with a steady hand. Suggested par {N(par)}, {N(strokes)} strokes allowed."
            : $"Fewest strokes found: {N(found)}. Suggested par {N(par)}, {N(strokes)} strokes allowed.";
        if (hole.HasGem) text += hole.GemShots == null ? " The gem could not be brought home." : $" The gem comes home in {N(Shot.Strokes(hole.GemShots))}.";
        if (hole.Leaks.Count > 0) text += $" {N(hole.Leaks.Count)} shots left the course: look for a gap in the walls.";
        if (hole.WallLandings.Count > 0) text += $" {N(hole.WallLandings.Count)} shots came down on a wall: give a slope's flight more room.";
        return (text, par, strokes);
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
