using Client.Core;
using Client.Data;
using Client.UI;
using Engine.UI;

namespace Client.Items;

/// <summary>One row of the obtained-items feed: the item's slot and full name.</summary>
internal sealed class UILootNotificationSlot : UIFixedContentItem
{
    [RequiredReference] public UIItemSlot Slot = null!;
    [RequiredReference] public new Text Name = null!;

    public override void UpdateItem(UIFixedContentModel model)
    {
        if (model is not SV_LootNotificationItem_Model entry)
            return;
        // The feed keeps its own copy: the bag may change or drop the item it came from.
        var copy = entry.item.CreateCopy();
        Slot.Assign(copy);
        Name.Value = Item.GetNameFull(copy, true);
    }
}
