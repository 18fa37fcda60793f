using System.IO.Compression;

namespace Minigolf.Engine.Rendering;

/// <summary>
/// An animated PNG made frame by frame: every frame the same size, shown for the same time. Each
/// frame after the first keeps only the rectangle where it differs from what the clip shows, and
/// in it only the pixels that changed by more than <see cref="Tolerance"/> in a channel (the
/// others are left clear, and the frame is laid over the last), so that a clip where little moves
/// stays small. Frames are kept compressed until
/// <see cref="Write"/>; the pictures themselves are opaque.
/// </summary>
public sealed class AnimatedPng
{
    private readonly int width, height, framesPerSecond;
    private readonly List<(int X, int Y, int W, int H, byte[] Data)> frames = new();
    private const int Channels = 4;
    private byte[]? last;

    public AnimatedPng(int width, int height, int framesPerSecond)
    {
        if (width <= 0 || height <= 0 || framesPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a clip needs a positive size and frame rate");
        (this.width, this.height, this.framesPerSecond) = (width, height, framesPerSecond);
    }

    public int FrameCount => frames.Count;

    public void Add(Bitmap frame)
    {
        if (frame.Width != width || frame.Height != height) throw new ArgumentException("every frame of a clip has the clip's size", nameof(frame));
        var pixels = frame.Pixels;
        var (x0, y0, x1, y1) = last == null ? (0, 0, width - 1, height - 1) : Changed(last, pixels);
        // A frame like the last still needs a frame of its own: one pixel of it.
        if (x1 < x0) (x0, y0, x1, y1) = (0, 0, 0, 0);
        frames.Add((x0, y0, x1 - x0 + 1, y1 - y0 + 1, Compress(pixels, last, x0, y0, x1 - x0 + 1, y1 - y0 + 1)));
        if (last == null)
        {
            last = new byte[pixels.Length];
            Buffer.BlockCopy(pixels, 0, last, 0, pixels.Length);
        }
    }

    /// <summary>The most a channel may differ from what the clip shows before the pixel is stored again: a shimmer too faint to see costs nothing.</summary>
    public const int Tolerance = 3;

    private static bool Same(byte[] before, byte[] now, int i) =>
        Math.Abs(before[i] - now[i]) <= Tolerance && Math.Abs(before[i + 1] - now[i + 1]) <= Tolerance && Math.Abs(before[i + 2] - now[i + 2]) <= Tolerance;

    public void Write(Stream stream)
    {
        if (frames.Count == 0) throw new InvalidOperationException("a clip needs at least one frame");
        stream.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        PngWriter.BigEndian(header, 0, (uint)width);
        PngWriter.BigEndian(header, 4, (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue, alpha
        PngWriter.Chunk(stream, "IHDR", header);
        var control = new byte[8];
        PngWriter.BigEndian(control, 0, (uint)frames.Count);
        PngWriter.Chunk(stream, "acTL", control); // played for ever
        uint sequence = 0;
        for (var i = 0; i < frames.Count; i++)
        {
            var (x, y, w, h, data) = frames[i];
            var fc = new byte[26];
            PngWriter.BigEndian(fc, 0, sequence++);
            PngWriter.BigEndian(fc, 4, (uint)w);
            PngWriter.BigEndian(fc, 8, (uint)h);
            PngWriter.BigEndian(fc, 12, (uint)x);
            PngWriter.BigEndian(fc, 16, (uint)y);
            fc[20] = 0; fc[21] = 1; // shown for 1 ...
            fc[22] = (byte)(framesPerSecond >> 8); fc[23] = (byte)framesPerSecond; // ... of this many parts of a second
            fc[24] = 0; // dispose: leave the frame as it is
            fc[25] = i == 0 ? (byte)0 : (byte)1; // blend: the first frame is the picture, each later one is laid over it
            PngWriter.Chunk(stream, "fcTL", fc);
            if (i == 0) PngWriter.Chunk(stream, "IDAT", data);
            else
            {
                var fd = new byte[data.Length + 4];
                PngWriter.BigEndian(fd, 0, sequence++);
                Buffer.BlockCopy(data, 0, fd, 4, data.Length);
                PngWriter.Chunk(stream, "fdAT", fd);
            }
        }
        PngWriter.Chunk(stream, "IEND", Array.Empty<byte>());
    }

    // The smallest rectangle holding every pixel that differs in colour; empty (x1 < x0) when none does.
    private (int X0, int Y0, int X1, int Y1) Changed(byte[] before, byte[] now)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                var i = row + x * 4;
                if (Same(before, now, i)) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        }
        return (x0, y0, x1, y1);
    }

    // Rows of pixels, opaque where they changed since the last frame and clear where they did not,
    // each filtered by the neighbour on the left or the row above, whichever leaves the smaller
    // numbers to pack.
    private byte[] Compress(byte[] pixels, byte[]? before, int x, int y, int w, int h)
    {
        var stride = w * Channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        var sub = new byte[stride];
        var up = new byte[stride];
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var r = 0; r < h; r++)
            {
                var from = ((y + r) * width + x) * 4;
                for (var c = 0; c < w; c++)
                {
                    var i = from + c * 4;
                    var same = before != null && Same(before, pixels, i);
                    // What the clip shows from now on: the pixel stored, or the one it kept.
                    if (before != null && !same) (before[i], before[i + 1], before[i + 2]) = (pixels[i], pixels[i + 1], pixels[i + 2]);
                    current[c * 4] = same ? (byte)0 : pixels[i];
                    current[c * 4 + 1] = same ? (byte)0 : pixels[i + 1];
                    current[c * 4 + 2] = same ? (byte)0 : pixels[i + 2];
                    current[c * 4 + 3] = same ? (byte)0 : (byte)255;
                }
                long subCost = 0, upCost = 0;
                for (var i = 0; i < stride; i++)
                {
                    sub[i] = (byte)(current[i] - (i >= Channels ? current[i - Channels] : 0));
                    up[i] = (byte)(current[i] - (r > 0 ? previous[i] : 0));
                    subCost += Math.Abs((int)(sbyte)sub[i]);
                    upCost += Math.Abs((int)(sbyte)up[i]);
                }
                var useUp = r > 0 && upCost < subCost;
                z.WriteByte(useUp ? (byte)2 : (byte)1);
                z.Write(useUp ? up : sub);
                (previous, current) = (current, previous);
            }
        }
        return raw.ToArray();
    }
}
