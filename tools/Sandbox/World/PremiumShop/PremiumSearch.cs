using Client.Net;
using static Sandbox.World.PremiumShop.PremiumPackets;

namespace Sandbox.World.PremiumShop;

/// <summary>
/// The shop's item search: the items a player may search for (every item a package stands for or
/// holds, each once), and the answer to a search, one page of the packages that hold the item.
/// </summary>
internal static class PremiumSearch
{
    static ushort[] ItemsOf(PremiumPackage p) => [p.DisplayItem, .. p.Products.Select(product => product.Make().Id)];

    /// <summary>IN_GAME_SHOP_FILTER_ITEM_LIST: {n, n × item id}.</summary>
    public static OutPacket ItemList()
    {
        var items = PremiumCatalogue.Packages.SelectMany(ItemsOf).Distinct().ToList();
        var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_FILTER_ITEM_LIST).AddInt32(items.Count);
        foreach (var id in items) packet.AddUInt16(id);
        return packet;
    }

    /// <summary>The list reply to IN_GAME_SHOP_FILTER_ITEM {item id}: the first page of packages holding it.</summary>
    public static OutPacket Find(InPacket request, PremiumAccount account, TimeSpan now)
    {
        ushort item = request.GetUInt16();
        var found = PremiumCatalogue.Packages.Where(p => ItemsOf(p).Contains(item)).Take(SandboxPremiumShop.PageSize).ToList();
        var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_LIST).AddUInt8(0).AddUInt8(0).AddUInt16((ushort)found.Count).AddInt32(1).AddInt32(1);
        foreach (var p in found) Package(packet, p, account, now);
        return packet;
    }
}
