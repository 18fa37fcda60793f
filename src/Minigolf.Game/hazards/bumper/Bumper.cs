using System.Numerics;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Hazards;

/// <summary>
/// A solid post that kicks back whatever hits it and lights up for a moment. The ball's own rules
/// bounce it off like off any wall; the kick comes on top, against the ball's approach and in
/// proportion to its speed, with a small random lean towards +x and +y.
/// </summary>
public sealed class Bumper : Component
{
    private static readonly WaitForSeconds FlashTime = new(0.1f);

    /// <summary>The lit picture shown for a moment after each hit.</summary>
    public Sprite? bumping;

    /// <summary>The bumper's own picture, put back after each flash.</summary>
    public Sprite? temp;

    /// <summary>Kick per unit of impact speed, and the most the random part adds on each axis.</summary>
    public float force;

    /// <summary>Largest kick on each axis, either way.</summary>
    public float maxForce;

    internal SpriteRenderer? sr;

    protected override void Start()
    {
        sr = GetComponent<SpriteRenderer>();
        temp = sr?.Sprite;
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        StartCoroutine(Flash());
        var random = Runtime.Random;
        var rx = random.Range(0f, force);
        var ry = random.Range(0f, force);
        var v = collision.RelativeVelocity;
        var kick = new Vector2(
            Math.Clamp(rx - v.X * force, -maxForce, maxForce),
            Math.Clamp(ry - v.Y * force, -maxForce, maxForce));
        // A force, not an impulse: it adds to the bounce the ball's rules give for the same contact.
        collision.Rigidbody?.AddForce(kick);
    }

    // Flashes are not cancelled: with hits in quick succession the first to end puts the picture back.
    private IEnumerator<object?> Flash()
    {
        if (sr != null) sr.Sprite = bumping;
        yield return FlashTime;
        if (sr != null) sr.Sprite = temp;
        yield return null;
    }
}
