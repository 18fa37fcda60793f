/*
 * Tests the launcher's timing and how long a fireball lives: it leaves at a set moment of the
 * launch animation, flies straight, and ends at a wall or beyond the hole's margin, while water,
 * traps and the ball do not stop it. The tests build a hole from a map and a launcher line, or a
 * bare course by hand, then step until a fireball appears, passes a point or is gone. A delay of
 * 30 seconds keeps a second fireball away from the single-fireball lookups.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Game.Common;
using Minigolf.Game.Hazards;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Game.Ball;

namespace Minigolf.Tests.Game.Hazards;

public class LauncherTests
{
    private const string Room = """
        ############
        #S.........#
        #..........#
        #.........O#
        ############
        """;

    [Theory]
    [InlineData(0f, 2f, new[] { 0f, 2f, 4f, 6f })]
    [InlineData(1.5f, 3f, new[] { 1.5f, 4.5f })]
    public void A_launcher_fires_first_after_its_start_delay_then_at_its_rhythm_and_the_fireball_leaves_with_the_animation(float start, float delay, float[] launches)
    {
        var hole = new HazardHole(Room, $"launcher 1 3 dir right start {start} delay {delay} speed 4");
        // Delays count from the start of the scene, which lies one frame before the clock reading
        // of a freshly built hole.
        var sceneStart = hole.Now - HazardHole.Frame;
        // The window closes one second after the last expected launch, before the next is due (at
        // 8 seconds in the first case, 7.5 in the second), so the count must match exactly.
        var flown = hole.LaunchesDuring((int)((launches[^1] + 1f) * HazardHole.FramesPerSecond));
        Assert.Equal(launches.Length, flown.Count);
        for (var i = 0; i < launches.Length; i++)
            Assert.InRange(flown[i] - sceneStart - launches[i] - LauncherAnimations.LaunchMoment, -0.001, 2.5 * HazardHole.Frame);
    }

    [Fact]
    public void A_fireball_flies_along_its_row_and_is_gone_at_the_first_wall()
    {
        var hole = new HazardHole(Room, "launcher 12 3 dir left start 0 delay 30 speed 5");
        var launcher = hole.Only<Launcher>();
        hole.Seconds(0.5f);
        var fireball = hole.Only<FireBall>().Transform;
        Assert.Same(launcher.Transform, fireball.Parent);
        var row = hole.At(6, 3).Y;
        var x = fireball.Position.X;
        Assert.Equal(row, fireball.Position.Y, 4);
        hole.Step(6);
        Assert.Equal(x - 6 * 5f * HazardHole.Frame, fireball.Position.X, 3);
        hole.Seconds(2f);
        Assert.Empty(hole.All<FireBall>());
    }

    [Fact]
    public void A_45_degree_wall_stops_fireballs_too_so_a_row_that_ends_in_one_is_a_good_row()
    {
        var hole = new HazardHole("""
            ##########
            #S.......#
            #......../
            #.......O#
            ##########
            """, "launcher 1 3 dir right start 0 delay 30 speed 6");
        // Waiting for the fireball to appear comes first; a hole without one yet would satisfy the
        // next wait at once.
        Assert.True(hole.Host.StepUntil(() => hole.All<FireBall>().Count == 1, 60));
        Assert.True(hole.Host.StepUntil(() => hole.All<FireBall>().Count == 0, 3 * HazardHole.FramesPerSecond), "the fireball flew through the 45° wall");
    }

    [Fact]
    public void A_fireball_that_meets_no_wall_flies_on_through_everything_else()
    {
        var course = new BallCourse();
        course.Patch(Tags.Water, new Vector2(-5f, 0f), new Vector2(2f, 2f));
        course.Patch(Tags.Trap, new Vector2(-10f, 0f), new Vector2(2f, 2f));
        var fireball = course.Scene.CreateObject("FireBall", Vector3.Zero);
        fireball.Tag = Tags.Trap;
        fireball.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var area = fireball.AddComponent<CircleCollider2D>();
        area.Radius = 0.18f;
        area.IsTrigger = true;
        fireball.AddComponent<FireBall>().speed = -3f;
        // Twenty seconds at speed -3 make -60, past the water at -5 and the trap at -10.
        course.Host.Step(20 * 60);
        Assert.False(fireball.IsDestroyed);
        Assert.Equal(-60f, fireball.Transform.Position.X, 1);
        // In the next 60 frames the fireball can cover three more units, enough to meet a wall
        // centred at -62.
        course.Wall(new Vector2(-62f, 0f), new Vector2(1f, 4f));
        course.Host.Step(60);
        Assert.True(fireball.IsDestroyed);
    }

    // Should one ever find a way past every wall, it does not fly on for ever, one more each shot.
    [Fact]
    public void A_fireball_that_leaves_its_hole_and_the_margin_round_it_is_gone()
    {
        var hole = new HazardHole(Room, "launcher 1 3 dir right start 0 delay 30 speed 4");
        Assert.True(hole.Host.StepUntil(() => hole.All<FireBall>().Count == 1, 60));
        var fireball = hole.Only<FireBall>();
        // Room is 12 columns wide, so its right edge is at 12.5 and the limit lies one margin
        // beyond. Placing the fireball by hand skips the wall; at speed 4 one step adds about
        // 0.07, so the first position, 0.3 inside, stays within the limit.
        var edge = hole.At(12.5f + WorldSettings.OutOfBoundsMargin, 3).X;
        fireball.Transform.Position = new Vector3(edge - 0.3f, hole.At(1, 3).Y, 0f);
        hole.Step();
        Assert.False(fireball.GameObject.IsDestroyed, "a fireball within the margin was taken away");
        fireball.Transform.Position = new Vector3(edge + 0.3f, hole.At(1, 3).Y, 0f);
        hole.Step();
        Assert.True(fireball.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_fireball_over_the_ball_on_the_ground_sends_it_back_where_the_shot_was_taken_and_flies_on()
    {
        var hole = new HazardHole(Room, "launcher 1 2 dir right start 0.5 delay 30 speed 4");
        var start = hole.World.Start(1);
        var shake = hole.Host.Scene.MainCamera!.GetComponent<Minigolf.Game.Ball.CameraShake>()!;
        var shaken = false;
        Assert.True(hole.Host.StepUntil(() =>
        {
            // Latched with |= on each check, because the shake may be over by the time the
            // fireball is a unit past the start.
            shaken |= shake._isShaking;
            return hole.All<FireBall>() is [var f] && f.Transform.Position.X > start.X + 1f;
        }, 5 * HazardHole.FramesPerSecond), "the fireball did not fly past the ball");
        // The ball rested on its start point, never shot: that is where it is put back.
        HazardHole.On(HazardHole.Xy(start), hole.World.BallPosition);
        Assert.True(shaken, "the ball was not put back with a shake");
    }

    [Fact]
    public void After_a_reset_a_ball_caught_before_its_next_shot_goes_back_to_the_start_point_not_to_its_last_shot()
    {
        // The 15 second start delay leaves time for both shots before the first fireball, and the
        // check on Now below guards that.
        var hole = new HazardHole(Room, "launcher 1 2 dir right start 15 delay 30 speed 4");
        hole.World.Shoot(new Vector2(0f, -1f), 0.5f);
        hole.World.Roll();
        var firstRest = hole.World.BallPosition;
        hole.World.Shoot(new Vector2(1f, 0f), 0.5f);
        hole.World.Roll();
        Assert.True(hole.Now < 14.5, "the shots took too long for the launcher");
        hole.World.Manager.ResetLevel();
        var start = hole.World.Start(1);
        Assert.True(hole.Host.StepUntil(() => hole.All<FireBall>() is [var f] && f.Transform.Position.X > start.X + 1f, 20 * HazardHole.FramesPerSecond));
        HazardHole.On(HazardHole.Xy(start), hole.World.BallPosition);
        // firstRest is where the last shot was taken from, the place the ball would return to if
        // the reset had not replaced it with the start.
        Assert.NotEqual(HazardHole.Xy(firstRest), HazardHole.Xy(hole.World.BallPosition));
    }
}
