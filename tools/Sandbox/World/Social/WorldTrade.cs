using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Social;

/// <summary>
/// Trades between a character and a stand-in. Asked for a trade, a stand-in opens it and offers
/// some dram; each item the character puts in (a storage move into the trade storage, allowed only
/// while a trade is open) raises his offer. When the character accepts, he accepts too (or, when
/// <see cref="ChangeOnAccept"/> is set, changes his offer once instead, clearing both acceptances),
/// and the exchange runs: the offered items leave the trade storage and the stand-in's come into
/// the bag, the dram moves, all by the item packets. Cancelling puts the offer back into the bag.
/// </summary>
public sealed class WorldTrade
{
    public const long OpeningOffer = 1_000;
    public const long PerItem = 4_000;

    public const byte ReasonCancelled = 1, ReasonNoRoom = 3, ReasonDone = 6;
    const byte MoneyOwn = 0, MoneyPartner = 1, MoneyRefused = 2;
    const byte OwnCleared = 0, BothCleared = 2, OwnSet = 3, PartnerSet = 4;
    const byte RequestBusy = 5, RequestNotFound = 9;

    readonly SandboxWorld _world;
    readonly Dictionary<WorldSession, SandboxTrade> _open = [];
    readonly Dictionary<uint, StandInGoods> _goods = [];

    internal WorldTrade(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.TRADE_REQUEST, HandleRequest);
        world.Handle(PacketCode.TRADE_ANSWER, HandleAnswer);
        world.Handle(PacketCode.TRADE_MONEY_SET, HandleMoney);
        world.Handle(PacketCode.TRADE_PROCESS, HandleProcess);
        world.WorldSceneLoaded += session => End(session, null);
        var allowed = world.Items.MoveAllowed;
        world.Items.MoveAllowed = (session, source, target) =>
            allowed(session, source, target) && ((source != Trade && target != Trade) || _open.ContainsKey(session));
        world.Items.Moved += HandleMoved;
        world.WorldSceneLoaded += session =>
        {
            if (OfferDelaySeconds is { } delay)
                _offers[session] = _world.Tick + delay * SandboxWorld.TicksPerSecond;
        };
        world.Ticked += Tick;
    }

    /// <summary>How long after arrival a stand-in asks for a trade, when the Sandbox runs for a player.</summary>
    public const int ArrivalOfferSeconds = 40;

    /// <summary>Seconds after a world entry before a stand-in asks the character for a trade; null for none.</summary>
    public int? OfferDelaySeconds { get; set; }

    readonly Dictionary<WorldSession, long> _offers = [];

    void Tick(long tick)
    {
        foreach (var (session, due) in _offers.ToList())
        {
            if (due > tick)
                continue;
            _offers.Remove(session);
            if (session.IsOpen && session.Character is not null && !_open.ContainsKey(session)
                && _world.Population.StandIns.FirstOrDefault(s => s.Name == "Brenna") is { } standIn)
                Ask(session, standIn);
        }
    }

    /// <summary>The stand-in changes his offer once at the character's first acceptance instead of accepting.</summary>
    public bool ChangeOnAccept { get; set; }

    /// <summary>The trade a session has open (read it on the tick).</summary>
    public SandboxTrade? TradeOf(WorldSession session) => _open.GetValueOrDefault(session);

    /// <summary>What a stand-in carries for trading.</summary>
    public StandInGoods GoodsOf(SimStandIn standIn) => _goods.TryGetValue(standIn.Index, out var goods) ? goods
        : _goods[standIn.Index] = StandInGoods.Starting();

    CharacterItems? Of(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    /// <summary>A stand-in asks the character for a trade; the character's answer (101) opens it.</summary>
    public void Ask(WorldSession session, SimStandIn standIn, int seconds = 30)
    {
        _asked[session] = standIn;
        session.Send(OutPacket.Create(PacketCode.TRADE_ANSWER).AddUInt8(0).AddUInt32(standIn.Index).AddString(standIn.Name).AddInt32(seconds));
    }

    readonly Dictionary<WorldSession, SimStandIn> _asked = [];

    void HandleRequest(WorldSession session, InPacket packet)
    {
        uint index = packet.GetUInt32();
        if (_world.Population.Find(index) is not SimStandIn standIn)
            session.Send(OutPacket.Create(PacketCode.TRADE_REQUEST).AddUInt8(RequestNotFound));
        else if (_open.ContainsKey(session))
            session.Send(OutPacket.Create(PacketCode.TRADE_REQUEST).AddUInt8(RequestBusy));
        else
            Open(session, standIn);
    }

    void HandleAnswer(WorldSession session, InPacket packet)
    {
        bool yes = packet.GetUInt8() == 1;
        if (_asked.Remove(session, out var standIn) && yes && !_open.ContainsKey(session))
            Open(session, standIn);
    }

    void Open(WorldSession session, SimStandIn standIn)
    {
        var trade = new SandboxTrade(standIn) { PartnerDram = OpeningOffer };
        _open[session] = trade;
        session.Send(OutPacket.Create(PacketCode.TRADE_OPEN).AddString(standIn.Name));
        session.Send(Money(MoneyPartner, trade.PartnerDram));
    }

    static OutPacket Money(byte kind, long amount) => OutPacket.Create(PacketCode.TRADE_MONEY_SET).AddUInt8(kind).AddInt64(amount);

    static OutPacket Process(byte state) => OutPacket.Create(PacketCode.TRADE_PROCESS).AddUInt8(state);

    // Any change of an offer clears both acceptances.
    static void Changed(WorldSession session, SandboxTrade trade)
    {
        if (!trade.OwnAccepted && !trade.PartnerAccepted)
            return;
        trade.OwnAccepted = trade.PartnerAccepted = false;
        session.Send(Process(BothCleared));
    }

    void HandleMoved(WorldSession session, CharacterItems items, byte source, int sourceSlot, byte target, int targetSlot)
    {
        if ((source != Trade && target != Trade) || !_open.TryGetValue(session, out var trade))
            return;
        Changed(session, trade);
        trade.PartnerDram = OpeningOffer + PerItem * items[Trade].Count;
        session.Send(Money(MoneyPartner, trade.PartnerDram));
    }

    void HandleMoney(WorldSession session, InPacket packet)
    {
        long amount = packet.GetInt64();
        if (!_open.TryGetValue(session, out var trade) || Of(session) is not { } items)
            return;
        if (amount < 0 || amount > Carried(items))
        {
            session.Send(Money(MoneyRefused, amount));
            return;
        }
        Changed(session, trade);
        trade.OwnDram = amount;
        session.Send(Money(MoneyOwn, amount));
    }

    static long Carried(CharacterItems items) => items.Currencies.FirstOrDefault(c => c.Id == Dram).Amount;

    void HandleProcess(WorldSession session, InPacket packet)
    {
        byte state = packet.GetUInt8();
        if (!_open.TryGetValue(session, out var trade))
            return;
        switch (state)
        {
            case 0:
                End(session, ReasonCancelled);
                break;
            case 2:
                trade.OwnAccepted = false;
                session.Send(Process(OwnCleared));
                break;
            case 1 when !trade.OwnAccepted:
                trade.OwnAccepted = true;
                session.Send(Process(OwnSet));
                StandInAnswers(session, trade);
                break;
        }
    }

    void StandInAnswers(WorldSession session, SandboxTrade trade)
    {
        var goods = GoodsOf(trade.Partner);
        if (ChangeOnAccept && !trade.Changed && goods.Bag.Count > 0)
        {
            trade.Changed = true;
            trade.OwnAccepted = false;
            var (slot, item) = goods.Bag.First();
            trade.PartnerItems[0] = (slot, item);
            session.Send(Process(BothCleared));
            session.Send(ItemWriter.Write(OutPacket.Create(PacketCode.TRADE_ITEM_ADD).AddUInt8(0), item));
            return;
        }
        trade.PartnerAccepted = true;
        session.Send(Process(PartnerSet));
        Exchange(session, trade);
    }

    // Both accepted: the offers change hands, or the trade ends when the bag has no room or the dram is short.
    void Exchange(WorldSession session, SandboxTrade trade)
    {
        if (Of(session) is not { } items)
            return;
        var goods = GoodsOf(trade.Partner);
        var bag = items[Inventory];
        var free = Enumerable.Range(0, items.Capacity(Inventory)).Where(s => !bag.ContainsKey(s)).Take(trade.PartnerItems.Count).ToList();
        if (free.Count < trade.PartnerItems.Count || trade.OwnDram > Carried(items) || trade.PartnerDram > goods.Dram)
        {
            End(session, ReasonNoRoom);
            return;
        }
        foreach (var (slot, item) in items[Trade].ToList())
        {
            items[Trade].Remove(slot);
            goods.Bag[goods.Bag.Count == 0 ? 0 : goods.Bag.Keys.Max() + 1] = item;
            session.Send(ItemPackets.Remove(Trade, slot));
        }
        int next = 0;
        foreach (var (goodsSlot, item) in trade.PartnerItems.Values)
        {
            goods.Bag.Remove(goodsSlot);
            bag[free[next]] = item;
            session.Send(ItemPackets.Update(Inventory, free[next++], item));
        }
        goods.Dram += trade.OwnDram - trade.PartnerDram;
        if (trade.PartnerDram != trade.OwnDram)
            session.Send(ItemSales.Pay(items, trade.PartnerDram - trade.OwnDram));
        _open.Remove(session);
        trade.Done = true;
        session.Send(OutPacket.Create(PacketCode.TRADE_CLOSE).AddUInt8(ReasonDone));
    }

    /// <summary>Ends an open trade: the offered items go back into the bag (where there is room; else they stay offered for the next one).</summary>
    void End(WorldSession session, byte? reason)
    {
        if (!_open.Remove(session, out _) || Of(session) is not { } items)
            return;
        var bag = items[Inventory];
        foreach (var (slot, item) in items[Trade].ToList())
        {
            int free = Enumerable.Range(0, items.Capacity(Inventory)).FirstOrDefault(s => !bag.ContainsKey(s), -1);
            if (free < 0)
                break;
            items[Trade].Remove(slot);
            bag[free] = item;
            session.Send(ItemPackets.Remove(Trade, slot));
            session.Send(ItemPackets.Update(Inventory, free, item));
        }
        if (reason is { } why)
            session.Send(OutPacket.Create(PacketCode.TRADE_CLOSE).AddUInt8(why));
    }
}

/// <summary>One open trade on the server's side: the stand-in, both dram offers, his items (offer slot → his bag slot and item) and the acceptances.</summary>
public sealed class SandboxTrade(SimStandIn partner)
{
    public SimStandIn Partner { get; } = partner;
    public long OwnDram { get; set; }
    public long PartnerDram { get; set; }
    public SortedDictionary<int, (int Slot, Item Item)> PartnerItems { get; } = [];
    public bool OwnAccepted { get; set; }
    public bool PartnerAccepted { get; set; }
    public bool Changed { get; set; }
    public bool Done { get; set; }
}

/// <summary>What a stand-in carries for trading: a few items and his dram.</summary>
public sealed class StandInGoods
{
    public SortedDictionary<int, Item> Bag { get; } = [];
    public long Dram { get; set; }

    public static StandInGoods Starting()
    {
        var goods = new StandInGoods { Dram = 500_000 };
        goods.Bag[0] = Wearable(Broadsword, 0, 5);
        return goods;
    }
}
