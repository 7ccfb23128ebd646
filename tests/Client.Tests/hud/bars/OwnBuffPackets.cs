using Client.Combat;
using Client.Net;
using Client.Tests.Net;

namespace Client.Tests.Hud.Bars;

/// <summary>Puts buffs on the own character as the server does: the buff packet, read by the own buffs' record.</summary>
static class OwnBuffPackets
{
    public static void Put(ushort id)
    {
        var packet = OutPacket.Create(PacketCode.BUFF_UPDATE).AddUInt16(id).AddBool(false).AddUInt8(0).AddUInt8(0).AddUInt8(0);
        OwnBuffs.HandleUpdate(PacketSinkRecorder.Read(packet));
    }
}
