using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Minigolf.Engine.Scenes.Transform;

namespace Minigolf.Engine.Physics;

/// <summary>A Rigidbody2D's Aether body, the colliders it carries, and what the world last synced.</summary>
internal sealed class BodyBinding : IIndexed
{
    public BodyBinding(PhysicsWorld world, Rigidbody2D rigidbody, Body body)
    {
        World = world;
        Rigidbody = rigidbody;
        Transform = rigidbody.Transform;
        Body = body;
        MarkSynced();
    }

    public PhysicsWorld World { get; }
    public Rigidbody2D Rigidbody { get; }
    public Transform Transform { get; }
    public Body Body { get; }
    public List<ColliderBinding> Colliders { get; } = new();

    public int Index { get; set; }

    /// <summary>The transform's version when body and transform last agreed.</summary>
    public int SyncedVersion { get; private set; }

    /// <summary>Where the body was when body and transform last agreed.</summary>
    public AVector2 SyncedPosition { get; private set; }

    public bool MovedByTransform => Transform.Version != SyncedVersion;

    public void FollowTransform()
    {
        Body.PlaceAt(Transform);
        MarkSynced();
    }

    /// <summary>Writes a position the simulation moved the body to into the transform; false when it stayed.</summary>
    public bool WriteBack()
    {
        var p = Body.Position;
        if (p == SyncedPosition) return false;
        Transform.Position = new System.Numerics.Vector3(p.X, p.Y, Transform.Position.Z);
        MarkSynced();
        for (var i = 0; i < Colliders.Count; i++) Colliders[i].MarkSynced();
        return true;
    }

    private void MarkSynced()
    {
        SyncedVersion = Transform.Version;
        SyncedPosition = Body.Position;
    }
}
