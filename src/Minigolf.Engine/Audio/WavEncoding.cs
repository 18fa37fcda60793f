using System.Buffers.Binary;

namespace Minigolf.Engine.Audio;

/// <summary>A clip as the bytes of a 16-bit mono WAV file: for players that stream files, and for listening to sounds outside the game.</summary>
public static class WavEncoding
{
    public const int HeaderSize = 44;

    public static int EncodedSize(AudioClip clip) => HeaderSize + 2 * clip.SampleCount;

    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[EncodedSize(clip)];
        Encode(clip, bytes);
        return bytes;
    }

    /// <summary>Writes the file into a span of at least <see cref="EncodedSize"/> bytes.</summary>
    public static void Encode(AudioClip clip, Span<byte> target)
    {
        var dataSize = 2 * clip.SampleCount;
        "RIFF"u8.CopyTo(target);
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(target[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);          // size of the format block
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1);           // integer samples
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], 1);           // one channel
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], 2);           // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);          // bits per sample
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataSize);
        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(target[(HeaderSize + 2 * i)..], value);
        }
    }
}
