using Minigolf.Engine.Hosting;
using static Minigolf.Engine.Hosting.CommandLine;
using Minigolf.Engine.Logging;
using Minigolf.Online.Client;
using Minigolf.Online.Protocol;

namespace Minigolf.App;

/// <summary>The app's command line, parsed; a bad one gives a one-line message for the usage error.</summary>
public sealed record AppOptions
{
    public const string Usage =
        "usage: minigolf [--scene NAME] [--profile DIR] [--fullscreen] [--seed N] [--headless] [--frames N] [--input FILE] [--dump] [--screenshot FILE] [--fps N] [--frame-stats] [--refuse-sign-in] [--games-service URL] [--player-name NAME] [--replay FILE [--clip OUT.png]] | [--profile DIR] --list-replays | replay FILE [--clip OUT.png] | --help | --version";

    /// <summary>The environment variable that, set to 1, refuses sign-in to the games service like --refuse-sign-in.</summary>
    public const string RefuseSignInVariable = "MINIGOLF_REFUSE_SIGN_IN";

    public bool Help { get; init; }
    public bool Version { get; init; }
    public string? Scene { get; init; }
    public string? Profile { get; init; }
    public bool Fullscreen { get; init; }
    public int Seed { get; init; } = 1;
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? InputFile { get; init; }
    public bool Dump { get; init; }
    public string? Screenshot { get; init; }

    /// <summary>The window's frame cap (60 unless given); 0 runs uncapped, as fast as the machine draws.</summary>
    public int? Fps { get; init; }

    /// <summary>At the end, print what the frames cost (times, CPU, peak memory) as one line.</summary>
    public bool FrameStats { get; init; }

    /// <summary>The local games service refuses every sign-in, so that the paths without it can be played.</summary>
    public bool RefuseSignIn { get; init; }

    /// <summary>The games server to report to instead of the local service (and instead of the one the settings picked).</summary>
    public string? GamesService { get; init; }

    /// <summary>The name to sign up with at a games server, instead of the one the settings picked.</summary>
    public string? PlayerName { get; init; }

    /// <summary>A replay file to play: in the window, or headless until it ends.</summary>
    public string? Replay { get; init; }

    /// <summary>With <see cref="Replay"/>: write the replay as an animated PNG to this file instead of showing it.</summary>
    public string? Clip { get; init; }

    /// <summary>List the replays kept in the profile and stop.</summary>
    public bool ListReplays { get; init; }

    /// <param name="refuseSignInVariable">The value of <see cref="RefuseSignInVariable"/>, if set.</param>
    public static AppOptions Parse(IReadOnlyList<string> args, string? refuseSignInVariable = null)
    {
        var o = new AppOptions { RefuseSignIn = Switch(RefuseSignInVariable, refuseSignInVariable) };
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // "minigolf replay FILE ..." is "minigolf --replay FILE ...".
            if (i == 0 && arg == "replay") arg = "--replay";
            switch (arg)
            {
                case "--replay": o = o with { Replay = FileName(args, ref i) }; break;
                case "--clip": o = o with { Clip = FileName(args, ref i) }; break;
                case "--list-replays": o = o with { ListReplays = true }; break;
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--scene": o = o with { Scene = Value(args, ref i) }; break;
                case "--profile": o = o with { Profile = Folder(args, ref i) }; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--seed": o = o with { Seed = Number(args, ref i, min: int.MinValue) }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--frames": o = o with { Frames = Number(args, ref i, min: 1) }; break;
                case "--input": o = o with { InputFile = FileName(args, ref i) }; break;
                case "--dump": o = o with { Dump = true }; break;
                case "--screenshot": o = o with { Screenshot = FileName(args, ref i) }; break;
                case "--fps": o = o with { Fps = Number(args, ref i, min: 0) }; break;
                case "--frame-stats": o = o with { FrameStats = true }; break;
                case "--refuse-sign-in": o = o with { RefuseSignIn = true }; break;
                case "--games-service": o = o with { GamesService = Checked(Value(args, ref i), "--games-service", ServerAddress.Problem) }; break;
                case "--player-name": o = o with { PlayerName = Checked(Value(args, ref i), "--player-name", Checks.Name) }; break;
                default: throw new UsageException($"unknown option '{OneLine.Excerpt(arg)}'");
            }
        }
        if (o.Headless && o.Frames == null && o.Replay == null) throw new UsageException("--headless needs --frames N (or --replay FILE)");
        if (o.Clip != null && o.Replay == null) throw new UsageException("--clip needs --replay FILE");
        if (o.ListReplays && (o.Replay != null || o.Headless || o.Scene != null)) throw new UsageException("--list-replays goes alone, with --profile DIR at most");
        if (o.Headless && o.Screenshot != null) throw new UsageException("--screenshot needs a window, not --headless");
        if (o.Headless && o.Fps != null) throw new UsageException("--fps needs a window, not --headless");
        return o;
    }

    private static string Checked(string value, string option, Func<string, string?> problem) =>
        problem(value) is { } reason ? throw new UsageException($"{option}: {reason}") : value;

    private static bool Switch(string name, string? value) => value?.Trim().ToLowerInvariant() switch
    {
        null or "" or "0" or "false" or "no" or "off" => false,
        "1" or "true" or "yes" or "on" => true,
        _ => throw new UsageException($"{name} must be 1 or 0, not '{OneLine.Excerpt(value!)}'"),
    };
}
