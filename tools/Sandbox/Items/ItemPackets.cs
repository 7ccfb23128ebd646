/*
 * Builds the packets that tell a client about its storages, currencies and pages. Nothing here
 * sends a packet or changes an item: callers pass the result to the session after they have
 * changed their own data. Packets that carry an item write the storage and slot first and then let
 * ItemWriter append the whole item record to the same packet.
 */
using Client.Data;
using Client.Net;

namespace Sandbox.Items;

/// <summary>The storage packets the server sends about a character's items.</summary>
public static class ItemPackets
{
    /// <summary>
    /// Slots are written in ascending order, each followed by its item record. No item count
    /// precedes them.
    /// </summary>
    public static OutPacket Contents(byte storage, SortedDictionary<int, Item> items)
    {
        var packet = OutPacket.Create(PacketCode.STORAGE_ITEMS).AddUInt8(storage);
        foreach (var (slot, item) in items)
            ItemWriter.Write(packet.AddUInt8((byte)slot), item);
        return packet;
    }

    /// <summary>
    /// Slots are ints in memory but one byte in the packet, so they must lie between 0 and 255.
    /// </summary>
    public static OutPacket Update(byte storage, int slot, Item item) =>
        ItemWriter.Write(OutPacket.Create(PacketCode.STORAGE_ITEM_UPDATE).AddUInt8(storage).AddUInt8((byte)slot), item);

    public static OutPacket Remove(byte storage, int slot) =>
        OutPacket.Create(PacketCode.STORAGE_ITEM_REMOVE).AddUInt8(storage).AddUInt8((byte)slot);

    public static OutPacket Move(byte result, byte source, byte sourceSlot, byte target, byte targetSlot) =>
        OutPacket.Create(PacketCode.STORAGE_ITEM_MOVE).AddUInt8(result).AddUInt8(source).AddUInt8(sourceSlot).AddUInt8(target).AddUInt8(targetSlot);

    public static OutPacket Expansions(byte storage, byte pages) =>
        OutPacket.Create(PacketCode.STORAGE_EXPANSIONS).AddUInt8(storage).AddUInt8(pages);

    public static OutPacket CurrencyList(IReadOnlyList<(ushort Id, long Amount, long Max)> currencies)
    {
        // The count is one byte, which limits the list to 255 currencies.
        var packet = OutPacket.Create(PacketCode.CURRENCY_LIST).AddUInt8((byte)currencies.Count);
        foreach (var (id, amount, max) in currencies)
            packet.AddUInt16(id).AddInt64(amount).AddInt64(max);
        return packet;
    }

    public static OutPacket WarehouseMoney(long money) => OutPacket.Create(PacketCode.WAREHOUSE_MONEY).AddInt64(money);

    /// <summary>Everything a character owns, in the order the server sends it once the world scene is ready.</summary>
    public static IEnumerable<OutPacket> All(CharacterItems items)
    {
        // The packets are built one by one as the caller enumerates, so the collections must not
        // change until the sequence has been read to its end. Pages go out before the contents of
        // the storages.
        foreach (var (storage, pages) in items.Expansions)
            yield return Expansions(storage, pages);
        foreach (var (storage, contents) in items.Storages)
            yield return Contents(storage, contents);
        yield return CurrencyList(items.Currencies);
        yield return WarehouseMoney(items.WarehouseMoney);
        yield return items.AutoPlay.Write();
    }
}
