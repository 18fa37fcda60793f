using System.Globalization;
using Microsoft.AspNetCore.Http;
using Minigolf.Online.Protocol;
using Minigolf.Server.Storage;
using Minigolf.Server.Verification;

namespace Minigolf.Server.Api;

/// <summary>
/// Queues a run or a round to be checked and answers with its verdict when it comes within
/// <see cref="ServerSettings.AnswerWait"/>, else with "checking" and where to ask again.
/// </summary>
internal sealed class Submissions(ReportStore reports, VerificationWorkers workers, VerdictWaiters waiters, ServerSettings settings, TimeProvider clock)
{
    public async Task<IResult> Submit(HttpContext context, PlayerInfo player, string reportId, string kind, string payload, string digest)
    {
        var verdict = waiters.Register(reportId);
        try
        {
            var answer = await reports.Enqueue(player.Id, reportId, kind, digest, payload, clock.GetUtcNow().ToUnixTimeMilliseconds(), settings.QueueCapacity);
            switch (answer.Result)
            {
                case ReportResult.Conflict:
                    return Answers.ReportIdTaken(reportId);
                case ReportResult.Busy:
                    context.Response.Headers.RetryAfter = "30";
                    return Answers.Error(StatusCodes.Status503ServiceUnavailable,
                        $"the server has {settings.QueueCapacity.ToString(CultureInfo.InvariantCulture)} runs to check already: send this one again later");
                case ReportResult.New:
                    workers.Wake();
                    break;
            }
            if (!answer.Status!.IsChecking) return Answers.Status(context, answer.Status);
            var settled = await Task.WhenAny(verdict, Task.Delay(settings.AnswerWait, clock, context.RequestAborted)) == verdict
                ? verdict.Result
                // Another server may have checked it meanwhile.
                : await reports.Status(player.Id, reportId) ?? answer.Status;
            return Answers.Status(context, settled);
        }
        finally
        {
            waiters.Forget(reportId);
        }
    }
}
