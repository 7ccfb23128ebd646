using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>A read-only item slot of a reward row: it shows an item and its button opens the item's information.</summary>
internal class UIItemSlotSimple : Component
{
    [RequiredReference] protected UIItemSlot _itemSlot = null!;
    [RequiredReference] Button _button = null!;
    // Absent where a reward row is shown for its marks alone: its button then opens nothing.
    ItemEventChannelSO? _itemInfoEvent;

    public void Wire(UIItemSlot slot, Button button, ItemEventChannelSO? itemInfoEvent)
    {
        _itemSlot = slot;
        _button = button;
        _itemInfoEvent = itemInfoEvent;
    }

    public UIItemSlot ItemSlot => _itemSlot;

    protected override void OnCreated() => _button.OnClick.AddListener(() => _itemInfoEvent?.RaiseEvent(_itemSlot));

    public void Assign(Item item, StorageType storageType)
    {
        _itemSlot.m_SlotGroup = storageType;
        Show(item);
    }

    protected void Show(Item item)
    {
        _itemSlot.Assign(item);
        // The row's button answers clicks; the slot itself neither drags nor clicks.
        _itemSlot.m_DragAndDropEnabled = false;
        _itemSlot.m_IsClickCheck = false;
        if (_itemSlot.GameObject.GetComponent<Graphic>() is { } graphic)
            graphic.RaycastTarget = false;
    }
}
