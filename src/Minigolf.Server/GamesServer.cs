using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Minigolf.Online.Protocol;
using Minigolf.Server.Api;
using Minigolf.Server.Storage;
using Minigolf.Server.Verification;

namespace Minigolf.Server;

/// <summary>
/// The games service over HTTP, running: its database brought up to date, its verification
/// workers started, its API served on the settings' addresses. It keeps nothing in memory that
/// another server of the same database would need, so several may serve one database.
/// </summary>
public sealed class GamesServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private GamesServer(WebApplication app, IReadOnlyList<Uri> addresses)
    {
        this.app = app;
        Addresses = addresses;
    }

    /// <summary>Where it listens, with the ports it was given when the settings asked for any free one.</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    public Uri Address => Addresses[0];

    /// <param name="verifier">What proves the runs: the game's headless replay, or a stand-in in tests.</param>
    /// <param name="logging">Where the log goes; the console unless given.</param>
    public static async Task<GamesServer> Start(ServerSettings settings, IRunVerifier verifier, TimeProvider? clock = null, Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseUrls(settings.Listen);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Limits.MaxBodyBytes;
        });
        builder.Logging.ClearProviders();
        if (logging != null) logging(builder.Logging);
        else builder.Logging.AddSimpleConsole(console => { console.SingleLine = true; console.TimestampFormat = "yyyy-MM-dd HH:mm:ss "; });
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);

        var database = Database.Open(settings.Database);
        await Schema.Migrate(database);
        var services = builder.Services;
        services.AddSingleton(settings);
        services.AddSingleton(clock ?? TimeProvider.System);
        services.AddSingleton(database);
        services.AddSingleton(verifier);
        services.AddSingleton<PlayerStore>();
        services.AddSingleton<ReportStore>();
        services.AddSingleton<ScoreStore>();
        services.AddSingleton<AchievementStore>();
        services.AddSingleton<SharedHoleStore>();
        services.AddSingleton<RateCounters>();
        services.AddHostedService<RateFlusher>();
        services.AddSingleton<RunJudge>();
        services.AddSingleton<VerdictWaiters>();
        services.AddSingleton<VerificationWorkers>();
        services.AddHostedService(s => s.GetRequiredService<VerificationWorkers>());
        services.AddSingleton<Submissions>();
        services.Configure<ForwardedHeadersOptions>(forwarded =>
        {
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            foreach (var proxy in settings.TrustedProxies) forwarded.KnownProxies.Add(proxy);
        });

        var app = builder.Build();
        if (settings.TrustedProxies.Count > 0) app.UseForwardedHeaders();
        app.UseExceptionHandler(failed => failed.Run(context =>
            Answers.Error(StatusCodes.Status500InternalServerError, "the server could not answer: try again later").ExecuteAsync(context)));
        app.UseMiddleware<RateLimiting>();
        PlayerEndpoints.Map(app);
        ReportEndpoints.Map(app);
        BoardEndpoints.Map(app);
        HoleEndpoints.Map(app);
        await app.StartAsync();
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        var log = app.Services.GetRequiredService<ILogger<GamesServer>>();
        log.LogInformation("serving {Addresses} with the database {Database}", string.Join(", ", addresses), settings.Database.Shown);
        return new GamesServer(app, addresses.Select(a => new Uri(a)).ToList());
    }

    /// <summary>Serves until the process is asked to stop (Ctrl+C, SIGTERM).</summary>
    public Task WaitForShutdown() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.Services.GetRequiredService<Database>().DisposeAsync();
        await app.DisposeAsync();
    }
}
