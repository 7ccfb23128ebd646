/*
 * Shows one ground item in a loot row and raises its index on the click channel when tapped.
 * UpdateView can be called again with another model and replaces index, slot and name together, so
 * OnClick sends the index of the item now shown.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Client.World;
using Engine.UI;

namespace Client.Items;

/// <summary>One row of the loot window: the ground item's slot and full name; a tap asks for it.</summary>
internal sealed class UILootItem : UIScrollComponent
{
    [RequiredReference] UintEventChannelSO _lootClickEvent = null!;
    [RequiredReference] public UIItemSlot Slot = null!;
    [RequiredReference] public Text NameText = null!;
    uint _id;
    SV_LootItem_Model? _shown;

    public void Wire(UintEventChannelSO lootClick, UIItemSlot slot, Text name)
    {
        _lootClickEvent = lootClick;
        Slot = slot;
        NameText = name;
    }

    public uint Id => _id;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not SV_LootItem_Model row)
            return;
        _shown = row;
        _id = row.Index;
        Slot.Assign(row.Item);
        NameText.Value = Item.GetNameFull(row.Item, true);
    }

    /// <summary>
    /// Compared by reference: another model with the same index is not this row's.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_shown, model);

    public void OnClick() => _lootClickEvent.RaiseEvent(_id);
}
