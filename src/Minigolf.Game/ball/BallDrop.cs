using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Ball;

/// <summary>
/// The ball's last moment on a hole, seen: the ball itself is in and takes part in nothing
/// more, while a copy of its picture rolls to the middle of the cup, shrinks and darkens as it
/// sinks, and is gone. The win panel waits for it.
/// </summary>
public sealed class BallDrop : Component
{
    /// <summary>Seconds of game time from the touch of the cup to the ball out of sight.</summary>
    public const float Duration = 0.3f;

    // Over the cup's picture, under its flag.
    private const int SortingOrder = 3;

    private Transform? cup;
    private Vector3 from;
    private float scale;
    private float elapsed;
    private SpriteRenderer? picture;

    /// <summary>Shows the ball dropping into the cup (or where it is, when there is no cup to drop into).</summary>
    public static void Into(Scene scene, GameObject ball, Transform? cup)
    {
        if (ball.GetComponent<SpriteRenderer>()?.Sprite is not { } sprite) return;
        var copy = scene.CreateObject("BallDrop", ball.Transform.Position);
        copy.Transform.LocalScale = ball.Transform.LocalScale;
        var drop = copy.AddComponent<BallDrop>();
        drop.picture = copy.AddComponent<SpriteRenderer>();
        drop.picture.Sprite = sprite;
        drop.picture.SortingOrder = SortingOrder;
        drop.cup = cup;
        drop.from = ball.Transform.Position;
        drop.scale = ball.Transform.LocalScale.X;
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        var k = Math.Clamp(elapsed / Duration, 0f, 1f);
        // It rolls in quickly, then sinks.
        var towards = cup == null ? from : new Vector3(cup.Position.X, cup.Position.Y, from.Z);
        Transform.Position = Vector3.Lerp(from, towards, MathF.Min(1f, 2f * k));
        var size = scale * (1f - 0.6f * k * k);
        Transform.LocalScale = new Vector3(size, size, 1f);
        if (picture != null) picture.Color = Color.Lerp(Color.White, new Color(0.35f, 0.35f, 0.35f), k);
        if (k >= 1f) Scene.Destroy(GameObject);
    }
}
