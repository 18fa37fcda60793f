namespace Minigolf.Engine.Services;

/// <summary>
/// Results of platform services waiting for the main loop. The loop calls <see cref="Deliver"/>
/// once a frame; a callback posted in one frame runs in the next frame or the one after, never
/// in the frame it was posted in, so no caller sees its result arrive during its own call.
/// Posting is safe from any thread: a remote client may answer from its own.
/// </summary>
public sealed class CallbackQueue
{
    private readonly object gate = new();
    private List<Action> posted = new();
    private List<Action> ready = new();
    private List<Action> spare = new();

    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (gate) posted.Add(callback);
    }

    /// <summary>Runs the callbacks readied at the last delivery, in posting order, and readies those posted since.</summary>
    public void Deliver()
    {
        List<Action> due;
        lock (gate)
        {
            due = ready;
            ready = posted;
            posted = spare;
        }
        try
        {
            for (var i = 0; i < due.Count; i++) due[i]();
        }
        finally
        {
            due.Clear();
            spare = due;
        }
    }
}
