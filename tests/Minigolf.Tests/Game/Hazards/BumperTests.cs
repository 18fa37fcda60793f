/*
 * Checks that a bumper throws the ball back harder than a wall does and shows its lit picture for
 * a short spell of game time. A HazardHole is built from one small field plus an element line, the
 * ball is set beside the bumper or shot at it, and the host is stepped. The kick is isolated by
 * playing a hit twice, once with the force at zero, and subtracting the velocities; the flash is
 * timed from the contacts that a HitTimes component on the bumper records.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Hazards;

namespace Minigolf.Tests.Game.Hazards;

public class BumperTests
{
    /// <summary>
    /// The question mark is column 8, row 5, on the start tile's row; it becomes open floor where a
    /// bumper stands and wall where the rebounds are compared.
    /// </summary>
    private const string Field = """
        ###############
        #.............#
        #.............#
        #.............#
        #.S....?......#
        #.............#
        #.............#
        #............O#
        ###############
        """;

    private static HazardHole Hole(string line) => new(Field.Replace('?', '.'), line);

    /// <summary>
    /// The bounds fit minus velocity times force, plus a random part from zero up to the force,
    /// then capped on each axis: velocity 2 at force 10 gives -20 plus 0 to 10, so -20 to -10 on x,
    /// while velocity 12 at force 30 gives about -360, cut to -100.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, float, Vector2, Vector2> Kicks => new()
    {
        // case, ball's place from the bumper's centre, its velocity, force, max, least and most kick per axis
        { "resting against it: the random part alone", new(0.37f, 0.37f), Vector2.Zero, 30f, 500f, Vector2.Zero, new(30f, 30f) },
        { "slow, head-on: against the approach, in proportion", new(-1f, 0f), new(2f, 0f), 10f, 1000f, new(-20f, 0f), new(-10f, 10f) },
        { "fast, head-on: capped on x only", new(-1f, 0f), new(12f, 0f), 30f, 100f, new(-100f, 0f), new(-100f, 30f) },
        { "fast, diagonal: capped on both axes", new(-0.8f, -0.8f), new(9f, 9f), 30f, 100f, new(-100f, -100f), new(-100f, -100f) },
    };

    [Theory]
    [MemberData(nameof(Kicks))]
    public void A_hit_kicks_the_ball_against_its_approach_on_top_of_its_bounce(string name, Vector2 from, Vector2 velocity, float force, float max, Vector2 least, Vector2 most)
    {
        // The same hit off a bumper that does not kick gives the bounce alone.
        var bounced = VelocityAfterHit(from, velocity, $"bumper 8 5 force 0 max {max}");
        var kicked = VelocityAfterHit(from, velocity, $"bumper 8 5 force {force} max {max}");

        // A force acts for one physics step: the velocity gained is force × step ÷ mass.
        var kick = (kicked - bounced) / 0.02f;
        Assert.True(kick.X >= least.X - 0.01f && kick.X <= most.X + 0.01f && kick.Y >= least.Y - 0.01f && kick.Y <= most.Y + 0.01f,
            $"{name}: kick {kick}, expected from {least} to {most}");
    }

    private static Vector2 VelocityAfterHit(Vector2 from, Vector2 velocity, string line)
    {
        var hole = Hole(line);
        hole.Place(hole.At(8, 5) + from);
        // Drag would take more from the faster, kicked ball than from the merely bounced one and
        // so spoil the subtraction.
        hole.Body.LinearDrag = 0f;
        if (velocity != Vector2.Zero) hole.Launch(velocity);
        hole.Host.Step(20);
        return hole.Body.Velocity;
    }

    [Fact]
    public void The_lit_picture_shows_for_a_tenth_of_a_second_from_the_first_of_two_quick_hits()
    {
        var hole = Hole("bumper 8 5");
        var bumper = hole.Only<Bumper>();
        var renderer = bumper.GetComponent<SpriteRenderer>()!;
        var own = renderer.Sprite;
        var hits = bumper.GameObject.AddComponent<HitTimes>();
        hole.Place(hole.At(8, 5) + new Vector2(-1f, 0f));
        hole.Body.LinearDrag = 0f;
        hole.Launch(new Vector2(6f, 0f));
        // Coming from the other side, the probe makes a second contact while the picture is still
        // lit from the ball's.
        hole.Probe(hole.At(8, 5) + new Vector2(1.05f, 0f)).Velocity = new Vector2(-4f, 0f);

        double? litUntil = null;
        for (var frame = 0; frame < 30 && litUntil == null; frame++)
        {
            hole.Host.Step();
            if (hits.Times.Count > 0 && renderer.Sprite == own) litUntil = hole.Now;
            if (hits.Times.Count > 0 && litUntil == null) Assert.Same(bumper.bumping, renderer.Sprite);
        }

        Assert.Equal(2, hits.Times.Count);
        Assert.InRange(hits.Times[1] - hits.Times[0], 0.03, 0.07);
        Assert.NotNull(litUntil);
        // The extra sixtieth allows for whole frames; had the second hit restarted the flash, it
        // would end at least 0.13 seconds after the first and miss the upper bound of about 0.117.
        Assert.InRange(litUntil.Value - hits.Times[0], 0.1 - 1e-6, 0.1 + 1 / 60.0 + 1e-6);
        hole.Host.Step(10);
        Assert.Same(own, renderer.Sprite);
    }

    [Fact]
    public void The_flash_waits_on_game_time_a_frozen_game_keeps_it_lit()
    {
        var hole = Hole("bumper 8 5");
        var bumper = hole.Only<Bumper>();
        var renderer = bumper.GetComponent<SpriteRenderer>()!;
        hole.Place(hole.At(8, 5) + new Vector2(-1f, 0f));
        hole.Launch(new Vector2(6f, 0f));
        Assert.True(hole.Host.StepUntil(() => renderer.Sprite == bumper.bumping, 30));

        hole.Host.Runtime.Time.TimeScale = 0f;
        // Sixty frames are ten times the length of the flash but add no game time; the eight
        // frames after the thaw make 0.13 seconds, enough for the 0.1 to run out.
        hole.Host.Step(60);
        Assert.Same(bumper.bumping, renderer.Sprite);
        hole.Host.Runtime.Time.TimeScale = 1f;
        hole.Host.Step(8);
        Assert.Same(bumper.temp, renderer.Sprite);
    }

    [Fact]
    public void Shot_straight_at_a_bumper_by_touch_it_comes_straight_back_and_faster_than_off_a_wall()
    {
        var offBumper = Rebound(Hole("bumper 8 5"));
        var offWall = Rebound(new HazardHole(Field.Replace('?', '#'), ""));

        Assert.InRange(offBumper.Length() / offWall.Length(), 1.15f, 1.5f);
        var turn = MathF.Acos(Vector2.Dot(Vector2.Normalize(offBumper), -Vector2.UnitX)) * 180f / MathF.PI;
        Assert.True(turn < 8f, $"the ball came back {turn:F1}° off the straight line");
    }

    // The velocity a few frames after the ball, shot right with two thirds of a full pull, turned back.
    private static Vector2 Rebound(HazardHole hole)
    {
        hole.World.Shoot(Vector2.UnitX, 2f);
        Assert.True(hole.Host.StepUntil(() => hole.Body.Velocity.X < 0f, 300), "the ball never came back");
        // Both rebounds are read equally long after the turn, so their speeds can be compared.
        hole.Host.Step(6);
        return hole.Body.Velocity;
    }

    /// <summary>When each contact with its object began, in game seconds.</summary>
    private sealed class HitTimes : Component
    {
        public List<double> Times { get; } = new();

        protected internal override void OnCollisionEnter(Collision2D collision) => Times.Add(Time.Elapsed);
    }
}
