using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>One item a recipe makes or made; an interactive row opens the item's information on a tap.</summary>
internal sealed class UIMixResultItem : Component
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] ItemEventChannelSO _itemInfoEvent = null!;

    public void Wire(UIItemSlot slot, Button button, ItemEventChannelSO itemInfo)
    {
        _slot = slot;
        _button = button;
        _itemInfoEvent = itemInfo;
    }

    public UIItemSlot Slot => _slot;
    public int TapListeners => _button.OnClick.ListenerCount;

    /// <summary>Shows <paramref name="item"/> (its repair mark and price are dropped: a made item is new).</summary>
    public void SetData(Item item, bool interactive)
    {
        _slot.onLeftClick.RemoveListener(HandleSlotClick);
        if (interactive)
            _slot.onLeftClick.AddListener(HandleSlotClick);
        item.RemoveChainedId(ItemChainedFlag.REPAIR);
        item.RepairPrice = 0;
        _slot.Assign(item);
        _slot.m_SlotGroup = StorageType.None;
        _button.OnClick.RemoveListener(HandleClick);
        if (interactive)
            _button.OnClick.AddListener(HandleClick);
    }

    void HandleClick() => _itemInfoEvent.RaiseEvent(_slot);

    void HandleSlotClick(UIItemSlot slot) => HandleClick();
}
