namespace Client.Core;

/// <summary>The stored form of the edition choice.</summary>
internal sealed class TenantMasterFile
{
    public string CurrentDatabase { get; set; } = string.Empty;
    public bool ForcedHuawei { get; set; }
}
