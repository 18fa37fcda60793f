namespace Minigolf.Engine.Loop;

/// <summary>The clock of the game: frame durations, game time and the global time scale.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step: a fixed 1/50 s.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>
    /// Length of one frame of the game: a fixed 1/60 s in every host, so that a run in the window
    /// is the same run headless and input counted in frames replays exactly.
    /// </summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Longest frame the loop accepts; longer ones (a minimised window) are cut to this.</summary>
    public const float MaxFrameTime = 0.25f;

    private float frameDelta;

    /// <summary>Scaled duration of the current frame, or the step length inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    /// <summary>Real duration of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies the flow of game time; 0 freezes physics, timed waits and delayed calls.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of scaled game time since the game started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Seconds of real time since the game started.</summary>
    public double UnscaledElapsed { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>
    /// Game seconds the physics has still to step: what the coming frames' fixed steps start
    /// from. Started afresh with each scene; a replay sets it back to where a run began, so that
    /// its steps fall in the same frames.
    /// </summary>
    public double PhysicsOwed { get; set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        frameDelta = unscaledDelta * TimeScale;
        Elapsed += frameDelta;
        UnscaledElapsed += unscaledDelta;
        FrameCount++;
    }
}
