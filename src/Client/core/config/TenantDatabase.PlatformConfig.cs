using System.Text.Json.Serialization;
using Engine;

namespace Client.Core;

public sealed partial class TenantDatabase
{
    [JsonConverter(typeof(JsonStringEnumConverter<PlatformType>))]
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

        [JsonInclude]
        public PlatformType PlatformType { get; internal set; }

        /// <summary>The edition title, one of <see cref="Core.GameType"/>.</summary>
        [JsonInclude]
        public string GameType { get; internal set; } = string.Empty;

        [JsonInclude]
        public string Package { get; internal set; } = string.Empty;

        [JsonInclude]
        public string Company { get; internal set; } = string.Empty;

        /// <summary>Version text of the package, sent in the connect-server hello.</summary>
        [JsonInclude]
        public string PlatformVersion { get; internal set; } = "1.0.23";

        [JsonInclude]
        public int PlatformVersionCode { get; internal set; } = 1;

        // The artwork comes from content, not from the configuration text; absent until registered.
        [JsonIgnore]
        public Sprite? Logo { get; set; }

        [JsonIgnore]
        public Sprite? Background { get; set; }
    }
}
