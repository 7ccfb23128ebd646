using Client.Data;
using Client.Net;

namespace Client.Social;

/// <summary>A text field of the mail packets: kind 0 a string as it stands, any other kind a general text id.</summary>
internal static class MailText
{
    public static string Read(InPacket packet) => packet.GetUInt8() == 0 ? packet.GetString() : TextManager.GetText(packet.GetInt32());
}
