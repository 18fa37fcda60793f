using Minigolf.Game.Checker;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;
using Xunit.Abstractions;

namespace Minigolf.Tests.Game.Hazards;

public class AllHazardsHoleTests(ITestOutputHelper output)
{
    // A button opens the gate of the cup's room, whose cup circles; a mover guards the way (never
    // near enough a wall to squeeze the ball into it),
    // bumpers, pikes, thin ice, an old wall and a cannon's fireballs lie about, and a gem waits by the gate.
    private const string Course = """
        world 3 Test
        hole 1
        par 4
        strokes 10
        layout
        #########################
        #.......................#
        #.S.....................#
        #.......................#
        #.......................#
        #....................####
        #...................#...#
        #...................#...#
        #...................#.O.#
        #...................#...#
        #########################
        end
        door 21 6 size 3x1
        button 12 3
        bumper 8 8
        bumper 14 9
        crack 5 6 size 2x2
        mover 16 3 path 16,5 speed 1.5
        cup pivot 22,8 speed 30
        launcher 2 10 dir right delay 3
        pikes 10 5 size 2x1
        gem 18 8
        crumble 5 9
        """;

    [Trait(Slow.Trait, Slow.Value)]
    [Fact]
    public void A_hole_with_every_hazard_at_once_is_played_by_touch_to_the_cup_with_the_gem()
    {
        var course = CourseElements.Parse(Course, "all.course");
        var hole = course.Holes[0];
        foreach (var kind in CourseElements.Registry.Kinds)
            Assert.True(hole.ElementsOf(kind.Name).Count > 0, $"the hole holds no '{kind.Name}'");

        var report = CourseChecker.Check(course, new CheckerOptions());
        var table = CheckReportText.Format(report);
        output.WriteLine(table);
        var check = report.Holes[0];
        // So many hazards at once make a hole for the tools, not for a hand: it must be played
        // to the cup and the gem and keep the ball on the course, steady or not.
        Assert.True(check.Proven && check.Sealed, table);
        Assert.NotNull(check.GemShots);
    }
}
