namespace Engine.Content;

/// <summary>
/// The largest picture the client decodes, whether a texture, a picture a server sent or a video's
/// frames: a header that declares a size is a few bytes, the pixels it asks for are not.
/// </summary>
public static class PictureLimits
{
    /// <summary>The longest side a picture may declare.</summary>
    public const int MaxSide = 8192;

    /// <summary>The most pixels a picture may declare (64 MB once decoded to RGBA).</summary>
    public const long MaxPixels = 4096L * 4096;

    /// <summary>Why a picture of this size is refused before any pixel is decoded, or null when it is taken.</summary>
    public static string? Refusal(long width, long height) =>
        width <= 0 || height <= 0 ? $"it declares {width} x {height} pixels"
        : width > MaxSide || height > MaxSide || width * height > MaxPixels
            ? $"it declares {width} x {height} pixels, more than the {MaxSide}-pixel side and {MaxPixels / (1024 * 1024)} M pixels a picture may have"
            : null;
}
