/*
 * Checks how bundle names are built from numbers, language and edition switches, which names count
 * as valid, and which bundles stay in memory. Each test that depends on a switch replaces a
 * delegate in the static BundleSwitches and then asks AssetBundleID. Dispose puts the switches
 * back after each case, since a replaced delegate would otherwise leak into whichever test runs
 * next.
 */
using Client.Core;

namespace Client.Tests.Core.Bundles;

public sealed class AssetBundleIDTests : IDisposable
{
    public void Dispose() => BundleSwitches.Reset();

    /// <summary>
    /// The two sets exclude each other: with the switch on, the names ending in _c and the plain
    /// character_3 are valid; with it off, their counterparts are, including new_character_3. An
    /// empty name is refused, and a name outside both sets, such as database, is accepted.
    /// </summary>
    [Theory]
    [InlineData(true, "character_portrait_c", true)]
    [InlineData(true, "icon_character_c", true)]
    [InlineData(true, "character_3", true)]
    [InlineData(true, "character_portrait", false)]
    [InlineData(true, "icon_character", false)]
    [InlineData(true, "new_character_3", false)]
    [InlineData(false, "character_portrait", true)]
    [InlineData(false, "icon_character", true)]
    [InlineData(false, "new_character_3", true)]
    [InlineData(false, "character_portrait_c", false)]
    [InlineData(false, "icon_character_c", false)]
    [InlineData(false, "character_3", false)]
    [InlineData(false, "", false)]
    [InlineData(false, "database", true)]
    public void The_class_switch_picks_the_character_bundles(bool meldraClass, string name, bool valid)
    {
        BundleSwitches.IsMeldraClass = () => meldraClass;
        Assert.Equal(valid, AssetBundleID.IsValidBundle(name));
    }

    /// <summary>
    /// Unlike the character bundles, the edition worlds are an addition: with the switch on, world3
    /// stays valid beside world3_c, and with it off only world3_c is refused.
    /// </summary>
    [Theory]
    [InlineData(false, "world3_c", false)]
    [InlineData(false, "world3", true)]
    [InlineData(true, "world3_c", true)]
    [InlineData(true, "world3", true)]
    public void The_map_switch_keeps_or_drops_the_edition_worlds(bool meldraMaps, string name, bool valid)
    {
        BundleSwitches.IsMeldraMaps = () => meldraMaps;
        Assert.Equal(valid, AssetBundleID.IsValidBundle(name));
    }

    [Fact]
    public void Numbered_names_follow_their_patterns()
    {
        BundleSwitches.DisplayWorld = () => 3;
        // Monster numbers are grouped by fifty, so 49 is the last one in monster0 and 50 the first
        // in monster1.
        Assert.Equal(("monster0", "monster1"), (AssetBundleID.GetMonsterBundle(49), AssetBundleID.GetMonsterBundle(50)));
        Assert.Equal(("world3", "world3_c"), (AssetBundleID.CURRENT_WORLD, AssetBundleID.CURRENT_MELDRA_WORLD));
        Assert.Equal(("icon_item_7", "icon_item_new_7"), (AssetBundleID.GetItemIconBundle(7, false), AssetBundleID.GetItemIconBundle(7, true)));
        // The second argument is reduced to a group number, 27 becoming 2, while the first goes
        // into the name unchanged.
        Assert.Equal(("items_5_2", "items_new_5_2"), (AssetBundleID.GetItemModelBundle(5, 27), AssetBundleID.GetItemNewModelBundle(5, 27)));
        Assert.Equal(("mounts_new", "MountsNew/", "mounts", "Mounts/"),
            (AssetBundleID.GetMountBundle(true), AssetBundleID.GetMountPath(true), AssetBundleID.GetMountBundle(false), AssetBundleID.GetMountPath(false)));
        Assert.Equal("new_character_2", AssetBundleID.GetCharacterBundle(2));
        BundleSwitches.IsMeldraClass = () => true;
        // The same call now gives another name, so the switch is read on each call and not
        // remembered from the first.
        Assert.Equal("character_2", AssetBundleID.GetCharacterBundle(2));
    }

    /// <summary>
    /// English has no suffix. For the other languages the bundle name carries the language in lower
    /// case, while the folder keeps its capitals.
    /// </summary>
    [Theory]
    [InlineData("English", "database", "Database/")]
    [InlineData("Spanish", "database_spanish", "Database_Spanish/")]
    [InlineData("ChineseSimplified", "database_chinesesimplified", "Database_ChineseSimplified/")]
    public void The_language_data_bundle_follows_the_language(string language, string bundle, string folder)
    {
        BundleSwitches.CurrentSystemLanguage = () => language;
        Assert.Equal((bundle, folder), (AssetBundleID.DB_LANG, AssetBundleID.CurrentLangDir));
    }

    /// <summary>
    /// The icon prefix alone does not decide: icon_monster is kept while icon_skill and the item
    /// icons are not, and achievements is dropped without having that prefix.
    /// </summary>
    [Theory]
    [InlineData("icon_item_new_12", false)]
    [InlineData("icon_item_3", false)]
    [InlineData("icon_character_c", false)]
    [InlineData("cinematic_intro", false)]
    [InlineData("icon_skill", false)]
    [InlineData("achievements", false)]
    [InlineData("world", true)]
    [InlineData("sound", true)]
    [InlineData("database", true)]
    [InlineData("icon_monster", true)]
    public void Icon_atlases_and_cinematics_are_not_kept_in_memory(string name, bool keep)
    {
        Assert.Equal(keep, AssetBundleID.KeepInMemory(name));
    }
}
