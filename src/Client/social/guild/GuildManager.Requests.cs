using Client.Net;

namespace Client.Social;

// The guild requests and answers the target frame, the request pop-ups and the guild windows send.
internal static partial class GuildManager
{
    public const byte Accept = 1;
    public const byte Refuse = 0;

    public static void SendGuildInfo(uint guildId) => OutPacket.Create(PacketCode.GUILD_INFO).AddUInt32(guildId).Send();

    /// <summary>Invites the player of that server index to the own guild.</summary>
    public static void SendJoinRequest(uint index) => OutPacket.Create(PacketCode.GUILD_JOIN).AddUInt32(index).Send();

    public static void SendJoinAnswer(byte answer) => OutPacket.Create(PacketCode.GUILD_JOIN_ANSWER).AddUInt8(answer).Send();

    /// <summary>Declares hostility to the guild whose master has that server index.</summary>
    public static void SendHostileRequest(uint index) => OutPacket.Create(PacketCode.GUILD_HOSTILE_REQUEST).AddUInt32(index).Send();

    public static void SendHostileAnswer(byte answer) => OutPacket.Create(PacketCode.GUILD_HOSTILE_ANSWER).AddUInt8(answer).Send();

    public static void SendWarAnswer(byte answer) => OutPacket.Create(PacketCode.GUILD_WAR_ANSWER).AddUInt8(answer).Send();

    /// <summary>Asks the guild whose master has that server index into the own alliance.</summary>
    public static void SendAllianceJoin(uint index) => OutPacket.Create(PacketCode.GUILD_ALLIANCE_JOIN).AddUInt32(index).Send();

    public static void SendAllianceAnswer(byte answer) => OutPacket.Create(PacketCode.GUILD_ALLIANCE_JOIN_ANSWER).AddUInt8(answer).Send();
}
