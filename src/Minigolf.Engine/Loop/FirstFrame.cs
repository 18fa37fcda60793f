namespace Minigolf.Engine.Loop;

/// <summary>
/// A game's first frame, for work that is better done after it: whatever the first picture
/// does not need waits, so that the window opens and draws as soon as it can. What that work
/// leaves behind can be handed back once it is all done. Each game has its own: a frame shown
/// by one game starts nothing that waits for another's.
/// </summary>
public sealed class FirstFrame
{
    private readonly TaskCompletionSource shown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int pending;

    /// <summary>Completes once the game's loop has run its first frame, drawing included.</summary>
    public Task Shown => shown.Task;

    /// <summary>True once the first frame is shown and all the work given to <see cref="Then"/> so far is done.</summary>
    public bool WorkDone => shown.Task.IsCompleted && Volatile.Read(ref pending) == 0;

    /// <summary>Runs the work on a worker thread once the first frame is shown.</summary>
    public Task<T> Then<T>(Func<T> work)
    {
        Interlocked.Increment(ref pending);
        return shown.Task.ContinueWith(_ =>
        {
            try { return work(); }
            finally { Interlocked.Decrement(ref pending); }
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    internal void HasBeenShown() => shown.TrySetResult();
}
