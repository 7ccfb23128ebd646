using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;

namespace Sandbox.World.Loot;

/// <summary>The ground item packets as the game server writes them.</summary>
public static class LootPackets
{
    /// <summary>The kind byte of opcode 28 for a ground item.</summary>
    public const byte ItemKind = 1;

    public const byte Taken = 0, TooFar = 2, NotYours = 3, NoRoom = 4;

    public static OutPacket Enter(GroundItem item) =>
        ItemWriter.Write(OutPacket.Create(PacketCode.VIEWPORT_ITEM).AddUInt32(item.Index).AddFloat(item.X).AddFloat(item.Z)
            .AddUInt8(item.Fresh ? (byte)1 : (byte)0), item.Item).AddUInt8(item.Effects);

    public static OutPacket Remove(uint index) => ViewportPackets.Remove(index, ItemKind);

    public static OutPacket Result(byte result) => OutPacket.Create(PacketCode.ITEM_LOOT).AddUInt8(result);

    public static OutPacket Took(uint index) => Result(Taken).AddUInt32(index);

    /// <summary>The word that the character obtained <paramref name="item"/> (opcode 194).</summary>
    public static OutPacket Obtained(Item item, bool always = false) =>
        ItemWriter.Write(OutPacket.Create(PacketCode.ITEM_NOTIFICATION), item).AddUInt8(always ? (byte)1 : (byte)0);
}
