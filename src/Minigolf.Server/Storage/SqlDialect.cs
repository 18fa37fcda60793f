namespace Minigolf.Server.Storage;

/// <summary>
/// What the server's SQL says differently on SQLite and on PostgreSQL; the rest (upserts with
/// ON CONFLICT, RETURNING, row values) is written once for both.
/// </summary>
internal sealed record SqlDialect(string Serial, string LockRows, string SkipLocked, string? MigrationLock)
{
    public static readonly SqlDialect Sqlite = new(
        Serial: "INTEGER PRIMARY KEY AUTOINCREMENT",
        // SQLite has one writer at a time: a write transaction holds the whole database already.
        LockRows: "",
        SkipLocked: "",
        MigrationLock: null);

    public static readonly SqlDialect Postgres = new(
        Serial: "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY",
        LockRows: " FOR UPDATE",
        SkipLocked: " FOR UPDATE SKIP LOCKED",
        // Servers that start together take turns at the schema.
        MigrationLock: "SELECT pg_advisory_xact_lock(7182591)");
}
