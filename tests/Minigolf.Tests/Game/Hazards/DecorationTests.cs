/*
 * Checks the effects that run beside play: timed ripples, bubbles and flag, pulsing labels, and
 * splash and confetti that remove themselves. The tests step a host frame by frame, at 60 frames
 * to the second, and watch animator states, label sizes or the objects left in the scene. Some
 * build a bare scene, others a whole hole or flow world. Time is read from the game clock, so a
 * time scale of zero must hold effects still.
 */
using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Hazards;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Hazards;

public class DecorationTests
{
    [Fact]
    public void A_decoration_with_equal_pauses_plays_about_every_three_seconds_and_never_sooner()
    {
        var host = new HeadlessHost();
        Animator? anim = null;
        host.Runtime.Scenes.Register("Pond", scene =>
        {
            var ripple = scene.CreateObject("Ripple");
            anim = ripple.AddComponent<Animator>();
            anim.Controller = HazardAnimations.For(WorldArt.For(1)).Ripple;
            // Equal bounds leave no room for chance, so the pause is three seconds each time.
            var detail = ripple.AddComponent<DetailScript>();
            (detail.min, detail.max) = (3f, 3f);
        });
        host.Load("Pond");
        var played = new List<double>();
        var playing = false;
        // Thirteen seconds hold plays at about 3, 6, 9 and 12 seconds, hence the four expected.
        for (var frame = 0; frame < 13 * 60; frame++)
        {
            host.Step();
            // Notes only the frame on which the state is entered; otherwise each frame of one
            // splash would count as a play.
            if (anim!.IsInState("Splash") && !playing) played.Add(host.Runtime.Time.Elapsed);
            playing = anim.IsInState("Splash");
        }
        Assert.Equal(4, played.Count);
        // The first pause runs from the scene's first frame; the animation starts a frame after its trigger.
        Assert.InRange(played[0], 3.0, 3.0 + 2.5 * HeadlessHost.FrameTime);
        // Gaps are measured from start to start: at least three seconds, with up to a frame and a
        // half of slack for frame stepping.
        for (var i = 1; i < played.Count; i++) Assert.InRange(played[i] - played[i - 1], 3.0, 3.0 + 1.5 * HeadlessHost.FrameTime);
    }

    [Fact]
    public void Water_ripples_lava_bubbles_and_the_flag_stirs_now_and_then_without_touching_play()
    {
        var hole = new HazardHole("""
            ##########
            #S.~~~~..#
            #..~~~~.O#
            #==......#
            ##########
            """);
        var decorations = hole.All<DetailScript>();
        // Three ripples, two on the water and one on the lava, and the flag make four.
        Assert.Equal(4, decorations.Count);
        var ripples = decorations.FindAll(d => d.GameObject.Name == "Ripple");
        Assert.Equal(3, ripples.Count);
        var art = WorldArt.For(1).Hazards;
        Assert.Equal(["Lava", "Water", "Water"], ripples.Select(r => r.Transform.Parent!.GameObject.Name).Order());
        Assert.All(ripples, r => Assert.Same(r.Transform.Parent!.GameObject.Name == "Lava" ? art.LavaBubble : art.Ripple,
            r.GetComponentInChildren<SpriteRenderer>()!.Sprite));
        var played = new HashSet<DetailScript>();
        var seenRing = false;
        // Seven seconds must be enough for each of the four to play at least once; the set ignores
        // repeats.
        for (var frame = 0; frame < 7 * 60; frame++)
        {
            hole.Step();
            foreach (var d in decorations)
                if (d.GetComponent<Animator>()!.IsInState("Splash")) played.Add(d);
            foreach (var r in ripples) seenRing |= r.GetComponentInChildren<SpriteRenderer>()!.Color.A > 0.5f;
        }
        Assert.Equal(4, played.Count);
        Assert.True(seenRing, "no ripple ever showed its ring");
        Assert.Empty(hole.Host.Log.Lines);
    }

    /// <summary>
    /// With a span of 20 the cycle repeats every 40: 10 climbs to 50, 30 is on the way back at 50,
    /// 45 is 5 into the next cycle, and 1000 is 25 whole cycles, so 40. Negative values mirror, so
    /// -5 gives 45.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(10f, 50f)]
    [InlineData(20f, 60f)]
    [InlineData(30f, 50f)]
    [InlineData(40f, 40f)]
    [InlineData(45f, 45f)]
    [InlineData(-5f, 45f)]
    [InlineData(1000f, 40f)]
    public void PingPong_climbs_from_the_lower_size_to_the_upper_and_back(float value, float expected) =>
        Assert.Equal(expected, TextEffect.PingPong(value, 40f, 60f), 3);

    /// <summary>
    /// Equal bounds make a cycle of length zero, which must still yield the lower size and not NaN.
    /// </summary>
    [Fact]
    public void PingPong_without_a_span_stays_at_the_lower_size() => Assert.Equal(40f, TextEffect.PingPong(7f, 40f, 40f));

    /// <summary>
    /// At speed 10 between 40 and 60 the size takes two seconds up and two down, so readings at
    /// seconds 0 to 4 give 40, 50, 60, 50, 40. Switched off, the label keeps the 72 it was given.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 40f, 50f, 60f, 50f, 40f })]
    [InlineData(false, new[] { 72f, 72f, 72f, 72f, 72f })]
    public void A_pulsing_label_follows_game_time_and_one_switched_off_keeps_its_size(bool on, float[] sizes)
    {
        var host = new HeadlessHost();
        Label? label = null;
        host.Runtime.Scenes.Register("Panel", scene =>
        {
            var go = scene.CreateObject("ScoreText");
            label = go.AddComponent<Label>();
            label.MaxFontSize = 72f;
            var pulse = go.AddComponent<TextEffect>();
            (pulse.bigBong, pulse.min, pulse.max, pulse.speed) = (on, 40f, 60f, 10f);
        });
        host.Load("Panel");
        host.Step();
        for (var second = 0; second < sizes.Length; second++)
        {
            // The small allowance keeps rounding in the summed frame times from pushing the
            // reading a frame late.
            host.StepUntil(() => host.Runtime.Time.Elapsed >= second - 0.001);
            Assert.Equal(sizes[second], label!.MaxFontSize, 0);
        }
    }

    [Fact]
    public void The_score_name_pulses_on_the_win_panel()
    {
        var world = new FlowWorld();
        world.Manager.CountStrokes(1);
        world.Finish();
        var label = world.Host.Scene.Find("ScoreText")!.GetComponent<Label>()!;
        var sizes = new HashSet<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            world.Host.Step();
            sizes.Add(MathF.Round(label.MaxFontSize));
        }
        // Two seconds of frames must reach both ends of the pulse, near 60 and near 72.
        Assert.InRange(sizes.Min(), 60f, 61f);
        Assert.InRange(sizes.Max(), 71f, 72f);
    }

    [Fact]
    public void The_splash_and_the_confetti_go_away_by_themselves_but_not_while_time_stands_still()
    {
        var world = new FlowWorld();
        world.Manager.CountStrokes(2);
        world.Manager.BallInWater(new Vector2(3f, 0f));
        world.Finish();
        Assert.NotNull(world.Host.Scene.Find("Splash(Clone)"));
        Assert.Equal(2, world.ConfettiUnder(1));

        // Frames still run at scale zero, but game time does not advance. The 120 frames here are
        // more than the 48 that later suffice to remove the splash.
        world.Host.Runtime.Time.TimeScale = 0f;
        world.Host.Step(120);
        Assert.NotNull(world.Host.Scene.Find("Splash(Clone)"));
        world.Host.Runtime.Time.TimeScale = 1f;
        // After 0.8 seconds of game time the splash is gone but the confetti remains; 132 more
        // frames bring the total to 3 seconds, by which the confetti has gone too.
        world.Host.Step(48);
        Assert.Null(world.Host.Scene.Find("Splash(Clone)"));
        Assert.Equal(2, world.ConfettiUnder(1));
        world.Host.Step(2 * 60 + 12);
        Assert.Equal(0, world.ConfettiUnder(1));
    }
}
