using Minigolf.Engine.Logging;
using Minigolf.Online.Protocol;

namespace Minigolf.Online.Client;

/// <summary>
/// Carries the outbox to the server, on a loop of its own, one report at a time in the order
/// they were made. A report leaves the outbox once the server settles it: taken, or refused for
/// good. When the server cannot be reached (or does not know the token) the round stops and the
/// loop tries again later, waiting longer each time up to <see cref="LongestWait"/>; a report
/// still being checked is asked after again shortly. Work handed to it (a report to keep, a
/// sign-in) runs on the same loop, in order.
/// </summary>
internal sealed class Courier : IDisposable
{
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan CheckingWait = TimeSpan.FromSeconds(2);

    private readonly GamesServiceClient client;
    private readonly Outbox outbox;
    private readonly AccountFile accounts;
    private readonly GameLog log;
    private readonly Action<string, bool> settled;
    private readonly Lock gate = new();
    private readonly Queue<Func<Task>> work = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stopping = new();
    private readonly Task loop;
    private TimeSpan wait = FirstWait;
    private string? lastFailure;

    /// <param name="settled">Told of each report the server settled (true: taken) and of each the round had to leave unsent (false); on the loop's thread.</param>
    public Courier(GamesServiceClient client, Outbox outbox, AccountFile accounts, GameLog log, Action<string, bool> settled)
    {
        this.client = client;
        this.outbox = outbox;
        this.accounts = accounts;
        this.log = log;
        this.settled = settled;
        loop = Task.Run(Run);
    }

    /// <summary>Runs the work on the loop, after what was handed over before it, then sends what waits.</summary>
    public void Do(Func<Task> job)
    {
        lock (gate) work.Enqueue(job);
        wake.Release();
    }

    /// <summary>Sends what waits now rather than at the next try.</summary>
    public void Wake() => wake.Release();

    private async Task Run()
    {
        var next = TimeSpan.Zero;
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                if (next > TimeSpan.Zero) await wake.WaitAsync(next, stopping.Token);
                else await wake.WaitAsync(stopping.Token);
                while (TakeWork() is { } job) await job();
                next = await SendWaiting();
            }
            catch (OperationCanceledException) { return; }
            catch (Exception e)
            {
                log.Error("games service: the outbox could not be sent: " + OneLine.Of(e.Message));
                next = wait;
            }
        }
    }

    private Func<Task>? TakeWork()
    {
        lock (gate) return work.Count > 0 ? work.Dequeue() : null;
    }

    // Sends the server's reports in order; returns how long to wait before the next round (zero: until woken).
    private async Task<TimeSpan> SendWaiting()
    {
        var waiting = outbox.For(client.Server);
        if (waiting.Count == 0) return TimeSpan.Zero;
        if (accounts.Of(client.Server) is not { } account)
        {
            LeaveUnsent(waiting, 0);
            return TimeSpan.Zero;
        }
        var checking = false;
        for (var i = 0; i < waiting.Count; i++)
        {
            var entry = waiting[i];
            var answer = await client.Report(entry, account.Token);
            switch (answer.Kind)
            {
                case AnswerKind.Ok when answer.Value!.IsChecking:
                    checking = true;
                    break;
                case AnswerKind.Ok:
                    Settle(entry, answer.Value!.IsAccepted, answer.Value.Reason);
                    break;
                case AnswerKind.Refused:
                    Settle(entry, false, answer.Reason);
                    break;
                default:
                    Failed(answer.Reason!);
                    LeaveUnsent(waiting, i);
                    var now = wait;
                    wait = wait * 2 > LongestWait ? LongestWait : wait * 2;
                    return now;
            }
        }
        wait = FirstWait;
        lastFailure = null;
        return checking ? CheckingWait : TimeSpan.Zero;
    }

    private void Settle(OutboxEntry entry, bool taken, string? reason)
    {
        outbox.Remove(entry.ReportId);
        if (!taken) log.Info($"games service: the server refused the report about {entry.Subject}: {reason}");
        settled(entry.ReportId, taken);
    }

    // The rest stay in the outbox; whoever waits for them hears "not now".
    private void LeaveUnsent(List<OutboxEntry> waiting, int from)
    {
        for (var i = from; i < waiting.Count; i++) settled(waiting[i].ReportId, false);
    }

    // Said once a spell of failures, not at every try.
    private void Failed(string reason)
    {
        if (reason != lastFailure) log.Info($"games service: reports wait in the outbox ({outbox.Count}): {reason}");
        lastFailure = reason;
    }

    public void Dispose()
    {
        if (stopping.IsCancellationRequested) return;
        stopping.Cancel();
        try { loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
    }
}
