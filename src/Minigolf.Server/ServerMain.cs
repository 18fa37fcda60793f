using Minigolf.Engine.Hosting;
using Minigolf.Game;
using Minigolf.Server.Verification;
using static Minigolf.Engine.Hosting.CommandLine;

namespace Minigolf.Server;

/// <summary>Reads the command line and serves until stopped.</summary>
public static class ServerMain
{
    public static async Task<int> Run(string[] args)
    {
        ServerSettings? settings;
        string? asked;
        try
        {
            settings = ServerOptions.Parse(args, Environment.GetEnvironmentVariable, ContentFolder.Locate, out asked);
        }
        catch (UsageException e)
        {
            return UsageError("minigolf-server", e, ServerOptions.Usage);
        }
        catch (GameContentException e)
        {
            return Failure(e.Message);
        }
        if (asked == "help")
        {
            Console.WriteLine(ServerHelpText.Text);
            return 0;
        }
        if (asked == "version")
        {
            Console.WriteLine($"minigolf-server {BuildVersion.Text}");
            return 0;
        }
        try
        {
            await using var server = await GamesServer.Start(settings!, ReplayVerifier.Load(settings!.Content));
            await server.WaitForShutdown();
            return 0;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or GameContentException or System.Data.Common.DbException)
        {
            return Failure($"minigolf-server: {e.Message}");
        }
    }
}
