using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Physics;

/// <summary>
/// Where a collider's shape sits on the body that carries it: the shape's centre and turn in the
/// body's frame, and the scale of the collider's object that sizes the shape.
/// </summary>
internal readonly record struct ShapePlacement(Vector2 Center, float Angle, Vector2 Scale)
{
    // Moves below this (in units or radians) are float noise from recomputing a child's pose.
    private const float Tolerance = 1e-5f;

    public static ShapePlacement Of(Transform collider, Vector2 offset, Transform body)
    {
        var lossy = collider.LossyScale;
        var scale = new Vector2(MathF.Abs(lossy.X), MathF.Abs(lossy.Y));
        // A collider on its body's own object needs no pose arithmetic, so it never drifts.
        if (collider == body) return new ShapePlacement(offset * scale, 0f, scale);

        var world = collider.TransformPoint(new Vector3(offset, 0f));
        var origin = body.Position;
        var bodyAngle = Radians(body.Rotation);
        var local = Rotate(new Vector2(world.X - origin.X, world.Y - origin.Y), -bodyAngle);
        return new ShapePlacement(local, Radians(collider.Rotation) - bodyAngle, scale);
    }

    public bool Near(in ShapePlacement other) =>
        Near(Center, other.Center) && MathF.Abs(Angle - other.Angle) < Tolerance && Near(Scale, other.Scale);

    public static float Radians(float degrees) => degrees * (MathF.PI / 180f);

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < Tolerance && MathF.Abs(a.Y - b.Y) < Tolerance;

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
