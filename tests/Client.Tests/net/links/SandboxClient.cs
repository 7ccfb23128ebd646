using System.Net;
using System.Net.Sockets;
using Client.Core;
using Client.Login;
using Client.Net;
using Client.Scenes;
using Engine;
using Sandbox;
using Sandbox.Tcp;

namespace Client.Tests.Net.Links;

/// <summary>
/// A headless client with its network object, started against an in-process Sandbox on free ports.
/// The Sandbox's clock follows the client's frames, and each frame waits for the traffic between them.
/// </summary>
public sealed class SandboxClient : IAsyncDisposable
{
    public static readonly ClientDescription Facts = new()
    {
        Version = 77,
        BuildType = "prod",
        Platform = "android",
        DeviceUniqueIdentifier = "device-1",
        DeviceName = "My Phone-2",
        DeviceModel = "Model 9",
        DeviceType = "Desktop",
        SystemLanguage = "English",
        Region = "ES",
        ApplicationIdentifier = "com.example.game",
        PlatformVersion = "1.2.3",
        PlatformVersionCode = 45,
        Scheme = "game",
    };

    readonly List<string> _engineExceptions = [];

    SandboxClient(SandboxHost sandbox, HeadlessHost host)
    {
        Sandbox = sandbox;
        Host = host;
        host.Runtime.ExceptionReported += (e, where) => _engineExceptions.Add($"{where}: {e}");
    }

    public SandboxHost Sandbox { get; }

    public HeadlessHost Host { get; }

    public ConnectServerService Service => NetworkManagerCSS.Instance!.GameObject.GetComponent<ConnectServerService>()!;

    /// <summary>Starts the Sandbox, lets <paramref name="script"/> set it up (and the edition), then
    /// builds the client, whose account-service request starts at once. Synchronous, so that the client's
    /// context is the calling flow's (one made in an async method stays behind in it).</summary>
    public static SandboxClient Start(Action<SandboxHost, Edition>? script = null)
    {
        TestClient.Start();
        var sandbox = SandboxHost.StartAsync(new SandboxOptions { SteppedClock = true }).GetAwaiter().GetResult();
        var traffic = new SandboxTraffic(sandbox, SandboxTraffic.ClientLinks());
        traffic.WatchAccountFetches();
        var edition = new Edition(sandbox.HttpUrl, "127.0.0.1", sandbox.ConnectPort);
        ClientDescription.Provider = () => Facts;
        script?.Invoke(sandbox, edition);
        var master = new TenantMasterDatabase(edition.Build());
        var host = HeadlessHost.Create();
        host.App.ProductName = "Test Product";
        traffic.Drive(host);
        host.Scenes.Register(new NetworkScene(master));
        host.Scenes.Register(new PlaceholderSceneBuilder(SceneIds.Login, "Login", master));
        host.LoadScene(SceneIds.Update);
        return new SandboxClient(sandbox, host);
    }

    /// <summary>Runs frames until the condition holds, failing the test after the time limit.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 20, string? what = null) =>
        Assert.True(Host.RunUntil(condition, seconds), what ?? "the expected state was not reached");

    public void RaiseUpdateInit() => Host.Channel(ClientChannels.UpdateInit).RaiseEvent();

    public void ConnectGameServer(string address, ushort port) =>
        Host.Channel(NetworkObjects.ConnectChannel).RaiseEvent((address, port));

    /// <summary>Up to the connect-server handshake and the hello's arrival.</summary>
    public void ConnectToConnectServer()
    {
        RunUntil(() => Service.DataReceived, what: "the account service did not answer");
        RaiseUpdateInit();
        RunUntil(() => NetworkManagerCSS.IsHandShake && Sandbox.Connect.Hellos.Count > 0, what: "no connect-server handshake");
    }

    /// <summary>The ways a server's stream can break before its greeting is read.</summary>
    public static TheoryData<SessionFault> BrokenStreams => [SessionFault.BadFrame, SessionFault.CloseMidFrame, SessionFault.Drop];

    /// <summary>A handler that reads one byte: 1 makes it throw, any other value is kept in <paramref name="seen"/>.</summary>
    public static Action<InPacket> FailingOnOne(List<byte> seen, string message) => p =>
    {
        var value = p.GetUInt8();
        if (value == 1) throw new InvalidOperationException(message);
        seen.Add(value);
    };

    /// <summary>A loopback port on which nothing listens: connects to it are refused.</summary>
    public static ushort ClosedPort()
    {
        // Bound but never listening, a connection to it is refused; and it stays bound for the rest of
        // the run, since a port given back could be taken by another test's server meanwhile, which
        // would then answer the connections this test expects refused.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        lock (HeldClosedPorts)
            HeldClosedPorts.Add(socket);
        return (ushort)((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    static readonly List<Socket> HeldClosedPorts = [];

    /// <summary>The game link's identification and login, up to the login answer (whose handler
    /// stops the authorisation time-out, as the login flow does). Answers the login result.</summary>
    public byte LogInToGameServer(uint accountId = 42, string token = "login-token")
    {
        LoginData.AccountID = accountId;
        LoginData.AccountData = "account-text";
        LoginData.JWT = token;
        LoginData.ChannelMirrorId = 9;
        byte? result = null;
        PacketReceiver.RegisterCallback(PacketCode.LOGIN, p =>
        {
            NetworkManager.AbortAuthThread();
            result = p.GetUInt8();
        });
        ConnectGameServer("127.0.0.1", Sandbox.GamePort);
        RunUntil(() => result is not null, what: "no login answer");
        return result!.Value;
    }

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        await Sandbox.DisposeAsync();
        Assert.Empty(_engineExceptions);
        Assert.True(Sandbox.Clock.Failures == 0, $"{Sandbox.Clock.Failures} of the Sandbox's timers failed, the last with {Sandbox.Clock.LastFailure}");
    }

    /// <summary>The edition the client runs as; a test's script may change it before the client starts.</summary>
    public sealed class Edition(string accountService, string connectServerIp, ushort connectServerPort)
    {
        public string AccountService { get; set; } = accountService;
        public string ConnectServerIp { get; set; } = connectServerIp;
        public ushort ConnectServerPort { get; set; } = connectServerPort;
        public bool ConnectServerForced { get; set; }

        public TenantDatabase Build() => TenantDatabase.Parse("test", $$"""
            {
              "version": {{Facts.Version}},
              "accountServiceHost": "{{AccountService}}",
              "connectServerIp": "{{ConnectServerIp}}",
              "connectServerPort": {{ConnectServerPort}},
              "connectServerForced": {{(ConnectServerForced ? "true" : "false")}},
              "scheme": "game"
            }
            """);
    }

    sealed class NetworkScene(TenantMasterDatabase master) : ISceneBuilder
    {
        public int SceneId => SceneIds.Update;

        public void Build(Scene scene, SceneContext context)
        {
            SceneLoaderSetup.Add(scene, context, SceneId, master);
            NetworkObjects.Create(scene, context);
        }
    }
}
