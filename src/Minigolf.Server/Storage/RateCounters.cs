namespace Minigolf.Server.Storage;

/// <summary>
/// Requests counted per minute and per bucket (an address, a player), in the database, so that
/// every server sharing it counts the same requests. Old minutes are cleared out now and then.
/// </summary>
internal sealed class RateCounters(Database database)
{
    public const long WindowMilliseconds = 60_000;

    /// <summary>Counts one request in each bucket; returns each bucket's count in this minute, in the buckets' order.</summary>
    public Task<long[]> Hit(string[] buckets, long now) => database.Transaction(async (c, t) =>
    {
        var window = now / WindowMilliseconds;
        var args = new (string, object?)[buckets.Length + 1];
        var rows = new string[buckets.Length];
        for (var i = 0; i < buckets.Length; i++)
        {
            args[i] = ("@b" + i, buckets[i]);
            rows[i] = $"(@b{i}, @w, 1)";
        }
        args[^1] = ("@w", window);
        var counts = await c.Rows(t, $"""
            INSERT INTO rate_counters (bucket, window_start, hits) VALUES {string.Join(", ", rows)}
            ON CONFLICT (bucket, window_start) DO UPDATE SET hits = rate_counters.hits + 1
            RETURNING bucket, hits
            """, r => (Bucket: r.GetString(0), Hits: r.Long(1)), args);
        var hits = new long[buckets.Length];
        foreach (var (bucket, count) in counts) hits[Array.IndexOf(buckets, bucket)] = count;
        return hits;
    }, durable: false);

    /// <summary>Forgets the minutes before the last one.</summary>
    public Task Prune(long now) => database.Transaction((c, t) =>
        c.Execute(t, "DELETE FROM rate_counters WHERE window_start < @w", ("@w", now / WindowMilliseconds - 1)), durable: false);
}
