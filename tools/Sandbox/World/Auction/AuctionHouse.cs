using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Shops;
using Sandbox.World.Sim;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Auction;

/// <summary>
/// The item auction house on the server's side, kept by Auctioneer Vask by the town square (his talk
/// opens it). It starts with <see cref="SeedCount"/> listings of the stand-ins in three currencies;
/// some end within minutes, and every <see cref="StandInBuySeconds"/> seconds a stand-in buys one
/// (an own listing among them when there is one), so lists change while the player watches.
/// Everything moves by packets: a purchase takes the price and puts the item in the bag, a sale
/// takes the item out of the bag into a listing, and withdrawing gives it back (or, once sold, pays
/// the price less the currency's fee).
/// </summary>
public sealed partial class AuctionHouse
{
    public const ushort Creature = 537;
    public const ushort Window = 6;
    public const int SeedCount = 300;
    public const int PageSize = 20;
    public const int StandInBuySeconds = 20;

    // Sale results and purchase results the sample server gives.
    public const byte Done = 0, AlreadySold = 1, TooLittle = 2, BagFull = 3, OwnListing = 5, NotOpen = 7;
    public const byte SaleNotAuctionable = 2, SaleBadPrice = 3, SaleBadCurrency = 4, SaleBusy = 9, SaleOverLimit = 14;
    public const byte CancelNotYours = 3, CancelBagFull = 4;

    readonly SandboxWorld _world;
    readonly Random _random;
    readonly List<AuctionListing> _listings = [];
    readonly HashSet<WorldSession> _open = [];
    readonly Dictionary<WorldSession, AuctionSearch> _searches = [];
    uint _nextId = 1;

    internal AuctionHouse(SandboxWorld world)
    {
        _world = world;
        _random = new Random(world.Seed * 7919 + 59);
        Auctioneer = world.Population.Stand(-10, 3, static (index, x, z) => new SimNpc(index, 0, Creature, x, z, 270f, [TownPeople.GreetingDialog]) { Window = Window });
        world.Travel.NpcWindows[Auctioneer.Index] = Window;
        for (int i = 0; i < SeedCount; i++)
            _listings.Add(StandInListing(i));
        Characters = new CharacterMarket(world);
        world.Ticked += Tick;
        world.Handle(PacketCode.AUCTION_HOUSE_OPEN_CLOSE, OpenClose);
        world.Handle(PacketCode.AUCTION_HOUSE_SEARCH, Search);
        world.Handle(PacketCode.AUCTION_HOUSE_SEARCH_LIST, SearchPage);
        world.Handle(PacketCode.AUCTION_HOUSE_BUY, Buy);
        world.Handle(PacketCode.AUCTION_HOUSE_SELL, Sell);
        world.Handle(PacketCode.AUCTION_HOUSE_CANCEL, Cancel);
        world.Handle(PacketCode.AUCTION_HOUSE_SELL_LIST, SellPage);
    }

    public SimNpc Auctioneer { get; }

    /// <summary>The character auction house the auctioneer also keeps.</summary>
    public CharacterMarket Characters { get; }

    /// <summary>Whether the stand-ins buy and listings run out by themselves (tests switch it off to count exactly).</summary>
    public bool Lively { get; set; } = true;

    /// <summary>How many of the next search (and search-page) requests go unanswered, as a reply lost to a cut link.</summary>
    public int SearchAnswersToLose { get; set; }
    public int PageAnswersToLose { get; set; }

    /// <summary>The listings as they stand (read it on the tick, through the world's Between).</summary>
    public IReadOnlyList<AuctionListing> Listings => _listings;

    public AuctionListing? Find(uint id) => _listings.FirstOrDefault(l => l.Id == id);

    AuctionListing StandInListing(int n)
    {
        var (id, slot) = AuctionSamples.Goods[_random.Next(AuctionSamples.Goods.Count)];
        byte level = (byte)_random.Next(0, 14);
        var currency = AuctionSamples.Currencies[n % AuctionSamples.Currencies.Count];
        long price = currency.Id == Shard ? _random.Next(1, 60) : currency.Id == AuctionSamples.Ruby ? _random.Next(5, 900) : _random.Next(1, 400) * 250L;
        // Every tenth listing ends within a few minutes, so a watcher sees listings go.
        long seconds = n % 10 == 3 ? 30 + _random.Next(0, 240) : 3600 * _random.Next(1, 48) + _random.Next(0, 3600);
        return new AuctionListing
        {
            Id = _nextId++, Item = AuctionSamples.Make(id, slot, level), Currency = currency.Id, Price = price,
            Seller = AuctionSamples.Sellers[_random.Next(AuctionSamples.Sellers.Length)], Listed = _world.Tick,
            Ends = _world.Tick + seconds * SandboxWorld.TicksPerSecond, Fee = currency.Fee,
        };
    }

    /// <summary>Puts a stand-in's listing up at once (tests use it to set a scene).</summary>
    public AuctionListing AddStandInListing(Item item, ushort currency, long price, long seconds = 86400)
    {
        var listing = new AuctionListing
        {
            Id = _nextId++, Item = item, Currency = currency, Price = price, Seller = AuctionSamples.Sellers[0], Listed = _world.Tick,
            Ends = _world.Tick + seconds * SandboxWorld.TicksPerSecond, Fee = AuctionSamples.Currencies.First(c => c.Id == currency).Fee,
        };
        _listings.Add(listing);
        return listing;
    }

    /// <summary>Another player buys a listing: it leaves every list at once.</summary>
    public void SellToStandIn(AuctionListing listing)
    {
        if (listing.Owner != 0)
        {
            listing.State = AuctionListing.Sold;
            if (_world.Sessions.FirstOrDefault(s => s.Character?.Id == listing.Owner) is { } seller)
                seller.Send(OutPacket.Create(PacketCode.AUCTION_HOUSE_NOTIFICATION).AddUInt8(2));
        }
        else
            _listings.Remove(listing);
        Broadcast(Update(1, listing.Id));
    }

    void Tick(long tick)
    {
        if (!Lively || tick % SandboxWorld.TicksPerSecond != 0)
            return;
        foreach (var listing in _listings.Where(l => l.State == AuctionListing.OnSale && l.Ends <= tick).ToList())
        {
            if (listing.Owner == 0)
                _listings.Remove(listing);
            else
                listing.State = AuctionListing.Expired;
            Broadcast(Update(2, listing.Id));
        }
        if (tick > 0 && tick % (StandInBuySeconds * SandboxWorld.TicksPerSecond) == 0)
        {
            var own = _listings.FirstOrDefault(l => l.Owner != 0 && l.State == AuctionListing.OnSale && tick - l.Listed >= 60 * SandboxWorld.TicksPerSecond);
            var pick = own ?? (_listings.Count(l => l.Owner == 0) is > 0 and var n ? _listings.Where(l => l.Owner == 0).ElementAt(_random.Next(n)) : null);
            if (pick is not null)
                SellToStandIn(pick);
            // The market refills: a new stand-in listing for each one gone.
            if (_listings.Count(l => l.Owner == 0) < SeedCount)
                _listings.Add(StandInListing(_random.Next(SeedCount)));
        }
    }

    static OutPacket Update(byte kind, uint id) => OutPacket.Create(PacketCode.AUCTION_HOUSE_UPDATE).AddUInt8(kind).AddUInt32(id).AddInt64(0);

    void Broadcast(OutPacket packet)
    {
        foreach (var session in _open.ToList())
            session.Send(packet);
    }

    CharacterItems? Items(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    long Seconds(AuctionListing listing) => Math.Max(0, (listing.Ends - _world.Tick) / SandboxWorld.TicksPerSecond);
}
