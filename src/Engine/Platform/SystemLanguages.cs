namespace Engine.Platform;

/// <summary>
/// The user's language from the POSIX locale variables, named in English the way the game's language
/// tables name them ("English", "Spanish", "ChineseSimplified", …).
/// </summary>
public static class SystemLanguages
{
    public const string Unknown = "Unknown";

    static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic", ["id"] = "Indonesian",
        ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian",
        ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese",
        ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai",
        ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese", ["hi"] = "Hindi",
    };

    /// <summary>Follows the gettext order: LANGUAGE, LC_ALL, LC_MESSAGES, LANG. The C and POSIX
    /// locales read as English.</summary>
    public static string FromEnvironment(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(variable);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE may list several, separated by colons; the first one is preferred.
            return FromLocale(value.Split(':')[0]);
        }
        return "English";
    }

    /// <summary>A locale such as pt_BR.UTF-8 or zh_TW to a language name.</summary>
    public static string FromLocale(string locale)
    {
        var clean = locale.Split('.', '@')[0].Replace('-', '_');
        if (clean is "C" or "POSIX" or "") return "English";
        var parts = clean.Split('_');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            var region = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
            return region is "TW" or "HK" or "MO" or "HANT" ? "ChineseTraditional" : "ChineseSimplified";
        }
        return Names.GetValueOrDefault(language, Unknown);
    }
}
