using Engine.Content;

namespace Client.Core;

/// <summary>A catalogue entry: where a bundle is downloaded from and which version is current.</summary>
internal sealed class AssetBundleData
{
    public string Name { get; set; } = "";

    /// <summary>The version under which the cache keeps the bundle.</summary>
    public Hash128 Hash { get; set; }

    public ulong Size { get; set; }

    /// <summary>The base address of the update answer followed directly by the name.</summary>
    public string URL { get; set; } = "";

    /// <summary>The cache holds no copy of this version.</summary>
    public bool IsUpdateRequired { get; set; }

    /// <summary>The version text as listed; when it is a content hash, downloads are checked against it.</summary>
    public string HashText { get; set; } = "";
}
