/*
 * Holds one player's auction filter and sort choice and applies them to listings. Read fills it
 * from the request, Matches decides on one listing at a time, and Order arranges the ones that
 * pass. The filters combine, so a listing is dropped at the first one it fails. An empty list or
 * flag set lets everything through.
 */
using Client.Core;
using Client.Net;

namespace Sandbox.World.Auction;

/// <summary>A search as the client sent it; what the result pages are cut from.</summary>
public sealed class AuctionSearch
{
    public byte LevelLow, LevelHigh = 255, OptionLow, OptionHigh = 255, SocketLow, SocketHigh = 255;
    public ChainedFlags Options = new(), Kinds = new(), Elements = new(), Qualities = new();
    public List<ushort> Items = [];
    public List<ushort> Currencies = [];
    public int Sort;

    public static AuctionSearch Read(InPacket p)
    {
        // Initialisers run in the order written, so these six reads must stay in the packet's byte
        // order.
        var s = new AuctionSearch
        {
            LevelLow = p.GetUInt8(), LevelHigh = p.GetUInt8(), OptionLow = p.GetUInt8(), OptionHigh = p.GetUInt8(),
            SocketLow = p.GetUInt8(), SocketHigh = p.GetUInt8(),
        };
        s.Options = p.GetChainedFlags();
        s.Kinds = p.GetChainedFlags();
        s.Elements = p.GetChainedFlags();
        int n = p.GetInt32();
        // A count of zero or less reads nothing, and the loop also ends once the packet runs out.
        for (int i = 0; i < n && !p.IsEmpty && i < 1000; i++)
            s.Items.Add(p.GetUInt16());
        int c = p.GetUInt8();
        for (int i = 0; i < c; i++)
            s.Currencies.Add(p.GetUInt16());
        s.Sort = p.GetInt32();
        s.Qualities = p.GetChainedFlags();
        return s;
    }

    public bool Matches(AuctionListing listing)
    {
        var item = listing.Item;
        if (item.Level < LevelLow || item.Level > LevelHigh)
            return false;
        if (Items.Count > 0 && !Items.Contains(item.Id))
            return false;
        if (Currencies.Count > 0 && !Currencies.Contains(listing.Currency))
            return false;
        // Dividing the id by 512 gives the item group: 3585 is group 7, which kind 5 covers.
        if (!Kinds.IsEmpty && !AuctionSamples.Kinds.Any(k => Kinds.HasId(k.Id) && k.Groups.Contains((byte)(item.Id / 512))))
            return false;
        if (Options.HasId(1) && item.Excellent == 0)
            return false;
        return true;
    }

    /// <summary>Sort entries: price up, price down, newest, ending soonest, level down, by listing number.</summary>
    public IEnumerable<AuctionListing> Order(IEnumerable<AuctionListing> listings) => Sort switch
    {
        0 => listings.OrderBy(l => l.Price).ThenBy(l => l.Id),
        1 => listings.OrderByDescending(l => l.Price).ThenBy(l => l.Id),
        2 => listings.OrderByDescending(l => l.Listed).ThenByDescending(l => l.Id),
        3 => listings.OrderBy(l => l.Ends).ThenBy(l => l.Id),
        4 => listings.OrderByDescending(l => l.Item.Level).ThenBy(l => l.Id),
        _ => listings.OrderBy(l => l.Id),
    };
}
