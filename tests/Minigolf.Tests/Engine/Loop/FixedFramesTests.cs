using Minigolf.Engine.Hosting;
using Minigolf.Engine.Input;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Scenes;
using Minigolf.Raylib;

namespace Minigolf.Tests.Engine.Loop;

/// <summary>How a window turns real time into whole game frames, and runs several of them per drawn frame.</summary>
public class FixedFramesTests
{
    // A window paced at a cap, each frame starting a little late by a wandering amount, as waits
    // overshoot: the game frames per drawn frame, over ten seconds of drawn frames.
    [Theory]
    [InlineData(60, 1, 1)]
    [InlineData(30, 2, 2)]
    [InlineData(144, 0, 1)]
    public void Paced_frames_give_the_game_its_frames_of_real_time_without_stutter(int fps, int fewest, int most)
    {
        var pacer = new FramePacer(fps);
        var clock = new FixedFrameClock();
        var jitter = new Random(7);
        var now = 100.0;
        var total = 0;
        for (var frame = 0; frame < 10 * fps; frame++)
        {
            var due = clock.Advance(pacer.Begin(now));
            Assert.InRange(due, fewest, most);
            total += due;
            now += pacer.Left(now) + jitter.NextDouble() * 0.004;
        }
        Assert.InRange(total, 599, 600);
    }

    [Fact]
    public void A_long_hitch_costs_at_most_a_quarter_second_of_frames_and_the_pace_starts_afresh()
    {
        var pacer = new FramePacer(60);
        var clock = new FixedFrameClock();
        Assert.Equal(1, clock.Advance(pacer.Begin(10.0)));
        // Five seconds in the debugger: 15 frames run, not 300.
        Assert.Equal(15, clock.Advance(pacer.Begin(15.0)));
        Assert.Equal(1.0 / 60, pacer.Left(15.0), 9);
        Assert.Equal(1, clock.Advance(pacer.Begin(15.0 + 1.0 / 60)));
    }

    [Fact]
    public void The_pace_holds_at_the_cap_on_average_whatever_each_wait_overshoots()
    {
        var pacer = new FramePacer(60);
        var now = 0.0;
        for (var frame = 0; frame < 600; frame++)
        {
            pacer.Begin(now);
            // Each wait ends up to 3 ms late, as a sleeping thread does.
            now += pacer.Left(now) + (frame % 4) * 0.001;
        }
        Assert.InRange(now, 9.99, 10.01);
    }

    /// <summary>Asks to fast-forward at a rate while the rate is above 1, and counts what it sees.</summary>
    private sealed class Hurry : Component
    {
        public float rate = 1f;
        public long stopAt = long.MaxValue;
        public readonly List<long> pressedOn = new();

        protected internal override void Update()
        {
            if (Time.FrameCount >= stopAt) rate = 1f;
            Runtime.FastForward.Ask(rate);
            if (Runtime.Input.GetButtonDown(PointerButton.Primary)) pressedOn.Add(Time.FrameCount);
        }
    }

    private static (HeadlessHost, Hurry) Host()
    {
        var host = new HeadlessHost();
        Hurry? hurry = null;
        host.Runtime.Scenes.Register("T", scene => hurry = scene.CreateObject("h").AddComponent<Hurry>());
        host.Load("T");
        host.Step();
        return (host, hurry!);
    }

    [Fact]
    public void A_drawn_frame_runs_as_many_whole_frames_as_asked_draws_once_and_misses_no_input()
    {
        var (host, hurry) = Host();
        var drawn = 0;
        host.Draw = () => drawn++;
        hurry.rate = 4f;
        host.StepShown();
        // A press scripted for a frame inside a batch reaches that very frame.
        host.Input.At(host.Runtime.Time.FrameCount + 3, new InputEvent(InputEventKind.Down));
        host.Input.At(host.Runtime.Time.FrameCount + 4, new InputEvent(InputEventKind.Up));
        Assert.Equal(4, host.StepShown());
        Assert.Equal(new[] { host.Runtime.Time.FrameCount - 1 }, hurry.pressedOn);
        Assert.Equal(2, drawn);

        // A rate of one and a half: three frames for every two drawn.
        hurry.rate = 1.5f;
        host.StepShown();
        var frames = 0;
        for (var i = 0; i < 10; i++) frames += host.StepShown();
        Assert.InRange(frames, 14, 16);

        host.Shown.FastForwardOn = false;
        Assert.Equal(1, host.StepShown());
        Assert.Equal(14, drawn);
    }

    [Fact]
    public void The_batch_ends_with_the_frame_that_no_longer_asks_and_draws_that_one()
    {
        var (host, hurry) = Host();
        hurry.rate = 16f;
        host.StepShown();
        var framesSeen = new List<long>();
        host.Draw = () => framesSeen.Add(host.Runtime.Time.FrameCount);
        var start = host.Runtime.Time.FrameCount;
        // The game stops asking in the fifth frame of the next batch.
        hurry.stopAt = start + 5;
        Assert.Equal(5, host.StepShown());
        Assert.Equal(new[] { start + 5 }, framesSeen);
        Assert.Equal(1, host.StepShown());
    }
}
