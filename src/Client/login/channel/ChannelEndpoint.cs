using Client.Core;
using Client.Net;
using Client.UI;

namespace Client.Login;

/// <summary>
/// A channel's game-server address is the connect server's to send, so it is checked like a server
/// move's before the login road leaves for it: a channel that cannot be connected to stays in the
/// list, and choosing it says so instead of spending the connection attempts on it.
/// </summary>
internal static class ChannelEndpoint
{
    /// <summary>True when the mirror's endpoint can be connected to; otherwise the player is told and
    /// the choice is logged.</summary>
    public static bool Usable(string? address, ushort port)
    {
        // A fresh link has no current address to fall back on: a channel without one is refused too.
        if (!string.IsNullOrEmpty(address) && ServerEndpoint.IsUsable(address, port))
            return true;
        Logger.Write($"Channel refused: {ServerEndpoint.Printable(address)} port {port} is not an endpoint to connect to.");
        UIPopUpManager.Show(new PopUpData(LoginText.ConnectionTitle, LoginText.ChannelUnusable) { TypePopUp = PopUpData.PopUpType.ERROR });
        return false;
    }
}
