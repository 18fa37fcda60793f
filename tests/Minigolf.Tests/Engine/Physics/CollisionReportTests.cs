/*
 * Drives a ball into walls and checks the Collision2D reports both sides receive. Each test builds
 * a PhysicsStage, adds a ReportLog to the live objects before stepping, and then steps until the
 * log has a hit. The normal points towards the object that receives the report, and the relative
 * velocity is the other side's velocity minus its own. An enter is reported once per touch, so the
 * ball has to part from the wall to get another.
 */
using System.Numerics;
using Minigolf.Engine.Physics;

namespace Minigolf.Tests.Engine.Physics;

public class CollisionReportTests
{
    /// <summary>
    /// Sine and cosine of 45 degrees, the components of a unit normal along a diagonal.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    // Ball start and velocity, wall size and turn, wall velocity, and the normal the ball should get.
    public static TheoryData<Vector2, Vector2, Vector2, float, Vector2, Vector2> Hits => new()
    {
        { new(-1f, 0f), new(5f, 0f), new(0.2f, 2f), 0f, Vector2.Zero, new(-1f, 0f) },
        { new(1f, 0f), new(-5f, 0f), new(0.2f, 2f), 0f, Vector2.Zero, new(1f, 0f) },
        { new(0f, -1f), new(0f, 6f), new(2f, 0.2f), 0f, Vector2.Zero, new(0f, -1f) },
        { new(0.3f, 1f), new(0f, -6f), new(2f, 0.2f), 0f, Vector2.Zero, new(0f, 1f) },
        { new(-1f, -1f), new(4f, 4f), new(0.2f, 3f), -45f, Vector2.Zero, new(-Diagonal, -Diagonal) },
        { new(-1f, 0f), new(5f, 0f), new(0.2f, 2f), 0f, new(-2f, 0f), new(-1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Both_sides_get_the_normal_towards_themselves_and_the_other_side_velocity(
        Vector2 ballAt, Vector2 ballVelocity, Vector2 wallSize, float wallTurn, Vector2 wallVelocity, Vector2 ballNormal)
    {
        Rigidbody2D ball = null!;
        BoxCollider2D wall = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, ballAt, ballVelocity);
            wall = PhysicsStage.Box(scene, "Wall", Vector2.Zero, wallSize, wallTurn);
            // A wall without velocity stays a bare collider with no Rigidbody2D; the moving one
            // becomes kinematic, so the ball can't push it off course.
            if (wallVelocity == Vector2.Zero) return;
            var mover = wall.GameObject.AddComponent<Rigidbody2D>();
            mover.BodyType = RigidbodyType2D.Kinematic;
            mover.Velocity = wallVelocity;
        });
        var ballLog = ball.GameObject.AddComponent<ReportLog>();
        var wallLog = wall.GameObject.AddComponent<ReportLog>();

        // A false result means no hit came within 60 frames, which fails here rather than at the
        // empty log below.
        Assert.True(stage.Host.StepUntil(() => ballLog.Collisions.Count > 0, maxFrames: 60));

        var hit = Assert.Single(ballLog.Collisions);
        Assert.Same(wall, hit.Collider);
        // Collider is the other side's and OtherCollider is the receiver's own.
        Assert.Same(ball.GetComponent<CircleCollider2D>(), hit.OtherCollider);
        AssertNear(ballNormal, hit.Normal);
        // These are the velocities from before the bounce. In the last row the wall moves at (-2,
        // 0) and the ball at (5, 0), so the ball reads (-7, 0) and the wall (7, 0).
        AssertNear(wallVelocity - ballVelocity, hit.RelativeVelocity);

        var felt = Assert.Single(wallLog.Collisions);
        Assert.Same(ball, felt.Rigidbody);
        AssertNear(-ballNormal, felt.Normal);
        AssertNear(ballVelocity - wallVelocity, felt.RelativeVelocity);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(180f, -1f)]
    public void A_triangle_turns_with_its_object_and_meets_the_ball_on_its_long_side(float turn, float side)
    {
        Rigidbody2D ball = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, new Vector2(side, side), new Vector2(-4f * side, -4f * side));
            var wall = scene.CreateObject("Cushion");
            wall.Transform.LocalRotation = turn;
            // The right angle is at (-0.5, -0.5), so the long side passes through the origin and
            // faces (1, 1). Turned by 180 degrees it faces (-1, -1), which is why side flips the
            // ball's start, velocity and normal together.
            wall.AddComponent<PolygonCollider2D>().Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f)];
        });
        var log = ball.GameObject.AddComponent<ReportLog>();

        Assert.True(stage.Host.StepUntil(() => log.Collisions.Count > 0, maxFrames: 60));

        AssertNear(new Vector2(Diagonal * side, Diagonal * side), Assert.Single(log.Collisions).Normal);
    }

    [Fact]
    public void A_ball_that_bounces_away_and_comes_back_gets_a_new_enter()
    {
        Rigidbody2D ball = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, new Vector2(-1f, 0f), new Vector2(5f, 0f));
            PhysicsStage.Box(scene, "Wall", Vector2.Zero, new Vector2(0.2f, 2f));
        });
        var log = ball.GameObject.AddComponent<ReportLog>();

        stage.Host.StepUntil(() => log.Collisions.Count == 1, maxFrames: 60);
        // Setting the velocity by hand keeps the test independent of how strongly the wall throws
        // the ball back. Ten steps of 0.1 carry it one unit away, and twenty are enough to return
        // and hit again.
        ball.Velocity = new Vector2(-5f, 0f);
        stage.Step(10);
        ball.Velocity = new Vector2(5f, 0f);
        stage.Step(20);

        Assert.Equal("hit Wall, hit Wall", log.Take());
    }

    /// <summary>
    /// Compares by distance, since solver results and the rounded Diagonal rarely match to the last
    /// bit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
