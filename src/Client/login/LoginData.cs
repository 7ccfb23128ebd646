using Client.Core.Models;
using Client.Net;

namespace Client.Login;

/// <summary>The account state shared by every scene: who is logged in and what the game login sends.</summary>
public static class LoginData
{
    /// <summary>The logged-in account's id, from the connect server's login answer.</summary>
    public static uint AccountID { get; set; }

    /// <summary>The opaque account text of the login answer, sent back in the game login.</summary>
    public static string AccountData { get; set; } = "";

    /// <summary>The login token of the login answer, sent in the game login. Never logged or shown.</summary>
    public static string JWT { get; set; } = "";

    /// <summary>The mirror id of the chosen channel.</summary>
    public static uint ChannelMirrorId { get; set; }

    /// <summary>The connect server's last answer to a marketing link or install referrer; none until one arrives.</summary>
    public static MetricsMKTResult? MetricResult { get; set; }

    /// <summary>The game login: during a server move the move's token, otherwise the account text and
    /// the login token.</summary>
    public static void SendLogin()
    {
        if (NetworkManager.CurrentConnectionType == ConnectionType.ChangeChannel)
            OutPacket.Create(PacketCode.SERVER_MOVE_AUTH).AddUInt32(AccountID).AddString(NetworkManager.ChannelChangeToken).Send();
        else
            OutPacket.Create(PacketCode.LOGIN).AddString(AccountData).AddString(JWT).Send();
    }

    internal static void Reset()
    {
        AccountID = 0;
        AccountData = "";
        JWT = "";
        ChannelMirrorId = 0;
        MetricResult = null;
    }
}
