using nkast.Aether.Physics2D.Dynamics;
using Transform = Minigolf.Engine.Scenes.Transform;

namespace Minigolf.Engine.Physics;

/// <summary>
/// A collider's fixture in the physics world, the body it rides on, and the bookkeeping that
/// lets the world follow its transform and track its trigger overlaps.
/// </summary>
internal sealed class ColliderBinding : IWatched
{
    private bool ownsBody;
    private ShapePlacement placement;

    public ColliderBinding(PhysicsWorld world, Collider2D collider, int id)
    {
        World = world;
        Collider = collider;
        Transform = collider.Transform;
        Id = id;
    }

    public PhysicsWorld World { get; }
    public Collider2D Collider { get; }
    public Transform Transform { get; }

    /// <summary>Unique in its world and growing with registration order; orders pairs and query results.</summary>
    public int Id { get; }

    public int Index { get; set; }

    public Rigidbody2D? Host { get; private set; }
    public Body? Body { get; private set; }
    public Fixture? Fixture { get; private set; }

    /// <summary>False while the body it rode on is gone and a new one is not chosen yet.</summary>
    public bool IsBuilt => Fixture != null;

    public bool IsStatic => Body!.BodyType == BodyType.Static;

    /// <summary>The trigger pass in which it last moved, appeared or changed shape.</summary>
    public int MovedPass { get; set; }

    /// <summary>What it may meet while it moves, kept by the trigger pass; null until it first moves.</summary>
    public Neighbourhood? Neighbourhood { get; set; }

    /// <summary>Trigger pairs it is part of.</summary>
    public int PairCount { get; set; }

    public void Build(World aether, Rigidbody2D? host)
    {
        Host = host;
        Transform bodyTransform;
        if (host != null)
        {
            var carrier = World.Acquire(host);
            carrier.Colliders.Add(this);
            Body = carrier.Body;
            bodyTransform = host.Transform;
        }
        else
        {
            Body = aether.CreateBody(Transform, BodyType.Static);
            ownsBody = true;
            bodyTransform = Transform;
        }
        placement = ShapePlacement.Of(Transform, Collider.Offset, bodyTransform);
        Fixture = Body.CreateFixture(Collider.CreateShape(placement));
        Fixture.Tag = this;
        Fixture.Friction = 0f;
        Fixture.Restitution = 0f; // the game sets bounce velocities itself
        ApplyTriggerFlag();
    }

    public void Unbuild(World aether)
    {
        if (ownsBody) aether.Remove(Body!);
        else
        {
            Body!.Remove(Fixture!);
            Host!.binding!.Colliders.Remove(this);
        }
        ownsBody = false;
        Fixture = null;
        Body = null;
        Host = null;
    }

    /// <summary>
    /// Brings the fixture in line with the collider: its place after the transform moved, and
    /// after a property change (<paramref name="shapeChanged"/>) its shape and trigger flag too.
    /// </summary>
    public void Sync(bool shapeChanged)
    {
        var now = ShapePlacement.Of(Transform, Collider.Offset, ownsBody ? Transform : Host!.Transform);
        var reshape = shapeChanged || !now.Near(placement);
        if (reshape)
        {
            Collider.Reshape(Fixture!.Shape, now);
            placement = now;
        }
        if (shapeChanged) ApplyTriggerFlag();
        if (ownsBody) Body!.PlaceAt(Transform);
        // A teleport on the spot recomputes the reshaped fixture's bounds in the broad phase.
        if (reshape) Body!.SetTransform(Body.Position, Body.Rotation);
    }

    // Triggers stay out of Aether's own contacts (they collide with no category); the trigger
    // tracker finds their overlaps instead.
    private void ApplyTriggerFlag()
    {
        var trigger = Collider.IsTrigger;
        Fixture!.IsSensor = trigger;
        Fixture.CollisionCategories = trigger ? Category.None : Category.Cat1;
        Fixture.CollidesWith = trigger ? Category.None : Category.All;
    }
}
