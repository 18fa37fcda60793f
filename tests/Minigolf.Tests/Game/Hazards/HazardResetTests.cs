/*
 * Checks what a level reset and a stopped clock do to a hole where a mover, a moving cup, a
 * launcher and pikes are all running. Both tests step to 1.2 seconds, take a snapshot of the
 * hazards, act, and compare a second snapshot with the first by record equality. The moment
 * matters, because the launch and pikes timings are chosen around it.
 */
using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Game.Hazards;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Hazards;

/// <summary>A hole with every moving and timed hazard at once, caught in the middle of what each does.</summary>
public class HazardResetTests
{
    private const string Room = """
        #############
        #S..........#
        #...........#
        #...........#
        #.........O.#
        #..~~.......#
        #############
        """;

    /// <summary>
    /// At 1.2 seconds these timings leave the pikes up (they rise at 0.5 and sink at 1.5) and one
    /// fireball in flight (launched at 0.2, the next due at 2.2).
    /// </summary>
    private static readonly string[] Hazards =
    [
        "mover 3 4 path 8,4 speed 1",
        "cup path 11,2 7,2 speed 1",
        "launcher 1 3 dir right start 0.2 delay 2 speed 2",
        "pikes 7 6 size 2x1 start 0.5 delay 1",
    ];

    /// <summary>Where everything stands, and what each is doing (fireballs and decorations in words, so that records compare them).</summary>
    private sealed record Snapshot(Vector3 Mover, int MoverAim, Vector3 Cup, int CupAim, string FireBalls, bool PikesUp, string Launcher, string Decorations);

    private static Snapshot Take(HazardHole hole)
    {
        var mover = hole.Only<MovingObstacle>();
        var cup = hole.Only<MovingHole>();
        return new Snapshot(
            mover.Transform.Position, mover.ChildTarget, cup.Transform.Position, cup.CurrentTarget,
            string.Join(" ", hole.All<FireBall>().ConvertAll(f => f.Transform.Position)), hole.Only<Pikes>().IsRaised,
            hole.Only<Launcher>().GetComponent<Animator>()!.CurrentStateName,
            string.Join(" ", hole.All<DetailScript>().ConvertAll(d => d.nextSplash)));
    }

    [Fact]
    public void A_reset_puts_a_cup_half_way_back_on_its_tile_and_leaves_blocks_launchers_fireballs_and_pikes_as_they_are()
    {
        var hole = new HazardHole(Room, Hazards);
        hole.Host.StepUntil(() => hole.Now >= 1.2);
        var before = Take(hole);
        Assert.Single(hole.All<FireBall>());
        Assert.True(before.PikesUp);
        Assert.NotEqual(new Vector3(hole.At(11, 5), 0f), before.Cup);

        hole.World.Manager.ResetLevel();
        var after = Take(hole);
        HazardHole.On(hole.At(11, 5), after.Cup);
        Assert.Equal(before.CupAim, after.CupAim);
        // Copying the new cup position into the old snapshot leaves the cup out of the comparison,
        // so a change to another field by the reset fails here.
        Assert.Equal(before with { Cup = after.Cup }, after);

        // The launcher keeps its rhythm: the next fireball leaves two seconds after the first.
        var launches = hole.LaunchesDuring(2 * HazardHole.FramesPerSecond);
        Assert.InRange(Assert.Single(launches), 2.2 + LauncherAnimations.LaunchMoment, 2.2 + LauncherAnimations.LaunchMoment + 3 * HazardHole.Frame);
    }

    [Fact]
    public void A_time_scale_of_0_holds_every_hazard_and_decoration_where_it_is()
    {
        var hole = new HazardHole(Room, Hazards);
        hole.Host.StepUntil(() => hole.Now >= 1.2);
        var before = Take(hole);
        hole.Host.Runtime.Time.TimeScale = 0f;
        hole.Seconds(5f);
        Assert.Equal(before, Take(hole));
        // The launcher fires every 2 seconds, so a 3 second window would catch a launch if its
        // delay still ran.
        Assert.Empty(hole.LaunchesDuring(3 * HazardHole.FramesPerSecond));

        hole.Host.Runtime.Time.TimeScale = 1f;
        hole.Seconds(0.5f);
        Assert.NotEqual(before.Mover, Take(hole).Mover);
    }
}
