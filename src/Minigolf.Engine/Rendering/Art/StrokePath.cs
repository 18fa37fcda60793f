using System.Numerics;

namespace Minigolf.Engine.Rendering.Art;

/// <summary>
/// Open lines made of straight pieces and elliptic arcs, in pixels, to be stroked with round
/// ends and joints: letters, arrows, outlines of any shape.
/// </summary>
public sealed class StrokePath
{
    private readonly List<(Vector2 A, Vector2 B)> segments = new();
    private Vector2? pen;

    public IReadOnlyList<(Vector2 A, Vector2 B)> Segments => segments;

    /// <summary>Lifts the pen and puts it down at a point.</summary>
    public StrokePath MoveTo(Vector2 p)
    {
        pen = p;
        return this;
    }

    /// <summary>A straight line from the pen to a point (from the point itself when the pen is up: a dot).</summary>
    public StrokePath LineTo(Vector2 p)
    {
        segments.Add((pen ?? p, p));
        pen = p;
        return this;
    }

    /// <summary>
    /// An arc of the ellipse around a centre, from one angle to another in degrees (growing
    /// angles turn counter-clockwise on screen). It joins the pen when <paramref name="join"/> is set.
    /// </summary>
    public StrokePath Arc(Vector2 center, Vector2 radii, float fromDegrees, float toDegrees, bool join = false)
    {
        var sweep = toDegrees - fromDegrees;
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / 10f));
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + sweep * i / steps) * MathF.PI / 180f;
            // Screen y runs down, so a counter-clockwise turn takes y up.
            var p = center + new Vector2(MathF.Cos(angle) * radii.X, -MathF.Sin(angle) * radii.Y);
            if (i == 0 && !join) MoveTo(p);
            else LineTo(p);
        }
        return this;
    }
}
