using System.Globalization;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Core;

// Icons are never loaded directly: each request goes to the sprite loader, and the target stays
// transparent until its sprite arrives.
internal static partial class SceneGraphExtensions
{
    const string IconsFolder = "Icons/";

    public static void SetItemIcon(this Image image, Item? item)
    {
        if (item is not null)
            image.SetItemIcon(item.IconId);
    }

    /// <summary>An icon whose atlas is held already is set at once, with nothing made; else it is requested.</summary>
    public static void SetItemIcon(this Image image, ushort itemId)
    {
        var name = ItemIconName.Of(itemId);
        if (!AssetLoader.TryGiveStored(image, null, name.BundleId, name.SpriteName))
            Request(new SpriteLoaderData { Image = image }.Fill(name));
    }

    public static void SetItemIcon(this SpriteRenderer renderer, ushort itemId)
    {
        var name = ItemIconName.Of(itemId);
        if (!AssetLoader.TryGiveStored(null, renderer, name.BundleId, name.SpriteName))
            Request(new SpriteLoaderData { SpriteRenderer = renderer }.Fill(name));
    }

    public static void SetCharacterIcon(this Image image, int classId) => Request(new SpriteLoaderData { Image = image }.FillCharacter(classId));

    /// <summary>A skill without a row in the skill table shows no icon.</summary>
    public static void SetSkillIcon(this Image image, ushort skillId)
    {
        if (DatabaseManager.GetSkillInfo(skillId) is null)
        {
            image.SetAlpha(0f);
            return;
        }
        Request(image, AssetBundleID.ICON_SKILL, IconsFolder, "SkillsAtlas", Number(skillId));
    }

    public static void SetBuffIcon(this Image image, int buffId) =>
        Request(image, AssetBundleID.ICON_BUFF, IconsFolder, "BuffAtlas", "Buff_" + Number(buffId));

    public static void SetUpgradeIcon(this Image image, int upgradeId) =>
        Request(image, AssetBundleID.ICON_UPGRADE, IconsFolder, "UpgradeAtlas", "Upgrade_" + Number(upgradeId));

    /// <summary><paramref name="callback"/> (may be null) runs once the sprite is set.</summary>
    public static void SetMonsterIcon(this Image image, int monsterId, Action? callback) =>
        Request(image, AssetBundleID.ICON_MONSTER, IconsFolder, "MonsterAtlas", "Monster_" + Number(monsterId), callback);

    public static void SetMonsterIcon(this Image image, string spriteName) =>
        Request(image, AssetBundleID.ICON_MONSTER, IconsFolder, "MonsterAtlas", spriteName);

    /// <summary>The old sprite stays visible until the new one arrives.</summary>
    public static void SetGemSocketIcon(this Image image, byte colorId) =>
        AssetLoader.LoadSprite(new SpriteLoaderData
        {
            Image = image,
            BundleId = AssetBundleID.ICON_GEM_SOCKET,
            Path = IconsFolder,
            Asset = "GemSocketAtlas",
            SpriteName = Number(colorId),
            IsAlpha = true,
        });

    public static void SetShopRibbonIcon(this Image image, string spriteName) =>
        Request(image, AssetBundleID.SHOP_RIBBON, "ShopItemRibbons/", "Ribbons", spriteName);

    /// <summary>A rank's frame; <paramref name="loaded"/> runs once the request is answered, with or without a sprite.</summary>
    public static void SetTournamentRewardIcon(this Image image, string spriteName, Action? loaded = null) =>
        Request(image, AssetBundleID.TOURNAMENT_REWARDS, IconsFolder, "TournamentRewardsAtlas", spriteName, loaded);

    public static void SetAchievementIcon(this Image image, string spriteName) =>
        Request(image, AssetBundleID.ACHIEVEMENTS, IconsFolder, "AchievementsAtlas", spriteName);

    public static void SetDailyIcon(this Image image, string spriteName) =>
        Request(image, AssetBundleID.DAILIES, IconsFolder, "DailiesAtlas", spriteName);

    static void Request(Image image, string bundle, string folder, string atlas, string sprite, Action? callback = null) =>
        Request(new SpriteLoaderData { Image = image, BundleId = bundle, Path = folder, Asset = atlas, SpriteName = sprite, Callback = callback });

    /// <summary>Makes the target transparent, then queues the request to make it opaque again with its sprite.</summary>
    static void Request(SpriteLoaderData data)
    {
        data.Image?.SetAlpha(0f);
        data.SpriteRenderer?.SetAlpha(0f);
        data.IsAlpha = true;
        AssetLoader.LoadSprite(data);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
