/*
 * Handles the action buttons of the item panel and their sub-windows. Most handlers first check
 * Ready or ReadyIn, then send a request, raise a channel event or open a sub-window whose Continue
 * handler sends the request. Requests name the item by its storage and slot. Split, multi-use,
 * restore and destroy mark the slot busy before sending, which makes Ready false and holds back
 * further clicks. UpdateSplitItem and UpdateMultiUseItem fit an open amount window to the item's
 * current durability.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Items;

internal sealed partial class UIItemInfo
{
    /// <summary>This item is repaired by an amount of its own currency.</summary>
    const ushort AmountRepairItem = 41;
    const ushort DramItem = 7183;
    const int RepairAmountText = 1529;
    const int DestroyTitle = 1395;
    const int DestroyContent = 2443;
    const int DisassembleConfirm = 1420;

    /// <summary>The panel is open and its item is not waiting for an answer.</summary>
    bool Ready => _window.IsOpen && _slot.IsAssigned() && !_slot.IsBusy;

    /// <summary>
    /// For actions that make sense from one storage only, such as equipping from the bag.
    /// </summary>
    bool ReadyIn(StorageType storage) => Ready && Storage == storage;

    public void HandleClickEquip()
    {
        if (!ReadyIn(StorageType.Inventory))
            return;
        var wardrobe = WardrobeManager.Instance;
        // -1 means no slot takes the item; nothing is sent and the panel stays open.
        int target = wardrobe.GetEquipSlot(ShownItem);
        if (target == -1)
            return;
        UserManager.StorageItemMove(StorageType.Inventory, _slot.RealSlot, StorageType.Wardrobe, target);
        _window.Hide();
    }

    public void HandleClickUnequip()
    {
        if (!ReadyIn(StorageType.Wardrobe))
            return;
        var bag = InventoryManager.Instance;
        // With no free bag slot (-1) the item stays worn and the panel stays open.
        int target = bag.GetFreeSlot();
        if (target == -1)
            return;
        UserManager.StorageItemMove(StorageType.Wardrobe, _slot.RealSlot, StorageType.Inventory, target);
        _window.Hide();
    }

    public void HandleClickUpgrade()
    {
        if (Ready && Storage is StorageType.Inventory or StorageType.Wardrobe)
            _parts.ItemUpgradeEvent.RaiseEvent(_slot);
    }

    public void HandleClickRepair()
    {
        if (!Ready || ShownItem is not { } item)
            return;
        // Only item 41 with a repair currency other than DramItem asks for an amount. Every other
        // repair is sent straight away with amount 0.
        if (item.Id == AmountRepairItem && item.RepairCurrency != DramItem)
        {
            _parts.RepairAmountText.SetTextAndClear(TextFormat.Format(TextManager.GetText(RepairAmountText), item.RepairPrice,
                LanguageManager.GetText(LanguageFile.ItemName, item.RepairCurrency)));
            _parts.RepairAmountInput.SetTextWithoutNotify(string.Empty);
            _parts.RepairWindow.SetActive(true);
            return;
        }
        Sender.SendItemRepair(Storage, SlotNumber, 0);
    }

    // A typed amount stays within 1 and the repair price; anything that is not a number is cleared.
    void HandleRepairAmountChanged(string text)
    {
        if (text.Length == 0)
            return;
        // With a price of 500, "0" becomes 1, "900" becomes 500 and "abc" is cleared. Empty text
        // is left alone so the player can delete and retype. The corrections use
        // SetTextWithoutNotify so that they do not raise the change event again.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount))
        {
            _parts.RepairAmountInput.SetTextWithoutNotify(string.Empty);
            return;
        }
        long price = ShownItem?.RepairPrice ?? 1;
        if (amount < 1) _parts.RepairAmountInput.SetTextWithoutNotify("1");
        else if (amount > price) _parts.RepairAmountInput.SetTextWithoutNotify(price.ToString(CultureInfo.InvariantCulture));
    }

    public void HandleClickRepairContinue()
    {
        // The text is parsed again because the field may be empty; then nothing is sent and the
        // window just closes.
        if (!_slot.IsBusy && long.TryParse(_parts.RepairAmountInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount))
            Sender.SendItemRepair(Storage, SlotNumber, amount);
        _parts.RepairWindow.SetActive(false);
    }

    public void HandleClickSplit()
    {
        // Durability serves as the stack count here. A split must leave at least one behind, so a
        // stack of 10 allows 1 to 9 and a stack of 1 cannot be split.
        if (!ReadyIn(StorageType.Inventory) || ShownItem is not { Durability: > 1 } item)
            return;
        _parts.SplitAmountInput.SetRange(1, item.Durability - 1);
        _parts.SplitAmountInput.SetValue(1, true, true);
        _parts.SplitWindow.SetActive(true);
    }

    void UpdateSplitItem()
    {
        if (!_parts.SplitWindow.ActiveSelf)
            return;
        // A stack that has shrunk to one, or a slot that has lost its item, closes the window.
        if (ShownItem is not { Durability: > 1 } item)
        {
            _parts.SplitWindow.SetActive(false);
            return;
        }
        // Read before the range changes and set again afterwards, so the player's amount is
        // carried over to the new range.
        long value = _parts.SplitAmountInput.Value;
        _parts.SplitAmountInput.SetRange(1, item.Durability - 1);
        _parts.SplitAmountInput.SetValue(value, true, true);
    }

    public void HandleClickSplitContinue()
    {
        if (_slot.IsBusy || ShownItem is not { } item)
            return;
        long amount = _parts.SplitAmountInput.Value;
        // Checked again against the current durability, which may have changed since the window
        // opened: with 5 left, 4 passes and 5 does not.
        if (amount < 1 || amount >= item.Durability)
            return;
        StorageManager.SetBusy(Storage, _slot.RealSlot, true);
        Sender.SendItemSplit(Storage, SlotNumber, (ushort)amount);
    }

    public void HandleClickMultiUse()
    {
        // Unlike a split, using may take the whole stack, so one piece is enough and the range
        // runs up to the full durability.
        if (!ReadyIn(StorageType.Inventory) || ShownItem is not { Durability: > 0 } item)
            return;
        _parts.MultiUseAmountInput.SetRange(1, item.Durability);
        _parts.MultiUseAmountInput.SetValue(1, true, true);
        _parts.MultiUseWindow.SetActive(true);
    }

    void UpdateMultiUseItem()
    {
        if (!_parts.MultiUseWindow.ActiveSelf)
            return;
        if (ShownItem is not { Durability: > 0 } item)
        {
            _parts.MultiUseWindow.SetActive(false);
            return;
        }
        long value = _parts.MultiUseAmountInput.Value;
        _parts.MultiUseAmountInput.SetRange(1, item.Durability);
        _parts.MultiUseAmountInput.SetValue(value, true, true);
    }

    public void HandleClickMultiUseContinue()
    {
        if (_slot.IsBusy || ShownItem is not { } item)
            return;
        long amount = _parts.MultiUseAmountInput.Value;
        // With 5 left, an amount of 5 passes and 6 is refused; a refusal leaves the window open.
        if (amount < 1 || item.Durability < amount)
            return;
        StorageManager.SetBusy(Storage, _slot.RealSlot, true);
        Sender.SendMultiUse(Storage, SlotNumber, (ushort)amount);
        _parts.MultiUseWindow.SetActive(false);
    }

    public void HandleClickUse()
    {
        if (ReadyIn(StorageType.Inventory))
            UserManager.ItemUse(_slot.RealSlot);
    }

    public void HandleClickSell()
    {
        if (!Ready)
            return;
        _parts.ItemSellEvent.RaiseEvent(_slot);
        _window.Hide();
    }

    public void HandleClickDrop()
    {
        if (!ReadyIn(StorageType.Inventory))
            return;
        UserManager.ItemDrop(_slot.RealSlot);
        _window.Hide();
    }

    /// <summary>
    /// Opens the confirmation without a check; the busy and assigned tests come in
    /// HandleClickRestoreContinue.
    /// </summary>
    public void HandleClickRestore() => _parts.RestoreWindow.SetActive(true);

    public void HandleClickRestoreContinue()
    {
        if (_slot.IsBusy || !_slot.IsAssigned())
            return;
        StorageManager.SetBusy(Storage, _slot.RealSlot, true);
        ItemDetailRequests.SendRestore(Storage, SlotNumber);
        _parts.RestoreWindow.SetActive(false);
    }

    public void HandleClickPentagram()
    {
        if (Ready)
            _parts.ItemPentagramEvent.RaiseEvent(_slot);
    }

    public void HandleClickDestroy()
    {
        if (!Ready)
            return;
        // Storage and slot are copied now because the answer comes later, when the panel may show
        // another item; the request still names the slot that was clicked.
        var storage = Storage;
        int slot = _slot.RealSlot;
        // Nothing is marked busy or sent until the pop-up is accepted.
        _parts.PopUpEvent.RaiseEvent(new PopUpData(DestroyTitle, DestroyContent)
        {
            TypePopUp = PopUpData.PopUpType.CHECKBOX,
            Source = _window.Transform,
            OnAccept = () =>
            {
                StorageManager.SetBusy(storage, slot, true);
                ItemDetailRequests.SendDestroy(storage, (byte)slot);
                _window.Hide();
            },
        });
    }
}
