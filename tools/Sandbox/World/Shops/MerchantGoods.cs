using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Shops;

/// <summary>
/// Merchant Orla's shop on the server's side. A talk with her sends her goods (opcode 42); a good is
/// bought one piece at a time for its dram price into the first free bag slot (43). What a character
/// sells her goes on its buy-back list, newest first, at most <see cref="BuybackSize"/> items, and can
/// be bought back for what it fetched (190, 191). Results: 0 done; a buy answers 1 for too little
/// dram, 2 for a full bag, 3 for a good she does not sell, 4 when the character is not at her shop; a
/// buy-back answers 1 for too little dram, 2 for a full bag, 3 for an item no longer on the list.
/// </summary>
public sealed class MerchantGoods
{
    public const byte Done = 0;
    public const byte TooLittleDram = 1;
    public const byte BagFull = 2;
    public const byte NotSold = 3;
    public const byte NotAtShop = 4;
    public const byte BuybackGone = 3;
    public const int BuybackSize = 10;

    /// <summary>The goods: (merchant slot, item, dram price).</summary>
    public static IReadOnlyList<(byte Slot, Func<Item> Make, long Price)> Goods { get; } =
    [
        (0, () => Stack(Potion, 1), 200),
        (1, () => Wearable(Item.Get(0, 0), 0, 1), 1_500),
        (2, () => Stack(Item.Get(2, 0), 1), 2_500),
        (3, () => Wearable(Broadsword, 0, 9), 90_000_000),
    ];

    readonly SandboxWorld _world;
    readonly Dictionary<uint, List<(byte Slot, Item Item, long Price)>> _buyback = [];
    byte _nextSlot;

    internal MerchantGoods(SandboxWorld world)
    {
        _world = world;
        world.Travel.Talked += HandleTalk;
        world.Sales.ItemSold += Remember;
        world.Handle(PacketCode.NPC_ITEM_BUY, Buy);
        world.Handle(PacketCode.ITEM_RECOVERY_LIST, (session, _) => session.Send(BuybackList(session)));
        world.Handle(PacketCode.ITEM_RECOVERY_GET, Buyback);
    }

    /// <summary>The items a character may buy back, newest first (read it on the tick).</summary>
    public IReadOnlyList<(byte Slot, Item Item, long Price)> BuybackOf(uint character) =>
        _buyback.TryGetValue(character, out var list) ? list.ToArray() : [];

    CharacterItems? Of(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    bool AtShop(WorldSession session) =>
        _world.Travel.Talks.LastOrDefault(t => t.Session == session) is { Session: not null } talk
        && _world.Travel.NpcWindows.TryGetValue(talk.Npc, out var window) && window == TownPeople.ShopWindow;

    void HandleTalk(WorldSession session, uint npc)
    {
        if (_world.Travel.NpcWindows.TryGetValue(npc, out var window) && window == TownPeople.ShopWindow)
            session.Send(GoodsList());
    }

    static OutPacket GoodsList()
    {
        var packet = OutPacket.Create(PacketCode.NPC_ITEM_LIST).AddUInt8(0).AddUInt8((byte)Goods.Count);
        foreach (var (slot, make, price) in Goods)
            ItemWriter.Write(packet.AddUInt8(slot).AddUInt16(Dram).AddInt64(price), make());
        return packet;
    }

    void Remember(WorldSession session, Item item, long price)
    {
        if (session.Character is not { } character)
            return;
        if (!_buyback.TryGetValue(character.Id, out var list))
            _buyback[character.Id] = list = [];
        list.Insert(0, (_nextSlot++, item, price));
        if (list.Count > BuybackSize)
            list.RemoveAt(list.Count - 1);
    }

    OutPacket BuybackList(WorldSession session)
    {
        var list = session.Character is { } c ? BuybackOf(c.Id) : [];
        var packet = OutPacket.Create(PacketCode.ITEM_RECOVERY_LIST).AddUInt8((byte)list.Count);
        foreach (var (slot, item, price) in list)
            ItemWriter.Write(packet.AddUInt8(slot).AddUInt16(Dram).AddInt64(price), item);
        return packet;
    }

    void Buy(WorldSession session, InPacket request)
    {
        byte slot = request.GetUInt8();
        request.GetInt32();
        var good = Goods.FirstOrDefault(g => g.Slot == slot);
        byte result = Of(session) is not { } items || !AtShop(session) ? NotAtShop
            : good.Make is null ? NotSold
            : Give(session, items, good.Make(), good.Price);
        session.Send(OutPacket.Create(PacketCode.NPC_ITEM_BUY).AddUInt8(result));
    }

    void Buyback(WorldSession session, InPacket request)
    {
        byte slot = request.GetUInt8();
        byte result = BuybackGone;
        if (Of(session) is { } items && session.Character is { } character && _buyback.TryGetValue(character.Id, out var list)
            && list.FindIndex(b => b.Slot == slot) is var at and >= 0)
        {
            result = Give(session, items, list[at].Item, list[at].Price);
            if (result == Done)
                list.RemoveAt(at);
        }
        session.Send(OutPacket.Create(PacketCode.ITEM_RECOVERY_GET).AddUInt8(result).AddUInt8(slot));
    }

    /// <summary>Puts the item in the first free bag slot for its price: <see cref="Done"/>, or why not.</summary>
    internal static byte Give(WorldSession session, CharacterItems items, Item item, long price, ushort currency = 0)
    {
        currency = currency == 0 ? Dram : currency;
        var bag = items[Inventory];
        int free = Enumerable.Range(0, items.Capacity(Inventory)).FirstOrDefault(s => !bag.ContainsKey(s), -1);
        if (items.Currencies.FirstOrDefault(c => c.Id == currency).Amount < price)
            return TooLittleDram;
        if (free == -1)
            return BagFull;
        bag[free] = item;
        session.Send(ItemSales.Pay(items, -price, currency));
        session.Send(ItemPackets.Update(Inventory, free, item));
        return Done;
    }
}
