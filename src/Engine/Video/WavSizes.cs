using System.Buffers.Binary;

namespace Engine;

/// <summary>A WAV file written to a pipe cannot go back to write its sizes, so its header says 0 or
/// "unknown"; this fills in the real sizes from the bytes that came.</summary>
internal static class WavSizes
{
    public static byte[] Fill(byte[] wav)
    {
        if (wav.Length < 12 || !wav.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !wav.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            return wav;
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(4), (uint)(wav.Length - 8));
        int pos = 12;
        while (pos + 8 <= wav.Length)
        {
            int body = pos + 8;
            if (wav.AsSpan(pos, 4).SequenceEqual("data"u8))
            {
                BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(pos + 4), (uint)(wav.Length - body));
                break;
            }
            long size = BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(pos + 4));
            pos = (int)Math.Min(wav.Length, body + size + (size & 1));
        }
        return wav;
    }
}
