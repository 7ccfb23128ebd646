using Client.Net;

namespace Client.Login;

/// <summary>What the login feature hands the foundation at start-up: its fixed packet rows, its part of
/// the game-server handshake, the device record of the account-service request and the data boot.</summary>
internal static class LoginInstall
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.SUBSCRIPTION_DATA, static packet => LoginData.Subscription.Read(packet));
        NetworkManager.Identity = static () => (LoginData.AccountID, LoginData.ChannelMirrorId);
        NetworkManager.SendLogin = LoginData.SendLogin;
        ConnectServerService.UserMetadata = static () =>
        {
            FakeBrowser.CreateUserMetadata();
            return FakeBrowser.Metadata;
        };
        DataBoot.Install();
        World.WorldManager.OnSceneSafeLoad += ForgetMetricResult;
    }

    // The deep link's answer serves the first world entry after it only.
    static void ForgetMetricResult() => LoginData.MetricResult = null;
}
