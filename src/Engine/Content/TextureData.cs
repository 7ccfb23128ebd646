namespace Engine.Content;

/// <summary>
/// A texture loaded from a bundle: the graphics model's <see cref="Engine.Texture"/> holding the
/// encoded PNG, with its size read from the header. Pixels are decoded by the backend when it first
/// draws it; headless runs never decode.
/// </summary>
public sealed class TextureData : Asset
{
    public TextureData(string name, Texture texture, string path = "") : base(name, path) => Texture = texture;

    public Texture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Reads the size from the PNG header; throws <see cref="BundleFormatException"/> for
    /// bytes that are not a PNG or a picture past the size limits, before any pixel is decoded.</summary>
    public static TextureData FromPng(string name, byte[] png, string path = "")
    {
        if (!PngInfo.TryReadAllowedSize(png, out var width, out var height, out var problem))
            throw new BundleFormatException($"Texture {(path.Length > 0 ? path : name)} is refused: {problem}");
        return new TextureData(name, new Texture(name, width, height) { Encoded = png }, path);
    }
}
