/*
 * Carries a ball from a finished hole to the next through a FlowWorld and checks that neither the
 * camera's motion nor the drag of the old surface affects play there. Both tests call HoleFinished
 * before NextLevel, step some frames, and then read the ball's Rigidbody2D.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Game.Ball;

namespace Minigolf.Tests.Game.HolePlay;

/// <summary>What a ball brings from the hole it finished to the next one: nothing.</summary>
public class NextHoleTests
{
    [Fact]
    public void A_putt_during_the_glide_to_the_next_hole_follows_the_finger_on_the_screen()
    {
        var world = new FlowWorld();
        world.Manager.HoleFinished();
        world.Manager.NextLevel();
        world.Host.Step(15);
        Assert.True(world.Manager.camVelocity.Length() > 1f, "the camera should still be gliding");

        // The shot is made while the camera is still moving, so a near-zero Y velocity shows that
        // the glide was not added to the pull.
        world.Shoot(Vector2.UnitX, 0.3f);
        world.Host.Step(2);

        // A pull of 0.3 gives 60 × 0.02 = 1.2 units/s, less what the drag took.
        var v = world.Ball.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.InRange(v.X, 1f, 1.2f);
        Assert.InRange(v.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void A_ball_that_finished_on_ice_starts_the_next_hole_with_the_ground_drag()
    {
        var world = new FlowWorld(course: """
            world 1 Ice
            hole 1
            par 2
            strokes 5
            layout
            #######
            #S.**O#
            #######
            end
            hole 2
            par 2
            strokes 5
            layout
            #######
            #S...O#
            #######
            end
            """);
        var body = world.Ball.GetComponent<Rigidbody2D>()!;
        // The layout is seven columns wide and centred on the hole's position, so one unit to the
        // right is column 4, the second ice tile.
        var ice = world.Hole(1).Transform.Position + new Vector3(1f, 0f, 0f);
        world.Ball.GetComponentInChildren<BallScript>()!.Replace(ice);
        world.Host.Step(3);
        Assert.Equal(0.5f, body.LinearDrag);

        world.Manager.HoleFinished();
        world.Host.Step();
        world.Manager.NextLevel();
        world.Host.Step(3);

        Assert.Equal(0.75f, body.LinearDrag);
    }
}
