using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Minigolf.Engine.Physics;

/// <summary>
/// Whether two of our shapes (circles and boxes) touch, through Aether's contact manifolds.
/// Its distance-based overlap test allocates on every call; these do not.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Fixture a, ref AetherTransform poseA, Fixture b, ref AetherTransform poseB)
    {
        var manifold = new Manifold();
        if (a.Shape is CircleShape circleA)
        {
            if (b.Shape is CircleShape circleB) Collision.CollideCircles(ref manifold, circleA, ref poseA, circleB, ref poseB);
            else Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)b.Shape, ref poseB, circleA, ref poseA);
        }
        else if (b.Shape is CircleShape circleB)
            Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)a.Shape, ref poseA, circleB, ref poseB);
        else
            Collision.CollidePolygons(ref manifold, (PolygonShape)a.Shape, ref poseA, (PolygonShape)b.Shape, ref poseB);
        return manifold.PointCount > 0;
    }
}
