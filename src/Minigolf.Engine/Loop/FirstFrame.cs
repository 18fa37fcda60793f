namespace Minigolf.Engine.Loop;

/// <summary>
/// The game's first frame, for work that is better done after it: whatever the first picture
/// does not need waits, so that the window opens and draws as soon as it can. What that work
/// leaves behind can be handed back once it is all done.
/// </summary>
public static class FirstFrame
{
    private static readonly TaskCompletionSource shown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private static int pending;

    /// <summary>Completes once a game loop of this process has run its first frame, drawing included.</summary>
    public static Task Shown => shown.Task;

    /// <summary>True once the first frame is shown and all the work given to <see cref="Then"/> so far is done.</summary>
    public static bool WorkDone => shown.Task.IsCompleted && Volatile.Read(ref pending) == 0;

    /// <summary>Runs the work on a worker thread once the first frame is shown.</summary>
    public static Task<T> Then<T>(Func<T> work)
    {
        Interlocked.Increment(ref pending);
        return shown.Task.ContinueWith(static (_, state) =>
        {
            try { return ((Func<T>)state!)(); }
            finally { Interlocked.Decrement(ref pending); }
        }, work, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    internal static void HasBeenShown() => shown.TrySetResult();
}
