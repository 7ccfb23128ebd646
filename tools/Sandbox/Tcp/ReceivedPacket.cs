using Client.Net;

namespace Sandbox.Tcp;

/// <summary>One packet a stand-in server received; <see cref="Reader"/> gives a fresh reader each time.</summary>
public sealed record ReceivedPacket(ushort Code, byte[] Body)
{
    public InPacket Reader() => new(Code, Body);
}
