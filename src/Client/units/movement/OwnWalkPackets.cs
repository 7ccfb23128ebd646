using Client.Net;
using Client.World;

namespace Client.Units;

/// <summary>
/// The server's walk and position packets (opcodes 29 and 30) as they concern the only unit the
/// client registers so far, the own one: a stop (walk mode 0) halts its walk, and a position
/// glides it to where the server holds it (the correction of a refused step). Other indexes and
/// the other walk modes wait for the registry of visible units.
/// </summary>
internal static class OwnWalkPackets
{
    public static void HandleObjectWalk(InPacket packet)
    {
        if (Find(packet.GetUInt32()) is not { } me)
            return;
        if (packet.GetUInt8() == 0)
            me.SetMoving(false);
    }

    public static void HandleObjectPosition(InPacket packet)
    {
        uint index = packet.GetUInt32();
        float x = packet.GetFloat(), z = packet.GetFloat(), direction = packet.GetFloat();
        if (Find(index) is not { } me)
            return;
        if (!float.IsFinite(x) || !float.IsFinite(z) || !float.IsFinite(direction))
            return;
        me.UpdatePosition(x, z, direction, 2);
    }

    static WorldUnit? Find(uint index) => ViewportManager.Me is { } me && me.ID == index ? me : null;
}
