using Client.Core;
using Engine;

namespace Client.Net;

/// <summary>
/// The client's link to the game server of the chosen channel: three connect attempts of 10 s, a
/// 10 s authorisation time-out, the game handshake, the 10 s ping, server moves and reconnects. The
/// link's state is class-wide; this component, kept across scene loads, runs the timers and drains
/// the packets once per frame into <see cref="PacketReceiver"/>.
/// </summary>
internal sealed partial class NetworkManager : LinkComponent
{
    static NetworkManager() => ClientState.Register(typeof(NetworkManager), Reset);

    public const float CONNECT_TIMEOUT_SECONDS = 10f;
    public const float AUTH_TIMEOUT_SECONDS = 10f;
    public const float PING_INTERVAL_SECONDS = 10f;
    public const int CONNECT_ATTEMPTS = 3;

    /// <summary>A connected link that has received nothing for this long (game time) is lost: the
    /// server answers every ping, so silence over several ping intervals means a dead route.</summary>
    public const float RECEIVE_TIMEOUT_SECONDS = 45f;

    static readonly GameServerLink Link = new();
    static string _ipAddress = "";
    static ushort _port = ushort.MaxValue;
    static int _connectTimeoutAttempts;
    static NetworkManager? _component;

    [RequiredReference] ObjectEventChannelSO _connectEvent = null!;
    [RequiredReference] VoidEventChannelSO _disconnectEvent = null!;
    Routine? _connectTimeout;
    Routine? _auth;
    Routine? _ping;
    double? _lastReceived;

    public static ConnectionType CurrentConnectionType { get; set; }

    /// <summary>The token the game server gave for a server move; empty otherwise.</summary>
    public static string ChannelChangeToken { get; set; } = "";

    /// <summary>The last measured round trip, in seconds of game time.</summary>
    public static float Ping { get; private set; }

    /// <summary>The own character's index that the game server gave when it accepted the client.</summary>
    public static uint PlayerIndex { get; private set; }

    public static bool IsConnected => Link.IsConnected;

    /// <summary>The address and port of the last connect.</summary>
    public static string Address => _ipAddress;

    public static ushort Port => _port;

    /// <summary>The live link component, or null.</summary>
    public static NetworkManager? Instance => _component;

    public static event Action? OnBeginConnect;
    public static event Action? ConnectTimeOutRetryEvent;
    public static event Action? OnConnectTimeOut;
    public static event Action? AuthorizationTimeoutEvent;
    public static event Action? OnConnect;
    public static event Action? OnDisconnect;

    /// <summary>The game server accepted the client and gave the own character's index.</summary>
    public static event Action<uint>? OnPlayerIndex;

    /// <summary>A server move begins: the client is about to leave this game server for another.</summary>
    public static event Action? OnServerMoveStart;

    public static event Action<bool>? OnConnectTimeoutThread;
    public static event Action<bool>? OnAuthThread;
    public static event Action<bool>? OnPingThread;

    /// <summary>Connect-request channel (payload: (string address, ushort port)) and the channel
    /// raised on every disconnect; set by the scene builder.</summary>
    public void Wire(ObjectEventChannelSO connectEvent, VoidEventChannelSO disconnectEvent)
    {
        _connectEvent = connectEvent;
        _disconnectEvent = disconnectEvent;
    }

    /// <summary>Connects unless a connected socket exists; <paramref name="init"/> starts a new
    /// series of attempts.</summary>
    public static void StartConnection(string address, ushort port, bool init)
    {
        if (Link.IsSocketConnected) return;
        _ipAddress = address ?? "";
        _port = port;
        if (init) _connectTimeoutAttempts = 0;
        OnBeginConnect?.Invoke();
        Link.StartConnection(_ipAddress, port);
    }

    /// <summary>A connection to a chosen channel (an empty address means the last one).</summary>
    public static void Connect(string? address, ushort port)
    {
        CurrentConnectionType = ConnectionType.ConnectChannel;
        CloseConnection();
        StartConnection(string.IsNullOrEmpty(address) ? _ipAddress : address, port, true);
    }

    public static void ChangeChannel(string? address, ushort port, string? token)
    {
        CurrentConnectionType = ConnectionType.ChangeChannel;
        ChannelChangeToken = token ?? "";
        CloseConnection();
        StartConnection(string.IsNullOrEmpty(address) ? _ipAddress : address, port, true);
    }

    /// <summary>Opens the link again to the last game server after it dropped.</summary>
    public static void Reconnect()
    {
        CurrentConnectionType = ConnectionType.ReconnectChannel;
        StartConnection(_ipAddress, _port, true);
    }

    public static void CloseConnection() => Link.CloseConnection();

    /// <summary>Without a connected socket the packet is dropped (false).</summary>
    public static bool SendPacket(OutPacket packet) => Link.SendPacket(packet);

    public static void BeginPingThread() => OnPingThread?.Invoke(true);
    public static void AbortPingThread() => OnPingThread?.Invoke(false);
    public static void BeginAuthThread() => OnAuthThread?.Invoke(true);
    public static void AbortAuthThread() => OnAuthThread?.Invoke(false);
    public static void BeginConnectTimeoutThread() => OnConnectTimeoutThread?.Invoke(true);
    public static void AbortConnectTimeoutThread() => OnConnectTimeoutThread?.Invoke(false);

    internal static void RaiseDisconnect() => OnDisconnect?.Invoke();

    protected override void OnCreated()
    {
        _component = this;
        GameObject.KeepAcrossSceneLoads();
        OutPacket.GameServer = Link;
        OnConnectTimeoutThread += SetConnectTimeout;
        OnAuthThread += SetAuth;
        OnPingThread += SetPing;
        OnDisconnect += ForwardDisconnect;
        _connectEvent.OnEventRaised += HandleConnectRequest;
        SceneLoader.OnLoadScene += HandleSceneLoad;
        PacketReceiver.RegisterCallback(PacketCode.PING, HandlePing);
    }

    private protected override SocketLink OwnLink => Link;

    private protected override void AfterDrain(int handled)
    {
        if (!Link.IsConnected)
        {
            _lastReceived = null;
            return;
        }
        if (handled > 0 || _lastReceived is null) _lastReceived = Time.Time;
        else if (Time.Time - _lastReceived.Value >= RECEIVE_TIMEOUT_SECONDS)
        {
            _lastReceived = null;
            Link.GiveUpSilent(RECEIVE_TIMEOUT_SECONDS);
        }
    }

    protected override void OnDestroyed()
    {
        OnConnectTimeoutThread -= SetConnectTimeout;
        OnAuthThread -= SetAuth;
        OnPingThread -= SetPing;
        OnDisconnect -= ForwardDisconnect;
        _connectEvent.OnEventRaised -= HandleConnectRequest;
        SceneLoader.OnLoadScene -= HandleSceneLoad;
        PacketReceiver.RemoveCallback(PacketCode.PING, HandlePing);
        if (_component != this) return;
        _component = null;
        if (OutPacket.GameServer == Link) OutPacket.GameServer = null;
    }

    void HandleConnectRequest(object? request)
    {
        if (request is ValueTuple<string, ushort> endpoint) Connect(endpoint.Item1, endpoint.Item2);
        else Logger.Write("Ignored a game-server connect request without (address, port).");
    }

    void ForwardDisconnect() => _disconnectEvent.RaiseEvent();

    // The login scene has no game server.
    static void HandleSceneLoad(int sceneId)
    {
        if (sceneId == SceneIds.Login) CloseConnection();
    }

    void SetConnectTimeout(bool on) => Restart(ref _connectTimeout, on ? ConnectTimeout() : null);

    void SetAuth(bool on) => Restart(ref _auth, on ? AuthTimeout() : null);

    void SetPing(bool on) => Restart(ref _ping, on ? PingLoop() : null);

    void Restart(ref Routine? running, IEnumerator<Wait>? body)
    {
        StopRoutine(running);
        running = body is null ? null : StartRoutine(body);
    }

    /// <summary>Back to the state of a fresh process (tests run many clients in one).</summary>
    internal static void Reset()
    {
        Link.CloseConnection();
        _ipAddress = "";
        _port = ushort.MaxValue;
        _connectTimeoutAttempts = 0;
        CurrentConnectionType = ConnectionType.None;
        ChannelChangeToken = "";
        Ping = 0;
        PlayerIndex = 0;
        OnBeginConnect = ConnectTimeOutRetryEvent = OnConnectTimeOut = AuthorizationTimeoutEvent = null;
        OnConnect = OnDisconnect = OnServerMoveStart = null;
        OnPlayerIndex = null;
        OnConnectTimeoutThread = OnAuthThread = OnPingThread = null;
        Identity = null;
        SendLogin = null;
        _component = null;
    }
}
