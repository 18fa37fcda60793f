using Minigolf.Engine.Input;
using Minigolf.Engine.Loop;

namespace Minigolf.Engine.Hosting;

/// <summary>
/// The game frames behind one drawn frame: one whole fixed frame for each frame of real time
/// that is due, made into several while the game asks to fast-forward, run one after the other
/// with only the last one drawn. No frame is skipped or stepped longer, so a run is the same run
/// frame by frame however it was shown. As soon as nothing asks to hurry any more, the batch
/// ends with the frames real time asked for, so a ball that comes to rest is shown at once.
/// </summary>
public sealed class FrameBatch
{
    private readonly GameRuntime runtime;
    private readonly GameLoop loop;
    private readonly Action drawIfLast;
    private double owed;
    private int realFrames, planned, run;
    private bool ended;
    private Action? draw;

    public FrameBatch(GameRuntime runtime, GameLoop loop)
    {
        this.runtime = runtime;
        this.loop = loop;
        drawIfLast = DrawIfLast;
    }

    /// <summary>Whether the game's fast-forward is followed; when off, each frame of real time is one game frame.</summary>
    public bool FastForwardOn { get; set; } = true;

    private float Rate => FastForwardOn ? runtime.FastForward.Rate : 1f;

    /// <summary>
    /// Runs the game frames for the frames of real time given, at most <paramref name="most"/>
    /// of them, each fed by the input source, and draws after the last; returns how many ran.
    /// </summary>
    public int Run(int framesOfRealTime, int most, IInputSource input, Action? drawLast)
    {
        owed += framesOfRealTime * (double)Rate;
        var wanted = (int)Math.Floor(owed);
        owed -= wanted;
        realFrames = framesOfRealTime;
        planned = Math.Min(wanted, most);
        run = 0;
        ended = false;
        draw = drawLast;
        while (!ended && run < planned && !runtime.QuitRequested)
        {
            run++;
            loop.RunFrame(GameTime.FrameTime, input.Sample(runtime.Time.FrameCount + 1), drawIfLast);
        }
        draw = null;
        // Cut short, the batch owes nothing more: at the game's own pace every frame is whole.
        if (run < planned) owed = 0;
        return run;
    }

    // Called inside each frame once the game has run it: by then the frame has asked, or not, to hurry on.
    private void DrawIfLast()
    {
        var last = run == planned || runtime.QuitRequested || (run >= realFrames && Rate <= 1f);
        if (!last) return;
        ended = true;
        draw?.Invoke();
    }
}
