using System.Globalization;
using Client.Core;

namespace Client.Data;

/// <summary>
/// Every localised text, by language file and id. The base data bundle's files (each with its tenant
/// override) give every id its default text; the chosen language's bundle then overlays the texts it has,
/// so a text missing from a translation shows the base text. The choice is stored, sent to the servers
/// and announced through <see cref="OnChangeLanguage"/>, on which shown texts rebuild.
/// </summary>
internal static class LanguageManager
{
    public const string English = "English";
    public const string Chinese = "Chinese";
    const string BaseBundle = FileReader.DatabaseBundle;
    const string BaseFolder = FileReader.DatabaseFolder;
    const string LanguageBundlePrefix = "database_";

    /// <summary>The names a platform reports for its system language.</summary>
    public static readonly IReadOnlyList<string> SystemLanguages =
    [
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch",
        "English", "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Hungarian", "Icelandic",
        "Indonesian", "Italian", "Japanese", "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese",
        "Romanian", "Russian", "SerboCroatian", "Slovak", "Slovenian", "Spanish", "Swedish", "Thai", "Turkish",
        "Ukrainian", "Vietnamese", "ChineseSimplified", "ChineseTraditional", "Unknown",
    ];

    // Every value of the enum, in order; nothing writes to it.
    static readonly LanguageFile[] AllFiles = Enum.GetValues<LanguageFile>();

    // What one run of the client keeps; it lives in the run's context. A run starts with the stored
    // or the device's language, read through the hooks that run installed.
    sealed class State
    {
        public readonly OrderedDictionary<string, string> Languages = [];
        public readonly Dictionary<LanguageFile, Dictionary<int, LanguageText>> LanguageFiles = [];
        public Action? OnChangeLanguage;
        public string CurrentSystemLanguage = string.Empty;
        public bool LanguageLogged;
        public int CurrentLanguageID;

        public State() => ApplyClassDefaults(this);
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Raised after a language has been applied.</summary>
    public static event Action? OnChangeLanguage { add => S.OnChangeLanguage += value; remove => S.OnChangeLanguage -= value; }

    /// <summary>The key of the chosen language.</summary>
    public static string CurrentSystemLanguage { get => S.CurrentSystemLanguage; private set => S.CurrentSystemLanguage = value; }

    /// <summary>Position of the chosen language in the settings list.</summary>
    public static int CurrentLanguageID { get => S.CurrentLanguageID; set => S.CurrentLanguageID = value; }

    /// <summary>Registered languages: key → display name, in registration order.</summary>
    public static IReadOnlyDictionary<string, string> Languages => S.Languages;

    // ---- texts ----

    public static string GetText(LanguageFile file, int id) => GetText(file, id, string.Empty);

    public static string GetText(LanguageFile file, uint id) => GetText(file, unchecked((int)id), string.Empty);

    public static string GetText(LanguageFile file, uint id, string defaultValue) => GetText(file, unchecked((int)id), defaultValue);

    public static string GetText(LanguageFile file, int id, string defaultValue)
        => GetLanguageText(file, id)?.TranslatedValue ?? defaultValue;

    public static LanguageText? GetLanguageText(LanguageFile file, int id)
        => S.LanguageFiles.TryGetValue(file, out var texts) && texts.TryGetValue(id, out var text) ? text : null;

    /// <summary>The file's id-to-entry map (shared: not to be changed), or null when it is not loaded.</summary>
    public static IReadOnlyDictionary<int, LanguageText>? GetTexts(LanguageFile file)
        => S.LanguageFiles.TryGetValue(file, out var texts) ? texts : null;

    /// <summary>The text of an id drawn uniformly from the file; null when the file is not loaded or empty.</summary>
    public static string? GetRandomText(LanguageFile file)
    {
        if (!S.LanguageFiles.TryGetValue(file, out var texts) || texts.Count == 0) return null;
        int pick = texts.Count == 1 ? 0 : Random.Shared.Next(texts.Count);
        return texts.Values.ElementAt(pick).TranslatedValue;
    }

    // ---- languages ----

    /// <summary>Registers a language by name ("french" gives the key French). Under the restricted edition
    /// only English and Chinese are taken.</summary>
    public static void AddLanguage(string language)
    {
        if (string.IsNullOrEmpty(language)) return;
        if (LanguageHost.IsRestrictedEdition)
        {
            var lower = language.ToLowerInvariant();
            if (lower != English.ToLowerInvariant() && lower != Chinese.ToLowerInvariant()) return;
        }
        var key = char.ToUpperInvariant(language[0]) + language[1..];
        S.Languages.TryAdd(key, key);
    }

    /// <summary>Registers the language of a language data bundle ("database_french", "database_french_x").</summary>
    public static void AddLanguageFromBundle(string bundle)
    {
        if (!bundle.StartsWith(LanguageBundlePrefix, StringComparison.Ordinal)) return;
        var rest = bundle[LanguageBundlePrefix.Length..];
        int end = rest.IndexOf('_');
        AddLanguage(end < 0 ? rest : rest[..end]);
    }

    /// <summary>Reads the display names of the registered languages from the table "Languages" (key in
    /// column 1, display name in column 2). The table never adds languages.</summary>
    public static void LoadLanguageName()
    {
        try
        {
            var languages = S.Languages;
            var reader = new FileReader("Languages");
            foreach (var line in reader.Lines)
            {
                var key = line.GetString();
                var name = line.GetString();
                if (LanguageHost.IsRestrictedEdition && key != English && key != Chinese) continue;
                if (languages.ContainsKey(key)) languages[key] = name;
            }
        }
        catch (Exception e)
        {
            DatabaseManager.CorruptedFile(e, "Languages", BaseBundle);
        }
    }

    /// <summary>Fills <paramref name="entries"/> with the display names in registration order and sets
    /// <see cref="CurrentLanguageID"/> to the chosen language's position. Without registered languages the
    /// list holds the chosen key alone.</summary>
    public static void LoadLanguage(IList<string> entries)
    {
        var s = S;
        entries.Clear();
        s.CurrentLanguageID = 0;
        if (s.Languages.Count == 0)
        {
            entries.Add(s.CurrentSystemLanguage);
            return;
        }
        int index = 0;
        foreach (var (key, name) in s.Languages)
        {
            if (key == s.CurrentSystemLanguage) s.CurrentLanguageID = index;
            entries.Add(name);
            index++;
        }
    }

    /// <summary>Applies a language: given as its display name when <paramref name="setting"/>, else as its
    /// key. A changed choice is sent to the servers; the choice is stored, the texts reread and
    /// <see cref="OnChangeLanguage"/> raised.</summary>
    public static void ChangeLanguage(string language, bool setting)
    {
        var key = language;
        if (setting)
        {
            foreach (var (k, name) in S.Languages)
            {
                if (name != language) continue;
                key = k;
                break;
            }
        }
        if (key != CurrentSystemLanguage) LanguageHost.SendLanguage(key);
        if (key != CurrentSystemLanguage || !S.LanguageLogged)
            Engine.EngineRuntime.Current?.Log.Info($"Language: {key}");
        S.LanguageLogged = true;
        CurrentSystemLanguage = key;
        SaveRegistry();
        LoadDatabase(false);
        S.OnChangeLanguage?.Invoke();
    }

    /// <summary>Settles the choice: a language without a registered bundle becomes English.</summary>
    public static void FinishLoading()
    {
        if (!S.Languages.ContainsKey(CurrentSystemLanguage)) CurrentSystemLanguage = English;
        SaveRegistry();
        ChangeLanguage(CurrentSystemLanguage, false);
    }

    public static void SaveRegistry() => SaveRegistry(S);

    static void SaveRegistry(State s) => LanguageHost.SaveRegistry(new LanguageRegistry { Language = s.CurrentSystemLanguage });

    // ---- loading ----

    /// <summary>One pass over every language file: the init pass reads the base bundle and creates the
    /// entries, a language pass overlays the current language's texts on them.</summary>
    public static void LoadDatabase(bool init)
    {
        var missing = new List<string>();
        foreach (var file in AllFiles)
            if (!LoadLanguageFile(file, init))
                missing.Add(file.ToString());
        // One line for the pass: content that ships few files would otherwise fill the log at every start.
        if (missing.Count > 0)
            Logger.Write($"{missing.Count} language file(s) missing from {(init ? BaseBundle : AssetBundleID.DB_LANG)}, their texts stay as they are: {string.Join(", ", missing)}.");
    }

    /// <summary>Loads one file; false when its source is missing.</summary>
    static bool LoadLanguageFile(LanguageFile file, bool init)
    {
        var files = S.LanguageFiles;
        if (!files.TryGetValue(file, out var texts))
        {
            if (!init) return true;
            texts = [];
            files[file] = texts;
        }
        foreach (var text in texts.Values) text.SetDefaultValue();

        var name = file.ToString();
        bool found = ReadSource(texts, name, init);
        // Most files have no override, so a missing one is not worth a line.
        var tenant = LanguageHost.TenantName();
        if (!string.IsNullOrEmpty(tenant))
            ReadSource(texts, string.Format(CultureInfo.InvariantCulture, "{0}_{1}", name, tenant), init);
        return found;
    }

    /// <summary>Reads one source into the file's entries; false when the source is missing or empty.</summary>
    static bool ReadSource(Dictionary<int, LanguageText> texts, string source, bool init)
    {
        try
        {
            var parser = new XMLParser(source, init);
            if (parser.xDocument is null) return false;
            foreach (var line in parser.Lines)
            {
                int id = line.GetInt32(false);
                var value = line.GetString(true).Replace("\\'", "'", StringComparison.Ordinal);
                if (texts.TryGetValue(id, out var text)) text.SetTranslation(value);
                else if (init) texts[id] = new LanguageText(value);
            }
        }
        catch (Exception e)
        {
            // The bundle the source came from is the one to fetch again.
            DatabaseManager.CorruptedFile(e, source, init ? BaseBundle : AssetBundleID.DB_LANG);
        }
        return true;
    }

    /// <summary>The text of a language file from the base bundle or the current language's bundle.</summary>
    internal static string? LoadSource(string file, bool init)
        => init
            ? FileReader.TextSource(BaseBundle, BaseFolder, file)
            : FileReader.TextSource(AssetBundleID.DB_LANG, AssetBundleID.CurrentLangDir, file);

    // ---- class defaults ----

    // Also runs from the holder's constructor, so it works on the holder it is given, never on S.
    static void ApplyClassDefaults(State s)
    {
        s.CurrentSystemLanguage = string.Empty;
        s.CurrentLanguageID = 0;
        s.Languages.Clear();
        s.LanguageFiles.Clear();

        var key = LanguageHost.LoadRegistry()?.Language ?? string.Empty;
        if (key is "ChineseSimplified" or "ChineseTraditional") key = Chinese;
        if (key.Length > 0 && SystemLanguages.Contains(key))
        {
            s.CurrentSystemLanguage = key;
            SaveRegistry(s);
            return;
        }

        var device = LanguageHost.DeviceLanguage();
        s.CurrentSystemLanguage = LanguageHost.IsRestrictedEdition || device is "ChineseSimplified" or "ChineseTraditional" ? Chinese : device;
        SaveRegistry(s);
    }

    /// <summary>Tests start a fresh run with the host they installed.</summary>
    internal static void ResetForTests()
    {
        var s = S;
        s.OnChangeLanguage = null;
        ApplyClassDefaults(s);
    }
}
