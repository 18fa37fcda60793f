using System.Diagnostics;
using System.Globalization;

namespace Minigolf.Engine.Loop;

/// <summary>
/// What the frames of a run cost on this machine: the wall time from the end of one frame to
/// the end of the next, the process's CPU time over the same span (every thread: ours, the
/// sound mixer's, the graphics driver's), and the peak memory of the process. The first frame
/// only starts the clock, so loading and first uploads stay out of the figures. The bare
/// window program of the benchmark compiles this same file, so both sides measure alike.
/// </summary>
public sealed class FrameStatistics
{
    private double[] milliseconds;
    private int count;
    private long lastEnd;
    private TimeSpan cpuAtStart;
    private bool started;

    /// <param name="expectedFrames">Room reserved up front, so that timing a run allocates nothing per frame.</param>
    public FrameStatistics(int expectedFrames = 1024) => milliseconds = new double[Math.Max(16, expectedFrames)];

    /// <summary>Frames timed so far (every frame after the first).</summary>
    public int Count => count;

    /// <summary>Marks the end of a frame, once per frame after it was presented.</summary>
    public void FrameEnded()
    {
        var now = Stopwatch.GetTimestamp();
        if (!started)
        {
            started = true;
            using var process = Process.GetCurrentProcess();
            cpuAtStart = process.TotalProcessorTime;
        }
        else
        {
            if (count == milliseconds.Length) Array.Resize(ref milliseconds, count * 2);
            milliseconds[count++] = Stopwatch.GetElapsedTime(lastEnd, now).TotalMilliseconds;
        }
        lastEnd = now;
    }

    /// <summary>
    /// One line of figures, "frame-stats frames=N p50-ms=… p99-ms=… fps=… cpu-ms=… peak-mib=…
    /// jit-methods=… jit-ms=…": the median and 99th-percentile frame times, frames per second over
    /// the timed span, CPU milliseconds per frame, the highest resident memory of the process in
    /// MiB, and what the runtime compiled as the program ran, from its own counters: methods, and
    /// milliseconds spent compiling them (on every thread, added up).
    /// </summary>
    public string Summary()
    {
        using var process = Process.GetCurrentProcess();
        var peak = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        var compiled = string.Create(CultureInfo.InvariantCulture,
            $"jit-methods={System.Runtime.JitInfo.GetCompiledMethodCount()} jit-ms={System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F1}");
        if (count == 0) return string.Create(CultureInfo.InvariantCulture, $"frame-stats frames=0 peak-mib={peak:F1} {compiled}");
        var cpu = (process.TotalProcessorTime - cpuAtStart).TotalMilliseconds / count;
        var sorted = milliseconds[..count];
        Array.Sort(sorted);
        var total = 0.0;
        foreach (var ms in sorted) total += ms;
        return string.Create(CultureInfo.InvariantCulture,
            $"frame-stats frames={count} p50-ms={Percentile(sorted, 0.50):F3} p99-ms={Percentile(sorted, 0.99):F3} fps={count * 1000.0 / total:F1} cpu-ms={cpu:F3} peak-mib={peak:F1} {compiled}");
    }

    // The nearest-rank percentile: the smallest time that at least this fraction of the frames stay within.
    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
