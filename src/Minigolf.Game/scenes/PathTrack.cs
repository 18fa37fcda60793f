using System.Numerics;
using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Scenes;

/// <summary>
/// What shows on the ground where something travels, so that a player can read its way before
/// it gets there: a rail under a sliding block, a dotted trail where a cup or a gem goes.
/// Points are in the hole's own space.
/// </summary>
internal static class PathTrack
{
    private const float RailWidth = 0.09f;
    private const float DotSpacing = 0.3f;
    private const float DotScale = 0.4f;
    private const int CircleSegments = 64;

    /// <summary>A rail through points, closed back to the first when asked.</summary>
    public static void Rail(HoleBuild build, string name, IReadOnlyList<Vector3> points, bool closed)
    {
        var world = new Vector3[points.Count + (closed ? 1 : 0)];
        for (var i = 0; i < world.Length; i++) world[i] = build.Hole.Transform.Position + points[i % points.Count];
        var line = build.Create(name, Vector3.Zero).AddComponent<LineRenderer>();
        line.Width = RailWidth;
        line.SortingOrder = 3;
        var colour = build.Art.Hazards.Track;
        line.ColorGradient = new Gradient([new GradientColorKey(colour, 0f)], [new GradientAlphaKey(colour.A, 0f)]);
        line.SetPositions(world);
    }

    /// <summary>Evenly spaced dots along the lines between points.</summary>
    public static void Dots(HoleBuild build, string name, IReadOnlyList<Vector3> points)
    {
        var trail = build.Create(name, Vector3.Zero);
        var colour = build.Art.Hazards.Track;
        var ahead = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var length = Vector3.Distance(a, points[i]);
            for (; ahead < length; ahead += DotSpacing)
            {
                var dot = build.Create("Dot", Vector3.Lerp(a, points[i], ahead / length), trail.Transform);
                dot.Transform.LocalScale = new Vector3(DotScale, DotScale, 1f);
                dot.AddComponent<SpriteRenderer>().Set(build.Art.Dot, order: 3).Color = colour;
            }
            ahead -= length;
        }
    }

    /// <summary>The points of a circle round a centre, the first one repeated at the end.</summary>
    public static Vector3[] Circle(Vector3 centre, float radius)
    {
        var points = new Vector3[CircleSegments + 1];
        for (var i = 0; i <= CircleSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / CircleSegments);
            points[i] = centre + new Vector3(cos, sin, 0f) * radius;
        }
        return points;
    }
}
