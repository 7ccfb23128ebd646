/*
 * Builds small WAV files in memory: a 44-byte header in the standard RIFF layout, little-endian,
 * followed by zeroed samples.
 */
using System.Buffers.Binary;
using System.Text;

namespace Client.Tests.Core.Audio;

/// <summary>Silent 16-bit mono PCM sound files of a given length.</summary>
public static class Wav
{
    public static byte[] Silence(float seconds, int rate = 8000)
    {
        // The cast comes before the doubling, so the data holds whole two-byte samples: 0.5 s at
        // 8000 gives 4000 samples, 8000 bytes and a file of 8044.
        int dataBytes = (int)(seconds * rate) * 2;
        var bytes = new byte[44 + dataBytes];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        // The RIFF size leaves out its own first 8 bytes, hence 36 and not 44.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(36 + dataBytes));
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(bytes, 8);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        // Bytes per second, bytes per sample frame and bits per sample must agree: rate * 2, 2 and
        // 16 for one channel.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(bytes, 36);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(40), (uint)dataBytes);
        return bytes;
    }

    /// <summary>Starts like a sound file but holds no format.</summary>
    public static byte[] Broken() => Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEjunkjunkjunk");
}
