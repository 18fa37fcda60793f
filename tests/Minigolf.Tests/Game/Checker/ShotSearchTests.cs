/*
 * Runs CourseChecker on tiny courses and checks the lines it finds, how it judges them and what
 * the report says. The checker gets its game through a factory of IShotLab, so no physics is
 * involved: most tests use StraightLineLab, and PickyLab and CupComesLab answer shots by a fixed
 * rule. Check and CheckOne wrap a hole's text into a course and run it. Holes with a gate count as
 * ones where time matters, and the search then treats waits and resting places differently.
 */
using System.Numerics;
using Minigolf.Game.Checker;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Checker;

public class ShotSearchTests
{
    /// <summary>
    /// Pulls reach 3, which in StraightLineLab is a roll of up to 15 units, longer than these
    /// holes.
    /// </summary>
    private static readonly CheckerOptions Options = new() { Angles = 24, Pulls = new[] { 1f, 2f, 3f }, Workers = 4 };

    /// <summary>The game's kinds and a gate that stays shut for the first two seconds (see StraightLineLab).</summary>
    private static readonly ElementRegistry Elements = new([.. CourseElements.Registry.Kinds, new GateElement()]);

    private sealed class GateElement() : ElementKind("gate", "shut for two seconds")
    {
        /// <summary>
        /// Timed is what makes the checker mind the clock on a hole with a gate. The kind builds
        /// nothing; StraightLineLab finds it by its name and does the blocking.
        /// </summary>
        public override ElementPlay Play(HoleElement element) => ElementPlay.Timed;
    }

    /// <summary>
    /// Prefixes the world line, so the text passed in starts at its first hole. A list given as
    /// labs receives every lab the factory makes, for tests that look at how the labs were used.
    /// </summary>
    private static CheckReport Check(string holes, CheckerOptions? options = null, List<StraightLineLab>? labs = null)
    {
        var course = CourseParser.Parse("world 1 Test\n" + holes, "test.course", Elements);
        return CourseChecker.Check(course, options ?? Options, () =>
        {
            var lab = new StraightLineLab();
            // Several workers may call the factory at once and List is not thread-safe; Options
            // merely serves as a shared object to lock on.
            lock (Options) labs?.Add(lab);
            return lab;
        });
    }

    /// <summary>
    /// The allowance is three strokes above par, and extra holds element lines, which belong after
    /// the layout's end.
    /// </summary>
    private static HoleCheck CheckOne(string layout, int par = 2, string extra = "") =>
        Check($"hole 1\npar {par}\nstrokes {par + 3}\nlayout\n{layout}\nend\n{extra}").Holes[0];

    [Fact]
    public void A_straight_putt_is_one_aimed_shot_and_replays()
    {
        var hole = CheckOne("""
            ##########
            #S......O#
            ##########
            """);
        Assert.Equal(1, hole.Strokes);
        Assert.True(hole.Replayed);
        Assert.True(hole.Steady);
        Assert.True(hole.Good);
        Assert.False(hole.NeedsTiming);
        Assert.Equal(0f, hole.Shots![0].AngleDegrees, 3);
    }

    /// <summary>
    /// Two strokes each time: par 3 is one above, so gold and fitting; par 2 leaves no stroke to
    /// spare for gold; par 5 is three above, more than the two allowed.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(2, false, true)]
    [InlineData(5, true, false)]
    public void A_bend_that_no_straight_shot_can_take_needs_exactly_two_strokes(int par, bool gold, bool parFits)
    {
        var hole = CheckOne("""
            #######
            #S....#
            #####.#
                #.#
                #O#
                ###
            """, par: par, extra: "");
        Assert.Equal(2, hole.Strokes);
        Assert.Equal((gold, parFits, gold && parFits), (hole.Gold, hole.ParFits, hole.Good));
    }

    [Fact]
    public void Water_across_the_only_way_leaves_the_hole_unfinished_within_the_allowance()
    {
        var hole = CheckOne("""
            #.#######
            #S..~..O#
            #.#######
            """);
        // The lab puts a ball that meets water back where it was struck from, so no number of
        // strokes gets across, and the lack of a line shows as null.
        Assert.Null(hole.Shots);
        Assert.False(hole.Gold);
        Assert.Contains("none", CheckReportText.Format(Check("hole 1\npar 2\nstrokes 3\nlayout\n#####\n#S~O#\n#####\nend\n")));
    }

    [Fact]
    public void The_gem_search_brings_home_a_gem_off_the_straight_line()
    {
        // The gem lies one tile above the straight line to the cup, beyond the 0.4 units at which
        // the lab picks it up, so fetching it costs a second stroke.
        var hole = CheckOne("""
            #.########
            #........#
            #S......O#
            #.########
            """, extra: "gem 5 2");
        Assert.Equal(1, hole.Strokes);
        Assert.NotNull(hole.GemShots);
        Assert.Equal(2, hole.GemShots!.Count);
    }

    [Fact]
    public void Rests_off_the_course_are_reported_as_leaks()
    {
        // The openings above and below the start let shots sent that way off the course. The
        // straight putt still holes in one, but the leaks alone keep the hole from being good.
        var hole = CheckOne("""
            #.#######
            #S.....O#
            #.#######
            """);
        Assert.Equal(1, hole.Strokes);
        Assert.NotEmpty(hole.Leaks);
        Assert.False(hole.Good);
        Assert.Contains("left the course", CheckReportText.Format(new CheckReport("t", 1, "T", new[] { hole }, TimeSpan.Zero, 1)));
    }

    [Fact]
    public void Only_the_asked_holes_are_checked_and_the_summary_counts_them()
    {
        var report = Check("""
            hole 1
            par 2
            strokes 5
            layout
            #####
            #S.O#
            #####
            end
            hole 2
            par 2
            strokes 5
            layout
            ######
            #S..O#
            ######
            end
            """, Options with { Holes = new[] { 2 } });
        // The summary's "1 of 1" counts only the hole that was asked for, not the two in the
        // course.
        Assert.Equal(2, Assert.Single(report.Holes).Number);
        Assert.True(report.AllGood);
        Assert.Contains("par 2, fewest 1, lines 1; 1 of 1 holes with a steady gold line, a par at most 2 above it and the ball kept on the course", CheckReportText.Format(report));
    }

    [Fact]
    public void Where_time_matters_the_search_waits_long_enough_for_a_late_or_early_hand_and_reaches_every_place_by_playing_its_shots_again()
    {
        var labs = new List<StraightLineLab>();
        var report = Check("hole 1\npar 3\nstrokes 6\nlayout\n#######\n#S...O#\n#######\nend\ngate 4 2\n", labs: labs);
        var hole = report.Holes[0];
        Assert.True(hole.Good, CheckReportText.Format(report));
        Assert.True(hole.NeedsTiming);
        Assert.Equal(1, hole.Strokes);
        // The gate opens at 2 s: waiting 2 s finishes, but a hand a quarter of a second early meets the gate.
        Assert.Equal(3f, hole.Shots![0].Wait);
        Assert.Contains("wait 3 s", CheckReportText.Format(report));
        // Half a second early still shoots at 2.5 s, after the gate has opened.
        Assert.Equal(0.5f, hole.Line!.Tolerances[0].Time);
        // Place starts the lab's clock afresh, so a ball put down would meet the gate at the wrong
        // time; replaying the shots keeps the clock right.
        Assert.All(labs, lab => Assert.Equal(0, lab.Places));
    }

    [Fact]
    public void Where_time_matters_no_shot_comes_sooner_than_a_quarter_of_a_second_after_the_ball_is_ready()
    {
        // The gate stands inside the wall a tile below the corridor, clear of a ball rolling along
        // its middle. It is there to make the hole one where time matters.
        var report = Check("hole 1\npar 3\nstrokes 6\nlayout\n#######\n#S....#\n#####.#\n    #.#\n    #O#\n    ###\nend\ngate 3 3\n");
        var hole = report.Holes[0];
        Assert.Equal(2, hole.Strokes);
        Assert.All(hole.Shots!, shot => Assert.True(shot.Wait >= 0.25f, $"{shot} comes too soon"));
    }

    [Fact]
    public void On_a_still_hole_a_place_is_reached_by_putting_the_ball_down()
    {
        var labs = new List<StraightLineLab>();
        Check("hole 1\npar 3\nstrokes 6\nlayout\n#######\n#S....#\n#####.#\n    #O#\n    ###\nend\n", labs: labs);
        // One lab is enough, as the work need not reach every worker's lab.
        Assert.Contains(labs, lab => lab.Places > 0);
    }

    /// <summary>A one-stroke hole where a shot straight at the cup holes only when aimed exactly, and one sent up holes within a wide window.</summary>
    private sealed class PickyLab(bool wideWindow) : IShotLab
    {
        public Vector2 StartPosition => Vector2.Zero;

        public void Open(HoleLayout hole) { }

        public void Restart() { }

        public void Place(Vector2 position, bool gemCarried) { }

        public ShotOutcome Shoot(Shot shot)
        {
            // The pull plays no part, which is why the report allows the full 20% either way even
            // for the perfect aim.
            var holed = shot.AngleDegrees == 0f || (wideWindow && MathF.Abs(shot.AngleDegrees - 90f) < 5f);
            return new ShotOutcome(new Vector2(1f, 0f), holed, false);
        }
    }

    [Theory]
    [InlineData(true, true, 90f)]
    [InlineData(false, false, 0f)]
    public void A_line_that_still_holes_with_the_hand_a_little_off_is_chosen_over_one_that_needs_a_perfect_aim(bool wideWindow, bool steady, float angle)
    {
        var course = CourseElements.Parse("world 1 Test\nhole 1\npar 3\nstrokes 6\nlayout\n#####\n#S.O#\n#####\nend\n", "test.course");
        var hole = CourseChecker.Check(course, Options, () => new PickyLab(wideWindow)).Holes[0];
        // Both lines take one stroke, so the choice between them rests on steadiness alone.
        // Without the wide window the exact line is still reported, but as neither steady nor
        // good.
        Assert.Equal((1, steady, steady), (hole.Strokes, hole.Steady, hole.Good));
        Assert.Equal(angle, hole.Shots![0].AngleDegrees);
        // Within 5° of straight up it drops: 4° either way is the widest slip tried that still does.
        Assert.Equal(steady ? 4f : 0f, hole.Line!.Tolerances[0].Aim);
        Assert.Contains(steady ? "hand: 1) ±4° ±20%" : "hand: 1) ±0° ±20%", CheckReportText.Format(new CheckReport("t", 1, "T", [hole], TimeSpan.Zero, 1)));
    }

    /// <summary>A hole whose cup comes to the ball once it has rested two seconds after its first shot.</summary>
    private sealed class CupComesLab : IShotLab
    {
        /// <summary>
        /// Set once a first shot has been played; from then on a wait of two seconds or more brings
        /// the cup.
        /// </summary>
        private bool rested;

        public Vector2 StartPosition => Vector2.Zero;

        public void Open(HoleLayout hole) => Restart();

        public void Restart() => rested = false;

        /// <summary>
        /// A ball put down anywhere but the start counts as having been shot already.
        /// </summary>
        public void Place(Vector2 position, bool gemCarried) => rested = position != Vector2.Zero;

        public ShotOutcome Shoot(Shot shot)
        {
            // Tested before the flag is set, so a long wait ahead of the first shot does not
            // finish the hole.
            if (rested && shot.Wait >= 2f) return new ShotOutcome(new Vector2(1f, 0f), true, false) { HoledWhileWaiting = true };
            rested = true;
            return new ShotOutcome(new Vector2(1f, 0f), false, false, 0, shot.Wait + 1f);
        }
    }

    [Fact]
    public void A_cup_that_comes_to_the_resting_ball_finishes_the_hole_without_another_stroke()
    {
        // This lab ignores the gate, which only marks the hole as timed.
        var course = CourseParser.Parse("world 1 Test\nhole 1\npar 3\nstrokes 6\nlayout\n#####\n#S.O#\n#####\nend\ngate 3 2\n", "test.course", Elements);
        var hole = CourseChecker.Check(course, Options, () => new CupComesLab()).Holes[0];
        Assert.Equal(1, hole.Strokes);
        // The line ends in a bare wait, which is listed among the shots but not counted as a
        // stroke.
        Assert.False(hole.Shots![^1].IsStroke);
        Assert.Equal("wait 2 s", hole.Shots[^1].ToString());
    }
}
