using Engine.Content;

namespace Engine;

/// <summary>Turns an encoded clip into a stream of RGBA frames and its sound. Opening and decoding run
/// off the main thread; the player takes the frames when their time comes.</summary>
public interface IVideoDecoder
{
    /// <summary>Reads the clip's header and sound and starts decoding its pictures; throws
    /// <see cref="VideoDecodeException"/> for a clip it cannot play.</summary>
    Task<DecodedVideo> OpenAsync(VideoClipData clip, CancellationToken cancellation);
}

/// <summary>A clip could not be opened or decoded.</summary>
public sealed class VideoDecodeException(string message, Exception? inner = null) : Exception(message, inner);
