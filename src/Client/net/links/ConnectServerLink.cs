using System.Net.Sockets;
using Client.Core;

namespace Client.Net;

/// <summary>
/// The connect server's socket link and its protocol state: the address pool, the handshake flag,
/// the requests held back until the handshake, and the handler chains by opcode. The scene
/// component <see cref="NetworkManagerCSS"/> runs its timers and its per-frame drain.
/// </summary>
internal sealed class ConnectServerLink : SocketLink
{
    public ConnectServerLink() : base(NetworkDispatcher.Shared, PacketEncode.Shared)
    {
    }

    public HandlerTable Callbacks { get; } = new();

    public PreHandshakeQueue SendQueue { get; } = new();

    public ConnectAddressPool Pool { get; } = new();

    public UserDataConnect? UserDataConnect { get; set; }

    public string UserDataConnectJson { get; set; } = "";

    public bool IsHandShake { get; set; }

    public bool IsUpdate { get; set; } = true;

    /// <summary>After the handshake straight out (or dropped when the socket is down); before it,
    /// held back, one per opcode, and the link opened.</summary>
    public override bool SendPacket(OutPacket packet)
    {
        if (IsHandShake)
        {
            SendQueue.Forget(packet.Code);
            return WritePacket(packet);
        }
        if (!SendQueue.TryAdd(packet)) return false;
        // A connect already under way is left to finish: starting again would abandon it for the
        // next address of the pool.
        if (!HasSocket) NetworkManagerCSS.StartConnection();
        return true;
    }

    public void SendPackets()
    {
        while (SendQueue.TryTake(out var packet))
            SendPacket(packet);
    }

    // A handler's failure rises to the drain, which reports it with the packet's code.
    protected override void HandlePacket(InPacket packet) => PacketReceiver.HandleConnectPacket(Callbacks.Get(packet.Code), packet);

    protected override void OnConnectStarting() => NetworkManagerCSS.SwitchConnectTimeout(true);

    protected override void OnClosing()
    {
        IsHandShake = false;
        NetworkManagerCSS.SwitchConnectTimeout(false);
    }

    protected override void OnConnectSuccessCallback()
    {
        NetworkManagerCSS.SwitchConnectTimeout(false);
        NetworkManagerCSS.RaiseConnect();
    }

    protected override void OnConnectFailed() => NetworkManagerCSS.RaiseConnectFailed();

    protected override void OnRecvError(int error)
    {
        // A read that ends without an error is the server closing the link: no error to name.
        if (error == (int)SocketError.Success)
            Logger.Write("The connect server closed the connection.");
        else
            Logger.WriteFormat("OnRecvError :: {0}", Enum.IsDefined((SocketError)error) ? ((SocketError)error).ToString() : error.ToString());
        CloseConnection();
        NetworkManagerCSS.RaiseDisconnect();
    }

    protected override void OnSendError(int error)
    {
        CloseConnection();
        NetworkManagerCSS.RaiseDisconnect();
    }
}
