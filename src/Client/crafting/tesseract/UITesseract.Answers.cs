/*
 * Drives the server dialogue of both tabs once an entry is selected: requirements come in, the
 * player confirms, the request goes out and the result is shown. Each answer handler first asks
 * Takes whether its tab is still open, then hides the spinner that the request had shown. On the
 * apply tab an item must be chosen in between: the list answer fills the rows, a tapped row sets
 * _selectedStorageId and _selectedSlotId, and the answer to that selection fills the two slots.
 * _selectedId goes out with every request here, and _attributeGroup, taken from the apply
 * requirements, is needed to read and check the chosen item.
 */
using Client.Core;
using Client.Crafting.DataModel;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;

namespace Client.Crafting;

// The create and apply requests with their answers, and the choice of the item to apply to.
internal sealed partial class UITesseract
{
    /// <summary>
    /// Text ids that Confirm passes to the pop-up as its content; ReplaceConfirmText is the second
    /// question of an apply, asked when the item already has attributes of the group.
    /// </summary>
    public const int CreateConfirmText = 2749, ApplyConfirmText = 2750, ChooseConfirmText = 2757, ReplaceConfirmText = 2762;
    public const int NothingFitsText = 2746, CreateFailText = 2753, NotFitText = 2758, ApplyFailText = 2763;
    /// <summary>
    /// Shared by both tabs under different result codes: for a create 3 is NotNowText and 4 is
    /// TalismanText, for an apply it is the other way round.
    /// </summary>
    public const int TalismanText = 848, NotNowText = 850;

    void HandleCreateRequirements(InPacket packet)
    {
        // A late answer for the other tab or a closed window is dropped before anything is read or
        // shown.
        if (!Takes(true))
            return;
        _parts.Spinner.SetActive(false);
        // The reads must keep the packet's order: the item made, the shared requirement block,
        // then the largest amount.
        _parts.ResultSlot.Assign(packet.GetItem());
        ReadRequirements(packet);
        int max = packet.GetInt32();
        // The range never falls below one: a max of 0 gives 1 to 1 with the amount row hidden, a
        // max of 5 gives 1 to 5 with the row shown.
        _parts.AmountInput.SetRange(1, Math.Max(max, 1));
        _parts.AmountInput.SetValue(1, false, false);
        _parts.AmountRow.SetActive(max > 1);
        // Only provisional: UpdateContents ends in UpdateButtonState, which sets the button again
        // by dram, materials and amount.
        _parts.Create.Button.SetState(true, true);
        UpdateContents();
    }

    void HandleApplyRequirements(InPacket packet)
    {
        if (!Takes(false))
            return;
        _parts.Spinner.SetActive(false);
        ReadRequirements(packet);
        // Has to be stored before an item is selected, since HandleSelectedItem parses the next
        // item with it.
        _attributeGroup = packet.GetUInt32();
        _parts.Apply.Button.SetState(true, true);
        UpdateContents();
        // An item is still chosen only when these requirements were asked again after an apply,
        // because HandleSelect resets the storage to None. Selecting it again refreshes both
        // slots.
        if (_selectedStorageId != StorageType.None)
            SendSelectItem();
    }

    /// <summary>
    /// The toggle and the amount are read when the player accepts, not when the pop-up opens.
    /// </summary>
    public void HandleClickCreate() => Confirm(CreateConfirmText, () =>
    {
        _parts.Spinner.SetActive(true);
        OutPacket.Create(PacketCode.TESSERACT_CREATE).AddUInt32(_selectedId).AddBool(_parts.Create.TalismanToggle.IsOn).AddInt32((int)_parts.AmountInput.Value).Send();
    });

    /// <summary>
    /// Code 0 carries the items made, 1 is a failed attempt, 3 and 4 have their own texts, and any
    /// other code, 2 included, shows CreateFailText.
    /// </summary>
    void HandleCreateResult(InPacket packet)
    {
        if (!Takes(true))
            return;
        _parts.Spinner.SetActive(false);
        switch (packet.GetUInt8())
        {
            case 0:
                _parts.ResultPool.AddAll(_parts.ResultContent);
                int count = packet.GetUInt16();
                // Stops at the end of the packet even if the count promises more items.
                for (int i = 0; i < count && !packet.IsEmpty; i++)
                {
                    var item = packet.GetItem();
                    item.Convert();
                    // The item is read before a row is asked for, so a pool that gives none skips
                    // one row without shifting the reads after it.
                    _parts.ResultPool.Get<UIMixResultItem>(_parts.ResultContent)?.SetData(item, true);
                }
                ShowSuccess(true);
                // Asking again brings new material rows and a new largest amount, and sets the
                // amount back to 1.
                OutPacket.Create(PacketCode.TESSERACT_CREATE_REQUIREMENTS).AddUInt32(_selectedId).Send();
                break;
            case 1:
                _parts.ResultPool.AddAll(_parts.ResultContent);
                ShowSuccess(false);
                OutPacket.Create(PacketCode.TESSERACT_CREATE_REQUIREMENTS).AddUInt32(_selectedId).Send();
                break;
            case 3:
                ShowPopUp(NotNowText);
                break;
            case 4:
                ShowPopUp(TalismanText);
                break;
            default:
                ShowPopUp(CreateFailText);
                break;
        }
    }

    public void HandleClickChoose()
    {
        _parts.Spinner.SetActive(true);
        OutPacket.Create(PacketCode.TESSERACT_APPLY_ITEM_LIST).AddUInt32(_selectedId).Send();
    }

    void HandleItemList(InPacket packet)
    {
        if (!Takes(false))
            return;
        _parts.Spinner.SetActive(false);
        int count = packet.GetInt32();
        // With nothing to list the panel stays shut and only the pop-up shows.
        if (count <= 0)
        {
            ShowPopUp(NothingFitsText);
            return;
        }
        _parts.ItemListPanel.SetActive(true);
        _parts.ItemList.RemoveItems();
        var rows = new List<UIScrollViewItem>();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            var storage = (StorageType)packet.GetUInt8();
            byte slot = packet.GetUInt8();
            rows.Add(new TesseractApplyItemModel { StorageId = storage, SlotId = slot, Item = packet.GetItem() });
        }
        _parts.ItemList.AddItems(rows);
    }

    /// <summary>A row of the item list was tapped: [storage, uint8 slot].</summary>
    public void HandleApplyItem(object? value)
    {
        // The pattern needs the exact boxed types that UITesseractApplyItem raises: an int in
        // place of the byte would not match, and the tap would be ignored.
        if (value is not object[] { Length: 2 } args || args[0] is not StorageType storage || args[1] is not byte slot)
            return;
        _selectedStorageId = storage;
        _selectedSlotId = slot;
        Confirm(ChooseConfirmText, () =>
        {
            _parts.ItemListPanel.SetActive(false);
            SendSelectItem();
        });
    }

    /// <summary>
    /// Serves both a fresh choice from the list and the refresh after new requirements; the answer
    /// comes to HandleSelectedItem.
    /// </summary>
    void SendSelectItem()
    {
        _parts.Spinner.SetActive(true);
        OutPacket.Create(PacketCode.TESSERACT_APPLY_SELECT_ITEM).AddUInt32(_selectedId).AddUInt8((byte)_selectedStorageId).AddUInt8(_selectedSlotId).Send();
    }

    public void HandleCloseItemList()
    {
        _parts.ItemListPanel.SetActive(false);
        _parts.Spinner.SetActive(false);
    }

    /// <summary>
    /// Code 0 goes on to the two items, 1 says the item does not fit, and any other code leaves the
    /// slots as they were.
    /// </summary>
    void HandleSelectedItem(InPacket packet)
    {
        if (!Takes(false))
            return;
        _parts.Spinner.SetActive(false);
        byte result = packet.GetUInt8();
        if (result == 1)
            ShowPopUp(NotFitText);
        if (result != 0)
            return;
        _parts.CurrentSlot.Assign(packet.GetItem());
        var next = packet.GetItem();
        // Reads the upgrade attributes that follow the item in the packet, so it must come after
        // GetItem and before the slot gets the item.
        next.ParseUpgradeAttribute(_attributeGroup, packet);
        _parts.NextSlot.Assign(next);
        _parts.ChooseButton.SetActive(false);
        _parts.RemoveButton.SetActive(true);
        UpdateButtonState();
        ShowSlotItem(_parts.CurrentSlot);
    }

    /// <summary>
    /// Empties the choice on the client alone, without a request. With the storage at None, later
    /// requirements do not select the item again, and the empty slots disable the apply button.
    /// </summary>
    public void HandleClickRemove()
    {
        _selectedStorageId = StorageType.None;
        _parts.CurrentSlot.Unassign();
        _parts.NextSlot.Unassign();
        _parts.ItemNameText.SetTextAndClear(string.Empty);
        _parts.ItemToolTipText.SetTextAndClear(string.Empty);
        _parts.ChooseButton.SetActive(true);
        _parts.RemoveButton.SetActive(false);
        UpdateButtonState();
    }

    /// <summary>
    /// Also the click listener of both slots, so a tap switches the text between the current and
    /// the next item; an empty slot leaves the text alone.
    /// </summary>
    void ShowSlotItem(UIItemSlot slot)
    {
        if (slot.GetItem() is not { } item)
            return;
        _parts.ItemNameText.SetTextAndClear(slot.GetItemName());
        ItemToolTipManager.Build(_parts.ItemToolTipText, new ItemToolTipData(Item: item));
    }

    /// <summary>
    /// Asks once, then a second time with a checkbox if attributes of the group would be replaced.
    /// The slot is checked on accept, because it may be empty by then.
    /// </summary>
    public void HandleClickApply() => Confirm(ApplyConfirmText, () =>
    {
        if (_parts.CurrentSlot.GetItem() is not { } current)
            return;
        if (current.HasAttributes(_attributeGroup))
            Confirm(ReplaceConfirmText, Apply, PopUpData.PopUpType.CHECKBOX);
        else
            Apply();
    });

    void Apply()
    {
        _parts.Spinner.SetActive(true);
        OutPacket.Create(PacketCode.TESSERACT_APPLY).AddUInt32(_selectedId).AddUInt8((byte)_selectedStorageId).AddUInt8(_selectedSlotId)
            .AddBool(_parts.Apply.TalismanToggle.IsOn).Send();
    }

    /// <summary>
    /// Codes 0 and 1 open the result window, 2 to 4 show a pop-up, and any other code only hides
    /// the spinner.
    /// </summary>
    void HandleApplyResult(InPacket packet)
    {
        if (!Takes(false))
            return;
        _parts.Spinner.SetActive(false);
        switch (packet.GetUInt8())
        {
            case 0:
                // The result window is shared with the create tab, so items left from an earlier
                // create are taken out first.
                _parts.ResultPool.AddAll(_parts.ResultContent);
                ShowSuccess(true);
                // The answer finds the item still chosen and selects it again, which brings the
                // slots up to date.
                OutPacket.Create(PacketCode.TESSERACT_APPLY_REQUIREMENTS).AddUInt32(_selectedId).Send();
                break;
            case 1:
                _parts.ResultPool.AddAll(_parts.ResultContent);
                ShowSuccess(false);
                break;
            case 2:
                ShowPopUp(ApplyFailText);
                break;
            case 3:
                ShowPopUp(TalismanText);
                break;
            case 4:
                ShowPopUp(NotNowText);
                break;
        }
    }
}
