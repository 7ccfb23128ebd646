using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Audio;

/// <summary>Small audio files made in code.</summary>
internal static class AudioFiles
{
    /// <summary>16-bit PCM WAV of silence; <paramref name="claimedDataBytes"/> lets a test lie about the data size.</summary>
    public static byte[] Wav(int rate, int channels, double seconds, int? claimedDataBytes = null, bool extraChunk = true)
    {
        int blockAlign = channels * 2;
        int dataBytes = (int)(rate * seconds) * blockAlign;
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)16);
        if (extraChunk)
        {
            // An odd-sized chunk before the data, padded to even length as the format requires.
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(claimedDataBytes ?? dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        var bytes = ms.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>An Ogg Vorbis stream reduced to what its length depends on: the identification header and a last page.</summary>
    public static byte[] OggVorbis(int rate, int channels, long totalSamples)
    {
        var ms = new MemoryStream();
        var id = new byte[30];
        id[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(id, 1);
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        Page(ms, 0, id);
        Page(ms, totalSamples / 2, new byte[40]);
        Page(ms, totalSamples, new byte[40]);
        return ms.ToArray();
    }

    static void Page(Stream s, long granule, byte[] packet)
    {
        var header = new byte[27];
        Encoding.ASCII.GetBytes("OggS").CopyTo(header, 0);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        header[26] = 1;
        s.Write(header);
        s.WriteByte((byte)packet.Length);
        s.Write(packet);
    }
}
