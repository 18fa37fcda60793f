using System.Diagnostics;

namespace Minigolf.ServerBench;

/// <summary>
/// Loopback load: so many clients at once, each sending its next request as soon as the last is
/// answered, for a fixed time after a warm-up; every answered request's latency is kept. It stops
/// by itself at the end of its time.
/// </summary>
internal static class Load
{
    public sealed record Result(int Requests, int Failures, double Seconds, double[] LatenciesMs)
    {
        public double PerSecond => Requests / Seconds;
        public double P50 => Percentile(0.50);
        public double P99 => Percentile(0.99);

        private double Percentile(double p) => LatenciesMs.Length == 0 ? double.NaN : LatenciesMs[Math.Min(LatenciesMs.Length - 1, (int)(p * LatenciesMs.Length))];
    }

    /// <param name="send">Sends client i's request and says whether it was answered as it should be.</param>
    public static Result Run(int clients, TimeSpan warmUp, TimeSpan measured, Func<int, Task<bool>> send)
    {
        var start = Stopwatch.GetTimestamp();
        var from = start + (long)(warmUp.TotalSeconds * Stopwatch.Frequency);
        var until = from + (long)(measured.TotalSeconds * Stopwatch.Frequency);
        var latencies = new List<double>[clients];
        var failures = 0;
        var tasks = new Task[clients];
        for (var c = 0; c < clients; c++)
        {
            var client = c;
            latencies[c] = new List<double>(100_000);
            tasks[c] = Task.Run(async () =>
            {
                while (true)
                {
                    var sent = Stopwatch.GetTimestamp();
                    if (sent >= until) return;
                    bool ok;
                    try { ok = await send(client); }
                    catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { ok = false; }
                    var answered = Stopwatch.GetTimestamp();
                    if (sent < from || answered > until) continue;
                    if (ok) latencies[client].Add((answered - sent) * 1000.0 / Stopwatch.Frequency);
                    else Interlocked.Increment(ref failures);
                }
            });
        }
        Task.WaitAll(tasks);
        var all = latencies.SelectMany(l => l).ToArray();
        Array.Sort(all);
        return new Result(all.Length, failures, measured.TotalSeconds, all);
    }

    /// <summary>An HTTP client for many connections at once to one loopback server.</summary>
    public static HttpClient Client(string address, int connections) =>
        new(new SocketsHttpHandler { MaxConnectionsPerServer = connections, PooledConnectionLifetime = Timeout.InfiniteTimeSpan })
        {
            BaseAddress = new Uri(address),
            Timeout = TimeSpan.FromSeconds(30),
        };
}
