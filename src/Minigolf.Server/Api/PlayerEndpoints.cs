using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Minigolf.Online.Protocol;
using Minigolf.Server.Storage;

namespace Minigolf.Server.Api;

/// <summary>Signing up (a name, answered with the token) and who the token's player is.</summary>
internal static class PlayerEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost(ApiPaths.Players, SignUp);
        app.MapGet(ApiPaths.Me, Me);
        app.MapGet(ApiPaths.MyAchievements, MyAchievements);
    }

    private static async Task<IResult> SignUp(HttpContext context, PlayerStore players, TimeProvider clock, ILogger<PlayerStore> log)
    {
        var (request, refusal) = await RequestBody.Read<SignUpRequest>(context, "a player's name to sign up with");
        if (refusal != null) return refusal;
        if (request!.Problem() is { } problem) return Answers.BadRequest(problem);
        var token = TokenHashes.NewToken();
        var player = await players.SignUp(request.Name, TokenHashes.Of(token), clock.GetUtcNow().ToUnixTimeMilliseconds());
        if (player == null) return Answers.Error(StatusCodes.Status409Conflict, $"the name {request.Name} is taken: pick another");
        log.LogInformation("player {Player} signed up as {Name}", player.Id, player.Name);
        return Answers.Json(new SignUpAnswer(player, token), StatusCodes.Status201Created);
    }

    private static async Task<IResult> Me(HttpContext context, PlayerStore players) =>
        await Authentication.Player(context, players) is { } player ? Answers.Json(player) : Answers.Unauthorized();

    private static async Task<IResult> MyAchievements(HttpContext context, PlayerStore players, AchievementStore achievements) =>
        await Authentication.Player(context, players) is { } player
            ? Answers.Json(new AchievementList(await achievements.Of(player.Id)))
            : Answers.Unauthorized();
}
