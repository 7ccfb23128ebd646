namespace Engine.Content;

/// <summary>
/// A sprite as content describes it: a named rectangle of a texture, in pixels from the texture's
/// top-left corner. The graphics model wraps it in its own sprite type.
/// </summary>
public sealed record SpriteRect(string Name, TextureData Texture, int X, int Y, int Width, int Height)
{
    /// <summary>A sprite covering a whole texture, as a picture loaded on its own becomes.</summary>
    public static SpriteRect Whole(TextureData texture) => new(texture.Name, texture, 0, 0, texture.Width, texture.Height);
}
