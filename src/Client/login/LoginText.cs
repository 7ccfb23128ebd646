using System.Globalization;
using Client.Data;

namespace Client.Login;

/// <summary>
/// General texts as the login road shows them. The update screen comes up before the language
/// tables can have been downloaded, so its texts fall back to the English of the shared tables; the
/// line breaks the tables mark with "&lt;br&gt;" become real ones, since labels know only colour
/// and size tags.
/// </summary>
public static class LoginText
{
    public static string Get(int id, string fallback) => Lines(TextManager.GetText(id, fallback));

    public static string Format(int id, string fallback, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Get(id, fallback), args);

    /// <summary>The text of an id (or "Error Text: id"), formatted, with its line breaks.</summary>
    public static string Format(int id, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Lines(TextManager.GetText(id)), args);

    static string Lines(string text) => text.Replace("<br>", "\n", StringComparison.OrdinalIgnoreCase);
}
