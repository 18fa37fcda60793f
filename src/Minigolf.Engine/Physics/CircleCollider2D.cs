/*
 * Supplies the base collider with a circle whose radius and centre come from the placement; the
 * placement's angle is not read, as turning a circle about its centre changes nothing.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Minigolf.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of its object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // Throws before the field changes, so a rejected radius leaves the shape as it was.
            var checkedValue = Positive(value, nameof(Radius));
            if (radius == checkedValue) return;
            radius = checkedValue;
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(in ShapePlacement placement) =>
        new CircleShape(ScaledRadius(placement), 0f) { Position = placement.Center.ToAether() };

    internal override void Reshape(Shape shape, in ShapePlacement placement)
    {
        var circle = (CircleShape)shape;
        circle.Radius = ScaledRadius(placement);
        circle.Position = placement.Center.ToAether();
    }

    /// <summary>
    /// Uneven scale still gives a circle: radius 0.5 at scale (2, 3) becomes 1.5.
    /// </summary>
    private float ScaledRadius(in ShapePlacement placement) =>
        MathF.Max(radius * MathF.Max(placement.Scale.X, placement.Scale.Y), MinExtent);
}
