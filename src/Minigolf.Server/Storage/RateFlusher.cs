/*
 * Runs as a hosted background service: a timer loop calls Flush until the host signals stop, then
 * one last call hands over the remaining hits.
 */
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Minigolf.Server.Storage;

/// <summary>Hands the request counts to the database at the settings' pace, and once more when the server stops.</summary>
internal sealed class RateFlusher(RateCounters counters, ServerSettings settings, TimeProvider clock, ILogger<RateFlusher> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(settings.RateFlushInterval);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken)) await Flush();
        }
        catch (OperationCanceledException) { }
        // Flush takes no stopping token, so the cancelled one does not cut this call short.
        await Flush();
    }

    private async Task Flush()
    {
        // A failure is logged and swallowed, since an exception leaving here would end the loop
        // and all later flushes.
        try { await counters.Flush(clock.GetUtcNow().ToUnixTimeMilliseconds()); }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.LogWarning(e, "the request counts could not be handed to the database");
        }
    }
}
