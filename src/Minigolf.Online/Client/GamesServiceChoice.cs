using System.Text;
using Minigolf.Engine;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Services;
using Minigolf.Engine.Storage;
using Minigolf.Game.Menus;
using Minigolf.Game.Replays;
using Minigolf.Game.Together;
using Minigolf.Online.Protocol;

namespace Minigolf.Online.Client;

/// <summary>
/// The game's choice of games service: a games server (the command line's --games-service, else
/// the one the settings screen picked, kept in <see cref="FileName"/> in the profile with the
/// player's name) or, without one, the local service as before. Making a choice puts a new
/// service in the runtime; the main menu signs in to it.
/// </summary>
public sealed class GamesServiceChoice : IGamesServiceChoice
{
    public const string FileName = "games-server.txt";
    private const string Header = "minigolf games server 1";

    private readonly GameRuntime runtime;
    private readonly string profile;
    private readonly bool refuseSignIn;
    private readonly AtomicFile file;
    private readonly AccountFile accounts;
    private readonly Outbox outbox;

    private GamesServiceChoice(GameRuntime runtime, string profile, bool refuseSignIn)
    {
        this.runtime = runtime;
        this.profile = profile;
        this.refuseSignIn = refuseSignIn;
        file = new AtomicFile(Path.Combine(profile, FileName), "Games server file", runtime.Log);
        accounts = AccountFile.Open(profile, runtime.Log);
        outbox = Outbox.Open(profile, runtime.Log);
        PlayerName = DefaultName();
    }

    public string? Server { get; private set; }

    public string PlayerName { get; private set; }

    /// <summary>
    /// Sets the runtime's games service up: the server of the command line when it names one
    /// (a bad address or name is a usage error, thrown as an ArgumentException), else the one
    /// the profile remembers, else the local service.
    /// </summary>
    public static GamesServiceChoice Install(GameRuntime runtime, string profile, string? server, string? playerName, bool refuseSignIn)
    {
        var choice = new GamesServiceChoice(runtime, profile, refuseSignIn);
        if (choice.file.TryLoad(Read, out var kept))
        {
            choice.Server = kept.Server;
            choice.PlayerName = kept.Name ?? choice.PlayerName;
        }
        if (server != null) choice.Server = ServerAddress.Normalize(server, out var bad) ?? throw new ArgumentException("--games-service: " + bad);
        if (playerName != null) choice.PlayerName = Checks.Name(playerName) is { } problem ? throw new ArgumentException("--player-name: " + problem) : playerName;
        choice.Apply();
        runtime.Services.Add<IGamesServiceChoice>(choice);
        return choice;
    }

    public string? Choose(string? server, string playerName)
    {
        string? address = null;
        if (!string.IsNullOrWhiteSpace(server) && (address = ServerAddress.Normalize(server, out var bad)) == null) return bad;
        if (Checks.Name(playerName) is { } problem) return problem;
        (Server, PlayerName) = (address, playerName);
        file.Save(Write(Server, PlayerName));
        Apply();
        return null;
    }

    private void Apply()
    {
        (runtime.GamesService as IDisposable)?.Dispose();
        var screens = (runtime.GamesService as IScreenSource)?.Screens;
        runtime.GamesService = Server == null
            ? LocalGamesService.Open(profile, runtime.ServiceCallbacks, runtime.Log, TimeProvider.System, refuseSignIn)
            : new RemoteGamesService(Server, PlayerName, accounts, outbox, runtime.ServiceCallbacks, runtime.Log, TimeProvider.System, refuseSignIn)
            {
                // Read on the courier's loop from the files, apart from the game's own shelf.
                RoundSource = world => ProfileRounds.Of(ReplayShelf.InProfile(profile, runtime.Log), world),
            };
        if (runtime.GamesService is IScreenSource source) source.Screens = screens;
    }

    // The computer's user name as far as a player's name may hold it, else a plain one.
    private static string DefaultName()
    {
        var name = PlayerNames.Clean(Environment.UserName);
        return Checks.Name(name) == null ? name : "Player";
    }

    private static string Write(string? server, string name)
    {
        var text = new StringBuilder(Header).Append('\n');
        if (server != null) text.Append("server ").Append(server).Append('\n');
        return text.Append("name ").Append(name).Append('\n').Append("end\n").ToString();
    }

    private static (string? Server, string? Name) Read(string text)
    {
        var lines = text.Replace("\r", "").Split('\n');
        if (lines[0] != Header) throw new FormatException("it does not start with the line \"" + Header + "\"");
        string? server = null, name = null;
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line == "end") return (server, name);
            if (line.StartsWith("server ", StringComparison.Ordinal) && ServerAddress.Normalize(line[7..], out _) is { } s) server = s;
            else if (line.StartsWith("name ", StringComparison.Ordinal) && Checks.Name(line[5..]) == null) name = line[5..];
            else throw new FormatException($"line {i + 1}: expected \"server URL\" or \"name NAME\"");
        }
        throw new FormatException("it ends early, without its end line");
    }
}
