namespace Client.Net;

/// <summary>
/// Where <see cref="OutPacket.Send"/> and <see cref="OutPacket.SendCSS"/> deliver a finished packet: the
/// game-server and connect-server links install themselves as these sinks when they come up.
/// </summary>
public interface IPacketSink
{
    /// <summary>Frames and writes (or queues) the packet; false when it was dropped.</summary>
    bool SendPacket(OutPacket packet);
}
