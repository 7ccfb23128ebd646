namespace Engine.Content;

public enum AudioFormat
{
    Ogg,
    Wav,
}

/// <summary>An encoded sound as a bundle holds it; the audio backend decodes it.</summary>
public sealed class AudioClipData : Asset
{
    public AudioClipData(string name, AudioFormat format, byte[] bytes, string path = "") : base(name, path)
    {
        Format = format;
        Bytes = bytes;
    }

    public AudioFormat Format { get; }

    public byte[] Bytes { get; private set; }

    /// <summary>Tells the format by the file's own signature; throws <see cref="BundleFormatException"/>
    /// for anything else.</summary>
    public static AudioClipData FromBytes(string name, byte[] bytes, string path = "")
    {
        if (bytes.AsSpan().StartsWith("OggS"u8)) return new AudioClipData(name, AudioFormat.Ogg, bytes, path);
        if (bytes.Length >= 12 && bytes.AsSpan().StartsWith("RIFF"u8) && bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            return new AudioClipData(name, AudioFormat.Wav, bytes, path);
        throw new BundleFormatException($"Sound {path} is neither Ogg nor WAV");
    }

    /// <summary>A copy that shares the encoded bytes (they are never changed).</summary>
    public AudioClipData Copy() => new(Name, Format, Bytes, Path);

    protected override void ReleaseData() => Bytes = [];
}
