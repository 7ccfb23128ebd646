using Client.Core;
using Engine;

namespace Client.Net;

/// <summary>
/// The client's link to the connect server: the address pool of the account service's answer with
/// a 10 s connect time-out that moves on to the next address without end, the handshake that fills
/// <see cref="GameDefines"/>, the hello, the requests held back until the handshake, and the handler
/// chains by opcode. The link's state belongs to the run; this component, kept across scene loads,
/// runs its timers and drains its packets once per frame.
/// </summary>
internal sealed class NetworkManagerCSS : LinkComponent
{
    public const float CONNECT_TIMEOUT_SECONDS = 10f;
    public const float HANDSHAKE_TIMEOUT_SECONDS = 10f;
    public const float HANDSHAKE_RETRY_DELAY_SECONDS = 0.5f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly ConnectServerLink Link = new();
        public NetworkManagerCSS? Component;
        public Action? OnConnect;
        public Action? OnConnectHandShake;
        public Action? OnDisconnect;
        public Action? OnConnectFailed;
        public Action<bool>? OnConnectTimeoutThread;
        public string LastAddress = "";
        public ushort LastPort;
    }

    static State S => ClientContext.Current.Get<State>();

    Routine? _connectTimeout;
    Routine? _handShakeRoutine;

    /// <summary>The socket connected.</summary>
    public static event Action? OnConnect { add => S.OnConnect += value; remove => S.OnConnect -= value; }

    /// <summary>The handshake is done and the hello has gone out.</summary>
    public static event Action? OnConnectHandShake { add => S.OnConnectHandShake += value; remove => S.OnConnectHandShake -= value; }

    /// <summary>A socket error closed the link.</summary>
    public static event Action? OnDisconnect { add => S.OnDisconnect += value; remove => S.OnDisconnect -= value; }

    /// <summary>A connect was refused or found no route; the link's own time-out still moves it on.</summary>
    public static event Action? OnConnectFailed { add => S.OnConnectFailed += value; remove => S.OnConnectFailed -= value; }

    /// <summary>Starts (true) or stops (false) the connect time-out; the component listens.</summary>
    public static event Action<bool>? OnConnectTimeoutThread { add => S.OnConnectTimeoutThread += value; remove => S.OnConnectTimeoutThread -= value; }

    public static bool IsConnected => S.Link.IsConnected;

    public static bool IsHandShake => S.Link.IsHandShake;

    /// <summary>Sent in the hello; the update check clears or sets it.</summary>
    public static bool IsUpdate
    {
        get => S.Link.IsUpdate;
        set => S.Link.IsUpdate = value;
    }

    /// <summary>The account service's answer, or null until one could be read.</summary>
    public static UserDataConnect? UserData => S.Link.UserDataConnect;

    /// <summary>Requests waiting for the handshake.</summary>
    public static int QueuedRequests => S.Link.SendQueue.Count;

    /// <summary>The live link component, or null.</summary>
    public static NetworkManagerCSS? Instance => S.Component;

    public static void RegisterCallback(ushort code, Action<InPacket> handler) => S.Link.Callbacks.Register(code, handler);

    public static void RemoveCallback(ushort code, Action<InPacket> handler) => S.Link.Callbacks.Remove(code, handler);

    /// <summary>Keeps the account service's answer text and reads it; a text that is not an answer
    /// record counts as no answer, so the fixed endpoint is used.</summary>
    public static void ReceivedData(string? json)
    {
        if (string.IsNullOrEmpty(json)) return;
        var answer = UserDataConnect.Parse(json);
        if (answer is null)
        {
            Logger.Write("The account service's answer is not a connection record; using the fixed endpoint.");
            return;
        }
        var link = S.Link;
        link.UserDataConnect = answer;
        link.UserDataConnectJson = json;
    }

    /// <summary>Connects to the next address of the pool, or to the fixed endpoint.</summary>
    public static void StartConnection()
    {
        var link = S.Link;
        link.IsHandShake = false;
        bool forced = SceneLoader.TenantDatabase?.ConnectServerForced ?? false;
        if (link.Pool.TryNext(link.UserDataConnect, forced, out var address, out var port))
            StartConnection(address, port);
        else
            ForceConnection();
    }

    /// <summary>Connects to the edition's fixed endpoint, exactly as configured.</summary>
    public static void ForceConnection()
    {
        var edition = SceneLoader.TenantDatabase;
        StartConnection(edition?.ConnectServerIp ?? "", edition?.ConnectServerPort ?? 0);
    }

    public static void StartConnection(string address, ushort port)
    {
        LastAddress = address;
        LastPort = port;
        S.Link.StartConnection(address, port);
    }

    /// <summary>The address and port of the last connect (diagnostics).</summary>
    public static string LastAddress { get => S.LastAddress; private set => S.LastAddress = value; }

    public static ushort LastPort { get => S.LastPort; private set => S.LastPort = value; }

    /// <summary>After the handshake the request goes straight out; before it, it waits (one per
    /// opcode) and the link opens. False when it was dropped.</summary>
    public static bool SendPacket(OutPacket packet) => S.Link.SendPacket(packet);

    public static void SendPackets() => S.Link.SendPackets();

    /// <summary>Drops every request waiting for the handshake.</summary>
    public static void CleanQueue() => S.Link.SendQueue.Clear();

    public static void CloseConnection() => S.Link.CloseConnection();

    /// <summary>Closes the link and lets it stay closed: the requests waiting for the handshake are dropped
    /// and its own new try after a server that never greeted is called off. For a flow that paces its own
    /// tries (the reconnect).</summary>
    public static void Release()
    {
        S.Component?.StopHandShakeWait();
        CleanQueue();
        CloseConnection();
    }

    internal static void SwitchConnectTimeout(bool on) => S.OnConnectTimeoutThread?.Invoke(on);

    internal static void RaiseConnect() => S.OnConnect?.Invoke();

    internal static void RaiseDisconnect() => S.OnDisconnect?.Invoke();

    internal static void RaiseConnectFailed() => S.OnConnectFailed?.Invoke();

    /// <summary>Connect-server opcode 0: the limits and edition switches, then the hello and the
    /// requests held back.</summary>
    internal static void HandleHandShake(InPacket packet)
    {
        S.Component?.StopHandShakeWait();
        var link = S.Link;
        link.IsHandShake = true;
        GameDefines.AccountLenghtMin = packet.GetInt32();
        GameDefines.AccountLenghtMax = packet.GetInt32();
        GameDefines.PasswordLenghtMin = packet.GetInt32();
        GameDefines.PasswordLenghtMax = packet.GetInt32();
        GameDefines.EmailLenghtMin = packet.GetInt32();
        GameDefines.EmailLenghtMax = packet.GetInt32();
        GameDefines.IsMeldraItems = packet.GetBool();
        GameDefines.IsMeldraMaps = packet.GetBool();
        GameDefines.IsMeldraClass = packet.GetBool();
        GameDefines.IsChannelSdk = packet.GetBool();
        link.SendPacket(ConnectHello.Build(link.IsUpdate, ClientDescription.Current, link.UserDataConnectJson));
        link.SendPackets();
        S.OnConnectHandShake?.Invoke();
    }

    protected override void OnCreated()
    {
        S.Component = this;
        GameObject.KeepAcrossSceneLoads();
        OutPacket.ConnectServer = S.Link;
        ApplyEditionTables();
        RegisterCallback(PacketCodeCSS.CONNECT_SUCCESS, HandleHandShake);
        OnConnect += RestartHandShakeWait;
        OnConnectTimeoutThread += SetConnectTimeout;
    }

    private protected override SocketLink OwnLink => S.Link;

    protected override void OnDestroyed()
    {
        RemoveCallback(PacketCodeCSS.CONNECT_SUCCESS, HandleHandShake);
        OnConnect -= RestartHandShakeWait;
        OnConnectTimeoutThread -= SetConnectTimeout;
        var s = S;
        if (s.Component != this) return;
        s.Component = null;
        if (OutPacket.ConnectServer == s.Link) OutPacket.ConnectServer = null;
    }

    // Editions whose servers scramble with tables of their own name them in their configuration.
    static void ApplyEditionTables()
    {
        var tables = SceneLoader.TenantDatabase?.ScramblerTables;
        if (string.IsNullOrWhiteSpace(tables)) return;
        try
        {
            PacketEncode.Shared.Tables = ScramblerTables.Parse(tables);
        }
        catch (FormatException e)
        {
            Logger.LogException(e, false, "the edition's scrambler tables");
        }
    }

    // Requests still waiting open the link again once it has let go of its socket.
    private protected override void AfterDrain(int handled)
    {
        Logger.SendHeldReports();
        var link = S.Link;
        if (link.SendQueue.Count > 0 && !link.HasSocket) StartConnection();
    }

    void SetConnectTimeout(bool on)
    {
        StopRoutine(_connectTimeout);
        _connectTimeout = on ? StartRoutine(ConnectTimeout()) : null;
    }

    IEnumerator<Wait> ConnectTimeout()
    {
        yield return Wait.Seconds(CONNECT_TIMEOUT_SECONDS);
        // This routine ends here; the close must not stop it from going on to the next address.
        _connectTimeout = null;
        CloseConnection();
        StartConnection();
    }

    void RestartHandShakeWait()
    {
        StopRoutine(_handShakeRoutine);
        _handShakeRoutine = StartRoutine(HandShakeWait());
    }

    void StopHandShakeWait()
    {
        StopRoutine(_handShakeRoutine);
        _handShakeRoutine = null;
    }

    // A server that accepts the connection but never greets it is left for the next address.
    IEnumerator<Wait> HandShakeWait()
    {
        yield return Wait.RealSeconds(HANDSHAKE_TIMEOUT_SECONDS);
        CloseConnection();
        yield return Wait.RealSeconds(HANDSHAKE_RETRY_DELAY_SECONDS);
        _handShakeRoutine = null;
        StartConnection();
    }
}
