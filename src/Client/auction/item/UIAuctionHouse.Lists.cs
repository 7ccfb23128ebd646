/*
 * Keeps the two listing views of the auction house, search results and own listings, in step with
 * tabs, pagers and the server. Opening the own listings or turning a page sends a request and the
 * answer comes back later, so each answer handler first checks that its tab is still showing. Both
 * answers then go through FillList, which replaces the whole list. Single listings leave through
 * HandleItemUpdate.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine.UI;

namespace Client.Auction;

// The search results and the own listings: tabs, pages, the lists' answers and removals.
internal sealed partial class UIAuctionHouse
{
    public const int EmptySearchText = 316, EmptySellText = 1847;

    static void ClearList(UIScrollRect list) => list.RemoveItems();

    void HandleSearchTab(bool on)
    {
        // The rest runs when the tab goes off as well, so no filter window or open field outlives
        // the switch.
        if (on)
            _search.EmptyListText.GameObject.SetActive(false);
        HideFilterWindows();
        _search.SearchSelectField.SetState(false);
    }

    void HandleSearchListTab(bool on)
    {
        if (!_window.IsOpen)
            return;
        _search.SearchSelectField.SetState(false);
        if (!on)
            return;
        _search.EmptyListText.GameObject.SetActive(false);
        // The own listings needn't be kept, as HandleSellListTab asks for page 1 again when their
        // tab opens.
        ClearList(_search.SellList);
    }

    void HandleSellListTab(bool on)
    {
        if (!_window.IsOpen)
            return;
        _search.SearchSelectField.SetState(false);
        if (!on)
            return;
        _search.SellListPage.SetPages(1, 0);
        _search.EmptyListText.GameObject.SetActive(false);
        // Emptied before the request, so no old rows stand there while the answer is on its way.
        ClearList(_search.SellList);
        SendSellListPage(1);
    }

    void HandleSearchPage(int page)
    {
        _search.SearchSelectField.SetState(false);
        SendSearchListPage(page);
    }

    void HandleSellPage(int page) => SendSellListPage(page);

    public void SendSellListPage(int page)
    {
        OutPacket.Create(PacketCode.AUCTION_HOUSE_SELL_LIST).AddInt32(page).Send();
        SetSpinner(true);
    }

    void HandleSearchList(InPacket packet)
    {
        SetSpinner(false);
        // Counted down before the checks, so an answer that is not shown still counts as arrived.
        // With two pages asked for, the first answer leaves 1 and is dropped, the second leaves 0
        // and is shown.
        _pagesInFlight = Math.Max(0, _pagesInFlight - 1);
        // Only the answer to the newest page asked for is shown (an older one would replace it a moment later).
        if (!_window.IsOpen || !_search.SearchListTab.IsOn || _pagesInFlight > 0 || _searchesInFlight > 0)
            return;
        FillList(packet, _search.SearchList, _search.SearchListPage, own: false, EmptySearchText);
    }

    void HandleSellList(InPacket packet)
    {
        SetSpinner(false);
        if (!_window.IsOpen || !_search.SellListTab.IsOn)
            return;
        FillList(packet, _search.SellList, _search.SellListPage, own: true, EmptySellText);
    }

    /// <summary>
    /// The own flag has to match the packet: search rows end with a seller's name and own rows
    /// don't, so a wrong flag would put the reads out of step from the first row on.
    /// </summary>
    void FillList(InPacket packet, UIScrollRect list, UIPage pager, bool own, int emptyText)
    {
        ClearList(list);
        int count = packet.GetUInt16();
        int current = packet.GetInt32(), pages = packet.GetInt32();
        // Read once, so the countdowns of all rows start from the same moment.
        double now = Runtime.Time.Time;
        var rows = new List<UIScrollViewItem>(count);
        for (int i = 0; i < count; i++)
            rows.Add(AuctionListing.Parse(packet, own, now));
        list.AddItems(rows);
        _search.EmptyListText.SetTextIDAndClear(emptyText);
        _search.EmptyListText.GameObject.SetActive(count == 0);
        // A page past the last (the list shrank meanwhile) shows as the last page.
        pages = Math.Max(0, pages);
        // The lower bound drops to 0 when there are no pages, because Math.Clamp throws if the
        // minimum exceeds the maximum. Page 7 of 5 becomes 5, page 0 of 5 becomes 1, and with 0
        // pages the result is 0.
        pager.SetPages(Math.Clamp(current, Math.Min(1, pages), pages), pages);
    }

    public AuctionListing? FindItemInSearchList(uint id) => SearchResults.FirstOrDefault(l => l.Id == id);

    public AuctionListing? FindItemInSellList(uint id) => OwnListings.FirstOrDefault(l => l.Id == id);

    /// <summary>A row was picked: it alone stays picked in its list.</summary>
    void HandleListingChosen(UIItemSlot slot)
    {
        if (slot.GetItem() is not { } item || slot.slotGroup is not (Data.StorageType.AuctionHouseBuy or Data.StorageType.AuctionHouseSell))
            return;
        var list = slot.slotGroup == Data.StorageType.AuctionHouseBuy ? _search.SearchList : _search.SellList;
        // Goes through the list's data instead of its visible rows, so a choice that has scrolled
        // out of view is cleared too.
        foreach (var listing in list.Data.OfType<AuctionListing>())
            if (listing.IsSelected && listing.Id != item.AuctionHouseId)
            {
                listing.IsSelected = false;
                list.UpdateHolder(listing);
            }
    }

    void HandleItemUpdate(InPacket packet)
    {
        if (!_window.IsOpen)
            return;
        byte kind = packet.GetUInt8();
        uint id = packet.GetUInt32();
        packet.GetInt64();
        // Kind 0 changes nothing here; any other kind takes the listing out of whichever list
        // holds it.
        if (kind == 0)
            return;
        Remove(_search.SearchList, FindItemInSearchList(id));
        Remove(_search.SellList, FindItemInSellList(id));
    }

    void Remove(UIScrollRect list, AuctionListing? listing)
    {
        if (listing is null)
            return;
        // Raised first, so listeners run while the listing is still in the list.
        _search.ItemRemoveEvent.RaiseEvent(listing.Id);
        list.RemoveItem(listing);
    }
}
