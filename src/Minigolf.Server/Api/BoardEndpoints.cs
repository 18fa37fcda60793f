using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Minigolf.Engine.Logging;
using Minigolf.Online.Protocol;
using Minigolf.Server.Storage;

namespace Minigolf.Server.Api;

/// <summary>
/// Reading a board: GET /v1/boards/BOARD?top=N&amp;around=N gives its top N (10 unless asked) and,
/// for the token's player (or ?player=ID), their entry with N on each side (2 unless asked).
/// </summary>
internal static class BoardEndpoints
{
    public static void Map(IEndpointRouteBuilder app) => app.MapGet(ApiPaths.Boards + "/{board}", Page);

    private static async Task<IResult> Page(HttpContext context, string board, ScoreStore scores, TimeProvider clock)
    {
        var name = BoardName.Parse(board, DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime), out var problem);
        if (name == null) return Answers.NotFound(problem!);
        var query = context.Request.Query;
        if (Count(query, "top", 10, 1, Limits.MaxTop, out var top) is { } badTop) return Answers.BadRequest(badTop);
        if (Count(query, "around", 2, 0, Limits.MaxAround, out var around) is { } badAround) return Answers.BadRequest(badAround);
        long? player = null;
        string? token = null;
        if (query.ContainsKey("player"))
        {
            if (!long.TryParse(query["player"], NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return Answers.BadRequest("?player= takes a player's id");
            player = id;
        }
        else token = Authentication.TokenHash(context.Request);
        // The token's player is looked up with the page, in the same read.
        return await scores.Page(name.Value, top, around, player, token) is { } page ? Answers.Json(page) : Answers.Unauthorized();
    }

    private static string? Count(IQueryCollection query, string key, int fallback, int min, int max, out int value)
    {
        value = fallback;
        if (!query.TryGetValue(key, out var text)) return null;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max) return null;
        return $"?{key}= takes a whole number from {min} to {max}, not '{OneLine.Excerpt(text.ToString())}'";
    }
}
