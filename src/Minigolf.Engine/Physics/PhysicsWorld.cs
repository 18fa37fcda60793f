using Minigolf.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Minigolf.Engine.Physics;

/// <summary>
/// The scene's 2D physics world on Aether.Physics2D, without gravity. Each step: bodies and
/// colliders whose transforms moved are teleported there, Aether simulates, moving bodies
/// write their positions back, trigger overlaps are updated, then the contact and trigger
/// reports go out.
/// <para>
/// Game code never runs inside Aether's step (its callbacks only record; reports go out after
/// it), so handlers may add, remove, disable, move or destroy anything.
/// </para>
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World world = new(AVector2.Zero);
    private readonly WatchList<BodyBinding> bodies = new();
    private readonly WatchList<ColliderBinding> colliders = new();
    private readonly List<ColliderBinding> orphans = new();
    private readonly PhysicsReports reports = new();
    private readonly PointQuery points = new();
    private readonly TriggerTracker triggers;
    private int nextColliderId = 1;
    private bool disposed;

    internal PhysicsWorld()
    {
        triggers = new TriggerTracker(reports);
        world.ContactManager.BeginContact = OnBeginContact;
    }

    /// <summary>The topmost collider (lowest z) that covers a world point on the given layers, triggers included.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0) => points.First(world, point, layerMask);

    /// <summary>A cast from a point with no direction and no length limit: what covers the point, as <see cref="OverlapPoint"/>.</summary>
    public Collider2D? PointCast(Vector2 point, int layerMask = ~0) => OverlapPoint(point, layerMask);

    /// <summary>Fills <paramref name="results"/> with every collider that covers the point, topmost first; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, int layerMask, List<Collider2D> results) => points.All(world, point, layerMask, results);

    /// <summary>Trigger pairs overlapping now.</summary>
    public int TriggerPairCount => triggers.PairCount;

    /// <summary>Moves colliders that followed their objects, simulates one step, then reports contacts and triggers.</summary>
    internal void Step(float dt)
    {
        if (disposed) return;
        FollowTransforms();
        world.Step(dt);
        WriteBack();
        triggers.Update(world);
        reports.Dispatch();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        reports.Clear();
        triggers.Clear();
        world.Clear();
        bodies.Clear();
        colliders.Clear();
        orphans.Clear();
    }

    // ---- colliders and bodies coming and going ------------------------------------------

    internal void Register(Collider2D collider)
    {
        if (disposed) return;
        var binding = new ColliderBinding(this, collider, nextColliderId++);
        collider.binding = binding;
        colliders.Add(binding, binding.Transform);
        Rebuild(binding, HostOf(collider));
    }

    internal void Unregister(Collider2D collider)
    {
        var binding = collider.binding!;
        collider.binding = null;
        if (disposed) return;
        if (binding.IsBuilt) binding.Unbuild(world);
        colliders.Remove(binding);
        triggers.Forget(binding);
    }

    internal void ShapeChanged(ColliderBinding binding)
    {
        if (binding.IsBuilt) Resync(binding, shapeChanged: true);
    }

    internal void AddBody(Rigidbody2D rigidbody)
    {
        if (disposed) return;
        Acquire(rigidbody);
        Adopt(rigidbody.GameObject, rigidbody);
    }

    /// <summary>The body of a Rigidbody2D, made when the first of its colliders or the component itself wakes.</summary>
    internal BodyBinding Acquire(Rigidbody2D rigidbody)
    {
        if (rigidbody.binding != null) return rigidbody.binding;
        var binding = new BodyBinding(this, rigidbody, rigidbody.CreateBody(world));
        rigidbody.binding = binding;
        bodies.Add(binding, binding.Transform);
        return binding;
    }

    internal void RemoveBody(Rigidbody2D rigidbody)
    {
        var binding = rigidbody.binding!;
        if (disposed)
        {
            rigidbody.binding = null;
            return;
        }
        // Colliders still running choose their new body at the next step: during a deactivation
        // the children below do not know yet that they are going too.
        for (var i = binding.Colliders.Count - 1; i >= 0; i--)
        {
            var collider = binding.Colliders[i];
            collider.Unbuild(world);
            orphans.Add(collider);
        }
        rigidbody.Release(binding.Body);
        world.Remove(binding.Body);
        bodies.Remove(binding);
    }

    /// <summary>A body changed type or place: its colliders' trigger pairs are checked again.</summary>
    internal void BodyChanged(BodyBinding binding)
    {
        for (var i = 0; i < binding.Colliders.Count; i++) triggers.MarkMoved(binding.Colliders[i]);
    }

    // A new body takes over the colliders below it that rode on a static body or a farther one.
    private void Adopt(GameObject go, Rigidbody2D rigidbody)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D { binding: { } collider } c) continue;
            if (collider.Host != rigidbody && HostOf(c) == rigidbody) Rebuild(collider, rigidbody);
        }
        for (var i = 0; i < go.Transform.ChildCount; i++) Adopt(go.Transform.GetChild(i).GameObject, rigidbody);
    }

    private void Rebuild(ColliderBinding collider, Rigidbody2D? host)
    {
        if (collider.IsBuilt) collider.Unbuild(world);
        collider.Build(world, host);
        colliders.MarkSynced(collider);
        triggers.MarkMoved(collider);
    }

    private void Resync(ColliderBinding collider, bool shapeChanged)
    {
        collider.Sync(shapeChanged);
        colliders.MarkSynced(collider);
        triggers.MarkMoved(collider);
    }

    /// <summary>The running Rigidbody2D on the collider's object or its nearest parent.</summary>
    private static Rigidbody2D? HostOf(Collider2D collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody2D { IsActiveAndEnabled: true } rigidbody) return rigidbody;
        }
        return null;
    }

    // ---- the step -------------------------------------------------------------------------

    private void FollowTransforms()
    {
        for (var i = 0; i < orphans.Count; i++)
        {
            var collider = orphans[i];
            if (collider.Collider.binding == collider && !collider.IsBuilt) Rebuild(collider, HostOf(collider.Collider));
        }
        orphans.Clear();

        for (var i = 0; i < bodies.Count; i++)
        {
            if (!bodies.Moved(i)) continue;
            var body = bodies[i];
            body.FollowTransform();
            bodies.MarkSynced(body);
            BodyChanged(body);
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!colliders.Moved(i)) continue;
            var collider = colliders[i];
            if (collider.IsBuilt) Resync(collider, shapeChanged: false);
        }
    }

    private void WriteBack()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Body.BodyType == BodyType.Static) continue;
            body.Rigidbody.AfterStep(body.Body);
            if (!body.WriteBack()) continue;
            // Our own write is no move: the body and everything it carries agree with it.
            bodies.MarkSynced(body);
            for (var c = 0; c < body.Colliders.Count; c++) colliders.MarkSynced(body.Colliders[c]);
            BodyChanged(body);
        }
    }

    // Aether reuses the contact and its manifold: copy the normal and the velocities now,
    // before the solver changes them.
    private bool OnBeginContact(Contact contact)
    {
        var a = (ColliderBinding)contact.FixtureA.Tag;
        var b = (ColliderBinding)contact.FixtureB.Tag;
        contact.GetWorldManifold(out var normal, out _);
        reports.CollisionEnter(a.Collider, b.Collider, normal.ToNumerics(),
            a.Body!.LinearVelocity.ToNumerics(), b.Body!.LinearVelocity.ToNumerics());
        return true;
    }
}
