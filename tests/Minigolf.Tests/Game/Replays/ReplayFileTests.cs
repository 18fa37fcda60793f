/*
 * Writes a replay full of awkward numbers to text, parses it and compares the two. Comparing the
 * two written texts covers every field that is written, and the bit comparisons then catch what
 * equality of values would let pass, since -0 equals 0.
 */
using System.Numerics;
using Minigolf.Game.Replays;

namespace Minigolf.Tests.Game.Replays;

public class ReplayFileTests
{
    // The numbers that a shortest decimal form can get wrong: negative zero, the smallest and largest floats, thirds.
    [Fact]
    public void Every_number_reads_back_to_the_very_same_bits()
    {
        float[] odd = [-0f, float.Epsilon, float.MaxValue, -float.MaxValue, 1f / 3f, 430.00003f, 1e-38f];
        // Even shots take their resting place from the far end of the list, so shot 0 rests at X =
        // 1e-38; odd shots rest at their own number. The second, empty list of parts must survive
        // too.
        var replay = new Replay
        {
            Hole = "3.18", MadeBy = "0.9.0", Course = "0123456789abcdef", Seed = int.MinValue, PhysicsOwed = 1.0 / 60.0 * 7 - 0.1,
            Parts = [[0.1f, -0d, double.Epsilon, 3], []],
            Shots = [.. odd.Select((x, i) => new ReplayShot(i * 1000, new Vector2(x, -x), i % 2 == 0 ? new Vector2(odd[^(i + 1)], x) : new Vector2(x, 0f)))],
            Strokes = odd.Length,
        };
        var read = ReplayFile.Parse(ReplayFile.Write(replay), "odd.replay");
        Assert.Equal(ReplayFile.Write(replay), ReplayFile.Write(read));
        Assert.Equal(BitConverter.DoubleToInt64Bits(replay.PhysicsOwed), BitConverter.DoubleToInt64Bits(read.PhysicsOwed));
        for (var i = 0; i < odd.Length; i++)
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(replay.Shots[i].Force.X), BitConverter.SingleToInt32Bits(read.Shots[i].Force.X));
            Assert.Equal(BitConverter.SingleToInt32Bits(replay.Shots[i].Rest!.Value.X), BitConverter.SingleToInt32Bits(read.Shots[i].Rest!.Value.X));
        }
        Assert.Equal(BitConverter.DoubleToInt64Bits(-0d), BitConverter.DoubleToInt64Bits(read.Parts[0][1]));
        Assert.Equal(replay.Seed, read.Seed);
    }
}
