using System.Diagnostics;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;
using Minigolf.Game.Scenes.Elements;

namespace Minigolf.Game.Checker;

/// <summary>
/// Proves the holes of a course playable: for each hole it searches the fewest strokes that
/// finish it (and, on gem holes, that bring the gem home) in labs that play the hole, then
/// plays the found shots again from a fresh start to confirm them.
/// </summary>
public static class CourseChecker
{
    /// <summary>Checks every hole of a course file in the real game; a malformed file throws GameContentException.</summary>
    public static CheckReport Check(string courseFile, CheckerOptions options) => Check(CourseParser.Load(courseFile), options);

    /// <summary>Checks the holes of a parsed course in the real game.</summary>
    public static CheckReport Check(CourseFile course, CheckerOptions options) => Check(course, options, () => new GameShotLab(course));

    /// <summary>Checks the holes of a parsed course with labs made by the given factory, one per worker, kept from hole to hole.</summary>
    public static CheckReport Check(CourseFile course, CheckerOptions options, Func<IShotLab> createLab)
    {
        var clock = Stopwatch.StartNew();
        var labs = new LabPool(createLab);
        var asked = new List<HoleLayout>();
        foreach (var hole in course.Holes)
            if (options.Holes == null || Contains(options.Holes, hole.Number)) asked.Add(hole);
        var holes = new HoleCheck[asked.Count];
        Parallel.For(0, asked.Count, options.Threads, i => holes[i] = CheckHole(asked[i], options, labs));
        return new CheckReport(course.Path, course.World, course.Title, holes, clock.Elapsed, options.Workers);
    }

    private static HoleCheck CheckHole(HoleLayout hole, CheckerOptions options, LabPool labs)
    {
        var clock = Stopwatch.StartNew();
        var search = new ShotSearch(hole, labs, options);
        var cup = SearchGoal.Cup(hole);
        var found = search.Run(cup, hole.MaxStroke);
        var line = Confirm(labs, hole, found, cup, options);
        var tried = found.ShotsTried;
        var leaks = new List<Leak>(found.Leaks);
        var gemElement = GemOf(hole);
        Line? gemLine = null;
        if (gemElement != null)
        {
            var withGem = SearchGoal.CupWithGem(hole, gemElement);
            var gemFound = search.Run(withGem, hole.MaxStroke);
            tried += gemFound.ShotsTried;
            leaks.AddRange(gemFound.Leaks);
            var confirmed = Confirm(labs, hole, gemFound, withGem, options);
            if (confirmed.Replayed) gemLine = confirmed;
        }
        // Bringing the gem home is finishing too: it may have found a shorter way.
        if (gemLine is { } gem && (!line.Replayed || Shot.Strokes(gem.Shots!) < Shot.Strokes(line.Shots!) || (Shot.Strokes(gem.Shots!) == Shot.Strokes(line.Shots!) && gem.Steady && !line.Steady)))
            line = gem;
        return new HoleCheck(hole.Number, hole.Par, hole.MaxStroke, line.Shots, line.Replayed, line.Steady, gemElement != null, gemLine?.Shots, leaks, tried, clock.Elapsed);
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
