using Minigolf.Engine.Input;
using Minigolf.Engine.Ui;

namespace Minigolf.Engine.Loop;

/// <summary>
/// One frame, in this order: input, physics steps at a fixed 50 Hz (each: physics-step hooks,
/// simulation, contact and trigger reports), UI and pointer events, per-frame hooks, delayed
/// calls, answers of platform services, timed routines, after-frame hooks, drawing, then
/// end-of-frame destruction, record writing and the scene switch.
/// </summary>
public sealed class GameLoop
{
    /// <summary>At most this many physics steps run in one frame; time beyond them is dropped.</summary>
    public const int MaxStepsPerFrame = 8;

    private readonly GameRuntime runtime;
    private Scenes.Scene? stepped;

    public GameLoop(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>Physics steps run in the last frame.</summary>
    public int LastStepCount { get; private set; }

    public void RunFrame(float unscaledDelta, PointerSample pointer, Action? draw = null)
    {
        var time = runtime.Time;
        var scenes = runtime.Scenes;
        time.BeginFrame(Math.Clamp(unscaledDelta, 0f, GameTime.MaxFrameTime));
        runtime.Input.Update(pointer);
        runtime.FastForward.BeginFrame();

        var active = scenes.Active;
        var kept = scenes.Persistent;
        active.RunStarts();
        kept.RunStarts();

        // A scene's physics clock starts with its first frame, so that a scene plays the same
        // whenever it is loaded: tools replay holes from their start and must see the same steps.
        if (active != stepped)
        {
            stepped = active;
            time.PhysicsOwed = 0;
        }
        time.PhysicsOwed += time.DeltaTime;
        var steps = 0;
        while (time.PhysicsOwed >= GameTime.FixedDeltaTime && steps < MaxStepsPerFrame)
        {
            time.PhysicsOwed -= GameTime.FixedDeltaTime;
            steps++;
            time.InFixedStep = true;
            active.RunFixedUpdates();
            kept.RunFixedUpdates();
            active.Physics.Step(GameTime.FixedDeltaTime);
            time.InFixedStep = false;
        }
        if (steps == MaxStepsPerFrame) time.PhysicsOwed = Math.Min(time.PhysicsOwed, GameTime.FixedDeltaTime);
        LastStepCount = steps;

        UiEvents.Process(active, runtime.Input);
        active.RunStarts();
        kept.RunStarts();
        active.RunUpdates();
        kept.RunUpdates();
        runtime.TimedCalls.RunDue();
        runtime.ServiceCallbacks.Deliver();
        runtime.Routines.ResumeAll();
        active.RunLateUpdates();
        kept.RunLateUpdates();
        runtime.Audio.Pump(time.UnscaledElapsed);

        draw?.Invoke();
        runtime.FirstFrame.HasBeenShown();

        active.FlushDestroyed();
        kept.FlushDestroyed();
        runtime.Records.Flush();
        scenes.SwitchIfAsked();
    }
}
