using Microsoft.AspNetCore.Http;
using Minigolf.Online.Protocol;
using Minigolf.Server.Storage;

namespace Minigolf.Server.Api;

/// <summary>Who sent a request: the player whose token its Authorization header carries.</summary>
internal static class Authentication
{
    /// <summary>The hash of the request's token, or null when it carries none that could be one.</summary>
    public static string? TokenHash(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        var prefix = ApiPaths.AuthorizationScheme + " ";
        if (!header.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var token = header[prefix.Length..].Trim();
        return Tokens.Problem(token) == null ? TokenHashes.Of(token) : null;
    }

    /// <summary>The request's player; null when it has no token or one nobody holds.</summary>
    public static async Task<PlayerInfo?> Player(HttpContext context, PlayerStore players) =>
        TokenHash(context.Request) is { } hash ? await players.ByToken(hash) : null;
}
