using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Rooms;

/// <summary>
/// Makes a hole of the grown rooms once they have settled (the capping pass has run and no
/// spawn point is left to place a room): walls up every door that leads nowhere, puts the cup
/// in the room farthest from the start by walking, sets par from that walk, and hands the hole
/// and the ball to the hole flow controller.
/// </summary>
public sealed class RoomCourse : Component
{
    public RoomTemplates? templates;
    public GameObject? startRoom;

    /// <summary>The hole flow controller, on an object that stays inactive until the hole exists.</summary>
    public GameManager? manager;

    /// <summary>What the controller is set up with once the hole exists: the play interface and the templates.</summary>
    public GameManagerSetup play = new();

    /// <summary>The ball, inactive in the starting room until the hole exists.</summary>
    public GameObject? ball;

    /// <summary>Objects of the play interface that make sense only with a hole (the in-game menu).</summary>
    public List<GameObject> showWithHole = new();

    public RoomsCamera? view;
    public WorldArt? art;
    public int seed;

    /// <summary>True once the layout has settled and its hole is built.</summary>
    public bool settled;

    public RoomGrid? Grid { get; private set; }
    public int Par { get; private set; }

    /// <summary>The walk from the starting room to the cup's room, both included.</summary>
    public IReadOnlyList<(int X, int Y)> Walk { get; private set; } = [];

    /// <summary>Game seconds from the scene's start until the layout settled.</summary>
    public double SettleTime { get; private set; }

    private double startedAt;

    protected override void Awake() => startedAt = Time.Elapsed;

    protected override void Update()
    {
        if (settled || !HasSettled()) return;
        settled = true;
        SettleTime = Time.Elapsed - startedAt;
        Settle();
    }

    private bool HasSettled() => templates is { CappingDone: true } && !Growing;

    /// <summary>True while a spawn point is still to place its room.</summary>
    public bool Growing
    {
        get
        {
            var components = Scene.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is RoomSpawner { spawned: false } spawner && !spawner.GameObject.DestroyPending) return true;
            return false;
        }
    }

    private void Settle()
    {
        var rooms = CollectRooms();
        var grid = new RoomGrid();
        var origin = startRoom!.Transform.Position;
        foreach (var (cell, room) in rooms) grid.Add(cell, room.GetComponent<RoomShape>()!.Plan);
        foreach (var (cell, side) in grid.DeadDoors())
        {
            grid.WallUp(cell, side);
            var room = rooms[cell];
            room.GetComponent<RoomShape>()!.doors &= ~side;
            RoomBody.WallUp(room.Transform.GetChild(0).GameObject, side);
        }
        foreach (var (cell, room) in rooms) Repaint(grid, cell, room);
        Grid = grid;
        Walk = grid.WalkToFarthest((0, 0));
        Par = LayoutPar.For(Walk);
        var far = Walk[^1];
        var cup = origin + new Vector3(far.X, far.Y, 0f) * RoomSettings.RoomSize;
        var hole = RoomHoleBuilder.Build(Scene, art!, seed, Par, origin, cup);
        Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Layout {seed} settled after {SettleTime:0.00} s: {grid.Count} rooms, cup {Walk.Count - 1} rooms away, par {Par}"));
        StartPlay(hole, grid, origin);
    }

    // The starting room and the placed rooms by cell; a room on its way out (capped this frame) is left out.
    private Dictionary<(int X, int Y), GameObject> CollectRooms()
    {
        var origin = startRoom!.Transform.Position;
        var rooms = new Dictionary<(int X, int Y), GameObject> { [(0, 0)] = startRoom };
        var placed = templates!.Transform;
        for (var i = 0; i < placed.ChildCount; i++)
        {
            var room = placed.GetChild(i).GameObject;
            if (room.DestroyPending) continue;
            var offset = (room.Transform.Position - origin) / RoomSettings.RoomSize;
            rooms.TryAdd(((int)MathF.Round(offset.X), (int)MathF.Round(offset.Y)), room);
        }
        return rooms;
    }

    // Walls join the walls of the neighbouring rooms, so that two rooms share one wall with a doorway.
    private void Repaint(RoomGrid grid, (int X, int Y) cell, GameObject room)
    {
        var size = RoomSettings.RoomSize;
        RoomBody.Paint(room.Transform.GetChild(0).GameObject, grid[cell], art!,
            (x, y) => grid.IsWallAt(cell.X * size + x, cell.Y * size + y));
    }

    private void StartPlay(GameObject hole, RoomGrid grid, Vector3 origin)
    {
        ball?.SetActive(true);
        if (manager != null)
        {
            manager.SetUp(play with { listLevels = [hole] });
            manager.GameObject.SetActive(true);
        }
        foreach (var go in showWithHole) go.SetActive(true);
        if (view == null) return;
        var (min, max) = Bounds(grid, origin);
        view.Frame(min, max);
        view.ball = ball?.Transform;
        view.cup = Scene.FindWithTag(Common.Tags.Cup)?.Transform;
        Invoke(() => view.overview = false, RoomSettings.OverviewTime);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RoomGrid grid, Vector3 origin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (x, y) in grid.Cells)
        {
            var centre = new Vector2(origin.X + x * RoomSettings.RoomSize, origin.Y + y * RoomSettings.RoomSize);
            min = Vector2.Min(min, centre);
            max = Vector2.Max(max, centre);
        }
        var half = new Vector2(RoomSettings.RoomSize / 2f);
        return (min - half, max + half);
    }
}
