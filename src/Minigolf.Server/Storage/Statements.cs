using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Minigolf.Server.Storage;

/// <summary>
/// The prepared statements of the connections a database keeps open: a command is made once per
/// connection and text, and run again with new values. A connection holds a bounded number (the
/// texts made for so many rows at a time vary), and whatever goes past it is made afresh.
/// </summary>
internal static class Statements
{
    private const int PerConnection = 64;

    private static readonly ConditionalWeakTable<DbConnection, Dictionary<string, DbCommand>> kept = new();

    /// <summary>Keeps the statements of this connection from now on.</summary>
    public static void Keep(DbConnection connection) => kept.AddOrUpdate(connection, new Dictionary<string, DbCommand>(StringComparer.Ordinal));

    /// <summary>The connection's command for the text, made if need be; whether the caller owns it (and disposes it) or the connection keeps it.</summary>
    public static (DbCommand Command, bool Owned) For(DbConnection connection, string text)
    {
        if (!kept.TryGetValue(connection, out var commands)) return (New(connection, text), true);
        if (commands.TryGetValue(text, out var command)) return (command, false);
        command = New(connection, text);
        if (commands.Count >= PerConnection) return (command, true);
        commands[text] = command;
        return (command, false);
    }

    private static DbCommand New(DbConnection connection, string text)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        return command;
    }
}
