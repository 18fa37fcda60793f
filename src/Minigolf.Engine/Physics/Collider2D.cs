using System.Numerics;
using Minigolf.Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Minigolf.Engine.Physics;

/// <summary>
/// A contact shape on an object; a trigger reports overlaps instead of colliding. The shape rides
/// on the <see cref="Rigidbody2D"/> of its own object or nearest parent, or, without one, on a
/// static body of its own. It follows its object when the object's transform moves, turns with
/// it and is sized by its scale. Its object's layer is its layer for the point queries.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private int triggerLayers = ~0;

    /// <summary>The collider's place in its scene's physics world while it is active and enabled.</summary>
    internal ColliderBinding? binding;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The layers whose colliders this one meets in trigger overlaps, all of them by default. A
    /// pair forms only when each side's layers hold the other side's object layer: a sensor that
    /// looks for one kind of thing stays out of everything else's reports.
    /// </summary>
    public int TriggerLayers
    {
        get => triggerLayers;
        set
        {
            if (triggerLayers == value) return;
            triggerLayers = value;
            ShapeChanged();
        }
    }

    /// <summary>Whether trigger overlaps of this collider with the other one are reported.</summary>
    internal bool MeetsInTriggers(Collider2D other) =>
        (triggerLayers & (1 << other.GameObject.Layer)) != 0 && (other.triggerLayers & (1 << GameObject.Layer)) != 0;

    /// <summary>Centre of the shape in the object's own space (scaled and turned with the object).</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The body that carries this collider; null for scenery on a static body of its own.</summary>
    public Rigidbody2D? AttachedRigidbody => binding?.Host;

    /// <summary>The physics shape for a placement on the carrying body.</summary>
    internal abstract Shape CreateShape(in ShapePlacement placement);

    /// <summary>Resizes and moves an existing shape in place, so that its contacts carry on.</summary>
    internal abstract void Reshape(Shape shape, in ShapePlacement placement);

    protected void ShapeChanged() => binding?.World.ShapeChanged(binding);

    protected internal sealed override void OnEnable() => Scene.Physics.Register(this);

    protected internal sealed override void OnDisable() => binding?.World.Unregister(this);

    // A copy gets a shape of its own when it wakes.
    protected internal sealed override void OnCloned() => binding = null;

    /// <summary>Shapes scaled down to nothing keep a sliver, so that the polygon maths stays defined.</summary>
    private protected const float MinExtent = 0.001f;

    private protected static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a positive number");
}
