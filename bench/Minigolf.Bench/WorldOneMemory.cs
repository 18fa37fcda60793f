namespace Minigolf.Bench;

/// <summary>
/// The bytes world 1 allocates on this thread in frames in which the player does something (a
/// press, a drag, a release, a hole begun) and in all the others, where the ball rolls, bounces,
/// drops in the cup or rests: those should cost nothing.
/// </summary>
internal static class WorldOneMemory
{
    private const int WarmUpFrames = 100_000;
    private const int Frames = 50_000;

    public static void Print(TextWriter output)
    {
        var run = new WorldOneFrames();
        for (var i = 0; i < WarmUpFrames; i++) run.Frame();
        long quietBytes = 0, actingBytes = 0;
        int quietFrames = 0, actingFrames = 0;
        for (var i = 0; i < Frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            run.Frame();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (run.Acted) { actingBytes += bytes; actingFrames++; }
            else { quietBytes += bytes; quietFrames++; }
        }
        output.WriteLine($"SP_1 over {Frames:N0} frames after {WarmUpFrames:N0}: {(double)quietBytes / quietFrames:0.0} bytes a frame in which the player does nothing ({quietFrames} frames), "
            + $"{(double)actingBytes / Math.Max(1, actingFrames):0} bytes a frame of a press, a drag, a release or a hole begun ({actingFrames} frames), Aether's own included");
        output.WriteLine();
    }
}
