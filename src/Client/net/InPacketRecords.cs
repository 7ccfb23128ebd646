namespace Client.Net;

/// <summary>
/// Tests for handlers that must take a record whole or not at all. Reading never throws, so a packet
/// cut short reads on as zeros and empty texts; a handler that would otherwise fill a window with
/// half a record asks these before it applies what it read.
/// </summary>
internal static class InPacketRecords
{
    /// <summary>True while every text read so far ended inside the body: a text cut by the end of the
    /// body, or read at the end, leaves the position past it.</summary>
    public static bool TextsWhole(this InPacket packet) => packet.ReadOffset <= packet.Length;

    /// <summary>True when <paramref name="size"/> more bytes are there to read, without moving.</summary>
    public static bool Holds(this InPacket packet, int size) => packet.Length - packet.ReadOffset >= size;
}
