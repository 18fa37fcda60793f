using System.Data.Common;

namespace Minigolf.Server.Storage;

/// <summary>
/// The server's one way to its database, SQLite or PostgreSQL alike: connections lent from a
/// pool, and transactions that are tried again when the database asks for it. Writes that hold a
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

    /// <summary>An open connection for one piece of work.</summary>
    /// <param name="durable">False for what may be lost to a power cut (the rate counters): no flush to the disk on commit; null for reads.</param>
    protected abstract ValueTask<DbConnection> Borrow(bool? durable);

    /// <summary>Takes the connection back when the work is done, whether it went well or not.</summary>
    protected abstract ValueTask GiveBack(DbConnection connection);

    /// <summary>Whether the failure was the database's own call to try the transaction again (a serialisation failure, a deadlock).</summary>
    protected abstract bool IsRetryable(Exception e);

    /// <summary>Runs the work in one transaction and commits it; a transaction the database turned down is tried again from the start.</summary>
    public async Task<T> Transaction<T>(Func<DbConnection, DbTransaction, Task<T>> work, bool durable = true)
    {
        for (var attempt = 1; ; attempt++)
        {
            var connection = await Borrow(durable);
            try
            {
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
                }
            }
            finally
            {
                await GiveBack(connection);
            }
            await Task.Delay(Random.Shared.Next(5, 20 * attempt));
        }
    }

    /// <summary>Runs reads on one connection, outside any transaction of its own.</summary>
    public async Task<T> Read<T>(Func<DbConnection, Task<T>> work)
    {
        var connection = await Borrow(durable: null);
        try
        {
            return await work(connection);
        }
        finally
        {
            await GiveBack(connection);
        }
    }

    public abstract ValueTask DisposeAsync();
}
