using Client.Core;
using Engine;

namespace Client.Social;

/// <summary>
/// Emblem pictures: 8 × 8 cells of sixteen palette colours, one byte per cell. Every distinct pattern
/// becomes one texture and one sprite for the whole run, so name plates, list rows and windows that
/// show the same emblem share them.
/// </summary>
internal static class GuildEmblemColor
{
    public const int Side = 8;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        // Kept for the whole run on purpose: the same bytes must always give the same objects.
        public readonly Dictionary<int, Texture> EmblemTextures = [];
        public readonly Dictionary<int, Sprite> EmblemSprites = [];
    }

    static State S => ClientContext.Current.Get<State>();

    static readonly Color Transparent = Color.FromBytes(255, 255, 255, 0);

    // Only ever read: the sixteen colours an emblem cell can name.
    static readonly Color[] Palette =
    [
        Transparent, Color.FromBytes(0, 0, 0), Color.FromBytes(129, 130, 129), Color.FromBytes(255, 255, 255),
        Color.FromBytes(255, 0, 0), Color.FromBytes(255, 130, 0), Color.FromBytes(255, 255, 0), Color.FromBytes(129, 255, 0),
        Color.FromBytes(0, 255, 0), Color.FromBytes(0, 255, 129), Color.FromBytes(0, 255, 255), Color.FromBytes(0, 130, 255),
        Color.FromBytes(0, 0, 255), Color.FromBytes(129, 0, 255), Color.FromBytes(255, 0, 255), Color.FromBytes(255, 0, 129),
    ];

    public static int PaletteSize => Palette.Length;

    /// <summary>A palette colour; an unknown index is an empty (transparent) cell, so it leaves a hole instead of failing.</summary>
    public static Color GetColor(int index) => (uint)index < (uint)Palette.Length ? Palette[index] : Transparent;

    /// <summary>
    /// Exactly the 64 cells of an emblem: a short one is filled with empty cells and the bytes past
    /// the 64th are dropped, so every caller keys and draws the same picture for the same cells.
    /// </summary>
    public static byte[] Normalize(ReadOnlySpan<byte> emblem)
    {
        var cells = new byte[Defines.MAX_GUILD_EMBLEM_LENGTH];
        emblem[..Math.Min(emblem.Length, cells.Length)].CopyTo(cells);
        return cells;
    }

    /// <summary>The cache key of an emblem: a stable 32-bit hash of its Base64 text (FNV-1a, the same in every run).</summary>
    public static int GetHash(ReadOnlySpan<byte> emblem)
    {
        var text = Convert.ToBase64String(Normalize(emblem));
        uint hash = 2166136261;
        foreach (char c in text)
            hash = (hash ^ c) * 16777619;
        return unchecked((int)hash);
    }

    /// <summary>The emblem's texture, built on first use: cell i is column i mod 8 of row i div 8 counted from the bottom edge.</summary>
    public static Texture CreateEmblemTexture(ReadOnlySpan<byte> emblem)
    {
        int key = GetHash(emblem);
        var textures = S.EmblemTextures;
        if (textures.TryGetValue(key, out var known))
            return known;
        var cells = Normalize(emblem);
        var texture = Texture.Solid("GuildEmblem_" + key.ToString("X8", System.Globalization.CultureInfo.InvariantCulture), Side, Side, Transparent);
        texture.Filter = TextureFilter.Point;
        // The texture's pixel rows run from the top, the emblem's rows from the bottom.
        for (int i = 0; i < cells.Length; i++)
            texture.SetPixel(i % Side, Side - 1 - i / Side, GetColor(cells[i]));
        textures[key] = texture;
        return texture;
    }

    /// <summary>The cached sprite over the emblem's whole cached texture.</summary>
    public static Sprite? CreateEmblemSprite(ReadOnlySpan<byte> emblem)
    {
        int key = GetHash(emblem);
        var sprites = S.EmblemSprites;
        if (sprites.TryGetValue(key, out var known))
            return known;
        if (CreateEmblemSprite(CreateEmblemTexture(emblem)) is not { } sprite)
            return null;
        sprites[key] = sprite;
        return sprite;
    }

    /// <summary>A new sprite over the whole texture, pivot at its centre; none without a texture.</summary>
    public static Sprite? CreateEmblemSprite(Texture? texture) => texture is null ? null : Sprite.FromTexture(texture);
}
