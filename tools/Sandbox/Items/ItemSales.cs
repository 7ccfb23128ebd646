using Client.Data;
using Client.Net;
using Sandbox.World;
using Sandbox.World.Sim;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.Items;

/// <summary>
/// What the server takes dram for or pays dram for: an item sold from the bag to a merchant, and a
/// page bought for the bag, the warehouse or the companion storage. Documented rules: a sale needs
/// the character's last NPC talk to have been with a merchant and pays the item's price (100 per
/// level step, per piece of a stack); a page costs <see cref="PagePrice"/> and there are at most
/// <see cref="MaxPages"/> beyond the first.
/// </summary>
public sealed class ItemSales
{
    public const byte Sold = 0;
    public const byte SaleRefused = 1;
    public const byte Bought = 1;
    public const byte NotEnoughMoney = 2;
    public const byte NoMorePages = 3;
    public const long PagePrice = 50_000;
    public const int MaxPages = 5;

    readonly SandboxWorld _world;

    internal ItemSales(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.NPC_ITEM_SELL, Sell);
        world.Handle(PacketCode.PURCHASE_EXPANSION, Purchase);
    }

    /// <summary>A bag item was sold (on the tick): who sold it, the item and what it fetched.</summary>
    public event Action<WorldSession, Item, long>? ItemSold;

    /// <summary>What a piece of the item fetches.</summary>
    public static long PriceOf(Item item) => 100L * (item.Level + 1) * (item.HasChainedId(ItemChainedFlag.STACK) ? Math.Max(item.Durability, 1) : 1);

    CharacterItems? Of(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    bool AtMerchant(WorldSession session) =>
        _world.Travel.Talks.LastOrDefault(t => t.Session == session) is { Session: not null } talk
        && _world.Travel.NpcWindows.TryGetValue(talk.Npc, out var window) && window == TownPeople.ShopWindow;

    void Sell(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        if (Of(session) is not { } items) return;
        byte result = SaleRefused;
        if (storage == Inventory && AtMerchant(session) && items[Inventory].Remove(slot, out var item))
        {
            result = Sold;
            session.Send(ItemPackets.Remove(Inventory, slot));
            session.Send(Pay(items, PriceOf(item)));
            ItemSold?.Invoke(session, item, PriceOf(item));
        }
        session.Send(OutPacket.Create(PacketCode.NPC_ITEM_SELL).AddUInt8(storage).AddUInt8(slot).AddUInt8(result));
    }

    void Purchase(WorldSession session, InPacket request)
    {
        byte kind = request.GetUInt8();
        if (Of(session) is not { } items || kind is not (Inventory or Warehouse or Vorn)) return;
        byte result = items.Expansions[kind] >= MaxPages ? NoMorePages : Dram(items) < PagePrice ? NotEnoughMoney : Bought;
        if (result == Bought)
        {
            items.Expansions[kind]++;
            session.Send(Pay(items, -PagePrice));
            session.Send(ItemPackets.Expansions(kind, items.Expansions[kind]));
        }
        session.Send(OutPacket.Create(PacketCode.PURCHASE_EXPANSION).AddUInt8(kind).AddUInt8(result));
    }

    static long Dram(CharacterItems items) => items.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount;

    // The dram (or another currency) changes by the amount, and the client hears the new amount.
    internal static OutPacket Pay(CharacterItems items, long amount, ushort currency = 0)
    {
        currency = currency == 0 ? CharacterItems.Dram : currency;
        int at = items.Currencies.FindIndex(c => c.Id == currency);
        if (at < 0)
        {
            items.Currencies.Add((currency, 0, 0));
            at = items.Currencies.Count - 1;
        }
        var (id, held, max) = items.Currencies[at];
        items.Currencies[at] = (id, held + amount, max);
        return OutPacket.Create(PacketCode.CURRENCY_UPDATE).AddUInt16(id).AddInt64(held + amount).AddInt64(max);
    }
}
