using Engine;

namespace Client.UI;

/// <summary>A sprite sheet animation: frames played at a rate, once or looping.</summary>
public sealed class SpriteAnimation : ScriptableAsset
{
    internal string _name = string.Empty;
    internal int _fps = 12;
    internal bool _loop;
    internal List<Sprite> _sprites = new();

    /// <summary>An animation made in code (content animations come from bundles).</summary>
    public static SpriteAnimation Create(string name, int fps, bool loop, IEnumerable<Sprite> sprites) =>
        new() { Name = name, _name = name, _fps = fps, _loop = loop, _sprites = [.. sprites] };

    public string AnimationName => _name;
    public int FPS => _fps;
    public bool Loop => _loop;
    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>
    /// Frame <paramref name="index"/> and its sprite; past the end it is (0, first sprite) when
    /// looping and (0, none) otherwise; a negative index gives (0, none).
    /// </summary>
    public (int Index, Sprite? Sprite) GetFrame(int index)
    {
        if (index < 0)
            return (0, null);
        if (index < _sprites.Count)
            return (index, _sprites[index]);
        return _loop && _sprites.Count > 0 ? (0, _sprites[0]) : (0, null);
    }
}
