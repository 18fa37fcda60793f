/*
 * Checks what becomes of runs whose verification outlasts the request: the answer while they are
 * checked, the limit of the queue, and the takeover by a second server on the same database. A
 * ClaimedStrokes verifier on hold keeps a run unfinished until it is released, and a short
 * AnswerWait makes the server reply before the verdict. The verdict then comes in the background,
 * so the tests poll for it with Eventually.
 */
using System.Net;
using Minigolf.Online.Protocol;

namespace Minigolf.Tests.Server;

[Collection(ServerCollection.Name)]
public class QueueTests
{
    /// <summary>
    /// The replay takes exactly the strokes claimed, so the run is accepted as soon as a verifier
    /// gets to it.
    /// </summary>
    private static RunReport Run(string id, int strokes = 3) => new(id, "hole-1.2", strokes, ClaimedStrokes.Replay(strokes));

    [Theory, OnSqlite, OnPostgres]
    public async Task A_run_still_being_checked_is_answered_so_and_its_status_follows_it(string database)
    {
        var verifier = new ClaimedStrokes();
        // Held before the run is posted; otherwise the verdict could come within the 100 ms of
        // waiting and the answer would be OK instead of Accepted.
        verifier.Hold();
        await using var server = await TestServer.Start(database, verifier, s => s with { AnswerWait = TimeSpan.FromMilliseconds(100) });
        var token = await server.SignUp("Ada");

        var answer = await server.Post(ApiPaths.Runs, Run("slow-run-01"), token);
        Assert.Equal(HttpStatusCode.Accepted, answer.StatusCode);
        Assert.Equal("/v1/submissions/slow-run-01", answer.Headers.Location!.ToString());
        Assert.True((await TestServer.Read<SubmissionStatus>(answer)).IsChecking);
        Assert.True((await server.Send<SubmissionStatus>(HttpMethod.Get, ApiPaths.Submission("slow-run-01"), null, token)).IsChecking);
        // Nobody else's report is anyone's to read.
        var bob = await server.SignUp("Bob");
        // Answered as not found, just as for an id that does not exist, so Bob does not learn that
        // there is such a report.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Get(ApiPaths.Submission("slow-run-01"), bob)).StatusCode);

        verifier.Release();
        Assert.True(await Eventually(async () => (await server.Send<SubmissionStatus>(HttpMethod.Get, ApiPaths.Submission("slow-run-01"), null, token)).IsAccepted));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task The_queue_is_bounded_and_a_full_one_says_to_come_back(string database)
    {
        // A server without workers of its own only queues: what it queues waits for the others.
        await using var server = await TestServer.Start(database, tweak: s => s with { Verifiers = 0, QueueCapacity = 2, AnswerWait = TimeSpan.Zero });
        var token = await server.SignUp("Ada");
        // With no workers nothing leaves the queue, so these two runs fill its capacity of 2 for
        // good and the third must be turned away.
        Assert.Equal(HttpStatusCode.Accepted, (await server.Post(ApiPaths.Runs, Run("queued-run-1"), token)).StatusCode);
        Assert.Equal(HttpStatusCode.Accepted, (await server.Post(ApiPaths.Runs, Run("queued-run-2"), token)).StatusCode);
        var full = await server.Post(ApiPaths.Runs, Run("queued-run-3"), token);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, full.StatusCode);
        Assert.NotNull(full.Headers.RetryAfter);
        // A run already queued is still answered, full or not.
        Assert.Equal(HttpStatusCode.Accepted, (await server.Post(ApiPaths.Runs, Run("queued-run-1"), token)).StatusCode);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Another_server_of_the_database_takes_over_a_run_whose_server_stopped_checking_it(string database)
    {
        var stuck = new ClaimedStrokes();
        stuck.Hold();
        // Both servers start from these settings and so share one database. The lease of 500 ms
        // runs out while the first server's only worker is held.
        var settings = TestServer.Fresh(database) with { Lease = TimeSpan.FromMilliseconds(500), AnswerWait = TimeSpan.FromMilliseconds(50), Verifiers = 1 };
        var first = await TestServer.Start(settings, stuck);
        var token = await first.SignUp("Ada");
        Assert.Equal(HttpStatusCode.Accepted, (await first.Post(ApiPaths.Runs, Run("taken-over-1"), token)).StatusCode);
        // The second server may start only once the first is inside the check; before that it
        // could take the run as an ordinary queued one, and no takeover would happen.
        Assert.True(await Eventually(() => Task.FromResult(stuck.Waiting)));

        // Gets no held verifier, so it can finish the run that the first one is stuck on.
        await using var second = await TestServer.Start(settings);
        Assert.True(await Eventually(async () => (await second.Send<SubmissionStatus>(HttpMethod.Get, ApiPaths.Submission("taken-over-1"), null, token)).IsAccepted));

        // The first server's late verdict is dropped: the run counts once.
        stuck.Release();
        // Disposed after the release and before the log is read, so the late verdict has been
        // dealt with by the time its line is looked for.
        await first.DisposeAsync();
        Assert.Contains(first.Log.Lines, l => l.Contains("taken over"));
        var page = await second.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/hole-1.2", null);
        Assert.Equal(1, page.Players);
    }

    /// <summary>
    /// Polls every 20 ms until the condition holds or the time is up. The last call after the
    /// deadline counts a condition that came true during the final delay, and makes sure it is
    /// tried at least once, even with 0 seconds. An exception from the condition is not caught and
    /// ends the wait.
    /// </summary>
    internal static async Task<bool> Eventually(Func<Task<bool>> condition, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (await condition()) return true;
            await Task.Delay(20);
        }
        return await condition();
    }
}
