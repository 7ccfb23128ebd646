using Client.Net;

namespace Sandbox.Login;

/// <summary>A reachable address of a channel.</summary>
public sealed record SandboxMirror(uint Id, string Name, string Ip, ushort Port, bool IsPing = false);

public sealed record SandboxChannel(uint Id, string Name, byte Population, byte Type, IReadOnlyList<SandboxMirror> Mirrors);

public sealed record SandboxChannelGroup(uint Id, string Name, bool Subscription, IReadOnlyList<SandboxChannel> Channels);

/// <summary>The channel list the stand-in hands out, and its wire form.</summary>
public static class SandboxChannels
{
    /// <summary>A normal group with a one-mirror channel and a two-mirror channel, and a subscription
    /// group; every mirror leads to the Sandbox's game server.</summary>
    public static IReadOnlyList<SandboxChannelGroup> Default(ushort gamePort) =>
    [
        new(1, "Sarvia", false,
        [
            new(1, "Sarvia 1", 0, 0, [new(1, "Main", "127.0.0.1", gamePort, IsPing: true)]),
            new(2, "Sarvia 2 (PvP)", 1, 1, [new(1, "North", "127.0.0.1", gamePort), new(2, "South", "localhost", gamePort)]),
        ]),
        new(2, "Premium", true,
        [
            new(3, "Premium 1", 2, 0, [new(1, "Main", "127.0.0.1", gamePort)]),
        ]),
    ];

    /// <summary>The group count, then each group with its channels and mirrors.</summary>
    public static OutPacket Write(OutPacket packet, IReadOnlyList<SandboxChannelGroup> groups)
    {
        packet.AddUInt8((byte)groups.Count);
        foreach (var group in groups)
        {
            packet.AddUInt32(group.Id).AddString(group.Name).AddBool(group.Subscription).AddUInt8((byte)group.Channels.Count);
            foreach (var channel in group.Channels)
            {
                packet.AddUInt32(channel.Id).AddString(channel.Name).AddUInt8(channel.Population).AddUInt8(channel.Type)
                    .AddUInt8((byte)channel.Mirrors.Count);
                foreach (var mirror in channel.Mirrors)
                    packet.AddUInt32(mirror.Id).AddString(mirror.Name).AddString(mirror.Ip).AddUInt16(mirror.Port).AddBool(mirror.IsPing);
            }
        }
        return packet;
    }
}
