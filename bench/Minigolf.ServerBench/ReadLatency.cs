using System.Net.Http.Headers;
using Minigolf.Server.Storage;

namespace Minigolf.ServerBench;

/// <summary>
/// A leaderboard read under 200 concurrent loopback clients, each asking for the top ten and
/// its own rank with two neighbours on a board of 5000 players, against the bare endpoint under
/// the same load; the two run interleaved, each in a process of its own, and the medians of the
/// rounds are compared.
/// </summary>
internal static class ReadLatency
{
    private const int Clients = 200, Players = 5000;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3), Measured = TimeSpan.FromSeconds(8);

    public static void Run(string database, Func<string, string?> environment, int rounds, TextWriter output)
    {
        var address = DatabaseAddress.Parse(database, null, environment);
        var tokens = BoardSeed.Fill(address, Players, Clients).GetAwaiter().GetResult();
        var passing = new Dictionary<string, string>();
        if (environment(DatabaseAddress.PasswordVariable) is { } password) passing[DatabaseAddress.PasswordVariable] = password;
        output.WriteLine($"board read, {Clients} clients, {Players} players on the board, {WarmUp.TotalSeconds:F0} s warm-up and {Measured.TotalSeconds:F0} s measured a round, database {address.Shown}");
        var bare = new List<Load.Result>();
        var games = new List<Load.Result>();
        var cpu = new List<double>();
        for (var round = 1; round <= rounds; round++)
        {
            using (var server = ChildServer.Bare()) bare.Add(Measure(server, tokens, output, "bare endpoint"));
            using (var server = ChildServer.Games(database, environment: passing))
            {
                var before = server.CpuTime;
                var result = Measure(server, tokens, output, "games server");
                games.Add(result);
                cpu.Add((server.CpuTime - before).TotalMilliseconds / (WarmUp + Measured).TotalSeconds / result.PerSecond * 1000);
            }
        }
        double Median(IEnumerable<double> values) => Minigolf.Bench.Median.Of(values);
        var (bareP50, bareP99, gamesP50, gamesP99) = (Median(bare.Select(r => r.P50)), Median(bare.Select(r => r.P99)), Median(games.Select(r => r.P50)), Median(games.Select(r => r.P99)));
        output.WriteLine($"medians: bare p50 {bareP50:F2} ms p99 {bareP99:F2} ms {Median(bare.Select(r => r.PerSecond)):F0}/s; " +
            $"games server p50 {gamesP50:F2} ms p99 {gamesP99:F2} ms {Median(games.Select(r => r.PerSecond)):F0}/s, {Median(cpu):F0} ms of server CPU per 1000 reads");
        // A round's two sides ran back to back, on the machine as it was then: their ratio is the steadier figure.
        var ratios = bare.Zip(games, (b, g) => g.P99 / b.P99).ToList();
        output.WriteLine($"p99 ratio each round: {string.Join(", ", ratios.Select(r => $"{r:F2}x"))}");
        var ratio = Median(ratios);
        output.WriteLine($"ratios: p50 {gamesP50 / bareP50:F2}x of the medians; p99 {ratio:F2}x, the median of the rounds' (goal: at most 3x): {(ratio <= 3 ? "met" : "NOT met")}");
    }

    private static Load.Result Measure(ChildServer server, string[] tokens, TextWriter output, string name)
    {
        using var http = Load.Client(server.Address, Clients);
        var result = Load.Run(Clients, WarmUp, Measured, async client =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "v1/boards/world-1?top=10&around=2");
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", tokens[client]);
            using var response = await http.SendAsync(request);
            await response.Content.ReadAsByteArrayAsync();
            return response.IsSuccessStatusCode;
        });
        output.WriteLine($"  {name,-14} {result.PerSecond,8:F0}/s  p50 {result.P50,7:F2} ms  p99 {result.P99,7:F2} ms  failures {result.Failures}");
        return result;
    }
}
