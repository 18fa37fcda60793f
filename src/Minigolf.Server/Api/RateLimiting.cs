using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Minigolf.Server.Storage;

namespace Minigolf.Server.Api;

/// <summary>
/// Turns away a client that sends too much: every request counts, in the database, towards its
/// address's minute and, with a token, towards its player's; past the settings' limits it is
/// answered 429 with the seconds to wait. The counts are shared by every server of the database.
/// </summary>
internal sealed class RateLimiting(RequestDelegate next, RateCounters counters, ServerSettings settings, TimeProvider clock, ILogger<RateLimiting> log)
{
    private long prunedWindow;

    public async Task InvokeAsync(HttpContext context)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var address = "address:" + (context.Connection.RemoteIpAddress?.ToString() ?? "unknown");
        var token = Authentication.TokenHash(context.Request);
        // A token's hash names its player without a look-up; half of it tells players apart as well.
        string[] buckets = token == null ? [address] : [address, "player:" + token[..32]];
        var hits = await counters.Hit(buckets, now);
        PruneOncePerWindow(now);
        var over = hits[0] > settings.RatePerAddress ? "this address" : hits.Length > 1 && hits[1] > settings.RatePerPlayer ? "this player" : null;
        if (over == null)
        {
            await next(context);
            return;
        }
        var wait = (RateCounters.WindowMilliseconds - now % RateCounters.WindowMilliseconds + 999) / 1000;
        context.Response.Headers.RetryAfter = wait.ToString(CultureInfo.InvariantCulture);
        await Answers.Error(StatusCodes.Status429TooManyRequests, $"too many requests from {over}: try again in {wait} s").ExecuteAsync(context);
    }

    private void PruneOncePerWindow(long now)
    {
        var window = now / RateCounters.WindowMilliseconds;
        var last = Interlocked.Read(ref prunedWindow);
        if (window == last || Interlocked.CompareExchange(ref prunedWindow, window, last) != last) return;
        _ = Task.Run(async () =>
        {
            try { await counters.Prune(now); }
            catch (Exception e) { log.LogWarning(e, "old request counts could not be cleared"); }
        });
    }
}
