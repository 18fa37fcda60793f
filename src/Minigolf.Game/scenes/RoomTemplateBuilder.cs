using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Rooms;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The room templates of the "Rooms" scene, drawn in one world's look: a room for every set of
/// doors, the rooms of two doors or more also in a second style, the single-door rooms doubling
/// as the caps, and the starting room with a door on every side.
/// </summary>
public static class RoomTemplateBuilder
{
    public const string SpawnPointsName = "SpawnPoints";
    public const string StartRoomName = "StartRoom";

    /// <summary>Fills the lists and caps of the templates component.</summary>
    public static void Fill(RoomTemplates templates, WorldArt art)
    {
        for (var doors = Doors.Top; doors <= Doors.All; doors++)
        {
            foreach (var style in StylesFor(doors))
            {
                var room = Room(new RoomPlan(doors, style), art);
                if ((doors & Doors.Bottom) != 0) templates.bottomRooms.Add(room);
                if ((doors & Doors.Top) != 0) templates.topRooms.Add(room);
                if ((doors & Doors.Left) != 0) templates.leftRooms.Add(room);
                if ((doors & Doors.Right) != 0) templates.rightRooms.Add(room);
                switch (doors)
                {
                    case Doors.Top: templates.T = room; break;
                    case Doors.Right: templates.R = room; break;
                    case Doors.Bottom: templates.B = room; break;
                    case Doors.Left: templates.L = room; break;
                }
            }
        }
    }

    /// <summary>
    /// The room the layout grows from: open on every side, with a spent spawn point on its
    /// origin so that no room is ever placed on top of it.
    /// </summary>
    public static GameObject StartRoom(WorldArt art)
    {
        var room = Room(new RoomPlan(Doors.All, RoomStyle.Open), art);
        room.Name = StartRoomName;
        SpawnPoints.Create(room.Transform, Vector3.Zero, openingDirection: 0, spawned: true).Name = "Origin";
        return room;
    }

    private static RoomStyle[] StylesFor(Doors doors) => doors.Count() switch
    {
        1 => new[] { RoomStyle.Open },
        2 => new[] { RoomStyle.Open, RoomStyle.Cross },
        _ => new[] { RoomStyle.Open, RoomStyle.Posts },
    };

    /// <summary>
    /// A room template: its shape, the body (child 0) and, when more than one door, a spawn
    /// point behind every door (child 1). One door always faces the room it was placed from,
    /// so a single-door room leads nowhere and has no spawn points: it is never capped.
    /// </summary>
    private static GameObject Room(RoomPlan plan, WorldArt art)
    {
        var name = plan.Doors.Letters() + (plan.Style == RoomStyle.Open ? "" : " " + plan.Style.ToString().ToLowerInvariant());
        var room = new GameObject(name);
        var shape = room.AddComponent<RoomShape>();
        shape.doors = plan.Doors;
        shape.style = plan.Style;
        RoomBody.Build(plan, art).Transform.SetParent(room.Transform, worldPositionStays: false);
        if (plan.Doors.Count() < 2) return room;
        var spawnPoints = new GameObject(SpawnPointsName);
        spawnPoints.Transform.SetParent(room.Transform, worldPositionStays: false);
        foreach (var side in DoorSides.Each)
        {
            if ((plan.Doors & side) == 0) continue;
            var (x, y) = side.Step();
            SpawnPoints.Create(spawnPoints.Transform, new Vector3(x, y, 0f) * RoomSettings.RoomSize, side.OpeningDirectionBehind());
        }
        return room;
    }
}
