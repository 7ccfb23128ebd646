namespace Engine.Content;

/// <summary>An encoded video clip (MP4, WebM/Matroska or Ogg) as a bundle holds it; a video player
/// decodes it while it plays.</summary>
public sealed class VideoClipData : Asset
{
    public VideoClipData(string name, byte[] bytes, string path = "") : base(name, path) => Bytes = bytes;

    public byte[] Bytes { get; private set; }

    /// <summary>Tells a video by the file's own signature; throws <see cref="BundleFormatException"/>
    /// for anything else.</summary>
    public static VideoClipData FromBytes(string name, byte[] bytes, string path = "")
    {
        if (!LooksLikeVideo(bytes))
            throw new BundleFormatException($"Video {path} is neither MP4, WebM, Matroska nor Ogg");
        return new VideoClipData(name, bytes, path);
    }

    /// <summary>An ISO media file ("ftyp" box first), an EBML header (WebM and Matroska) or an Ogg page.</summary>
    public static bool LooksLikeVideo(ReadOnlySpan<byte> bytes) =>
        (bytes.Length >= 12 && bytes.Slice(4, 4).SequenceEqual("ftyp"u8))
        || bytes.StartsWith((ReadOnlySpan<byte>)[0x1A, 0x45, 0xDF, 0xA3])
        || bytes.StartsWith("OggS"u8);

    protected override void ReleaseData() => Bytes = [];
}
