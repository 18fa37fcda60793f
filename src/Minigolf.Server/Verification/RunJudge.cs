using System.Data.Common;
using System.Globalization;
using System.Text.Json;
using Minigolf.Online.Protocol;
using Minigolf.Server.Storage;

namespace Minigolf.Server.Verification;

/// <summary>
/// Decides a queued run or round: replays it through the verifier and says what an accepted one
/// puts on the boards. A round is taken only when all eighteen of its runs prove their strokes.
/// </summary>
internal sealed class RunJudge(IRunVerifier verifier, ScoreStore scores)
{
    /// <summary>A run that crashed the servers that checked it this many times is refused rather than tried again.</summary>
    public const int MaxAttempts = 3;

    public sealed record Judgement(SubmissionStatus Status, Func<DbConnection, DbTransaction, Task>? Apply);

    public Judgement Judge(PendingJob job, long now)
    {
        if (job.Attempts > MaxAttempts) return Refused(job, "the run could not be checked: its checks kept failing");
        try
        {
            return job.Kind switch
            {
                ReportKinds.Run => Run(job, JsonSerializer.Deserialize<RunReport>(job.Payload, ApiJson.Options)!, now),
                ReportKinds.Round => Round(job, JsonSerializer.Deserialize<RoundReport>(job.Payload, ApiJson.Options)!, now),
                _ => Refused(job, $"the server does not check reports of the kind '{job.Kind}'"),
            };
        }
        catch (JsonException)
        {
            return Refused(job, "the queued report could not be read back");
        }
    }

    // The queued run names its board as stored ("rooms-20270105", never "day"), so no date is needed to read it.
    private Judgement Run(PendingJob job, RunReport run, long now)
    {
        var board = BoardName.Parse(run.Board, default, out _)!.Value;
        var verdict = Check(board, run.Strokes, run.Replay);
        if (!verdict.Accepted) return Refused(job, verdict.Reason!);
        return new Judgement(new SubmissionStatus(job.ReportId, SubmissionStates.Accepted, Score: run.Strokes), async (c, t) =>
        {
            await scores.LockPlayer(c, t, job.PlayerId);
            if (await scores.Improve(c, t, board, job.PlayerId, run.Strokes, now, run.Replay) && board.Kind == BoardKind.Hole)
                await scores.SumWorld(c, t, board.World, job.PlayerId, now);
        });
    }

    private Judgement Round(PendingJob job, RoundReport round, long now)
    {
        foreach (var run in round.Runs)
        {
            var verdict = Check(BoardName.OfHole(round.World, run.Hole), run.Strokes, run.Replay);
            if (!verdict.Accepted) return Refused(job, $"hole {round.World.ToString(CultureInfo.InvariantCulture)}.{run.Hole.ToString(CultureInfo.InvariantCulture)}: {verdict.Reason}");
        }
        return new Judgement(new SubmissionStatus(job.ReportId, SubmissionStates.Accepted, Score: round.Strokes), async (c, t) =>
        {
            await scores.LockPlayer(c, t, job.PlayerId);
            foreach (var run in round.Runs)
                await scores.Improve(c, t, BoardName.OfHole(round.World, run.Hole), job.PlayerId, run.Strokes, now, run.Replay);
            await scores.SumWorld(c, t, round.World, job.PlayerId, now);
        });
    }

    // A verifier that fails proves nothing: the run is refused with what went wrong.
    private RunVerdict Check(BoardName board, int strokes, string replay)
    {
        try
        {
            return verifier.Verify(board, strokes, replay);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return RunVerdict.Refuse("the replay could not be played: " + e.Message.ReplaceLineEndings(" "));
        }
    }

    private static Judgement Refused(PendingJob job, string reason) =>
        new(new SubmissionStatus(job.ReportId, SubmissionStates.Refused, reason), null);
}
