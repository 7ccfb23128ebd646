using Client.Net;

namespace Client.Tests.Net;

/// <summary>Stands in for a link: keeps every packet handed to it.</summary>
public sealed class PacketSinkRecorder : IPacketSink
{
    public List<OutPacket> Packets { get; } = [];

    public bool SendPacket(OutPacket packet)
    {
        Packets.Add(packet);
        return true;
    }

    /// <summary>The body of a sent packet as a fresh reader.</summary>
    public static InPacket Read(OutPacket packet) => new(packet.Code, packet.Body.ToArray());
}
