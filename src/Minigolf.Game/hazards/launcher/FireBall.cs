using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Hazards;

/// <summary>
/// A projectile that flies straight along its own horizontal axis until it meets a wall. It is a
/// trap to the ball (its tag does that); it never stops for anything but a collider tagged "Walls",
/// or for leaving the area it is given.
/// </summary>
public sealed class FireBall : Component
{
    /// <summary>Distance per second along its own x axis; negative flies the other way.</summary>
    public float speed;

    /// <summary>
    /// Where it may fly, as world corners: its hole and the margin round it. One that finds a way
    /// past every wall is gone once it leaves, so that a cannon never fills the world with them.
    /// None lets it fly anywhere.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? area;

    protected override void Update()
    {
        var distance = speed * Time.DeltaTime;
        if (distance == 0f) return;
        var (sin, cos) = MathF.SinCos(Transform.Rotation * (MathF.PI / 180f));
        var at = Transform.Position + new Vector3(cos, sin, 0f) * distance;
        Transform.Position = at;
        if (area is { } a && (at.X < a.Min.X || at.Y < a.Min.Y || at.X > a.Max.X || at.Y > a.Max.Y)) Scene.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.GameObject.Tag == Tags.Walls) Scene.Destroy(GameObject);
    }
}
