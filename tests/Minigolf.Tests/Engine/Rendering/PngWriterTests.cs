/*
 * Writes a small bitmap as a PNG and takes the bytes apart independently of the writer: signature,
 * chunks with their checksums, header fields, then the inflated pixel rows. The steps depend on
 * each other, since the chunk walk supplies the header and the compressed data that the later
 * checks read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Minigolf.Engine.Rendering;

namespace Minigolf.Tests.Engine.Rendering;

public class PngWriterTests
{
    [Fact]
    public void A_bitmap_is_written_as_a_png_that_any_reader_takes_back_pixel_for_pixel()
    {
        var bitmap = new Bitmap(3, 2);
        // The cast wraps past 255, for example 7 * 37 + 11 = 270 becomes 14. As 37 is odd, the 24
        // bytes all differ, so a swapped channel, pixel or row shows up.
        for (var i = 0; i < bitmap.Pixels.Length; i++) bitmap.Pixels[i] = (byte)(i * 37 + 11);
        using var file = new MemoryStream();
        PngWriter.Write(bitmap, file);
        var png = file.ToArray();

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = new List<(string Type, byte[] Data)>();
        for (var at = 8; at < png.Length;)
        {
            // A chunk is a four-byte big-endian length, four bytes of type, the data and a
            // four-byte CRC, 12 + length in all. The CRC covers type and data but not the length.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), Crc32(typeAndData));
            chunks.Add((System.Text.Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            at += 12 + length;
        }
        Assert.Equal("IHDR IDAT IEND", string.Join(" ", chunks.Select(c => c.Type)));
        var header = chunks[0].Data;
        Assert.Equal(3u, BinaryPrimitives.ReadUInt32BigEndian(header));
        Assert.Equal(2u, BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)));
        // Eight bits per channel, colour type 6 (RGBA), then the standard compression and filter
        // methods and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress)) z.CopyTo(inflated);
        var rows = inflated.ToArray();
        // Two rows of 1 + 12 = 13 bytes, so the second row's filter byte is at index 13.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        // Each row: filter type 0 (none), then the row's pixels as they are.
        Assert.Equal(0, rows[0]);
        Assert.Equal(0, rows[13]);
        Assert.Equal(bitmap.Pixels[..12], rows[1..13]);
        Assert.Equal(bitmap.Pixels[12..], rows[14..]);
    }

    // The PNG CRC the usual way, with a table: a second opinion on the writer's own.
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        var crc = 0xFFFFFFFFu;
        foreach (var b in data) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }
}
