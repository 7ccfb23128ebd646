using Client.Net;

namespace Client.Units;

/// <summary>The requests about one companion of the companion storage: repair, upgrade, evolve, destroy.</summary>
internal static class VornRequests
{
    public static readonly ushort[] Codes = [PacketCode.PET_REPAIR, PacketCode.PET_UPGRADE, PacketCode.PET_EVOLVE, PacketCode.PET_DESTROY];

    public static void Send(ushort code, byte slot) => OutPacket.Create(code).AddUInt8(slot).Send();
}
