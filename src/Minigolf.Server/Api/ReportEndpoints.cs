using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Minigolf.Engine.Logging;
using Minigolf.Game.HolePlay;
using Minigolf.Online.Protocol;
using Minigolf.Server.Storage;
using Minigolf.Server.Verification;

namespace Minigolf.Server.Api;

/// <summary>
/// The reports a player sends: achievements, taken at once, and runs and rounds, queued to be
/// checked. A report sent again under its id is answered as the first time and stored once.
/// </summary>
internal static class ReportEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost(ApiPaths.Achievements, Achievement);
        app.MapPost(ApiPaths.Runs, Run);
        app.MapPost(ApiPaths.Rounds, Round);
        app.MapGet(ApiPaths.Submissions + "/{id}", Status);
    }

    private static async Task<IResult> Achievement(HttpContext context, PlayerStore players, ReportStore reports, TimeProvider clock)
    {
        if (await Authentication.Player(context, players) is not { } player) return Answers.Unauthorized();
        var (report, refusal) = await RequestBody.Read<AchievementReport>(context, "an achievement report");
        if (refusal != null) return refusal;
        if (report!.Problem() is { } problem) return Answers.BadRequest(problem);
        if (!IsAchievement(report.Achievement)) return Answers.BadRequest($"the game has no achievement '{OneLine.Excerpt(report.Achievement)}'");
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var answer = await reports.Decide(player.Id, report.ReportId, ReportKinds.Achievement, Digests.Of(ReportKinds.Achievement, report), now, async (c, t) =>
        {
            await AchievementStore.Unlock(c, t, player.Id, report.Achievement, now);
            return null;
        });
        return answer.Result == ReportResult.Conflict ? Answers.ReportIdTaken(report.ReportId) : Answers.Status(context, answer.Status!);
    }

    private static async Task<IResult> Run(HttpContext context, PlayerStore players, Submissions submissions, TimeProvider clock)
    {
        if (await Authentication.Player(context, players) is not { } player) return Answers.Unauthorized();
        var (report, refusal) = await RequestBody.Read<RunReport>(context, "a run report");
        if (refusal != null) return refusal;
        var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
        if (report!.Problem(today) is { } problem) return Answers.BadRequest(problem);
        // Queued under the board's own name: "day" is the board of the day it was sent on.
        var run = report with { Board = BoardName.Parse(report.Board, today, out _)!.Value.ToString() };
        return await submissions.Submit(context, player, run.ReportId, ReportKinds.Run, JsonSerializer.Serialize(run, ApiJson.Options), Digests.Of(ReportKinds.Run, run));
    }

    private static async Task<IResult> Round(HttpContext context, PlayerStore players, Submissions submissions)
    {
        if (await Authentication.Player(context, players) is not { } player) return Answers.Unauthorized();
        var (round, refusal) = await RequestBody.Read<RoundReport>(context, "a world's round");
        if (refusal != null) return refusal;
        if (round!.Problem() is { } problem) return Answers.BadRequest(problem);
        return await submissions.Submit(context, player, round.ReportId, ReportKinds.Round, JsonSerializer.Serialize(round, ApiJson.Options), Digests.Of(ReportKinds.Round, round));
    }

    private static async Task<IResult> Status(HttpContext context, string id, PlayerStore players, ReportStore reports)
    {
        if (await Authentication.Player(context, players) is not { } player) return Answers.Unauthorized();
        if (Checks.ReportId(id) is { } problem) return Answers.BadRequest(problem);
        return await reports.Status(player.Id, id) is { } status ? Answers.Status(context, status) : Answers.NotFound($"this player sent no report {id}");
    }

    private static bool IsAchievement(string id)
    {
        foreach (var a in AchievementsCatalog.All)
            if (a.Id == id) return true;
        return false;
    }
}
