using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Rooms;

/// <summary>
/// Spawn point objects: tagged "SpawnPoint", a trigger area on a kinematic body (the physics
/// reports no meeting between two static colliders) and a <see cref="RoomSpawner"/>.
/// </summary>
public static class SpawnPoints
{
    public const string ObjectName = "SpawnPoint";

    /// <summary>Side of the square trigger area, in world units: far smaller than a room, so only spawn points on one spot meet.</summary>
    public const float AreaSize = 1f;

    /// <summary>A spawn point under a parent, at a position in the parent's space.</summary>
    public static GameObject Create(Transform parent, Vector3 localPosition, int openingDirection, bool spawned = false)
    {
        var go = new GameObject(ObjectName) { Tag = Tags.SpawnPoint };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        // The body first: the trigger then rides on it from the start.
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var area = go.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(AreaSize, AreaSize);
        area.IsTrigger = true;
        var spawner = go.AddComponent<RoomSpawner>();
        spawner.openingDirection = openingDirection;
        spawner.spawned = spawned;
        return go;
    }
}
