using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Minigolf.Engine.Physics;

/// <summary>A convex polygon through its corners in the object's own space; it turns with its object and is sized by its scale.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>The most corners the physics takes for one polygon.</summary>
    public const int MaxPoints = 8;

    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    /// <summary>Three to eight corners of a convex shape, in either winding.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            if (value.Count < 3 || value.Count > MaxPoints)
                throw new ArgumentOutOfRangeException(nameof(value), $"a polygon collider takes 3 to {MaxPoints} corners, not {value.Count}");
            points = [.. value];
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(in ShapePlacement placement) => new PolygonShape(Corners(placement), 0f);

    internal override void Reshape(Shape shape, in ShapePlacement placement) => ((PolygonShape)shape).Vertices = Corners(placement);

    private Vertices Corners(in ShapePlacement placement)
    {
        var (sin, cos) = MathF.SinCos(placement.Angle);
        var corners = new Vertices(points.Length);
        foreach (var p in points)
        {
            var scaled = p * placement.Scale;
            corners.Add(new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos).ToAether() + placement.Center.ToAether());
        }
        return corners;
    }
}
