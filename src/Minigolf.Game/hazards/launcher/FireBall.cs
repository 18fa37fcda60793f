using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Hazards;

/// <summary>
/// A projectile that flies straight along its own horizontal axis until it meets a wall. It is a
/// trap to the ball (its tag does that); it never stops for anything but a collider tagged "Walls".
/// </summary>
public sealed class FireBall : Component
{
    /// <summary>Distance per second along its own x axis; negative flies the other way.</summary>
    public float speed;

    protected override void Update()
    {
        var distance = speed * Time.DeltaTime;
        if (distance == 0f) return;
        var (sin, cos) = MathF.SinCos(Transform.Rotation * (MathF.PI / 180f));
        Transform.Position += new Vector3(cos, sin, 0f) * distance;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.GameObject.Tag == Tags.Walls) Scene.Destroy(GameObject);
    }
}
