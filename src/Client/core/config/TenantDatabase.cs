using System.Text.Json;
using System.Text.Json.Serialization;

namespace Client.Core;

/// <summary>
/// The fixed configuration of one edition: client version, logging, update mode, the fixed
/// connect-server endpoint, the deep-link scheme, the account service, scene music and one
/// platform entry per platform. Built into the client as JSON resources; read-only once loaded.
/// </summary>
public sealed partial class TenantDatabase
{
    /// <summary>The configuration's name; the language override files are named after it.</summary>
    [JsonIgnore]
    public string Name { get; internal set; } = string.Empty;

    /// <summary>Client version number sent to both servers and to the account service.</summary>
    [JsonInclude]
    public uint Version { get; internal set; }

    [JsonInclude]
    public bool LogEnabled { get; internal set; }

    /// <summary>Update mode of the update check: fetch the data bundles and check every bundle.</summary>
    [JsonInclude]
    public bool IsUpdate { get; internal set; } = true;

    [JsonInclude]
    public bool IsLauncher { get; internal set; } = true;

    /// <summary>A developer build reports the build type "test" instead of "prod".</summary>
    [JsonInclude]
    public bool IsDevMode { get; internal set; }

    [JsonInclude]
    public bool IsMeldra { get; internal set; }

    [JsonInclude]
    public string ConnectServerIp { get; internal set; } = string.Empty;

    [JsonInclude]
    public ushort ConnectServerPort { get; internal set; }

    /// <summary>Always connect to the fixed endpoint instead of the account service's addresses.</summary>
    [JsonInclude]
    public bool ConnectServerForced { get; internal set; }

    [JsonInclude]
    public string Scheme { get; internal set; } = string.Empty;

    [JsonInclude]
    public DeepLinkProtocols[] DeepLinkDomainProtocols { get; internal set; } = [];

    [JsonInclude]
    public DeepLinkProtocols[] DeepLinkProtocols { get; internal set; } = [];

    /// <summary>Base address of the account service (scheme, host and optional port).</summary>
    [JsonInclude]
    public string AccountServiceHost { get; internal set; } = string.Empty;

    /// <summary>The social-login page (ending with "/"); when unset, the page "social/" of the account service.</summary>
    [JsonInclude]
    public string SocialEndpoint { get; internal set; } = string.Empty;

    /// <summary>The packet scrambler's key tables (Base64), when the edition's servers use others
    /// than the client's own; absent for the standard tables.</summary>
    [JsonInclude]
    public string? ScramblerTables { get; internal set; }

    // Scene music by sound asset name; the audio service resolves them.
    [JsonInclude]
    public string? LoginAudioClip { get; internal set; }

    [JsonInclude]
    public string? CharacterCreateAudioClip { get; internal set; }

    [JsonInclude]
    public string? CharacterSelectAudioClip { get; internal set; }

    [JsonInclude]
    public List<PlatformConfig> PlatformConfigs { get; internal set; } = new();

    /// <summary>The first entry for the platform, or null.</summary>
    public PlatformConfig? GetPlatformConfig(PlatformType platform)
    {
        foreach (var config in PlatformConfigs)
            if (config.PlatformType == platform)
                return config;
        return null;
    }

    /// <summary>
    /// The entry a build uses: Android builds take Huawei when forced, else Android; iOS takes its
    /// own; the desktop build (any other engine platform) takes the Windows entry.
    /// </summary>
    public static PlatformType PlatformOfBuild(string enginePlatform, bool forcedHuawei) => enginePlatform switch
    {
        "Android" => forcedHuawei ? PlatformType.Huawei : PlatformType.Android,
        "IOS" or "iOS" => PlatformType.IOS,
        _ => PlatformType.Windows,
    };

    /// <summary>Reads a configuration from its JSON form; throws <see cref="JsonException"/> when it is not one.</summary>
    public static TenantDatabase Parse(string name, string json)
    {
        var db = JsonSerializer.Deserialize(json, TenantJson.Default.TenantDatabase)
            ?? throw new JsonException($"Edition '{name}' is empty.");
        db.Name = name;
        return db;
    }

    /// <summary>The names of the editions built into the client.</summary>
    public static IReadOnlyList<string> BuiltinNames => EditionResources.Names;

    /// <summary>A built-in edition by name; throws <see cref="KeyNotFoundException"/> for an unknown one.</summary>
    public static TenantDatabase Builtin(string name) => Parse(name, EditionResources.Read(name));
}
