/*
 * Tests thin ice that cracks when something enters it, turns to water when its crack time is up
 * and becomes whole again on a reset. The helpers build a hole with one two-tile patch, place the
 * ball on it and wait for the animator state Cracking; the tests then step the host by frames and
 * read IsBroken, the tile sprites, the drag and the ball's position. Hole must run first, since it
 * also sets where a fallen ball returns to.
 */
using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Hazards;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Hazards;

public class IceCrackTests
{
    // A patch of thin ice two tiles wide, three tiles right of the start.
    private const string Pond = """
        #############
        #...........#
        #.S.........#
        #...........#
        #..........O#
        #############
        """;

    /// <summary>
    /// Centre of the patch: it covers columns 6 and 7 of row 3, so x is 6.5.
    /// </summary>
    private static readonly Vector2 Patch = new(6.5f, 3f);

    private static HazardHole Hole()
    {
        var hole = new HazardHole(Pond, "crack 6 3 size 2x1");
        // Where the ball goes back to after a fall: the start, as after a shot from there.
        hole.Rules.JustShotF();
        return hole;
    }

    private static Animator Machine(HazardHole hole) => hole.Only<IceCrack>().GetComponent<Animator>()!;

    /// <summary>
    /// Gives the ice up to 5 frames to notice the ball and returns in the first frame where the
    /// state is Cracking, so callers can time from there.
    /// </summary>
    private static void CrackUnderTheBall(HazardHole hole)
    {
        hole.Place(hole.At(Patch.X, Patch.Y));
        Assert.True(hole.Host.StepUntil(() => Machine(hole).IsInState("Cracking"), 5), "the ice did not crack under the ball");
    }

    private static Sprite[] Tiles(HazardHole hole) => hole.All<SpriteRenderer>().Where(r => r.GameObject.Name.StartsWith("Cell")).Select(r => r.Sprite!).ToArray();

    [Fact]
    public void Rolled_onto_the_ice_cracks_and_a_second_later_is_water_with_the_ball_still_on_it_falling_in()
    {
        var hole = Hole();
        var crack = hole.Only<IceCrack>();
        var ice = ThinIceSprites.Of(WorldArt.For(1));
        Assert.All(Tiles(hole), s => Assert.Same(ice.Whole, s));

        CrackUnderTheBall(hole);
        var cracked = hole.Now;
        hole.Host.Step(30);
        Assert.False(crack.IsBroken);
        Assert.All(Tiles(hole), s => Assert.Contains(s, ice.Cracking));

        Assert.True(hole.Host.StepUntil(() => crack.IsBroken, 120));
        // The lower bound forgives rounding in the clock; the upper one allows two frames of 1/60
        // second, as the break is seen on whole frames.
        Assert.InRange(hole.Now - cracked, IceCrackAnimations.CrackTime - 1e-6, IceCrackAnimations.CrackTime + 2 / 60.0);
        Assert.All(Tiles(hole), s => Assert.Same(WorldArt.For(1).Water, s));
        hole.Host.Step(2);
        Assert.Equal(hole.At(3f, 3f), hole.Body.Position);
    }

    [Fact]
    public void A_ball_that_fell_through_the_ice_is_put_back_with_the_ground_drag_not_the_ice()
    {
        var hole = Hole();
        CrackUnderTheBall(hole);
        hole.Host.Step(3);
        // Proves that the ball did take the ice's drag of 0.5; without this the last check would
        // pass even if nothing had to be restored.
        Assert.Equal(0.5f, hole.Body.LinearDrag);
        Assert.True(hole.Host.StepUntil(() => hole.Only<IceCrack>().IsBroken, 120));
        hole.Host.Step(3);

        Assert.Equal(hole.At(3f, 3f), hole.Body.Position);
        Assert.Equal(WorldSettings.BallDrag, hole.Body.LinearDrag);
    }

    public static TheoryData<string, bool, float, bool> Entries => new()
    {
        // case, whether the ball itself enters (else something else does, the ball resting at the start), the ball's altitude, cracks
        { "the ball rolling on", true, 0f, true },
        { "the ball in the air", true, 0.5f, false },
        { "something else, the ball on the ground", false, 0f, true },
        { "something else, the ball in the air", false, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Whatever_enters_cracks_the_ice_only_while_the_ball_is_on_the_ground(string name, bool ball, float altitude, bool cracks)
    {
        var hole = Hole();
        // The altitude set below is the ball's in both cases: a probe on the ice leaves it whole
        // while the ball, elsewhere, is at 0.5.
        if (ball) hole.Place(hole.At(Patch.X, Patch.Y));
        else hole.Probe(hole.At(Patch.X, Patch.Y));
        hole.Rules.altitude = altitude;
        // 90 frames are a second and a half, longer than the crack takes, so ice not broken by now
        // did not start to crack.
        hole.Host.Step(90);
        Assert.True(cracks == hole.Only<IceCrack>().IsBroken, name);

        if (cracks) return;
        // Landing on the ice is no new entry: it stays whole.
        hole.Rules.altitude = 0f;
        hole.Host.Step(120);
        Assert.False(hole.Only<IceCrack>().IsBroken, name);
        Assert.True(Machine(hole).IsInState("Whole"), name);
    }

    [Fact]
    public void Broken_ice_entered_again_stays_water_and_leaves_no_routine_waiting()
    {
        var hole = Hole();
        CrackUnderTheBall(hole);
        Assert.True(hole.Host.StepUntil(() => hole.Only<IceCrack>().IsBroken, 120));
        // Three seconds let routines from the fall end, so the count taken next is a steady
        // baseline.
        hole.Host.Step(180);
        var routines = hole.Host.Runtime.Routines.Count;

        hole.Probe(hole.At(Patch.X, Patch.Y));
        hole.Host.Step(2);
        // The new entry does start one routine; the count 90 frames later shows that it ended by
        // itself.
        Assert.Equal(routines + 1, hole.Host.Runtime.Routines.Count);
        Assert.True(hole.Only<IceCrack>().IsBroken);
        hole.Host.Step(90);
        Assert.True(hole.Only<IceCrack>().IsBroken);
        Assert.Equal(routines, hole.Host.Runtime.Routines.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hole_reset_while_cracking_or_broken_gives_whole_ice_that_stays_whole(bool broken)
    {
        var hole = Hole();
        var crack = hole.Only<IceCrack>();
        CrackUnderTheBall(hole);
        if (broken) Assert.True(hole.Host.StepUntil(() => crack.IsBroken, 120));
        else hole.Host.Step(30);

        hole.Manager.ResetLevel();
        hole.Host.Step();
        Assert.False(crack.IsBroken);
        Assert.Equal(Tags.Ice, crack.GameObject.Tag);
        Assert.True(Machine(hole).IsInState("Whole"));
        Assert.All(Tiles(hole), s => Assert.Same(ThinIceSprites.Of(WorldArt.For(1)).Whole, s));

        // Two seconds exceed the crack time, so a countdown that outlived the reset would break
        // the ice here.
        hole.Host.Step(120);
        Assert.False(crack.IsBroken);
    }

    [Fact]
    public void Cracking_waits_on_game_time_a_frozen_game_holds_it()
    {
        var hole = Hole();
        var crack = hole.Only<IceCrack>();
        CrackUnderTheBall(hole);
        hole.Host.Step(20);
        var time = Machine(hole).GetCurrentStateNormalizedTime();

        hole.Host.Runtime.Time.TimeScale = 0f;
        // 120 frozen frames would be more than enough to finish the crack if it counted frames
        // rather than game time.
        hole.Host.Step(120);
        Assert.False(crack.IsBroken);
        Assert.Equal(time, Machine(hole).GetCurrentStateNormalizedTime());
        hole.Host.Runtime.Time.TimeScale = 1f;
        Assert.True(hole.Host.StepUntil(() => crack.IsBroken, 60));
    }
}
