using System.Globalization;
using Microsoft.AspNetCore.Http;
using Minigolf.Server.Storage;

namespace Minigolf.Server.Api;

/// <summary>
/// Turns away a client that sends too much: every request counts towards its address's minute
/// and, with a token, towards its player's, over every server of the database; past the
/// settings' limits it is answered 429 with the seconds to wait.
/// </summary>
internal sealed class RateLimiting(RequestDelegate next, RateCounters counters, ServerSettings settings, TimeProvider clock)
{
    public async Task InvokeAsync(HttpContext context)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var over = counters.Hit("address:" + (context.Connection.RemoteIpAddress?.ToString() ?? "unknown"), now) > settings.RatePerAddress ? "this address" : null;
        // A token's hash names its player without a look-up; half of it tells players apart as well.
        if (Authentication.TokenHash(context.Request) is { } token && counters.Hit("player:" + token[..32], now) > settings.RatePerPlayer) over ??= "this player";
        if (over == null)
        {
            await next(context);
            return;
        }
        var wait = (RateCounters.WindowMilliseconds - now % RateCounters.WindowMilliseconds + 999) / 1000;
        context.Response.Headers.RetryAfter = wait.ToString(CultureInfo.InvariantCulture);
        await Answers.Error(StatusCodes.Status429TooManyRequests, $"too many requests from {over}: try again in {wait} s").ExecuteAsync(context);
    }
}
