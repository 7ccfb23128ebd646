using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Shops;

/// <summary>
/// The quartermaster's sectioned shop on the server's side. A talk with him sends its contents
/// (430): two sections, ten potions in the first (two pages) priced in dram, and two blades in the
/// second priced in shards (one more than a character starts with). A purchase (431) puts one good in
/// the first free bag slot; a refund (432) takes back a bag item flagged as lent by an NPC and pays
/// the currency and amount the item states. Purchase results: 0 done, 1 too little currency, 2 bag
/// full, 3 no such good, 4 not at his shop. Refund results: 0 done, 1 no item there, 3 not an item
/// he takes back, 4 not at his shop.
/// </summary>
public sealed class Quartermaster
{
    public const byte Done = 0, TooLittle = 1, BagFull = 2, NoSuchGood = 3, NotAtShop = 4;
    public const byte NoItem = 1, NotReturnable = 3;

    public static IReadOnlyList<(byte Id, string Text)> Sections { get; } = [(1, "Potions"), (2, "Blades")];

    /// <summary>(section, slot, item, currency, price).</summary>
    public static IReadOnlyList<(byte Section, byte Slot, Func<Item> Make, ushort Currency, long Price)> Goods { get; } =
    [
        .. Enumerable.Range(0, 10).Select(i => ((byte)1, (byte)i, (Func<Item>)(() => Stack(Potion, i + 1)), Dram, 100L * (i + 1))),
        (2, 0, () => Wearable(Item.Get(0, 0), 0, 5), Shard, 30),
        (2, 1, () => Wearable(Broadsword, 0, 11), Shard, 500),
        // A good of a section the shop does not list: the client drops it.
        (9, 0, () => Stack(Potion, 1), Dram, 1),
    ];

    readonly SandboxWorld _world;

    internal Quartermaster(SandboxWorld world)
    {
        _world = world;
        world.Travel.Talked += HandleTalk;
        world.Handle(PacketCode.VENDOR_EXTENSION_PURCHASE, Purchase);
        world.Handle(PacketCode.VENDOR_EXTENSION_REFUND, Refund);
    }

    bool AtShop(WorldSession session) =>
        _world.Travel.Talks.LastOrDefault(t => t.Session == session) is { Session: not null } talk
        && _world.Travel.NpcWindows.TryGetValue(talk.Npc, out var window) && window == TownPeople.SectionedShopWindow;

    void HandleTalk(WorldSession session, uint npc)
    {
        if (!_world.Travel.NpcWindows.TryGetValue(npc, out var window) || window != TownPeople.SectionedShopWindow)
            return;
        var packet = OutPacket.Create(PacketCode.VENDOR_EXTENSION_OPEN).AddUInt8((byte)Sections.Count);
        foreach (var (id, text) in Sections)
            packet.AddUInt8(id).AddString(text);
        packet.AddInt32(Goods.Count);
        foreach (var (section, slot, make, currency, price) in Goods)
            ItemWriter.Write(packet.AddUInt8(section).AddUInt8(slot), make()).AddUInt16(currency).AddInt64(price);
        session.Send(packet);
    }

    void Purchase(WorldSession session, InPacket request)
    {
        byte section = request.GetUInt8(), slot = request.GetUInt8();
        var good = Goods.FirstOrDefault(g => g.Section == section && g.Slot == slot && Sections.Any(s => s.Id == section));
        byte result = session.Character is not { } c || _world.Items.Of(c) is not { } items || !AtShop(session) ? NotAtShop
            : good.Make is null ? NoSuchGood
            : MerchantGoods.Give(session, items, good.Make(), good.Price, good.Currency) switch
            {
                MerchantGoods.Done => Done,
                MerchantGoods.BagFull => BagFull,
                _ => TooLittle,
            };
        session.Send(OutPacket.Create(PacketCode.VENDOR_EXTENSION_PURCHASE).AddUInt8(result));
    }

    void Refund(WorldSession session, InPacket request)
    {
        byte slot = request.GetUInt8();
        byte result = NotAtShop;
        if (session.Character is { } c && _world.Items.Of(c) is { } items && AtShop(session))
        {
            var bag = items[Inventory];
            result = !bag.TryGetValue(slot, out var item) ? NoItem
                : !item!.HasChainedId(ItemChainedFlag.RETURN_NPC) ? NotReturnable
                : Done;
            if (result == Done)
            {
                bag.Remove(slot);
                session.Send(ItemPackets.Remove(Inventory, slot));
                session.Send(ItemSales.Pay(items, item!.VendorExtensionPrice, item.VendorExtensionCurrency));
            }
        }
        session.Send(OutPacket.Create(PacketCode.VENDOR_EXTENSION_REFUND).AddUInt8(slot).AddUInt8(result));
    }
}
