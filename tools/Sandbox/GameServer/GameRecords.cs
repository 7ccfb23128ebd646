using Client.Net;

namespace Sandbox.Game;

/// <summary>The client's answer to the game server's "who is connecting".</summary>
public sealed record GameIdentification(uint AccountId, string ChannelToken, uint Version, bool Reconnect,
    string Platform, uint ChannelMirrorId)
{
    public static GameIdentification Read(InPacket p) =>
        new(p.GetUInt32(), p.GetString(), p.GetUInt32(), p.GetBool(), p.GetString(), p.GetUInt32());
}

/// <summary>The game login: the account text and token that the connect server handed out.</summary>
public sealed record GameLogin(string AccountData, string Token)
{
    public static GameLogin Read(InPacket p) => new(p.GetString(), p.GetString());
}
