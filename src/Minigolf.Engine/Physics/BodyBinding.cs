using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Minigolf.Engine.Scenes.Transform;

namespace Minigolf.Engine.Physics;

/// <summary>A Rigidbody2D's Aether body and the colliders it carries.</summary>
internal sealed class BodyBinding : IWatched
{
    public BodyBinding(PhysicsWorld world, Rigidbody2D rigidbody, Body body)
    {
        World = world;
        Rigidbody = rigidbody;
        Transform = rigidbody.Transform;
        Body = body;
        SyncedPosition = body.Position;
    }

    public PhysicsWorld World { get; }
    public Rigidbody2D Rigidbody { get; }
    public Transform Transform { get; }
    public Body Body { get; }
    public List<ColliderBinding> Colliders { get; } = new();
    public int Index { get; set; }

    /// <summary>Where the body was when body and transform last agreed.</summary>
    private AVector2 SyncedPosition { get; set; }

    public void FollowTransform()
    {
        Body.PlaceAt(Transform);
        SyncedPosition = Body.Position;
    }

    /// <summary>Writes a position the simulation moved the body to into the transform; false when it stayed.</summary>
    public bool WriteBack()
    {
        var p = Body.Position;
        if (p == SyncedPosition) return false;
        Transform.Position = new System.Numerics.Vector3(p.X, p.Y, Transform.Position.Z);
        SyncedPosition = p;
        return true;
    }
}
