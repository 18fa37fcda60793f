/*
 * Tests the course of play that GameManager runs: picking the first hole, counting strokes,
 * finishing, resetting, going on to the next hole and running out of strokes. FlowWorld builds a
 * headless three-hole world, and the tests drive it by real shots or by calling the manager
 * directly, with CountStrokes adding strokes without a shot. The steps between calls matter, since
 * the ball's drop into the cup and the camera glide take several frames. Results are read from
 * labels, panels, records and positions.
 */
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Tests.Game.HolePlay;

public class GameManagerTests
{
    /// <summary>
    /// Drops Z, so places are compared on the plane of the course whatever depth the ball, camera
    /// or hole has.
    /// </summary>
    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void A_picked_hole_puts_ball_and_camera_on_it_at_once_and_the_pick_is_used_up()
    {
        var world = new FlowWorld(records => records.SetInt(RecordKeys.LevelPicked, 3));
        // currentLevel counts from 0 while picks and hole numbers count from 1, so pick 3 gives 2.
        Assert.Equal(2, world.Manager.currentLevel);
        Assert.Equal(Xy(world.Start(3)), Xy(world.BallPosition));
        Assert.Equal(Xy(world.Hole(3).Transform.Position), Xy(world.Camera.Position));
        Assert.Equal(("1.3", "Par 4", "7"), (world.Label(ObjectNames.HoleName), world.Label(ObjectNames.Par), world.Label("StrokesLeft")));
        Assert.False(world.Host.Runtime.Records.HasKey(RecordKeys.LevelPicked));
    }

    /// <summary>
    /// 0 and 4 lie just outside the valid picks 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_pick_that_is_no_hole_of_the_world_starts_at_hole_1_with_one_log_line(int picked)
    {
        var world = new FlowWorld(records => records.SetInt(RecordKeys.LevelPicked, picked));
        Assert.Equal(0, world.Manager.currentLevel);
        Assert.Equal(Xy(world.Start(1)), Xy(world.BallPosition));
        Assert.Single(world.Host.Log.Lines, l => l.Contains($"LevelPicked {picked}"));
    }

    [Fact]
    public void Without_a_pick_the_world_shows_hole_1_where_the_scene_put_ball_and_camera()
    {
        var world = new FlowWorld();
        Assert.Equal(("1.1", "Par 3", "5"), (world.Label(ObjectNames.HoleName), world.Label(ObjectNames.Par), world.Label("StrokesLeft")));
        Assert.Equal(Xy(world.Start(1)), Xy(world.BallPosition));
    }

    [Fact]
    public void A_set_up_once_the_scene_has_started_is_refused_and_leaves_play_as_it_was()
    {
        var world = new FlowWorld();
        var e = Assert.Throws<InvalidOperationException>(() => world.Manager.SetUp(new GameManagerSetup()));
        Assert.Contains("before its scene starts", e.Message);
        Assert.Equal((3, "5"), (world.Manager.listLevels.Count, world.Manager.textStrokeLeft!.Text));
    }

    /// <summary>
    /// Hole 1 has par 3: 1 stroke is named as a hole in one rather than by its distance from par, 2
    /// is one under, 5 is two over. Confetti comes as a right and a left piece, hence 2 or 0.
    /// </summary>
    [Theory]
    [InlineData(1, "HOLE IN ONE", 2)]
    [InlineData(2, "Birdie", 2)]
    [InlineData(3, "PAR", 0)]
    [InlineData(5, "Double Bogey", 0)]
    public void A_finish_shows_its_score_name_and_throws_confetti_under_par_or_in_one(int strokes, string name, int confetti)
    {
        var world = new FlowWorld();
        world.Manager.CountStrokes(strokes);
        world.Finish();
        Assert.False(world.Ball.ActiveSelf);
        Assert.True(world.Manager.panelWinLevel!.ActiveSelf);
        Assert.Equal(name, world.Label("ScoreText"));
        Assert.Equal(confetti, world.ConfettiUnder(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_win_panel_says_when_the_gem_came_home(bool carried)
    {
        // Adds a gem line after the end of hole 1, for column 7 of row 2; the replaced text occurs
        // once in the course, so the other holes get no gem.
        var world = new FlowWorld(course: FlowWorld.Course.Replace("end\nhole 2", "end\ngem 7 2\nhole 2"));
        if (carried) world.Manager.GotGem(world.Hole(1).GetComponent<HoleScript>()!.gem!.GetComponent<GemScript>()!);
        world.Finish();
        Assert.Equal(carried, world.Host.Scene.Find(GameManager.GemBroughtHomeMark) != null);
        Assert.Equal(carried, world.Host.Runtime.Records.HasKey(RecordKeys.Gem("1.1")));
    }

    [Fact]
    public void The_ball_drops_into_the_cup_before_the_win_panel_shows_and_a_reset_meanwhile_shows_none()
    {
        var world = new FlowWorld(records => records.SetInt("LevelPicked", 2));
        world.Shoot(Vector2.UnitX, 1.5f);
        Assert.True(world.Host.StepUntil(() => !world.Ball.ActiveSelf, 300), "the ball did not reach the cup");
        // The finish is saved at once; only the panel waits for the ball to drop in.
        Assert.Equal(1, world.Host.Runtime.Records.GetInt("1.2", 99));
        Assert.False(world.Manager.panelWinLevel!.ActiveSelf);
        var drop = world.Host.Scene.Find("BallDrop")!.Transform;
        var cup = world.Hole(2).Transform.Find("Cup")!.Position;
        // Ten frames in, the ball is still dropping; the panel must then follow within 20 more.
        world.Host.Step(10);
        Assert.False(world.Manager.panelWinLevel.ActiveSelf);
        Assert.True(Vector2.Distance(Xy(drop.Position), Xy(cup)) < 0.05f && drop.LocalScale.X < 1f, $"the ball at {drop.Position} is not dropping into the cup at {cup}");
        Assert.True(world.Host.StepUntil(() => world.Manager.panelWinLevel.ActiveSelf, 20), "the win panel did not show");
        Assert.Null(world.Host.Scene.Find("BallDrop"));

        world.Manager.ResetLevel();
        // One stroke makes this a hole in one, which earns confetti, so the final count of 0 shows
        // that the reset left none behind.
        world.Manager.CountStrokes(1);
        world.Manager.HoleFinished();
        world.Host.Step(5);
        world.Manager.ResetLevel();
        // The drop above took at most 30 frames, so after 60 a panel still waiting for it would
        // have opened.
        world.Host.Step(60);
        Assert.False(world.Manager.panelWinLevel.ActiveSelf);
        Assert.True(world.Ball.ActiveSelf);
        Assert.Equal(0, world.ConfettiUnder(2));
    }

    [Fact]
    public void A_reset_while_the_win_panel_shows_replays_the_hole_and_keeps_the_record()
    {
        var world = new FlowWorld();
        world.Manager.CountStrokes(1);
        world.Finish();
        world.Host.Step();
        world.Manager.ResetLevel();
        world.Host.Step();
        Assert.False(world.Manager.panelWinLevel!.ActiveSelf);
        Assert.True(world.Ball.ActiveSelf);
        Assert.Equal(Xy(world.Start(1)), Xy(world.BallPosition));
        Assert.Equal(0, world.ConfettiUnder(1));
        Assert.Equal(1f, world.Host.Runtime.Time.TimeScale);
        // 99 is the fallback for a missing key, so reading 1 shows that the saved finish survived
        // the reset.
        Assert.Equal(1, world.Host.Runtime.Records.GetInt("1.1", 99));
    }

    [Fact]
    public void Going_on_moves_the_ball_at_once_and_glides_the_camera_which_restarts_from_where_it_is()
    {
        var world = new FlowWorld();
        // NextLevel follows with no step between, so going on must work before the win panel has
        // shown.
        world.Manager.HoleFinished();
        world.Manager.NextLevel();
        Assert.Equal(Xy(world.Start(2)), Xy(world.BallPosition));
        Assert.True(world.Ball.ActiveSelf);
        Assert.Equal(("1.2", "4", 0), (world.Label(ObjectNames.HoleName), world.Label("StrokesLeft"), world.Manager.nbShot));
        world.Host.Step(10);
        var midGlide = world.Camera.Position;
        Assert.NotEqual(Xy(world.Hole(2).Transform.Position), Xy(midGlide));
        var velocity = world.Manager.camVelocity;
        Assert.NotEqual(Vector3.Zero, velocity);

        // Finishing hole 2 while the camera is still on its way there makes the second glide start
        // in the middle of the first.
        world.Manager.HoleFinished();
        world.Manager.NextLevel();
        // The new glide's first step runs at once, from where the camera was, with the speed it had.
        Assert.InRange(world.Camera.Position.X, midGlide.X, midGlide.X + 2f);
        Assert.True(world.Host.StepUntil(() => Vector2.Distance(Xy(world.Camera.Position), Xy(world.Hole(3).Transform.Position)) < 0.01f, 600),
            "the glide never arrived: a shake during a glide must not hold it back");
    }

    [Fact]
    public void Going_on_after_the_last_hole_opens_the_scorecard_and_moves_nothing_and_without_records_leaves_at_once()
    {
        var world = new FlowWorld(records => records.SetInt(RecordKeys.LevelPicked, 3));
        var ballAt = world.BallPosition;
        world.Manager.HoleFinished();
        world.Manager.NextLevel();
        world.Host.Step();
        Assert.Equal(ballAt, world.BallPosition);
        Assert.Equal(("SP_1", 2), (world.Host.Scene.Name, world.Manager.currentLevel));
        Assert.True(world.Manager.GetComponent<WorldCard>()!.Showing);

        // In play without records, going on after the last hole loads the scene named in
        // PlayWithoutRecords.
        var tried = new FlowWorld(records => records.SetInt("LevelPicked", 3));
        tried.Manager.PlayWithoutRecords("MainMenu", "Design 1");
        tried.Manager.HoleFinished();
        tried.Manager.NextLevel();
        tried.Host.Step();
        Assert.Equal("MainMenu", tried.Host.Scene.Name);
    }

    [Fact]
    public void The_first_stroke_into_water_costs_nothing_and_the_ball_is_back_on_the_start()
    {
        var world = new FlowWorld();
        world.Shoot(Vector2.UnitX, 0.5f);
        Assert.Equal(1, world.Manager.nbShot);
        // The shot count goes from 1 back to 0 when the water takes the ball: the stroke is given
        // back, which leaves all 5.
        Assert.True(world.Host.StepUntil(() => world.Manager.nbShot == 0, 300), "the ball never reached the water");
        Assert.Equal(5, world.Manager.nbStrokeLeft);
        Assert.NotNull(world.Host.Scene.Find("Splash(Clone)"));
        world.Host.Step();
        Assert.Equal(Xy(world.Start(1)), Xy(world.BallPosition));
    }

    [Fact]
    public void Water_with_no_stroke_left_opens_the_fail_panel_and_a_refill_keeps_the_count()
    {
        var world = new FlowWorld();
        // Four counted strokes and one real shot use up the 5 of hole 1, so the water finds no
        // stroke left and, unlike a first stroke, this one is not given back.
        world.Manager.CountStrokes(4);
        world.Shoot(Vector2.UnitX, 0.5f);
        Assert.True(world.Host.StepUntil(() => world.FailPanelOpen, 300), "the fail panel did not open");
        Assert.Equal(5, world.Manager.nbShot);

        // A plain reset does not close the fail panel; the refill further down does.
        world.Manager.ResetLevel();
        Assert.True(world.FailPanelOpen);

        // The reset put the count back to 0, so five strokes are counted again to give the refill
        // something to keep: it ends with 5 taken and 5 left, the ball unmoved.
        world.Manager.CountStrokes(5);
        var ballAt = world.BallPosition;
        world.Manager.WatchAnAd();
        world.Host.Step();
        Assert.False(world.Manager.panelFailBox!.GetComponent<Minigolf.Engine.Animation.Animator>()!.GetBool(GameManager.FailPanelOpenBool));
        Assert.Equal((5, 5), (world.Manager.nbShot, world.Manager.nbStrokeLeft));
        Assert.Equal(ballAt, world.BallPosition);
    }

    [Fact]
    public void Strokes_run_out_after_the_ball_rests_and_the_reset_button_starts_the_hole_again()
    {
        var world = new FlowWorld(records => records.SetInt(RecordKeys.LevelPicked, 2));
        for (var shot = 0; shot < 4; shot++)
        {
            // Checked before each of the 4 shots, so the panel may open just after the last.
            // Shooting left, away from the cup, keeps the ball from finishing the hole.
            Assert.False(world.FailPanelOpen);
            world.Shoot(-Vector2.UnitX, 0.3f);
            world.Roll();
        }
        Assert.True(world.FailPanelOpen);
        Assert.Equal("0", world.Label("StrokesLeft"));

        world.Manager.ResetButton();
        world.Host.Step(30);
        Assert.Equal((0, 4), (world.Manager.nbShot, world.Manager.nbStrokeLeft));
        Assert.Equal(Xy(world.Start(2)), Xy(world.BallPosition));
    }

    /// <summary>
    /// The key is the part before _Hole, kept as text so that 1.10 stays apart from 1.1; a name
    /// without a world number gives world 0.
    /// </summary>
    [Theory]
    [InlineData("3.12_Hole", "3.12", 3)]
    [InlineData("1.10_Hole", "1.10", 1)]
    [InlineData("Practice", "Practice", 0)]
    public void Hole_keys_come_from_object_names(string objectName, string key, int world)
    {
        Assert.Equal(key, HoleKey.FromObjectName(objectName));
        Assert.Equal(world, HoleKey.World(key));
    }
}
