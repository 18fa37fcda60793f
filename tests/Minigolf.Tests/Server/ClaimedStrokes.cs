using Minigolf.Online.Protocol;
using Minigolf.Server.Verification;

namespace Minigolf.Tests.Server;

/// <summary>
/// A stand-in for the replay check, for tests of the server around it: a "replay" reads
/// "cup after N" and proves exactly N strokes; anything else proves nothing. It can be held, so
/// that a test sees runs wait in the queue.
/// </summary>
internal sealed class ClaimedStrokes : IRunVerifier
{
    private readonly ManualResetEventSlim open = new(true);

    public int Checked;

    /// <summary>Whether a check is waiting for the hold to end.</summary>
    public bool Waiting => waiting > 0;

    private int waiting;

    public static string Replay(int strokes) => "cup after " + strokes;

    public void Hold() => open.Reset();

    public void Release() => open.Set();

    public RunVerdict Verify(BoardName board, int strokes, string replay)
    {
        Interlocked.Increment(ref waiting);
        open.Wait(TimeSpan.FromSeconds(30));
        Interlocked.Decrement(ref waiting);
        Interlocked.Increment(ref Checked);
        if (!replay.StartsWith("cup after ", StringComparison.Ordinal) || !int.TryParse(replay["cup after ".Length..], out var n))
            return RunVerdict.Refuse("the replay never reaches the cup");
        return n == strokes ? RunVerdict.Accept : RunVerdict.Refuse($"the replay takes {n} strokes, not {strokes}");
    }
}
