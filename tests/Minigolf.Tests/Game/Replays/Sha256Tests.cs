/*
 * Compares Sha256 with the platform's SHA-256 over prefixes of one seeded random buffer, and
 * checks HexPrefix on a short text.
 */
using System.Security.Cryptography;
using Minigolf.Game.Replays;

namespace Minigolf.Tests.Game.Replays;

public class Sha256Tests
{
    [Fact]
    public void Our_hash_is_the_standard_one_at_every_length_around_the_block_edges()
    {
        var data = new byte[1000];
        new Random(7).NextBytes(data);
        // Padding takes at least 9 bytes, so 55 is the last length that fits one 64-byte block and
        // 119 the last that fits two.
        int[] lengths = [0, 1, 3, 55, 56, 57, 63, 64, 65, 119, 120, 127, 128, 129, 500, 1000];
        foreach (var length in lengths)
            Assert.True(SHA256.HashData(data.AsSpan(0, length)).AsSpan().SequenceEqual(Sha256.Hash(data.AsSpan(0, length))), $"{length} bytes");
        Assert.Equal("ba7816bf8f01cfea", Sha256.HexPrefix("abc"u8, 16));
    }
}
