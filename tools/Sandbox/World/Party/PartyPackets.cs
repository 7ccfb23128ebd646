/*
 * Builds the outgoing party packets for WorldParty, which decides when and to whom they go.
 * Nothing is stored here, and field order is the wire format. The one-byte member id ties the rows
 * of Values and Positions to the list from Members.
 */
using Client.Net;

namespace Sandbox.World.Party;

/// <summary>The party messages as the game server writes them.</summary>
public static class PartyPackets
{
    /// <summary>
    /// The meaning of a result depends on the code: 1 is "in party" for PARTY_REQUEST but "not
    /// leader" for PARTY_SUMMON. Under PARTY_ANSWER, 0 starts an invitation.
    /// </summary>
    public static OutPacket Result(ushort code, byte result) => OutPacket.Create(code).AddUInt8(result);

    /// <summary>An invitation to <paramref name="viewer"/>'s client: who asks, and for how long.</summary>
    public static OutPacket Invitation(uint inviter, string name, int seconds) =>
        OutPacket.Create(PacketCode.PARTY_ANSWER).AddUInt8(0).AddUInt32(inviter).AddString(name).AddInt32(seconds);

    /// <summary>The member list as one member's client sees it.</summary>
    public static OutPacket Members(SandboxParty party, uint viewer)
    {
        var packet = OutPacket.Create(PacketCode.PARTY_UPDATE_INFO).AddUInt8((byte)party.Members.Count);
        // Two flags depend on the viewer, so each recipient needs its own packet.
        foreach (var m in party.Members)
            packet.AddUInt8(m.Id).AddBool(m.Index == viewer).AddBool(m.IsLeader).AddBool(m.Index != viewer).AddUInt32(m.Index).AddString(m.Name);
        return packet;
    }

    /// <summary>Each member's bars, experience, level and class, by tag.</summary>
    public static OutPacket Values(IEnumerable<(byte Id, byte HP, byte MP, byte SH, byte ST, byte Experience, int Level, byte Class)> members)
    {
        var packet = OutPacket.Create(PacketCode.PARTY_UPDATE);
        // The 7 counts the tagged values that follow, tags 0 to 6; level alone takes four bytes.
        foreach (var m in members)
            packet.AddUInt8(m.Id).AddUInt8(7)
                .AddUInt8(0).AddUInt8(m.HP).AddUInt8(1).AddUInt8(m.MP).AddUInt8(2).AddUInt8(m.SH).AddUInt8(3).AddUInt8(m.ST)
                .AddUInt8(4).AddUInt8(m.Experience).AddUInt8(5).AddInt32(m.Level).AddUInt8(6).AddUInt8(m.Class);
        return packet;
    }

    public static OutPacket Positions(IEnumerable<(byte Id, ushort World, float X, float Y)> members)
    {
        var packet = OutPacket.Create(PacketCode.PARTY_POSITION);
        foreach (var m in members)
            packet.AddUInt8(m.Id).AddUInt16(m.World).AddFloat(m.X).AddFloat(m.Y);
        return packet;
    }

    /// <summary>
    /// Takes the party id, not the world index.
    /// </summary>
    public static OutPacket Removed(byte id) => OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(id);

    public static OutPacket Left() => OutPacket.Create(PacketCode.PARTY_LEAVE);
}
