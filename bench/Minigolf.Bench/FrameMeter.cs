using System.Diagnostics;

namespace Minigolf.Bench;

/// <summary>What one scenario measured: the cost of a frame in time and in bytes allocated.</summary>
internal sealed record Measurement(Scenario Scenario, double SecondsPerFrame, double BytesPerFrame, string State)
{
    public double FramesPerSecond => 1.0 / SecondsPerFrame;
}

/// <summary>
/// Times frames of steady play: a warm-up long enough for the JIT to settle, then rounds of a
/// fixed count of frames, each scenario taking its turn in every round. The time of a frame
/// is that of the fastest round; its bytes are those allocated on this thread over all rounds.
/// Everything counts frames, not time, so that scenarios that play the same game stay in step
/// and their allocations can be compared.
/// </summary>
internal static class FrameMeter
{
    public static IReadOnlyList<Measurement> Run(IReadOnlyList<Scenario> scenarios, int frames, int rounds, int warmUpFrames)
    {
        var runners = new IFrameRunner[scenarios.Count];
        var fastest = new double[scenarios.Count];
        var bytes = new long[scenarios.Count];
        for (var i = 0; i < scenarios.Count; i++)
        {
            runners[i] = scenarios[i].Create(warmUpFrames + rounds * frames);
            for (var f = 0; f < warmUpFrames; f++) runners[i].Frame();
            fastest[i] = double.MaxValue;
        }
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < scenarios.Count; i++)
            {
                var (seconds, allocated) = Measure(runners[i], frames);
                fastest[i] = Math.Min(fastest[i], seconds);
                bytes[i] += allocated;
            }
        }
        var results = new Measurement[scenarios.Count];
        for (var i = 0; i < scenarios.Count; i++)
            results[i] = new Measurement(scenarios[i], fastest[i] / frames, (double)bytes[i] / (frames * rounds), runners[i].State);
        return results;
    }

    private static (double Seconds, long Bytes) Measure(IFrameRunner runner, int frames)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) runner.Frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        return (elapsed.TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }
}
