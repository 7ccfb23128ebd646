using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A row of an event's full reward list: the item's slot and its name.</summary>
internal sealed class UiDropListItem : Component
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _infoText = null!;

    public void Wire(UIItemSlot slot, Text info) => (_slot, _infoText) = (slot, info);

    public UIItemSlot Slot => _slot;
    public string InfoText => _infoText.Value;

    public void SetData(Item item)
    {
        _slot.Assign(item);
        _slot.m_SlotGroup = StorageType.None;
        _infoText.SetTextAndClear(Item.GetName(item, false, false));
    }
}
