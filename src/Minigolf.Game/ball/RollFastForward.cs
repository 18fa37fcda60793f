using Minigolf.Engine.Loop;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Ball;

/// <summary>
/// Hurries the end of a roll: while the ball moves slower than the eye follows well, the game
/// asks the window to show it faster than real time, so that the ball seems to roll on at
/// <see cref="seenSpeed"/> instead of crawling for seconds before it stops. Only the showing
/// hurries, and the whole hole with it: every frame of the game is run as it would be, so every
/// shot ends where it would. Not while the view shakes, which the eye follows.
/// </summary>
public sealed class RollFastForward : Component
{
    public DragShotMover2D? shot;

    /// <summary>The slowest the ball seems to roll, in world units per second (the view shows about 42 pixels a unit).</summary>
    public float seenSpeed = 2f;

    private Rigidbody2D? body;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (body == null || shot == null || shot.Ready || IsViewShaking()) return;
        var speed = body.Velocity.Length();
        if (speed >= seenSpeed) return;
        Runtime.FastForward.Ask(speed > 0f ? seenSpeed / speed : FastForward.MaxRate);
    }

    private bool IsViewShaking() => Scene.MainCamera?.GetComponent<CameraShake>() is { _isShaking: true };
}
