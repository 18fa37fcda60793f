using Minigolf.Engine.Audio;
using Minigolf.Engine.Input;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Storage;

namespace Minigolf.Engine.Hosting;

/// <summary>
/// Runs the game without a window or sound device at a fixed frame time, fed by scripted
/// input, with the log captured. Deterministic: the same input gives the same result.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The fixed frame time of every host: 1/60 s.</summary>
    public const float FrameTime = GameTime.FrameTime;

    public HeadlessHost(RecordStore? records = null, int seed = 1, GameLog? log = null)
    {
        Log = log ?? GameLog.Captured();
        Runtime = new GameRuntime(Log, records ?? RecordStore.InMemory(), new SilentAudioDevice(), seed);
        Loop = new GameLoop(Runtime);
        Shown = new FrameBatch(Runtime, Loop);
    }

    public GameRuntime Runtime { get; }
    public GameLoop Loop { get; }

    /// <summary>The game frames of each frame a window would show; see <see cref="StepShown"/>.</summary>
    public FrameBatch Shown { get; }
    public GameLog Log { get; }
    public ScriptedInput Input { get; } = new();
    public Scene Scene => Runtime.Scenes.Active;

    /// <summary>Runs in each frame where a window draws, for tests that look at what would be drawn; none by default.</summary>
    public Action? Draw { get; set; }

    public Scene Load(string sceneName) => Runtime.Scenes.LoadNow(sceneName);

    /// <summary>Runs one frame of the given length (1/60 s unless said otherwise).</summary>
    public void Step(float frameTime = FrameTime) =>
        Loop.RunFrame(frameTime, Input.Sample(Runtime.Time.FrameCount + 1), Draw);

    public void Step(int frames, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++) Step(frameTime);
    }

    /// <summary>
    /// Runs the frames a window at 60 frames a second shows as one: a single game frame, or more
    /// while the game asks to fast-forward, drawn once. Returns the game frames run.
    /// </summary>
    public int StepShown() => Shown.Run(1, int.MaxValue, Input, Draw);

    /// <summary>Steps until the condition holds; false if it did not within the frame budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }
}
