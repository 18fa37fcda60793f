/*
 * Pins the numbers of the ball's rules and then checks one of them against a played shot.
 * BallRulesTests calls the static rule methods directly and needs no scene. RollDistanceTests
 * builds a course from text, shoots, lets the ball roll out and compares the distance covered with
 * the rule's prediction.
 */
using System.Numerics;
using Minigolf.Game.Ball;

namespace Minigolf.Tests.Game.Ball;

public class BallRulesTests
{
    /// <summary>
    /// Rest is a case of its own and not a lower limit: speed 0 gives 0.1, while speed 0.5 gives
    /// only 0.05.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.5f, 0.05f)]
    [InlineData(2f, 0.2f)]
    [InlineData(4.9f, 0.49f)]
    [InlineData(5f, 0.5f)]
    [InlineData(12f, 0.5f)]
    public void Wall_sound_is_a_tenth_of_the_speed_up_to_a_half_and_a_tenth_at_rest(float speed, float volume) =>
        Assert.Equal(volume, BallRules.WallHitVolume(speed), 5);

    /// <summary>
    /// A force of 60 gives 0.3 + 60 / 1000 = 0.36, and full volume is reached at 700.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(60f, 0.36f)]
    [InlineData(600f, 0.9f)]
    [InlineData(700f, 1f)]
    public void Swing_is_three_tenths_and_a_thousandth_of_the_force(float force, float volume) =>
        Assert.Equal(volume, BallRules.SwingVolume(force), 5);

    /// <summary>
    /// Halves round to the even number, so 1.5 and 2.5 both give 2 while 3.5 gives 4. Speeds that
    /// round to 0 are raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(11.2f, 11f)]
    public void Slope_lifts_the_ball_to_its_rounded_speed_and_at_least_one(float speed, float altitude) =>
        Assert.Equal(altitude, BallRules.JumpAltitude(speed));

    /// <summary>
    /// The rows fit (7 - speed) / 10, so above speed 7 the value turns negative and the ball
    /// climbs.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.4f)]
    [InlineData(7f, 0f)]
    [InlineData(9f, -0.2f)]
    public void Flying_ball_sinks_faster_the_slower_it_goes(float speed, float perFrame) =>
        Assert.Equal(perFrame, BallRules.DescentPerFrame(speed), 5);

    /// <summary>
    /// Each expected value is 0.9 * (v - 2(v·n)n). For (3, -3) and normal (0, 1) the dot product is
    /// -3, which gives (3, 3) and then (2.7, 2.7).
    /// </summary>
    public static TheoryData<Vector3, Vector2, Vector2> Bounces => new()
    {
        // straight into a wall on the right comes straight back
        { new(4f, 0f, 0f), new(-1f, 0f), new(-3.6f, 0f) },
        // the sign of the normal does not matter
        { new(4f, 0f, 0f), new(1f, 0f), new(-3.6f, 0f) },
        // at 45° onto a floor: the vertical part turns round
        { new(3f, -3f, 0f), new(0f, 1f), new(2.7f, 2.7f) },
        // grazing along the wall keeps its way
        { new(0f, 5f, 0f), new(1f, 0f), new(0f, 4.5f) },
    };

    [Theory]
    [MemberData(nameof(Bounces))]
    public void Bounce_mirrors_the_last_velocity_at_the_normal_with_ninety_percent(Vector3 last, Vector2 normal, Vector2 expected)
    {
        Assert.True(BallRules.TryBounce(last, normal, out var velocity));
        Assert.Equal(expected.X, velocity.X, 4);
        Assert.Equal(expected.Y, velocity.Y, 4);
    }

    /// <summary>
    /// A speed of 0.000005 is not exactly zero but still counts as rest, so the method returns
    /// false.
    /// </summary>
    [Fact]
    public void Ball_that_was_still_has_nothing_to_mirror() =>
        Assert.False(BallRules.TryBounce(new Vector3(0.000005f, 0f, 0f), new Vector2(-1f, 0f), out _));
}

public class RollDistanceTests
{
    // The largest hole, open: the ball rolls out across it well before the far corner.
    private const string Lane = """
        world 1 Lane
        hole 1
        par 3
        strokes 5
        layout
        #########################
        #......................O#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #S......................#
        #########################
        end
        """;

    [Theory]
    [InlineData(3f)]
    [InlineData(1.5f)]
    public void A_shot_on_open_ground_rolls_as_far_as_the_rule_says(float pull)
    {
        var world = new Minigolf.Tests.Game.HolePlay.FlowWorld(course: Lane);
        var from = world.BallPosition;
        // The direction is normalised so that pull alone sets the strength of the shot.
        world.Shoot(Vector2.Normalize(new Vector2(2f, 1f)), pull);
        world.Roll();
        // Launch speed grows in proportion to the pull, so half the pull gives half the speed.
        var speed = Minigolf.Game.Scenes.WorldSettings.FullShotSpeed * pull / Minigolf.Game.Scenes.WorldSettings.MaxDragDistance;
        var expected = BallRules.RollDistance(speed, BallRules.GroundDrag, Minigolf.Engine.Loop.GameTime.FixedDeltaTime);
        // Compared to one decimal place, as the simulated roll only approximates the rule.
        Assert.Equal(expected, Vector3.Distance(world.BallPosition, from), 1);
    }
}
