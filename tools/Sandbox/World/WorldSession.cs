using Client.Net;
using Sandbox.Tcp;

namespace Sandbox.World;

/// <summary>
/// One logged-in game connection as the world sees it: its account, its server index, and the
/// character it selected (none while it is on the character list). <see cref="Send"/> is the way
/// any part of the world talks to this client.
/// </summary>
public sealed class WorldSession
{
    internal WorldSession(SandboxSession connection, uint accountId, uint index)
    {
        Connection = connection;
        AccountId = accountId;
        Index = index;
    }

    public SandboxSession Connection { get; }

    public uint AccountId { get; }

    /// <summary>The own character's server index, as the game handshake gave it.</summary>
    public uint Index { get; }

    /// <summary>The character in the world; none before a select.</summary>
    public SandboxCharacter? Character { get; internal set; }

    /// <summary>The client reported that its world scene is ready since the last select.</summary>
    public bool WorldLoaded { get; internal set; }

    /// <summary>The timestamp of the last map entry, which every walk and attack request repeats.</summary>
    public long MapChangeTimestamp { get; internal set; }

    public bool IsOpen => Connection.IsOpen;

    /// <summary>Sends one packet to this client; false when the connection is gone.</summary>
    public bool Send(OutPacket packet) => Connection.Send(packet);
}
