/*
 * Runs a program as a child process to its end, times it and turns what it printed into numbers
 * the window benchmark can compare. Start captures the output and passes it to ParseStats; callers
 * then query the finished record through Read, which takes the wall time directly and looks other
 * readings up by key through Stat. A failed exit or a missing figure throws, so a broken run never
 * ends up in a median.
 */
using System.Diagnostics;
using System.Globalization;

namespace Minigolf.Bench.Window;

/// <summary>
/// One run of a program: its wall time from start to exit, and the figures of the
/// "frame-stats key=value ..." line it printed, if any.
/// </summary>
internal sealed record ChildRun(double WallSeconds, IReadOnlyDictionary<string, double> Stats)
{
    public static ChildRun Start(string program, IEnumerable<string> args, (string Name, string Value)[]? environment = null)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? []) info.Environment[name] = value;
        var start = Stopwatch.GetTimestamp();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        // Standard error is drained in the background while standard output is read to its end.
        // Reading the two in turn could hang: a child that fills the unread pipe blocks and never
        // exits.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} exited with {process.ExitCode}: {error.Result.Trim()}");
        return new ChildRun(wall, ParseStats(output));
    }

    public double Read(Reading reading) => reading switch
    {
        Reading.WallSeconds => WallSeconds,
        Reading.FramesPerSecond => Stat("fps"),
        Reading.P99Milliseconds => Stat("p99-ms"),
        Reading.CpuMillisecondsPerFrame => Stat("cpu-ms"),
        Reading.PeakMebibytes => Stat("peak-mib"),
        Reading.CompiledMethods => Stat("jit-methods"),
        Reading.CompilingMilliseconds => Stat("jit-ms"),
        _ => throw new ArgumentOutOfRangeException(nameof(reading)),
    };

    public double Stat(string key) =>
        Stats.TryGetValue(key, out var value) ? value : throw new InvalidOperationException($"the run printed no {key}");

    private static Dictionary<string, double> ParseStats(string output)
    {
        var stats = new Dictionary<string, double>();
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith("frame-stats ", StringComparison.Ordinal)) continue;
            foreach (var pair in line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1))
            {
                var eq = pair.IndexOf('=');
                // A pair such as fps=61.5 is stored as 61.5 under fps; the invariant culture keeps
                // the point a decimal separator on every machine. A word without a key before '='
                // is skipped, a repeated key keeps its last value, and a value that is no number
                // throws.
                if (eq > 0) stats[pair[..eq]] = double.Parse(pair[(eq + 1)..], CultureInfo.InvariantCulture);
            }
        }
        return stats;
    }
}
