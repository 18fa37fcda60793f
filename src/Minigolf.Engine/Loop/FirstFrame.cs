namespace Minigolf.Engine.Loop;

/// <summary>
/// Whether the game has shown its first frame yet, for work that is better started after it:
/// whatever the first picture does not need waits, so that the window opens and draws as soon
/// as it can.
/// </summary>
public static class FirstFrame
{
    private static readonly TaskCompletionSource shown = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes once a game loop of this process has run its first frame, drawing included.</summary>
    public static Task Shown => shown.Task;

    internal static void HasBeenShown()
    {
        if (!shown.Task.IsCompleted) shown.TrySetResult();
    }
}
