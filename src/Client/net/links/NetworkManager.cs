using Client.Core;
using Engine;

namespace Client.Net;

/// <summary>
/// The client's link to the game server of the chosen channel: three connect attempts of 10 s, a
/// 10 s authorisation time-out, the game handshake, the 10 s ping, server moves and reconnects. The
/// link's state belongs to the run; this component, kept across scene loads, runs the timers and
/// drains the packets once per frame into <see cref="PacketReceiver"/>.
/// </summary>
internal sealed partial class NetworkManager : LinkComponent
{
    public const float CONNECT_TIMEOUT_SECONDS = 10f;
    public const float AUTH_TIMEOUT_SECONDS = 10f;
    public const float PING_INTERVAL_SECONDS = 10f;
    public const int CONNECT_ATTEMPTS = 3;

    /// <summary>A connected link that has received nothing for this long (game time) is lost: the
    /// server answers every ping, so silence over several ping intervals means a dead route.</summary>
    public const float RECEIVE_TIMEOUT_SECONDS = 45f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly GameServerLink Link = new();
        public string IpAddress = "";
        public ushort Port = ushort.MaxValue;
        public int ConnectTimeoutAttempts;
        public NetworkManager? Component;
        public ConnectionType CurrentConnectionType;
        public string ChannelChangeToken = "";
        public float Ping;
        public uint PlayerIndex;
        public Action? OnBeginConnect;
        public Action? ConnectTimeOutRetryEvent;
        public Action? OnConnectTimeOut;
        public Action? AuthorizationTimeoutEvent;
        public Action? OnConnect;
        public Action? OnDisconnect;
        public Action? OnConnectFailed;
        public Action<uint>? OnPlayerIndex;
        public Action? OnServerMoveStart;
        public Action<bool>? OnConnectTimeoutThread;
        public Action<bool>? OnAuthThread;
        public Action<bool>? OnPingThread;
        public Func<(uint AccountId, uint ChannelMirrorId)>? Identity;
        public Action? SendLogin;
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] ObjectEventChannelSO _connectEvent = null!;
    [RequiredReference] VoidEventChannelSO _disconnectEvent = null!;
    Routine? _connectTimeout;
    Routine? _auth;
    Routine? _ping;
    double? _lastReceived;

    public static ConnectionType CurrentConnectionType { get => S.CurrentConnectionType; set => S.CurrentConnectionType = value; }

    /// <summary>The token the game server gave for a server move; empty otherwise.</summary>
    public static string ChannelChangeToken { get => S.ChannelChangeToken; set => S.ChannelChangeToken = value; }

    /// <summary>The last measured round trip, in seconds of game time.</summary>
    public static float Ping { get => S.Ping; private set => S.Ping = value; }

    /// <summary>The own character's index that the game server gave when it accepted the client.</summary>
    public static uint PlayerIndex { get => S.PlayerIndex; private set => S.PlayerIndex = value; }

    public static bool IsConnected => S.Link.IsConnected;

    /// <summary>The address and port of the last connect.</summary>
    public static string Address => S.IpAddress;

    public static ushort Port => S.Port;

    /// <summary>The live link component, or null.</summary>
    public static NetworkManager? Instance => S.Component;

    public static event Action? OnBeginConnect { add => S.OnBeginConnect += value; remove => S.OnBeginConnect -= value; }
    public static event Action? ConnectTimeOutRetryEvent { add => S.ConnectTimeOutRetryEvent += value; remove => S.ConnectTimeOutRetryEvent -= value; }
    public static event Action? OnConnectTimeOut { add => S.OnConnectTimeOut += value; remove => S.OnConnectTimeOut -= value; }
    public static event Action? AuthorizationTimeoutEvent { add => S.AuthorizationTimeoutEvent += value; remove => S.AuthorizationTimeoutEvent -= value; }
    public static event Action? OnConnect { add => S.OnConnect += value; remove => S.OnConnect -= value; }
    public static event Action? OnDisconnect { add => S.OnDisconnect += value; remove => S.OnDisconnect -= value; }

    /// <summary>A connect was refused or found no route; the link's connect time-out still runs.</summary>
    public static event Action? OnConnectFailed { add => S.OnConnectFailed += value; remove => S.OnConnectFailed -= value; }

    /// <summary>The game server accepted the client and gave the own character's index.</summary>
    public static event Action<uint>? OnPlayerIndex { add => S.OnPlayerIndex += value; remove => S.OnPlayerIndex -= value; }

    /// <summary>A server move begins: the client is about to leave this game server for another.</summary>
    public static event Action? OnServerMoveStart { add => S.OnServerMoveStart += value; remove => S.OnServerMoveStart -= value; }

    public static event Action<bool>? OnConnectTimeoutThread { add => S.OnConnectTimeoutThread += value; remove => S.OnConnectTimeoutThread -= value; }
    public static event Action<bool>? OnAuthThread { add => S.OnAuthThread += value; remove => S.OnAuthThread -= value; }
    public static event Action<bool>? OnPingThread { add => S.OnPingThread += value; remove => S.OnPingThread -= value; }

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
        var s = S;
        if (s.Link.IsSocketConnected) return;
        s.IpAddress = address ?? "";
        s.Port = port;
        if (init) s.ConnectTimeoutAttempts = 0;
        s.OnBeginConnect?.Invoke();
        s.Link.StartConnection(s.IpAddress, port);
    }

    /// <summary>A connection to a chosen channel (an empty address means the last one).</summary>
    public static void Connect(string? address, ushort port)
    {
        CurrentConnectionType = ConnectionType.ConnectChannel;
        CloseConnection();
        StartConnection(string.IsNullOrEmpty(address) ? S.IpAddress : address, port, true);
    }

    public static void ChangeChannel(string? address, ushort port, string? token)
    {
        CurrentConnectionType = ConnectionType.ChangeChannel;
        ChannelChangeToken = token ?? "";
        CloseConnection();
        StartConnection(string.IsNullOrEmpty(address) ? S.IpAddress : address, port, true);
    }

    /// <summary>Opens the link again to the last game server after it dropped.</summary>
    public static void Reconnect()
    {
        CurrentConnectionType = ConnectionType.ReconnectChannel;
        StartConnection(S.IpAddress, S.Port, true);
    }

    public static void CloseConnection() => S.Link.CloseConnection();

    /// <summary>Without a connected socket the packet is dropped (false).</summary>
    public static bool SendPacket(OutPacket packet) => S.Link.SendPacket(packet);

    public static void BeginPingThread() => S.OnPingThread?.Invoke(true);
    public static void AbortPingThread() => S.OnPingThread?.Invoke(false);
    public static void BeginAuthThread() => S.OnAuthThread?.Invoke(true);
    public static void AbortAuthThread() => S.OnAuthThread?.Invoke(false);
    public static void BeginConnectTimeoutThread() => S.OnConnectTimeoutThread?.Invoke(true);
    public static void AbortConnectTimeoutThread() => S.OnConnectTimeoutThread?.Invoke(false);

    internal static void RaiseDisconnect() => S.OnDisconnect?.Invoke();

    internal static void RaiseConnectFailed() => S.OnConnectFailed?.Invoke();

    protected override void OnCreated()
    {
        S.Component = this;
        GameObject.KeepAcrossSceneLoads();
        OutPacket.GameServer = S.Link;
        OnConnectTimeoutThread += SetConnectTimeout;
        OnAuthThread += SetAuth;
        OnPingThread += SetPing;
        OnDisconnect += ForwardDisconnect;
        _connectEvent.OnEventRaised += HandleConnectRequest;
        SceneLoader.OnLoadScene += HandleSceneLoad;
        PacketReceiver.RegisterCallback(PacketCode.PING, HandlePing);
    }

    private protected override SocketLink OwnLink => S.Link;

    private protected override void AfterDrain(int handled)
    {
        if (!S.Link.IsConnected)
        {
            _lastReceived = null;
            return;
        }
        if (handled > 0 || _lastReceived is null) _lastReceived = Time.Time;
        else if (Time.Time - _lastReceived.Value >= RECEIVE_TIMEOUT_SECONDS)
        {
            _lastReceived = null;
            S.Link.GiveUpSilent(RECEIVE_TIMEOUT_SECONDS);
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
        var s = S;
        if (s.Component != this) return;
        s.Component = null;
        if (OutPacket.GameServer == s.Link) OutPacket.GameServer = null;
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
}
