namespace Engine.UI;

/// <summary>Shared sprites the toolkit draws with when a control has no art of its own.</summary>
public static class UISprites
{
    /// <summary>A 1×1 white texture; the draw list reports it as "no texture" so backends use their own white.</summary>
    public static readonly Texture WhiteTexture = Texture.Solid("ui-white", 1, 1, Color.White);

    /// <summary>A plain sprite: an image with it draws a rectangle of its colour.</summary>
    public static readonly Sprite White = Sprite.FromTexture(WhiteTexture, "ui-white");

    internal static Texture? ForDrawList(Texture? texture) => ReferenceEquals(texture, WhiteTexture) ? null : texture;
}
