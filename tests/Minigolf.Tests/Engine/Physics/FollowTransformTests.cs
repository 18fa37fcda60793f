/*
 * Checks how transforms and physics bodies keep each other up to date. A transform changed by hand
 * reaches the physics world at the next step, and a moving body writes its new position back to
 * its object during the step. Colliders belong to a Rigidbody2D on their own object or on a parent
 * while it is enabled, and otherwise stand as static ones. Point queries show where the colliders
 * really are.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Physics;

public class FollowTransformTests
{
    [Fact]
    public void Colliders_follow_a_parent_that_is_moved_turned_and_scaled()
    {
        GameObject hole = null!;
        BoxCollider2D wall = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            hole = scene.CreateObject("Hole");
            wall = PhysicsStage.Box(scene, "Wall", new Vector2(1f, 0f), new Vector2(1f, 0.2f), parent: hole.Transform);
        });
        var physics = stage.Physics;

        hole.Transform.Position = new Vector3(10f, 0f, 0f);
        hole.Transform.Rotation = 90f;
        hole.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Assert.Same(wall, physics.OverlapPoint(new Vector2(1f, 0f))); // bodies follow at the next step
        stage.Step();

        // The old place must be empty too, or the wall would have been copied rather than moved.
        Assert.Null(physics.OverlapPoint(new Vector2(1f, 0f)));
        // Scaled by 2 along the parent's x, then turned a quarter: the wall now stands upright
        // at (10, 2), 2 long and 0.2 thick.
        Assert.Same(wall, physics.OverlapPoint(new Vector2(10f, 2.9f)));
        // Probes close to the edges: 0.09 is inside the half thickness of 0.1 and 1.1 is 0.9 below
        // the centre, while the next point is 0.2 to the side and misses.
        Assert.Same(wall, physics.OverlapPoint(new Vector2(10.09f, 1.1f)));
        Assert.Null(physics.OverlapPoint(new Vector2(10.2f, 2f)));
    }

    [Fact]
    public void A_ball_carries_its_child_circle_and_writes_its_position_back()
    {
        GameObject ball = null!;
        CircleCollider2D circle = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = scene.CreateObject("Ball", new Vector3(0f, 0f, 5f));
            ball.AddComponent<Rigidbody2D>().Velocity = new Vector2(1f, 0f);
            circle = scene.CreateObject("Core", new Vector3(0.5f, 0f, 0f), ball.Transform).AddComponent<CircleCollider2D>();
            circle.Radius = 0.15f;
        });
        var body = ball.GetComponent<Rigidbody2D>()!;
        // The circle sits on a child object, so its body is found on the parent.
        Assert.Same(body, circle.AttachedRigidbody);

        stage.Step(10);
        // 10 steps of 0.02 s at speed 1 give 0.2. Physics is flat, so the z of 5 must survive the
        // write-back.
        Assert.Equal(new Vector3(0.2f, 0f, 5f), ball.Transform.Position, new Vector3Near());
        Assert.Equal(new Vector2(1f, 0f), body.Velocity);
        Assert.Same(circle, stage.Physics.OverlapPoint(new Vector2(0.7f, 0f)));

        // Moving the object teleports the body and keeps its velocity.
        ball.Transform.Position = new Vector3(-3f, 2f, 5f);
        // One step at the kept speed adds 0.02 to -3, and the child circle stays 0.5 ahead, at
        // -2.48.
        stage.Step();
        Assert.Equal(new Vector3(-2.98f, 2f, 5f), ball.Transform.Position, new Vector3Near());
        Assert.Same(circle, stage.Physics.OverlapPoint(new Vector2(-2.48f, 2f)));
    }

    [Fact]
    public void A_collider_on_a_body_switched_off_falls_back_to_a_static_body_of_its_own()
    {
        Rigidbody2D body = null!;
        CircleCollider2D circle = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            body = PhysicsStage.Ball(scene, Vector2.Zero, new Vector2(1f, 0f));
            circle = body.GetComponent<CircleCollider2D>()!;
        });
        stage.Step();

        body.Enabled = false;
        stage.Step();
        Assert.Null(circle.AttachedRigidbody);
        // The first step moved the ball to 0.02, and the collider is still found there without its
        // body.
        Assert.Same(circle, stage.Physics.OverlapPoint(new Vector2(0.02f, 0f)));

        body.Enabled = true;
        stage.Step();
        Assert.Same(body, circle.AttachedRigidbody);
        // Switching the body off and on again keeps its velocity.
        Assert.Equal(1f, body.Velocity.X);
    }

    /// <summary>
    /// Equality within a small distance, for Assert.Equal on positions.
    /// </summary>
    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Two nearly equal vectors could hash differently, so all share one hash to keep the
        /// Equals contract.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
