/*
 * Checks the order in which a moving block visits its waypoints, and that a ball bounces off the
 * block while it slides. Both cases build a HazardHole from Room and one mover line, then watch it
 * frame by frame.
 */
using System.Numerics;
using Minigolf.Game.Hazards;

namespace Minigolf.Tests.Game.Hazards;

public class MovingObstacleTests
{
    private const string Room = """
        ##########
        #S.......#
        #........#
        #........#
        #.......O#
        ##########
        """;

    /// <summary>
    /// Without a mode the block goes back the way it came, and 0 appears twice in a row: on
    /// arriving at its own tile it first only drops Reversing and keeps aiming at 0, then aims at
    /// 1. In loop mode it goes from the last waypoint straight to 0.
    /// </summary>
    public static TheoryData<string, (int Col, int Row)[], int[]> Paths => new()
    {
        // line, its waypoints' tiles, the waypoints aimed at one after the other from the first
        // frame on (waypoint 0, its own tile, is reached on that frame)
        { "mover 3 3 path 5,3 7,3 speed 4", [(3, 3), (5, 3), (7, 3)], [1, 2, 1, 0, 0, 1, 2, 1, 0, 0] },
        { "mover 3 2 path 6,2 6,4 mode loop speed 4", [(3, 2), (6, 2), (6, 4)], [1, 2, 0, 1, 2, 0] },
    };

    [Theory, MemberData(nameof(Paths))]
    public void A_mover_aims_at_its_waypoints_in_the_order_of_its_mode_and_turns_only_on_arriving(string line, (int Col, int Row)[] tiles, int[] aims)
    {
        var hole = new HazardHole(Room, line);
        var mover = hole.Only<MovingObstacle>();
        var seen = new List<int> { mover.ChildTarget };
        // Holds the direction along with the target, because the turn at waypoint 0 changes only
        // Reversing and would be missed otherwise.
        var aim = (mover.ChildTarget, mover.Reversing);
        for (var frame = 0; frame < 20 * HazardHole.FramesPerSecond && seen.Count < aims.Length; frame++)
        {
            hole.Step();
            if ((mover.ChildTarget, mover.Reversing) == aim) continue;
            // It chose its next aim where the last one lies.
            var (col, row) = tiles[aim.ChildTarget];
            HazardHole.On(hole.At(col, row), mover.Transform.Position);
            aim = (mover.ChildTarget, mover.Reversing);
            seen.Add(aim.ChildTarget);
        }
        Assert.Equal(aims, seen);
    }

    [Fact]
    public void The_ball_bounces_off_a_mover_as_off_a_wall_and_the_block_slides_on()
    {
        var hole = new HazardHole(Room, "mover 7 2 size 1x3 path 7,3 speed 0.2");
        var block = hole.Named("Mover").Transform;
        // The block is one tile wide, so its left face is half a unit from its centre.
        var left = block.Position.X - 0.5f;
        var ball = hole.World.Ball.Transform;
        var fastest = 0f;
        hole.World.Shoot(new Vector2(1f, 0f), 1.5f);
        for (var frame = 0; frame < 4 * HazardHole.FramesPerSecond; frame++)
        {
            hole.Step();
            Assert.True(ball.Position.X < left, "the ball went into the block");
            // Keeps the farthest right the ball has come, not a speed; both the approach and the
            // way back are measured against it.
            fastest = MathF.Max(fastest, ball.Position.X);
        }
        Assert.True(fastest > left - 0.3f, "the ball never reached the block");
        Assert.True(ball.Position.X < fastest - 1f, "the ball did not come back off the block");
        Assert.True(block.Position.Y < hole.At(7, 3).Y, "the block did not slide");
    }
}
