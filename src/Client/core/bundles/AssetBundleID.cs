/*
 * Holds the bundle names as constants and derives the variable ones from a number, the language or
 * the edition switches. The derived names read BundleSwitches on each call, so their result
 * follows the current switches and is not kept here. The update answer is filtered through
 * IsValidBundle before it reaches the catalogue, and the downloader compares names with the world
 * and cinematic constants to decide what is only cached. Names are compared ordinally, so a change
 * of case or underscore makes a different bundle.
 */
using System.Globalization;

namespace Client.Core;

/// <summary>Every content bundle name the client uses, and the rules that build the numbered ones.</summary>
internal static class AssetBundleID
{
    public const string PLAYER = "player";
    public const string CHARACTER = "character";
    public const string MONSTER = "monster";
    public const string ITEM = "items";
    public const string MOUNT = "mounts";
    public const string SOUND = "sound";
    public const string EFFECT = "effect";
    public const string BUFF = "buff";
    public const string VISUAL_EFFECT = "visual_effect";
    public const string EFFECT_MONSTER = "effect_monster";
    public const string EFFECT_ITEM = "effect_item";
    public const string ICON_BUFF = "icon_buff";
    public const string ICON_SKILL = "icon_skill";
    public const string ICON_MONSTER = "icon_monster";
    public const string ICON_CHARACTER = "icon_character";
    public const string ICON_ITEM = "icon_item";
    public const string ICON_UPGRADE = "icon_upgrade";
    public const string ICON_GEM_SOCKET = "icon_gem_socket";
    public const string DB = "database";
    public const string PET = "pet";
    public const string WORLD = "world";
    public const string PROJECTORS = "projectors";
    public const string LOOT = "loot";
    public const string GATES = "gates";
    public const string SKILLS = "skills";
    public const string CHARACTER_PORTRAIT = "character_portrait";
    public const string EVENT_BANNER = "event_banner";
    public const string ACHIEVEMENTS = "achievements";
    public const string DAILIES = "dailies";
    public const string PVPUI = "pvp_ui";
    public const string TOURNAMENT_REWARDS = "tournament_rewards";
    public const string SHOP_RIBBON = "shop_ribbon";
    public const string NPC_DIALOG = "npc_dialog";
    public const string SOUND_UI = "sound_ui";

    /// <summary>Prefix of the cinematic bundles.</summary>
    public const string CINEMATIC = "cinematic_";

    const string English = "English";
    const string MeldraSuffix = "_c";

    /// <summary>The data bundle of the current language: database, or database_spanish and the like.</summary>
    public static string DB_LANG
    {
        get
        {
            var language = BundleSwitches.CurrentSystemLanguage();
            // Lower-casing is culture-invariant, so the name comes out the same on each system;
            // English has no suffix.
            return language == English ? DB : DB + "_" + language.ToLowerInvariant();
        }
    }

    /// <summary>The folder of the data tables in <see cref="DB_LANG"/>: Database/ or Database_Spanish/.</summary>
    public static string CurrentLangDir
    {
        get
        {
            var language = BundleSwitches.CurrentSystemLanguage();
            // Keeps the language's own casing, unlike the bundle name, and ends in a slash because
            // loads join folder and asset directly.
            return language == English ? "Database/" : "Database_" + language + "/";
        }
    }

    /// <summary>
    /// World 3 gives world3, with no underscore; the downloader registers this world and only
    /// caches other numbered ones.
    /// </summary>
    public static string CURRENT_WORLD => WORLD + Number(BundleSwitches.DisplayWorld());

    public static string CURRENT_MELDRA_WORLD => CURRENT_WORLD + MeldraSuffix;

    /// <summary>
    /// Integer division puts 50 ids in a bundle: 0 to 49 are in monster0, and 120 is in monster2.
    /// </summary>
    public static string GetMonsterBundle(int monsterId) => MONSTER + Number(monsterId / 50);

    /// <summary>
    /// Group 4 gives icon_item_4, or icon_item_new_4 when new.
    /// </summary>
    public static string GetItemIconBundle(int group, bool isNew) => ICON_ITEM + (isNew ? "_new_" : "_") + Number(group);

    public static string GetMountBundle(bool isNew) => isNew ? MOUNT + "_new" : MOUNT;

    public static string GetMountPath(bool isNew) => isNew ? "MountsNew/" : "Mounts/";

    /// <summary>
    /// IsValidBundle filters on these same two prefixes, so change them together or the needed
    /// bundles are refused.
    /// </summary>
    public static string GetCharacterBundle(int classId) =>
        (BundleSwitches.IsMeldraClass() ? "character_" : "new_character_") + Number(classId);

    /// <summary>
    /// Ten indexes share a bundle: type 3, index 27 gives items_3_2.
    /// </summary>
    public static string GetItemModelBundle(int type, int index) => ITEM + "_" + Number(type) + "_" + Number(index / 10);

    public static string GetItemNewModelBundle(int type, int index) => ITEM + "_new_" + Number(type) + "_" + Number(index / 10);

    /// <summary>Whether a bundle of the update answer belongs to this edition.</summary>
    public static bool IsValidBundle(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        const string portraitMeldra = CHARACTER_PORTRAIT + MeldraSuffix;
        if (BundleSwitches.IsMeldraClass())
        {
            // Each edition refuses the other's portrait, character bundles and character icons;
            // names that match none of these go on to the world rule.
            if (name == CHARACTER_PORTRAIT) return false;
            if (name == portraitMeldra) return true;
            if (name.StartsWith("new_character_", StringComparison.Ordinal) || name == ICON_CHARACTER) return false;
        }
        else
        {
            // The portrait names must be settled before the prefix test below, since
            // character_portrait itself starts with "character_" and would be refused.
            if (name == CHARACTER_PORTRAIT) return true;
            if (name == portraitMeldra) return false;
            if (name.StartsWith("character_", StringComparison.Ordinal) || name == ICON_CHARACTER + MeldraSuffix) return false;
        }
        // Applies to both editions and depends on the maps switch, not the class switch: world3_c
        // is refused while Meldra maps are off, and world3 passes either way.
        return !(name.StartsWith(WORLD, StringComparison.Ordinal) && name.EndsWith(MeldraSuffix, StringComparison.Ordinal)
            && !BundleSwitches.IsMeldraMaps());
    }

    /// <summary>False for the icon-atlas bundles and the cinematics, which are not kept loaded.</summary>
    public static bool KeepInMemory(string name) =>
        !(name.StartsWith(ICON_CHARACTER, StringComparison.Ordinal)
          || name.StartsWith(ICON_ITEM, StringComparison.Ordinal)
          || name.StartsWith(CINEMATIC, StringComparison.Ordinal)
          || name is ICON_BUFF or ICON_SKILL or SHOP_RIBBON or TOURNAMENT_REWARDS or ACHIEVEMENTS or DAILIES or ICON_UPGRADE);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
