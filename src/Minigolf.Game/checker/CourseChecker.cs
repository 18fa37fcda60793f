using System.Diagnostics;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>
/// Proves the holes of a course playable by a human hand: for each hole it searches the fewest
/// strokes that finish it (and, on gem holes, that bring the gem home) in labs that play the hole,
/// plays the lines found again from a fresh start to confirm them, and judges whether they are
/// steady (<see cref="SteadyJudge"/>); where the fewest line is luck it searches on for the fewest
/// steady one. Then it works out how far each stroke of a hole's line may be off.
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
            // Where the gem lies does not matter to the cup: a hole that is still but for its gem is still to the cup's search.
            var shots = new ShotSearch(hole, labs, options, PlayWithout(hole, GemElement.Word));
            var cup = SearchGoal.Cup(hole);
            searches.Add(new Search(hole, shots, cup, new SteadyJudge(shots, cup, labs, options), Gem: false));
            if (GemOf(hole) is not { } gem) continue;
            var gemShots = new ShotSearch(hole, labs, options, hole.Play);
            var withGem = SearchGoal.CupWithGem(hole, gem);
            searches.Add(new Search(hole, gemShots, withGem, new SteadyJudge(gemShots, withGem, labs, options), Gem: true));
        }
        // One lab is made before the workers start: it draws what every lab shares (the world's
        // art) with the whole thread pool free to help, not on a worker while the others wait for it.
        if (asked.Count > 0) labs.Return(labs.Rent(asked[0]), asked[0]);
        var ways = new Way[searches.Count];
        var order = HighestParFirst(searches);
        Parallel.For(0, order.Length, options.Threads, k => ways[order[k]] = FindWay(searches[order[k]], options));
        var judged = new (Way Cup, Way? Gem, Way Chosen)[asked.Count];
        for (int h = 0, next = 0; h < asked.Count; h++)
        {
            var cup = ways[next++];
            Way? gem = GemOf(asked[h]) != null ? ways[next++] : null;
            judged[h] = (cup, gem, Chosen(cup, gem));
        }
        var tolerances = new List<StrokeTolerance>[asked.Count];
        Parallel.For(0, asked.Count, options.Threads, h => tolerances[h] = Tolerances(judged[h].Chosen));
        var holes = new List<HoleCheck>();
        for (var h = 0; h < asked.Count; h++) holes.Add(Result(asked[h], judged[h], tolerances[h]));
        return new CheckReport(course.Path, course.World, course.Title, holes, clock.Elapsed, options.Workers);
    }

    /// <summary>One search of a hole: for the fewest strokes that finish it, or that bring its gem home.</summary>
    private sealed record Search(HoleLayout Hole, ShotSearch Shots, SearchGoal Goal, SteadyJudge Judge, bool Gem);

    /// <summary>What one search found: the line it keeps, the fewest strokes of any line it found, and how long it took.</summary>
    private sealed record Way(Search Search, SearchResult Found, CheckedLine? Line, int? Fewest, TimeSpan Elapsed);

    /// <summary>
    /// Searches stroke by stroke for the fewest strokes; on the stroke that reaches the goal the
    /// likeliest of its lines are played again and judged. Where none of them is steady, the cup's
    /// search starts again keeping only places a hand reaches steadily, and goes on until a line
    /// is steady, a stroke beyond the fewest at most; the gem's search ends at its fewest.
    /// </summary>
    private static Way FindWay(Search search, CheckerOptions options)
    {
        var clock = Stopwatch.StartNew();
        CheckedLine? replayed = null, steady = null;
        int? fewest = null;
        bool Enough(IReadOnlyList<IReadOnlyList<Shot>> lines)
        {
            fewest ??= Shot.Strokes(lines[0]);
            steady = FirstSteady(search.Judge, lines, options, ref replayed);
            return steady != null || Shot.Strokes(lines[0]) >= fewest + options.StrokesBeyondFewest;
        }
        var found = search.Shots.Run(search.Goal, search.Hole.MaxStroke, lines =>
        {
            Enough(lines);
            return true;
        });
        var tried = found.ShotsTried;
        if (steady == null && fewest != null && !search.Gem)
        {
            var steadily = search.Shots.Run(search.Goal, Math.Min(fewest.Value + options.StrokesBeyondFewest, search.Hole.MaxStroke), Enough, steadily: true);
            tried += steadily.ShotsTried;
            found = found with { Leaks = [.. found.Leaks, .. steadily.Leaks], WallLandings = [.. found.WallLandings, .. steadily.WallLandings] };
        }
        var line = steady ?? replayed ?? (found.Lines.Count > 0 ? new CheckedLine(found.Lines[0], false, false, []) : null);
        return new Way(search, found with { ShotsTried = tried }, line, fewest, clock.Elapsed);
    }

    /// <summary>
    /// The first of the lines that is steady, judged in their order, at most so many of those whose
    /// last stroke bears its slips; notes the first that finishes again at all.
    /// </summary>
    private static CheckedLine? FirstSteady(SteadyJudge judge, IReadOnlyList<IReadOnlyList<Shot>> lines, CheckerOptions options, ref CheckedLine? replayed)
    {
        // A stroke that fails a hand dooms every line of as many strokes that shares it and what came before it.
        var unsteady = new List<IReadOnlyList<Shot>>();
        var judged = 0;
        for (var i = 0; i < lines.Count && i < options.LinesTried && judged < options.LinesConfirmed; i++)
        {
            options.Cancel.ThrowIfCancellationRequested();
            if (StartsWithAny(lines[i], unsteady) || !judge.Replays(lines[i], out var before)) continue;
            replayed ??= new CheckedLine(lines[i], true, false, []);
            if (!judge.LastStrokeBears(lines[i], before)) continue;
            judged++;
            if (judge.IsSteady(lines[i], before, out var failed)) return new CheckedLine(lines[i], true, true, []);
            unsteady.Add(Prefix(lines[i], failed + 1));
        }
        return null;
    }

    /// <summary>
    /// The line a hole is judged by: bringing the gem home is finishing too, so the gem's line
    /// serves when it is steady with fewer strokes, or when only it is steady or replays.
    /// </summary>
    private static Way Chosen(Way cup, Way? gem)
    {
        if (gem is not { Line: { } home } || cup.Line is not { } line) return cup.Line == null && gem?.Line != null ? gem : cup;
        static int Rank(CheckedLine l) => l.Steady ? 0 : l.Replayed ? 1 : 2;
        if (Rank(home) != Rank(line)) return Rank(home) < Rank(line) ? gem : cup;
        return home.Strokes < line.Strokes ? gem : cup;
    }

    private static List<StrokeTolerance> Tolerances(Way way)
    {
        if (way.Line is not { Replayed: true } line || !way.Search.Judge.Replays(line.Shots, out var before)) return [];
        return way.Search.Judge.Tolerances(line.Shots, before, line.Steady);
    }

    private static HoleCheck Result(HoleLayout hole, (Way Cup, Way? Gem, Way Chosen) judged, List<StrokeTolerance> tolerances)
    {
        var (cup, gem, chosen) = judged;
        var tried = cup.Found.ShotsTried + (gem?.Found.ShotsTried ?? 0);
        var elapsed = cup.Elapsed + (gem?.Elapsed ?? TimeSpan.Zero);
        var leaks = new List<Leak>(cup.Found.Leaks);
        var landings = new List<Leak>(cup.Found.WallLandings);
        if (gem != null)
        {
            leaks.AddRange(gem.Found.Leaks);
            landings.AddRange(gem.Found.WallLandings);
        }
        var fewest = Min(cup.Fewest, gem?.Fewest);
        var line = chosen.Line is { } l ? l with { Tolerances = tolerances } : null;
        return new HoleCheck(hole.Number, hole.Par, hole.MaxStroke, line, fewest, gem != null, gem?.Line, leaks, landings, tried, elapsed);
    }

    private static bool StartsWithAny(IReadOnlyList<Shot> line, List<IReadOnlyList<Shot>> prefixes)
    {
        foreach (var prefix in prefixes)
        {
            if (prefix.Count > line.Count) continue;
            var same = true;
            for (var i = 0; i < prefix.Count && same; i++) same = prefix[i] == line[i];
            if (same) return true;
        }
        return false;
    }

    private static IReadOnlyList<Shot> Prefix(IReadOnlyList<Shot> line, int count)
    {
        var prefix = new Shot[count];
        for (var i = 0; i < count; i++) prefix[i] = line[i];
        return prefix;
    }

    private static int? Min(int? a, int? b) => a == null ? b : b == null ? a : Math.Min(a.Value, b.Value);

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

    private static ElementPlay PlayWithout(HoleLayout hole, string word)
    {
        var play = ElementPlay.Still;
        foreach (var e in hole.Elements)
            if (e.Kind.Name != word) play |= e.Kind.Play(e);
        return play;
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
