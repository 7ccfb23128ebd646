using Client.Data;
using Client.UI;

namespace Client.World;

/// <summary>A row of the loot list: one ground item.</summary>
internal sealed class SV_LootItem_Model : UIScrollViewItem
{
    public uint Index { get; init; }

    public Item? Item { get; init; }
}
