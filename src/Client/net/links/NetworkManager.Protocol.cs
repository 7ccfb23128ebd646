using Client.Core;
using Engine;

namespace Client.Net;

// The game protocol of the link: handshake, server moves, ping and the timers.
internal sealed partial class NetworkManager
{
    /// <summary>Who is connecting, for the handshake: the account and the channel mirror picked at
    /// login. Start-up points it at the login feature.</summary>
    public static Func<(uint AccountId, uint ChannelMirrorId)> Identity { get => S.Identity ?? throw Hooks.NotSet("NetworkManager.Identity"); set => S.Identity = value; }

    /// <summary>The login request, sent once the server has accepted the connection. Start-up points
    /// it at the login feature.</summary>
    public static Action SendLogin { get => S.SendLogin ?? throw Hooks.NotSet("NetworkManager.SendLogin"); set => S.SendLogin = value; }

    /// <summary>Game opcode 0. Result 0: the server asks who is connecting; 1: accepted, with the
    /// own index and the tick seed; 2 and 3: refused.</summary>
    internal static void HandleConnectSuccess(InPacket packet)
    {
        byte result = packet.GetUInt8();
        PacketReceiver.RaiseConnectResult(result);
        switch (result)
        {
            case 0:
                SendIdentification();
                break;
            case 1:
                uint index = packet.GetUInt32();
                long seed = packet.GetInt64();
                OutPacket.UpdateSeed(seed);
                PlayerIndex = index;
                S.OnPlayerIndex?.Invoke(index);
                SendLogin();
                S.OnConnect?.Invoke();
                BeginPingThread();
                break;
            case 2:
            case 3:
                CloseConnection();
                break;
        }
    }

    static void SendIdentification()
    {
        var client = ClientDescription.Current;
        var (accountId, channelMirrorId) = Identity();
        OutPacket.Create(PacketCode.CONNECT_SUCCESS)
            .AddUInt32(accountId)
            .AddString(ChannelChangeToken)
            .AddUInt32(client.Version)
            .AddUInt8(CurrentConnectionType == ConnectionType.ReconnectChannel ? (byte)1 : (byte)0)
            .AddString(client.Platform)
            .AddUInt32(channelMirrorId)
            .Send();
    }

    /// <summary>Game opcode 330: leave for another game server, carrying its token; an endpoint that
    /// cannot be connected to is refused and the current link kept.</summary>
    internal static void HandleServerMoveData(InPacket packet)
    {
        packet.GetUInt16();
        var address = packet.GetString();
        var port = packet.GetUInt16();
        var token = packet.GetString();
        // A move the client cannot make would cost the server it has: refused before the loading screen.
        if (!ServerEndpoint.IsUsable(address, port))
        {
            Logger.Write($"Server move refused: {ServerEndpoint.Printable(address)} port {port} is not an endpoint to connect to; the link stays.");
            return;
        }
        S.OnServerMoveStart?.Invoke();
        ChangeChannel(address, port, token);
    }

    /// <summary>Game opcode 331: the new game server's answer to the server-move login.</summary>
    internal static void HandleServerMoveAuth(InPacket packet)
    {
        AbortAuthThread();
        CurrentConnectionType = ConnectionType.ConnectChannel;
        switch (packet.GetUInt8())
        {
            case 0:
                ChannelChangeToken = "";
                Sender.SendCharacterList();
                break;
            case 1:
                CloseConnection();
                break;
        }
    }

    void HandlePing(InPacket packet) => Ping = (float)Time.Time - packet.GetFloat();

    IEnumerator<Wait> PingLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(PING_INTERVAL_SECONDS);
            if (IsConnected) OutPacket.Create(PacketCode.PING).AddFloat((float)Time.Time).Send();
        }
    }

    IEnumerator<Wait> ConnectTimeout()
    {
        yield return Wait.Seconds(CONNECT_TIMEOUT_SECONDS);
        // This routine ends here; the close must not stop it before it has counted the attempt.
        _connectTimeout = null;
        CloseConnection();
        var s = S;
        s.ConnectTimeoutAttempts++;
        if (s.ConnectTimeoutAttempts < CONNECT_ATTEMPTS)
        {
            s.ConnectTimeOutRetryEvent?.Invoke();
            StartConnection(s.IpAddress, s.Port, false);
        }
        else
        {
            s.OnConnectTimeOut?.Invoke();
            if (SceneLoader.IsGameplay && CurrentConnectionType == ConnectionType.ChangeChannel)
                SceneLoader.LoadScene(SceneIds.Login);
        }
    }

    // A server that accepted the connection but never answered the login is given up.
    IEnumerator<Wait> AuthTimeout()
    {
        yield return Wait.Seconds(AUTH_TIMEOUT_SECONDS);
        _auth = null;
        try
        {
            CloseConnection();
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
        }
        try
        {
            S.AuthorizationTimeoutEvent?.Invoke();
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
        }
    }
}
