/*
 * Runs SQL text on a connection and returns the affected-row count, a number, a list of rows or a
 * single row. Each query method goes through Command, which gets the command for the text from
 * Statements, binds the new values and wraps it in a Run. A kept command is shared by later calls
 * with the same text on that connection, so one call must finish before the next begins.
 */
using System.Data.Common;
using System.Globalization;

namespace Minigolf.Server.Storage;

/// <summary>Parameterised commands, the only way the server's code speaks to the database: values never go into the SQL text.</summary>
internal static class Sql
{
    private readonly struct Run(DbCommand command, bool owned) : IAsyncDisposable
    {
        public DbCommand Command { get; } = command;

        /// <summary>
        /// A command the connection keeps stays undisposed, ready for its next run; only one the
        /// caller owns is disposed.
        /// </summary>
        public ValueTask DisposeAsync() => owned ? Command.DisposeAsync() : ValueTask.CompletedTask;
    }

    private static Run Command(DbConnection connection, DbTransaction? transaction, string text, (string Name, object? Value)[] args)
    {
        var (command, owned) = Statements.For(connection, text);
        command.Transaction = transaction;
        // A kept command still holds the parameters of its last run, and the new ones would pile
        // up beside them.
        command.Parameters.Clear();
        foreach (var (name, value) in args)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return new Run(command, owned);
    }

    public static async Task<int> Execute(this DbConnection c, DbTransaction? t, string text, params (string, object?)[] args)
    {
        await using var run = Command(c, t, text, args);
        return await run.Command.ExecuteNonQueryAsync();
    }

    public static async Task<long?> Number(this DbConnection c, DbTransaction? t, string text, params (string, object?)[] args)
    {
        await using var run = Command(c, t, text, args);
        var value = await run.Command.ExecuteScalarAsync();
        // No row and a NULL value both give null, so callers can't tell them apart.
        return value is null or DBNull ? null : Convert.ToInt64(value, CultureInfo.InvariantCulture);
    }

    public static async Task<List<T>> Rows<T>(this DbConnection c, DbTransaction? t, string text, Func<DbDataReader, T> read, params (string, object?)[] args)
    {
        await using var run = Command(c, t, text, args);
        // Declared after run, so it is disposed first: the reader closes before its command is
        // disposed or used again.
        await using var reader = await run.Command.ExecuteReaderAsync();
        var rows = new List<T>();
        while (await reader.ReadAsync()) rows.Add(read(reader));
        return rows;
    }

    public static async Task<T?> Row<T>(this DbConnection c, DbTransaction? t, string text, Func<DbDataReader, T> read, params (string, object?)[] args) where T : class
    {
        await using var run = Command(c, t, text, args);
        await using var reader = await run.Command.ExecuteReaderAsync();
        // Only the first row is read; any others are ignored.
        return await reader.ReadAsync() ? read(reader) : null;
    }

    /// <summary>A whole number read from a column, whichever integer type the database gives it.</summary>
    public static long Long(this DbDataReader reader, int column) => Convert.ToInt64(reader.GetValue(column), CultureInfo.InvariantCulture);

    public static string? Text(this DbDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);
}
