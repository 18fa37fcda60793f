/*
 * Follows a gem from pickup to the records: carried by the ball, put back after a mishap or a
 * reset, and written once the hole is finished. The tests build a one-hole RecordsWorld, roll the
 * ball over the gem with a chosen velocity, and read the manager's gemGetting flag together with
 * the gem's position, sprite and collider. Most call HoleFinished directly instead of playing into
 * the cup, then step a few frames before reading the records.
 */
using Minigolf.Engine.Physics;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Records;

public class GemTests
{
    /// <summary>Fast enough to roll from the start over the gem and on to the hazard tile, slow enough to stop there.</summary>
    private static readonly Vector2 ThroughGemToHazard = new(6.5f, 0f);

    [Theory]
    [InlineData('~', 0)]
    [InlineData('~', 1)]
    [InlineData('x', 0)]
    [InlineData('t', 2)]
    public void A_gem_carried_into_water_a_pit_or_a_trap_goes_back_to_its_place_and_a_finish_then_brings_nothing_home(char hazard, int strokesBefore)
    {
        var world = new RecordsWorld(RecordsWorld.OneHole(gem: true, hazard: hazard), signedIn: true);
        var gem = world.Gem;
        var start = gem.Transform.LocalPosition;
        // Sets the strokes already taken, as water treats the first stroke differently from later
        // ones.
        world.Manager.CountStrokes(strokesBefore);

        world.Shoot(ThroughGemToHazard);

        Assert.False(world.Manager.gemGetting);
        Assert.False(gem.getting);
        Assert.Equal(start, gem.Transform.LocalPosition);
        // Water on the first stroke resets the whole hole; any other mishap only takes the gem back.
        Assert.Equal(hazard == '~' && strokesBefore == 0 ? 0 : strokesBefore + 1, world.Manager.nbShot);

        world.Manager.HoleFinished();
        world.Host.Step(3);
        // The finish itself is recorded under 1.1, so the missing gem key is due to the lost gem
        // and not to a finish that never counted.
        Assert.False(world.Records.HasKey(RecordKeys.Gem("1.1")));
        Assert.True(world.Records.HasKey("1.1"));
    }

    [Fact]
    public void A_reset_of_the_hole_puts_a_carried_gem_back_where_it_can_be_picked_up_again()
    {
        var world = new RecordsWorld(RecordsWorld.OneHole(gem: true), signedIn: true);
        var start = world.Gem.Transform.LocalPosition;

        world.Shoot(new Vector2(3f, 0f));
        Assert.True(world.Manager.gemGetting);
        // A carried gem is parked at this fixed place, so its starting place has to be remembered
        // for the way back.
        Assert.Equal(new Vector3(0f, -6f, 0f), world.Gem.Transform.LocalPosition);
        // Carried, it is out of sight and out of reach.
        Assert.False(world.Gem.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(world.Gem.GetComponent<Minigolf.Engine.Physics.Collider2D>()!.Enabled);

        world.Manager.ResetLevel();
        Assert.False(world.Manager.gemGetting);
        Assert.Equal(start, world.Gem.Transform.LocalPosition);
        Assert.True(world.Gem.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(world.Gem.GetComponent<Minigolf.Engine.Physics.Collider2D>()!.Enabled);

        // Picking it up a second time works only if the reset restored both the place and the
        // collider.
        world.Shoot(new Vector2(3f, 0f));
        world.Manager.HoleFinished();
        world.Host.Step(3);
        Assert.Equal(RecordValues.GemGot, world.Records.GetString(RecordKeys.Gem("1.1")));
    }

    [Fact]
    public void A_gem_brought_home_before_shows_dimmed_and_can_be_brought_home_again()
    {
        // The gem is recorded before the hole is built, but its achievement mark is not.
        var world = new RecordsWorld(RecordsWorld.OneHole(gem: true), signedIn: true, before: r => r.SetString(RecordKeys.Gem("1.1"), RecordValues.GemGot));
        var sprite = world.Gem.GetComponent<SpriteRenderer>()!;
        Assert.Equal(0.6f, sprite.Color.A);

        world.Shoot(new Vector2(3f, 0f));
        world.Manager.HoleFinished();
        world.Host.Step(3);

        Assert.Equal(RecordValues.GemGot, world.Records.GetString(RecordKeys.Gem("1.1")));
        // The first-gem report hangs on the achievement mark, not on the gem record, so a gem
        // already recorded still triggers it.
        Assert.Contains($"progress {GameServiceIds.achievement_beginner_gems_collector} 100", world.Reports.Reports);
        Assert.Contains("yeay - first gem collected", world.Log);
    }

    [Fact]
    public void A_gem_that_was_never_brought_home_shows_in_full_and_one_with_no_speed_stays_put()
    {
        var world = new RecordsWorld(RecordsWorld.OneHole(gem: true));
        var start = world.Gem.Transform.LocalPosition;
        // Thirty frames give a gem that moved by itself time to show it.
        world.Host.Step(30);

        Assert.Equal(1f, world.Gem.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(start, world.Gem.Transform.LocalPosition);
    }

    [Fact]
    public void A_ball_flying_from_a_slope_picks_up_the_gem_it_passes_over_and_presses_no_button_on_the_way()
    {
        // The slope lies just after the start, and behind it come the button at column 6 and the
        // gem at column 8, all in the ball's path. The gem has speed 0, so it waits where the ball
        // passes.
        var world = new RecordsWorld("""
            world 1 Test
            hole 1
            par 3
            strokes 6
            layout
            #########################
            #.......................#
            #S.>....................#
            #.......................#
            #......................O#
            #########################
            end
            gem 8 3 speed 0
            button 6 3
            door 24 2
            """);
        var button = world.Hole.GetComponentInChildren<Minigolf.Game.Hazards.ButtonPress>(includeInactive: true)!;
        // The shot is made by hand: the stroke is counted and the ball told it was shot before the
        // velocity is set.
        world.Manager.AddOneCurrentShot();
        world.Ball.JustShotF();
        world.Manager.ball!.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(9f, 0f);

        // Ends at the pickup or when the ball rests, whichever is first; the next check tells the
        // two apart.
        Assert.True(world.Host.StepUntil(() => world.Manager.gemGetting || world.Ball.checkGM, 600), "the ball never came to rest");
        Assert.True(world.Manager.gemGetting, "the ball flew over the gem and left it");
        // The height is read in the very frame of the pickup, which shows that the ball was in the
        // air and had not rolled over the gem.
        Assert.True(world.Ball.altitude > 1f, $"the ball was down at altitude {world.Ball.altitude} as it took the gem");
        // The ball runs on until it rests, so that a press after the landing would be noticed too.
        Assert.True(world.Host.StepUntil(() => world.Ball.checkGM, 1200));
        Assert.False(button.pressed);
    }
}
