using System.Numerics;
using Minigolf.Engine.Physics;

namespace Minigolf.Tests.Engine.Physics;

public class TunnellingTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 30f)]
    [InlineData(0f, 60f)]
    [InlineData(0f, 80f)]
    [InlineData(0f, -45f)]
    [InlineData(37f, 0f)]
    [InlineData(90f, 20f)]
    [InlineData(-120f, -70f)]
    public void A_small_ball_at_30_units_a_second_never_crosses_a_thin_wall(float wallTurn, float approach)
    {
        // The wall's face normal points along (cos, sin) of its turn; the ball comes at it from
        // that side, up to 80 degrees off the normal. After five steps of 0.6 it is just out of
        // reach of the wall, so that without continuous collision the sixth step jumps across.
        var turn = wallTurn * MathF.PI / 180f;
        var normal = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
        var heading = Rotate(-normal, approach * MathF.PI / 180f);
        Rigidbody2D ball = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, 0.3f * normal - 3f * heading, 30f * heading);
            ball.IsBullet = true;
            PhysicsStage.Box(scene, "Wall", Vector2.Zero, new Vector2(0.2f, 40f), wallTurn);
        });
        var log = ball.GameObject.AddComponent<ReportLog>();

        for (var i = 0; i < 25; i++)
        {
            stage.Step();
            var side = Vector2.Dot(ball.Position, normal);
            Assert.True(side > 0.1f + 0.15f - 0.02f, $"step {i}: the ball is {side} from the wall's centre line");
        }
        Assert.Equal("hit Wall", log.Take());
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
