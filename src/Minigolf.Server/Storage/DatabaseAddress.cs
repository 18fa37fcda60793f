/*
 * Turns the --database text into the kind and connection string that Database.Open chooses a
 * database by. Parse decides on the prefix alone: a PostgreSQL address goes with its separately
 * fetched password through Postgres, which fills an Npgsql builder and lets the query's pairs
 * override it; other text is taken as a file path. Input these checks refuse ends in a
 * UsageException. ConnectionString may hold the password, while Shown is built without it.
 */
using System.Globalization;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Logging;
using Npgsql;

namespace Minigolf.Server.Storage;

/// <summary>
/// Where the server keeps its data, as given by --database: a SQLite file (a path, or
/// "sqlite:PATH"), or a PostgreSQL database as "postgres://USER@HOST:PORT/NAME" (a socket folder goes in
/// the query: "postgres://USER@localhost/NAME?host=/run/postgresql"). The
/// password never goes on the command line: it comes from the environment variable
/// <see cref="PasswordVariable"/> or from the file named by --database-password-file.
/// </summary>
public sealed record DatabaseAddress(DatabaseKind Kind, string ConnectionString, string Shown)
{
    public const string PasswordVariable = "MINIGOLF_DATABASE_PASSWORD";
    public const string DefaultFile = "minigolf-server.db";

    /// <param name="passwordFile">The file named by --database-password-file, if any.</param>
    /// <param name="environment">Reads an environment variable (the process's, or a test's).</param>
    public static DatabaseAddress Parse(string? text, string? passwordFile, Func<string, string?> environment)
    {
        text ??= DefaultFile;
        if (text.StartsWith("postgres://", StringComparison.Ordinal) || text.StartsWith("postgresql://", StringComparison.Ordinal))
            return Postgres(text, Password(passwordFile, environment));
        // A password file beside a SQLite path is refused rather than ignored, so a mistyped
        // address does not quietly open a local file.
        if (passwordFile != null) throw new UsageException("--database-password-file is for a PostgreSQL database, not a SQLite file");
        var path = text.StartsWith("sqlite:", StringComparison.Ordinal) ? text["sqlite:".Length..] : text;
        if (path.Trim().Length == 0) throw new UsageException("--database needs a file or a postgres:// address, not an empty name");
        // A relative path is fixed against the working directory here, so later use no longer
        // depends on it.
        var full = Path.GetFullPath(path);
        return new DatabaseAddress(DatabaseKind.Sqlite, full, full);
    }

    private static DatabaseAddress Postgres(string text, string? password)
    {
        // The path includes its leading slash, so a length under 2 means no database name; "/golf"
        // passes and yields "golf" below.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.AbsolutePath.Length < 2)
            throw new UsageException($"'{OneLine.Excerpt(text)}' is not an address like postgres://USER@HOST:PORT/DATABASE");
        // Unescaping comes before the colon check, so a password written after "%3A" is refused as
        // well.
        var user = Uri.UnescapeDataString(uri.UserInfo);
        if (user.Contains(':'))
            throw new UsageException($"the database password does not go on the command line: set {PasswordVariable} or give --database-password-file");
        var builder = new NpgsqlConnectionStringBuilder
        {
            Host = Uri.UnescapeDataString(uri.Host),
            Database = Uri.UnescapeDataString(uri.AbsolutePath[1..]),
        };
        if (user.Length > 0) builder.Username = user;
        // Without a port in the address Uri reports -1 for this scheme, and the builder keeps its
        // own default.
        if (!uri.IsDefaultPort && uri.Port > 0) builder.Port = uri.Port;
        // Runs after the host is set, so host=/run/postgresql replaces the address's localhost. A
        // known key whose value fails its guard, such as pool=0, falls to the default case and is
        // refused.
        foreach (var (key, value) in Query(uri.Query))
        {
            switch (key)
            {
                case "host": builder.Host = value; break;
                case "sslmode" when Enum.TryParse<SslMode>(value, ignoreCase: true, out var mode): builder.SslMode = mode; break;
                case "pool" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var size) && size > 0: builder.MaxPoolSize = size; break;
                default: throw new UsageException($"the database address takes host=FOLDER, sslmode=MODE and pool=N, not '{OneLine.Excerpt(key)}={OneLine.Excerpt(value)}'");
            }
        }
        if (password != null) builder.Password = password;
        var shown = $"postgres://{user}@{builder.Host}:{builder.Port}/{builder.Database}";
        return new DatabaseAddress(DatabaseKind.Postgres, builder.ConnectionString, shown);
    }

    /// <summary>
    /// A named file wins outright: the environment is not consulted, even if the file is empty.
    /// Only line ends at the end are trimmed, so trailing spaces count as part of the password. An
    /// empty variable counts as none.
    /// </summary>
    private static string? Password(string? file, Func<string, string?> environment)
    {
        if (file != null)
        {
            try { return File.ReadAllText(file).TrimEnd('\r', '\n'); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new UsageException($"--database-password-file {OneLine.Excerpt(file)} cannot be read ({e.Message.ReplaceLineEndings(" ")})");
            }
        }
        return environment(PasswordVariable) is { Length: > 0 } value ? value : null;
    }

    private static IEnumerable<(string Key, string Value)> Query(string query)
    {
        foreach (var pair in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first "=", so a value may contain more of them; -1 (no "=") and 0 (no
            // key) are refused. Unescaping waits until after the splits, so an escaped "&" or "="
            // stays inside its value.
            var eq = pair.IndexOf('=');
            if (eq <= 0) throw new UsageException($"the database address's '{OneLine.Excerpt(pair)}' is not KEY=VALUE");
            yield return (Uri.UnescapeDataString(pair[..eq]), Uri.UnescapeDataString(pair[(eq + 1)..]));
        }
    }
}

public enum DatabaseKind { Sqlite, Postgres }
