namespace Engine.Content;

/// <summary>
/// A texture as a bundle holds it: the encoded PNG and its size. Pixels are decoded by the graphics
/// backend when it first needs them; headless runs never decode.
/// </summary>
public sealed class TextureData : Asset
{
    public TextureData(string name, int width, int height, byte[] encoded, string path = "") : base(name, path)
    {
        Width = width;
        Height = height;
        Encoded = encoded;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The PNG file bytes; empty once the texture was unloaded with its bundle.</summary>
    public byte[] Encoded { get; private set; }

    /// <summary>Reads the size from the PNG header; throws <see cref="BundleFormatException"/> for
    /// bytes that are not a PNG.</summary>
    public static TextureData FromPng(string name, byte[] png, string path = "")
    {
        if (!PngInfo.TryReadSize(png, out var width, out var height))
            throw new BundleFormatException($"Texture {path} is not a PNG image");
        return new TextureData(name, width, height, png, path);
    }

    protected override void ReleaseData() => Encoded = [];
}
