/*
 * Turns a language name into a two-letter code through one fixed table; the parameterless GetISO
 * takes the name from the platform services once they are set, else from the environment, and
 * hands it to the overload that does the lookup.
 */
using Engine.Platform;

namespace Client.Core;

internal static class LanguageHelper
{
    /// <summary>
    /// Keys match by exact case: "German" gives "DE", but "german" misses. All three Chinese names
    /// share "ZH", so the code cannot tell the scripts apart.
    /// </summary>
    static readonly Dictionary<string, string> Codes = new(StringComparer.Ordinal)
    {
        ["Afrikaans"] = "AF", ["Arabic"] = "AR", ["Basque"] = "EU", ["Belarusian"] = "BE", ["Bulgarian"] = "BG",
        ["Catalan"] = "CA", ["Chinese"] = "ZH", ["Czech"] = "CS", ["Danish"] = "DA", ["Dutch"] = "NL",
        ["English"] = "EN", ["Estonian"] = "ET", ["Faroese"] = "FO", ["Finnish"] = "FI", ["French"] = "FR",
        ["German"] = "DE", ["Greek"] = "EL", ["Hebrew"] = "HE", ["Hungarian"] = "HU", ["Icelandic"] = "IS",
        ["Indonesian"] = "ID", ["Italian"] = "IT", ["Japanese"] = "JA", ["Korean"] = "KO", ["Latvian"] = "LV",
        ["Lithuanian"] = "LT", ["Norwegian"] = "NO", ["Polish"] = "PL", ["Portuguese"] = "PT", ["Romanian"] = "RO",
        ["Russian"] = "RU", ["SerboCroatian"] = "SH", ["Slovak"] = "SK", ["Slovenian"] = "SL", ["Spanish"] = "ES",
        ["Swedish"] = "SV", ["Thai"] = "TH", ["Turkish"] = "TR", ["Ukrainian"] = "UK", ["Vietnamese"] = "VI",
        ["ChineseSimplified"] = "ZH", ["ChineseTraditional"] = "ZH",
    };

    /// <summary>A two-letter upper-case code of the device's language; "EN" for a language not in the table.</summary>
    public static string GetISO() => GetISO(PlatformServices.IsSet ? PlatformServices.Current.Device.SystemLanguage : SystemLanguages.FromEnvironment());

    /// <summary>
    /// A miss returns "EN", the same as real English; a null name throws.
    /// </summary>
    public static string GetISO(string language) => Codes.GetValueOrDefault(language, "EN");
}
