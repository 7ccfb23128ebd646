using Client.Core;
using Client.Data;

namespace Client.Login;

/// <summary>
/// General texts as the login road shows them. The update screen comes up before the language
/// tables can have been downloaded, so its texts fall back to the English of the shared tables; the
/// line breaks the tables mark with "&lt;br&gt;" become real ones, since labels know only colour
/// and size tags. The texts are downloaded data, so a text whose format items do not match its
/// arguments is shown as written instead of failing the window.
/// </summary>
internal static class LoginText
{
    // What the player is told where the language tables have no text of their own.
    public const string ConnectionTitle = "Connection problem";
    public const string ServerUnreachable = "The server cannot be reached.\nThe client keeps trying; check your connection or try again.";
    public const string ServerUnreachableStatus = "The server cannot be reached; the client keeps trying.";
    public const string ServerNoAnswer = "The server did not answer in time. Please try again.";
    public const string ChannelUnusable = "This channel's server address cannot be connected to. Please choose another channel.";
    public const string Retry = "Retry";
    public const string Exit = "Exit";

    public static string Get(int id, string fallback) => Lines(TextManager.GetText(id, fallback));

    /// <summary>The text of an id, or <paramref name="fallback"/> while the tables have none, formatted.</summary>
    /// <remarks>Named apart from <see cref="Format"/> so that a text argument can never be taken for the fallback.</remarks>
    public static string FormatOr(int id, string fallback, params object?[] args) => TextFormat.Format(Get(id, fallback), args);

    /// <summary>The text of an id (or "Error Text: id"), formatted, with its line breaks.</summary>
    public static string Format(int id, params object?[] args) => TextFormat.Format(Lines(TextManager.GetText(id)), args);

    static string Lines(string text) => text.Replace("<br>", "\n", StringComparison.OrdinalIgnoreCase);
}
