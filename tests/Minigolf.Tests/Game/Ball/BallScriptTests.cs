/*
 * Drives the ball's rules through a headless game, one frame at a time, and checks the physical
 * state, sounds and stroke checks that result. Most tests build a fresh BallCourse, lay patches or
 * walls on it, set the ball going with Launch (a velocity) or Shoot (a pull, which sends the ball
 * the opposite way), then step the host until something shows. Altitude, collider, drag and the
 * pending-shot flag belong to the ball script, and several tests set altitude or body position
 * directly to reach a state without playing up to it. Nothing is shared between tests except the
 * tables of cases.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Physics;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Hazards;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Ball;

public class BallScriptTests
{
    private const int FramesPerSecond = 60;

    [Fact]
    public void Ball_is_never_stopped_within_two_seconds_of_a_shot_then_stops_blinks_and_checks_the_strokes_once()
    {
        var course = new BallCourse();
        var manager = course.Manager!;
        // Spending the strokes that are left makes the check at the end of the roll open the fail
        // panel, so the panel's count shows how often that check ran.
        manager.CountStrokes(manager.nbStrokeLeft);
        // At 0.03 units per second the ball is slow enough to be halted as soon as stopping is
        // allowed, so the two-second hold alone decides when it stops.
        course.Launch(new Vector2(0.03f, 0f));
        // 117 frames end just short of the two seconds; the six frames allowed below straddle the
        // 120th, so a hold that is clearly too short or too long fails.
        course.Host.Step(2 * FramesPerSecond - 3);
        Assert.NotEqual(Vector2.Zero, course.Body.Velocity);
        Assert.Equal(0, course.FailPanel.Count);

        Assert.True(course.Host.StepUntil(() => course.Body.Velocity == Vector2.Zero, 6));
        Assert.Equal(Color.Black, course.Sprite.Color);
        Assert.Equal(1, course.FailPanel.Count);
        course.Host.Step(4);
        Assert.Equal(Color.White, course.Sprite.Color);

        // Hiding the panel before each frame would let a repeated check open it again and raise
        // the count. A ball at rest must leave it at 1 for the whole second.
        for (var i = 0; i < 60; i++)
        {
            course.FailPanel.GameObject.SetActive(false);
            course.Host.Step();
        }
        Assert.Equal(1, course.FailPanel.Count);

        // A new shot arms the check again, so the count goes up by exactly one more.
        course.Launch(new Vector2(0.03f, 0f));
        Assert.True(course.StepUntilAtRest());
        Assert.Equal(2, course.FailPanel.Count);
    }

    public static TheoryData<Vector2, Vector2, Vector2> Walls => new()
    {
        // launch velocity, wall centre, velocity after the bounce
        { new(5f, 0f), new(1.5f, 0f), new(-4.5f, 0f) },
        { new(4f, 3f), new(1.5f, 0f), new(-3.6f, 2.7f) },
        { new(0f, -6f), new(0f, -2f), new(0f, 5.4f) },
        { new(2f, 0f), new(1.5f, 0f), new(-1.8f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void Ball_leaves_a_wall_mirrored_with_ninety_percent_of_its_speed(Vector2 launch, Vector2 wallAt, Vector2 expected)
    {
        var course = new BallCourse();
        // Without drag the ball meets the wall at its launch speed, so the expected values are
        // exact: (4, 3) has its x turned round and both parts scaled by 0.9, which gives (-3.6,
        // 2.7).
        course.Body.LinearDrag = 0f;
        // A wall level with the ball's start stands upright across its path, and any other lies
        // flat. The 20-unit length keeps a slanted shot from missing it.
        var vertical = wallAt.Y == 0f;
        course.Wall(wallAt, vertical ? new Vector2(0.5f, 20f) : new Vector2(20f, 0.5f));
        course.Launch(launch);

        // Either sign of the bounce ends the wait, a velocity that points back against the launch
        // or the wall sound. The extra frame afterwards lets the other one arrive before both are
        // checked.
        Assert.True(course.Host.StepUntil(() => Vector2.Dot(course.Body.Velocity, launch) < 0f || course.EffectSource("hitWall") != null, 120));
        course.Host.Step();

        var v = course.Body.Velocity;
        Assert.Equal(expected.X, v.X, 3);
        Assert.Equal(expected.Y, v.Y, 3);
        // The wall is heard by the speed the ball met it with, however straight the hit.
        var sound = course.EffectSource("hitWall");
        Assert.NotNull(sound);
        // The expected volume comes from the launch speed, not from the slower speed after the
        // bounce, so reading the velocity too late in the collision would fail here.
        Assert.Equal(BallRules.WallHitVolume(launch.Length()), sound.Volume, 2);
        Assert.NotEqual(1f, sound.Pitch);
    }

    /// <summary>
    /// The jump is the speed rounded to a whole number, with halves going to the even one (2.5
    /// gives 2, 3.5 gives 4) and a floor of 1 (0.4 gives 1). The sink per frame shrinks as speed
    /// grows: at 3 it is 0.4, so the altitude reads 2.6, 2.2, 1.8. At 7 it is zero, and at 9 it is
    /// -0.2, so the altitude climbs from 9.2.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(3f, 3f)]
    [InlineData(7f, 7f)]
    [InlineData(9f, 9f)]
    public void Slope_lifts_the_ball_by_its_speed_and_it_sinks_by_seven_minus_speed_tenths_per_frame(float speed, float jump)
    {
        var course = new BallCourse();
        course.Body.LinearDrag = 0f;
        course.Patch(Tags.Slope, new Vector2(1.5f, 0f), new Vector2(1f, 2f));
        course.Launch(new Vector2(speed, 0f));
        Assert.True(course.Host.StepUntil(() => course.Script.altitude > 0f, 300));

        // The descent takes its first step as the ball enters the slope.
        var perFrame = (7f - speed) / 10f;
        Assert.Equal(jump - perFrame, course.Script.altitude, 3);
        for (var frame = 0; frame < 3 && course.Script.altitude > 0f; frame++)
        {
            var before = course.Script.altitude;
            course.Host.Step();
            // The frame that lands the ball is left out, because the altitude stops at the ground
            // there instead of dropping a full step. At speed 0.4 the first reading is 0.34 and
            // the next step of 0.66 would pass zero.
            if (course.Script.altitude > 0f) Assert.Equal(before - perFrame, course.Script.altitude, 3);
        }
    }

    /// <summary>
    /// At speed 5 the jump is 5 and the sink 0.2 a frame, so the flight lasts about 25 frames.
    /// While it is high the ball is drawn larger and has no collider; both must be back to normal
    /// after landing.
    /// </summary>
    [Fact]
    public void Ball_high_in_the_air_loses_its_collider_and_lands_with_it_back_on_exactly_at_zero()
    {
        var course = new BallCourse();
        course.Body.LinearDrag = 0f;
        course.Patch(Tags.Slope, new Vector2(1.5f, 0f), new Vector2(1f, 2f));
        course.Launch(new Vector2(5f, 0f));
        Assert.True(course.Host.StepUntil(() => course.Script.altitude > 0f, 300));

        course.Host.Step(2);
        Assert.False(course.Circle.Enabled);
        Assert.True(course.Ball.Transform.LocalScale.X > 1.3f);
        Assert.True(course.Host.StepUntil(() => course.Script.altitude == 0f, 120));
        course.Host.Step(2);
        // The comparison is exact on purpose: ground hazards act only at altitude zero, so a tiny
        // remainder from repeated subtraction would leave the ball immune to them.
        Assert.Equal(0f, course.Script.altitude);
        Assert.True(course.Circle.Enabled);
        Assert.Equal(Vector3.One, course.Ball.Transform.LocalScale);
    }

    /// <summary>
    /// The limit is exclusive: 0.99 still drops in and 1 passes over. Being finished is read from
    /// the ball's object having been switched off.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    [InlineData(1.5f, false)]
    public void Cup_takes_only_a_ball_below_altitude_one(float altitude, bool finishes)
    {
        var course = new BallCourse();
        course.Body.LinearDrag = 0f;
        course.Patch(Tags.Cup, new Vector2(1.5f, 0f), new Vector2(0.4f, 0.4f));
        course.Script.altitude = altitude;
        course.Launch(new Vector2(3f, 0f));
        // One second at 3 units per second carries an untouched ball to x = 3, well past the cup
        // at 1.5, so a ball that is still active has crossed the cup and not merely failed to
        // reach it.
        course.Host.Step(FramesPerSecond);

        Assert.Equal(finishes, !course.Ball.ActiveSelf);
    }

    /// <summary>
    /// A null clip means the put-back is silent; the test then checks that neither of the other two
    /// effects was heard, and the volume of that row is unused.
    /// </summary>
    public static TheoryData<string, string?, float> GroundThatSendsBack => new()
    {
        // tag, effect heard, its volume
        { Tags.Water, "waterSplash", 0.8f },
        { Tags.Pit, "fallTrou", 1f },
        { Tags.Trap, null, 0f },
    };

    [Theory]
    [MemberData(nameof(GroundThatSendsBack))]
    public void Water_pits_and_traps_put_the_ball_back_where_the_shot_started_with_a_shake(string tag, string? clip, float volume)
    {
        var start = new Vector3(-2f, 1f, 0f);
        var course = new BallCourse(ballAt: start);
        course.Patch(tag, new Vector2(0f, 1f), new Vector2(1f, 3f));
        // The pull points left, so the ball runs right from x = -2 into the patch, whose near edge
        // is at -0.5.
        course.Shoot(new Vector2(-2f, 0f));

        Assert.True(course.Host.StepUntil(() => course.Shake._isShaking, 120));
        Assert.Equal(new Vector2(start.X, start.Y), course.BallPosition);
        Assert.Equal(Vector2.Zero, course.Body.Velocity);
        if (clip == null)
        {
            Assert.Null(course.EffectSource("waterSplash"));
            Assert.Null(course.EffectSource("fallTrou"));
            return;
        }
        var sound = course.EffectSource(clip)!;
        Assert.True(sound.IsPlaying);
        Assert.Equal(volume, sound.Volume, 3);
        // Only the splash is played at a varied pitch; the fall into a pit keeps the pitch at
        // exactly 1.
        Assert.Equal(tag == Tags.Water, sound.Pitch != 1f);
    }

    /// <summary>
    /// The two areas meet at x = 0, so a ball placed there touches both in the same step. The first
    /// must put it back and keep the second from acting.
    /// </summary>
    [Fact]
    public void A_ball_on_the_seam_of_two_water_areas_falls_in_once()
    {
        var start = new Vector3(-3f, 0f, 0f);
        var course = new BallCourse(ballAt: start);
        course.Patch(Tags.Water, new Vector2(-0.5f, 0f), new Vector2(1f, 3f));
        course.Patch(Tags.Water, new Vector2(0.5f, 0f), new Vector2(1f, 3f));
        // The shot is declared while the ball still stands at its start, which fixes the spot to
        // return to before the body is moved onto the seam.
        course.Script.JustShotF();
        course.Body.Position = Vector2.Zero;
        course.Host.Step(2);

        Assert.Equal(new Vector2(start.X, start.Y), course.BallPosition);
        Assert.Equal("waterSplash", course.Sound.sfxSource!.Clip?.Name);
        // The second effect source is checked too, since a repeated splash could be playing there
        // while the first source looks right.
        Assert.NotEqual("waterSplash", course.Sound.sfx2Source!.Clip?.Name);
    }

    /// <summary>
    /// At speed 5 the flight of about 25 frames covers some 2 units from the slope's edge at x = 0,
    /// which ends beyond the wall's near edge at 1.5. The collider is off while the ball is high,
    /// so it can get inside the wall without bouncing.
    /// </summary>
    [Fact]
    public void A_ball_that_comes_down_on_a_wall_goes_back_to_where_its_shot_was_taken_as_from_a_pit()
    {
        var start = new Vector3(-1f, 0f, 0f);
        var course = new BallCourse(ballAt: start);
        course.Body.LinearDrag = 0f;
        course.Patch("pente", new Vector2(0.5f, 0f), new Vector2(1f, 2f));
        // It flies over the wall's near edge and comes down well inside it.
        course.Wall(new Vector2(3.5f, 0f), new Vector2(4f, 4f));
        course.Launch(new Vector2(5f, 0f));

        Assert.True(course.Host.StepUntil(() => course.Shake._isShaking, 300), "the ball was not put back");
        Assert.Equal(new Vector2(start.X, start.Y), course.BallPosition);
        Assert.Equal(Vector2.Zero, course.Body.Velocity);
        Assert.Equal(1, course.Script.WallPutBacks);
        Assert.True(course.EffectSource("fallTrou")!.IsPlaying);
        // A further second shows that the put-back is final: no leftover speed or flight carries
        // the ball away from its start.
        course.Host.Step(60);
        Assert.Equal(new Vector2(start.X, start.Y), course.BallPosition);
    }

    /// <summary>
    /// The wall's near face is at x = 1.75 and the block's leading face starts at 0.5, so at 1.5
    /// units per second the gap of 1.25 closes in under a second, well within the 180 frames. The
    /// start at (-3, 2) lies outside the block's path, so the ball is not caught again.
    /// </summary>
    [Fact]
    public void A_ball_a_moving_block_squeezes_into_a_wall_goes_back_to_where_its_shot_was_taken()
    {
        var start = new Vector3(-3f, 2f, 0f);
        var course = new BallCourse(ballAt: start);
        course.Wall(new Vector2(2f, 0f), new Vector2(0.5f, 4f));
        course.Script.JustShotF();
        course.Body.Position = new Vector2(1.4f, 0f);
        // A block of a mover, sliding right towards the wall with the resting ball in between.
        var block = course.Scene.CreateObject("Mover", Vector3.Zero);
        block.Tag = "Walls";
        block.AddComponent<BoxCollider2D>().Size = Vector2.One;
        course.Scene.CreateObject("Waypoint0", Vector3.Zero, block.Transform);
        course.Scene.CreateObject("Waypoint1", new Vector3(3f, 0f, 0f), block.Transform);
        block.AddComponent<MovingObstacle>().speed = 1.5f;

        Assert.True(course.Host.StepUntil(() => course.Shake._isShaking, 180), $"the ball was not put back; it is at {course.BallPosition}");
        Assert.Equal(new Vector2(start.X, start.Y), course.BallPosition);
        Assert.Equal(1, course.Script.WallPutBacks);
    }

    /// <summary>
    /// Ten frames over water at altitude 0.2 do nothing, which also shows that an altitude set by
    /// hand does not sink to the ground by itself. Touching the water once in the air must not use
    /// up the hazard: it has to act when the ball reaches zero over it.
    /// </summary>
    [Fact]
    public void Ground_hazards_wait_until_the_ball_is_exactly_on_the_ground()
    {
        var course = new BallCourse();
        course.Patch(Tags.Water, new Vector2(0f, 0f), new Vector2(2f, 2f));
        course.Script.altitude = 0.2f;
        course.Host.Step(10);
        Assert.False(course.Shake._isShaking);

        course.Script.altitude = 0f;
        course.Host.Step(2);
        Assert.True(course.Shake._isShaking);
    }

    /// <summary>
    /// Drag is 0.75 normally and 0.5 on ice. Entering needs altitude zero but leaving does not,
    /// because a ball that hops off the ice would otherwise keep the low drag for the rest of its
    /// roll.
    /// </summary>
    [Fact]
    public void Ice_lowers_the_drag_on_the_ground_only_and_leaving_it_restores_the_drag_at_any_altitude()
    {
        var course = new BallCourse();
        course.Patch(Tags.Ice, new Vector2(0f, 0f), new Vector2(2f, 2f));
        course.Script.altitude = 0.3f;
        course.Host.Step(5);
        Assert.Equal(0.75f, course.Body.LinearDrag);

        course.Script.altitude = 0f;
        course.Host.Step(2);
        Assert.Equal(0.5f, course.Body.LinearDrag);

        course.Script.altitude = 0.3f;
        course.Body.Position = new Vector2(4f, 0f);
        course.Host.Step(2);
        Assert.Equal(0.75f, course.Body.LinearDrag);
    }

    [Fact]
    public void Replace_sets_the_ball_on_the_ground_at_rest_with_no_shot_pending()
    {
        var course = new BallCourse();
        course.Body.LinearDrag = 0f;
        course.Patch(Tags.Slope, new Vector2(1.5f, 0f), new Vector2(1f, 2f));
        course.Launch(new Vector2(5f, 0f));
        // Waiting for the collider to go off catches the ball in mid-flight with a shot pending,
        // so Replace has speed, altitude, collider and flag to reset at once.
        Assert.True(course.Host.StepUntil(() => !course.Circle.Enabled, 300));
        Assert.True(course.Script.justShot);

        var target = new Vector3(-3f, 2f, 0f);
        course.Script.Replace(target);

        Assert.Equal(target, course.Ball.Transform.Position);
        Assert.Equal(Vector2.Zero, course.Body.Velocity);
        Assert.Equal(0f, course.Script.altitude);
        Assert.True(course.Circle.Enabled);
        Assert.False(course.Script.justShot);
        // The checks above hold before any frame has run; these frames show that the interrupted
        // descent does not resume and move the altitude again.
        course.Host.Step(3);
        Assert.Equal(0f, course.Script.altitude);
        Assert.True(course.Script.checkGM);
        Assert.Equal(new Vector2(target.X, target.Y), course.BallPosition);
    }

    /// <summary>
    /// The two launches add up to 130 frames, more than the 120 of the hold, while the second has
    /// had only 70. A timer left over from the first shot would end the second one early and clear
    /// justShot.
    /// </summary>
    [Fact]
    public void A_new_shot_gets_its_own_two_seconds_after_a_splash()
    {
        var course = new BallCourse();
        course.Launch(new Vector2(0.03f, 0f));
        course.Host.Step(FramesPerSecond);
        course.Script.ReplaceWithShake();
        course.Launch(new Vector2(0.03f, 0f));
        course.Host.Step(FramesPerSecond + 10);

        Assert.True(course.Script.justShot);
        Assert.NotEqual(Vector2.Zero, course.Body.Velocity);
    }

    [Fact]
    public void Replace_works_before_the_ball_has_started()
    {
        var host = new HeadlessHost();
        BallScript? script = null;
        host.Runtime.Scenes.Register("Early", scene =>
        {
            var ball = scene.CreateObject(ObjectNames.Ball);
            ball.AddComponent<Minigolf.Engine.Physics.Rigidbody2D>();
            var core = scene.CreateObject("BallCore", Vector3.Zero, ball.Transform);
            script = core.AddComponent<BallScript>();
            core.AddComponent<Minigolf.Engine.Physics.CircleCollider2D>();
            // Replace is called while the scene is still being built, before a frame has run, and
            // the collider has only just been added. The later frames show that the script's own
            // start-up does not undo the position, which is set on the parent that carries the
            // body.
            script.Replace(new Vector3(2f, 3f, 0f));
        });
        host.Load("Early");
        host.Step(3);

        Assert.Equal(new Vector3(2f, 3f, 0f), script!.Transform.Parent!.Position);
    }
}
