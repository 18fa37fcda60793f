/*
 * Checks the animated PNG writer by a round trip: small pictures go into AnimatedPng, the written
 * bytes are played back by the test's own decoder, and each shown picture is compared with the one
 * that went in. The decoder also hands back the sequence numbers and each frame's rectangle, so
 * the test can judge how little was stored as well as how it looks. It reads just what the test
 * needs of the format: RGBA pixels, row filters 1 and 2, and one data chunk per frame.
 */
using System.IO.Compression;
using Minigolf.Engine.Rendering;

namespace Minigolf.Tests.Engine.Rendering;

public class AnimatedPngTests
{
    [Fact]
    public void Frames_laid_one_over_the_other_show_each_picture_and_what_did_not_change_costs_nothing()
    {
        var frames = new[]
        {
            Picture((0, 0, 0), square: (2, 2)),
            Picture((0, 0, 0), square: (5, 3)),     // the square moves
            Picture((0, 0, 0), square: (5, 3)),     // nothing moves
            Picture((2, 1, 0), square: (5, 3)),     // a shimmer too faint to store
        };
        var clip = new AnimatedPng(12, 8, 20);
        foreach (var frame in frames) clip.Add(frame);
        using var file = new MemoryStream();
        clip.Write(file);

        var shown = Decode(file.ToArray(), out var sequence, out var rectangles);
        Assert.Equal(4, shown.Count);
        // Frame headers and fdAT chunks share one counter, while IDAT carries no number: four fcTL
        // and three fdAT chunks must count 0 to 6 without a gap.
        Assert.Equal(Enumerable.Range(0, sequence.Count).Select(i => (uint)i), sequence);
        for (var f = 0; f < frames.Length; f++)
            for (var i = 0; i < 12 * 8; i++)
                for (var c = 0; c < 3; c++)
                    Assert.InRange(shown[f][i * 3 + c] - frames[f].Pixels[i * 4 + c], -AnimatedPng.Tolerance, AnimatedPng.Tolerance);
        // The move stores the square's old and new places alone; a still or faintly changed frame one pixel.
        Assert.Equal((12, 8), (rectangles[0].W, rectangles[0].H));
        // The 3x3 square covers x 2 to 4 and y 2 to 4 before the move, x 5 to 7 and y 3 to 5 after
        // it; the box around both starts at (2, 2) and is 6 wide and 4 high.
        Assert.Equal((2, 2, 6, 4), rectangles[1]);
        Assert.Equal((0, 0, 1, 1), rectangles[2]);
        Assert.Equal((0, 0, 1, 1), rectangles[3]);
    }

    private static Bitmap Picture((int R, int G, int B) ground, (int X, int Y) square)
    {
        var bitmap = new Bitmap(12, 8);
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 12; x++)
            {
                var inside = x >= square.X && x < square.X + 3 && y >= square.Y && y < square.Y + 3;
                var i = (y * 12 + x) * 4;
                (bitmap.Pixels[i], bitmap.Pixels[i + 1], bitmap.Pixels[i + 2], bitmap.Pixels[i + 3]) =
                    inside ? ((byte)250, (byte)40, (byte)40, (byte)255) : ((byte)(60 + ground.R), (byte)(120 + ground.G), (byte)(60 + ground.B), (byte)255);
            }
        return bitmap;
    }

    // Plays the clip as a viewer does: each frame's rectangle laid over the picture so far, clear pixels left as they were.
    private static List<byte[]> Decode(byte[] png, out List<uint> sequence, out List<(int X, int Y, int W, int H)> rectangles)
    {
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
        (sequence, rectangles) = (new List<uint>(), new List<(int, int, int, int)>());
        var shown = new List<byte[]>();
        int width = 0, height = 0;
        byte[]? canvas = null;
        (int X, int Y, int W, int H, byte Blend) frame = default;
        for (var at = 8; at < png.Length;)
        {
            var length = (int)Big(png, at);
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length).ToArray();
            // Length, type and checksum take 4 bytes each, hence 12 on top of the data. The
            // checksum is stepped over without being compared.
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    (width, height) = ((int)Big(data, 0), (int)Big(data, 4));
                    Assert.Equal(6, data[9]);
                    canvas = new byte[width * height * 3];
                    break;
                case "fcTL":
                    sequence.Add(Big(data, 0));
                    // The chunk holds width and height (4, 8) before the offsets (12, 16), the
                    // reverse of the tuple's order. The disposal byte at 24 is not read: the
                    // canvas goes on to the next frame as it stands.
                    frame = ((int)Big(data, 12), (int)Big(data, 16), (int)Big(data, 4), (int)Big(data, 8), data[25]);
                    rectangles.Add((frame.X, frame.Y, frame.W, frame.H));
                    break;
                case "IDAT" or "fdAT":
                    if (type == "fdAT") sequence.Add(Big(data, 0));
                    var raw = Inflate(type == "fdAT" ? data[4..] : data);
                    var stride = frame.W * 4;
                    var previous = new byte[stride];
                    for (var r = 0; r < frame.H; r++)
                    {
                        var filter = raw[r * (stride + 1)];
                        var row = raw.AsSpan(r * (stride + 1) + 1, stride).ToArray();
                        // Undoes the filter in place from left to right, so row[i - 4] is already
                        // the restored byte of the pixel to the left. The first row has zeros
                        // above it.
                        for (var i = 0; i < stride; i++)
                            row[i] += filter == 1 ? (i >= 4 ? row[i - 4] : (byte)0) : filter == 2 ? previous[i] : throw new Xunit.Sdk.XunitException($"filter {filter}");
                        for (var c = 0; c < frame.W; c++)
                        {
                            if (frame.Blend == 1 && row[c * 4 + 3] == 0) continue;
                            Array.Copy(row, c * 4, canvas!, ((frame.Y + r) * width + frame.X + c) * 3, 3);
                        }
                        previous = row;
                    }
                    // The canvas is painted over by the next frame, so a copy must be kept here.
                    shown.Add((byte[])canvas!.Clone());
                    break;
            }
        }
        return shown;
    }

    private static uint Big(byte[] b, int at) => (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);

    private static byte[] Inflate(byte[] data)
    {
        using var z = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        z.CopyTo(output);
        return output.ToArray();
    }
}
