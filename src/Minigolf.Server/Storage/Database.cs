using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Minigolf.Server.Storage;

/// <summary>
/// The server's one way to its database, SQLite or PostgreSQL alike: connections from a pool,
/// and transactions that are tried again when the database asks for it. Writes that hold a
/// player's result are durable: once committed, neither a killed server nor a lost power supply
/// takes them back. Counters that only guard against floods may be written more lightly.
/// </summary>
internal abstract class Database : IAsyncDisposable
{
    private const int Attempts = 5;

    public abstract DatabaseKind Kind { get; }

    public abstract SqlDialect Dialect { get; }

    public static Database Open(DatabaseAddress address) => address.Kind switch
    {
        DatabaseKind.Sqlite => new SqliteDatabase(address.ConnectionString),
        _ => new PostgresDatabase(address.ConnectionString),
    };

    /// <param name="durable">False for what may be lost to a power cut (the rate counters): no flush to the disk on commit.</param>
    public abstract Task<DbConnection> Connect(bool durable = true);

    /// <summary>Whether the failure was the database's own call to try the transaction again (a serialisation failure, a deadlock).</summary>
    protected abstract bool IsRetryable(Exception e);

    /// <summary>Runs the work in one transaction and commits it; a transaction the database turned down is tried again from the start.</summary>
    public async Task<T> Transaction<T>(Func<DbConnection, DbTransaction, Task<T>> work, bool durable = true)
    {
        for (var attempt = 1; ; attempt++)
        {
            await using var connection = await Connect(durable);
            await using var transaction = await connection.BeginTransactionAsync();
            try
            {
                var result = await work(connection, transaction);
                await transaction.CommitAsync();
                return result;
            }
            catch (Exception e) when (attempt < Attempts && IsRetryable(e))
            {
                await transaction.RollbackAsync();
                await Task.Delay(Random.Shared.Next(5, 20 * attempt));
            }
        }
    }

    /// <summary>Runs reads on one connection, outside any transaction of its own.</summary>
    public async Task<T> Read<T>(Func<DbConnection, Task<T>> work)
    {
        await using var connection = await Connect();
        return await work(connection);
    }

    public abstract ValueTask DisposeAsync();
}

internal sealed class SqliteDatabase : Database
{
    private readonly string connectionString;

    public SqliteDatabase(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            // A writer waits this many seconds for another to finish before it gives up.
            DefaultTimeout = 30,
        }.ConnectionString;
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Readers do not wait for the writer, nor the writer for readers; kept in the file.
        using var wal = connection.CreateCommand();
        wal.CommandText = "PRAGMA journal_mode=WAL";
        wal.ExecuteNonQuery();
    }

    public override DatabaseKind Kind => DatabaseKind.Sqlite;

    public override SqlDialect Dialect => SqlDialect.Sqlite;

    public override async Task<DbConnection> Connect(bool durable = true)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync();
        // FULL flushes the log to the disk at each commit; NORMAL leaves it to the system, which
        // keeps it through a killed process but not through a power cut.
        await using var sync = connection.CreateCommand();
        sync.CommandText = durable ? "PRAGMA synchronous=FULL" : "PRAGMA synchronous=NORMAL";
        await sync.ExecuteNonQueryAsync();
        return connection;
    }

    protected override bool IsRetryable(Exception e) => false;

    public override ValueTask DisposeAsync()
    {
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }
}

internal sealed class PostgresDatabase(string connectionString) : Database
{
    private readonly NpgsqlDataSource source = NpgsqlDataSource.Create(connectionString);

    public override DatabaseKind Kind => DatabaseKind.Postgres;

    public override SqlDialect Dialect => SqlDialect.Postgres;

    public override async Task<DbConnection> Connect(bool durable = true) => await source.OpenConnectionAsync();

    protected override bool IsRetryable(Exception e) =>
        e is PostgresException { SqlState: PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.UniqueViolation };

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
