/*
 * Sends purchases, sales and withdrawals, and turns the server's answers into pop-ups and chat
 * lines. An answer starts with a result byte: results that need their own text or carry a further
 * value are handled in a switch, the others are looked up in a table of text ids, and a code found
 * in neither shows nothing. A sale also spans two methods, as SendSell marks the bag slot busy and
 * HandleSell frees it. The currency packet refills the list behind the price field and the filter.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Social;
using Client.UI;

namespace Client.Auction;

// The answers that come whether or not the window is open: purchases, sales, withdrawals, notices and currencies.
internal sealed partial class UIAuctionHouse
{
    /// <summary>
    /// Maps a result to a text id. Results 0, 1, 10 and 11 are missing because HandleBuy treats
    /// them itself; 3 and 4 share a text.
    /// </summary>
    static readonly Dictionary<byte, int> BuyErrors = new() { [2] = 323, [3] = 324, [4] = 324, [5] = 325, [6] = 326, [7] = 327, [8] = 328, [12] = 349 };
    static readonly Dictionary<byte, int> SellErrors = new()
    {
        [1] = 319, [2] = 1166, [3] = 1167, [4] = 1168, [5] = 586, [6] = 587, [7] = 587, [8] = 587, [9] = 1306, [11] = 1541, [13] = 2451,
    };
    /// <summary>
    /// Results outside this table, such as 0 and 1, bring no message.
    /// </summary>
    static readonly Dictionary<byte, int> CancelErrors = new() { [2] = 587, [3] = 1169, [4] = 1171, [5] = 1170, [6] = 349 };
    static readonly Dictionary<byte, int> Notifications = new() { [0] = 1176, [2] = 1173, [3] = 1172, [4] = 1174, [5] = 1175 };

    /// <summary>Buys a listing; the second field is always 0.</summary>
    public static void SendBuy(uint listingId) => OutPacket.Create(PacketCode.AUCTION_HOUSE_BUY).AddUInt32(listingId).AddInt64(0).Send();

    /// <summary>Withdraws an own listing (or collects what it fetched).</summary>
    public static void SendCancel(uint listingId) => OutPacket.Create(PacketCode.AUCTION_HOUSE_CANCEL).AddUInt32(listingId).Send();

    /// <summary>
    /// Text 2356 gets the colour as its first argument and the waiting time as its second.
    /// </summary>
    static string WaitText(long seconds) => TextFormat.Format(TextManager.GetText(2356),
        ItemColorType.GetColorString(ItemColorType.LOW_LEVEL), MyUtil.SecToString(seconds, true));

    void HandleBuy(InPacket packet)
    {
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0: UIPopUpManager.Show(Title, 1903); break;
            case 1: UIPopUpManager.Show(Title, 322); break;
            // Only results 10 and 11 have a value read after the byte: a 64-bit number of seconds
            // and a 32-bit number.
            case 10: UIPopUpManager.ShowError(WaitText(packet.GetInt64())); break;
            case 11: UIPopUpManager.ShowError(TextFormat.Format(TextManager.GetText(2484), packet.GetInt32())); break;
            default:
                if (BuyErrors.TryGetValue(result, out int text))
                    UIPopUpManager.ShowError(text);
                break;
        }
    }

    /// <summary>Puts the bag item up for sale; it stays marked busy until the answer.</summary>
    void SendSell(UIItemSlot slot, ushort currency, long price, byte duration)
    {
        _lastSoldItem = slot.GetItemCopy();
        // HandleSell reads no slot from the answer, so storage and slot are remembered here to
        // free the same one later. These fields hold one sale at a time.
        _sellStorageId = slot.slotGroup;
        _sellSlotId = slot.m_ID;
        StorageManager.SetBusy(_sellStorageId, _sellSlotId, true);
        OutPacket.Create(PacketCode.AUCTION_HOUSE_SELL).AddUInt8((byte)_sellSlotId).AddUInt16(currency).AddInt64(price).AddUInt8(duration).Send();
        SetSpinner(true);
    }

    void HandleSell(InPacket packet)
    {
        SetSpinner(false);
        // Done before the result is looked at, so a refused sale frees the slot as well. None
        // means there is no slot to free.
        if (_sellStorageId != StorageType.None)
            StorageManager.SetBusy(_sellStorageId, _sellSlotId, false);
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0:
                UIPopUpManager.Show(new PopUpData(Title,
                    TextFormat.Format(TextManager.GetText(1866), MyUtil.SecToString(packet.GetInt64(), false))));
                // The sale changed what the bag holds, so the list is filled again on the page the
                // player is on.
                FillInventoryList(_sell.InventoryItemListPage.CurrentPage);
                break;
            case 12:
                // The waiting notice has its own title, text 356, where a successful sale uses the
                // window's title.
                UIPopUpManager.Show(new PopUpData(356, WaitText(packet.GetInt64())));
                break;
            case 14: UIPopUpManager.ShowError(TextFormat.Format(TextManager.GetText(2485), packet.GetInt32())); break;
            case 15: UIPopUpManager.ShowError(TextFormat.Format(TextManager.GetText(2923), packet.GetInt32())); break;
            default:
                if (SellErrors.TryGetValue(result, out int text))
                    UIPopUpManager.ShowError(text);
                break;
        }
    }

    void HandleCancel(InPacket packet)
    {
        if (CancelErrors.TryGetValue(packet.GetUInt8(), out int text))
            UIPopUpManager.ShowError(text);
    }

    void HandleNotification(InPacket packet)
    {
        // An unknown code, 1 among them, is dropped without a message.
        if (!Notifications.TryGetValue(packet.GetUInt8(), out int id))
            return;
        string text = TextManager.GetText(id);
        ChatManager.AddEventMessage(text);
        // The same text also goes to the whisper chat, with the window's title in the sender's
        // place.
        ChatManager.AddMessage(ChatType.Whisper, TextManager.GetText(Title), text, ItemColorType.GetColor(ItemColorType.LEVEL));
    }

    /// <summary>The most currencies the price field and the filter offer.</summary>
    public const int MaxCurrencies = 32;

    void HandleCurrencyList(InPacket packet)
    {
        // The packet replaces the whole list, so a currency it leaves out is no longer offered.
        _currencyList.Clear();
        // No count is read from the packet; the number follows from the bytes left. An entry takes
        // 6, two for the id and four for the value, so 18 bytes make 3 entries, and no more than
        // 32 are taken.
        int count = packet.CountToEnd(6, MaxCurrencies);
        for (int i = 0; i < count; i++)
        {
            ushort id = packet.GetUInt16();
            _currencyList.Add(new CurrencyData(id, packet.GetInt32()));
        }
        RebuildCurrencyField();
        RebuildCurrencyFilter();
        // Comes after the filter is rebuilt, so the buttons reflect its new rows.
        UpdateFilterButtonState();
    }
}
