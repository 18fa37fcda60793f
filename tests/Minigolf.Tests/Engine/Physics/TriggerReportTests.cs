/*
 * Tests when colliders report enter, stay and exit for triggers, and between which pairs. Each
 * test builds a small scene through PhysicsStage, hangs a ReportLog on the objects of interest and
 * steps the physics. Taking a log gives the reports since the last take and empties it, so a test
 * that reads after each step sees that step alone. Between steps the tests move, resize, disable,
 * destroy or relayer a collider, and the next step must bring the reports in line with the change.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Physics;

public class TriggerReportTests
{
    /// <summary>
    /// Ball and zone are assigned inside the Build callback, so they may be used only after it
    /// returns. The logs are added before any step, so the first contact is recorded. The zone
    /// spans x from 0.8 to 1.2.
    /// </summary>
    private static (PhysicsStage Stage, Rigidbody2D Ball, BoxCollider2D Zone, ReportLog BallLog, ReportLog ZoneLog) BallAndZone(
        Vector2 ballAt, Vector2 velocity)
    {
        Rigidbody2D ball = null!;
        BoxCollider2D zone = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, ballAt, velocity);
            zone = PhysicsStage.Box(scene, "Zone", new Vector2(1f, 0f), new Vector2(0.4f, 1f), trigger: true);
        });
        return (stage, ball, zone, ball.GameObject.AddComponent<ReportLog>(), zone.GameObject.AddComponent<ReportLog>());
    }

    [Fact]
    public void A_ball_rolling_through_a_zone_gets_enter_then_a_stay_every_step_then_exit()
    {
        var (stage, _, _, ballLog, zoneLog) = BallAndZone(Vector2.Zero, new Vector2(5f, 0f));
        var ballSide = new List<string>();
        var zoneSide = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            // Both logs are emptied after every step, so entry i of each list holds the reports of
            // step i alone.
            stage.Step();
            ballSide.Add(ballLog.Take());
            zoneSide.Add(zoneLog.Take());
        }

        // Steps without a report are empty strings, so these two find the ends of the contact. The
        // slice between them keeps empty entries, and a step with a missing stay would show up.
        var first = ballSide.FindIndex(s => s != "");
        var last = ballSide.FindLastIndex(s => s != "");
        Assert.Equal("enter Zone", ballSide[first]);
        Assert.Equal("exit Zone", ballSide[last]);
        // 0.1 per step across a zone 0.4 wide with a ball 0.3 across: 7 steps of overlap.
        Assert.Equal(Enumerable.Repeat("stay Zone", 6), ballSide.Skip(first + 1).Take(last - first - 1));
        // Both sides must hear the same event in the same step, differing only in the name of the
        // other object.
        Assert.Equal(ballSide.Select(s => s.Replace("Zone", "Ball")), zoneSide);
    }

    [Fact]
    public void A_ball_at_rest_on_a_zone_gets_a_stay_on_every_step()
    {
        // The ball has no velocity, so the stays must not depend on movement.
        var (stage, _, _, ballLog, _) = BallAndZone(new Vector2(1f, 0f), Vector2.Zero);

        Assert.Equal("enter Zone", stage.StepAndRead(ballLog));
        for (var i = 0; i < 5; i++) Assert.Equal("stay Zone", stage.StepAndRead(ballLog));
    }

    [Fact]
    public void Disabling_a_zone_under_the_ball_reports_exit_once_and_enabling_it_again_reports_enter()
    {
        var (stage, _, zone, ballLog, zoneLog) = BallAndZone(new Vector2(1f, 0f), Vector2.Zero);
        // Two steps bring the enter and one stay; both logs are emptied so that what follows comes
        // from the disabling alone.
        stage.Step(2);
        ballLog.Take();
        zoneLog.Take();

        zone.Enabled = false;
        Assert.Equal("exit Zone", stage.StepAndRead(ballLog));
        Assert.Equal("exit Ball", zoneLog.Take());
        Assert.Equal("", stage.StepAndRead(ballLog));

        // Enabling starts a new contact, so an enter comes first and not a further stay.
        zone.Enabled = true;
        Assert.Equal("enter Zone", stage.StepAndRead(ballLog));
        Assert.Equal("stay Zone", stage.StepAndRead(ballLog));
    }

    [Fact]
    public void A_ball_deactivated_on_a_zone_reports_exit_to_the_zone_at_the_next_step()
    {
        var (stage, ball, _, _, zoneLog) = BallAndZone(new Vector2(1f, 0f), Vector2.Zero);
        stage.Step();
        zoneLog.Take();

        // The ball is out of play from here on, so the zone's log is the one to read.
        ball.GameObject.SetActive(false);
        Assert.Equal("exit Ball", stage.StepAndRead(zoneLog));
        Assert.Equal("", stage.StepAndRead(zoneLog));
    }

    [Fact]
    public void A_ball_destroyed_on_a_zone_stays_until_the_end_of_the_frame_then_reports_exit()
    {
        var (stage, ball, _, _, zoneLog) = BallAndZone(new Vector2(1f, 0f), Vector2.Zero);
        stage.Step();
        zoneLog.Take();

        // Destroy does not take the ball out at once: the next step still finds it on the zone,
        // and the one after that reports the exit.
        stage.Scene.Destroy(ball.GameObject);
        Assert.Equal("stay Ball", stage.StepAndRead(zoneLog));
        Assert.Equal("exit Ball", stage.StepAndRead(zoneLog));
        Assert.Equal("", stage.StepAndRead(zoneLog));
    }

    [Fact]
    public void A_handler_may_switch_off_the_collider_that_is_reporting()
    {
        var (stage, _, zone, ballLog, _) = BallAndZone(new Vector2(1f, 0f), Vector2.Zero);
        // The zone's own handler disables it during the reports of a step. The ball must still get
        // its enter, and the exit follows in that same step instead of being lost or left for the
        // next.
        zone.GameObject.AddComponent<SwitchOffOnEnter>();

        Assert.Equal("enter Zone, exit Zone", stage.StepAndRead(ballLog));
        Assert.False(zone.Enabled);
        Assert.Equal("", stage.StepAndRead(ballLog));
    }

    [Fact]
    public void A_kinematic_trigger_moved_by_its_transform_meets_a_static_wall()
    {
        GameObject fireball = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            PhysicsStage.Box(scene, "Wall", new Vector2(1f, 0f), new Vector2(0.2f, 2f));
            fireball = scene.CreateObject("Fireball", new Vector3(0f, 0f, 0f));
            // The wall has no body and is no trigger; a kinematic body with a trigger on the other
            // side is enough for a report.
            fireball.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            fireball.AddComponent<CircleCollider2D>().IsTrigger = true;
            fireball.GetComponent<CircleCollider2D>()!.Radius = 0.2f;
        });
        var log = fireball.AddComponent<ReportLog>();

        var seen = new List<string>();
        for (var x = 0.1f; x <= 2f; x += 0.1f)
        {
            // The position is set directly and no velocity is given, so the step has to notice the
            // new place by itself.
            fireball.Transform.Position = new Vector3(x, 0f, 0f);
            seen.Add(stage.StepAndRead(log));
        }

        // Drops the steps before and after the overlap. What remains is one enter, six stays and
        // one exit, the eight counted below.
        var reports = seen.Where(s => s != "").ToList();
        Assert.Equal("enter Wall", reports[0]);
        Assert.Equal("exit Wall", reports[^1]);
        Assert.All(reports.Skip(1).SkipLast(1), s => Assert.Equal("stay Wall", s));
        // Radius 0.2 against a wall 0.2 thick: overlapping from x = 0.7 to 1.3, seven steps.
        Assert.Equal(8, reports.Count);
    }

    [Fact]
    public void Triggers_spawned_on_one_spot_report_each_other_on_the_next_step()
    {
        var template = new GameObject("SpawnPoint");
        template.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        template.AddComponent<BoxCollider2D>().IsTrigger = true;
        // The log is part of the template, so each clone brings its own and can be read
        // separately.
        template.AddComponent<ReportLog>();
        var stage = PhysicsStage.Build(_ => { });
        // One step on the empty stage, so that the clones join a world already running.
        stage.Step();

        var first = stage.Scene.Instantiate(template, new Vector3(3f, 3f, 0f), 0f);
        // Only 0.2 from the first, so the two boxes overlap from the start.
        var second = stage.Scene.Instantiate(template, new Vector3(3.2f, 3f, 0f), 0f);
        stage.Step();

        Assert.Equal("enter SpawnPoint(Clone)", first.GetComponent<ReportLog>()!.Take());
        Assert.Equal("enter SpawnPoint(Clone)", second.GetComponent<ReportLog>()!.Take());
    }

    [Fact]
    public void Static_scenery_never_reports_to_static_scenery()
    {
        BoxCollider2D zone = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            PhysicsStage.Box(scene, "Wall", Vector2.Zero, Vector2.One);
            // Wall and ice overlap from x = 0 to 0.5, but neither has a body.
            zone = PhysicsStage.Box(scene, "Ice", new Vector2(0.5f, 0f), Vector2.One, trigger: true);
        });
        var log = zone.GameObject.AddComponent<ReportLog>();

        stage.Step();
        // The move makes the step look at the zone again, with the overlap now even larger.
        zone.Transform.Position = new Vector3(0.2f, 0f, 0f);
        stage.Step();

        Assert.Equal("", log.Take());
        // Such a pair must not be kept at all, not merely go without reports.
        Assert.Equal(0, stage.Physics.TriggerPairCount);
    }

    [Fact]
    public void A_zone_that_moves_onto_a_resting_ball_reports_it()
    {
        var (stage, _, zone, ballLog, _) = BallAndZone(new Vector2(3f, 0f), Vector2.Zero);
        Assert.Equal("", stage.StepAndRead(ballLog));

        // Only the zone moves here. A search for new pairs that looked at moving bodies alone
        // would miss the resting ball.
        zone.Transform.Position = new Vector3(3f, 0.2f, 0f);
        Assert.Equal("enter Zone", stage.StepAndRead(ballLog));
        zone.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal("exit Zone", stage.StepAndRead(ballLog));
    }

    [Fact]
    public void Turning_a_live_wall_into_a_trigger_lets_the_ball_through_with_trigger_reports()
    {
        Rigidbody2D ball = null!;
        BoxCollider2D wall = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, new Vector2(-1f, 0f), new Vector2(5f, 0f));
            wall = PhysicsStage.Box(scene, "Wall", Vector2.Zero, new Vector2(0.2f, 2f));
        });
        var log = ball.GameObject.AddComponent<ReportLog>();
        stage.Step();

        // The ball is at -0.9 now and would touch the wall at -0.25, so the change comes before
        // any contact.
        wall.IsTrigger = true;
        stage.Step(20);

        // The log starts with the enter, so no hit was reported before it. 21 steps of 0.1 take
        // the ball from -1 to about 1.1, and its speed is exactly what it was.
        Assert.StartsWith("enter Wall, stay Wall", log.Take());
        Assert.True(ball.Position.X > 0.5f);
        Assert.Equal(5f, ball.Velocity.X);
    }

    [Fact]
    public void A_zone_that_grows_under_a_resting_ball_reports_it()
    {
        Rigidbody2D ball = null!;
        CircleCollider2D zone = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, new Vector2(1f, 0f));
            zone = scene.CreateObject("Zone").AddComponent<CircleCollider2D>();
            zone.IsTrigger = true;
            zone.Radius = 0.5f;
        });
        var log = ball.GameObject.AddComponent<ReportLog>();
        // The ball's near edge is at 1 - 0.15 = 0.85, outside the radius of 0.5.
        Assert.Equal("", stage.StepAndRead(log));

        zone.Radius = 0.9f;
        // The point lies outside the old radius and inside the new one, so a query must see the
        // new size before any step has run.
        Assert.Same(zone, stage.Physics.OverlapPoint(new Vector2(0f, 0.85f)));
        Assert.Equal("enter Zone", stage.StepAndRead(log));
        // The circle now ends at -2 + 0.9 = -1.1, well clear of the ball.
        zone.Offset = new Vector2(-2f, 0f);
        Assert.Equal("exit Zone", stage.StepAndRead(log));
    }

    [Fact]
    public void A_trigger_that_meets_one_layer_pairs_with_that_layer_alone_and_leaves_a_pair_when_its_layers_change()
    {
        const int Gems = 6;
        Rigidbody2D ball = null!;
        BoxCollider2D button = null!, gem = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            ball = PhysicsStage.Ball(scene, new Vector2(1f, 0f));
            button = PhysicsStage.Box(scene, "Button", new Vector2(1f, 0f), Vector2.One, trigger: true);
            gem = PhysicsStage.Box(scene, "Gem", new Vector2(1.2f, 0f), Vector2.One, trigger: true);
            // The button keeps the default layer, which the mask 1 << 0 further down selects.
            gem.GameObject.Layer = Gems;
        });
        var pickup = ball.GetComponent<CircleCollider2D>()!;
        pickup.IsTrigger = true;
        // The mask holds one bit per layer. The ball overlaps both boxes, but only the gem's layer
        // is in the mask.
        pickup.TriggerLayers = 1 << Gems;
        var log = ball.GameObject.AddComponent<ReportLog>();
        var buttonLog = button.GameObject.AddComponent<ReportLog>();

        Assert.Equal("enter Gem", stage.StepAndRead(log));
        Assert.Equal("", buttonLog.Take());

        // The new mask ends one contact and begins another in a single step, and the enter is
        // reported ahead of the exit.
        pickup.TriggerLayers = 1 << 0;
        Assert.Equal("enter Button, exit Gem", stage.StepAndRead(log));
    }

    private sealed class SwitchOffOnEnter : Component
    {
        /// <summary>
        /// Disables the collider on its own object, not the other one, in the middle of the
        /// reporting.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider2D other) => GetComponent<Collider2D>()!.Enabled = false;
    }
}
