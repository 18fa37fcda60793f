using System.Numerics;
using Minigolf.Game.Checker;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Checker;

/// <summary>
/// The checker's idea of a hand on holes of a stand-in game whose rules each test spells out:
/// from the start on the left of a 7×5 floor, with the cup two tiles right of the middle.
/// </summary>
public class SteadyJudgeTests
{
    private static readonly CheckerOptions Options = new() { Angles = 24, Pulls = new[] { 1f, 2f, 3f }, Workers = 4 };

    private static readonly Vector2 Start = new(-2f, 0f), Cup = new(2f, 0f);

    private static HoleCheck Check(Func<Vector2, Shot, ShotOutcome> rule, int par = 3)
    {
        var course = CourseElements.Parse($"world 1 Test\nhole 1\npar {par}\nstrokes {par + 3}\nlayout\n#######\n#.....#\n#S...O#\n#.....#\n#######\nend\n", "test.course");
        return CourseChecker.Check(course, Options, () => new RuleLab(rule)).Holes[0];
    }

    /// <summary>A game whose every shot is decided by a rule: from where the ball rests, what the shot does.</summary>
    private sealed class RuleLab(Func<Vector2, Shot, ShotOutcome> rule) : IShotLab
    {
        private Vector2 ball;

        public Vector2 StartPosition => Start;

        public void Open(HoleLayout hole) => Restart();

        public void Restart() => ball = Start;

        public void Place(Vector2 position, bool gemCarried) => ball = position;

        public ShotOutcome Shoot(Shot shot)
        {
            var outcome = rule(ball, shot);
            ball = outcome.Position;
            return outcome;
        }
    }

    private static ShotOutcome Rests(Vector2 at) => new(at, false, false);

    private static ShotOutcome Holed(Vector2 at) => new(at, true, false);

    private static float Off(Shot shot, Vector2 from, Vector2 to)
    {
        var way = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        var off = MathF.Abs(shot.AngleDegrees - way) % 360f;
        return MathF.Min(off, 360f - off);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_hole_in_one_that_needs_a_perfect_aim_is_luck_and_the_fewest_steady_line_sets_what_gold_asks(int par, bool good)
    {
        // Straight at the cup it drops only when aimed exactly; sent up it rests on a ledge from
        // which a putt within 5 degrees drops.
        var ledge = new Vector2(-2f, 1f);
        var hole = Check((at, shot) =>
            at == Start && Off(shot, at, Cup) < 0.01f ? Holed(Cup)
            : at == Start && MathF.Abs(shot.AngleDegrees - 90f) <= 10f ? Rests(ledge)
            : at == ledge && Off(shot, at, Cup) <= 5f ? Holed(Cup)
            : Rests(at), par);

        Assert.Equal(1, hole.Fewest);
        Assert.Equal((2, true, good), (hole.Strokes, hole.Steady, hole.Good));
        Assert.Equal(90f, hole.Shots![0].AngleDegrees);
    }

    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(0.8f, false)]
    public void A_slip_that_leaves_the_ball_elsewhere_is_recovered_by_the_next_stroke_lined_up_again_if_that_stroke_bears_its_own_slips(float window, bool steady)
    {
        // Sent up, the ball rests on a ledge a unit to the side for every degree the aim was off;
        // from the ledge's middle a putt drops when it is aimed within 1.2 degrees of the cup,
        // from anywhere else on it within the window, whatever its pull.
        var middle = new Vector2(-2f, 1f);
        var hole = Check((at, shot) =>
            at == Start && MathF.Abs(shot.AngleDegrees - 90f) <= 10f ? Rests(new Vector2(Math.Clamp(-2f + (shot.AngleDegrees - 90f), -2.5f, 1.5f), 1f))
            : at.Y == 1f && Off(shot, at, Cup) <= (at == middle ? 1.2f : window) ? Holed(Cup)
            : Rests(at));

        Assert.Equal((2, steady), (hole.Strokes, hole.Steady));
        if (!steady) return;
        // However far the aim is off, the ball rests on the ledge, and the putt lined up again drops.
        Assert.Equal(6f, hole.Line!.Tolerances[0].Aim);
        Assert.Equal(0.2f, hole.Line.Tolerances[0].Pull);
    }

    [Fact]
    public void A_shot_between_the_fan_s_directions_is_found_by_trying_again_around_the_one_that_passed_nearest()
    {
        // Only within a degree and a bit of 92 degrees does the ball drop; the fan tries 90 and 105,
        // and the one at 90 passes a fifth of a unit from the cup.
        var hole = Check((at, shot) =>
        {
            var off = MathF.Abs(shot.AngleDegrees - 92f);
            return off <= 1.2f ? Holed(Cup) : Rests(at) with { CupMiss = off / 10f };
        });

        Assert.Equal(1, hole.Strokes);
        Assert.InRange(hole.Shots![0].AngleDegrees, 90.8f, 93.2f);
    }
}
