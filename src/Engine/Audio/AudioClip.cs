using System.Buffers.Binary;
using System.Text;
using Engine.Content;

namespace Engine;

/// <summary>
/// A sound as encoded bytes (WAV or OGG) with what its header says: channels, sample rate and
/// length. The backend decodes the bytes when it plays the clip; without a backend the length
/// still tells how long the clip plays.
/// </summary>
public sealed class AudioClip
{
    AudioClip(string name, AudioFormat format, byte[] data, int channels, int frequency, long samples)
    {
        Name = name;
        Format = format;
        Data = data;
        Channels = channels;
        Frequency = frequency;
        Samples = samples;
    }

    public string Name { get; }
    public AudioFormat Format { get; }
    public byte[] Data { get; }
    public int Channels { get; }

    /// <summary>Samples per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (per channel).</summary>
    public long Samples { get; private set; }

    /// <summary>Seconds.</summary>
    public float Length { get; private set; }

    /// <summary>Owned by the backend: its decoded copy.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Lets a backend that decoded the clip state its exact length.</summary>
    public void SetLength(float seconds)
    {
        if (float.IsFinite(seconds) && seconds >= 0f)
        {
            Length = seconds;
            if (Frequency > 0)
                Samples = (long)(seconds * Frequency);
        }
    }

    /// <summary>Reads a WAV or OGG file; anything else, or a broken header, is a <see cref="FormatException"/>.</summary>
    public static AudioClip Load(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length >= 12 && Tag(data, 0) == "RIFF" && Tag(data, 8) == "WAVE")
            return ReadWav(name, data);
        if (data.Length >= 4 && Tag(data, 0) == "OggS")
            return ReadOgg(name, data);
        throw new FormatException($"Audio clip '{name}' is neither WAV nor OGG.");
    }

    /// <summary>A clip from a sound read out of a content bundle.</summary>
    public static AudioClip Load(AudioClipData data) => Load(data.Name, data.Bytes);

    public static bool TryLoad(string name, byte[] data, out AudioClip? clip, out string? error)
    {
        try
        {
            clip = Load(name, data);
            error = null;
            return true;
        }
        catch (FormatException ex)
        {
            clip = null;
            error = ex.Message;
            return false;
        }
    }

    static string Tag(byte[] d, int at) => at + 4 <= d.Length ? Encoding.ASCII.GetString(d, at, 4) : string.Empty;

    static AudioClip ReadWav(string name, byte[] data)
    {
        int channels = 0, rate = 0, blockAlign = 0;
        long dataBytes = -1;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = Tag(data, pos);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(pos + 4));
            int body = pos + 8;
            if (id == "fmt " && size >= 16 && body + 16 <= data.Length)
            {
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(body + 4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 12));
            }
            else if (id == "data")
            {
                // A truncated file keeps what is there.
                dataBytes = Math.Min(size, data.Length - body);
                break;
            }
            pos = (int)Math.Min(data.Length, body + size + (size & 1));
        }
        if (channels <= 0 || rate <= 0 || blockAlign <= 0)
            throw new FormatException($"Audio clip '{name}': the WAV format chunk is missing or invalid.");
        if (dataBytes < 0)
            throw new FormatException($"Audio clip '{name}': the WAV file has no data chunk.");
        long samples = dataBytes / blockAlign;
        var clip = new AudioClip(name, AudioFormat.Wav, data, channels, rate, samples);
        clip.Length = (float)samples / rate;
        return clip;
    }

    static AudioClip ReadOgg(string name, byte[] data)
    {
        // The identification header is the first packet of the first page.
        if (data.Length < 28)
            throw new FormatException($"Audio clip '{name}': the OGG file is truncated.");
        int segments = data[26];
        int packet = 27 + segments;
        int channels, rate;
        long preSkip = 0;
        bool opus = false;
        if (packet + 16 <= data.Length && data[packet] == 1 && Encoding.ASCII.GetString(data, packet + 1, 6) == "vorbis")
        {
            channels = data[packet + 11];
            rate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(packet + 12));
        }
        else if (packet + 19 <= data.Length && Encoding.ASCII.GetString(data, packet, 8) == "OpusHead")
        {
            opus = true;
            channels = data[packet + 9];
            preSkip = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(packet + 10));
            rate = 48000;
        }
        else
        {
            throw new FormatException($"Audio clip '{name}': the OGG stream is neither Vorbis nor Opus.");
        }
        if (channels <= 0 || rate <= 0)
            throw new FormatException($"Audio clip '{name}': the OGG header is invalid.");

        long granule = LastGranule(data);
        long samples = Math.Max(0, granule - (opus ? preSkip : 0));
        var clip = new AudioClip(name, AudioFormat.Ogg, data, channels, rate, samples);
        clip.Length = (float)samples / rate;
        return clip;
    }

    /// <summary>The granule position (sample count at its end) of the last complete page header.</summary>
    static long LastGranule(byte[] data)
    {
        for (int i = data.Length - 27; i >= 0; i--)
        {
            if (data[i] == (byte)'O' && data[i + 1] == (byte)'g' && data[i + 2] == (byte)'g' && data[i + 3] == (byte)'S')
            {
                long g = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(i + 6));
                if (g >= 0)
                    return g;
            }
        }
        return 0;
    }
}
