using Client.Core;
using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Client.Tests.Data.Items;

/// <summary>Builds item packets the way the server writes them and reads them back.</summary>
internal static class ItemPackets
{
    public static InPacket Body(Action<OutPacket> write)
    {
        var packet = OutPacket.Create(1);
        write(packet);
        return new InPacket(1, packet.Body.ToArray());
    }

    public static InPacket Bytes(params byte[] body) => new(1, body);

    /// <summary>Writes the item with the server's writer and reads it with the client's reader.</summary>
    public static Item RoundTrip(Item item, out InPacket packet)
    {
        packet = Body(p => ItemWriter.Write(p, item));
        return packet.GetItem();
    }

    public static Item RoundTrip(Item item) => RoundTrip(item, out _);

    public static Item WithFlags(ushort id, params uint[] flags)
    {
        var item = new Item(id);
        foreach (var flag in flags) item.Flags.Add(flag);
        return item;
    }

    /// <summary>The option tail with nothing set: five graded-option counts, the two option-id counts,
    /// the mastery bonus and the element.</summary>
    public static readonly byte[] EmptyTail = [0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>An item record whose option map names key 4 twice (first with 1, then with 2): what a
    /// broken server writes, read as the record with its first value.</summary>
    public static OutPacket ItemRepeatingAnOption(this OutPacket packet, ushort id) =>
        packet.AddUInt16(id).AddUInt16(0).Flags(ItemChainedFlag.ADDITIONAL_OPTION)
            .AddUInt8(1).AddUInt8(2).AddUInt8(4).AddUInt16(1).AddUInt8(4).AddUInt16(2).AddArray(EmptyTail);

    public static OutPacket Flags(this OutPacket packet, params uint[] ids)
    {
        var flags = new ChainedFlags();
        foreach (var id in ids) flags.Add(id);
        flags.Write(packet);
        return packet;
    }
}
