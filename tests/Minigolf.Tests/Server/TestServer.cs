/*
 * Runs a games server inside the test process and talks to it over real HTTP. Fresh makes settings
 * on a new database, Start brings the server up with a log collector attached, and the request
 * helpers build their messages in Request. To start a second server on the same database, pass the
 * first one's Settings to Start, since calling Fresh again makes another database. LogLines is
 * written by the server's threads while the test reads it, so both sides take its lock.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Minigolf.Online.Protocol;
using Minigolf.Server;
using Minigolf.Server.Storage;
using Minigolf.Server.Verification;

namespace Minigolf.Tests.Server;

/// <summary>
/// A games server started in the test's process on a free loopback port, with a throwaway
/// database (a SQLite file in a temporary folder, or a new database in the tests' PostgreSQL),
/// its log kept for the test to read. Stopping it leaves the database, so that a second server
/// can be started on it.
/// </summary>
internal sealed class TestServer : IAsyncDisposable
{
    public const string Sqlite = "sqlite", Postgres = "postgres";

    private readonly GamesServer server;

    private TestServer(GamesServer server, ServerSettings settings, LogLines log)
    {
        this.server = server;
        Settings = settings;
        Log = log;
        // The port is known only once the server runs: Settings.Listen still says port 0, so
        // requests must use the server's own address.
        Http = new HttpClient { BaseAddress = server.Address };
    }

    public ServerSettings Settings { get; }
    public LogLines Log { get; }
    public HttpClient Http { get; }
    public string Address => server.Address.ToString();

    /// <summary>Settings for a new throwaway database of the kind ("sqlite" or "postgres").</summary>
    public static ServerSettings Fresh(string database)
    {
        // The PostgreSQL address comes without its password, which is handed over through the
        // lookup as the environment would give it. A name other than "postgres" gets a SQLite
        // file.
        var address = database == Postgres
            ? DatabaseAddress.Parse(TestPostgres.NewDatabase(), null, v => v == DatabaseAddress.PasswordVariable ? TestPostgres.Password : null)
            : DatabaseAddress.Parse(Path.Combine(Directory.CreateTempSubdirectory("minigolf-server-").FullName, "games.db"), null, _ => null);
        return new ServerSettings
        {
            Listen = "http://127.0.0.1:0",
            Database = address,
            Content = Path.Combine(AppContext.BaseDirectory, "content"),
            Verifiers = 2,
            AnswerWait = TimeSpan.FromSeconds(5),
            PollInterval = TimeSpan.FromMilliseconds(50),
        };
    }

    /// <summary>
    /// The log exists before the server does, so lines from its start are kept as well. Without a
    /// verifier of the test's own, ClaimedStrokes is used.
    /// </summary>
    public static async Task<TestServer> Start(ServerSettings settings, IRunVerifier? verifier = null, TimeProvider? clock = null)
    {
        var log = new LogLines();
        var server = await GamesServer.Start(settings, verifier ?? new ClaimedStrokes(), clock, logging => logging.AddProvider(log).SetMinimumLevel(LogLevel.Debug));
        return new TestServer(server, settings, log);
    }

    /// <summary>
    /// The tweak gets the fresh settings before the server starts and returns the ones to use.
    /// </summary>
    public static Task<TestServer> Start(string database, IRunVerifier? verifier = null, Func<ServerSettings, ServerSettings>? tweak = null) =>
        Start((tweak ?? (s => s))(Fresh(database)), verifier);

    /// <summary>Signs a new player up; returns the token.</summary>
    public async Task<string> SignUp(string name)
    {
        var answer = await Send<SignUpAnswer>(HttpMethod.Post, ApiPaths.Players, new SignUpRequest(name));
        return answer.Token;
    }

    /// <summary>
    /// Hands back the answer whatever its status, for tests that expect a refusal; Send is for
    /// requests that must succeed.
    /// </summary>
    public async Task<HttpResponseMessage> Post(string path, object message, string? token = null) =>
        await Http.SendAsync(Request(HttpMethod.Post, path, message, token));

    public async Task<HttpResponseMessage> Get(string path, string? token = null) =>
        await Http.SendAsync(Request(HttpMethod.Get, path, null, token));

    public async Task<T> Send<T>(HttpMethod method, string path, object? message, string? token = null)
    {
        using var response = await Http.SendAsync(Request(method, path, message, token));
        var text = await response.Content.ReadAsStringAsync();
        // A failure shows the answer's body and the server's error lines, which are found by the
        // level that Logger puts first on each line.
        Assert.True(response.IsSuccessStatusCode, $"{method} {path}: {(int)response.StatusCode} {text} {string.Join(" | ", Log.Lines.Where(l => l.StartsWith("Error")))}");
        return JsonSerializer.Deserialize<T>(text, ApiJson.Options)!;
    }

    /// <summary>
    /// Does not look at the status, so it reads error bodies too; check the status first.
    /// </summary>
    public static async Task<T> Read<T>(HttpResponseMessage response) =>
        JsonSerializer.Deserialize<T>(await response.Content.ReadAsStringAsync(), ApiJson.Options)!;

    private static HttpRequestMessage Request(HttpMethod method, string path, object? message, string? token)
    {
        var request = new HttpRequestMessage(method, path);
        // A string is sent as it stands, which lets a test post JSON written by hand; other
        // messages are serialized by their runtime type.
        if (message != null) request.Content = new StringContent(message as string ?? JsonSerializer.Serialize(message, message.GetType(), ApiJson.Options), Encoding.UTF8, "application/json");
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await server.DisposeAsync();
    }
}

/// <summary>The server's log lines, kept for the test.</summary>
internal sealed class LogLines : ILoggerProvider
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines
    {
        // Gives a copy, because the server may add lines while a test goes through them. A test
        // waiting for a line must read the property again each time.
        get { lock (lines) return lines.ToList(); }
    }

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    /// <summary>
    /// Keeps the lines, so they can still be read after the server has stopped.
    /// </summary>
    public void Dispose() { }

    private sealed class Logger(LogLines owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // A line reads like "Error Category: message", followed by the exception, which
            // formatters usually leave out of their text.
            lock (owner.lines) owner.lines.Add($"{logLevel} {category}: {formatter(state, exception)} {exception}");
        }
    }
}
