using Client.Net;

namespace Client.Data;

public static class InPacketItemExtensions
{
    /// <summary>Reads one item record at the packet's position.</summary>
    public static Item GetItem(this InPacket packet) => Item.ConvertFromPacket(packet);
}
