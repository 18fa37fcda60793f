namespace Minigolf.Game.Rooms;

/// <summary>
/// A layout of rooms read as a grid: each room's cell (its origin over the room size, the
/// starting room at (0, 0)) and its plan. Answers what the settled layout needs: the doors
/// that lead nowhere, the walk between rooms, and what stands on any tile.
/// </summary>
public sealed class RoomGrid
{
    private readonly Dictionary<(int X, int Y), RoomPlan> plans = new();
    private readonly List<(int X, int Y)> order = new();

    public int Count => order.Count;

    /// <summary>The cells in the order their rooms were added.</summary>
    public IReadOnlyList<(int X, int Y)> Cells => order;

    public RoomPlan this[(int X, int Y) cell] => plans[cell];

    /// <summary>Adds a room; false when its cell already holds one.</summary>
    public bool Add((int X, int Y) cell, RoomPlan plan)
    {
        if (!plans.TryAdd(cell, plan)) return false;
        order.Add(cell);
        return true;
    }

    public bool Has((int X, int Y) cell) => plans.ContainsKey(cell);

    /// <summary>Whether a door of this cell leads into a room with a door back.</summary>
    public bool Connects((int X, int Y) cell, Doors side)
    {
        if (!plans.TryGetValue(cell, out var plan) || (plan.Doors & side) == 0) return false;
        var next = Next(cell, side);
        return plans.TryGetValue(next, out var other) && (other.Doors & side.Opposite()) != 0;
    }

    /// <summary>Every open door that leads to no room, or into a room's wall: the doors to wall up.</summary>
    public List<((int X, int Y) Cell, Doors Side)> DeadDoors()
    {
        var dead = new List<((int X, int Y), Doors)>();
        foreach (var cell in order)
            foreach (var side in DoorSides.Each)
                if ((plans[cell].Doors & side) != 0 && !Connects(cell, side)) dead.Add((cell, side));
        return dead;
    }

    /// <summary>Closes a door of a room.</summary>
    public void WallUp((int X, int Y) cell, Doors side) => plans[cell] = plans[cell] with { Doors = plans[cell].Doors & ~side };

    /// <summary>Whether the tile at layout coordinates (tiles from the starting room's origin) is wall; false off the rooms.</summary>
    public bool IsWallAt(int x, int y) => TryRoomAt(x, y, out var plan, out var local) && plan.IsWall(local.X, local.Y);

    /// <summary>Whether the tile at layout coordinates is the floor of a room.</summary>
    public bool IsFloorAt(int x, int y) => TryRoomAt(x, y, out var plan, out var local) && !plan.IsWall(local.X, local.Y);

    private bool TryRoomAt(int x, int y, out RoomPlan plan, out (int X, int Y) local)
    {
        var size = RoomSettings.RoomSize;
        var cell = (FloorDiv(x + RoomPlan.Half, size), FloorDiv(y + RoomPlan.Half, size));
        local = (x - cell.Item1 * size, y - cell.Item2 * size);
        return plans.TryGetValue(cell, out plan);
    }

    private static int FloorDiv(int a, int b) => (int)Math.Floor(a / (double)b);

    /// <summary>The walk from a cell through connected doors: the previous cell of every room reached (the start's is itself), breadth first.</summary>
    public Dictionary<(int X, int Y), (int X, int Y)> Walk((int X, int Y) from)
    {
        var previous = new Dictionary<(int X, int Y), (int X, int Y)> { [from] = from };
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var side in DoorSides.Each)
            {
                if (!Connects(cell, side)) continue;
                var next = Next(cell, side);
                if (previous.TryAdd(next, cell)) queue.Enqueue(next);
            }
        }
        return previous;
    }

    /// <summary>The room farthest from a cell by walking, the first added among equals, and the cells of the walk there, both ends included.</summary>
    public List<(int X, int Y)> WalkToFarthest((int X, int Y) from)
    {
        var previous = Walk(from);
        var best = new List<(int X, int Y)> { from };
        foreach (var cell in order)
        {
            if (!previous.ContainsKey(cell)) continue;
            var path = PathTo(previous, cell);
            if (path.Count > best.Count) best = path;
        }
        return best;
    }

    private static List<(int X, int Y)> PathTo(Dictionary<(int X, int Y), (int X, int Y)> previous, (int X, int Y) to)
    {
        var path = new List<(int X, int Y)> { to };
        for (var cell = to; previous[cell] != cell; cell = previous[cell]) path.Add(previous[cell]);
        path.Reverse();
        return path;
    }

    private static (int X, int Y) Next((int X, int Y) cell, Doors side)
    {
        var (dx, dy) = side.Step();
        return (cell.X + dx, cell.Y + dy);
    }
}
