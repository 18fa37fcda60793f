using System.Numerics;
using Minigolf.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Minigolf.Engine.Physics;

/// <summary>
/// A body that carries the colliders of its object and of its children. The play plane is
/// horizontal: no gravity ever acts. A moved transform teleports the body before the next
/// step; a dynamic or kinematic body writes its position back into the transform after it.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType;
    private Vector2 velocity;
    private Vector2 pendingForce;
    private float linearDrag;
    private float mass = 1f;
    private bool isBullet;
    private bool sleeping;

    /// <summary>The Aether body while the component runs in a scene.</summary>
    internal BodyBinding? binding;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (binding == null) return;
            binding.Body.BodyType = value.ToAether();
            binding.Body.Mass = mass;
            binding.World.BodyChanged(binding);
        }
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => binding?.Body.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            if (binding != null) binding.Body.LinearVelocity = value.ToAether();
            else velocity = value;
            if (value != Vector2.Zero) sleeping = false;
        }
    }

    /// <summary>How fast the body slows down by itself, per second; 0 keeps its speed for ever.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = value >= 0f && float.IsFinite(value)
                ? value
                : throw new ArgumentOutOfRangeException(nameof(LinearDrag), value, "LinearDrag must be zero or positive");
            if (binding != null) binding.Body.LinearDamping = value;
        }
    }

    /// <summary>Mass of a dynamic body; the shapes add none of their own.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0f && float.IsFinite(value)
                ? value
                : throw new ArgumentOutOfRangeException(nameof(Mass), value, "Mass must be a positive number");
            if (binding != null) binding.Body.Mass = value;
        }
    }

    /// <summary>
    /// Continuous collision against other dynamic bodies too, for a small fast ball. Against static
    /// and kinematic bodies it is always on.
    /// </summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            if (binding != null) binding.Body.IsBullet = value;
        }
    }

    /// <summary>World x and y of the object; setting it moves the transform, which the body follows.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Since <see cref="Sleep"/>, until a force, a velocity, a contact or <see cref="WakeUp"/> moves it again.</summary>
    public bool IsSleeping => sleeping;

    /// <summary>A force for the next physics step: the velocity gained is force × step ÷ mass.</summary>
    public void AddForce(Vector2 force)
    {
        sleeping = false;
        if (binding != null) binding.Body.ApplyForce(force.ToAether());
        else pendingForce += force;
    }

    /// <summary>
    /// Stops the body: no velocity and no pending force. The Aether body itself never sleeps, so
    /// that a ball at rest on a patch still gets its trigger reports when the patch changes.
    /// </summary>
    public void Sleep()
    {
        sleeping = true;
        velocity = Vector2.Zero;
        pendingForce = Vector2.Zero;
        binding?.Body.ResetDynamics();
    }

    public void WakeUp() => sleeping = false;

    protected internal override void OnEnable() => Scene.Physics.AddBody(this);

    protected internal override void OnDisable() => binding?.World.RemoveBody(this);

    // A copy gets a body of its own when it wakes.
    protected internal override void OnCloned() => binding = null;

    internal Body CreateBody(World world)
    {
        var body = world.CreateBody(Transform, bodyType.ToAether());
        body.Tag = this;
        body.FixedRotation = true; // top-down play: contacts push, nothing spins
        body.IgnoreGravity = true;
        body.SleepingAllowed = false;
        body.LinearDamping = linearDrag;
        body.IsBullet = isBullet;
        body.LinearVelocity = velocity.ToAether();
        if (pendingForce != Vector2.Zero) body.ApplyForce(pendingForce.ToAether());
        pendingForce = Vector2.Zero;
        body.Mass = mass; // last: the settings above reset the mass data
        return body;
    }

    /// <summary>Keeps the motion when the body leaves the world, for when it comes back.</summary>
    internal void Release(Body body)
    {
        velocity = body.LinearVelocity.ToNumerics();
        binding = null;
    }

    internal void AfterStep(Body body)
    {
        if (sleeping && body.LinearVelocity != AVector2.Zero) sleeping = false;
    }
}
