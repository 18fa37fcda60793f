/*
 * Checks how a games server's command line becomes settings, without starting a server. The cases
 * go through Parse, which supplies the arguments, a fake environment and a fixed content folder,
 * so the machine's own variables play no part. Accepted lines are checked by reading the built
 * connection string back, refused ones by the text of their UsageException.
 */
using Minigolf.Engine.Hosting;
using Minigolf.Server;
using Minigolf.Server.Storage;
using Npgsql;

namespace Minigolf.Tests.Server;

public class ServerOptionsTests
{
    /// <summary>
    /// The lookup answers for the password variable alone and gives null for other names.
    /// </summary>
    private static ServerSettings Parse(string[] args, string? password = null) =>
        ServerOptions.Parse(args, v => v == DatabaseAddress.PasswordVariable ? password : null, () => "content", out _)!;

    [Fact]
    public void The_defaults_serve_loopback_with_a_sqlite_file_in_the_current_folder()
    {
        var settings = Parse([]);
        Assert.Equal("http://127.0.0.1:5080", settings.Listen);
        Assert.Equal(DatabaseKind.Sqlite, settings.Database.Kind);
        Assert.Equal(Path.GetFullPath("minigolf-server.db"), settings.Database.ConnectionString);
        Assert.Equal("content", settings.Content);
    }

    [Fact]
    public void A_postgres_address_takes_its_password_from_the_environment_or_a_file_and_never_shows_it()
    {
        // The query is translated too: sslmode=require becomes SslMode.Require and pool=20 becomes
        // MaxPoolSize 20.
        var settings = Parse(["--database", "postgres://golf@db.example:6543/boards?sslmode=require&pool=20"], password: "s3cret");
        var built = new NpgsqlConnectionStringBuilder(settings.Database.ConnectionString);
        Assert.Equal(("golf", "db.example", 6543, "boards", "s3cret", SslMode.Require, 20), (built.Username, built.Host, built.Port, built.Database, built.Password, built.SslMode, built.MaxPoolSize));
        Assert.DoesNotContain("s3cret", settings.Database.Shown);

        var file = Path.GetTempFileName();
        File.WriteAllText(file, "from-file\n");
        // Two sources compete twice here: host= in the query wins over localhost, and the password
        // file wins over the environment. The file's closing newline must not become part of the
        // password.
        var fromFile = Parse(["--database", "postgres://golf@localhost/boards?host=/run/postgresql", "--database-password-file", file], password: "ignored");
        var socket = new NpgsqlConnectionStringBuilder(fromFile.Database.ConnectionString);
        Assert.Equal(("/run/postgresql", "from-file"), (socket.Host, socket.Password));
    }

    [Theory]
    [InlineData("--database postgres://golf:pw@db/boards", "the database password does not go on the command line")]
    [InlineData("--database postgres://golf@db/boards?colour=blue", "takes host=FOLDER, sslmode=MODE and pool=N")]
    [InlineData("--database postgres://golf@db", "is not an address like postgres://")]
    [InlineData("--database-password-file /etc/passwd", "is for a PostgreSQL database")]
    [InlineData("--listen ftp://x", "--listen needs URLs")]
    [InlineData("--trust-proxy proxy.example", "--trust-proxy needs an IP address")]
    [InlineData("--verifiers -1", "--verifiers needs a whole number from 0")]
    [InlineData("--queue", "--queue needs a value")]
    [InlineData("--shout", "unknown option '--shout'")]
    public void A_command_line_that_does_not_add_up_says_why(string args, string message)
    {
        // The split is on single spaces, so no value in a row may contain one. A lone "--queue"
        // becomes one argument with no value after it.
        var e = Assert.Throws<UsageException>(() => Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }
}
