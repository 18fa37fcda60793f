using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Http.Resilience;
using Minigolf.Engine.Logging;
using Minigolf.Online.Protocol;
using Polly;

namespace Minigolf.Online.Client;

/// <summary>
/// The game's HTTP client of a games server. Timeouts, retries with backoff and a circuit breaker
/// come from the framework's resilience handler; every answer is read as the API's message and
/// checked against its rules before the game sees it, and anything that does not hold up counts
/// as no answer. Every call is asynchronous and never called on the game's main loop.
/// </summary>
public sealed class GamesServiceClient : IDisposable
{
    private const string ClientName = "games-service";
    private static readonly HttpRequestOptionsKey<bool> Once = new("minigolf.once");

    private readonly ServiceProvider services;
    private readonly HttpClient http;

    /// <param name="server">The server's address, as <see cref="ServerAddress.Normalize"/> writes it.</param>
    /// <param name="timing">The resilience settings; the game's own unless a test gives shorter ones.</param>
    public GamesServiceClient(string server, ClientTiming? timing = null)
    {
        var t = timing ?? ClientTiming.Game;
        var collection = new ServiceCollection();
        collection.AddHttpClient(ClientName, client =>
            {
                client.BaseAddress = new Uri(server);
                // The resilience handler times each attempt and the whole request.
                client.Timeout = Timeout.InfiniteTimeSpan;
                client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("minigolf", Minigolf.Engine.Hosting.BuildVersion.Text));
            })
            .AddStandardResilienceHandler(options =>
            {
                options.AttemptTimeout.Timeout = t.Attempt;
                options.TotalRequestTimeout.Timeout = t.Total;
                options.Retry.MaxRetryAttempts = t.Retries;
                options.Retry.Delay = t.FirstRetryDelay;
                options.Retry.MaxDelay = t.Total;
                // Every report is stored once under its id, so sending one again is safe; signing
                // up is not (a lost answer would leave the name taken by the first attempt).
                options.Retry.ShouldHandle = args =>
                    ValueTask.FromResult(!(args.Context.GetRequestMessage()?.Options.TryGetValue(Once, out var once) == true && once)
                        && HttpClientResiliencePredicates.IsTransient(args.Outcome));
                options.CircuitBreaker.SamplingDuration = t.Attempt * 2 + TimeSpan.FromSeconds(1);
            });
        services = collection.BuildServiceProvider();
        http = services.GetRequiredService<IHttpClientFactory>().CreateClient(ClientName);
        Server = server;
    }

    public string Server { get; }

    public Task<Answer<SignUpAnswer>> SignUp(string name) =>
        Send<SignUpAnswer>(HttpMethod.Post, ApiPaths.Players, Json(new SignUpRequest(name)), null, a => a.Problem(), once: true);

    public Task<Answer<PlayerInfo>> Me(string token) => Send<PlayerInfo>(HttpMethod.Get, ApiPaths.Me, null, token, p => p.Problem());

    public Task<Answer<AchievementList>> Achievements(string token) =>
        Send<AchievementList>(HttpMethod.Get, ApiPaths.MyAchievements, null, token, a => a.Problem());

    /// <summary>Sends a report from the outbox; the answer is its status, a refusal of it, or no answer.</summary>
    public Task<Answer<SubmissionStatus>> Report(OutboxEntry entry, string token) =>
        Send<SubmissionStatus>(HttpMethod.Post, entry.Path, entry.Body, token, s => s.ReportId == entry.ReportId ? s.Problem() : "the status is another report's");

    /// <summary>A page of a board; with a token, the player's own entry and neighbours too.</summary>
    public Task<Answer<BoardPage>> Board(BoardName board, int top, int around, string? token) =>
        Send<BoardPage>(HttpMethod.Get, $"{ApiPaths.Board(board)}?top={top.ToString(CultureInfo.InvariantCulture)}&around={around.ToString(CultureInfo.InvariantCulture)}", null, token,
            p => p.Board == board.ToString() ? p.Problem() : "the page is another board's");

    public Task<Answer<SharedHoleList>> Holes(long? before, int limit) =>
        Send<SharedHoleList>(HttpMethod.Get, $"{ApiPaths.Holes}?limit={limit.ToString(CultureInfo.InvariantCulture)}" + (before is { } b ? "&before=" + b.ToString(CultureInfo.InvariantCulture) : ""),
            null, null, l => l.Problem());

    /// <summary>A shared hole, whose code is read by the course parser before the game gets it.</summary>
    public Task<Answer<SharedHole>> Hole(long id) =>
        Send<SharedHole>(HttpMethod.Get, ApiPaths.Hole(id), null, null, h => h.Problem() ?? (SharedHoleCode.Read(h.Code, out var fault) == null ? fault : null));

    public static string Json<T>(T message) => JsonSerializer.Serialize(message, ApiJson.Options);

    private async Task<Answer<T>> Send<T>(HttpMethod method, string path, string? body, string? token, Func<T, string?> check, bool once = false) where T : class
    {
        using var request = new HttpRequestMessage(method, path);
        if (body != null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue(ApiPaths.AuthorizationScheme, token);
        if (once) request.Options.Set(Once, true);
        HttpResponseMessage response;
        try
        {
            response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or TimeoutException or Polly.CircuitBreaker.BrokenCircuitException or Polly.Timeout.TimeoutRejectedException)
        {
            return new Answer<T>(AnswerKind.Unreachable, null, "the games server cannot be reached: " + OneLine.Of(e.Message));
        }
        using (response)
        {
            var text = await ReadCapped(response);
            if (text == null) return new Answer<T>(AnswerKind.Unreachable, null, "the games server's answer is too long");
            var status = (int)response.StatusCode;
            // A refused run or shared hole comes back with its status, which says why.
            if (response.IsSuccessStatusCode || (response.StatusCode == HttpStatusCode.UnprocessableEntity && typeof(T) == typeof(SubmissionStatus)))
                return Read(text, check, status);
            var reason = ErrorReason(text) ?? $"the games server answered {status}";
            return response.StatusCode switch
            {
                HttpStatusCode.Unauthorized => new Answer<T>(AnswerKind.Unauthorized, null, reason),
                HttpStatusCode.BadRequest or HttpStatusCode.Conflict or HttpStatusCode.NotFound or HttpStatusCode.UnprocessableEntity or HttpStatusCode.RequestEntityTooLarge
                    => new Answer<T>(AnswerKind.Refused, null, reason),
                _ => new Answer<T>(AnswerKind.Unreachable, null, reason),
            };
        }
    }

    private static Answer<T> Read<T>(string text, Func<T, string?> check, int status) where T : class
    {
        T? message;
        try { message = JsonSerializer.Deserialize<T>(text, ApiJson.Options); }
        catch (JsonException) { message = null; }
        if (message == null) return new Answer<T>(AnswerKind.Unreachable, null, $"the games server's answer ({status}) is not the message the game expects");
        return check(message) is { } problem
            ? new Answer<T>(AnswerKind.Unreachable, null, "the games server's answer does not hold up: " + problem)
            : Answer<T>.Ok(message);
    }

    private static string? ErrorReason(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<ApiError>(text, ApiJson.Options)?.Error is { Length: > 0 and <= 300 } reason ? OneLine.Of(reason) : null;
        }
        catch (JsonException) { return null; }
    }

    // The longest answer the game reads: a page of shared holes at most.
    private const int MaxAnswerBytes = 2 * 1024 * 1024;

    private static async Task<string?> ReadCapped(HttpResponseMessage response)
    {
        await using var stream = await response.Content.ReadAsStreamAsync();
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk)) > 0)
        {
            if (buffer.Length + read > MaxAnswerBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        try { return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer.GetBuffer(), 0, (int)buffer.Length); }
        catch (DecoderFallbackException) { return null; }
    }

    public void Dispose()
    {
        http.Dispose();
        services.Dispose();
    }
}
