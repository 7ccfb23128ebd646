using Client.Core;
using Client.Data;

namespace Client.Login;

/// <summary>
/// The start-up's data loading: the language texts and the data tables read from the registered
/// bundles, then the feature managers are initialised in their fixed order. Main thread only.
/// </summary>
internal static class DataBoot
{
    /// <summary>
    /// Points the data layer at the bundle registry: the tables and texts read from the registered
    /// bundles, and a file that fails to read drops its bundle, so the next update check fetches it
    /// again.
    /// </summary>
    public static void Install()
    {
        FileReader.TextSource = ReadText;
        DatabaseManager.CorruptedFile = AssetBundleManager.CorruptedFile;
    }

    /// <summary>The whole text of a registered bundle's asset; null when the bundle or the asset is missing.</summary>
    public static string? ReadText(string bundle, string folder, string file)
    {
        var text = AssetManager.LoadTextAsset(bundle, folder, file);
        return text.Length == 0 ? null : text;
    }

    /// <summary>Languages, texts and tables, then the managers.</summary>
    public static void Load()
    {
        LanguageManager.LoadDatabase(true);
        LanguageManager.ChangeLanguage(LanguageManager.CurrentSystemLanguage, false);
        LanguageManager.LoadLanguageName();
        LanguageManager.FinishLoading();
        DatabaseManager.Load();
        InitManagers();
    }

    // The feature managers start in this order, each as it comes with its subsystem: MonsterManager,
    // CharacterManager, GuildManager, CastleSiege, RezivIzazer, DadoWar, UserManager, WorldManager,
    // AutoAttack, LootManager, RezivAdodor, ChatManager. Those not in the client yet have no line.
    static void InitManagers()
    {
        Units.MonsterManager.Instance.Init();
        Units.CharacterManager.Instance.Init();
        Units.UserManager.Instance.Init();
        World.WorldManager.Init();
        Combat.AutoAttack.Init();
        World.LootManager.Instance.Init();
        Social.ChatManager.Init();
    }
}
