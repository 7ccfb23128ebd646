using Client.Core;
using Engine;

namespace Client.Net;

/// <summary>
/// The client's link to the connect server: the address pool of the account service's answer with
/// a 10 s connect time-out that moves on to the next address without end, the handshake that fills
/// <see cref="GameDefines"/>, the hello, the requests held back until the handshake, and the handler
/// chains by opcode. The link's state is class-wide; this component, kept across scene loads, runs
/// its timers and drains its packets once per frame.
/// </summary>
internal sealed class NetworkManagerCSS : LinkComponent
{
    static NetworkManagerCSS() => ClientState.Register(typeof(NetworkManagerCSS), Reset);

    public const float CONNECT_TIMEOUT_SECONDS = 10f;
    public const float HANDSHAKE_TIMEOUT_SECONDS = 10f;
    public const float HANDSHAKE_RETRY_DELAY_SECONDS = 0.5f;

    static readonly ConnectServerLink Link = new();
    static NetworkManagerCSS? _component;

    Routine? _connectTimeout;
    Routine? _handShakeRoutine;

    /// <summary>The socket connected.</summary>
    public static event Action? OnConnect;

    /// <summary>The handshake is done and the hello has gone out.</summary>
    public static event Action? OnConnectHandShake;

    /// <summary>A socket error closed the link.</summary>
    public static event Action? OnDisconnect;

    /// <summary>Starts (true) or stops (false) the connect time-out; the component listens.</summary>
    public static event Action<bool>? OnConnectTimeoutThread;

    public static bool IsConnected => Link.IsConnected;

    public static bool IsHandShake => Link.IsHandShake;

    /// <summary>Sent in the hello; the update check clears or sets it.</summary>
    public static bool IsUpdate
    {
        get => Link.IsUpdate;
        set => Link.IsUpdate = value;
    }

    /// <summary>The account service's answer, or null until one could be read.</summary>
    public static UserDataConnect? UserData => Link.UserDataConnect;

    /// <summary>Requests waiting for the handshake.</summary>
    public static int QueuedRequests => Link.SendQueue.Count;

    /// <summary>The live link component, or null.</summary>
    public static NetworkManagerCSS? Instance => _component;

    public static void RegisterCallback(ushort code, Action<InPacket> handler) => Link.Callbacks.Register(code, handler);

    public static void RemoveCallback(ushort code, Action<InPacket> handler) => Link.Callbacks.Remove(code, handler);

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
        Link.UserDataConnect = answer;
        Link.UserDataConnectJson = json;
    }

    /// <summary>Connects to the next address of the pool, or to the fixed endpoint.</summary>
    public static void StartConnection()
    {
        Link.IsHandShake = false;
        bool forced = SceneLoader.TenantDatabase?.ConnectServerForced ?? false;
        if (Link.Pool.TryNext(Link.UserDataConnect, forced, out var address, out var port))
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
        Link.StartConnection(address, port);
    }

    /// <summary>The address and port of the last connect (diagnostics).</summary>
    public static string LastAddress { get; private set; } = "";

    public static ushort LastPort { get; private set; }

    /// <summary>After the handshake the request goes straight out; before it, it waits (one per
    /// opcode) and the link opens. False when it was dropped.</summary>
    public static bool SendPacket(OutPacket packet) => Link.SendPacket(packet);

    public static void SendPackets() => Link.SendPackets();

    /// <summary>Drops every request waiting for the handshake.</summary>
    public static void CleanQueue() => Link.SendQueue.Clear();

    public static void CloseConnection() => Link.CloseConnection();

    internal static void SwitchConnectTimeout(bool on) => OnConnectTimeoutThread?.Invoke(on);

    internal static void RaiseConnect() => OnConnect?.Invoke();

    internal static void RaiseDisconnect() => OnDisconnect?.Invoke();

    /// <summary>Connect-server opcode 0: the limits and edition switches, then the hello and the
    /// requests held back.</summary>
    internal static void HandleHandShake(InPacket packet)
    {
        _component?.StopHandShakeWait();
        Link.IsHandShake = true;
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
        Link.SendPacket(ConnectHello.Build(Link.IsUpdate, ClientDescription.Current, Link.UserDataConnectJson));
        Link.SendPackets();
        OnConnectHandShake?.Invoke();
    }

    protected override void OnCreated()
    {
        _component = this;
        GameObject.KeepAcrossSceneLoads();
        OutPacket.ConnectServer = Link;
        ApplyEditionTables();
        RegisterCallback(PacketCodeCSS.CONNECT_SUCCESS, HandleHandShake);
        OnConnect += RestartHandShakeWait;
        OnConnectTimeoutThread += SetConnectTimeout;
    }

    private protected override SocketLink OwnLink => Link;

    protected override void OnDestroyed()
    {
        RemoveCallback(PacketCodeCSS.CONNECT_SUCCESS, HandleHandShake);
        OnConnect -= RestartHandShakeWait;
        OnConnectTimeoutThread -= SetConnectTimeout;
        if (_component != this) return;
        _component = null;
        if (OutPacket.ConnectServer == Link) OutPacket.ConnectServer = null;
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
        if (Link.SendQueue.Count > 0 && !Link.HasSocket) StartConnection();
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

    /// <summary>Back to the state of a fresh process (tests run many clients in one).</summary>
    internal static void Reset()
    {
        Link.CloseConnection();
        Link.SendQueue.Clear();
        Link.Callbacks.Clear();
        Link.Pool.Reset();
        Link.UserDataConnect = null;
        Link.UserDataConnectJson = "";
        Link.IsUpdate = true;
        LastAddress = "";
        LastPort = 0;
        OnConnect = OnConnectHandShake = OnDisconnect = null;
        OnConnectTimeoutThread = null;
        _component = null;
    }
}
