using System.Collections.Concurrent;

namespace Minigolf.Server.Storage;

/// <summary>
/// Requests counted per minute and per bucket (an address, a player) in the database, so that
/// every server sharing it counts the same requests. A request is not a write of its own: each
/// server adds up its hits and hands them to the database every <see cref="ServerSettings.RateFlushInterval"/>,
/// reading back the bucket's count over every server; a bucket's count here is that last count
/// and the hits since, so another server's requests are seen within one flush.
/// </summary>
internal sealed class RateCounters(Database database)
{
    public const long WindowMilliseconds = 60_000;

    private readonly ConcurrentDictionary<string, Bucket> buckets = new(StringComparer.Ordinal);

    /// <summary>Counts one request in the bucket; its count in this minute, over every server as far as known.</summary>
    public long Hit(string bucket, long now)
    {
        var window = now / WindowMilliseconds;
        var b = buckets.GetOrAdd(bucket, _ => new Bucket());
        lock (b)
        {
            if (b.Window != window) (b.Window, b.Known, b.Unsent) = (window, 0, 0);
            b.Unsent++;
            return b.Known + b.Unsent;
        }
    }

    /// <summary>
    /// Hands the hits of this minute since the last flush to the database, in one transaction, and
    /// reads back every bucket's count over all servers; forgets the minutes gone by.
    /// </summary>
    public async Task Flush(long now)
    {
        var window = now / WindowMilliseconds;
        var due = new List<(string Name, Bucket Bucket, long Unsent)>();
        foreach (var (name, b) in buckets)
        {
            lock (b)
            {
                if (b.Window == window) due.Add((name, b, b.Unsent));
                else buckets.TryRemove(name, out _);
            }
        }
        await database.Transaction(async (c, t) =>
        {
            for (var from = 0; from < due.Count; from += Batch)
            {
                var count = Math.Min(Batch, due.Count - from);
                var args = new (string, object?)[2 * count + 1];
                var rows = new string[count];
                for (var i = 0; i < count; i++)
                {
                    args[2 * i] = ("@b" + i, due[from + i].Name);
                    args[2 * i + 1] = ("@n" + i, due[from + i].Unsent);
                    rows[i] = $"(@b{i}, @w, @n{i})";
                }
                args[^1] = ("@w", window);
                var totals = await c.Rows(t, $"""
                    INSERT INTO rate_counters (bucket, window_start, hits) VALUES {string.Join(", ", rows)}
                    ON CONFLICT (bucket, window_start) DO UPDATE SET hits = rate_counters.hits + excluded.hits
                    RETURNING bucket, hits
                    """, r => (Name: r.GetString(0), Hits: r.Long(1)), args);
                var batch = due.GetRange(from, count).ToDictionary(d => d.Name, StringComparer.Ordinal);
                foreach (var (name, hits) in totals)
                {
                    var (_, b, sent) = batch[name];
                    lock (b)
                    {
                        if (b.Window != window) continue;
                        b.Unsent -= sent;
                        b.Known = hits;
                    }
                }
            }
            await c.Execute(t, "DELETE FROM rate_counters WHERE window_start < @w", ("@w", window - 1));
            return 0;
        }, durable: false);
    }

    // Buckets a statement: well under the databases' limits on parameters.
    private const int Batch = 200;

    private sealed class Bucket
    {
        public long Window, Known, Unsent;
    }
}
