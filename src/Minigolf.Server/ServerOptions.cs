using System.Net;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Logging;
using Minigolf.Server.Storage;
using static Minigolf.Engine.Hosting.CommandLine;

namespace Minigolf.Server;

/// <summary>The server's command line, parsed into its settings; a bad one gives a one-line message for the usage error.</summary>
public static class ServerOptions
{
    public const string Usage =
        "usage: minigolf-server [--listen URL] [--database FILE|postgres://USER@HOST:PORT/NAME] [--database-password-file FILE] [--content DIR] " +
        "[--verifiers N] [--queue N] [--rate-per-address N] [--rate-per-player N] [--trust-proxy ADDRESS]... | --help | --version";

    /// <summary>The settings, or null when the command line asks for the help or the version (<paramref name="asked"/> says which).</summary>
    /// <param name="content">Finds the course files when --content does not name them.</param>
    public static ServerSettings? Parse(IReadOnlyList<string> args, Func<string, string?> environment, Func<string> content, out string? asked)
    {
        asked = null;
        string? listen = null, database = null, passwordFile = null, folder = null;
        int? verifiers = null, queue = null, perAddress = null, perPlayer = null;
        var proxies = new List<IPAddress>();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h": asked = "help"; break;
                case "--version": asked = "version"; break;
                case "--listen": listen = Listen(Value(args, ref i)); break;
                case "--database": database = Value(args, ref i); break;
                case "--database-password-file": passwordFile = FileName(args, ref i); break;
                case "--content": folder = Folder(args, ref i); break;
                case "--verifiers": verifiers = Number(args, ref i, min: 0); break;
                case "--queue": queue = Number(args, ref i, min: 1); break;
                case "--rate-per-address": perAddress = Number(args, ref i, min: 1); break;
                case "--rate-per-player": perPlayer = Number(args, ref i, min: 1); break;
                case "--trust-proxy":
                    var text = Value(args, ref i);
                    proxies.Add(IPAddress.TryParse(text, out var proxy) ? proxy : throw new UsageException($"--trust-proxy needs an IP address, not '{OneLine.Excerpt(text)}'"));
                    break;
                default: throw new UsageException($"unknown option '{OneLine.Excerpt(args[i])}'");
            }
        }
        if (asked != null) return null;
        var defaults = new ServerSettings { Database = DatabaseAddress.Parse(database, passwordFile, environment), Content = folder ?? content() };
        return defaults with
        {
            Listen = listen ?? defaults.Listen,
            Verifiers = verifiers ?? defaults.Verifiers,
            QueueCapacity = queue ?? defaults.QueueCapacity,
            RatePerAddress = perAddress ?? defaults.RatePerAddress,
            RatePerPlayer = perPlayer ?? defaults.RatePerPlayer,
            TrustedProxies = proxies,
        };
    }

    private static string Listen(string text)
    {
        foreach (var url in text.Split(';'))
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
                throw new UsageException($"--listen needs URLs like http://127.0.0.1:5080, not '{OneLine.Excerpt(url)}'");
        return text;
    }
}
