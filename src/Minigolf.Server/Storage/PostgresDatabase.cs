using System.Data.Common;
using Npgsql;

namespace Minigolf.Server.Storage;

/// <summary>
/// A PostgreSQL database, which several servers may share: its connections come from Npgsql's
/// pool, and the statements a server runs often are prepared on each of them.
/// </summary>
internal sealed class PostgresDatabase : Database
{
    private readonly NpgsqlDataSource source;

    public PostgresDatabase(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString) { MaxAutoPrepare = 64, AutoPrepareMinUsages = 2 };
        source = NpgsqlDataSource.Create(builder.ConnectionString);
    }

    public override DatabaseKind Kind => DatabaseKind.Postgres;

    public override SqlDialect Dialect => SqlDialect.Postgres;

    protected override async ValueTask<DbConnection> Borrow(bool? durable) => await source.OpenConnectionAsync();

    protected override ValueTask GiveBack(DbConnection connection) => connection.DisposeAsync();

    protected override bool IsRetryable(Exception e) =>
        e is PostgresException { SqlState: PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.UniqueViolation };

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
