using System.Globalization;

namespace Minigolf.Server.Storage;

/// <summary>
/// The database's tables, made and brought up to date by the server at start: the steps below
/// that the database has not taken yet run in order, in one transaction, and the database
/// remembers the last one. Servers that start together take turns. A database from a newer
/// server is left alone.
/// </summary>
internal static class Schema
{
    // "{serial}" stands for the dialect's self-numbering key. Times are milliseconds since 1970, UTC.
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE players (
            id {serial},
            name TEXT NOT NULL,
            name_key TEXT NOT NULL UNIQUE,
            token_hash TEXT NOT NULL UNIQUE,
            created_at BIGINT NOT NULL);
        CREATE TABLE achievements (
            player_id BIGINT NOT NULL REFERENCES players (id),
            achievement TEXT NOT NULL,
            unlocked_at BIGINT NOT NULL,
            PRIMARY KEY (player_id, achievement));
        CREATE TABLE reports (
            id TEXT PRIMARY KEY,
            player_id BIGINT NOT NULL REFERENCES players (id),
            kind TEXT NOT NULL,
            digest TEXT NOT NULL,
            state TEXT NOT NULL,
            reason TEXT,
            score BIGINT,
            created_at BIGINT NOT NULL,
            decided_at BIGINT);
        CREATE TABLE pending (
            report_id TEXT PRIMARY KEY REFERENCES reports (id),
            player_id BIGINT NOT NULL REFERENCES players (id),
            kind TEXT NOT NULL,
            payload TEXT NOT NULL,
            queued_at BIGINT NOT NULL,
            claimed_by TEXT,
            claimed_until BIGINT NOT NULL,
            attempts BIGINT NOT NULL);
        CREATE INDEX pending_free ON pending (claimed_until, queued_at);
        CREATE TABLE scores (
            board TEXT NOT NULL,
            player_id BIGINT NOT NULL REFERENCES players (id),
            score BIGINT NOT NULL,
            achieved_at BIGINT NOT NULL,
            replay TEXT,
            PRIMARY KEY (board, player_id));
        CREATE INDEX scores_rank ON scores (board, score, achieved_at, player_id);
        CREATE TABLE score_counts (
            board TEXT NOT NULL,
            score BIGINT NOT NULL,
            players BIGINT NOT NULL,
            PRIMARY KEY (board, score));
        CREATE INDEX scores_player ON scores (player_id, board);
        CREATE TABLE shared_holes (
            id {serial},
            report_id TEXT NOT NULL UNIQUE REFERENCES reports (id),
            player_id BIGINT NOT NULL REFERENCES players (id),
            title TEXT NOT NULL,
            world BIGINT NOT NULL,
            par BIGINT NOT NULL,
            code TEXT NOT NULL,
            shared_at BIGINT NOT NULL);
        CREATE TABLE rate_counters (
            bucket TEXT NOT NULL,
            window_start BIGINT NOT NULL,
            hits BIGINT NOT NULL,
            PRIMARY KEY (bucket, window_start));
        """,
    ];

    /// <summary>The schema this server reads and writes.</summary>
    public static int Version => Steps.Length;

    /// <exception cref="InvalidOperationException">The database was made by a newer server.</exception>
    public static async Task Migrate(Database database)
    {
        var dialect = database.Dialect;
        await database.Transaction(async (c, t) =>
        {
            if (dialect.MigrationLock != null) await c.Execute(t, dialect.MigrationLock);
            await c.Execute(t, "CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)");
            var version = await c.Number(t, "SELECT MAX(version) FROM schema_version") ?? 0;
            if (version > Version)
                throw new InvalidOperationException($"the database holds schema {version.ToString(CultureInfo.InvariantCulture)}, made by a newer server; this one knows schema {Version.ToString(CultureInfo.InvariantCulture)}");
            for (var step = (int)version; step < Steps.Length; step++)
            {
                foreach (var statement in Steps[step].Replace("{serial}", dialect.Serial).Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                    await c.Execute(t, statement);
                await c.Execute(t, "INSERT INTO schema_version (version) VALUES (@v)", ("@v", step + 1));
            }
            return 0;
        });
    }
}
