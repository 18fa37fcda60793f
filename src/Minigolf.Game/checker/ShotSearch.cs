using System.Numerics;
using Minigolf.Game.Course;

namespace Minigolf.Game.Checker;

/// <summary>
/// Breadth-first search by stroke over the places where the ball comes to rest. From every kept
/// place it tries the whole shot fan in parallel; places met before (on a small grid, with the
/// same changes made to the hole and, where time matters, about the same time) are dropped, and
/// only the places with the shortest way left go on to the next stroke. It stops at the first
/// stroke on which some shot reaches the goal.
/// </summary>
/// <remarks>
/// Every probe starts from a known state of the hole: on a hole whose play is still, the hole
/// reset with the ball put down at the place; otherwise the hole started afresh and the shots
/// that led to the place played again, waits included.
/// </remarks>
public sealed class ShotSearch(HoleLayout hole, LabPool labs, CheckerOptions options)
{
    private sealed record Node(ShotOutcome At, Node? Parent, Shot Shot);

    private readonly ElementPlay play = hole.Play;

    private bool Still => play == ElementPlay.Still;
    private bool Timed => (play & ElementPlay.Timed) != 0;

    public SearchResult Run(SearchGoal goal, int maxStrokes)
    {
        var tried = 0;
        var leaks = new List<Leak>();
        var root = new Node(new ShotOutcome(StartPosition(), false, false), null, default);
        var frontier = new List<Node> { root };
        var seen = new HashSet<(int, int, bool, int, int)> { Key(root.At) };
        for (var stroke = 1; stroke <= maxStrokes && frontier.Count > 0; stroke++)
        {
            var (from, shots) = Candidates(frontier, goal);
            var outcomes = Play(frontier, from, shots);
            tried += outcomes.Length;
            var next = new List<(Node Node, float Left)>();
            var reached = new List<IReadOnlyList<Shot>>();
            for (var i = 0; i < outcomes.Length; i++)
            {
                var parent = frontier[from[i]];
                var o = outcomes[i];
                if (goal.IsReachedBy(o)) reached.Add(Path(new Node(o, parent, o.HoledWhileWaiting ? Shot.WaitOnly(shots[i].Wait) : shots[i])));
                if (o.Finished) continue;
                if (HoleTiles.IsOffCourse(hole, o.Position))
                {
                    leaks.Add(new Leak(parent.At.Position, shots[i], o.Position));
                    continue;
                }
                if (!seen.Add(Key(o))) continue;
                next.Add((new Node(o, parent, shots[i]), goal.Remaining(o)));
            }
            if (reached.Count > 0) return new SearchResult(reached, tried, leaks);
            frontier = Keep(next);
        }
        return new SearchResult([], tried, leaks);
    }

    private Vector2 StartPosition()
    {
        var lab = labs.Rent(hole);
        try { return lab.StartPosition; }
        finally { labs.Return(lab, hole); }
    }

    private (int[] From, Shot[] Shots) Candidates(List<Node> frontier, SearchGoal goal)
    {
        var from = new List<int>();
        var shots = new List<Shot>();
        for (var n = 0; n < frontier.Count; n++)
        {
            var at = frontier[n].At;
            foreach (var shot in ShotFan.From(at.Position, goal.AimPoint(at), options, Timed))
            {
                from.Add(n);
                shots.Add(shot);
            }
        }
        return (from.ToArray(), shots.ToArray());
    }

    private ShotOutcome[] Play(List<Node> frontier, int[] from, Shot[] shots)
    {
        var outcomes = new ShotOutcome[shots.Length];
        Parallel.For(0, shots.Length, options.Threads,
            () => labs.Rent(hole),
            (i, _, lab) =>
            {
                Reach(lab, frontier[from[i]]);
                outcomes[i] = lab.Shoot(shots[i]);
                return lab;
            },
            lab => labs.Return(lab, hole));
        return outcomes;
    }

    /// <summary>Brings a lab to the state of a search node.</summary>
    private void Reach(IShotLab lab, Node node)
    {
        if (Still)
        {
            lab.Place(node.At.Position, node.At.GemCarried);
            return;
        }
        lab.Restart();
        foreach (var shot in Path(node)) lab.Shoot(shot);
    }

    /// <summary>The places with the shortest way left, at most a few per tile; ties keep the order they were found in.</summary>
    private List<Node> Keep(List<(Node Node, float Left)> places)
    {
        var order = new int[places.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => places[a].Left != places[b].Left ? places[a].Left.CompareTo(places[b].Left) : a.CompareTo(b));
        var perTile = new Dictionary<(int, int, bool, int), int>();
        var kept = new List<Node>();
        foreach (var i in order)
        {
            var at = places[i].Node.At;
            var (col, row) = HoleTiles.TileOf(hole, at.Position);
            var tile = (col, row, at.GemCarried, at.Changes);
            perTile.TryGetValue(tile, out var count);
            if (count >= options.PerTile) continue;
            perTile[tile] = count + 1;
            kept.Add(places[i].Node);
            if (kept.Count == options.Beam) break;
        }
        return kept;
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
