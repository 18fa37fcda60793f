using System.Globalization;
using System.Numerics;
using Minigolf.Game.Checker;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// The course checker run on a designed hole off the frame loop, with a few workers so the editor
/// stays smooth, until it ends or is cancelled; then the line it found is played once more to
/// trace the ball's way, and each shot that left the course once more to see where it went out.
/// What it found is put in words: the fewest strokes, a par to go with them, whether the line is
/// steady, and where balls left the course, in board cells.
/// </summary>
public sealed class HoleCheckRun
{
    /// <summary>The most shots that left the course whose way out is looked for and told.</summary>
    public const int ExitsShown = 4;

    private readonly CancellationTokenSource cancel = new();
    private readonly Task<Found> task;
    private readonly BoardPlace place;
    private int shotsPlayed;

    /// <summary>What a check found: the hole's result, the ball's way along the line, and where balls went out, on the board.</summary>
    public sealed record Found(HoleCheck Hole, IReadOnlyList<IReadOnlyList<Vector2>> Strokes, IReadOnlyList<Vector2> Exits);

    private HoleCheckRun(EditorCourse course, BoardPlace place, int workers)
    {
        this.place = place;
        var file = course.Course;
        var options = new CheckerOptions { Workers = workers, Cancel = cancel.Token };
        task = Task.Run(() => Run(file, place, options, () => Interlocked.Increment(ref shotsPlayed)), cancel.Token);
    }

    /// <summary>Workers for a check: half the cores, at most eight, so the editor keeps some.</summary>
    public static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Starts checking a designed hole whose top-left tile lies on this board tile.</summary>
    public static HoleCheckRun Start(EditorCourse course, (int Left, int Top) origin) => new(course, new BoardPlace(course.Course.Holes[0], origin), Workers);

    public bool IsDone => task.IsCompleted;

    /// <summary>The shots the check has played so far, on all its workers.</summary>
    public int ShotsPlayed => Volatile.Read(ref shotsPlayed);

    /// <summary>Asks the check to stop: no new shot starts, and the shots under way end within a moment.</summary>
    public void Cancel() => cancel.Cancel();

    /// <summary>Waits for the end of the check, at most so long; true when it ended. For tests and tools.</summary>
    public bool Wait(TimeSpan most)
    {
        try { return task.Wait(most); }
        catch (AggregateException) { return true; }
    }

    /// <summary>What the check found, in words, the par and stroke allowance it suggests (none when it found no way), and its line.</summary>
    public (string Text, int? Par, int? Strokes, Found? Found) Result()
    {
        if (task.IsCanceled || cancel.IsCancellationRequested) return ("Check cancelled.", null, null, null);
        if (task.IsFaulted) return ("The check failed: " + task.Exception!.GetBaseException().Message, null, null, null);
        var found = task.Result;
        var (text, par, strokes) = Describe(found.Hole, found.Exits.Select(place.Name).ToList());
        return (text, par, strokes, found);
    }

    /// <summary>
    /// The strokes of the fewest line a steady hand plays, plus one, make an honest par: gold then
    /// asks for that line. The allowance leaves three more. Where balls left the course is told by
    /// the cells they went out at.
    /// </summary>
    public static (string Text, int? Par, int? Strokes) Describe(HoleCheck hole, IReadOnlyList<string> exits)
    {
        var leaks = hole.Leaks.Count == 0 ? ""
            : $" {N(hole.Leaks.Count)} {(hole.Leaks.Count == 1 ? "shot" : "shots")} left the course{(exits.Count == 0 ? "" : " at " + string.Join(", ", exits.Distinct()))} (red rings): look there for a gap in the walls, or for what carried the ball out.";
        if (hole.Strokes is not { } found || !hole.Replayed)
            return ($"No way into the cup was found within {hole.MaxStroke} strokes. Open up the walls, or allow more strokes.{leaks}", null, null);
        var par = Math.Min(found + 1, HoleSettings.MaxPar);
        var strokes = Math.Min(par + 3, HoleSettings.MaxStrokes);
        var fewest = hole.Fewest ?? found;
        var text = hole.Steady && fewest < found
            ? $"Fewest strokes found: {N(fewest)}, by luck; {N(found)} with a steady hand, drawn on the board. Suggested par {N(par)}, {N(strokes)} strokes allowed."
            : $"Fewest strokes found: {N(found)}, drawn on the board. Suggested par {N(par)}, {N(strokes)} strokes allowed.";
        text += hole.Steady ? " The line is steady: it still holds with the hand a little off." : " The line is not steady: it needs a hand more exact than a player's.";
        if (hole.HasGem) text += hole.GemShots == null ? " The gem could not be brought home." : $" The gem comes home in {N(Shot.Strokes(hole.GemShots))}.";
        if (hole.WallLandings.Count > 0) text += $" {N(hole.WallLandings.Count)} {(hole.WallLandings.Count == 1 ? "shot" : "shots")} came down on a wall: give a slope's flight more room.";
        return (text + leaks, par, strokes);
    }

    private static Found Run(CourseFile file, BoardPlace place, CheckerOptions options, Action played)
    {
        var hole = CourseChecker.Check(file, options, () => new GameShotLab(file) { Cancel = options.Cancel, Played = played }).Holes[0];
        options.Cancel.ThrowIfCancellationRequested();
        var layout = file.Holes[0];
        var lab = new GameShotLab(file, layout) { Cancel = options.Cancel };
        var strokes = new List<IReadOnlyList<Vector2>>();
        if (hole.Shots != null)
        {
            var trace = new BallTrace();
            lab.Trace = trace;
            foreach (var shot in hole.Shots)
                if (lab.Shoot(shot).Finished) break;
            foreach (var stroke in trace.Strokes)
                foreach (var run in stroke.Runs) strokes.Add(run.Select(place.OnBoard).ToList());
        }
        var exits = new List<Vector2>();
        foreach (var leak in hole.Leaks.Take(ExitsShown))
        {
            options.Cancel.ThrowIfCancellationRequested();
            var trace = new BallTrace();
            lab.Trace = trace;
            lab.Place(leak.From, gemCarried: false);
            lab.Shoot(leak.Shot);
            exits.Add(place.OnBoard(WentOut(layout, trace) ?? leak.End));
        }
        return new Found(hole, strokes, exits);
    }

    // The first place of the shot's way that lies off the hole's tiles.
    private static Vector2? WentOut(HoleLayout layout, BallTrace trace)
    {
        foreach (var stroke in trace.Strokes)
            foreach (var run in stroke.Runs)
                foreach (var p in run)
                {
                    var (col, row) = (p.X + (layout.Columns - 1) / 2f, (layout.Rows - 1) / 2f - p.Y);
                    if (layout.At((int)MathF.Round(col), (int)MathF.Round(row)) == TileKind.Empty) return p;
                }
        return null;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where a designed hole lies on the board: its points in the hole's coordinates as board points, and as cells.</summary>
    private readonly record struct BoardPlace(HoleLayout Hole, (int Left, int Top) Origin)
    {
        /// <summary>A point of the hole (its centre at 0, 0) as a point of the board's world.</summary>
        public Vector2 OnBoard(Vector2 p) => new(Origin.Left + p.X + (Hole.Columns - 1) / 2f, EditorBoard.Rows - 1 - (Origin.Top + (Hole.Rows - 1) / 2f - p.Y));

        public string Name(Vector2 world) => BoardCells.Name(new Engine.Rendering.Cell((int)MathF.Round(world.X), (int)MathF.Round(world.Y), 0));
    }
}
