namespace Minigolf.Bench;

/// <summary>
/// The crowded hazard hole over a long run: the memory the process holds after a full
/// collection, with the fireballs in flight, the scene's components and the running routines,
/// at a few points, so that anything left behind (a fireball, a routine, a contact) shows as growth.
/// </summary>
internal static class HazardsMemory
{
    private static readonly int[] Checkpoints = { 1_000, 10_000, 50_000, 100_000 };

    public static void Print(TextWriter output)
    {
        var run = new HazardFrames();
        output.WriteLine("Hazard hole over 100,000 frames (one physics step each): held memory after a full collection");
        var frame = 0;
        foreach (var checkpoint in Checkpoints)
        {
            for (; frame < checkpoint; frame++) run.Frame();
            var held = GC.GetTotalMemory(forceFullCollection: true);
            output.WriteLine($"  frame {checkpoint,7:N0}: {held / 1024.0 / 1024.0,6:0.00} MiB held, {run.Fireballs} fireballs in flight, {run.Host.Scene.Components.Count} components, {run.Host.Runtime.Routines.Count} routines");
        }
        Allocations(run, output);
        output.WriteLine();
    }

    /// <summary>The bytes this thread allocates in frames that create a fireball and in those that do not.</summary>
    private static void Allocations(HazardFrames run, TextWriter output)
    {
        long quietBytes = 0, firingBytes = 0;
        int quietFrames = 0, firingFrames = 0;
        for (var i = 0; i < 20_000; i++)
        {
            var before = run.Fireballs;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            run.Frame();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (run.Fireballs > before) { firingBytes += bytes; firingFrames++; }
            else { quietBytes += bytes; quietFrames++; }
        }
        output.WriteLine($"  over 20,000 more frames: {(double)quietBytes / quietFrames:0.0} bytes a frame without a new fireball ({quietFrames} frames), {(double)firingBytes / Math.Max(1, firingFrames):0} bytes a frame that makes one ({firingFrames} frames), Aether's own included");
    }
}
