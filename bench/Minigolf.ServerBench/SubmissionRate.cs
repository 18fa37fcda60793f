/*
 * Compares how many posted runs a second the games server accepts with what the bare endpoint
 * manages. Each round starts one server after the other and puts the same load on both through
 * Measure. The players are signed up once, on the first games server, and their tokens serve the
 * later rounds because the database stays the same. Run then reports the medians and the ratio of
 * each round's pair.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Minigolf.Online.Protocol;

namespace Minigolf.ServerBench;

/// <summary>
/// Accepted submissions a second: clients post proven runs, each under a new id, as fast as they
/// are answered, to one games server process with a verifier on every core, which replays each
/// before it answers; against the bare endpoint answering every post with a constant "accepted"
/// under the same load. Interleaved rounds, medians.
/// </summary>
internal static class SubmissionRate
{
    /// <summary>
    /// As many players as clients, so that on the games server each client posts with a token of
    /// its own.
    /// </summary>
    private const int Clients = 64, PlayerCount = 64;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3), Measured = TimeSpan.FromSeconds(10);

    public static void Run(string database, IDictionary<string, string> environment, IReadOnlyList<GoldRun> runs, int rounds, TextWriter output)
    {
        output.WriteLine($"proven runs posted by {Clients} clients, {runs.Count} runs of the game's holes taken in turn, {WarmUp.TotalSeconds:F0} s warm-up and {Measured.TotalSeconds:F0} s measured a round, {Environment.ProcessorCount} cores, database {database}");
        var bare = new List<double>();
        var games = new List<double>();
        string[]? tokens = null;
        var port = ChildServer.FreePort();
        for (var round = 1; round <= rounds; round++)
        {
            // Before the first sign-up there are no tokens, so the first bare round has all
            // clients share this one; the bare endpoint's answer is constant.
            using (var server = ChildServer.Bare()) bare.Add(Measure(server, tokens ?? ["mg1_bare"], runs, round, output, "bare endpoint"));
            using (var server = ChildServer.Games(database, port, environment))
            {
                if (tokens == null)
                {
                    using var http = Load.Client(server.Address, 1);
                    tokens = Players.SignUp(http, PlayerCount, "Poster").GetAwaiter().GetResult();
                }
                games.Add(Measure(server, tokens, runs, round, output, "games server"));
            }
        }
        // Divides within a round, so both figures come from about the same time: 50 accepted
        // against 20000 gives 0.00250, hence the five decimals.
        var ratios = bare.Zip(games, (b, g) => g / b).ToList();
        output.WriteLine($"medians: bare {Minigolf.Bench.Median.Of(bare):F0}/s, games server {Minigolf.Bench.Median.Of(games):F1} accepted/s; " +
            $"games server over bare each round: {string.Join(", ", ratios.Select(r => $"{r:F5}"))}, median {Minigolf.Bench.Median.Of(ratios):F5}");
    }

    private static double Measure(ChildServer server, string[] tokens, IReadOnlyList<GoldRun> runs, int round, TextWriter output, string name)
    {
        using var http = Load.Client(server.Address, Clients);
        var sent = 0;
        var result = Load.Run(Clients, WarmUp, Measured, async client =>
        {
            // The counter is shared by all clients and Increment returns the new value, so with 3
            // runs the posts take indexes 1, 2, 0, 1 and so on. An empty list would fail here with
            // a division by zero.
            var n = Interlocked.Increment(ref sent);
            var gold = runs[n % runs.Count];
            // The count starts again in each Measure, so the round is part of the id: post 15 of
            // round 2 is rate-2-0000015.
            var run = new RunReport($"rate-{round}-{n:0000000}", gold.Board, gold.Strokes, gold.Replay);
            using var request = new HttpRequestMessage(HttpMethod.Post, "v1/runs") { Content = JsonContent.Create(run, options: ApiJson.Options) };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", tokens[client % tokens.Length]);
            using var response = await http.SendAsync(request);
            var status = await response.Content.ReadFromJsonAsync<SubmissionStatus>(ApiJson.Options);
            // Only an accepted run counts; one still being checked or refused goes to the
            // failures, and so stays out of PerSecond and the latencies.
            return status is { IsAccepted: true };
        });
        output.WriteLine($"  {name,-14} {result.PerSecond,10:F1} accepted/s  p50 {result.P50,8:F2} ms  p99 {result.P99,8:F2} ms  not accepted {result.Failures}");
        return result.PerSecond;
    }
}
