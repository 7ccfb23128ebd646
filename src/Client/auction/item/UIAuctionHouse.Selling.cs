/*
 * Runs the selling form: it lists the bag items that may be auctioned, takes one into the sell
 * slot, and checks currency, price and duration before a sale is sent. A click on a listed item or
 * the detail panel's event fills the slot through TakeIntoSellSlot, and UpdateSellButtonState then
 * decides what is enabled. HandleClickSell raises the confirmation, and its acceptance leads to
 * AcceptSale, which checks again and sends. The sell slot holds a copy together with the item's
 * place in the bag, so the inventory events use that place to keep the copy current or to empty
 * the slot.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine.UI;

namespace Client.Auction;

// The selling tab: the bag items that may be auctioned, the sell slot, currency, price, duration and fee.
internal sealed partial class UIAuctionHouse
{
    /// <summary>
    /// Seconds: 12, 24 and 48 hours. The position is the number SelectedDuration returns, so the
    /// order must match the time toggles and their labels.
    /// </summary>
    public static readonly long[] Durations = [43200, 86400, 172800];
    // The confirmation's box: ticking it agrees to the price and fee named above it.
    public const string SaleCheckbox = "I agree to this price and fee";
    /// <summary>
    /// Text ids: the first shows the fee of a chosen currency, the second the blank form with two
    /// zeros, the third the extra line that HandleClickInventorySlot adds.
    /// </summary>
    const int FeeText = 2517, StartFeeText = 1540, CountText = 1198;

    void CreateSelling()
    {
        for (int i = 0; i < _sell.InventorySlots.Length; i++)
        {
            var slot = _sell.InventorySlots[i];
            // Keyed by position from 0. FillInventoryList looks up positions 0 to 19, so there
            // must be at least INVENTORY_SLOT_AMOUNT slots or a full page would fail on a missing
            // key.
            _inventorySlots[i] = slot;
            slot.Unassign();
            slot.Slot.onLeftClick.AddListener(HandleClickInventorySlot);
        }
        _sell.InventoryItemListPage.onPageChanged.AddListener(FillInventoryList);
        _sell.InventorySlot.onRightClick.AddListener(HandleInventorySlotRightClick);
        // One handler serves both events, because it asks the slot whether it is assigned instead
        // of relying on which event came.
        _sell.InventorySlot.onAssign.AddListener(HandleInventorySlotModify);
        _sell.InventorySlot.onUnassign.AddListener(HandleInventorySlotModify);
        _sell.InventoryCurrencySelectField.onSelectElementEvent.AddListener(HandleCurrencyChosen);
        _sell.InventoryFinalInput.OnEndEdit.AddListener(HandleBuyInputChange);
        _sell.AuctionHouseSellEvent.OnEventRaised += HandleSellSlot;
        _search.InventoryListTab.OnValueChanged.AddListener(HandleInventoryTab);
        _sell.InventorySellCanvasGroup.SetState(false, true, 1f, 0.5f);
        WriteDurationLabels();
    }

    /// <summary>
    /// Mirrors CreateSelling; a listener added there needs its removal here, or it could still be
    /// called after the window is gone.
    /// </summary>
    void DestroySelling()
    {
        foreach (var slot in _sell.InventorySlots)
            slot.Slot.onLeftClick.RemoveListener(HandleClickInventorySlot);
        _sell.InventoryItemListPage.onPageChanged.RemoveListener(FillInventoryList);
        _sell.InventorySlot.onRightClick.RemoveListener(HandleInventorySlotRightClick);
        _sell.InventorySlot.onAssign.RemoveListener(HandleInventorySlotModify);
        _sell.InventorySlot.onUnassign.RemoveListener(HandleInventorySlotModify);
        _sell.InventoryCurrencySelectField.onSelectElementEvent.RemoveListener(HandleCurrencyChosen);
        _sell.InventoryFinalInput.OnEndEdit.RemoveListener(HandleBuyInputChange);
        _sell.AuctionHouseSellEvent.OnEventRaised -= HandleSellSlot;
        _search.InventoryListTab.OnValueChanged.RemoveListener(HandleInventoryTab);
    }

    void WriteDurationLabels()
    {
        // Stops at the shorter of the two arrays, so a label without a duration is left as it is.
        for (int i = 0; i < _sell.InventoryTimeLabels.Length && i < Durations.Length; i++)
            _sell.InventoryTimeLabels[i].SetTextAndClear(MyUtil.SecToString(Durations[i], false));
    }

    void RebuildCurrencyField()
    {
        var field = _sell.InventoryCurrencySelectField;
        // Taken before Clear, then restored by position. If index 3 was chosen and only 3
        // currencies remain, the choice falls back to -1, meaning none.
        int selected = field.SelectedIndex;
        field.Clear(true);
        foreach (var currency in _currencyList)
            field.AddElement<UISelectFieldItem>()?.SetData(currency.Id);
        field.SelectElement(selected < _currencyList.Count ? selected : -1, false);
        // The currency or its fee may have changed under the same index, so the fee text and the
        // button are worked out again.
        UpdateSellButtonState();
    }

    /// <summary>
    /// An index into _currencyList, or -1 when nothing is chosen. The field is filled in the order
    /// of that list, which keeps the two in step.
    /// </summary>
    public int SelectedCurrency => _sell.InventoryCurrencySelectField.SelectedIndex;

    /// <summary>
    /// Accepts plain digits only. Signs, spaces, separators, empty text and numbers beyond 64 bits
    /// all give 0, which the callers treat as no price: "1500" is 1500, but "1,500" and "-5" are 0.
    /// </summary>
    static long ReadPrice(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long value) ? value : 0;

    /// <summary>
    /// Coming to the tab starts a blank form. Leaving it, or a change while the window is closed,
    /// only closes the sort field.
    /// </summary>
    void HandleInventoryTab(bool on)
    {
        _search.SearchSelectField.SetState(false);
        if (!on || !_window.IsOpen)
            return;
        _search.EmptyListText.GameObject.SetActive(false);
        // Emptied before the list is filled: FillInventoryList marks the row whose bag slot
        // matches the sell slot, and a fresh form should have none marked.
        _sell.InventorySlot.Unassign();
        _sell.InventoryNameText.Reset();
        _sell.InventoryFinalInput.Text = "0";
        _sell.InventoryInputCanvasGroup.SetState(false, true, 1f, 0.5f);
        _sell.InventoryChargeText.SetTextAndClear(TextFormat.Format(TextManager.GetText(StartFeeText), 0, 0));
        _sell.InventoryCurrencySelectField.SelectElement(-1, false);
        _sell.InventorySellButtonCanvasGroup.SetState(false, true, 1f, 0.5f);
        FillInventoryList(1);
    }

    /// <summary>The bag's auctionable items, twenty to a page; an emptied last page falls back one.</summary>
    public void FillInventoryList(int page)
    {
        // Each pass fills the asked page from scratch, and a further pass runs only when that page
        // turns out empty. Since the page number drops each time and page 1 is accepted even when
        // empty, the loop ends.
        while (true)
        {
            foreach (var slot in _inventorySlots.Values)
                slot.Unassign();
            _sell.InventoryItemSelection.GameObject.SetActive(false);
            // total counts the auctionable items in the whole bag, placed only those put on this
            // page. The pager needs the first, the fallback below the second.
            int total = 0, placed = 0;
            var bag = InventoryManager.Instance.GetItems();
            if (bag is not null)
                foreach (var (slotId, item) in bag)
                {
                    if (!item.HasChainedId(ItemChainedFlag.AUCTION))
                        continue;
                    // Page 2 takes the items for which total is 20 to 39 at this point, that is
                    // the 21st to the 40th auctionable item.
                    if (total >= (page - 1) * INVENTORY_SLOT_AMOUNT && total < page * INVENTORY_SLOT_AMOUNT)
                    {
                        var listSlot = _inventorySlots[placed++];
                        // The row gets a copy, so it does not share the bag's own object.
                        listSlot.SetData(slotId, item.CreateCopy());
                        // Slots were reassigned above, so the mark is put back on the row that
                        // shows the item in the sell slot.
                        if (_sell.InventorySlot.IsAssigned() && _sell.InventorySlot.m_ID == slotId)
                            Select(listSlot);
                    }
                    total++;
                }
            // With 21 items page 2 holds one. Once that is sold, page 2 places nothing and page 1
            // is filled instead. A bag that is null also ends at page 1, with a total of 0.
            if (page >= 2 && placed == 0)
            {
                page--;
                continue;
            }
            _sell.InventoryItemListPage.SetPageData(page, total, INVENTORY_SLOT_AMOUNT);
            _sell.InventoryEmptyText.SetActive(total == 0);
            _sell.InventoryItemListCanvasGroup.SetState(total > 0, true, 1f, 0.5f);
            return;
        }
    }

    /// <summary>
    /// Walks over all rows, so the earlier one loses its mark in the same pass. The single marker
    /// is moved to the chosen row and put last among its siblings, to be drawn over them.
    /// </summary>
    void Select(UIAuctionHouseInventoryItem chosen)
    {
        foreach (var slot in _inventorySlots.Values)
            slot.SetSelected(ReferenceEquals(slot, chosen));
        var marker = _sell.InventoryItemSelection;
        marker.AnchoredPosition = chosen.GetPosition();
        marker.Transform.SetAsLastSibling();
        marker.GameObject.SetActive(true);
    }

    void HandleClickInventorySlot(UIItemSlot clicked)
    {
        // The click reports the inner item slot, so the row that owns it is found by reference. An
        // unknown or empty slot is ignored.
        var chosen = _inventorySlots.Values.FirstOrDefault(s => ReferenceEquals(s.Slot, clicked));
        if (chosen is null || clicked.GetItem() is not { } item)
            return;
        Select(chosen);
        TakeIntoSellSlot(clicked, item);
        StringBuilderManager.Clear();
        StringBuilderManager.Append(Item.GetItemNameWithColor(item));
        // Attributes and the extra line are optional. Each brings its own line break, so an item
        // without them gets its name alone.
        if (item.BuildAttributesPreview() is { Length: > 0 } attributes)
        {
            StringBuilderManager.AppendLine();
            StringBuilderManager.Append(attributes);
        }
        if (item.BuildTargetText(true, false) is { Length: > 0 } corner)
        {
            StringBuilderManager.AppendLine();
            StringBuilderManager.AppendFormat(CountText, corner);
        }
        _sell.InventoryNameText.SetTextAndClear(StringBuilderManager.ToString());
        UpdateSellButtonState();
    }

    /// <summary>
    /// Copies the item's place in the bag along with the item. The place is set before Assign, so
    /// handlers called by the assignment already see the new one; later inventory events are
    /// matched against m_ID.
    /// </summary>
    void TakeIntoSellSlot(UIItemSlot from, Item item)
    {
        var sellSlot = _sell.InventorySlot;
        sellSlot.m_SlotGroup = from.slotGroup;
        sellSlot.m_ID = from.m_ID;
        sellSlot.RealSlot = from.RealSlot;
        sellSlot.Assign(item.CreateCopy());
    }

    /// <summary>The detail panel's Sell: a bag item that is not waiting for an answer goes into the sell slot.</summary>
    void HandleSellSlot(UIItemSlot slot)
    {
        if (slot.slotGroup != StorageType.Inventory || slot.IsBusy || slot.GetItem() is not { } item)
            return;
        TakeIntoSellSlot(slot, item);
        _sell.InventoryNameText.SetTextAndClear(Item.GetItemNameWithColor(item));
        // The price and currency are kept when the item has the same id and durability as the last
        // one sold, so equal items can be put up in a row. For stackable items durability is the
        // amount: a stack of 10 after one of 20 starts blank.
        if (_lastSoldItem is null || _lastSoldItem.Id != item.Id || _lastSoldItem.Durability != item.Durability)
        {
            _sell.InventoryFinalInput.Text = "0";
            _sell.InventoryCurrencySelectField.SelectElement(-1, false);
        }
        UpdateSellButtonState();
    }

    /// <summary>
    /// Refilling the same page also hides the marker, as no row matches an empty sell slot.
    /// </summary>
    void HandleInventorySlotRightClick(UIItemSlot _)
    {
        _sell.InventorySlot.Unassign();
        FillInventoryList(_sell.InventoryItemListPage.CurrentPage);
    }

    void HandleInventorySlotModify(UIItemSlot slot) => _sell.InventorySellCanvasGroup.SetState(slot.IsAssigned(), true, 1f, 0.5f);

    void HandleCurrencyChosen(int _) => UpdateSellButtonState();

    /// <summary>
    /// Rewrites what was typed as the number it stands for: "007" becomes "7" and "12a" becomes
    /// "0". Empty text is left alone. The button can be updated before the rewrite because both
    /// texts parse to the same value.
    /// </summary>
    void HandleBuyInputChange(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        long value = Math.Max(0, ReadPrice(text));
        UpdateSellButtonState();
        _sell.InventoryFinalInput.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public bool IsSellEnabled => _sell.InventorySellButtonCanvasGroup.Interactable;

    /// <summary>
    /// Called after each change to the slot, price or currency, since nothing here updates itself.
    /// The price can be typed once a currency is chosen; selling needs a price above 0, a valid
    /// currency and an item. The fee text appears only when all of these hold and the fee is above
    /// 0.
    /// </summary>
    public void UpdateSellButtonState()
    {
        int i = SelectedCurrency;
        long p = ReadPrice(_sell.InventoryFinalInput.Text);
        _sell.InventoryInputCanvasGroup.SetState(i != -1, true, 1f, 0.5f);
        bool can = p > 0 && i >= 0 && i < _currencyList.Count && _sell.InventorySlot.IsAssigned();
        if (can && _currencyList[i].Charge > 0)
            _sell.InventoryChargeText.SetTextAndClear(TextFormat.Format(TextManager.GetText(FeeText), _currencyList[i].Charge));
        else
            _sell.InventoryChargeText.Reset();
        _sell.InventorySellButtonCanvasGroup.SetState(can, true, 1f, 0.5f);
    }

    /// <summary>
    /// The longest duration is tested first, and with neither of the longer toggles on the result
    /// is 0, the 12 hours.
    /// </summary>
    int SelectedDuration() => _sell.InventoryTimeToggles[2].IsOn ? 2 : _sell.InventoryTimeToggles[1].IsOn ? 1 : 0;

    /// <summary>The confirmation names the item, price and fee; its box must be ticked before the sale is sent.</summary>
    public void HandleClickSell()
    {
        var sellSlot = _sell.InventorySlot;
        int index = SelectedCurrency;
        // Stops on an empty slot, an item waiting for an answer, or an index outside the list. The
        // price is not checked here; AcceptSale refuses one of zero.
        if (sellSlot.GetItem() is not { } item || sellSlot.IsBusy || index < 0 || index >= _currencyList.Count)
            return;
        long price = ReadPrice(_sell.InventoryFinalInput.Text);
        var currency = _currencyList[index];
        // An item cannot be sold for itself, as when the goods are the very currency item chosen.
        if (item.Id == currency.Id)
        {
            UIPopUpManager.ShowError(2924);
            return;
        }
        _sell.InventoryCurrencySelectField.SetState(false);
        // Currency and duration are fixed now and carried into the acceptance, so changing those
        // controls while the pop-up is open does not alter them.
        byte duration = (byte)SelectedDuration();
        _popupEvent.RaiseEvent(new PopUpData(Title, ConfirmationText(item, price, currency))
        {
            TypePopUp = PopUpData.PopUpType.CHECKBOX,
            Checkbox = SaleCheckbox,
            Accept = 608,
            Cancel = 609,
            Source = Transform,
            OnAccept = () => AcceptSale(index, currency, duration),
        });
    }

    /// <summary>
    /// Chooses among four texts: with or without an amount, and with or without a fee. It uses no
    /// window state, only its arguments and the looked-up names and item data; an item without data
    /// counts as not stackable.
    /// </summary>
    public static string ConfirmationText(Item item, long price, CurrencyData currency)
    {
        string name = Item.GetItemNameWithColor(item);
        string currencyName = LanguageManager.GetText(LanguageFile.ItemName, currency.Id);
        bool stackable = DatabaseManager.GetItemInfo(item)?.IsStackable == true;
        // Overflow-safe: a fee is only shown once price times percent reaches 100.
        decimal a = (decimal)price * currency.Charge;
        // The fee is cut to whole units, so below 100 it is nothing. Price 33 at 3 percent gives
        // 99 and the plain text; price 50 gives 150, a fee of 1.
        if (a < 100 || currency.Charge <= 0)
            return stackable
                ? TextFormat.Format(TextManager.GetText(2574), name, item.Durability, price, currencyName)
                : TextFormat.Format(TextManager.GetText(2942), name, price, currencyName);
        // Price 1999 at 5 percent gives 9995, a fee of 99 after truncation and 1900 for the
        // seller. Price 1000 at 150 percent would give -500 and is raised to 0.
        long net = NetOfSale(price, a);
        return stackable
            ? TextFormat.Format(TextManager.GetText(2575), name, item.Durability, price, currencyName, currency.Charge, net, currencyName)
            : TextFormat.Format(TextManager.GetText(2943), name, price, currencyName, currency.Charge, net, currencyName);
    }

    /// <summary>What the seller receives: the price less the fee, never below nothing. A fee of more than
    /// 100 % would otherwise name a negative amount, and one on a large price a value past 64 bits.</summary>
    static long NetOfSale(long price, decimal priceTimesCharge) =>
        (long)Math.Clamp(price - decimal.Truncate(priceTimesCharge / 100), 0m, Math.Max(price, 0));

    /// <summary>
    /// Runs when the player accepts, which may be much later than the click, so the slot, the
    /// currency list and the price are checked again. An emptied or busy slot ends it silently.
    /// </summary>
    void AcceptSale(int index, CurrencyData chosen, byte duration)
    {
        var sellSlot = _sell.InventorySlot;
        if (!sellSlot.IsAssigned() || sellSlot.IsBusy)
            return;
        // The currency list may have been replaced by a shorter one while the pop-up was open.
        if (index >= _currencyList.Count)
        {
            UIPopUpManager.ShowError(610);
            return;
        }
        long price = ReadPrice(_sell.InventoryFinalInput.Text);
        if (price <= 0)
        {
            UIPopUpManager.ShowError(612);
            return;
        }
        SendSell(sellSlot, chosen.Id, price, duration);
    }

    void HandleInventoryUpdateItem(int slot, Item item) => SellSlotChanged(slot, item);

    void HandleInventoryRemoveItem(int slot)
    {
        // The row is cleared before SellSlotChanged runs, because that method checks whether any
        // row is still filled.
        foreach (var listSlot in _inventorySlots.Values)
            if (listSlot.SlotId == slot)
                listSlot.Unassign();
        SellSlotChanged(slot, null);
    }

    /// <summary>
    /// A null item means the bag slot was emptied. Only a change to the very bag slot from which
    /// the sell slot was filled touches the form; the button state is refreshed in either case.
    /// </summary>
    void SellSlotChanged(int slot, Item? item)
    {
        var sellSlot = _sell.InventorySlot;
        if (sellSlot.IsAssigned() && sellSlot.slotGroup == StorageType.Inventory && sellSlot.m_ID == slot)
        {
            if (item is not null)
            {
                // Assigned anew, because the slot holds a copy that does not follow the bag by
                // itself.
                sellSlot.Assign(item.CreateCopy());
                _sell.InventoryNameText.SetTextAndClear(Item.GetItemNameWithColor(item));
            }
            else
            {
                sellSlot.Unassign();
                _sell.InventoryNameText.Reset();
                _sell.InventoryItemSelection.GameObject.SetActive(false);
                // Price and currency are reset only when no listed row is left. Otherwise they
                // stay for the next item to be sold.
                if (_inventorySlots.Values.All(s => !s.Slot.IsAssigned()))
                {
                    _sell.InventoryFinalInput.Text = "0";
                    _sell.InventoryCurrencySelectField.SelectElement(-1, false);
                }
            }
        }
        UpdateSellButtonState();
    }

    /// <summary>
    /// Carries the bag item's waiting state over to the copy's slot, where HandleClickSell and
    /// AcceptSale refuse to go on while it is busy.
    /// </summary>
    void HandleInventoryItemBusy(int slot, bool busy)
    {
        if (_sell.InventorySlot.m_ID == slot && _sell.InventorySlot.IsAssigned())
            _sell.InventorySlot.SetBusy(busy, false);
    }

    void HandleInventoryItemPrice(int slot, long price)
    {
        // Written to the sell slot's own copy; an empty slot yields no item and is skipped.
        if (_sell.InventorySlot.m_ID == slot && _sell.InventorySlot.GetItem() is { } item)
            item.Price = price;
        UpdateSellButtonState();
    }
}
