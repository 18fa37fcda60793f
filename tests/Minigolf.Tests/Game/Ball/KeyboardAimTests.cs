/*
 * Checks that aiming with the keyboard leads to the same shots, and the same refusals, as dragging
 * with a pointer. Press holds a key for some frames and releases it: the first arrow opens the
 * aim, later ones turn it or change its power, and Space or Enter shoots. FlowWorld runs the whole
 * hole, so stroke counts, the fail panel and hints respond as in play. Its Shoot takes the
 * direction of travel, not of the pull.
 */
using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Physics;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Ball;

public class KeyboardAimTests
{
    /// <summary>
    /// The level is written into the records as the world is built, so the flow opens on hole 2
    /// instead of switching to it later.
    /// </summary>
    private static FlowWorld OnHole2() => new(records => records.SetInt(RecordKeys.LevelPicked, 2));

    private static void Press(FlowWorld world, Key key, int frames = 1)
    {
        world.Host.Input.KeyDown(key);
        world.Host.Step(frames);
        // The release needs a frame of its own to be seen, so a press takes one frame more than it
        // is held.
        world.Host.Input.KeyUp(key);
        world.Host.Step();
    }

    [Fact]
    public void A_shot_from_the_keys_is_the_shot_a_drag_of_the_same_pull_gives()
    {
        // An arrow opens the aim at the cup (straight right on hole 2) with a third of a full pull.
        var keys = OnHole2();
        Press(keys, Key.Up);
        Press(keys, Key.Space);
        keys.Host.Step(2);

        var drag = OnHole2();
        // A pull of 1 is a third of the full 3, the strength with which the first arrow opens.
        // Both worlds are new and step the same number of frames after the shot, so their
        // velocities can be compared directly.
        drag.Shoot(Vector2.UnitX, 1f);
        drag.Host.Step(2);

        Vector2 Velocity(FlowWorld w) => w.Ball.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.Equal(Velocity(drag).X, Velocity(keys).X, 2);
        Assert.Equal(0f, Velocity(keys).Y, 2);
        Assert.Equal((1, 3), (keys.Manager.nbShot, keys.Manager.nbStrokeLeft));
        var sound = Minigolf.Game.Common.Sound.SoundManager.Instance(keys.Host.Runtime)!;
        Assert.Contains(sound.sfxSource!.Clip, sound.swings);
    }

    // The cup lies up and to the right at an odd angle: whichever arrow opens the aim, it points
    // exactly there, at a third of a full pull.
    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.Right)]
    [InlineData(Key.Up)]
    [InlineData(Key.Down)]
    public void The_first_arrow_aims_exactly_at_the_cup(Key key)
    {
        const string course = """
            world 1 Aim
            hole 1
            par 2
            strokes 4
            layout
            ########
            #.....O#
            #......#
            #S.....#
            ########
            end
            """;
        var world = new FlowWorld(course: course);
        Press(world, key);

        var shot = world.Ball.GetComponent<DragShotMover2D>()!;
        var cup = world.Hole(1).Transform.Find("Cup")!.Position - world.BallPosition;
        // The force vector points along the pull, so it is negated to get the direction in which
        // the ball will go.
        var aim = -shot.forceVector;
        Assert.Equal(MathF.Atan2(cup.Y, cup.X), MathF.Atan2(aim.Y, aim.X), 5);
        Assert.Equal(shot.maxDragDistance / 3f * shot.magMultiplier, aim.Length(), 3);
    }

    [Fact]
    public void Arrows_turn_the_aim_and_set_the_power_and_Enter_shoots_that_way()
    {
        var world = OnHole2();
        // The first press only opens the aim at the cup, which is 0 degrees on this hole; the
        // turning starts with the second.
        Press(world, Key.Left);
        // Held for a second: 60 degrees more to the left, and the pull to the full.
        Press(world, Key.Left, frames: 60);
        Press(world, Key.Up, frames: 90);

        var shot = world.Ball.GetComponent<DragShotMover2D>()!;
        var aim = shot.lineR!.GetPosition(1) - shot.lineR.GetPosition(0);
        // The aim turns one degree a frame, so the range leaves room for a frame or two at the
        // edges of the hold.
        Assert.InRange(MathF.Atan2(aim.Y, aim.X) * 180f / MathF.PI, 60f, 62f);
        Assert.Equal(600f, shot.forceVector.Length(), 1);
        Press(world, Key.Enter);
        world.Host.Step();
        Assert.Equal(1, world.Manager.nbShot);
        Assert.NotEqual(Vector2.Zero, world.Ball.GetComponent<Rigidbody2D>()!.Velocity);
    }

    [Fact]
    public void Keys_shoot_no_more_than_a_finger_while_the_fail_panel_covers_the_hole()
    {
        var world = OnHole2();
        // Using up the four strokes brings nbShot to 4, and the check then opens the panel. The
        // drag and the key shot that follow must both leave that count alone.
        world.Manager.CountStrokes(world.Manager.nbStrokeLeft);
        world.Manager.CheckIfNoMoreStrokes();
        world.Host.Step(30);
        Assert.True(world.FailPanelOpen);

        world.Shoot(Vector2.UnitX, 1f);
        Press(world, Key.Up);
        Press(world, Key.Space);
        world.Host.Step(2);

        Assert.Equal(4, world.Manager.nbShot);
        Assert.Equal(Vector2.Zero, world.Ball.GetComponent<Rigidbody2D>()!.Velocity);

        world.Manager.WatchAnAd();
        world.Host.Step(30);
        // Once the panel has gone and there are strokes again, the same two keys do shoot. This
        // shows that it was the panel that stopped them before.
        Press(world, Key.Up);
        Press(world, Key.Space);
        Assert.Equal(5, world.Manager.nbShot);
    }

    [Fact]
    public void Keys_do_nothing_while_the_ball_rolls()
    {
        var world = OnHole2();
        world.Shoot(-Vector2.UnitX, 1f);
        world.Host.Step(5);
        Press(world, Key.Up);
        Press(world, Key.Space);

        Assert.Equal(1, world.Manager.nbShot);
        // The refused keys are answered with a hint in the scene, so the player sees that the
        // press was noticed.
        Assert.NotNull(world.Host.Scene.Find("WaitHint"));
    }
}
