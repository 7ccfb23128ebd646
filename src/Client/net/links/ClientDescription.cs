using Client.Core;
using Client.Data;
using Engine.Platform;

namespace Client.Net;

/// <summary>
/// What the client tells its servers about itself: the connect-server hello, the game-server
/// identification and the account-service record are filled from the same facts. They are gathered
/// afresh for each use, because the language may change during the run; tests replace
/// <see cref="Provider"/>.
/// </summary>
public sealed record ClientDescription
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<ClientDescription> Provider = FromClient;
    }

    static State S => ClientContext.Current.Get<State>();

    public uint Version { get; init; }

    /// <summary>"prod", or "test" in a developer build.</summary>
    public string BuildType { get; init; } = "prod";

    public string Platform { get; init; } = "";

    public string DeviceUniqueIdentifier { get; init; } = "";

    public string DeviceName { get; init; } = "";

    public string DeviceModel { get; init; } = "";

    /// <summary>"Handheld", "Desktop", "Console" or "Unknown".</summary>
    public string DeviceType { get; init; } = "Desktop";

    public string SystemLanguage { get; init; } = "";

    /// <summary>Two-letter ISO code of the current region; empty when unknown.</summary>
    public string Region { get; init; } = "";

    public string ApplicationIdentifier { get; init; } = "";

    public string PlatformVersion { get; init; } = "";

    public int PlatformVersionCode { get; init; }

    /// <summary>The edition's deep-link scheme.</summary>
    public string Scheme { get; init; } = "";

    [OptionalHook("the running client's own facts are the real answer; tests put in others")]
    public static Func<ClientDescription> Provider { get => S.Provider; set => S.Provider = value; }

    public static ClientDescription Current => Provider();

    /// <summary>The running client's facts: its edition configuration, the platform's device facts
    /// and the chosen language.</summary>
    public static ClientDescription FromClient()
    {
        var platform = SceneLoader.TenantDatabaseConfig ?? new TenantDatabase.PlatformConfig();
        var device = PlatformServices.IsSet ? PlatformServices.Current.Device : null;
        var language = LanguageManager.CurrentSystemLanguage;
        return new ClientDescription
        {
            Version = SceneLoader.Version,
            BuildType = AppHelper.GetBuildType(),
            Platform = AppHelper.GetPlatform(),
            DeviceUniqueIdentifier = device?.DeviceId ?? "",
            DeviceName = device?.Name ?? Environment.MachineName,
            DeviceModel = device?.Model ?? "",
            // The language is chosen once the language list is known; until then the device's.
            SystemLanguage = language.Length > 0 ? language : device?.SystemLanguage ?? Engine.Platform.SystemLanguages.FromEnvironment(),
            Region = RegionFromEnvironment(Environment.GetEnvironmentVariable),
            ApplicationIdentifier = platform.Package,
            PlatformVersion = platform.PlatformVersion,
            PlatformVersionCode = platform.PlatformVersionCode,
            Scheme = SceneLoader.Scheme,
        };
    }

    /// <summary>The region of the POSIX locale (pt_BR.UTF-8 gives BR); empty without one.</summary>
    internal static string RegionFromEnvironment(Func<string, string?> environment)
    {
        foreach (var variable in new[] { "LC_ALL", "LANG" })
        {
            var locale = environment(variable);
            if (string.IsNullOrEmpty(locale)) continue;
            int start = locale.IndexOf('_');
            if (start < 0 || locale.Length < start + 3) return "";
            var region = locale.Substring(start + 1, 2);
            return region.All(char.IsAsciiLetter) ? region.ToUpperInvariant() : "";
        }
        return "";
    }
}
