using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Minigolf.ServerBench;

/// <summary>
/// The benchmark's baseline: ASP.NET Core set up as the games server sets it up (the same slim
/// host, Kestrel limits and logging), with endpoints that answer every board and every run with a constant.
/// </summary>
internal static class BareEndpoint
{
    private const string Page = """{"board":"world-1","players":5000,"top":[],"around":[]}""";
    private const string Taken = """{"reportId":"bare-report","state":"accepted","score":3}""";

    public static int Run(string[] args)
    {
        var listen = args.Length >= 2 && args[0] == "--listen" ? args[1] : "http://127.0.0.1:5090";
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(listen);
        builder.WebHost.ConfigureKestrel(k => { k.AddServerHeader = false; k.Limits.MaxRequestBodySize = Online.Protocol.Limits.MaxBodyBytes; });
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(c => c.SingleLine = true).AddFilter("Microsoft", LogLevel.Warning);
        var app = builder.Build();
        app.MapGet("/v1/boards/{board}", (string board) => Results.Text(Page, "application/json"));
        app.MapPost("/v1/runs", () => Results.Text(Taken, "application/json"));
        app.Run();
        return 0;
    }
}
