/*
 * Builds a complete WAV file in one buffer: a 44-byte header, then two little-endian bytes per
 * sample in order.
 */
using System.Buffers.Binary;

namespace Client.Core;

/// <summary>Writes samples in -1..1 as a 16-bit mono PCM WAV file, for sounds made in code.</summary>
internal static class WavWriter
{
    public static byte[] Encode(ReadOnlySpan<float> samples, int rate)
    {
        var data = new byte[44 + samples.Length * 2];
        var span = data.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: one sample makes a 46-byte file and 38
        // here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], data.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // Bytes per second: at two bytes a sample, 22050 Hz gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        // Clamping first keeps louder samples within the short range; 1 becomes 32767 and -1
        // becomes -32767.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return data;
    }
}
