using Client.Hud;
using Client.Net;
using Client.Tests.Net;
using Engine;
using Engine.UI;

namespace Client.Tests.Hud.Bars;

/// <summary>Puts buffs on the own character as the server does: a buff bar in the scene and its packet.</summary>
static class OwnBuffs
{
    public static void Put(HeadlessHost host, ushort id)
    {
        if (UIBuff.InstanceIfPresent is null)
        {
            UIBuffBuilder.Build(UIBuilder.Canvas(host.Scenes.ActiveScene, "OwnBuffs"));
            host.Step();
        }
        var packet = OutPacket.Create(PacketCode.BUFF_UPDATE).AddUInt16(id).AddBool(false).AddUInt8(0).AddUInt8(0).AddUInt8(0);
        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));
    }
}
