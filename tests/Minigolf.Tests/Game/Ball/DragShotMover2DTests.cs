/*
 * Checks the drag that aims and shoots the ball: press, pull, aim line, release. BallCourse plays
 * the pointer with Down, MoveTo and Up; Pull leaves the pointer down so the aim can be inspected,
 * and Shoot goes on to the release. A pull builds forceVector along the pull, and the release
 * pushes the ball the opposite way, counts a stroke and plays the swing. The remaining tests cover
 * touches that must not shoot.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;

namespace Minigolf.Tests.Game.Ball;

public class DragShotMover2DTests
{
    private const float Tolerance = 0.02f;

    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>
    /// Force is 200 per unit of pull, capped at a pull of 3: 1.5 gives 300, and 5 gives 600. The
    /// line points against the pull, with each axis limited to 3 separately. Green and blue at the
    /// far end are 1 minus a third of the pull, so 2.25 leaves 0.25.
    /// </summary>
    public static TheoryData<Vector2, float, Vector2, Color> Pulls => new()
    {
        // pull, force, aim line end relative to the ball, colour of the far end: from white to red
        { new(1.5f, 0f), 300f, new(-1.5f, 0f), new Color(1f, 0.5f, 0.5f) },
        { new(0f, -3f), 600f, new(0f, 3f), Red },
        { new(-5f, 0f), 600f, new(3f, 0f), Red },
        { new(0.75f, 0f), 150f, new(-0.75f, 0f), new Color(1f, 0.75f, 0.75f) },
        { new(2.25f, 0f), 450f, new(-2.25f, 0f), new Color(1f, 0.25f, 0.25f) },
        // diagonal: the line reaches √2 × the longest pull, the force stays capped
        { new(4f, 4f), 600f, new(-3f, -3f), Red },
        // straight back to the start: no force, a white end
        { Vector2.Zero, 0f, Vector2.Zero, Color.White },
    };

    [Theory]
    [MemberData(nameof(Pulls))]
    public void Pull_sets_the_force_and_the_aim_line(Vector2 pull, float force, Vector2 lineEnd, Color far)
    {
        var course = new BallCourse();
        course.Pull(pull);

        Assert.True(course.Shot.mouseDragging);
        Assert.Equal(force, course.Shot.forceVector.Length(), 0.5f);
        // The force points along the pull, not along the shot; a zero pull has no direction to
        // compare.
        if (force > 0f) Assert.True(Vector2.Dot(course.Shot.forceVector, pull) > 0f);
        var line = course.AimLine!;
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(new Vector3(0f, 0f, 0f), line.GetPosition(0));
        var end = line.GetPosition(1);
        Assert.Equal(lineEnd.X, end.X, Tolerance);
        Assert.Equal(lineEnd.Y, end.Y, Tolerance);

        var tip = line.ColorGradient.Evaluate(1f);
        Assert.Equal(far.R, tip.R, Tolerance);
        Assert.Equal(far.G, tip.G, Tolerance);
        Assert.Equal(far.B, tip.B, Tolerance);
        Assert.Equal(1f, tip.A);
        // The ball end is a faint white.
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), line.ColorGradient.Evaluate(0f));
    }

    /// <summary>
    /// The volume is 0.3 plus a thousandth of the force: a pull of 1.5 gives 300 and so 0.6, while
    /// 0.2 gives 40 and so 0.34.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.6f)]
    [InlineData(3f, 0.9f)]
    [InlineData(0.2f, 0.34f)]
    public void Release_plays_the_swing_pushes_the_ball_away_from_the_pull_and_counts_a_stroke(float pull, float volume)
    {
        var course = new BallCourse();
        course.Shoot(new Vector2(0f, -pull));

        var swing = course.EffectSource("swing");
        Assert.NotNull(swing);
        Assert.Equal(volume, swing.Volume, 3);
        Assert.NotEqual(1f, swing.Pitch);
        Assert.Equal(1, course.Manager!.nbShot);
        Assert.Equal(5, course.Manager.nbStrokeLeft);
        Assert.Equal(0, course.AimLineCount());

        course.Host.Step(3);
        // A force for one physics step: 600 gives 600 × 0.02 = 12 units/s, less what the drag took.
        var v = course.Body.Velocity;
        Assert.Equal(0f, v.X, 3);
        // The lower bound leaves 6 percent for drag over the frames stepped. For a pull of 1.5 the
        // speed must lie between 5.64 and 6; a force applied for two physics steps would give
        // about twice that.
        Assert.InRange(v.Y, pull * MagPerUnit * 0.02f * 0.94f, pull * MagPerUnit * 0.02f + 1e-4f);
        Assert.True(course.Script.justShot);
    }

    private const float MagPerUnit = BallCourse.MagMultiplier;

    [Fact]
    public void Full_pull_of_700_plays_the_swing_at_full_volume()
    {
        var course = new BallCourse();
        // The multiplier is set so that the longest pull gives a force of 700, where 0.3 + 0.7
        // reaches full volume. The pull of 4 is cut to the maximum first, so it does not go beyond
        // that.
        course.Shot.magMultiplier = 700f / BallCourse.MaxDragDistance;
        course.Shoot(new Vector2(4f, 0f));

        Assert.Equal(1f, course.EffectSource("swing")!.Volume, 3);
    }

    /// <summary>
    /// Whether a touch may aim is settled when it begins. This one is held until the ball rests and
    /// is then pulled, and it still must not shoot, so the count stays at the first shot.
    /// </summary>
    [Fact]
    public void Touch_that_begins_while_the_ball_moves_is_ignored_for_its_whole_life()
    {
        var course = new BallCourse();
        course.Shoot(new Vector2(0f, -0.3f));
        course.Host.Step(5);
        Assert.NotEqual(Vector2.Zero, course.Body.Velocity);

        course.Down(course.BallPosition);
        Assert.True(course.StepUntilAtRest());
        course.MoveTo(course.BallPosition + new Vector2(2f, 0f));
        course.Up();

        Assert.False(course.Shot.mouseDragging);
        Assert.Equal(0, course.AimLineCount());
        Assert.Equal(1, course.Manager!.nbShot);
        course.Host.Step(5);
        Assert.Equal(Vector2.Zero, course.Body.Velocity);
    }

    [Fact]
    public void Touch_that_begins_on_the_interface_never_shoots_but_a_pull_may_cross_it()
    {
        var course = new BallCourse();
        var panelWorld = new Vector2(-4f, 3f);
        var panelScreen = course.ScreenOf(panelWorld);
        // The panel is laid out in screen coordinates, 100 by 100 and centred on the point where
        // world position (-4, 3) appears.
        course.UiPanel(panelScreen - new Vector2(50f, 50f), new Vector2(100f, 100f));

        course.Down(panelWorld);
        course.MoveTo(new Vector2(0f, -3f));
        course.Up();
        course.Host.Step(3);
        Assert.Equal(0, course.Manager!.nbShot);
        Assert.Equal(Vector2.Zero, course.Body.Velocity);

        // This press starts off the panel and ends on it, so only the place of the press decides
        // and the release over the interface still shoots.
        course.Down(panelWorld + new Vector2(2f, -2f));
        course.MoveTo(panelWorld);
        course.Up();
        Assert.Equal(1, course.Manager.nbShot);
    }

    /// <summary>
    /// The earlier shot leaves a force behind. A press that is released without moving must not
    /// fire that old force again, which is why a real shot comes first.
    /// </summary>
    [Fact]
    public void Tap_without_a_pull_shoots_nothing_even_after_an_earlier_drag()
    {
        var course = new BallCourse();
        course.Shoot(new Vector2(0f, -0.3f));
        Assert.True(course.StepUntilAtRest());
        var rest = course.BallPosition;

        course.Down(rest);
        Assert.Equal(1, course.AimLineCount());
        course.Up();
        course.Host.Step(5);

        Assert.Equal(1, course.Manager!.nbShot);
        Assert.Equal(rest, course.BallPosition);
        Assert.False(course.Shot.mouseDragging);
        Assert.Equal(0, course.AimLineCount());
    }

    /// <summary>
    /// The pull goes out to 2 units and comes back, so the cancel depends on where the release
    /// happens, not on how far the pull once went. A release 0.1 away cancels, while the 0.2 pull
    /// in the release test above still shoots.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void Release_back_near_the_press_is_a_cancel_without_force_stroke_or_swing(float offset)
    {
        var course = new BallCourse();
        var press = course.BallPosition;
        course.Down(press);
        course.MoveTo(press + new Vector2(2f, 0f));
        course.MoveTo(press + new Vector2(offset, 0f));
        course.Up();
        course.Host.Step(3);

        Assert.False(course.Shot.mouseDragging);
        Assert.Equal(0, course.AimLineCount());
        Assert.Equal(0, course.Manager!.nbShot);
        Assert.Null(course.EffectSource("swing"));
        Assert.Equal(Vector2.Zero, course.Body.Velocity);
        Assert.False(course.Script.justShot);
    }

    /// <summary>
    /// The last case is finite, but squaring 3e38 overflows a float to infinity, so a length taken
    /// from it is no longer a number that can be aimed with. Each case is tried first as the press
    /// itself and then as a move during a drag that began on the ball.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 300f)]
    [InlineData(float.PositiveInfinity, 300f)]
    [InlineData(3e38f, -3e38f)]
    public void A_pointer_off_any_screen_never_reaches_the_ball(float x, float y)
    {
        var course = new BallCourse();
        course.Host.Input.Down(new Vector2(x, y));
        course.Host.Step();
        course.Host.Input.Up();
        course.Host.Step();
        course.Down(course.BallPosition);
        course.Host.Input.Move(new Vector2(x, y));
        course.Host.Step();
        course.Host.Input.Up();
        course.Host.Step(3);

        Assert.Equal(Vector2.Zero, course.Body.Velocity);
        Assert.Equal(Vector2.Zero, course.BallPosition);
        Assert.Equal(0, course.Manager!.nbShot);
    }

    /// <summary>
    /// Losing focus cancels the touch, and a cancel must not be treated as a release, which would
    /// shoot the pull of 2 units. The second pull shows that the cancelled touch leaves nothing
    /// that blocks the next one.
    /// </summary>
    [Fact]
    public void Cancelled_touch_ends_the_drag_without_a_shot()
    {
        var course = new BallCourse();
        course.Pull(new Vector2(2f, 0f));
        Assert.Equal(1, course.AimLineCount());

        course.Host.Input.Focus(false);
        course.Host.Step(3);
        Assert.False(course.Shot.mouseDragging);
        Assert.Equal(0, course.AimLineCount());
        Assert.Equal(0, course.Manager!.nbShot);
        Assert.Equal(Vector2.Zero, course.Body.Velocity);

        course.Host.Input.Focus(true);
        course.Host.Input.Up();
        course.Pull(new Vector2(2f, 0f));
        Assert.Equal(1, course.AimLineCount());
        course.Up();
        Assert.Equal(1, course.Manager.nbShot);
    }

    [Fact]
    public void Without_a_hole_flow_controller_the_ball_still_shoots()
    {
        var course = new BallCourse(withManager: false);
        course.Shoot(new Vector2(-2f, 0f));
        course.Host.Step(3);

        // The pull of 2 gives a force of 400, about 8 units per second before drag, so 5 leaves a
        // wide margin; the shot must not depend on a manager being there to count it.
        Assert.True(course.Body.Velocity.X > 5f);
    }
}
