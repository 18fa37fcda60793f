using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Rooms;

/// <summary>
/// On the "Rooms" object, parent of every placed room: the room templates by the side of their
/// door, the single-door caps, and the one capping pass that, 2 seconds after the start, turns
/// every room whose spawn points are all gone into the cap facing the room it came from.
/// </summary>
public sealed class RoomTemplates : Component
{
    public const string ObjectName = "Rooms";

    /// <summary>How long after the start the capping pass runs, in game seconds.</summary>
    public const float CappingDelay = 2f;

    public List<GameObject> bottomRooms = new();
    public List<GameObject> topRooms = new();
    public List<GameObject> leftRooms = new();
    public List<GameObject> rightRooms = new();

    /// <summary>The single-door rooms, by where their door is: top, right, bottom, left.</summary>
    public GameObject? T;
    public GameObject? R;
    public GameObject? B;
    public GameObject? L;

    /// <summary>The rooms collected by the capping pass; empty between passes.</summary>
    public List<GameObject> listFinalRoom = new();

    /// <summary>How far from this object a room's origin may lie, across and up: the area the layout grows in.</summary>
    public Vector2 areaHalfSize = RoomSettings.AreaHalfSize;

    /// <summary>True once the capping pass has run; it runs once per scene.</summary>
    public bool CappingDone { get; private set; }

    protected override void Start() => Invoke(CheckRoomBaysee, CappingDelay);

    /// <summary>
    /// The direction table: the templates to draw from and the cap for a spawn point's opening
    /// direction (1 bottom, 2 left, 3 top, 4 right); null for any other value.
    /// </summary>
    public (List<GameObject> Rooms, GameObject? Cap)? LookUp(int openingDirection) => DoorSides.NeededDoor(openingDirection) switch
    {
        Doors.Bottom => (bottomRooms, B),
        Doors.Left => (leftRooms, L),
        Doors.Top => (topRooms, T),
        Doors.Right => (rightRooms, R),
        _ => null,
    };

    /// <summary>Whether a room may stand with its origin at this point.</summary>
    public bool Holds(Vector3 point)
    {
        var centre = Transform.Position;
        return MathF.Abs(point.X - centre.X) <= areaHalfSize.X && MathF.Abs(point.Y - centre.Y) <= areaHalfSize.Y;
    }

    /// <summary>Collects the placed rooms whose spawn points are all gone, then caps them.</summary>
    public void CheckRoomBaysee()
    {
        var rooms = Scene.Find(ObjectName);
        if (rooms != null)
        {
            var children = rooms.Transform;
            for (var i = 0; i < children.ChildCount; i++)
            {
                var room = children.GetChild(i);
                if (room.ChildCount >= 2 && room.GetChild(1).ChildCount == 0) listFinalRoom.Add(room.GameObject);
            }
        }
        CleanRoomBaysees();
        CappingDone = true;
    }

    /// <summary>Replaces each collected room by the cap whose door faces the room it came from.</summary>
    public void CleanRoomBaysees()
    {
        var parent = Scene.Find(ObjectName)?.Transform;
        foreach (var room in listFinalRoom)
        {
            var p = room.Transform.Position;
            var replacement = ReplacementFor(room, Scene.Physics.OverlapPoint(new Vector2(p.X, p.Y))?.GameObject);
            Runtime.Log.Info("Replaced " + room.Name + "by " + replacement.Name);
            // A room replaced by itself is copied as it stands now: its removal waits for the end of the frame.
            Scene.Destroy(room);
            Scene.Instantiate(replacement, new Vector3(p.X, p.Y, 0f), 0f, parent);
        }
        listFinalRoom.Clear();
    }

    // The spawn point at a room's origin is the one that placed it: its direction names the door back.
    private GameObject ReplacementFor(GameObject room, GameObject? atOrigin)
    {
        if (atOrigin == null || atOrigin.Tag != Tags.SpawnPoint) return room;
        var direction = atOrigin.GetComponent<RoomSpawner>()?.openingDirection ?? 0;
        if (LookUp(direction) is not { } entry)
        {
            Runtime.Log.Info("Erreur switch opening direction : " + direction.ToString(CultureInfo.InvariantCulture));
            return room;
        }
        return entry.Cap ?? room;
    }
}
