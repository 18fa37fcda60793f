using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Hazards;

/// <summary>
/// An old wall that gives way to a ball running at it fast enough: the ball smashes through,
/// keeping part of its speed, and the wall lies in rubble until the hole is reset. A slower ball
/// bounces off it as off any wall. The wall's own trigger area reaches a little beyond its faces,
/// so that a ball coming fast is felt a physics step before it would touch; a ball shot from
/// right against it has no run-up and bounces off.
/// </summary>
public sealed class CrumblingWall : Component, IHoleReset, IHoleState
{
    /// <summary>Share of its speed a ball keeps as it smashes through.</summary>
    public const float SpeedKept = 0.6f;

    /// <summary>Speed towards the wall, in units per second, from which a ball breaks through.</summary>
    public float strength;

    /// <summary>The wall standing: its solid collider and its stones. A child.</summary>
    public GameObject? standing;

    /// <summary>What lies on the floor once the wall has given way. A child.</summary>
    public GameObject? rubble;

    private BoxCollider2D? wall;

    /// <summary>Whether the wall has given way.</summary>
    public bool IsDown => standing is { ActiveSelf: false };

    bool IHoleState.Changed => IsDown;

    protected override void Start() => wall = standing?.GetComponent<BoxCollider2D>();

    protected override void OnTriggerEnter(Collider2D other) => Feel(other);

    protected override void OnTriggerStay(Collider2D other) => Feel(other);

    /// <summary>The wall stands again and the rubble is gone.</summary>
    public void ResetWithHole()
    {
        standing?.SetActive(true);
        rubble?.SetActive(false);
    }

    // Only the ball rolls of its own: moving blocks and fireballs are carried by their transforms.
    private void Feel(Collider2D other)
    {
        if (IsDown || wall == null || other.AttachedRigidbody is not { BodyType: RigidbodyType2D.Dynamic } ball) return;
        if (SpeedTowards(ball, wall) < strength) return;
        wall.GameObject.SetActive(false);
        rubble?.SetActive(true);
        ball.Velocity *= SpeedKept;
        SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.HitWall, 1f, true);
    }

    // The part of the ball's velocity that heads for the nearest point of the wall.
    private static float SpeedTowards(Rigidbody2D ball, BoxCollider2D box)
    {
        var centre = box.Transform.Position;
        var half = box.Size / 2f;
        var nearest = Vector2.Clamp(ball.Position, new Vector2(centre.X, centre.Y) - half, new Vector2(centre.X, centre.Y) + half);
        var towards = nearest - ball.Position;
        var distance = towards.Length();
        return distance < 1e-4f ? ball.Velocity.Length() : Vector2.Dot(ball.Velocity, towards / distance);
    }
}
