using Engine.Content;

namespace Engine;

/// <summary>Turns an encoded clip into a stream of RGBA frames and its sound. The player calls it on a
/// thread of its own: opening blocks until the header and sound are read, and the pictures are
/// then decoded on another thread while the clip plays.</summary>
public interface IVideoDecoder
{
    /// <summary>Reads the clip's header and sound and starts decoding its pictures; throws
    /// <see cref="VideoDecodeException"/> for a clip it cannot play.</summary>
    DecodedVideo Open(VideoClipData clip, CancellationToken cancellation);
}

/// <summary>A clip could not be opened or decoded.</summary>
public sealed class VideoDecodeException(string message, Exception? inner = null) : Exception(message, inner);
