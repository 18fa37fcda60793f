using Minigolf.Game.Checker;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Checker;

public class ShotSearchTests
{
    private static readonly CheckerOptions Options = new() { Angles = 24, Pulls = new[] { 1f, 2f, 3f }, Workers = 4 };

    private static CheckReport Check(string holes, CheckerOptions? options = null)
    {
        var course = CourseParser.Parse("world 1 Test\n" + holes, "test.course");
        return CourseChecker.Check(course, options ?? Options, hole => new StraightLineLab(hole));
    }

    private static HoleCheck CheckOne(string layout, int par = 2, string extra = "") =>
        Check($"hole 1\npar {par}\nstrokes {par + 3}\nlayout\n{layout}\nend\n{extra}").Holes[0];

    [Fact]
    public void A_straight_putt_is_one_aimed_shot_and_replays()
    {
        var hole = CheckOne("""
            #.########
            #S......O#
            #.########
            """);
        Assert.Equal(1, hole.Strokes);
        Assert.True(hole.Replayed);
        Assert.True(hole.AtOrUnderPar);
        Assert.Equal(0f, hole.Shots![0].AngleDegrees, 3);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_bend_that_no_straight_shot_can_take_needs_exactly_two_strokes(int par, bool atOrUnderPar)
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
        Assert.Equal(atOrUnderPar, hole.AtOrUnderPar);
    }

    [Fact]
    public void Water_across_the_only_way_leaves_the_hole_unfinished_within_the_allowance()
    {
        var hole = CheckOne("""
            #.#######
            #S..~..O#
            #.#######
            """);
        Assert.Null(hole.Shots);
        Assert.False(hole.AtOrUnderPar);
        Assert.Contains("none", CheckReportText.Format(Check("hole 1\npar 2\nstrokes 3\nlayout\n#####\n#S~O#\n#####\nend\n")));
    }

    [Fact]
    public void The_gem_search_brings_home_a_gem_off_the_straight_line()
    {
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
        var hole = CheckOne("""
            #.#######
            #S.....O#
            #.#######
            """);
        Assert.Equal(1, hole.Strokes);
        Assert.NotEmpty(hole.Leaks);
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
        Assert.Equal(2, Assert.Single(report.Holes).Number);
        Assert.True(report.AllAtOrUnderPar);
        Assert.Contains("par 2, found 1; 1 of 1 holes at or under par", CheckReportText.Format(report));
    }
}
