using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// The item-detail panel every item window opens for a picked slot: the item's icon, name, frame
/// colour and full tooltip, and a row of action buttons that the concrete panel chooses. The panel
/// keeps a copy of the picked item with the slot's storage and storage slot, which every request of
/// the panel names; while shown it follows the storage events of that slot.
/// </summary>
internal abstract class UICommonItemInfo : Component
{
    [RequiredReference] protected UIWindow _window = null!;
    [RequiredReference] protected ItemEventChannelSO _itemInfoEvent = null!;
    [RequiredReference] protected UIItemSlot _slot = null!;
    [RequiredReference] protected Text _nameText = null!;
    [RequiredReference] protected Text _informationToolTip = null!;
    [RequiredReference] protected GameObject _buttonsParent = null!;
    // Absent on panels without a left row of buttons (the warehouse's).
    protected GameObject? _buttonsParentLeft;
    protected GameObject[] _buttons = [];
    protected GameObject[] _buttonsLeft = [];
    [RequiredReference] protected Image _frame = null!;

    public void WireBase(UIWindow window, ItemEventChannelSO itemInfoEvent, UIItemSlot slot, Text nameText, Text informationToolTip,
        GameObject buttonsParent, GameObject[] buttons, Image frame, GameObject? buttonsParentLeft = null, GameObject[]? buttonsLeft = null)
    {
        _window = window;
        _itemInfoEvent = itemInfoEvent;
        _slot = slot;
        _nameText = nameText;
        _informationToolTip = informationToolTip;
        _buttonsParent = buttonsParent;
        _buttons = buttons;
        _buttonsParentLeft = buttonsParentLeft;
        _buttonsLeft = buttonsLeft ?? [];
        _frame = frame;
    }

    public UIWindow Window => _window;

    /// <summary>The panel's own slot: the copy of the shown item, its storage and storage slot.</summary>
    public UIItemSlot Slot => _slot;

    public Text InformationToolTip => _informationToolTip;

    public Text NameText => _nameText;

    public bool IsButtonShown(int id) => id >= 0 && id < _buttons.Length && _buttons[id].ActiveSelf && _buttonsParent.ActiveSelf;

    public bool IsLeftButtonShown(int id) =>
        id >= 0 && id < _buttonsLeft.Length && _buttonsLeft[id].ActiveSelf && (_buttonsParentLeft?.ActiveSelf ?? false);

    protected override void OnCreated() => _itemInfoEvent.OnEventRaised += HandleDisplay;

    protected override void OnDestroyed() => _itemInfoEvent.OnEventRaised -= HandleDisplay;

    /// <summary>Enables the buttons that fit the item (the base has disabled all of them).</summary>
    protected abstract void Display(UIItemSlot slot);

    public void HandleDisplay(UIItemSlot? slot)
    {
        if (slot is null)
        {
            _window.Hide();
            return;
        }
        DisableButtons();
        _slot.m_SlotGroup = slot.slotGroup;
        _slot.m_ID = slot.Id;
        _slot.RealSlot = slot.RealSlot;
        _slot.Assign(slot.GetItemCopy());
        _frame.Color = Item.GetNameColor(_slot.GetItem());
        Display(slot);
        BuildTooltip();
        _window.Show();
        PanelPlacement.BesideWindowOf(_window, slot);
    }

    public void DisableButtons()
    {
        foreach (var button in _buttons) button.SetActive(false);
        foreach (var button in _buttonsLeft) button.SetActive(false);
        _buttonsParent.SetActive(false);
        _buttonsParentLeft?.SetActive(false);
    }

    public void EnableButton(int id)
    {
        if (id < 0 || id >= _buttons.Length)
            return;
        _buttonsParent.SetActive(true);
        _buttons[id].SetActive(true);
    }

    public void EnableLeftButton(int id)
    {
        if (id < 0 || id >= _buttonsLeft.Length || _buttonsParentLeft is null)
            return;
        _buttonsParentLeft.SetActive(true);
        _buttonsLeft[id].SetActive(true);
    }

    protected void BuildTooltip()
    {
        _informationToolTip.SetTextAndClear(string.Empty);
        ItemToolTipManager.Build(_informationToolTip, new ItemToolTipData(_slot.slotGroup, _slot.GetItem()));
        _nameText.SetTextAndClear(_slot.GetItemName());
    }

    bool Follows(int slotId) => _window.IsOpen && _slot.IsAssigned() && slotId == _slot.RealSlot;

    public virtual void HandleUpdateItem(int slotId, Item item)
    {
        if (!Follows(slotId))
            return;
        var own = _slot.GetItem()!;
        if (own.Id == item.Id)
        {
            own.Update(item);
            _slot.SetBusy(item.IsBusy, false);
            _slot.Assign(own);
        }
        else
        {
            _slot.Assign(item);
        }
        DisableButtons();
        Display(_slot);
        BuildTooltip();
    }

    public void HandleRemoveItem(int slotId)
    {
        if (!Follows(slotId))
            return;
        _slot.Unassign();
        _window.Hide();
    }

    public void HandleItemBusy(int slotId, bool value)
    {
        if (Follows(slotId) && _slot.IsBusy != value)
            _slot.SetBusy(value, false);
    }

    public void HandleItemPrice(int slotId, long value)
    {
        if (Follows(slotId))
            _slot.GetItem()!.Price = value;
    }
}
