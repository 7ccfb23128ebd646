using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// The character world's shared art: the elemental-attribute marks. At creation the marks, which
/// are sprites cut from an atlas, become the run's cache of one sprite and one texture of the
/// icon alone per element (name plates draw the icon on a material, which needs the icon by itself).
/// </summary>
internal sealed class GCX_CharacterWorld : SingletonSimple<GCX_CharacterWorld>
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public SortedDictionary<int, Texture>? ElementalAttributeTexture;
        public SortedDictionary<int, Sprite>? ElementalAttributeSpriteList;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The marks in element order: index = element - 1.</summary>
    public Sprite?[] ElementalAttributeSprite = [];

    protected override void InitInstance() => BuildElementalAttributeTexture();

    /// <summary>Puts new art in place of the cached marks (a scene that brings its own).</summary>
    public GCX_CharacterWorld SetElementalAttributeSprites(IReadOnlyList<Sprite?> sprites)
    {
        ElementalAttributeSprite = [.. sprites];
        Reset();
        BuildElementalAttributeTexture();
        return this;
    }

    /// <summary>Builds the cache once per run; a later world keeps the first cache.</summary>
    public void BuildElementalAttributeTexture()
    {
        var s = S;
        if (s.ElementalAttributeSpriteList is null)
        {
            var sprites = s.ElementalAttributeSpriteList = [];
            for (int i = 0; i < ElementalAttributeSprite.Length; i++)
                if (ElementalAttributeSprite[i] is { } sprite)
                    sprites[i] = sprite;
        }
        if (s.ElementalAttributeTexture is not null)
            return;
        var textures = s.ElementalAttributeTexture = [];
        for (int i = 0; i < ElementalAttributeSprite.Length; i++)
            if (ElementalAttributeSprite[i] is { } sprite)
                textures[i] = CutOut(sprite);
    }

    static Texture CutOut(Sprite sprite)
    {
        int x = (int)sprite.Region.X, y = (int)sprite.Region.Y, w = Math.Max(1, (int)sprite.Region.Width), h = Math.Max(1, (int)sprite.Region.Height);
        var icon = new Texture(sprite.Name, w, h) { Filter = sprite.Texture.Filter };
        if (sprite.Texture.Pixels is not { } source)
            return icon;
        var pixels = new byte[w * h * 4];
        int sourceWidth = sprite.Texture.Width;
        for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
            {
                int sx = x + col, sy = y + row;
                if ((uint)sx >= (uint)sourceWidth || (uint)sy >= (uint)sprite.Texture.Height)
                    continue;
                Array.Copy(source, (sy * sourceWidth + sx) * 4, pixels, (row * w + col) * 4, 4);
            }
        icon.Pixels = pixels;
        return icon;
    }

    internal static void Reset()
    {
        var s = S;
        s.ElementalAttributeTexture = null;
        s.ElementalAttributeSpriteList = null;
    }

    /// <summary>The icon texture of element <paramref name="index"/> + 1, or none.</summary>
    public static Texture? GetElementalAttributeTexture(int index) => S.ElementalAttributeTexture?.GetValueOrDefault(index);

    /// <summary>The mark of element <paramref name="index"/> + 1 (0 to 4), or none when absent.</summary>
    public static Sprite? GetElementalAttributeSprite(int index) => S.ElementalAttributeSpriteList?.GetValueOrDefault(index);
}
