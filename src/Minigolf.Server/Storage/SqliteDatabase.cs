using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Minigolf.Server.Storage;

/// <summary>
/// A SQLite file in write-ahead-log mode: readers never wait for the writer nor it for them, and
/// one write transaction at a time. The database keeps its connections open between uses, each
/// with its statements prepared once (<see cref="Statements"/>): SQLite spends longer reading
/// and planning one of the boards' statements than running it.
/// </summary>
internal sealed class SqliteDatabase : Database
{
    // Enough open connections to serve a busy server's requests at once; more are closed when given back.
    private const int KeptOpen = 64;

    private readonly string connectionString;
    private readonly ConcurrentBag<SqliteConnection> idle = new();

    // SQLite counts every allocation it makes under one lock for the whole process, so that its
    // memory statistics stay exact; with many requests at once the threads queue for that lock
    // (a leaderboard page read at 42,000 a second on 8 threads as on one, 187,000 without the
    // counting). The server never reads those statistics. The setting must come before SQLite's
    // first connection of the process; after it (a test that opened one first) it is refused,
    // and SQLite counts on.
    static SqliteDatabase()
    {
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    public SqliteDatabase(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The database keeps connections itself, open, with their prepared statements.
            Pooling = false,
            ForeignKeys = true,
            // A writer waits this many seconds for another to finish before it gives up.
            DefaultTimeout = 30,
        }.ConnectionString;
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Kept in the file, so set once.
        using var wal = connection.CreateCommand();
        wal.CommandText = "PRAGMA journal_mode=WAL";
        wal.ExecuteNonQuery();
    }

    public override DatabaseKind Kind => DatabaseKind.Sqlite;

    public override SqlDialect Dialect => SqlDialect.Sqlite;

    protected override async ValueTask<DbConnection> Borrow(bool? durable)
    {
        if (!idle.TryTake(out var connection))
        {
            connection = new SqliteConnection(connectionString);
            await connection.OpenAsync();
            KeepPlans(connection);
            Statements.Keep(connection);
        }
        // FULL flushes the log to the disk at each commit; NORMAL leaves it to the system, which
        // keeps it through a killed process but not through a power cut.
        if (durable != null) await connection.Execute(null, durable.Value ? "PRAGMA synchronous=FULL" : "PRAGMA synchronous=NORMAL");
        return connection;
    }

    // A kept statement is planned once. Otherwise SQLite plans a statement afresh whenever a value
    // it could choose its plan by is bound anew, and every run binds every value anew: a board's
    // page, planned for each read, cost five times what running it does.
    private static void KeepPlans(SqliteConnection connection)
    {
        if (SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_ENABLE_QPSG, 1, out _) != SQLitePCL.raw.SQLITE_OK)
            throw new InvalidOperationException("SQLite would not keep its statements' plans");
    }

    protected override async ValueTask GiveBack(DbConnection connection)
    {
        if (connection.State == ConnectionState.Open && idle.Count < KeptOpen) idle.Add((SqliteConnection)connection);
        else await connection.DisposeAsync();
    }

    protected override bool IsRetryable(Exception e) => false;

    public override async ValueTask DisposeAsync()
    {
        while (idle.TryTake(out var connection)) await connection.DisposeAsync();
    }
}
