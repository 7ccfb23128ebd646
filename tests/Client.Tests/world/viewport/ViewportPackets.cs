/*
 * Builds the packets a test feeds to the client as if the server had sent them, one builder per
 * message. Packet fields have no names, so the order and width of the Add calls are the format,
 * and a changed field has to change at the same place in the client's reader. Callers set only
 * what a test looks at; the rest are fixed fillers. The three walk builders share one packet code
 * and differ by the mode byte after the index.
 */
using Client.Net;

namespace Client.Tests.World.Viewport;

/// <summary>The server's viewport packets as the tests need them.</summary>
internal static class ViewportPackets
{
    public static OutPacket Player(uint index, float x, float z, string name, byte characterClass = 0x10, byte pk = 0) =>
        OutPacket.Create(PacketCode.VIEWPORT_PLAYER).AddUInt32(index).AddFloat(x).AddFloat(z).AddFloat(0f).AddUInt8(100)
            .AddInt16(10).AddUInt8(0).AddUInt16(0).AddUInt8(characterClass).AddUInt8(pk).AddString(name).AddFloat(5f)
            .AddUInt8(0).AddString("").AddString("");

    public static OutPacket Creature(uint index, float x, float z, ushort creatureId = 2, byte kind = 2, byte hp = 100) =>
        OutPacket.Create(PacketCode.VIEWPORT_CREATURE).AddUInt32(index).AddFloat(x).AddFloat(z).AddFloat(0f).AddUInt8(hp)
            .AddInt16(5).AddFloat(1f).AddUInt8(0).AddUInt16(creatureId).AddUInt8(kind).AddBool(false).AddBool(false)
            .AddFloat(4f).AddUInt8(255).AddFloat(0f).AddFloat(0f).AddFloat(0f).AddUInt8(255).AddUInt8(0).AddString("");

    public static OutPacket Remove(uint index) => OutPacket.Create(PacketCode.VIEWPORT_REMOVE).AddUInt8(0).AddUInt32(index);

    public static OutPacket WalkStop(uint index) => OutPacket.Create(PacketCode.WALK).AddUInt32(index).AddUInt8(0);

    public static OutPacket WalkTo(uint index, float x, float z) =>
        OutPacket.Create(PacketCode.WALK).AddUInt32(index).AddUInt8(1).AddFloat(x).AddFloat(z);

    /// <summary>
    /// Mode 2 carries a point count and then that many x, z pairs, so two points give an Int32 of 2
    /// and four floats. The results of the Add calls in the loop are dropped, which works only
    /// because Add changes the packet itself. With no points the packet ends after a count of 0.
    /// </summary>
    public static OutPacket WalkPath(uint index, params (float X, float Z)[] points)
    {
        var packet = OutPacket.Create(PacketCode.WALK).AddUInt32(index).AddUInt8(2).AddInt32(points.Length);
        foreach (var (x, z) in points)
            packet.AddFloat(x).AddFloat(z);
        return packet;
    }

    public static OutPacket Action(uint index, ushort action, float direction) =>
        OutPacket.Create(PacketCode.ACTION).AddUInt32(index).AddUInt16(action).AddFloat(direction).AddUInt32(0xFFFFFFFF);

    public static OutPacket Die(uint index) => OutPacket.Create(PacketCode.DIE).AddUInt32(index).AddUInt32(0);

    public static OutPacket Corpse(uint index, byte kind, float x, float z) =>
        OutPacket.Create(PacketCode.CORPSE_VIEWPORT).AddUInt32(index).AddBool(true).AddUInt8(kind).AddFloat(x).AddFloat(z).AddFloat(0f);

    public static OutPacket CorpseGone(uint index) => OutPacket.Create(PacketCode.CORPSE_VIEWPORT).AddUInt32(index).AddBool(false);
}
