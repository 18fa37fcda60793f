using Minigolf.Game.Course;

namespace Minigolf.Game.Checker;

/// <summary>
/// Breadth-first search by stroke over the places where the ball comes to rest. From every kept
/// place it tries the whole shot fan in parallel; places met before (on a small grid, with the
/// same changes made to the hole and, where time matters, about the same time) are dropped, and
/// only the places with the shortest way left go on to the next stroke (or, when asked, the
/// nearest of those that a hand reaches steadily). When no shot of a stroke reaches the goal, the
/// shots that passed nearest to it are tried again a little turned and pulled. It stops at the
/// first stroke on which some shot reaches the goal, or goes on while its caller finds the lines
/// of that stroke wanting.
/// </summary>
/// <remarks>
/// Every probe starts from a known state of the hole: on a hole whose play is still, the hole
/// reset with the ball put down at the place; otherwise the hole started afresh and the shots
/// that led to the place played again, waits included.
/// </remarks>
/// <param name="play">How the hole's elements take part in play, as far as this search's goal is concerned.</param>
public sealed class ShotSearch(HoleLayout hole, LabPool labs, CheckerOptions options, ElementPlay play)
{
    private sealed record Node(ShotOutcome At, Node? Parent, Shot Shot);

    public HoleLayout Hole => hole;

    /// <summary>Nothing on the hole moves, opens, breaks or kicks: a place is reached by putting the ball down.</summary>
    public bool Still => play == ElementPlay.Still;

    /// <summary>Things on the hole move or switch with time: when a shot is taken matters.</summary>
    public bool Timed => (play & ElementPlay.Timed) != 0;

    /// <summary>The hole's start, as a lab sees it.</summary>
    public HoleState Start()
    {
        var lab = labs.Rent(hole);
        try { return HoleState.Start(lab); }
        finally { labs.Return(lab, hole); }
    }

    /// <summary>Searches from the hole's start, or from a state, for lines of at most so many strokes.</summary>
    /// <param name="enough">
    /// Told the lines of each stroke on which shots reach the goal (from the state the search
    /// started from), the likeliest steady first; true ends the search there. Without it the
    /// search ends at the first such stroke.
    /// </param>
    /// <param name="steadily">Only places that a hand reaches steadily go on to the next stroke: the search for a steady line where the fewest is luck.</param>
    public SearchResult Run(SearchGoal goal, int maxStrokes, Func<IReadOnlyList<IReadOnlyList<Shot>>, bool>? enough = null, HoleState? from = null, bool steadily = false)
    {
        from ??= Start();
        var tally = new Tally();
        var root = new Node(from.At, null, default);
        var frontier = new List<Node> { root };
        var seen = new HashSet<(int, int, bool, int, int)> { Key(root.At) };
        IReadOnlyList<IReadOnlyList<Shot>> lines = [];
        for (var stroke = 1; stroke <= maxStrokes && frontier.Count > 0; stroke++)
        {
            var next = new List<(Node Node, float Left)>();
            var reached = new List<Node>();
            var (parents, shots) = Candidates(frontier, goal);
            var outcomes = Play(from, frontier, parents, shots);
            Sort(frontier, parents, shots, outcomes, goal, seen, tally, next, reached);
            if (reached.Count == 0)
            {
                (parents, shots) = NearMisses(parents, shots, outcomes, goal);
                outcomes = Play(from, frontier, parents, shots);
                Sort(frontier, parents, shots, outcomes, goal, seen, tally, next, reached);
            }
            if (reached.Count > 0)
            {
                lines = LikeliestSteadyFirst(reached);
                if (enough == null || enough(lines)) break;
            }
            frontier = Keep(next, from, steadily);
        }
        return new SearchResult(lines, tally.Tried, tally.Leaks, tally.WallLandings);
    }

    /// <summary>What a search counts as it goes.</summary>
    private sealed class Tally
    {
        public int Tried;
        public readonly List<Leak> Leaks = new();
        public readonly List<Leak> WallLandings = new();
    }

    // Each outcome reaches the goal, is lost off the course, or is a new place to go on from.
    private void Sort(List<Node> frontier, int[] parents, Shot[] shots, ShotOutcome[] outcomes, SearchGoal goal,
        HashSet<(int, int, bool, int, int)> seen, Tally tally, List<(Node, float)> next, List<Node> reached)
    {
        tally.Tried += outcomes.Length;
        for (var i = 0; i < outcomes.Length; i++)
        {
            var parent = frontier[parents[i]];
            var o = outcomes[i];
            if (o.LandedOnWall) tally.WallLandings.Add(new Leak(parent.At.Position, shots[i], o.Position));
            if (o.LeftCourse || (!o.Finished && HoleTiles.IsOffCourse(hole, o.Position)))
            {
                tally.Leaks.Add(new Leak(parent.At.Position, shots[i], o.Position));
                continue;
            }
            if (goal.IsReachedBy(o)) reached.Add(new Node(o, parent, o.HoledWhileWaiting ? Shot.WaitOnly(shots[i].Wait) : shots[i]));
            if (o.Finished || !seen.Add(Key(o))) continue;
            next.Add((new Node(o, parent, shots[i]), goal.Remaining(o)));
        }
    }

    private (int[] Parents, Shot[] Shots) Candidates(List<Node> frontier, SearchGoal goal)
    {
        var parents = new List<int>();
        var shots = new List<Shot>();
        for (var n = 0; n < frontier.Count; n++)
        {
            var at = frontier[n].At;
            foreach (var shot in ShotFan.From(at.Position, goal.AimPoint(at), options, Timed))
            {
                parents.Add(n);
                shots.Add(shot);
            }
        }
        return (parents.ToArray(), shots.ToArray());
    }

    /// <summary>The shots around those that passed nearest to the next target without reaching the goal.</summary>
    private (int[] Parents, Shot[] Shots) NearMisses(int[] parents, Shot[] shots, ShotOutcome[] outcomes, SearchGoal goal)
    {
        var near = new List<(int Index, float Miss)>();
        for (var i = 0; i < outcomes.Length; i++)
        {
            var miss = goal.Miss(outcomes[i]);
            if (miss <= options.NearMiss) near.Add((i, miss));
        }
        near.Sort((a, b) => a.Miss != b.Miss ? a.Miss.CompareTo(b.Miss) : a.Index.CompareTo(b.Index));
        var aroundParents = new List<int>();
        var aroundShots = new List<Shot>();
        for (var k = 0; k < near.Count && k < options.NearMisses; k++)
        {
            var i = near[k].Index;
            foreach (var shot in ShotFan.Around(shots[i], options))
            {
                aroundParents.Add(parents[i]);
                aroundShots.Add(shot);
            }
        }
        return (aroundParents.ToArray(), aroundShots.ToArray());
    }

    private ShotOutcome[] Play(HoleState from, List<Node> frontier, int[] parents, Shot[] shots)
    {
        var outcomes = new ShotOutcome[shots.Length];
        Parallel.For(0, shots.Length, options.Threads,
            () => labs.Rent(hole),
            (i, _, lab) =>
            {
                Reach(lab, from, frontier[parents[i]]);
                outcomes[i] = lab.Shoot(shots[i]);
                return lab;
            },
            lab => labs.Return(lab, hole));
        return outcomes;
    }

    /// <summary>Brings a lab to the state of a search node.</summary>
    private void Reach(IShotLab lab, HoleState from, Node node)
    {
        if (Still)
        {
            lab.Place(node.At.Position, node.At.GemCarried);
            return;
        }
        from.Reach(lab, still: false);
        foreach (var shot in Path(node)) lab.Shoot(shot);
    }

    /// <summary>
    /// The lines that reached the goal, those with the most neighbours that reached it too first: a
    /// shot whose neighbours in the fan also reach it has room on either side for a hand that is a
    /// little off. Ties keep the order they were found in.
    /// </summary>
    private static List<IReadOnlyList<Shot>> LikeliestSteadyFirst(List<Node> reached)
    {
        var room = new int[reached.Count];
        for (var a = 0; a < reached.Count; a++)
            for (var b = 0; b < reached.Count; b++)
                if (a != b && reached[a].Parent == reached[b].Parent && Neighbours(reached[a].Shot, reached[b].Shot)) room[a]++;
        var order = new int[reached.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => room[a] != room[b] ? room[b].CompareTo(room[a]) : a.CompareTo(b));
        var lines = new List<IReadOnlyList<Shot>>(order.Length);
        foreach (var i in order) lines.Add(Path(reached[i]));
        return lines;
    }

    private static bool Neighbours(Shot a, Shot b)
    {
        var turn = MathF.Abs(a.AngleDegrees - b.AngleDegrees) % 360f;
        return MathF.Min(turn, 360f - turn) <= 6.5f && MathF.Abs(a.Pull - b.Pull) <= 0.61f && MathF.Abs(a.Wait - b.Wait) <= 0.51f;
    }

    /// <summary>
    /// The places with the shortest way left, at most a few per tile; when only places a hand
    /// reaches steadily count, the nearest of those (the shot's slips at the corners of the grid all
    /// rest close by). Ties keep the order they were found in.
    /// </summary>
    private List<Node> Keep(List<(Node Node, float Left)> places, HoleState from, bool steadily)
    {
        var order = new int[places.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => places[a].Left != places[b].Left ? places[a].Left.CompareTo(places[b].Left) : a.CompareTo(b));
        var perTile = new Dictionary<(int, int, bool, int), int>();
        var nearest = new List<Node>();
        foreach (var i in order)
        {
            var at = places[i].Node.At;
            var (col, row) = HoleTiles.TileOf(hole, at.Position);
            var tile = (col, row, at.GemCarried, at.Changes);
            perTile.TryGetValue(tile, out var count);
            if (count >= options.PerTile) continue;
            perTile[tile] = count + 1;
            nearest.Add(places[i].Node);
            if (nearest.Count == (steadily ? options.SteadyTested : options.Beam)) break;
        }
        if (!steadily) return nearest;
        var robust = Robust(nearest, from);
        var kept = new List<Node>();
        for (var i = 0; i < nearest.Count && kept.Count < options.Beam; i++)
            if (robust[i]) kept.Add(nearest[i]);
        return kept;
    }

    /// <summary>Whether each place is reached steadily: the shot that led there, with the aim and the pull off at the corners of a hand's slips, rests near it all the same.</summary>
    private bool[] Robust(List<Node> places, HoleState from)
    {
        var corners = new List<(int Place, Shot Slip)>();
        for (var p = 0; p < places.Count; p++)
            foreach (var aim in new[] { -options.AimSlip, options.AimSlip })
                foreach (var pull in new[] { -options.PullSlip, options.PullSlip })
                    corners.Add((p, HandSlips.Slip(places[p].Shot, aim, pull, 0f)));
        var outcomes = new ShotOutcome[corners.Count];
        Parallel.For(0, corners.Count, options.Threads,
            () => labs.Rent(hole),
            (i, _, lab) =>
            {
                Reach(lab, from, places[corners[i].Place].Parent!);
                outcomes[i] = lab.Shoot(corners[i].Slip);
                return lab;
            },
            lab => labs.Return(lab, hole));
        var robust = new bool[places.Count];
        for (var p = 0; p < places.Count; p++) robust[p] = true;
        for (var i = 0; i < corners.Count; i++)
        {
            var place = places[corners[i].Place].At;
            var o = outcomes[i];
            if (o.Finished || o.LeftCourse || o.LandedOnWall || o.GemCarried != place.GemCarried || o.Changes != place.Changes
                || System.Numerics.Vector2.Distance(o.Position, place.Position) > options.SteadySpread)
                robust[corners[i].Place] = false;
        }
        return robust;
    }

    private (int, int, bool, int, int) Key(ShotOutcome o) =>
        ((int)MathF.Round(o.Position.X / options.Snap), (int)MathF.Round(o.Position.Y / options.Snap), o.GemCarried, o.Changes,
            Timed ? (int)MathF.Round(o.Time / options.TimeSnap) : 0);

    private static List<Shot> Path(Node last)
    {
        var shots = new List<Shot>();
        for (var n = last; n.Parent != null; n = n.Parent) shots.Add(n.Shot);
        shots.Reverse();
        return shots;
    }
}
