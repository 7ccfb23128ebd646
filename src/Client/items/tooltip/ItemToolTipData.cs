using Client.Data;

namespace Client.Items;

/// <summary>
/// One tooltip request: the item, where it lies (which decides the storage-dependent lines) and which
/// parts to include. Made fresh for each request.
/// </summary>
internal sealed record ItemToolTipData(
    StorageType StorageType = StorageType.None,
    Item? Item = null,
    bool AddName = false,
    bool Append = false,
    bool AddFlags = true,
    byte ClassID = 0,
    bool IsPreview = false);
