using System.Diagnostics;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>
/// Proves the holes of a course playable: for each hole it searches the fewest strokes that
/// finish it (and, on gem holes, that bring the gem home) in labs that play the hole, then
/// plays the found shots again from a fresh start to confirm them.
/// </summary>
public static class CourseChecker
{
    /// <summary>Checks every hole of a course file in the real game; a malformed file throws GameContentException.</summary>
    public static CheckReport Check(string courseFile, CheckerOptions options) => Check(CourseElements.Load(courseFile), options);

    /// <summary>Checks the holes of a parsed course in the real game.</summary>
    public static CheckReport Check(CourseFile course, CheckerOptions options) => Check(course, options, () => new GameShotLab(course) { Cancel = options.Cancel });

    /// <summary>Checks the holes of a parsed course with labs made by the given factory, one per worker, kept from hole to hole.</summary>
    public static CheckReport Check(CourseFile course, CheckerOptions options, Func<IShotLab> createLab)
    {
        var clock = Stopwatch.StartNew();
        var labs = new LabPool(createLab);
        var asked = new List<HoleLayout>();
        foreach (var hole in course.Holes)
            if (options.Holes == null || Contains(options.Holes, hole.Number)) asked.Add(hole);
        // Every hole's search for the cup, each followed by its search for the gem where it has one.
        var searches = new List<Search>();
        foreach (var hole in asked)
        {
            var search = new ShotSearch(hole, labs, options);
            searches.Add(new Search(hole, search, SearchGoal.Cup(hole)));
            if (GemOf(hole) is { } gem) searches.Add(new Search(hole, search, SearchGoal.CupWithGem(hole, gem)));
        }
        // One lab is made before the workers start: it draws what every lab shares (the world's
        // art) with the whole thread pool free to help, not on a worker while the others wait for it.
        if (asked.Count > 0) labs.Return(labs.Rent(asked[0]), asked[0]);
        var ways = new Way[searches.Count];
        var order = HighestParFirst(searches);
        Parallel.For(0, order.Length, options.Threads, k => ways[order[k]] = FindWay(searches[order[k]], labs, options));
        var holes = new List<HoleCheck>();
        var next = 0;
        foreach (var hole in asked)
        {
            var cup = ways[next++];
            holes.Add(Result(hole, cup, GemOf(hole) != null ? ways[next++] : null));
        }
        return new CheckReport(course.Path, course.World, course.Title, holes, clock.Elapsed, options.Workers);
    }

    /// <summary>One search of a hole: for the fewest strokes that finish it, or that bring its gem home.</summary>
    private sealed record Search(HoleLayout Hole, ShotSearch Shots, SearchGoal Goal);

    /// <summary>What one search found, the line of it that was confirmed, and how long both took.</summary>
    private readonly record struct Way(SearchResult Found, Line Line, TimeSpan Elapsed);

    private static Way FindWay(Search search, LabPool labs, CheckerOptions options)
    {
        var clock = Stopwatch.StartNew();
        var found = search.Shots.Run(search.Goal, search.Hole.MaxStroke);
        return new Way(found, Confirm(labs, search.Hole, found, search.Goal, options), clock.Elapsed);
    }

    private static HoleCheck Result(HoleLayout hole, Way cup, Way? gem)
    {
        var line = cup.Line;
        var tried = cup.Found.ShotsTried;
        var elapsed = cup.Elapsed;
        var leaks = new List<Leak>(cup.Found.Leaks);
        Line? gemLine = null;
        if (gem is { } g)
        {
            tried += g.Found.ShotsTried;
            elapsed += g.Elapsed;
            leaks.AddRange(g.Found.Leaks);
            if (g.Line.Replayed) gemLine = g.Line;
        }
        // Bringing the gem home is finishing too: it may have found a shorter way.
        if (gemLine is { } home && (!line.Replayed || Shot.Strokes(home.Shots!) < Shot.Strokes(line.Shots!) || (Shot.Strokes(home.Shots!) == Shot.Strokes(line.Shots!) && home.Steady && !line.Steady)))
            line = home;
        return new HoleCheck(hole.Number, hole.Par, hole.MaxStroke, line.Shots, line.Replayed, line.Steady, gem != null, gemLine?.Shots, leaks, tried, elapsed);
    }

    private readonly record struct Line(IReadOnlyList<Shot>? Shots, bool Replayed, bool Steady);

    /// <summary>
    /// The first of the found lines that finishes again from a fresh start and still does with the
    /// aim or the pull a little off, as a good player's hand is; else the first that finishes
    /// again at all; else the first found.
    /// </summary>
    private static Line Confirm(LabPool labs, HoleLayout hole, SearchResult found, SearchGoal goal, CheckerOptions options)
    {
        Line? replayed = null;
        for (var i = 0; i < found.Lines.Count && i < options.LinesConfirmed; i++)
        {
            options.Cancel.ThrowIfCancellationRequested();
            var shots = found.Lines[i];
            if (!Replays(labs, hole, shots, goal)) continue;
            if (Steady(labs, hole, shots, goal, options)) return new Line(shots, true, true);
            replayed ??= new Line(shots, true, false);
        }
        return replayed ?? new Line(found.Lines.Count > 0 ? found.Lines[0] : null, false, false);
    }

    private static bool Steady(LabPool labs, HoleLayout hole, IReadOnlyList<Shot> shots, SearchGoal goal, CheckerOptions options)
    {
        foreach (var (turn, stretch) in options.HandShakes)
        {
            var nudged = new Shot[shots.Count];
            for (var i = 0; i < nudged.Length; i++)
                nudged[i] = shots[i] with { AngleDegrees = shots[i].AngleDegrees + turn, Pull = MathF.Min(shots[i].Pull * stretch, WorldSettings.MaxDragDistance) };
            if (!Replays(labs, hole, nudged, goal)) return false;
        }
        return true;
    }

    /// <summary>Plays the shots one after the other from a fresh start of the hole, without putting the ball anywhere in between.</summary>
    private static bool Replays(LabPool labs, HoleLayout hole, IReadOnlyList<Shot> shots, SearchGoal goal)
    {
        var lab = labs.Rent(hole);
        try
        {
            lab.Restart();
            for (var i = 0; i < shots.Count; i++)
            {
                var outcome = lab.Shoot(shots[i]);
                if (outcome.Finished) return i == shots.Count - 1 && goal.IsReachedBy(outcome);
            }
            return false;
        }
        finally { labs.Return(lab, hole); }
    }

    /// <summary>
    /// The order the searches start in: the highest par first, as such a search will likely play
    /// the most strokes one after the other, so that the short ones fill in at the end.
    /// </summary>
    private static int[] HighestParFirst(List<Search> searches)
    {
        var order = new int[searches.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => searches[a].Hole.Par != searches[b].Hole.Par ? searches[b].Hole.Par.CompareTo(searches[a].Hole.Par) : a.CompareTo(b));
        return order;
    }

    private static HoleElement? GemOf(HoleLayout hole)
    {
        var gems = hole.ElementsOf(GemElement.Word);
        return gems.Count > 0 ? gems[0] : null;
    }

    private static bool Contains(IReadOnlyList<int> numbers, int n)
    {
        foreach (var x in numbers)
            if (x == n) return true;
        return false;
    }
}
