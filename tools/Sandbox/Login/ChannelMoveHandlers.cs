using System.Collections.Concurrent;
using System.Security.Cryptography;
using Client.Net;
using Sandbox.Tcp;
using Sandbox.World;

namespace Sandbox.Login;

/// <summary>
/// The channel change from the world: the game server's channel list (317), the move to another
/// channel (318), which sends the client to that channel's game server with a move token (330), and
/// the new link's login with that token (331). Every channel's mirrors lead to this same game server,
/// so the move is a reconnect that comes back as the same account on another channel.
/// </summary>
public sealed class ChannelMoveHandlers
{
    /// <summary>The result of a move to the channel the character is already on.</summary>
    public const byte SameChannelResult = 4;

    /// <summary>The result of a move to a channel the list does not have.</summary>
    public const byte UnknownChannelResult = 1;

    readonly Func<IReadOnlyList<SandboxChannelGroup>> _groups;
    readonly SandboxWorld _world;
    readonly LoginTokens _tokens;
    readonly ConcurrentDictionary<uint, uint> _channelOf = new();
    readonly ConcurrentDictionary<string, (uint AccountId, uint ChannelId)> _moves = new(StringComparer.Ordinal);

    public ChannelMoveHandlers(SandboxWorld world, LoginTokens tokens, Func<IReadOnlyList<SandboxChannelGroup>> groups)
    {
        (_world, _tokens, _groups) = (world, tokens, groups);
        world.Handle(PacketCode.CHANNEL_LIST, (session, _) => session.Send(List(session.AccountId)));
        world.Handle(PacketCode.CHANNEL_SELECT, Select);
        world.Server.Handle(PacketCode.SERVER_MOVE_AUTH, Authorise);
    }

    /// <summary>The channel an account plays on: the first one until it moves.</summary>
    public uint ChannelOf(uint accountId) =>
        _channelOf.TryGetValue(accountId, out var id) ? id : _groups().SelectMany(g => g.Channels).Select(c => c.Id).DefaultIfEmpty(0u).First();

    /// <summary>The name of the channel an account plays on, as the minimap's label shows it.</summary>
    public string ChannelNameOf(uint accountId) =>
        _groups().SelectMany(g => g.Channels).FirstOrDefault(c => c.Id == ChannelOf(accountId))?.Name ?? Sandbox.World.Maps.MapServices.ChannelName;

    /// <summary>The move logins answered, in order: the account (or none for an unknown token) and the result.</summary>
    public ConcurrentQueue<(uint? AccountId, byte Result)> MoveLogins { get; } = new();

    OutPacket List(uint accountId) =>
        SandboxChannels.Write(OutPacket.Create(PacketCode.CHANNEL_LIST).AddUInt8(0).AddUInt32(ChannelOf(accountId)), _groups());

    void Select(WorldSession session, InPacket packet)
    {
        uint channelId = packet.GetUInt32();
        ushort port = packet.GetUInt16();
        var channel = _groups().SelectMany(g => g.Channels).FirstOrDefault(c => c.Id == channelId);
        byte result = channel is null || channel.Mirrors.Count == 0 ? UnknownChannelResult
            : channelId == ChannelOf(session.AccountId) ? SameChannelResult : (byte)0;
        session.Send(OutPacket.Create(PacketCode.CHANNEL_SELECT).AddUInt8(result));
        if (result != 0) return;
        var mirror = channel!.Mirrors.FirstOrDefault(m => m.Port == port) ?? channel.Mirrors[0];
        string token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24));
        _moves[token] = (session.AccountId, channelId);
        session.Send(Sandbox.Game.GameServer.ServerMove(mirror.Ip, mirror.Port, token));
    }

    // On the new link's thread: the token is good once, for the account it was given to.
    void Authorise(SandboxSession connection, InPacket packet)
    {
        uint accountId = packet.GetUInt32();
        string token = packet.GetString();
        bool known = _moves.TryRemove(token, out var move) && move.AccountId == accountId;
        byte result = known ? (byte)0 : (byte)1;
        MoveLogins.Enqueue((known ? accountId : null, result));
        if (known)
        {
            _channelOf[accountId] = move.ChannelId;
            _tokens.Connected(accountId, connection);
            _world.Join(connection, accountId);
        }
        connection.Send(OutPacket.Create(PacketCode.SERVER_MOVE_AUTH).AddUInt8(result));
    }
}
