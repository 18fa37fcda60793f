using System.Numerics;

namespace Minigolf.Engine.Physics;

/// <summary>
/// A collision as reported to one side: the other collider, the normal of the first contact
/// point (pointing from the other collider towards this one) and the other body's velocity
/// relative to this one as the contact began.
/// </summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider, Vector2 Normal, Vector2 RelativeVelocity);
