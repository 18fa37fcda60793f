namespace Minigolf.Online.Protocol;

/// <summary>
/// A player's secret token: the server makes it from 32 random bytes, written as "mg1_" and 43
/// characters of URL-safe base64. Only its hash is kept on the server.
/// </summary>
public static class Tokens
{
    public const string Prefix = "mg1_";
    public const int Length = 47;

    public static string? Problem(string? token)
    {
        if (token == null || token.Length != Length || !token.StartsWith(Prefix, StringComparison.Ordinal)) return "the token is not one the games service issues";
        for (var i = Prefix.Length; i < token.Length; i++)
            if (!char.IsAsciiLetterOrDigit(token[i]) && token[i] != '-' && token[i] != '_') return "the token is not one the games service issues";
        return null;
    }
}
