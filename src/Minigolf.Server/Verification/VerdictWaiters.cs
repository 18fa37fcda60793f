using System.Collections.Concurrent;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Verification;

/// <summary>
/// Requests of this server waiting a moment for their run's verdict, so that most runs are
/// answered in the request that sent them; one whose verdict comes later (or from another
/// server) is answered "checking" and asked after again.
/// </summary>
internal sealed class VerdictWaiters
{
    private readonly ConcurrentDictionary<string, TaskCompletionSource<SubmissionStatus>> waiting = new(StringComparer.Ordinal);

    /// <summary>Starts waiting for the report's verdict; register before the report is queued, so that no verdict slips by.</summary>
    public Task<SubmissionStatus> Register(string reportId) =>
        waiting.GetOrAdd(reportId, _ => new TaskCompletionSource<SubmissionStatus>(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    public void Forget(string reportId) => waiting.TryRemove(reportId, out _);

    public void Settled(SubmissionStatus status)
    {
        if (waiting.TryRemove(status.ReportId, out var waiter)) waiter.TrySetResult(status);
    }
}
