using System.Text.Json;

namespace Client.Core;

/// <summary>
/// The fixed configuration of one edition: client version, logging, update mode, the fixed
/// connect-server endpoint, the deep-link scheme, the account service, scene music and one
/// platform entry per platform. Built into the client as JSON resources; read-only once loaded.
/// </summary>
public sealed partial class TenantDatabase
{
    /// <summary>The configuration's name; the language override files are named after it.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string Name { get; internal set; } = string.Empty;

    /// <summary>Client version number sent to both servers and to the account service.</summary>
    public uint Version { get; init; }

    public bool LogEnabled { get; init; }

    /// <summary>Update mode of the update check: fetch the data bundles and check every bundle.</summary>
    public bool IsUpdate { get; init; } = true;

    public bool IsLauncher { get; init; } = true;

    /// <summary>A developer build reports the build type "test" instead of "prod".</summary>
    public bool IsDevMode { get; init; }

    public bool IsMeldra { get; init; }

    public string ConnectServerIp { get; init; } = string.Empty;

    public ushort ConnectServerPort { get; init; }

    /// <summary>Always connect to the fixed endpoint instead of the account service's addresses.</summary>
    public bool ConnectServerForced { get; init; }

    public string Scheme { get; init; } = string.Empty;

    public DeepLinkProtocols[] DeepLinkDomainProtocols { get; init; } = [];

    public DeepLinkProtocols[] DeepLinkProtocols { get; init; } = [];

    /// <summary>Base address of the account service (scheme, host and optional port).</summary>
    public string AccountServiceHost { get; init; } = string.Empty;

    /// <summary>The packet scrambler's key tables (Base64), when the edition's servers use others
    /// than the client's own; absent for the standard tables.</summary>
    public string? ScramblerTables { get; init; }

    // Scene music by sound asset name; the audio service resolves them.
    public string? LoginAudioClip { get; init; }

    public string? CharacterCreateAudioClip { get; init; }

    public string? CharacterSelectAudioClip { get; init; }

    public List<PlatformConfig> PlatformConfigs { get; init; } = new();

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
