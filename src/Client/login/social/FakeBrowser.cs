using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Client.Core;
using Client.Net;

namespace Client.Login;

/// <summary>Builds the client record that identifies this installation to the web services.</summary>
internal static class FakeBrowser
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<LoginDataType, SocialLoginResult, bool>? OnCompleteLoginAction;
        public string Metadata = "";
        public bool InitializedMetadata;
        public Func<string, bool>? OpenHook;
        public string? PendingState;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>A social-login page returned: (provider, the page's result, whether the account
    /// manager asked for it). Raised by the page's deep-link return.</summary>
    public static event Action<LoginDataType, SocialLoginResult, bool>? OnCompleteLoginAction
    {
        add => S.OnCompleteLoginAction += value;
        remove => S.OnCompleteLoginAction -= value;
    }

    /// <summary>The Base64 text of the record's UTF-8 JSON; empty until built.</summary>
    public static string Metadata { get => S.Metadata; private set => S.Metadata = value; }

    public static bool InitializedMetadata { get => S.InitializedMetadata; private set => S.InitializedMetadata = value; }

    /// <summary>The external social-login page, from the edition.</summary>
    public static string SocialEndpoint
    {
        get
        {
            var edition = SceneLoader.TenantDatabase;
            if (edition is null) return "";
            if (edition.SocialEndpoint.Length > 0) return edition.SocialEndpoint;
            return edition.AccountServiceHost.Length == 0 ? "" : edition.AccountServiceHost.TrimEnd('/') + "/social/";
        }
    }

    /// <summary>Opens the social-login page for a provider; the result comes back as a link.</summary>
    public static void InitSocial(string provider, bool accMgr)
    {
        if (!InitializedMetadata) CreateUserMetadata();
        OpenBrowser(provider, accMgr);
    }

    public static void OpenBrowser(string provider, bool accMgr) => OpenPage(PageAddress(provider, accMgr, BeginPending()));

    /// <summary>The page with its query: provider, client record, the account-manager flag and the
    /// login's one-time state value. In store review the page offers the providers itself.</summary>
    internal static string PageAddress(string provider, bool accMgr, string state)
    {
        var flag = accMgr ? "True" : "False";
        var record = Uri.EscapeDataString(Metadata);
        return LoginData.IsAppleTest
            ? string.Format(CultureInfo.InvariantCulture, "{0}?m={1}&a={2}&state={3}", SocialEndpoint, record, flag, state)
            : string.Format(CultureInfo.InvariantCulture, "{0}?s={1}&m={2}&a={3}&state={4}", SocialEndpoint, Uri.EscapeDataString(provider), record, flag, state);
    }

    /// <summary>
    /// Starts waiting for one social login's return: any web page can fire the product's link, so a
    /// return is taken only while a login this client opened is pending, and only with the random
    /// value the client put in that page's address. A newer login replaces the older one's value.
    /// </summary>
    internal static string BeginPending() => S.PendingState = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    /// <summary>Whether a return carries the pending login's value; a match ends the wait (the value is used once).</summary>
    internal static bool TakePending(string? state)
    {
        var pending = S.PendingState;
        if (pending is null || state is null
            || !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(pending), Encoding.ASCII.GetBytes(state)))
            return false;
        S.PendingState = null;
        return true;
    }

    /// <summary>Opens a web page in the system browser (only http and https addresses ever open).</summary>
    public static bool OpenPage(string address)
    {
        if (!Engine.Platform.SystemBrowser.IsOpenable(address, out _))
        {
            Logger.Write("Refused to open a page that is not an http or https address");
            return false;
        }
        if (S.OpenHook is { } hook) return hook(address);
        if (!Engine.Platform.PlatformServices.IsSet)
        {
            Logger.Write("No system browser: the page was not opened");
            return false;
        }
        return Engine.Platform.PlatformServices.Current.Browser.Open(address);
    }

    /// <summary>Takes the pages to open in place of the system browser (tests, and hosts without one).</summary>
    [OptionalHook("tests watch the pages the client opens; without it the system browser opens them")]
    internal static Func<string, bool>? OpenHook { get => S.OpenHook; set => S.OpenHook = value; }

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
            InitializedMetadata = true;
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
        S.OnCompleteLoginAction?.Invoke(type, data, accountManager);
}
