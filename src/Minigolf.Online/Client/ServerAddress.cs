using Minigolf.Engine.Logging;

namespace Minigolf.Online.Client;

/// <summary>A games server's address as the game takes it: an http or https URL of a host, written one way ("http://host:port/").</summary>
public static class ServerAddress
{
    /// <summary>The address in its one written form; null and the reason for a text that is none.</summary>
    public static string? Normalize(string text, out string? problem)
    {
        problem = Problem(text);
        return problem == null ? new Uri(text.Trim()).GetLeftPart(UriPartial.Authority) + "/" : null;
    }

    public static string? Problem(string text) =>
        Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0
            && uri.AbsolutePath == "/" && uri.Query.Length == 0 && uri.UserInfo.Length == 0
            ? null
            : $"'{OneLine.Excerpt(text)}' is not a games server's address like http://127.0.0.1:5080";
}
