/*
 * Finds logo and background sprites by edition title and index, both through one shared search
 * that answers null for an unknown title or index.
 */
using Engine;

namespace Client.Core;

/// <summary>The logos and backgrounds of each edition title.</summary>
internal sealed class GameLogoDatabase : ScriptableAsset
{
    public sealed class LogosData
    {
        public string mGameType = string.Empty;
        public List<Sprite> mLogos = new();
        public List<Sprite> mBackground = new();
    }

    public readonly List<LogosData> _logosDatas = new();

    protected override void OnCreated()
    {
        // Records already present are kept; an empty list gets one record per title, whose sprite
        // lists start empty, so lookups give null until sprites are added.
        if (_logosDatas.Count > 0)
            return;
        foreach (var gameType in new[] { "empty", GameType.Pellan, GameType.Tarsic })
            _logosDatas.Add(new LogosData { mGameType = gameType });
    }

    /// <summary>The logo at <paramref name="index"/> of the title's record; null when there is none.</summary>
    public Sprite? GetLogo(string gameType, int index) => Pick(gameType, index, static r => r.mLogos);

    public Sprite? GetBackground(string gameType, int index) => Pick(gameType, index, static r => r.mBackground);

    Sprite? Pick(string gameType, int index, Func<LogosData, List<Sprite>> list)
    {
        var record = _logosDatas.Find(r => r.mGameType == gameType);
        if (record is null)
            return null;
        var sprites = list(record);
        // With two sprites, indexes 0 and 1 return one, while -1 and 2 give null.
        return index >= 0 && index < sprites.Count ? sprites[index] : null;
    }
}
