using Client.Data;
using Client.UI;

namespace Client.Crafting.DataModel;

/// <summary>One qualifying item of the picker's list: where it lies, the item as the server sent it and whether it is the chosen one.</summary>
internal sealed class ItemRequirementModel : UIScrollViewItem
{
    public StorageType StorageId;
    public byte SlotId;
    public Item Item = new();
    public bool IsOn;
}
