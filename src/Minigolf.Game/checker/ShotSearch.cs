using System.Numerics;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>
/// Breadth-first search by stroke over the places where the ball comes to rest. From every kept
/// place it tries the whole shot fan in parallel; places met before (on a small grid) are
/// dropped, and only the places with the shortest way left go on to the next stroke. It stops
/// at the first stroke on which some shot reaches the goal.
/// </summary>
public sealed class ShotSearch(HoleLayout hole, LabPool labs, CheckerOptions options)
{
    private sealed record Node(Vector2 Position, bool GemCarried, Node? Parent, Shot Shot);

    public SearchResult Run(SearchGoal goal, int maxStrokes)
    {
        var tried = 0;
        var leaks = new List<Leak>();
        var start = Probe(lab => lab.StartPosition);
        var frontier = new List<Node> { new(start, false, null, default) };
        var seen = new HashSet<(int, int, bool)> { Key(start, false) };
        for (var stroke = 1; stroke <= maxStrokes && frontier.Count > 0; stroke++)
        {
            var (from, shots) = Candidates(frontier, goal);
            var outcomes = Play(frontier, from, shots, stroke - 1);
            tried += outcomes.Length;
            var next = new List<(Node Node, float Left)>();
            Node? reached = null;
            for (var i = 0; i < outcomes.Length; i++)
            {
                var parent = frontier[from[i]];
                var o = outcomes[i];
                if (goal.IsReachedBy(o)) reached ??= new Node(o.Position, o.GemCarried, parent, shots[i]);
                if (o.Finished) continue;
                if (HoleTiles.IsOffCourse(hole, o.Position))
                {
                    leaks.Add(new Leak(parent.Position, shots[i], o.Position));
                    continue;
                }
                if (!seen.Add(Key(o.Position, o.GemCarried))) continue;
                next.Add((new Node(o.Position, o.GemCarried, parent, shots[i]), goal.Remaining(o.Position, o.GemCarried)));
            }
            if (reached != null) return new SearchResult(Path(reached), tried, leaks);
            frontier = Keep(next);
        }
        return new SearchResult(null, tried, leaks);
    }

    private (int[] From, Shot[] Shots) Candidates(List<Node> frontier, SearchGoal goal)
    {
        var from = new List<int>();
        var shots = new List<Shot>();
        for (var n = 0; n < frontier.Count; n++)
        {
            foreach (var shot in ShotFan.From(frontier[n].Position, goal.AimPoint(frontier[n].GemCarried), options))
            {
                from.Add(n);
                shots.Add(shot);
            }
        }
        return (from.ToArray(), shots.ToArray());
    }

    private ShotOutcome[] Play(List<Node> frontier, int[] from, Shot[] shots, int strokesPlayed)
    {
        var outcomes = new ShotOutcome[shots.Length];
        Parallel.For(0, shots.Length, new ParallelOptions { MaxDegreeOfParallelism = options.Workers },
            labs.Rent,
            (i, _, lab) =>
            {
                var node = frontier[from[i]];
                lab.Place(node.Position, node.GemCarried, strokesPlayed);
                outcomes[i] = lab.Shoot(shots[i]);
                return lab;
            },
            labs.Return);
        return outcomes;
    }

    private T Probe<T>(Func<IShotLab, T> read)
    {
        var lab = labs.Rent();
        try { return read(lab); }
        finally { labs.Return(lab); }
    }

    /// <summary>The places with the shortest way left, at most a few per tile; ties keep the order they were found in.</summary>
    private List<Node> Keep(List<(Node Node, float Left)> places)
    {
        var order = new int[places.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => places[a].Left != places[b].Left ? places[a].Left.CompareTo(places[b].Left) : a.CompareTo(b));
        var perTile = new Dictionary<(int, int, bool), int>();
        var kept = new List<Node>();
        foreach (var i in order)
        {
            var node = places[i].Node;
            var (col, row) = HoleTiles.TileOf(hole, node.Position);
            var tile = (col, row, node.GemCarried);
            perTile.TryGetValue(tile, out var count);
            if (count >= options.PerTile) continue;
            perTile[tile] = count + 1;
            kept.Add(node);
            if (kept.Count == options.Beam) break;
        }
        return kept;
    }

    private (int, int, bool) Key(Vector2 p, bool gem) =>
        ((int)MathF.Round(p.X / options.Snap), (int)MathF.Round(p.Y / options.Snap), gem);

    private static List<Shot> Path(Node last)
    {
        var shots = new List<Shot>();
        for (var n = last; n.Parent != null; n = n.Parent) shots.Add(n.Shot);
        shots.Reverse();
        return shots;
    }
}
