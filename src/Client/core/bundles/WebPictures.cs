using Engine;
using Engine.Content;

namespace Client.Core;

/// <summary>Pictures a window fetches from an address the server sent: only web addresses are asked
/// for, only PNG pictures are taken, and the answer is held to the caller's size.</summary>
internal static class WebPictures
{
    public static async Task<Texture> FetchAsync(string address, long maxBytes, CancellationToken cancel)
    {
        var uri = WebAddress(address);
        var bytes = await BundleServices.Http.GetBytesAsync(uri.AbsoluteUri, maxBytes, cancel).ConfigureAwait(false);
        return TextureData.FromPng(Path.GetFileName(uri.AbsolutePath), bytes, uri.AbsolutePath).Texture;
    }

    /// <summary>The bytes of a PNG picture, for a caller that reads its pixels itself.</summary>
    public static async Task<byte[]> FetchBytesAsync(string address, long maxBytes, CancellationToken cancel)
    {
        var uri = WebAddress(address);
        var bytes = await BundleServices.Http.GetBytesAsync(uri.AbsoluteUri, maxBytes, cancel).ConfigureAwait(false);
        if (!PngInfo.TryReadAllowedSize(bytes, out _, out _, out var problem))
            throw new InvalidDataException($"the picture is refused: {problem}");
        return bytes;
    }

    static Uri WebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : throw new InvalidDataException("not a web address");
}
