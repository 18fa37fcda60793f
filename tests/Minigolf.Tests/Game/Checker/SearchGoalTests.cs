/*
 * Checks where SearchGoal sends the ball and how far it reckons is left, on a hole whose door must
 * be opened by a button lying the opposite way from the cup.
 */
using System.Numerics;
using Minigolf.Game.Checker;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Checker;

public class SearchGoalTests
{
    /// <summary>A hole whose way down to the cup is shut by a door whose button lies at the far left end.</summary>
    internal const string DoorAwayFromItsButton = """
        world 1 Test
        hole 1
        par 4
        strokes 7
        layout
        ###############
        #.......S.....#
        ########.######
               #.#
               #.#
               #O#
               ###
        end
        door 9 3
        button 2 2
        """;

    private static readonly HoleLayout Hole = CourseElements.Parse(DoorAwayFromItsButton, "test.course").Holes[0];

    /// <summary>
    /// Counts tiles from one, as the course file's element lines do; LocalPoint counts from zero.
    /// </summary>
    private static Vector2 Tile(int col, int row) => Hole.LocalPoint(col - 1, row - 1);

    [Fact]
    public void While_the_door_is_shut_the_way_goes_by_its_button_and_once_open_straight_down()
    {
        var goal = SearchGoal.Cup(Hole);
        var start = Tile(9, 2);
        var shut = new ShotOutcome(start, false, false);
        Assert.Equal(Tile(2, 2), goal.AimPoint(shut));
        // Seven tiles to the button, seven back and four down to the cup make 18, with some slack
        // for how the way is measured.
        Assert.InRange(goal.Remaining(shut), 7f + 4f + 7f - 0.5f, 7f + 4f + 7f + 1f);

        // Both of the hole's elements, door and button, are marked as changed, which leaves just
        // the four tiles down.
        var open = shut with { Changes = 0b11 };
        Assert.Equal(Tile(9, 6), goal.AimPoint(open));
        Assert.InRange(goal.Remaining(open), 3.5f, 5f);
    }
}
