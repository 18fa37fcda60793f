/*
 * Supplies the base collider with a four-cornered polygon computed from the size and the placement
 * on the carrying body; a new size reaches an existing shape through ShapeChanged, which leads
 * back to Reshape.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Minigolf.Engine.Physics;

/// <summary>A rectangle that turns with its object and is sized by its object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's own space.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            // Both sides are checked before either is stored, so a rejected value leaves the old
            // size.
            var checkedValue = new Vector2(Positive(value.X, "Size.X"), Positive(value.Y, "Size.Y"));
            if (size == checkedValue) return;
            size = checkedValue;
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(in ShapePlacement placement) => new PolygonShape(Corners(placement), 0f);

    internal override void Reshape(Shape shape, in ShapePlacement placement) => ((PolygonShape)shape).Vertices = Corners(placement);

    private Vertices Corners(in ShapePlacement placement)
    {
        // Clamped per axis: size (2, 1) at scale (3, 0) gives half extents (3, 0.001).
        var half = Vector2.Max(size * placement.Scale / 2f, new Vector2(MinExtent));
        return PolygonTools.CreateRectangle(half.X, half.Y, placement.Center.ToAether(), placement.Angle);
    }
}
