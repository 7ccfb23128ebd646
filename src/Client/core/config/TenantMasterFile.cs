using System.Text.Json.Serialization;

namespace Client.Core;

/// <summary>The stored form of the edition choice.</summary>
internal sealed class TenantMasterFile
{
    [JsonInclude]
    public string CurrentDatabase { get; internal set; } = string.Empty;
    [JsonInclude]
    public bool ForcedHuawei { get; internal set; }
}
