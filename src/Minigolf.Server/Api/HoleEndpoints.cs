using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Minigolf.Engine.Logging;
using Minigolf.Online.Protocol;
using Minigolf.Server.Storage;
using Minigolf.Server.Verification;

namespace Minigolf.Server.Api;

/// <summary>Shared holes: uploaded by their code (read and checked as the game reads a course file before it is stored), listed newest first, downloaded.</summary>
internal static class HoleEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost(ApiPaths.Holes, Upload);
        app.MapGet(ApiPaths.Holes, List);
        app.MapGet(ApiPaths.Holes + "/{id}", Get);
    }

    private static async Task<IResult> Upload(HttpContext context, PlayerStore players, ReportStore reports, SharedHoleStore holes, TimeProvider clock)
    {
        if (await Authentication.Player(context, players) is not { } player) return Answers.Unauthorized();
        var (upload, refusal) = await RequestBody.Read<HoleUpload>(context, "a shared hole");
        if (refusal != null) return refusal;
        if (upload!.Problem() is { } problem) return Answers.BadRequest(problem);
        if (SharedHoleCode.Read(upload.Code, out var fault) is not { } hole) return Answers.Error(StatusCodes.Status422UnprocessableEntity, fault!);
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var answer = await reports.Decide(player.Id, upload.ReportId, ReportKinds.Hole, Digests.Of(ReportKinds.Hole, upload), now, async (c, t) =>
        {
            await SharedHoleStore.Add(c, t, upload.ReportId, player.Id, upload.Title, hole.World, hole.Hole.Par, upload.Code, now);
            return null;
        });
        if (answer.Result == ReportResult.Conflict) return Answers.ReportIdTaken(upload.ReportId);
        var stored = await holes.ByReport(upload.ReportId);
        return Answers.Json(stored!.Summary, answer.Result == ReportResult.New ? StatusCodes.Status201Created : StatusCodes.Status200OK);
    }

    private static async Task<IResult> List(HttpContext context, SharedHoleStore holes)
    {
        var query = context.Request.Query;
        long? before = null;
        if (query.TryGetValue("before", out var text))
        {
            if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return Answers.BadRequest("?before= takes a shared hole's id");
            before = id;
        }
        var limit = 20;
        if (query.TryGetValue("limit", out var count) && (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out limit) || limit < 1 || limit > Limits.MaxHoleList))
            return Answers.BadRequest($"?limit= takes a whole number from 1 to {Limits.MaxHoleList}, not '{OneLine.Excerpt(count.ToString())}'");
        return Answers.Json(await holes.List(before, limit));
    }

    private static async Task<IResult> Get(string id, SharedHoleStore holes)
    {
        if (!long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return Answers.NotFound($"'{OneLine.Excerpt(id)}' is not a shared hole's id");
        return await holes.Get(number) is { } hole ? Answers.Json(hole) : Answers.NotFound($"there is no shared hole {number}");
    }
}
