using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.HolePlay;

/// <summary>Throws its child pieces up and out from a corner of the hole, then lets them drift down and fade.</summary>
public sealed class ConfettiBurst : Component
{
    /// <summary>+1 throws towards the right, −1 towards the left.</summary>
    public float side = 1f;
    public float lifetime = 2.5f;

    private Vector2[] velocities = Array.Empty<Vector2>();
    private float age;

    protected override void Start()
    {
        velocities = new Vector2[Transform.ChildCount];
        for (var i = 0; i < velocities.Length; i++)
            velocities[i] = new Vector2(side * Runtime.Random.Range(1.5f, 5f), Runtime.Random.Range(7f, 12f));
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        age += dt;
        var fade = MathF.Max(0f, 1f - age / lifetime);
        for (var i = 0; i < velocities.Length; i++)
        {
            var piece = Transform.GetChild(i);
            velocities[i] = new Vector2(velocities[i].X * (1f - 1.5f * dt), velocities[i].Y - 9f * dt);
            piece.LocalPosition += new Vector3(velocities[i] * dt, 0f);
            piece.LocalRotation += velocities[i].X * 90f * dt;
            var sprite = piece.GameObject.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Color = sprite.Color.WithAlpha(fade);
        }
    }
}
