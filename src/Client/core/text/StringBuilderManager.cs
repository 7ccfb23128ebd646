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
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly StringBuilder Builder = new();
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The shared builder itself, for helpers that write to a builder.</summary>
    public static StringBuilder Builder => S.Builder;

    public static bool IsEmpty => S.Builder.Length == 0;

    public static void Clear() => S.Builder.Clear();

    /// <summary>The text built so far; with <paramref name="autoClean"/> the builder is emptied.</summary>
    public static string ToString(bool autoClean = true)
    {
        var builder = S.Builder;
        var text = builder.ToString();
        if (autoClean)
            builder.Clear();
        return text;
    }

    public static void Append(string? text) => S.Builder.Append(text);

    public static void Append(int textID) => S.Builder.Append(TextManager.GetText(textID));

    public static void AppendLine() => S.Builder.AppendLine();

    public static void AppendFormat(string formatText, params object?[] args) => S.Builder.Append(TextFormat.Format(formatText, args));

    public static void AppendFormat(int textID, params object?[] args) => AppendFormat(TextManager.GetText(textID), args);

    public static void AppendColor(int textId, int colorId) => AppendColor(TextManager.GetText(textId), DatabaseManager.GetColor(colorId));

    public static void AppendColor(int textId, Color color) => AppendColor(TextManager.GetText(textId), color);

    public static void AppendColor(string text, int colorId) => AppendColor(text, DatabaseManager.GetColor(colorId));

    public static void AppendColor(string text, Color color) => S.Builder.AppendColor(text, color);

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
