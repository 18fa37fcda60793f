using System.Numerics;
using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// The faint line on the ground that shows where a moving cup, gem or block goes, so that a
/// player can read its path before it gets there.
/// </summary>
internal static class PathTrack
{
    private const float Width = 0.07f;
    private const int CircleSegments = 48;

    /// <summary>A line through points of the hole (its own space), closed back to the first when asked.</summary>
    public static void Through(HoleBuild build, string name, IReadOnlyList<Vector3> points, bool closed)
    {
        var world = new Vector3[points.Count + (closed ? 1 : 0)];
        for (var i = 0; i < world.Length; i++) world[i] = build.Hole.Transform.Position + points[i % points.Count];
        Draw(build, name, world);
    }

    /// <summary>A circle round a centre of the hole (its own space).</summary>
    public static void Round(HoleBuild build, string name, Vector3 centre, float radius)
    {
        var world = new Vector3[CircleSegments + 1];
        var c = build.Hole.Transform.Position + centre;
        for (var i = 0; i <= CircleSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / CircleSegments);
            world[i] = c + new Vector3(cos, sin, 0f) * radius;
        }
        Draw(build, name, world);
    }

    private static void Draw(HoleBuild build, string name, Vector3[] world)
    {
        var line = build.Create(name, Vector3.Zero).AddComponent<LineRenderer>();
        line.Width = Width;
        line.SortingOrder = 3;
        var colour = build.Art.Hazards.Track;
        line.ColorGradient = new Gradient([new GradientColorKey(colour, 0f)], [new GradientAlphaKey(colour.A, 0f)]);
        line.SetPositions(world);
    }
}
