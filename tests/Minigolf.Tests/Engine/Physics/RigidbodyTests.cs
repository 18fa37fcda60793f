/*
 * Pins down how a Rigidbody2D responds to force, drag, sleep, pushing and copying, and which
 * settings it refuses. Most tests get one ball at the origin from Ball(), act on it, step the
 * stage and compare with a value worked out by hand. A step lasts 0.02 s, and changes to velocity
 * happen during the step, not when the force is added.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// setUp runs while the scene is still being built, which lets a test configure the body, or
    /// push it, before the first step.
    /// </summary>
    private static (PhysicsStage Stage, Rigidbody2D Ball) Ball(Action<Rigidbody2D>? setUp = null)
    {
        Rigidbody2D ball = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, Vector2.Zero);
            setUp?.Invoke(ball);
        });
        return (stage, ball);
    }

    [Fact]
    public void A_force_acts_during_the_next_step_only()
    {
        var (stage, ball) = Ball(b => b.Mass = 2f);

        ball.AddForce(new Vector2(10f, -4f));
        Assert.Equal(Vector2.Zero, ball.Velocity);
        stage.Step();
        // Force × time / mass: (10, -4) × 0.02 / 2 gives (0.1, -0.04).
        Assert.Equal(new Vector2(10f, -4f) * 0.02f / 2f, ball.Velocity);
        stage.Step();
        // Unchanged after a second step, so the force was used up by the first and did not add
        // another 0.1.
        Assert.Equal(new Vector2(10f, -4f) * 0.02f / 2f, ball.Velocity);
    }

    [Fact]
    public void A_force_added_before_the_scene_runs_acts_in_the_first_step()
    {
        var (stage, ball) = Ball(b => b.AddForce(new Vector2(50f, 0f)));

        stage.Step();

        // With the mass left at its default, 50 × 0.02 gives a speed of 1, so that default is 1
        // and the early force was not lost.
        Assert.Equal(new Vector2(1f, 0f), ball.Velocity);
    }

    [Fact]
    public void Drag_slows_the_ball_and_no_gravity_pulls_it()
    {
        var (stage, ball) = Ball(b =>
        {
            b.LinearDrag = 0.75f;
            b.Velocity = new Vector2(0f, 4f);
        });

        // The factor per step is 0.985, so after 50 steps the speed of 4 has fallen to about 1.88.
        // Gravity would show up as a different Y.
        stage.Step(50);

        // Each step multiplies the velocity by 1 − step × drag.
        Assert.Equal(4f * MathF.Pow(1f - 0.02f * 0.75f, 50), ball.Velocity.Y, 3);
        Assert.Equal(0f, ball.Velocity.X);
    }

    [Fact]
    public void Sleep_stops_the_body_and_drops_its_pending_force_until_something_moves_it()
    {
        var (stage, ball) = Ball(b => b.Velocity = new Vector2(3f, 1f));
        stage.Step();

        // Added before Sleep so that it is still pending; had it survived, the ball would move in
        // the steps below.
        ball.AddForce(new Vector2(100f, 0f));
        ball.Sleep();
        var resting = ball.Position;
        stage.Step(3);

        Assert.Equal(Vector2.Zero, ball.Velocity);
        Assert.Equal(resting, ball.Position);
        Assert.True(ball.IsSleeping);

        ball.AddForce(new Vector2(100f, 0f));
        // AddForce wakes the body immediately, though it starts moving in the next step.
        Assert.False(ball.IsSleeping);
        stage.Step();
        Assert.True(ball.Position.X > resting.X);
    }

    [Fact]
    public void A_body_pushed_by_a_kinematic_mover_wakes()
    {
        Rigidbody2D ball = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, new Vector2(1f, 0f));
            var pusher = PhysicsStage.Box(scene, "Pusher", Vector2.Zero, new Vector2(0.2f, 1f)).GameObject.AddComponent<Rigidbody2D>();
            pusher.BodyType = RigidbodyType2D.Kinematic;
            pusher.Velocity = new Vector2(3f, 0f);
        });
        ball.Sleep();

        // The pusher's face starts at 0.1 and the ball's edge at 0.85. At 0.06 per step the gap of
        // 0.75 closes during the thirteenth step, well within 20.
        stage.Step(20);

        Assert.False(ball.IsSleeping);
        Assert.True(ball.Position.X > 1f);
    }

    [Fact]
    public void A_copy_of_a_body_moves_on_its_own()
    {
        // The template is put together outside any scene, with its circle on a child, so copying
        // has to carry the hierarchy and tie the new circle to the new body.
        var template = new GameObject("Puck");
        template.AddComponent<Rigidbody2D>();
        var core = new GameObject("Core");
        core.Transform.SetParent(template.Transform);
        core.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var stage = PhysicsStage.Build(_ => { });

        var first = stage.Scene.Instantiate(template, new Vector3(0f, 0f, 0f), 0f).GetComponent<Rigidbody2D>()!;
        // Copied from the live first object, not from the template, before first gets its
        // velocity.
        var second = stage.Scene.Instantiate(first.GameObject, new Vector3(5f, 0f, 0f), 0f).GetComponent<Rigidbody2D>()!;
        first.Velocity = new Vector2(1f, 0f);
        stage.Step(10);

        Assert.Equal(0.2f, first.Position.X, 4);
        Assert.Equal(new Vector2(5f, 0f), second.Position);
        Assert.NotNull(stage.Physics.OverlapPoint(new Vector2(5.1f, 0f)));
        // The circle must belong to the second body; a link left to the first would make both move
        // together.
        Assert.Same(second, stage.Physics.OverlapPoint(new Vector2(5.1f, 0f))!.AttachedRigidbody);
    }

    [Fact]
    public void Bad_settings_are_refused_with_a_clear_error()
    {
        // The setters check their values even on objects that are in no scene.
        var body = new GameObject().AddComponent<Rigidbody2D>();
        var circle = new GameObject().AddComponent<CircleCollider2D>();

        Assert.Contains("Mass", Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.LinearDrag = -1f);
        // NaN needs a check of its own kind, because a comparison such as NaN <= 0 is false.
        Assert.Throws<ArgumentOutOfRangeException>(() => circle.Radius = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject().AddComponent<BoxCollider2D>().Size = new Vector2(1f, 0f));
    }
}
