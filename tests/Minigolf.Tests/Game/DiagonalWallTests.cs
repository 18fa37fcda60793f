/*
 * Covers the 45° wall tiles: which half of such a tile is solid, how a ball turns on one, and
 * whether the checker finds a way past them. The first test asks DiagonalWalls about small parsed
 * layouts, while the other two run the physics through GameShotLab and CourseChecker.
 */
using Minigolf.Game.Checker;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game;

public class DiagonalWallTests
{
    /// <summary>
    /// Wraps a bare layout in the lines the parser demands; it must contain one S and one O, or
    /// parsing throws.
    /// </summary>
    private static HoleLayout Hole(string layout) =>
        CourseElements.Parse($"world 1 T\nhole 1\npar 3\nstrokes 6\nlayout\n{layout}\nend\n", "t.course").Holes[0];

    // The 45° tile is the one in the middle of each little layout.
    [Theory]
    [InlineData("###\n#/.\n#S.\n#O.", WallHalf.UpperLeft)]
    [InlineData("###\n.\\#\n.SO", WallHalf.UpperRight)]
    [InlineData("S.O\n./#\n.##", WallHalf.LowerRight)]
    [InlineData("SO.\n#\\.\n##.", WallHalf.LowerLeft)]
    [InlineData("S..\n./.\n..O", WallHalf.None)]
    [InlineData("S#.\n#/#\n.#O", WallHalf.None)]
    public void The_wall_half_is_the_one_beside_more_walls_and_a_tie_stands_free(string layout, WallHalf half) =>
        Assert.Equal(half, DiagonalWalls.SolidHalf(Hole(layout), 1, 1));

    [Fact]
    public void A_ball_sent_into_a_corner_cushion_turns_down_the_side_passage_and_drops()
    {
        var course = CourseElements.Parse("""
            world 1 T
            hole 1
            par 2
            strokes 5
            layout
            ########
            #S....\#
            ######.#
                 #.#
                 #.#
                 #O#
                 ###
            end
            """, "t.course");
        // Angle 0 sends the ball right, and the cup lies at the foot of the passage, so a single
        // shot finishes only if the cushion turns it downwards.
        var lab = new GameShotLab(course, course.Holes[0]);
        Assert.True(lab.Shoot(new Shot(0f, 3f)).Finished);
    }

    [Fact]
    public void The_checker_walks_round_both_corners_and_proves_a_line()
    {
        var course = CourseElements.Parse("""
            world 1 T
            hole 1
            par 3
            strokes 6
            layout
            #########
            #/.....\#
            #.#####.#
            #S#   #O#
            ###   ###
            end
            """, "t.course");
        // Start and cup stand at the two feet of an arch, so a line has to climb, cross and come
        // down past both cushions.
        var report = CourseChecker.Check(course, new CheckerOptions { Workers = 4 });
        Assert.True(report.Holes[0].Good, CheckReportText.Format(report));
    }
}
