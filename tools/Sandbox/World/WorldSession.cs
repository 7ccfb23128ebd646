using System.Collections.Concurrent;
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

    /// <summary>Packets kept in <see cref="Sent"/>; the oldest go first, so a long run stays small.</summary>
    public const int SentLogSize = 20000;

    readonly ConcurrentQueue<SentPacket> _sent = new();

    /// <summary>The latest packets the world sent to this client, oldest first.</summary>
    public IReadOnlyList<SentPacket> Sent => _sent.ToArray();

    /// <summary>The logged packets of one opcode, oldest first.</summary>
    public IEnumerable<SentPacket> SentOf(ushort code) => Sent.Where(p => p.Code == code);

    /// <summary>Sends one packet to this client and logs it; false when the connection is gone.</summary>
    public bool Send(OutPacket packet)
    {
        _sent.Enqueue(new SentPacket(packet.Code, packet.Body.ToArray()));
        while (_sent.Count > SentLogSize) _sent.TryDequeue(out _);
        return Connection.Send(packet);
    }
}

/// <summary>One packet the world sent to a client: its opcode and body.</summary>
public sealed record SentPacket(ushort Code, byte[] Body)
{
    /// <summary>A reader over the body, as the client reads it.</summary>
    public InPacket Reader() => new(Code, Body);
}
