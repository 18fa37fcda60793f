using System.Numerics;

namespace Minigolf.Engine.Physics;

/// <summary>
/// A collision as reported to one side. <see cref="Collider"/> is the other side's collider and
/// <see cref="OtherCollider"/> the receiver's own. <see cref="Normal"/> is the unit normal of the
/// first contact point, pointing from the other collider towards the receiver;
/// <see cref="RelativeVelocity"/> is the other body's velocity minus the receiver's, taken as
/// the contact began, before the contact response changed either; <see cref="Velocity"/> is the
/// receiver's own velocity at that moment.
/// </summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider, Vector2 Normal, Vector2 RelativeVelocity, Vector2 Velocity = default)
{
    /// <summary>The other side's object.</summary>
    public Scenes.GameObject GameObject => Collider.GameObject;

    /// <summary>The body that carries the other side's collider; null for scenery without one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
