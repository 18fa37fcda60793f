using System.Security.Cryptography;
using System.Text;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Api;

/// <summary>
/// Players' tokens: made from the system's secure random source, and stored only as their SHA-256
/// hash. A token carries 256 random bits, so a plain hash is as hard to turn back as any.
/// </summary>
internal static class TokenHashes
{
    public static string NewToken() => Tokens.Prefix + Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string Of(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
