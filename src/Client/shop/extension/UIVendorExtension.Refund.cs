/*
 * Handles the server's purchase and refund answers and keeps the refund tab in step with the bag.
 * Opening the tab counts the refundable bag items and draws page 1; a refund request then marks
 * its slot busy until the answer frees it. Purchases and refunds share _inProcess and the spinner,
 * which both answers clear. _refundItems maps bag slots to the rows on the current page, so bag
 * changes can find the row to drop.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;

namespace Client.Shop;

/// <summary>The sectioned vendor's answers and its refund tab, which follows the bag.</summary>
internal sealed partial class UIVendorExtension
{
    const int Title = 1901;
    /// <summary>
    /// Indexed by the result byte, 0 to 4, where 0 is success; higher results show no pop-up.
    /// </summary>
    static readonly int[] PurchaseResults = [1903, 1904, 1905, 1906, 1907];
    /// <summary>
    /// Keyed by result because the codes have a gap: 2 has no text, so it raises no pop-up.
    /// </summary>
    static readonly Dictionary<byte, int> RefundResults = new() { [0] = 1915, [1] = 1912, [3] = 1913, [4] = 1907 };

    static bool Refundable(Item item) => item.HasChainedId(ItemChainedFlag.RETURN_NPC);

    /// <summary>
    /// Pairs of bag slot and item, filtered anew from the bag at each enumeration.
    /// </summary>
    static IEnumerable<KeyValuePair<int, Item>> RefundableItems() =>
        InventoryManager.Instance.GetItems().Where(i => Refundable(i.Value));

    /// <summary>VENDOR_EXTENSION_PURCHASE answer: {result}; a purchase redraws the page, as what the player can pay changed.</summary>
    public void HandlePurchase(InPacket packet)
    {
        // The wait ends before the result is checked, so an unknown result can't block the next
        // request.
        _parts.Spinner.SetActive(false);
        _inProcess = false;
        byte result = packet.GetUInt8();
        if (result >= PurchaseResults.Length)
            return;
        _parts.PopUpEvent.RaiseEvent(new PopUpData(Title, PurchaseResults[result]));
        if (result == 0)
            HandlePageChanged(_parts.GoodsPager.CurrentPage);
    }

    /// <summary>VENDOR_EXTENSION_REFUND answer: {bag slot, result}; the slot is free again whatever the result.</summary>
    public void HandleRefund(InPacket packet)
    {
        byte slot = packet.GetUInt8();
        byte result = packet.GetUInt8();
        _parts.Spinner.SetActive(false);
        _inProcess = false;
        StorageManager.SetBusy(StorageType.Inventory, slot, false);
        // The selection is dropped only if it is still the refunded slot; the player may have
        // picked another row meanwhile.
        if (result == 0 && _refundSlotId == slot)
            _refundSlotId = -1;
        if (RefundResults.TryGetValue(result, out int text))
            _parts.PopUpEvent.RaiseEvent(new PopUpData(Title, text));
    }

    void HandleRefundValueChanged(bool on)
    {
        if (!on)
            return;
        // No bag slot is -1, so no row starts selected when the tab opens.
        _refundSlotId = -1;
        _refundItems.Clear();
        int count = RefundableItems().Count();
        if (count > 0)
        {
            _parts.RefundPager.SetPages(1, UIPage.PageCount(count, REFUND_ITEMS_PER_PAGE));
            HandleRefundPageChanged(1);
            return;
        }
        _parts.RefundPool.AddAll(_parts.Refunds);
        _parts.RefundEmpty.SetActive(true);
        _parts.RefundPager.SetPages(0, 0);
    }

    void HandleRefundPageChanged(int page)
    {
        _refundItems.Clear();
        _parts.RefundPool.AddAll(_parts.Refunds);
        int k = 0;
        foreach (var (slot, item) in RefundableItems())
        {
            k++;
            // Rounds k, counted from 1, up to its page. With 8 items a page, item 8 gives 15 / 8 =
            // 1 and item 9 gives 16 / 8 = 2.
            if ((k + REFUND_ITEMS_PER_PAGE - 1) / REFUND_ITEMS_PER_PAGE != page)
                continue;
            if (_parts.RefundPool.Get<UIVendorExtensionRefundItem>(_parts.Refunds) is not { } row)
                break;
            row.SetData(slot, item.CreateCopy());
            // Restores the selection when the player pages back to the selected item.
            row.SetOn(slot == _refundSlotId);
            _refundItems[slot] = row;
        }
        _parts.RefundEmpty.SetActive(_refundItems.Count == 0);
    }

    void HandleRefundItemSelect(int slot) => _refundSlotId = slot;

    void HandleItemRefund(UIItemSlot slot)
    {
        // One request at a time: a second click is ignored until an answer clears _inProcess.
        if (!_parts.Window.IsOpen || _inProcess)
            return;
        _inProcess = true;
        _parts.Spinner.SetActive(true);
        StorageManager.SetBusy(StorageType.Inventory, slot.RealSlot, true);
        OutPacket.Create(PacketCode.VENDOR_EXTENSION_REFUND).AddUInt8((byte)slot.RealSlot).Send();
    }

    bool FollowsBag => _parts.Window.IsOpen && _parts.RefundTab.IsOn;

    /// <summary>
    /// An item that changed but can still be refunded keeps its row; one that lost the flag leaves
    /// the list.
    /// </summary>
    void HandleInventoryItemUpdate(int slot, Item item)
    {
        if (FollowsBag && !Refundable(item))
            ForgetRow(slot);
    }

    void HandleInventoryItemRemove(int slot)
    {
        if (FollowsBag)
            ForgetRow(slot);
    }

    /// <summary>
    /// Does nothing for a slot without a row on the current page; otherwise the row returns to the
    /// pool, and the empty notice appears once the last one is gone.
    /// </summary>
    void ForgetRow(int slot)
    {
        if (!_refundItems.Remove(slot, out var row))
            return;
        _parts.RefundPool.Add(row);
        _parts.RefundEmpty.SetActive(_refundItems.Count == 0);
    }
}
