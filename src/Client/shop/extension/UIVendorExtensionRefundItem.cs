/*
 * Shows one returnable bag item in a pooled row whose toggle marks it as chosen. A click on the
 * row or on its slot ends in HandleValueChanged, which reports the bag slot on one channel and the
 * item on another. The toggle belongs to the parent's group only while the row is enabled.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>One bag item the sectioned vendor takes back, with the currency and amount the item itself states; turning the row on selects it and shows it.</summary>
internal sealed class UIVendorExtensionRefundItem : UIBehaviour
{
    [RequiredReference] ItemEventChannelSO _itemInfoEvent = null!;
    [RequiredReference] IntEventChannelSO _selectEvent = null!;
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _name = null!;
    [RequiredReference] UICurrency _currency = null!;

    public void Wire(ItemEventChannelSO info, IntEventChannelSO select, Toggle toggle, UIItemSlot slot, Text name, UICurrency currency) =>
        (_itemInfoEvent, _selectEvent, _toggle, _slot, _name, _currency) = (info, select, toggle, slot, name, currency);

    public UIItemSlot Slot => _slot;

    public Toggle Toggle => _toggle;

    public UICurrency Currency => _currency;

    protected override void OnCreated()
    {
        base.OnCreated();
        _toggle.OnValueChanged.AddListener(HandleValueChanged);
        // Setting a toggle that is already on changes nothing and so raises no event; the handler
        // is then called directly, which lets a second click show the item again after its panel
        // was closed.
        _slot.onLeftClick.AddListener(_ => { if (_toggle.IsOn) HandleValueChanged(true); else _toggle.IsOn = true; });
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A reused row left its group when it was disabled, so it has to join again each time it
        // is enabled.
        StartRoutine(_toggle.JoinParentGroupNextFrame(Transform));
    }

    protected override void OnDisabled()
    {
        // Leaves the group and goes off silently, so a row returned to the pool neither keeps its
        // mark nor reports a selection.
        _toggle.Group = null;
        _toggle.SetIsOnWithoutNotify(false);
        base.OnDisabled();
    }

    public void SetData(int slot, Item item)
    {
        _slot.m_SlotGroup = StorageType.VendorExtensionRefund;
        _slot.m_ID = slot;
        _slot.Assign(item);
        _slot.RealSlot = slot;
        _name.Value = _slot.GetItemName();
        _currency.SetCurrency(item.VendorExtensionCurrency);
        _currency.SetValue(item.VendorExtensionPrice);
        StartRoutine(_toggle.JoinParentGroupNextFrame(Transform));
    }

    /// <summary>
    /// Changes the mark without raising events, so the item isn't selected anew and its panel
    /// doesn't open.
    /// </summary>
    public void SetOn(bool on) => _toggle.SetIsOnWithoutNotify(on);

    void HandleValueChanged(bool on)
    {
        // In a group the row that loses the selection is also notified; only the one turned on
        // reports.
        if (!on)
            return;
        _selectEvent.RaiseEvent(_slot.RealSlot);
        _itemInfoEvent.RaiseEvent(_slot);
    }
}
