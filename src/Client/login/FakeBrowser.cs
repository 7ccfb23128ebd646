using System.Globalization;
using System.Text;
using System.Text.Json;
using Client.Core;
using Client.Net;

namespace Client.Login;

/// <summary>Builds the client record that identifies this installation to the web services.</summary>
internal static class FakeBrowser
{
    static FakeBrowser() => ClientState.Register(typeof(FakeBrowser), Reset);

    /// <summary>A social-login page returned: (provider, the page's result, whether the account
    /// manager asked for it). Raised by the page's deep-link return.</summary>
    public static event Action<LoginDataType, SocialLoginResult, bool>? OnCompleteLoginAction;

    /// <summary>The Base64 text of the record's UTF-8 JSON; empty until built.</summary>
    public static string Metadata { get; private set; } = "";

    /// <summary>Builds the record from the client's facts; on failure the previous text stays.</summary>
    public static void CreateUserMetadata()
    {
        try
        {
            var facts = ClientDescription.Current;
            var record = new Metadata
            {
                Ver = facts.Version.ToString(CultureInfo.InvariantCulture),
                BuildType = facts.BuildType,
                Platform = facts.Platform,
                UUID = facts.DeviceUniqueIdentifier,
                DeviceName = LettersAndDigits(facts.DeviceName),
                DeviceModel = LettersAndDigits(facts.DeviceModel),
                DeviceType = facts.DeviceType,
                Language = facts.SystemLanguage,
                Scheme = facts.Scheme,
            };
            var json = JsonSerializer.SerializeToUtf8Bytes(record, LoginJsonContext.Default.Metadata);
            Metadata = Convert.ToBase64String(json);
        }
        catch (Exception e)
        {
            Logger.LogException(e, true);
        }
    }

    // Device names arrive with spaces and punctuation that the web services do not accept.
    internal static string LettersAndDigits(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
            if (char.IsLetterOrDigit(c))
                kept.Append(c);
        return kept.ToString();
    }

    /// <summary>
    /// The text of a payload that came back in a link. Links lose "+" to blanks and keep "#", "_"
    /// and padding only sometimes, so the Base64 is mended before it is read.
    /// </summary>
    public static string DecodeBase(string payload)
    {
        var text = payload.TrimEnd('#', '_', '=').Replace(' ', '+').Replace("#", "", StringComparison.Ordinal)
            .Replace("_", "", StringComparison.Ordinal);
        text = text.PadRight(text.Length + (4 - text.Length % 4) % 4, '=');
        return Encoding.UTF8.GetString(Convert.FromBase64String(text));
    }

    internal static void CompleteLogin(LoginDataType type, SocialLoginResult data, bool accountManager) =>
        OnCompleteLoginAction?.Invoke(type, data, accountManager);

    internal static void Reset()
    {
        Metadata = "";
        OnCompleteLoginAction = null;
    }
}
