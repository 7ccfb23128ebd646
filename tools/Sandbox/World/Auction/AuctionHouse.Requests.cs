/*
 * Answers the auction window's requests against the shared _listings. Opening puts the session in
 * _open, which Buy and Sell require; Cancel and the list pages do not check it. Search only stores
 * the criteria for the session, and SearchPage then applies them afresh to the current listings
 * for the page asked for. A listing sold for a character stays in the list as Sold until its owner
 * cancels it, which is how the price is collected.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Shops;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Auction;

// The requests of the auction house window, and what the server answers.
public sealed partial class AuctionHouse
{
    /// <summary>
    /// Called without ids it still writes an empty set, which keeps the fields after it in their
    /// place.
    /// </summary>
    static void Flags(OutPacket packet, params uint[] ids)
    {
        var flags = new ChainedFlags();
        foreach (var id in ids)
            flags.Add(id);
        flags.Write(packet);
    }

    void OpenClose(WorldSession session, InPacket request)
    {
        bool closing = request.GetUInt8() == 1;
        bool wantsConfiguration = request.GetBool();
        if (closing)
        {
            // Closing gets no answer, and the session's stored search is kept.
            _open.Remove(session);
            return;
        }
        _open.Add(session);
        var currencies = OutPacket.Create(PacketCode.AUCTION_HOUSE_CURRENCY_LIST);
        foreach (var (id, fee, _) in AuctionSamples.Currencies)
            currencies.AddUInt16(id).AddInt32(fee);
        session.Send(currencies);
        var answer = OutPacket.Create(PacketCode.AUCTION_HOUSE_OPEN_CLOSE).AddUInt8(Done).AddBool(wantsConfiguration);
        if (wantsConfiguration)
        {
            // These fields carry no names or tags, so their order and widths are the format; a
            // change here must be matched by the reader.
            answer.AddBool(true).AddUInt8(0).AddUInt8(15).AddUInt8(0).AddUInt8(15);
            answer.AddBool(true).AddUInt8(0).AddUInt8(7).AddUInt8(0).AddUInt8(7);
            answer.AddBool(false);
            // Goods may repeat an id, so duplicates are dropped before the count is written; count
            // and ids must come from the same list.
            var allowed = AuctionSamples.Goods.Select(g => g.Id).Distinct().ToList();
            answer.AddInt32(allowed.Count);
            foreach (var id in allowed)
                answer.AddUInt16(id);
            answer.AddUInt8((byte)AuctionSamples.Kinds.Count);
            foreach (var (id, text, _) in AuctionSamples.Kinds)
                answer.AddUInt8(id).AddInt32(text).AddBool(false);
            Flags(answer);
            Flags(answer);
            answer.AddInt32(0);
            answer.AddUInt8(0);
            // PvP, durations, harmony and excellent shown; no quality filter.
            Flags(answer, 0, 1, 2, 3);
            Flags(answer);
        }
        session.Send(answer);
    }

    void Search(WorldSession session, InPacket request)
    {
        // Stored before the answer may be dropped, so a lost answer still leaves the new search in
        // force for SearchPage.
        _searches[session] = AuctionSearch.Read(request);
        // The first test keeps the counter from going below zero, the second uses up one loss: set
        // to 2, two answers are dropped and the third is sent.
        if (SearchAnswersToLose > 0 && SearchAnswersToLose-- > 0)
            return;
        session.Send(OutPacket.Create(PacketCode.AUCTION_HOUSE_SEARCH).AddUInt8(Done));
    }

    /// <summary>A page past the last is answered with the last one.</summary>
    static (int Page, int Pages, List<AuctionListing> Rows) Cut(List<AuctionListing> all, int page)
    {
        // Rounds up: with a PageSize of 10, 21 rows would give 30 / 10 = 3 pages. An empty list
        // gives 0 pages but page 1, so the Skip below never gets a negative count.
        int pages = (all.Count + PageSize - 1) / PageSize;
        page = Math.Clamp(page, 1, Math.Max(1, pages));
        return (page, pages, all.Skip((page - 1) * PageSize).Take(PageSize).ToList());
    }

    void SearchPage(WorldSession session, InPacket request)
    {
        var search = _searches.GetValueOrDefault(session) ?? new AuctionSearch();
        // Filtered on each request, so rows can shift between pages as listings sell. A session
        // that never searched gets a default search, and a character's own listings are left out.
        var all = search.Order(_listings.Where(l => l.State == AuctionListing.OnSale && l.Owner != session.Character?.Id && search.Matches(l))).ToList();
        var (page, pages, rows) = Cut(all, request.GetInt32());
        if (PageAnswersToLose > 0 && PageAnswersToLose-- > 0)
            return;
        var answer = OutPacket.Create(PacketCode.AUCTION_HOUSE_SEARCH_LIST_NEW).AddUInt16((ushort)rows.Count).AddInt32(page).AddInt32(pages);
        foreach (var listing in rows)
            Row(answer, listing).AddString(listing.Seller);
        session.Send(answer);
    }

    void SellPage(WorldSession session, InPacket request)
    {
        // Owner 0 marks a listing that belongs to no character. There is no filter on state, so
        // sold listings show up here for their owner to collect.
        var mine = _listings.Where(l => l.Owner != 0 && l.Owner == session.Character?.Id).OrderBy(l => l.Id).ToList();
        var (page, pages, rows) = Cut(mine, request.GetInt32());
        var answer = OutPacket.Create(PacketCode.AUCTION_HOUSE_SELL_LIST).AddUInt16((ushort)rows.Count).AddInt32(page).AddInt32(pages);
        foreach (var listing in rows)
            Row(answer, listing);
        session.Send(answer);
    }

    /// <summary>
    /// Shared by both lists and returns the packet so that SearchPage can append the seller's name;
    /// a field added here changes both formats.
    /// </summary>
    OutPacket Row(OutPacket packet, AuctionListing listing) =>
        ItemWriter.Write(packet.AddUInt32(listing.Id), listing.Item).AddUInt16(listing.Currency).AddInt64(listing.Price)
            .AddInt64(Seconds(listing)).AddUInt8(listing.State);

    void Buy(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        request.GetInt64();
        var listing = Find(id);
        // The first failing check decides the result. Give stands last because it carries out the
        // purchase, so it must run only when the others have passed. It gets a copy of the item,
        // since a sold listing keeps its own for the seller's page.
        byte result = Items(session) is not { } items || !_open.Contains(session) ? NotOpen
            : listing is null || listing.State != AuctionListing.OnSale ? AlreadySold
            : listing.Owner == session.Character!.Id ? OwnListing
            : MerchantGoods.Give(session, items, listing.Item.CreateCopy(), listing.Price, listing.Currency) switch
            {
                MerchantGoods.Done => Done,
                MerchantGoods.BagFull => BagFull,
                _ => TooLittle,
            };
        session.Send(OutPacket.Create(PacketCode.AUCTION_HOUSE_BUY).AddUInt8(result));
        if (result == Done)
        {
            listing!.State = AuctionListing.Sold;
            // With no owner to collect the price, the listing goes at once; otherwise it waits as
            // Sold for Cancel.
            if (listing.Owner == 0)
                _listings.Remove(listing);
            Broadcast(Update(1, listing.Id));
        }
    }

    void Sell(WorldSession session, InPacket request)
    {
        byte slot = request.GetUInt8();
        ushort currency = request.GetUInt16();
        long price = request.GetInt64();
        byte duration = request.GetUInt8();
        // A currency that is not in the list leaves the default entry, whose Id of 0 is refused
        // below as SaleBadCurrency.
        var accepted = AuctionSamples.Currencies.FirstOrDefault(c => c.Id == currency);
        var items = Items(session);
        Item? item = null;
        // The order matters: the currency is checked before its Limit is used, and the item is
        // fetched by the same test that refuses an empty slot. A price equal to the limit is
        // accepted.
        var result = items is null || !_open.Contains(session) ? NotOpen
            : !items[Inventory].TryGetValue(slot, out item) || !item.HasChainedId(ItemChainedFlag.AUCTION) ? SaleNotAuctionable
            : accepted.Id == 0 ? SaleBadCurrency
            : price <= 0 || duration > 2 ? SaleBadPrice
            : price > accepted.Limit ? SaleOverLimit
            : Done;
        var answer = OutPacket.Create(PacketCode.AUCTION_HOUSE_SELL).AddUInt8(result);
        // The limit travels as 32 bits, so a larger one is capped instead of wrapping round.
        if (result == SaleOverLimit)
            answer.AddInt32((int)Math.Min(int.MaxValue, accepted.Limit));
        if (result == Done)
        {
            // 12, 24 or 48 hours in seconds; durations above 2 were refused above, so the last
            // case means 2.
            long seconds = duration switch { 0 => 43200, 1 => 86400, _ => 172800 };
            // The item leaves the bag as it enters the listing, so it is never in both.
            items![Inventory].Remove(slot);
            session.Send(ItemPackets.Remove(Inventory, slot));
            _listings.Add(new AuctionListing
            {
                Id = _nextId++, Item = item!, Currency = currency, Price = price, Seller = session.Character!.Name, Owner = session.Character.Id,
                Listed = _world.Tick, Ends = _world.Tick + seconds * SandboxWorld.TicksPerSecond, Fee = accepted.Fee,
            });
            answer.AddInt64(seconds);
        }
        session.Send(answer);
    }

    /// <summary>Withdraws an own listing: on sale or expired, the item comes back; sold, the price less the fee is paid.</summary>
    void Cancel(WorldSession session, InPacket request)
    {
        var listing = Find(request.GetUInt32());
        byte result = Done;
        if (Items(session) is not { } items || listing is null || listing.Owner != session.Character?.Id)
            result = CancelNotYours;
        else if (listing.State == AuctionListing.Sold)
        {
            // Taking the listing out along with the payment keeps a repeated cancel from paying
            // twice. No bag space is needed here.
            _listings.Remove(listing);
            session.Send(ItemSales.Pay(items, listing.Net, listing.Currency));
        }
        else
        {
            var bag = items[Inventory];
            // The default is -1 because 0 is a valid slot; with a full bag the listing stays
            // untouched and can be cancelled later.
            int free = Enumerable.Range(0, items.Capacity(Inventory)).FirstOrDefault(s => !bag.ContainsKey(s), -1);
            if (free < 0)
                result = CancelBagFull;
            else
            {
                _listings.Remove(listing);
                bag[free] = listing.Item;
                session.Send(ItemPackets.Update(Inventory, free, listing.Item));
            }
        }
        session.Send(OutPacket.Create(PacketCode.AUCTION_HOUSE_CANCEL).AddUInt8(result));
        // Sent to this session only, whereas Buy broadcasts its update.
        if (result == Done)
            session.Send(Update(1, listing!.Id));
    }
}
