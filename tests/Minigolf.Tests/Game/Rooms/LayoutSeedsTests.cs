/*
 * Checks grown layouts by their colliders instead of their plans. Fault flood-fills the floor from
 * the origin, asking IsWall about each neighbouring tile, and returns the first fault as text or
 * null. The slow test runs it over many seeds and lists the faults of all of them in one failure.
 */
using System.Numerics;
using Minigolf.Game.Common;
using Minigolf.Game.Rooms;

namespace Minigolf.Tests.Game.Rooms;

public class LayoutSeedsTests
{
    /// <summary>
    /// Grows a seed's layout and walks its tiles from the starting room, asking the physics what
    /// stands on each: every tile the walk reaches must be in a room, every room must be reached.
    /// </summary>
    private static string? Fault(int seed)
    {
        var game = new RoomsGame(seed);
        if (!game.Settle()) return $"seed {seed}: still growing after 10 s";
        var grid = game.Grid;
        // The area is centred on the starting room, so a room may lie up to half the columns or
        // rows away on either side.
        foreach (var (x, y) in grid.Cells)
            if (Math.Abs(x) > RoomSettings.AreaColumns / 2 || Math.Abs(y) > RoomSettings.AreaRows / 2) return $"seed {seed}: a room at ({x}, {y}) is outside the area";
        var physics = game.Scene.Physics;
        var seen = new HashSet<(int X, int Y)> { (0, 0) };
        var open = new Stack<(int X, int Y)>(seen);
        var roomsReached = new HashSet<(int, int)>();
        while (open.Count > 0)
        {
            var (x, y) = open.Pop();
            // Adding Half moves the room's left edge to 0, and flooring keeps negative tiles
            // right: tile -Half - 1 gives -1 / RoomSize, which floors to room -1, where integer
            // division would give 0.
            var cell = (X: (int)MathF.Floor((x + RoomPlan.Half) / (float)RoomSettings.RoomSize), Y: (int)MathF.Floor((y + RoomPlan.Half) / (float)RoomSettings.RoomSize));
            // This also ends the fill: without it, a gap to the outside would let the walk go on
            // without limit.
            if (!grid.Has(cell)) return $"seed {seed}: the floor goes on out of the layout at tile ({x}, {y})";
            roomsReached.Add(cell);
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, y + dy);
                if (seen.Contains(next) || IsWall(physics, next)) continue;
                // Marked when pushed, not when popped, so no tile is put on the stack twice.
                seen.Add(next);
                open.Push(next);
            }
        }
        return roomsReached.Count == grid.Count ? null : $"seed {seed}: {grid.Count - roomsReached.Count} rooms cannot be reached";
    }

    private static bool IsWall(Minigolf.Engine.Physics.PhysicsWorld physics, (int X, int Y) tile)
    {
        var found = new List<Minigolf.Engine.Physics.Collider2D>();
        // The mask ~0 has every bit set, so no layer is left out; triggers are sorted out below.
        physics.OverlapPointAll(new Vector2(tile.X, tile.Y), ~0, found);
        return found.Exists(c => c.GameObject.Tag == Tags.Walls && !c.IsTrigger);
    }

    [Trait(Slow.Trait, Slow.Value)]
    [Fact]
    public void EveryLayoutOfTheFirstTwoHundredSeedsEndsInsideItsAreaAndIsClosedAllRound()
    {
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        // The upper bound is exclusive: seeds 1 to 200, at most four at a time.
        Parallel.For(1, 201, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            if (Fault(seed) is { } fault) faults.Add(fault);
        });
        Assert.Empty(faults.OrderBy(f => f, StringComparer.Ordinal));
    }
}
