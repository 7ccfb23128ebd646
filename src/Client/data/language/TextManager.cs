using System.Globalization;

namespace Client.Data;

/// <summary>The general interface texts (language file <see cref="LanguageFile.Text"/>) by number.</summary>
internal static class TextManager
{
    /// <summary>The text, or "Error Text: {id}" when it is missing or empty.</summary>
    public static string GetText(int id)
    {
        var text = LanguageManager.GetText(LanguageFile.Text, id);
        return text.Length > 0 ? text : string.Format(CultureInfo.InvariantCulture, "Error Text: {0}", id);
    }

    public static string GetText(int id, string default_value)
    {
        var text = LanguageManager.GetText(LanguageFile.Text, id);
        return text.Length > 0 ? text : default_value;
    }

    public static bool IsText(int id) => LanguageManager.GetText(LanguageFile.Text, id).Length > 0;
}
