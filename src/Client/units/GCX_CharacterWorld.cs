using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>The character world's shared art. So far: the mark sprites of the five elements.</summary>
public sealed class GCX_CharacterWorld : SingletonSimple<GCX_CharacterWorld>
{
    internal Sprite?[] _elementalAttributeSprites = [];

    /// <summary>The five element marks, in element order (the world fills them from its art).</summary>
    public void SetElementalAttributeSprites(IReadOnlyList<Sprite?> sprites) => _elementalAttributeSprites = [.. sprites];

    /// <summary>The mark of element <paramref name="index"/> + 1 (0 to 4), or none when absent.</summary>
    public static Sprite? GetElementalAttributeSprite(int index)
    {
        var sprites = Instance?._elementalAttributeSprites;
        return sprites is not null && index >= 0 && index < sprites.Length ? sprites[index] : null;
    }
}
