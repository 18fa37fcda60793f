using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Minigolf.Online.Protocol;

namespace Minigolf.ServerBench;

/// <summary>
/// kill -9 of the games server while runs pour in: clients post proven runs as fast as they are
/// answered, the server is killed outright a few seconds in, started again on the same database,
/// and every run it had answered "accepted" is looked for: its report must still say so and its
/// score stand on its board. Runs it had answered "checking" must be settled by the new server
/// (the queue is in the database; the killed server's claims run out after their lease).
/// </summary>
internal static class KillDuringWrites
{
    private const int Writers = 32, PlayerCount = 40;

    public static bool Run(string database, IDictionary<string, string> environment, IReadOnlyList<GoldRun> runs, int kills, TextWriter output)
    {
        var port = ChildServer.FreePort();
        var posted = new ConcurrentQueue<(string Token, RunReport Run, SubmissionStatus Status)>();
        string[] tokens;
        using (var first = ChildServer.Games(database, port, environment))
        using (var http = Load.Client(first.Address, Writers))
            tokens = Players.SignUp(http, PlayerCount, "Killed").GetAwaiter().GetResult();
        var next = 0;
        var allGood = true;
        for (var kill = 1; kill <= kills; kill++)
        {
            using (var server = ChildServer.Games(database, port, environment))
            using (var http = Load.Client(server.Address, Writers))
            {
                var killAt = TimeSpan.FromSeconds(2 + Random.Shared.NextDouble() * 2);
                var writers = Enumerable.Range(0, Writers).Select(_ => Task.Run(async () =>
                {
                    while (true)
                    {
                        var n = Interlocked.Increment(ref next);
                        if (n >= tokens.Length * runs.Count) return;
                        var (token, gold) = (tokens[n % tokens.Length], runs[n / tokens.Length % runs.Count]);
                        var run = new RunReport($"killed-{n:000000}", gold.Board, gold.Strokes, gold.Replay);
                        var status = await Players.Post(http, token, run);
                        if (status == null) return;
                        if (!status.IsRefused) posted.Enqueue((token, run, status));
                    }
                })).ToArray();
                Thread.Sleep(killAt);
                server.KillHard();
                Task.WaitAll(writers, TimeSpan.FromSeconds(30));
            }
            allGood &= Check(database, port, environment, posted, kill, output);
        }
        return allGood;
    }

    // On a new server of the same database: every accepted run still there, every checking one settled.
    private static bool Check(string database, int port, IDictionary<string, string> environment,
        ConcurrentQueue<(string Token, RunReport Run, SubmissionStatus Status)> posted, int kill, TextWriter output)
    {
        using var server = ChildServer.Games(database, port, environment);
        using var http = Load.Client(server.Address, 8);
        int accepted = 0, lost = 0, checking = 0, settled = 0;
        while (posted.TryDequeue(out var p))
        {
            if (p.Status.IsAccepted)
            {
                accepted++;
                if (!Stands(http, p.Token, p.Run)) lost++;
                continue;
            }
            checking++;
            var until = DateTime.UtcNow.AddSeconds(90);
            while (DateTime.UtcNow < until && Players.Status(http, p.Token, p.Run.ReportId).GetAwaiter().GetResult() is { IsChecking: true }) Thread.Sleep(200);
            if (Players.Status(http, p.Token, p.Run.ReportId).GetAwaiter().GetResult() is { IsChecking: false } done && (!done.IsAccepted || Stands(http, p.Token, p.Run))) settled++;
        }
        output.WriteLine($"  kill {kill}: {accepted} runs answered accepted before the kill, {lost} of them lost; {checking} answered checking, {settled} settled by the next server");
        return lost == 0 && settled == checking;
    }

    // The run's report says accepted, and the player's score on its board is at least as good.
    private static bool Stands(HttpClient http, string token, RunReport run)
    {
        if (Players.Status(http, token, run.ReportId).GetAwaiter().GetResult() is not { IsAccepted: true }) return false;
        using var request = new HttpRequestMessage(HttpMethod.Get, $"v1/boards/{run.Board}?top=1&around=0");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = http.Send(request);
        var page = response.Content.ReadFromJsonAsync<BoardPage>(ApiJson.Options).GetAwaiter().GetResult();
        return page?.You is { } you && you.Score <= run.Strokes;
    }
}

/// <summary>A run of the game that is proven: its board, its strokes and its replay.</summary>
internal sealed record GoldRun(string Board, int Strokes, string Replay);
