using Client.Net;

namespace Sandbox.World;

/// <summary>
/// The packets that put the own character's state in place on the client, built from the world's
/// record of the character.
/// </summary>
public static class OwnStatePackets
{
    /// <summary>Base classes the server allows (sent with the character list, before any select).</summary>
    public static OutPacket CreateList(IReadOnlyList<byte> classes)
    {
        var packet = OutPacket.Create(PacketCode.CHARACTER_CREATE_LIST).AddUInt8((byte)classes.Count);
        foreach (var c in classes) packet.AddUInt8(c);
        return packet;
    }

    public static OutPacket Power(SandboxCharacter c, byte bar) =>
        OutPacket.Create(PacketCode.CHARACTER_POWERS).AddUInt8(bar).AddInt32(c.Power[bar]).AddInt32(c.PowerMax[bar]);

    public static OutPacket Points(SandboxCharacter c, bool resetAllowed = false)
    {
        var packet = OutPacket.Create(PacketCode.CHARACTER_POINTS).AddInt32(c.Points);
        foreach (var s in c.Stats) packet.AddInt32(s);
        foreach (var s in c.AddedStats) packet.AddInt32(s);
        return packet.AddBool(resetAllowed);
    }

    public static OutPacket Level(uint index, SandboxCharacter c) =>
        OutPacket.Create(PacketCode.VIEWPORT_LEVEL).AddUInt32(index).AddInt32(c.Level);

    public static OutPacket Experience(SandboxCharacter c) =>
        OutPacket.Create(PacketCode.EXPERIENCE).AddInt64(c.Experience).AddInt64(c.RequiredExperience);

    public static OutPacket PotionBind(SandboxCharacter c)
    {
        var packet = OutPacket.Create(PacketCode.POTION_BIND);
        foreach (var id in c.PotionBind) packet.AddUInt16(id);
        return packet;
    }

    public static OutPacket AttackSpeed(SandboxCharacter c) => OutPacket.Create(PacketCode.ATTACK_SPEED).AddInt32(c.AttackSpeed);

    public static OutPacket Resets(SandboxCharacter c) => OutPacket.Create(PacketCode.RESET_DATA).AddInt32(c.Resets);

    /// <summary>The stats pages: one line per stat (text ids 100 + stat), then the detailed and
    /// elemental lines; values to follow.</summary>
    public static OutPacket StatsList()
    {
        var packet = OutPacket.Create(PacketCode.CHARACTER_STATS_LIST).AddUInt8((byte)(SandboxCharacter.StatCount + StatLinePackets.Lines.Count));
        for (byte id = 0; id < SandboxCharacter.StatCount; id++)
            packet.AddInt32(100 + id).AddUInt8(0).AddUInt8(id).AddUInt8(0).AddUInt8(1).AddUInt8(0).AddString("{0} + {1}");
        StatLinePackets.AddTo(packet);
        return packet;
    }

    public static OutPacket Stats(SandboxCharacter c)
    {
        var packet = OutPacket.Create(PacketCode.CHARACTER_STATS);
        for (byte id = 0; id < SandboxCharacter.StatCount; id++)
            packet.AddUInt8(id).AddFloat(c.Stats[id]).AddFloat(c.AddedStats[id]);
        return packet;
    }

    /// <summary>Everything about the own character, in the order the server sends it once the world scene is ready.</summary>
    public static IEnumerable<OutPacket> All(uint index, SandboxCharacter c)
    {
        for (byte bar = 0; bar < SandboxCharacter.PowerCount; bar++)
            yield return Power(c, bar);
        yield return Level(index, c);
        yield return Experience(c);
        yield return Points(c, resetAllowed: c.SpentStats.Any(s => s > 0));
        yield return StatsList();
        yield return Stats(c);
        yield return StatLinePackets.DetailedValues(c);
        yield return StatLinePackets.ElementalPairValues(c);
        yield return StatLinePackets.ElementalSingleValues(c);
        yield return PotionBind(c);
        yield return AttackSpeed(c);
        yield return Resets(c);
    }
}
