using Client.Data;

namespace Client.Core;

/// <summary>
/// The character between groups of three digits in the language shown: a comma in English and the
/// languages written like it, a space where the language's own texts use one, and a dot elsewhere
/// (and before a language is chosen).
/// </summary>
internal static class NumberGroups
{
    static readonly HashSet<string> Comma = new(StringComparer.OrdinalIgnoreCase)
        { "English", "Chinese", "ChineseSimplified", "ChineseTraditional", "Japanese", "Korean", "Thai", "Hebrew" };

    static readonly HashSet<string> Space = new(StringComparer.OrdinalIgnoreCase)
        { "French", "Russian", "Polish", "Czech", "Slovak", "Finnish", "Swedish", "Norwegian", "Estonian", "Hungarian",
          "Ukrainian", "Bulgarian", "Lithuanian", "Latvian", "Belarusian" };

    public static char Separator => SeparatorOf(LanguageManager.CurrentSystemLanguage);

    public static char SeparatorOf(string language) =>
        Comma.Contains(language) ? ',' : Space.Contains(language) ? ' ' : '.';
}
