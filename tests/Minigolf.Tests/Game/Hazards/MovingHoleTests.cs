/*
 * Checks the component that carries cups and gems along waypoints or round a pivot. Each case
 * builds a HazardHole from a layout and one line of text, steps it for a known time and compares
 * the position with one worked out from speed and tiles. Resets are part of it: they put the
 * object back in its place, but the waypoint it was heading for stays chosen.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Game.Hazards;
using Minigolf.Game.HolePlay;

namespace Minigolf.Tests.Game.Hazards;

public class MovingHoleTests
{
    private const string Room = """
        ###########
        #S........#
        #.........#
        #.........#
        #.......O.#
        #.........#
        ###########
        """;

    [Fact]
    public void A_cup_on_a_path_goes_round_its_waypoints_and_a_reset_puts_it_back_heading_for_the_one_it_aimed_at()
    {
        var hole = new HazardHole(Room, "cup path 9,2 5,2 speed 3");
        var cup = hole.Only<MovingHole>();
        var start = hole.At(9, 5);
        var aims = new List<int> { cup.CurrentTarget };
        for (var frame = 0; frame < 10 * HazardHole.FramesPerSecond && aims.Count < 5; frame++)
        {
            hole.Step();
            // A changed target means that the previous one was reached on this frame, so the cup
            // must lie on that waypoint now.
            if (cup.CurrentTarget == aims[^1]) continue;
            var reached = aims[^1] == 0 ? hole.At(9, 2) : hole.At(5, 2);
            HazardHole.On(reached, cup.Transform.Position);
            aims.Add(cup.CurrentTarget);
        }
        Assert.Equal([0, 1, 0, 1, 0], aims);

        // On its way from the first waypoint to the second, the hole is reset.
        Assert.True(hole.Host.StepUntil(() => cup.CurrentTarget == 1, 3 * HazardHole.FramesPerSecond));
        hole.Seconds(0.5f);
        Assert.Equal(1, cup.CurrentTarget);
        hole.World.Manager.ResetLevel();
        Assert.Equal(new Vector3(start, 0f), cup.Transform.Position);
        Assert.Equal(1, cup.CurrentTarget);
        // A single frame shows the direction: the cup sets off from its own tile straight for the
        // second waypoint, without passing the first.
        hole.Step();
        var heading = HazardHole.Xy(cup.Transform.Position) - start;
        var wanted = hole.At(5, 2) - start;
        Assert.Equal(3f * HazardHole.Frame, heading.Length(), 4);
        // The cross product is zero when both vectors lie on one line, and the dot product below
        // rules out the opposite way.
        Assert.Equal(0f, heading.X * wanted.Y - heading.Y * wanted.X, 4);
        Assert.True(Vector2.Dot(heading, wanted) > 0f);
    }

    [Fact]
    public void A_waypoint_off_the_play_plane_is_reached_in_x_and_y_and_the_cup_stays_on_it()
    {
        var hole = new HazardHole(Room, "cup path 9,2 5,2 speed 3");
        var cup = hole.Only<MovingHole>();
        var waypoint = hole.Named("CupWaypoint1").Transform;
        waypoint.Position = waypoint.Position with { Z = 0.5f };
        // The waypoint is three tiles off, reached after one second at speed 3. The other three
        // seconds show that the cup waits there with its target still 0 instead of turning for the
        // second waypoint.
        hole.Seconds(4f);
        HazardHole.On(hole.At(9, 2), cup.Transform.Position);
        Assert.Equal(0f, cup.Transform.Position.Z);
        Assert.Equal(0, cup.CurrentTarget);
    }

    [Theory]
    [InlineData(90f, 1f, 90f)]
    [InlineData(90f, 2f, 180f)]
    [InlineData(-45f, 2f, -90f)]
    public void A_cup_round_a_pivot_turns_by_its_speed_in_degrees_per_second_and_stays_upright(float speed, float seconds, float turned)
    {
        var hole = new HazardHole(Room, $"cup pivot 7,4 speed {speed}");
        var cup = hole.Only<MovingHole>().Transform;
        var pivot = hole.At(7, 4);
        var from = HazardHole.Xy(cup.Position) - pivot;
        hole.Seconds(seconds);
        var radians = turned * MathF.PI / 180f;
        // Turns the starting offset counterclockwise for positive angles. The cup at 9,5 lies (2,
        // -1) from the pivot at 7,4, so a quarter turn takes it to (1, 2).
        var expected = pivot + new Vector2(from.X * MathF.Cos(radians) - from.Y * MathF.Sin(radians), from.X * MathF.Sin(radians) + from.Y * MathF.Cos(radians));
        HazardHole.On(expected, cup.Position, within: 1e-3f);
        Assert.Equal(from.Length(), Vector2.Distance(HazardHole.Xy(cup.Position), pivot), 3);
        Assert.Equal(0f, cup.Rotation);
        Assert.Equal(0f, hole.Named("Flag").Transform.Rotation);
    }

    [Fact]
    public void A_travelling_gem_stops_while_carried_and_travels_again_once_it_is_back()
    {
        const string corridor = """
            ############
            #S.........#
            #.........O#
            ############
            """;
        var hole = new HazardHole(corridor, "gem 5 2 path 8,2 5,2 move 0.5");
        var gem = hole.Only<GemScript>();
        var travel = gem.GetComponent<MovingHole>()!;
        hole.World.Shoot(new Vector2(1f, 0f), 1.5f);
        Assert.True(hole.Host.StepUntil(() => gem.getting, 3 * HazardHole.FramesPerSecond), "the ball did not pick up the gem");
        Assert.False(travel.Enabled);
        var carried = gem.Transform.Position;
        hole.Seconds(1f);
        // The gem keeps its place to the last digit for a whole second, so neither the path nor
        // the rolling ball moves it.
        Assert.Equal(carried, gem.Transform.Position);

        hole.World.Manager.ResetLevel();
        Assert.True(travel.Enabled);
        HazardHole.On(hole.At(5, 2), gem.Transform.Position);
        hole.Seconds(1f);
        // One second at 0.5 tiles a second makes half a tile towards 8,2, with some room for frame
        // steps.
        Assert.InRange(gem.Transform.Position.X - hole.At(5, 2).X, 0.4f, 0.6f);
        Assert.True(gem.GetComponent<Collider2D>()!.Enabled);
    }
}
