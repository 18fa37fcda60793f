using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Rooms;

namespace Minigolf.Tests.Game.Rooms;

/// <summary>
/// A bare scene that grows rooms with nothing but their structure: rooms are named objects with
/// an empty body (child 0) and their spawn points (child 1), on the real room grid. The starting
/// room has a spent spawn point on its origin and spawn points behind the sides it is given.
/// </summary>
internal sealed class RoomLab
{
    public const float Step = RoomSettings.RoomSize;

    public RoomLab(Action<RoomTemplates> fill, params Doors[] startSides) : this(fill, Room("Start", startSides)) { }

    /// <summary>A lab whose starting room is made from the given template.</summary>
    public RoomLab(Action<RoomTemplates> fill, GameObject start)
    {
        Host = new HeadlessHost();
        Host.Runtime.Scenes.Register("Lab", scene =>
        {
            var rooms = scene.CreateObject(RoomTemplates.ObjectName);
            rooms.Tag = Tags.Rooms;
            Templates = rooms.AddComponent<RoomTemplates>();
            fill(Templates);
            SpawnPoints.Create(start.Transform, Vector3.Zero, openingDirection: 0, spawned: true);
            scene.Instantiate(start, Vector3.Zero, 0f);
        });
        Host.Load("Lab");
    }

    public HeadlessHost Host { get; }
    public RoomTemplates Templates { get; private set; } = null!;
    public Transform Rooms => Templates.Transform;
    public IReadOnlyList<string> Log => Host.Log.Lines;

    /// <summary>The placed rooms as "name at (x, y)" in room steps, in their order under "Rooms".</summary>
    public List<string> Placed()
    {
        var placed = new List<string>();
        for (var i = 0; i < Rooms.ChildCount; i++)
        {
            var room = Rooms.GetChild(i);
            if (room.GameObject.DestroyPending) continue;
            placed.Add($"{room.GameObject.Name} at ({room.Position.X / Step}, {room.Position.Y / Step})");
        }
        return placed;
    }

    public void StepTo(double seconds) => Host.StepUntil(() => Host.Runtime.Time.Elapsed >= seconds, 100_000);

    /// <summary>A room template with a spawn point behind each of the given sides.</summary>
    public static GameObject Room(string name, params Doors[] sides) => Room(name, sides, side => side.OpeningDirectionBehind());

    /// <summary>A room template whose spawn points carry the opening directions given for their sides.</summary>
    public static GameObject Room(string name, Doors[] sides, Func<Doors, int> direction)
    {
        var room = new GameObject(name);
        new GameObject("Body").Transform.SetParent(room.Transform, worldPositionStays: false);
        var spawnPoints = new GameObject("SpawnPoints");
        spawnPoints.Transform.SetParent(room.Transform, worldPositionStays: false);
        foreach (var side in sides)
        {
            var (x, y) = side.Step();
            SpawnPoints.Create(spawnPoints.Transform, new Vector3(x * Step, y * Step, 0f), direction(side));
        }
        return room;
    }

    /// <summary>A room of a single child: no place for spawn points, so the capping pass passes it by.</summary>
    public static GameObject Single(string name)
    {
        var room = new GameObject(name);
        new GameObject("Body").Transform.SetParent(room.Transform, worldPositionStays: false);
        return room;
    }

    /// <summary>The same template in every list, and a single-child cap named after its door for each side.</summary>
    public static Action<RoomTemplates> Everywhere(GameObject room) => t =>
    {
        t.bottomRooms.Add(room);
        t.topRooms.Add(room);
        t.leftRooms.Add(room);
        t.rightRooms.Add(room);
        (t.T, t.R, t.B, t.L) = (Single("T"), Single("R"), Single("B"), Single("L"));
    };
}
