/*
 * Turns the process's locale variables into a language name. FromEnvironment picks the first
 * variable that has text and hands it to FromLocale, which cuts out the language code, settles
 * Chinese by region and looks the rest up in ByCode. Both give "Unknown" instead of failing when
 * nothing matches.
 */
namespace Client.Data;

/// <summary>The desktop's language setting (LANGUAGE, LC_ALL, LC_MESSAGES or LANG, e.g. "de_DE.UTF-8") as a
/// system-language name.</summary>
internal static class DeviceLanguageName
{
    /// <summary>
    /// Keys ignore case, and several codes may share a name: nb, nn and no all give Norwegian.
    /// </summary>
    static readonly Dictionary<string, string> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["zh"] = "Chinese", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch",
        ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French",
        ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian",
        ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish",
        ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sh"] = "SerboCroatian", ["hr"] = "SerboCroatian",
        ["sr"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish",
        ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    public static string FromEnvironment()
    {
        // Order is priority: the first non-empty variable decides, even when its code turns out to
        // be unknown.
        foreach (var name in (string[])["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value)) return FromLocale(value);
        }
        return "Unknown";
    }

    /// <summary>"zh_CN" gives ChineseSimplified and "zh_TW" ChineseTraditional, like the platforms report them.</summary>
    public static string FromLocale(string locale)
    {
        // LANGUAGE may list several choices; "de:en" keeps only "de".
        var first = locale.Split(':')[0];
        // Drops region, encoding and modifier: "de_DE.UTF-8" becomes "de".
        var code = first.Split('_', '-', '.', '@')[0];
        // The region is tested on first because code has already lost it; plain "zh" counts as
        // simplified.
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return first.Contains("TW", StringComparison.OrdinalIgnoreCase) || first.Contains("HK", StringComparison.OrdinalIgnoreCase)
                ? "ChineseTraditional"
                : "ChineseSimplified";
        return ByCode.TryGetValue(code, out var language) ? language : "Unknown";
    }
}
