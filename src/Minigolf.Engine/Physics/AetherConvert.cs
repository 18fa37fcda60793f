using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Minigolf.Engine.Scenes.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Minigolf.Engine.Physics;

/// <summary>Conversions between our vectors and transforms and Aether's own types.</summary>
internal static class AetherConvert
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static BodyType ToAether(this RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>A new body where the transform is: its world x, y and its turn about z.</summary>
    public static Body CreateBody(this World world, Transform at, BodyType type)
    {
        var p = at.Position;
        return world.CreateBody(new AVector2(p.X, p.Y), ShapePlacement.Radians(at.Rotation), type);
    }

    /// <summary>
    /// Teleports a body to where the transform is. Objects whose transforms are set to the same
    /// values every frame (the ball's scale, say) leave the body alone.
    /// </summary>
    public static void PlaceAt(this Body body, Transform transform)
    {
        var p = transform.Position;
        var position = new AVector2(p.X, p.Y);
        var angle = ShapePlacement.Radians(transform.Rotation);
        if (body.Position == position && body.Rotation == angle) return;
        body.SetTransform(position, angle);
    }
}
