using System.Globalization;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Rooms;

/// <summary>
/// A spawn point at one opening of a room: 0.1 s after it is created it places a random room
/// with a door facing back, unless it met another spawn point first (then it removes itself,
/// so that no two rooms share a spot) or it lies outside the area the layout may grow in.
/// </summary>
public sealed class RoomSpawner : Component
{
    /// <summary>How long a new spawn point waits before it places its room, in game seconds.</summary>
    public const float SpawnDelay = 0.1f;

    /// <summary>The side on which the room placed here needs its door: 1 bottom, 2 left, 3 top, 4 right.</summary>
    public int openingDirection;

    public RoomTemplates? templates;

    /// <summary>True once this spawn point has placed its room or may no longer place one.</summary>
    public bool spawned;

    /// <summary>The "Rooms" object, parent of the placed rooms.</summary>
    public GameObject? rooms;

    protected override void Awake()
    {
        templates = Scene.FindWithTag(Tags.Rooms)?.GetComponent<RoomTemplates>();
        rooms = Scene.Find(RoomTemplates.ObjectName);
        Invoke(SpawnRoom, SpawnDelay);
    }

    public void SpawnRoom()
    {
        if (spawned) return;
        spawned = true;
        if (templates == null) return;
        var at = Transform.Position;
        // Beyond the edge of the area an opening leads nowhere: without its spawn point the
        // room is capped like a dead end, or its door is walled up once the layout has settled.
        if (!templates.Holds(at))
        {
            Scene.Destroy(GameObject);
            return;
        }
        if (templates.LookUp(openingDirection) is not { Rooms: var candidates })
        {
            Runtime.Log.Info("Erreur switch opening direction : " + openingDirection.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (candidates.Count == 0) return;
        var room = candidates[Runtime.Random.Index(candidates.Count)];
        Scene.Instantiate(room, at, 0f, rooms?.Transform);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.GameObject.Tag != Tags.SpawnPoint) return;
        // Met before placing anything: another spawn point or a placed room holds this spot.
        if (!spawned) Scene.Destroy(GameObject);
        spawned = true;
    }
}
