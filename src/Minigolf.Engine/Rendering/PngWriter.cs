/*
 * Encodes a bitmap as a PNG stream: signature, then the IHDR, IDAT and IEND chunks, in that order.
 * The pixel rows are compressed in memory first, because a chunk's length precedes its data. Chunk
 * frames each part with length, type and checksum, and BigEndian writes the integers.
 */
using System.IO.Compression;

namespace Minigolf.Engine.Rendering;

/// <summary>Writes a bitmap as an 8-bit RGBA PNG file: pictures of holes, sheets of generated art.</summary>
public static class PngWriter
{
    public static void Write(Bitmap bitmap, string path)
    {
        using var file = File.Create(path);
        Write(bitmap, file);
    }

    public static void Write(Bitmap bitmap, Stream stream)
    {
        stream.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        // Bytes 10 to 12 stay zero: deflate compression, standard filtering, no interlacing.
        var header = new byte[13];
        BigEndian(header, 0, (uint)bitmap.Width);
        BigEndian(header, 4, (uint)bitmap.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue, alpha
        Chunk(stream, "IHDR", header);
        using var raw = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this must end before raw
        // is read; leaveOpen keeps raw usable.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = bitmap.Width * 4;
            for (var y = 0; y < bitmap.Height; y++)
            {
                // Each row starts with its filter type; 0 means the bytes follow unfiltered.
                z.WriteByte(0);
                z.Write(bitmap.Pixels, y * row, row);
            }
        }
        Chunk(stream, "IDAT", raw.ToArray());
        Chunk(stream, "IEND", Array.Empty<byte>());
    }

    internal static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BigEndian(head, 0, (uint)data.Length);
        for (var i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The checksum covers type and data but not the length; the running value carries over and
        // is inverted once at the end.
        var crc = Crc(head.AsSpan(4), 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        BigEndian(tail, 0, crc);
        s.Write(tail);
    }

    // The CRC-32 of the PNG format, bit by bit: pictures are written rarely, so no table.
    private static uint Crc(ReadOnlySpan<byte> data, uint crc)
    {
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }

    /// <summary>
    /// Most significant byte first: 1280 becomes 0, 0, 5, 0.
    /// </summary>
    internal static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }
}
