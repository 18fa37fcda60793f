using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Minigolf.Online.Protocol;
using Minigolf.Server.Storage;

namespace Minigolf.Server.Verification;

/// <summary>
/// The threads that check queued runs, apart from the threads that answer requests, so that a
/// flood of replays slows the checks and never the answers. Each worker claims the oldest run
/// nobody holds, plays it, and settles it; it sleeps while the queue is empty, woken by a run
/// queued here or, every <see cref="ServerSettings.PollInterval"/>, by one found in the database
/// (queued by another server, or left by one that stopped).
/// </summary>
internal sealed class VerificationWorkers(
    ReportStore reports, RunJudge judge, VerdictWaiters waiters, ServerSettings settings, TimeProvider clock, ILogger<VerificationWorkers> log) : IHostedService
{
    private readonly SemaphoreSlim work = new(0);
    private readonly CancellationTokenSource stopping = new();
    private readonly List<Thread> threads = new();
    private readonly string name = $"{Environment.MachineName}-{Environment.ProcessId}-{Guid.NewGuid().ToString("N")[..8]}";
    private Task? poller;

    /// <summary>Tells the workers a run was queued here.</summary>
    public void Wake() => work.Release();

    public Task StartAsync(CancellationToken cancellationToken)
    {
        // A server without workers only queues runs, for the servers that check them.
        if (settings.Verifiers == 0) return Task.CompletedTask;
        for (var i = 0; i < settings.Verifiers; i++)
        {
            var worker = $"{name}-{i}";
            var thread = new Thread(() => Work(worker)) { IsBackground = true, Name = "verifier " + i };
            threads.Add(thread);
            thread.Start();
        }
        poller = Task.Run(Poll);
        return Task.CompletedTask;
    }

    public async Task StopAsync(CancellationToken cancellationToken)
    {
        await stopping.CancelAsync();
        if (threads.Count > 0) work.Release(threads.Count);
        foreach (var thread in threads) thread.Join();
        if (poller != null) await poller;
    }

    private void Work(string worker)
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                while (!stopping.IsCancellationRequested && CheckOne(worker)) { }
                work.Wait(stopping.Token);
            }
            catch (OperationCanceledException) { return; }
            catch (Exception e)
            {
                // The database went away for a moment: the run stays queued, and its lease runs out for another to take it.
                log.LogError(e, "verifier {Worker}: the queue could not be read or settled", worker);
                stopping.Token.WaitHandle.WaitOne(settings.PollInterval);
            }
        }
    }

    // Checks the oldest free run; false when there was none.
    private bool CheckOne(string worker)
    {
        var job = reports.Claim(worker, Now, (long)settings.Lease.TotalMilliseconds).GetAwaiter().GetResult();
        if (job == null) return false;
        var judgement = judge.Judge(job, Now);
        if (!reports.Settle(job, worker, judgement.Status, Now, judgement.Apply).GetAwaiter().GetResult())
        {
            log.LogWarning("verifier {Worker}: report {Report} was taken over by another while it was checked", worker, job.ReportId);
            return true;
        }
        var status = judgement.Status;
        log.LogInformation("report {Report} of player {Player}: {State}{Reason}", job.ReportId, job.PlayerId, status.State, status.Reason == null ? "" : " (" + status.Reason + ")");
        waiters.Settled(status);
        return true;
    }

    private async Task Poll()
    {
        using var timer = new PeriodicTimer(settings.PollInterval, clock);
        try
        {
            while (await timer.WaitForNextTickAsync(stopping.Token))
            {
                try
                {
                    if (work.CurrentCount == 0 && await reports.AnyWaiting(Now)) work.Release(threads.Count);
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    log.LogError(e, "the queue of runs could not be read");
                }
            }
        }
        catch (OperationCanceledException) { }
    }

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
