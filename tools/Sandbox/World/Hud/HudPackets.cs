using Client.Net;

namespace Sandbox.World.Hud;

/// <summary>The messages of the fight HUD as the game server writes them.</summary>
public static class HudPackets
{
    /// <summary>A buff record after its id: only the duration among the optional fields, one integer argument for the description.</summary>
    static OutPacket Record(OutPacket packet, long seconds, int argument)
    {
        var flags = new Client.Core.ChainedFlags();
        flags.Add(2);
        flags.Write(packet);
        return packet.AddInt64(seconds).AddUInt8(0).AddUInt8(1).AddUInt8(1).AddInt32(argument);
    }

    public static OutPacket BuffList(IEnumerable<(ushort Id, long Seconds, int Argument)> buffs)
    {
        var list = buffs.Take(byte.MaxValue).ToList();
        var packet = OutPacket.Create(PacketCode.BUFF_LIST).AddUInt8((byte)list.Count);
        foreach (var (id, seconds, argument) in list)
            Record(packet.AddUInt16(id), seconds, argument);
        return packet;
    }

    public static OutPacket BuffOn(ushort id, long seconds, int argument) =>
        Record(OutPacket.Create(PacketCode.BUFF_UPDATE).AddUInt16(id).AddBool(false), seconds, argument);

    public static OutPacket BuffOff(ushort id) => OutPacket.Create(PacketCode.BUFF_UPDATE).AddUInt16(id).AddBool(true);

    public static OutPacket BossBattle(ushort monster, float life, ushort rewardItem, long reward) =>
        OutPacket.Create(PacketCode.BOSS_BATTLE_INFO).AddBool(true).AddUInt16(monster).AddFloat(life).AddUInt16(rewardItem).AddInt64(reward);

    public static OutPacket BossBattleOver() => OutPacket.Create(PacketCode.BOSS_BATTLE_INFO).AddBool(false);

    /// <summary>The map boss returns in <paramref name="seconds"/>; none hides the countdown.</summary>
    public static OutPacket MapBoss(uint seconds) => OutPacket.Create(PacketCode.MINIMAP_BOSS).AddBool(seconds == 0).AddUInt32(seconds);

    public static OutPacket EventTimer(int textId, uint seconds) => OutPacket.Create(PacketCode.EVENT_TIMER).AddInt32(textId).AddUInt32(seconds);
}
