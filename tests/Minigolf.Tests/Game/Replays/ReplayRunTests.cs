/*
 * Plays holes headless, takes the run the game recorded and has HeadlessReplay play it in a fresh
 * game, expecting the ball to rest on exactly equal positions. Runs come from the shelf when the
 * hole was finished, or from the recorder's RunSoFar when it may not be. The shots are made by
 * PlayTowards, which aims each one at the cup from where the ball lies. Frame counts before resets
 * and shots are uneven, so that runs do not all start at the same moment.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Replays;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Replays;

public class ReplayRunTests
{
    // Hole 3's run begins as "Next hole" brings the ball to it, a while into the scene.
    [Fact]
    public void A_finished_run_is_kept_and_plays_again_to_the_same_rests_and_strokes()
    {
        // Starts on hole 2 so that hole 3 is reached through NextLevel and not by loading the
        // scene.
        var world = new FlowWorld(records => records.SetInt(RecordKeys.LevelPicked, 2));
        world.Host.Step(30);
        PlayInto(world.Host, world.Manager, 2, Vector2.Zero);
        world.Host.Step(77);
        world.Manager.NextLevel();
        world.Host.Step(30);
        // The side step of 0.4 spoils the first putt, so the run holds at least one resting place
        // to compare; the assertion on two strokes guards this.
        PlayInto(world.Host, world.Manager, 3, new Vector2(0f, 0.4f));
        var kept = ReplayShelf.Of(world.Host.Runtime).Best("1.3");
        Assert.NotNull(kept);
        Assert.True(kept!.Strokes >= 2);
        var outcome = HeadlessReplay.Play(kept, _ => world.File);
        Assert.Equal(ReplayVerdict.Reproduced, outcome.Verdict);
        Assert.Equal(kept.Strokes, outcome.Strokes);
        // Shots without a resting place are left out, as outcome.Rests lists only places where the
        // ball stopped.
        Assert.Equal(kept.Shots.Where(s => s.Rest != null).Select(s => s.Rest!.Value), outcome.Rests);

        // A course without the hole, or with the hole changed, plays nothing.
        Assert.Equal(ReplayVerdict.HoleMissing, HeadlessReplay.Play(kept, _ => null).Verdict);
        // Moves the cup one tile to the left and keeps the row's width, so the course still parses
        // but the hole is no longer the recorded one.
        var changed = CourseElements.Parse(FlowWorld.Course.Replace("#S.....O#", "#S....O.#"), "flow.course");
        Assert.Equal("hole 1.3 has changed since this replay was made", HeadlessReplay.Play(kept, _ => changed).Message);
    }

    /// <summary>
    /// Holes whose parts keep time (pikes, cannons, bumpers, a travelling cup, movers), each reset
    /// at an odd moment of the scene so that the run begins with every timed part mid-way: a
    /// fresh game that plays the run's shots sees the ball rest on the very same spots.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 151)]
    [InlineData(3, 5, 377)]
    [InlineData(3, 6, 97)]
    [InlineData(3, 7, 233)]
    [InlineData(3, 13, 419)]
    [InlineData(2, 6, 289)]
    [InlineData(2, 13, 173)]
    public void A_run_begun_mid_scene_on_a_timed_hole_plays_again_exactly(int worldNumber, int hole, int framesBeforeReset)
    {
        var course = HeadlessReplay.LoadWorld(Path.Combine(AppContext.BaseDirectory, "content"), worldNumber)!;
        var host = new HeadlessHost();
        host.Runtime.Records.SetInt(RecordKeys.LevelPicked, hole);
        host.Runtime.Scenes.Register(WorldSceneBuilder.SceneName(worldNumber), scene => WorldSceneBuilder.Build(scene, course, GameAssets.Shared));
        host.Load(WorldSceneBuilder.SceneName(worldNumber));
        host.Step(framesBeforeReset);
        var manager = GameManager.In(host.Scene)!;
        // The reset begins the run anew without reloading the scene, so the frames stepped before
        // it decide where the timed parts stand.
        manager.ResetLevel();
        host.Step(17);
        PlayTowards(host, manager, hole - 1, shots: 3);
        var recorder = manager.GetComponent<RunRecorder>()!;
        var run = recorder.RunSoFar();
        Assert.NotEmpty(run.Shots);
        var outcome = HeadlessReplay.Play(run, _ => course, waitForCup: 60);
        // Three shots may or may not reach the cup, so an unfinished replay is accepted too; the
        // comparison of rests below is the real check.
        Assert.True(outcome.Verdict is ReplayVerdict.Reproduced or ReplayVerdict.NotFinished, outcome.Message);
        Assert.Equal(run.Shots.Where(s => s.Rest != null).Select(s => s.Rest!.Value), outcome.Rests);
    }

    [Fact]
    public void A_run_on_a_layout_of_rooms_is_kept_under_its_seed_and_plays_again_exactly()
    {
        var rooms = new Minigolf.Tests.Game.Rooms.RoomsGame(7);
        Assert.True(rooms.Settle());
        rooms.Host.Step(100);
        PlayTowards(rooms.Host, rooms.Manager, 0, shots: 3);
        var run = rooms.Manager.GetComponent<RunRecorder>()!.RunSoFar();
        Assert.Equal(3, run.Shots.Count);
        Assert.Equal(ReplayHoles.Rooms(7), run.Hole);
        Assert.Null(run.Course);
        // The run passes through its text form first. The course lookup gives null because a rooms
        // run carries no course: its hole name, made from seed 7, is enough to build the layout
        // again.
        var outcome = HeadlessReplay.Play(ReplayFile.Parse(ReplayFile.Write(run), "rooms.replay"), _ => null, waitForCup: 60);
        Assert.True(outcome.Verdict is ReplayVerdict.Reproduced or ReplayVerdict.NotFinished, outcome.Message);
        Assert.Equal(run.Shots.Where(s => s.Rest != null).Select(s => s.Rest!.Value), outcome.Rests);
    }

    // Putts at the cup, the first one off by the given side step, until the ball drops.
    internal static void PlayInto(HeadlessHost host, GameManager manager, int hole, Vector2 firstOff)
    {
        // Holes count from 1 and listLevels from 0. Six shots are the limit, and a ball still
        // active after them fails the test.
        PlayTowards(host, manager, hole - 1, 6, firstOff);
        Assert.False(manager.ball!.ActiveSelf, "the ball did not go in");
    }

    /// <summary>
    /// Plays up to the given number of shots and stops early once the ball is inactive, that is, in
    /// the cup. The cup's position is read once, before the first shot, so on a hole with a
    /// travelling cup later shots aim at where it stood then.
    /// </summary>
    private static void PlayTowards(HeadlessHost host, GameManager manager, int index, int shots, Vector2 firstOff = default)
    {
        var ball = manager.ball!;
        var rules = ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
        var cup = manager.listLevels[index].Transform.Find(ObjectNames.Cup)!.Position;
        for (var shot = 0; shot < shots && ball.ActiveSelf; shot++)
        {
            var at = ball.Transform.Position;
            var to = new Vector2(cup.X - at.X, cup.Y - at.Y) + (shot == 0 ? firstOff : Vector2.Zero);
            if (manager.nbStrokeLeft <= 0) manager.WatchAnAd();
            // Waits 3, 14, then 25 frames and so on, so that each shot meets timed parts at a
            // different point.
            host.Step(11 * shot + 3);
            // The pull grows with the distance: a cup 5 units away gets 0.5 + 1.5 = 2, and from
            // about 8.3 units on it is held at 3.
            BallShots.Shoot(host, Vector2.Normalize(to), MathF.Min(3f, 0.5f + to.Length() * 0.3f));
            // Waits for the drop or for the ball to settle, since the next aim is taken from its
            // resting place.
            host.StepUntil(() => !ball.ActiveSelf || rules.Settled, 3000);
        }
    }
}
