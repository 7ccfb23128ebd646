using System.Text;
using Client.Data;
using Engine;

namespace Client.Core;

/// <summary>
/// The one text builder the whole client shares (main thread only, one text at a time). Whoever
/// builds with it takes the result with <see cref="ToString(bool)"/>, which empties it.
/// </summary>
internal static class StringBuilderManager
{
    static readonly StringBuilder _stringBuilder = new();

    static StringBuilderManager() => ClientState.Register(typeof(StringBuilderManager), Clear);

    /// <summary>The shared builder itself, for helpers that write to a builder.</summary>
    public static StringBuilder Builder => _stringBuilder;

    public static bool IsEmpty => _stringBuilder.Length == 0;

    public static void Clear() => _stringBuilder.Clear();

    /// <summary>The text built so far; with <paramref name="autoClean"/> the builder is emptied.</summary>
    public static string ToString(bool autoClean = true)
    {
        var text = _stringBuilder.ToString();
        if (autoClean)
            _stringBuilder.Clear();
        return text;
    }

    public static void Append(string? text) => _stringBuilder.Append(text);

    public static void Append(int textID) => _stringBuilder.Append(TextManager.GetText(textID));

    public static void AppendLine() => _stringBuilder.AppendLine();

    public static void AppendFormat(string formatText, params object?[] args) => _stringBuilder.Append(TextFormat.Format(formatText, args));

    public static void AppendFormat(int textID, params object?[] args) => AppendFormat(TextManager.GetText(textID), args);

    public static void AppendColor(int textId, int colorId) => AppendColor(TextManager.GetText(textId), DatabaseManager.GetColor(colorId));

    public static void AppendColor(int textId, Color color) => AppendColor(TextManager.GetText(textId), color);

    public static void AppendColor(string text, int colorId) => AppendColor(text, DatabaseManager.GetColor(colorId));

    public static void AppendColor(string text, Color color) => _stringBuilder.AppendColor(text, color);

    public static void AppendFormatColor(int textID, int colorId, params object?[] args) =>
        AppendFormatColor(TextManager.GetText(textID), DatabaseManager.GetColor(colorId), args);

    public static void AppendFormatColor(int textID, Color color, params object?[] args) =>
        AppendFormatColor(TextManager.GetText(textID), color, args);

    public static void AppendFormatColor(string text, int colorId, params object?[] args) =>
        AppendFormatColor(text, DatabaseManager.GetColor(colorId), args);

    public static void AppendFormatColor(string text, Color color, params object?[] args) =>
        AppendColor(TextFormat.Format(text, args), color);

    public static void AppendFormatColorSize(int textID, int colorId, float size, params object?[] args) =>
        AppendFormatColorSize(textID, DatabaseManager.GetColor(colorId), size, args);

    public static void AppendFormatColorSize(int textID, Color color, float size, params object?[] args) =>
        AppendColor(TextFormat.Format("<size={0}%>{1}</size>", size, TextFormat.Format(TextManager.GetText(textID), args)), color);
}
