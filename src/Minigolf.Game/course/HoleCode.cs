using System.IO.Compression;
using System.Text;

namespace Minigolf.Game.Course;

/// <summary>
/// A hole as a short line of text to pass on: "MG1-", the course file of the hole packed and
/// written in URL-safe base 64, "-", and eight hexadecimal check digits of the file's text. The
/// file comes back exactly as it was saved, and is read and checked like any course file.
/// </summary>
public static class HoleCode
{
    public const string Prefix = "MG1-";

    /// <summary>The longest course text a code may unpack to: a hole of the largest size, its elements and then some.</summary>
    public const int MaxText = 64 * 1024;

    /// <summary>The longest code read.</summary>
    public const int MaxCode = 32 * 1024;

    public static string Encode(string courseText)
    {
        var text = Encoding.UTF8.GetBytes(courseText);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(text);
        var body = Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        return $"{Prefix}{body}-{Check(text):x8}";
    }

    /// <summary>The course text a code holds; a code that is not one, or is damaged, throws <see cref="FormatException"/> with one line for the player.</summary>
    public static string Decode(string code)
    {
        code = code.Trim();
        if (code.Length > MaxCode) throw new FormatException($"This code is too long to be a hole: a hole's code is at most {MaxCode} characters.");
        if (!code.StartsWith(Prefix, StringComparison.Ordinal))
            throw new FormatException(code.Length == 0 ? "There is no code to read: copy a hole's code first." : $"This is not a Minigolf hole code: a hole's code starts with \"{Prefix}\".");
        var dash = code.LastIndexOf('-');
        if (dash < Prefix.Length || code.Length - dash - 1 != 8 || !uint.TryParse(code.AsSpan(dash + 1), System.Globalization.NumberStyles.HexNumber, null, out var check))
            throw Damaged();
        byte[] text;
        try
        {
            var body = code[Prefix.Length..dash].Replace('-', '+').Replace('_', '/');
            var packed = Convert.FromBase64String(body + new string('=', (4 - body.Length % 4) % 4));
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var unpacked = new MemoryStream();
            var buffer = new byte[4096];
            for (int n; (n = deflate.Read(buffer)) > 0;)
            {
                unpacked.Write(buffer, 0, n);
                if (unpacked.Length > MaxText) throw Damaged();
            }
            text = unpacked.ToArray();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException) { throw Damaged(); }
        if (Check(text) != check) throw Damaged();
        try { return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(text); }
        catch (DecoderFallbackException) { throw Damaged(); }
    }

    private static FormatException Damaged() => new("This hole code is damaged: some of it is missing or changed. Copy it again whole.");

    // FNV-1a over the text: enough to tell a code that lost or changed a character.
    private static uint Check(byte[] text)
    {
        var hash = 2166136261u;
        foreach (var b in text) hash = (hash ^ b) * 16777619u;
        return hash;
    }
}
