using Client.Core;
using Client.Login;
using Client.Net;

namespace Client.Tests.Net.Links;

/// <summary>
/// The links keep their state class-wide, as the client does for its whole run; each test starts
/// from a fresh process's state and leaves none behind.
/// </summary>
public static class LinkStatics
{
    public static void Reset()
    {
        NetworkManagerCSS.Reset();
        NetworkManager.Reset();
        PacketReceiver.Reset();
        NetworkDispatcher.Shared.Clear();
        LoginData.Reset();
        FakeBrowser.Reset();
        GameDefines.Reset();
        OutPacket.GameServer = null;
        OutPacket.ConnectServer = null;
        OutPacket.ResetSeed();
        ClientDescription.Provider = ClientDescription.FromClient;
        AccountServiceRequest.Fetch = AccountServiceRequest.DefaultFetch;
        Logger.Listener = null;
        ReportThrottle.Reset();
    }
}
