namespace Engine.Content;

/// <summary>
/// A sprite atlas: one texture and the named sprites cut from it. Sprites whose rectangle leaves the
/// texture, that have no name or repeat an earlier name are left out when the atlas is built.
/// </summary>
public sealed class SpriteAtlasData : Asset
{
    readonly Dictionary<string, Sprite> _sprites;
    readonly List<Sprite> _ordered;

    SpriteAtlasData(string name, TextureData texture, List<Sprite> sprites, string path) : base(name, path)
    {
        Texture = texture;
        _ordered = sprites;
        _sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in sprites) _sprites[sprite.Name] = sprite;
    }

    public TextureData Texture { get; }

    public IReadOnlyList<Sprite> Sprites => _ordered;

    public int SpriteCount => _ordered.Count;

    /// <summary>The atlas's own sprite of that name, or null; callers that hand sprites out copy them.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    public static SpriteAtlasData Create(string name, TextureData texture, SpriteAtlasDescription description,
        string path, Action<string>? reportSkipped = null)
    {
        var sprites = new List<Sprite>(description.Sprites.Count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in description.Sprites)
        {
            if (entry is null) continue;
            if (!Fits(entry, texture) || !seen.Add(entry.Name!))
            {
                reportSkipped?.Invoke(entry.Name ?? "");
                continue;
            }
            sprites.Add(new Sprite(entry.Name!, texture.Texture, new Rect(entry.X, entry.Y, entry.W, entry.H)));
        }
        return new SpriteAtlasData(name, texture, sprites, path);
    }

    static bool Fits(SpriteAtlasEntry e, TextureData texture) =>
        !string.IsNullOrEmpty(e.Name) && e.X >= 0 && e.Y >= 0 && e.W > 0 && e.H > 0
        && (long)e.X + e.W <= texture.Width && (long)e.Y + e.H <= texture.Height;
}
