using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;

namespace Minigolf.Game.Rooms;

/// <summary>
/// The visible and solid part of a room, its first child "Body": the floor and wall tiles on two
/// grids and one wall collider per rectangle of the plan. Built once per template; a placed room
/// can have a door walled up and its tiles painted again.
/// </summary>
public static class RoomBody
{
    public const string ObjectName = "Body";
    private const string GroundName = "Ground";
    private const string WallsName = "Walls";

    /// <summary>A template body for a plan (built outside any scene).</summary>
    public static GameObject Build(RoomPlan plan, WorldArt art)
    {
        var body = new GameObject(ObjectName);
        var ground = new GameObject(GroundName);
        ground.Transform.SetParent(body.Transform, worldPositionStays: false);
        ground.AddComponent<Tilemap>().SortingOrder = 0;
        var walls = new GameObject(WallsName) { Tag = Tags.Walls };
        walls.Transform.SetParent(body.Transform, worldPositionStays: false);
        var wallTiles = walls.AddComponent<Tilemap>();
        wallTiles.SortingOrder = 10;
        wallTiles.Color = art.Palette.RoomWallShade;
        foreach (var box in plan.WallBoxes()) AddCollider(walls, box);
        Paint(body, plan, art, wallBeyond: null);
        return body;
    }

    /// <summary>
    /// Paints a room's tiles from its plan. Wall tiles join the walls beyond the room's edge
    /// where <paramref name="wallBeyond"/> says there are some (tile coordinates of this room),
    /// so that two neighbours read as one wall with a doorway through it.
    /// </summary>
    public static void Paint(GameObject body, RoomPlan plan, WorldArt art, Func<int, int, bool>? wallBeyond)
    {
        var (ground, walls) = Tiles(body);
        ground.Clear();
        walls.Clear();
        var floor = art.GroundTile(TileKind.Ground);
        var around = new WallsAround(plan, wallBeyond);
        for (var y = -RoomPlan.Half; y <= RoomPlan.Half; y++)
        {
            for (var x = -RoomPlan.Half; x <= RoomPlan.Half; x++)
            {
                if (!plan.IsWall(x, y))
                {
                    ground.SetTile(new Cell(x, y, 0), floor);
                    continue;
                }
                // The wall rule of the holes, diagonals included, so rooms and holes draw the same walls.
                walls.SetTile(new Cell(x, y, 0), art.WallTile(NeighbourCells.Around(around, x, y)));
            }
        }
    }

    /// <summary>The floor's and the walls' tile grids of a room's body.</summary>
    public static (Tilemap Ground, Tilemap Walls) Tiles(GameObject body) =>
        (body.Transform.Find(GroundName)!.GameObject.GetComponent<Tilemap>()!, body.Transform.Find(WallsName)!.GameObject.GetComponent<Tilemap>()!);

    /// <summary>Closes a door of a placed room with a wall collider across its gap; the tiles follow when the room is painted again.</summary>
    public static void WallUp(GameObject body, Doors side) =>
        AddCollider(body.Transform.Find(WallsName)!.GameObject, RoomPlan.DoorGap(side));

    private readonly record struct WallsAround(RoomPlan Plan, Func<int, int, bool>? WallBeyond) : ICellTest
    {
        public bool IsFilled(int x, int y) =>
            Math.Abs(x) <= RoomPlan.Half && Math.Abs(y) <= RoomPlan.Half ? Plan.IsWall(x, y) : WallBeyond?.Invoke(x, y) ?? false;
    }

    private static void AddCollider(GameObject walls, TileBox box)
    {
        var collider = walls.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(box.Width, box.Height);
        collider.Offset = new Vector2(box.CentreX, box.CentreY);
    }
}
