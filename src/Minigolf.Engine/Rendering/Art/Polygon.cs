/*
 * Gives the signed distance from a point to a polygon's outline, negative inside and positive
 * outside. The constructor copies the corners and works out their bounding box once; Distance then
 * walks the edges on each call, and Regular builds its evenly spaced corners and hands them to
 * that constructor.
 */
using System.Numerics;

namespace Minigolf.Engine.Rendering.Art;

/// <summary>A closed polygon through its corners in order (either winding; self-crossings go even-odd).</summary>
public readonly struct Polygon : IShape
{
    private readonly Vector2[] corners;

    public Polygon(params Vector2[] corners)
    {
        if (corners.Length < 3) throw new ArgumentException("a polygon needs at least three corners", nameof(corners));
        // The copy keeps later changes to the caller's array from putting the corners out of step
        // with Bounds.
        this.corners = (Vector2[])corners.Clone();
        var (l, t, r, b) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var c in corners)
        {
            l = MathF.Min(l, c.X); t = MathF.Min(t, c.Y);
            r = MathF.Max(r, c.X); b = MathF.Max(b, c.Y);
        }
        Bounds = (l, t, r, b);
    }

    public (float Left, float Top, float Right, float Bottom) Bounds { get; }

    public float Distance(Vector2 p)
    {
        var nearest = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last corner, so the closing edge is covered too.
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            nearest = MathF.Min(nearest, Capsule.SegmentDistance(p, a, b));
            // Counts edges crossed by a ray towards growing x. An edge passes the first test only
            // if its ends differ in Y, so the division is never by zero. For the square (0,0) to
            // (4,4) and p = (1,1), only the edge at x = 4 counts, giving -1.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside ? -nearest : nearest;
    }

    /// <summary>A regular polygon (triangle, hexagon, star points...) around a centre, first corner straight up.</summary>
    public static Polygon Regular(Vector2 center, float radius, int sides, float turnDegrees = 0f)
    {
        var corners = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = (turnDegrees + 360f * i / sides) * MathF.PI / 180f;
            corners[i] = center + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
        return new Polygon(corners);
    }
}
