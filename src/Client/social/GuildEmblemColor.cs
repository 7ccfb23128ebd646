using Engine;

namespace Client.Social;

/// <summary>Emblem pictures: 8 × 8 cells of palette colours, one byte per cell, made once per pattern.</summary>
internal static class GuildEmblemColor
{
    public const int Side = 8;

    static readonly Color[] Palette =
    [
        new(0f, 0f, 0f, 0f), Color.Black, new(0.5f, 0.5f, 0.5f), Color.White,
        new(0.9f, 0.1f, 0.1f), new(1f, 0.5f, 0f), new(1f, 0.9f, 0.1f), new(0.5f, 0.9f, 0.1f),
        new(0.1f, 0.7f, 0.2f), new(0.1f, 0.8f, 0.7f), new(0.1f, 0.6f, 1f), new(0.1f, 0.2f, 0.9f),
        new(0.5f, 0.1f, 0.9f), new(0.9f, 0.1f, 0.8f), new(0.9f, 0.5f, 0.7f), new(0.5f, 0.3f, 0.1f),
    ];

    static readonly Dictionary<string, Texture> Cache = [];

    /// <summary>The picture of 64 palette bytes (missing bytes are empty cells, values past the palette wrap).</summary>
    public static Texture CreateEmblemTexture(ReadOnlySpan<byte> emblem)
    {
        var key = Convert.ToHexString(emblem);
        if (Cache.TryGetValue(key, out var known))
            return known;
        var texture = Texture.Solid("GuildEmblem", Side, Side, Palette[0]);
        texture.Filter = TextureFilter.Point;
        for (int i = 0; i < Side * Side && i < emblem.Length; i++)
            texture.SetPixel(i % Side, i / Side, Palette[emblem[i] % Palette.Length]);
        Cache[key] = texture;
        return texture;
    }
}
