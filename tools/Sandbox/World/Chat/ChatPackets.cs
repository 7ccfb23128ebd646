using Client.Net;
using Client.Social;

namespace Sandbox.World.Chat;

/// <summary>The chat packets the world sends, field by field as the client reads them.</summary>
public static class ChatPackets
{
    public const uint NoSender = 0xFFFFFFFF;

    /// <summary>The message id of the "character not online" whisper line.</summary>
    public const uint NotOnlineMessage = 5;

    public static OutPacket Talk(ChatType type, uint sender, string name, string text) =>
        OutPacket.Create(PacketCode.TALK).AddUInt8((byte)type).AddUInt32(sender).AddString(name).AddString(text);

    /// <summary>A server line in a colour given as 0xBBGGRR (0 is white).</summary>
    public static OutPacket Message(ChatType type, uint color, string text) =>
        OutPacket.Create(PacketCode.MESSAGE).AddUInt8((byte)type).AddUInt32(color).AddString(text);

    public static OutPacket Lifetime(int seconds) => OutPacket.Create(PacketCode.CHAT_SETTINGS).AddInt32(seconds);

    public static OutPacket KillNotice(string killer, ushort monster, ushort map) =>
        OutPacket.Create(PacketCode.MONSTER_KILL_NOTIFICATION).AddString(killer).AddUInt16(monster).AddUInt16(map);

    public static OutPacket MessageId(uint id, uint color = 0) =>
        OutPacket.Create(PacketCode.MESSAGE_ID).AddUInt8(0).AddUInt32(id).AddUInt32(color);
}
