using System.Security.Cryptography;
using System.Text.Json;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Api;

/// <summary>A report's content in a few characters, so that a report sent again is known to be the same one.</summary>
internal static class Digests
{
    public static string Of<T>(string kind, T message) =>
        kind + ":" + Convert.ToHexStringLower(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(message, ApiJson.Options)));
}
