using Engine;

namespace Client.Core;

public sealed partial class TenantDatabase
{
    [System.Text.Json.Serialization.JsonConverter(typeof(System.Text.Json.Serialization.JsonStringEnumConverter<PlatformType>))]
    public enum PlatformType
    {
        None = 0,
        Android = 1,
        Huawei = 2,
        IOS = 3,
        Windows = 4,
        Editor = 5,
    }

    /// <summary>What one platform's package of the edition says about itself.</summary>
    public sealed class PlatformConfig
    {
        public PlatformConfig() { }

        public PlatformConfig(PlatformType platformType) => PlatformType = platformType;

        public PlatformType PlatformType { get; init; }

        /// <summary>The edition title, one of <see cref="Core.GameType"/>.</summary>
        public string GameType { get; init; } = string.Empty;

        public string Package { get; init; } = string.Empty;

        public string Company { get; init; } = string.Empty;

        /// <summary>Version text of the package, sent in the connect-server hello.</summary>
        public string PlatformVersion { get; init; } = "1.0.23";

        public int PlatformVersionCode { get; init; } = 1;

        // The artwork comes from content, not from the configuration text; absent until registered.
        [System.Text.Json.Serialization.JsonIgnore]
        public Sprite? Logo { get; set; }

        [System.Text.Json.Serialization.JsonIgnore]
        public Sprite? Background { get; set; }
    }
}
