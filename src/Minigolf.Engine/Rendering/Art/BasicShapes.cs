/*
 * Describes basic shapes as signed distances with matching bounds, which Painter.Fill turns into
 * pixel coverage. Fill visits only the pixels in and just around Bounds, so a box that is too
 * small cuts the shape off. Outline builds on another shape's distance, and Painter.Stroke shares
 * Capsule's segment distance.
 */
using System.Numerics;

namespace Minigolf.Engine.Rendering.Art;

public readonly record struct Circle(Vector2 Center, float Radius) : IShape
{
    public float Distance(Vector2 p) => Vector2.Distance(p, Center) - Radius;
    public (float Left, float Top, float Right, float Bottom) Bounds => (Center.X - Radius, Center.Y - Radius, Center.X + Radius, Center.Y + Radius);
}

/// <summary>An axis-aligned rectangle with its corners rounded by a radius (0 for sharp corners).</summary>
public readonly record struct RoundedBox(float X, float Y, float Width, float Height, float CornerRadius = 0f) : IShape
{
    public float Distance(Vector2 p)
    {
        var half = new Vector2(Width, Height) * 0.5f;
        // The radius stops at half the shorter side: a 10 by 4 box asking for 5 gets 2.
        var radius = MathF.Min(CornerRadius, MathF.Min(half.X, half.Y));
        // Symmetry folds the point into one quadrant, measured from the corner arc's centre. For a
        // 10 by 4 box at the origin with radius 1, point (12, 2) gives q = (3, -1) and a distance
        // of 3 + 0 - 1 = 2.
        var q = Vector2.Abs(p - new Vector2(X, Y) - half) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public (float Left, float Top, float Right, float Bottom) Bounds => (X, Y, X + Width, Y + Height);
}

/// <summary>A straight stroke from A to B with round ends.</summary>
public readonly record struct Capsule(Vector2 A, Vector2 B, float Width) : IShape
{
    public float Distance(Vector2 p) => SegmentDistance(p, A, B) - Width * 0.5f;

    public (float Left, float Top, float Right, float Bottom) Bounds
    {
        get
        {
            var r = Width * 0.5f;
            return (MathF.Min(A.X, B.X) - r, MathF.Min(A.Y, B.Y) - r, MathF.Max(A.X, B.X) + r, MathF.Max(A.Y, B.Y) + r);
        }
    }

    internal static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping to the segment's ends makes the caps round. A zero-length segment would divide
        // by zero, so it counts as the point a.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}

/// <summary>The band of a given width along another shape's outline: a circle's outline is a ring.</summary>
public readonly record struct Outline<TShape>(TShape Shape, float Width) : IShape where TShape : struct, IShape
{
    /// <summary>
    /// For a ring of radius 10 and width 4, a point 11 from the centre gives 1 - 2 = -1, inside the
    /// band.
    /// </summary>
    public float Distance(Vector2 p) => MathF.Abs(Shape.Distance(p)) - Width * 0.5f;

    public (float Left, float Top, float Right, float Bottom) Bounds
    {
        get
        {
            var (l, t, r, b) = Shape.Bounds;
            var w = Width * 0.5f;
            return (l - w, t - w, r + w, b + w);
        }
    }
}

public static class Shapes
{
    public static Outline<Circle> Ring(Vector2 center, float radius, float width) => new(new Circle(center, radius), width);
}
