namespace Client.Net;

/// <summary>
/// The game server's socket link: every packet goes to <see cref="PacketReceiver"/>; the link's
/// timers and events belong to <see cref="NetworkManager"/>.
/// </summary>
internal sealed class GameServerLink : SocketLink
{
    public GameServerLink() : base(NetworkDispatcher.Shared, PacketEncode.Shared)
    {
    }

    protected override void HandlePacket(InPacket packet) => PacketReceiver.ReceivePacket(packet);

    /// <summary>A route that died without a close: the link is given up as if the socket had failed.</summary>
    public void GiveUpSilent(double seconds) => Lost($"nothing received for {seconds:0} s", OnRecvError);

    protected override void OnConnectStarting() => NetworkManager.BeginConnectTimeoutThread();

    protected override void OnClosing()
    {
        NetworkManager.AbortPingThread();
        NetworkManager.AbortAuthThread();
        NetworkManager.AbortConnectTimeoutThread();
    }

    protected override void OnConnectSuccessCallback()
    {
        NetworkManager.AbortConnectTimeoutThread();
        NetworkManager.BeginAuthThread();
    }

    protected override void OnConnectFailed() => NetworkManager.RaiseConnectFailed();

    // During a channel change the old socket's pending read ends with an error once it is closed;
    // that error must not close the new connection.
    protected override void OnRecvError(int error)
    {
        if (NetworkManager.CurrentConnectionType != ConnectionType.ChangeChannel) CloseConnection();
        NetworkManager.RaiseDisconnect();
    }

    protected override void OnSendError(int error)
    {
        if (NetworkManager.CurrentConnectionType is not (ConnectionType.ChangeChannel or ConnectionType.ConnectChannel))
            CloseConnection();
        NetworkManager.RaiseDisconnect();
    }
}
