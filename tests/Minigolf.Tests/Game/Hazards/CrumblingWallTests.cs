/*
 * Rolls a ball along a hall at a crumbling wall and checks whether it breaks through, how much
 * speed it keeps and whether a reset restores the wall. Walled builds the hole and RunAt plays one
 * shot to its end.
 */
using System.Numerics;
using Minigolf.Game.Hazards;

namespace Minigolf.Tests.Game.Hazards;

public class CrumblingWallTests
{
    // A hall closed by a crumbling wall three tiles high in column 8; the cup is out of the way.
    private const string Hall = """
        ##############
        #............#
        #S...........#
        #............#
        ##############
        #O#
        ###
        """;

    /// <summary>
    /// Tiles count from 1, so the wall fills column 8 from row 2 to row 4, the hall's full height.
    /// </summary>
    private static HazardHole Walled() => new(Hall, "crumble 8 2 size 1x3 strength 5");

    // Runs the ball from column 4 straight at the wall until it rests.
    private static void RunAt(HazardHole hole, float speed)
    {
        hole.Place(hole.At(4f, 3f));
        hole.Step();
        hole.Launch(new Vector2(speed, 0f));
        // Stops when the rules raise checkGM, or after 1200 frames, which is 20 seconds.
        hole.Host.StepUntil(() => hole.Rules.checkGM, 60 * 20);
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(5.5f, false)]
    [InlineData(3f, false)]
    public void A_ball_that_meets_the_wall_fast_enough_smashes_through_and_a_slower_one_bounces_back(float speed, bool through)
    {
        var hole = Walled();
        var wall = hole.Only<CrumblingWall>();
        // Column 8 is centred on 8, so its near face lies at 7.5. The ball rolls 3.5 tiles to
        // reach it, and a launch at 5.5 against strength 5 still bounces.
        var face = hole.At(7.5f, 3f).X;

        RunAt(hole, speed);

        Assert.Equal(through, wall.IsDown);
        Assert.Equal(through, hole.Named("Rubble").ActiveSelf);
        var rest = hole.Body.Position.X;
        Assert.True(through ? rest > face + 1f : rest < face, $"the ball rests at x {rest}, the wall's face is at {face}");
    }

    [Fact]
    public void A_ball_smashing_through_keeps_part_of_its_speed_and_a_reset_stands_the_wall_again()
    {
        var hole = Walled();
        var wall = hole.Only<CrumblingWall>();
        hole.Place(hole.At(4f, 3f));
        hole.Step();
        hole.Launch(new Vector2(9f, 0f));
        var before = 0f;
        hole.Host.StepUntil(() =>
        {
            // Overwritten on each check while the wall stands, so it ends as the last speed before
            // the break.
            if (!wall.IsDown) before = hole.Body.Velocity.X;
            return wall.IsDown;
        }, 120);
        Assert.InRange(hole.Body.Velocity.X, 0.55f * before, 0.65f * before);

        hole.Manager.ResetLevel();
        hole.Step();
        Assert.False(wall.IsDown);
        Assert.False(hole.Named("Rubble").ActiveSelf);
        RunAt(hole, 3f);
        Assert.False(wall.IsDown);
    }
}
