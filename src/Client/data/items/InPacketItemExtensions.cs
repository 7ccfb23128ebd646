using Client.Net;

namespace Client.Data;

internal static class InPacketItemExtensions
{
    /// <summary>Reads one item record at the packet's position.</summary>
    public static Item GetItem(this InPacket packet) => Item.ConvertFromPacket(packet);
}
