using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Client.Net;

namespace Client.Tests.Net;

/// <summary>A link that records what reaches the main thread.</summary>
public sealed class RecordingLink(NetworkDispatcher dispatcher, PacketEncode encode) : SocketLink(dispatcher, encode)
{
    public List<InPacket> Packets { get; } = [];
    public List<int> RecvErrors { get; } = [];
    public List<int> SendErrors { get; } = [];
    public int Connects { get; private set; }
    public int ConnectStarts { get; private set; }
    public int Closings { get; private set; }
    public Action<InPacket>? OnPacket { get; set; }

    protected override void HandlePacket(InPacket packet)
    {
        Packets.Add(packet);
        OnPacket?.Invoke(packet);
    }

    /// <summary>Runs after each receive error is recorded (the game link closes itself there).</summary>
    public Action<int>? OnRecv { get; set; }

    protected override void OnRecvError(int error)
    {
        RecvErrors.Add(error);
        OnRecv?.Invoke(error);
    }

    protected override void OnSendError(int error) => SendErrors.Add(error);
    protected override void OnConnectSuccessCallback() => Connects++;
    protected override void OnConnectStarting() => ConnectStarts++;
    protected override void OnClosing() => Closings++;
}

/// <summary>
/// Stands in for the main thread: one dispatcher and the links it drains each "frame", plus a
/// loopback listener for the far end.
/// </summary>
public sealed class LinkHarness : IDisposable
{
    readonly TcpListener _listener;

    public LinkHarness(IPAddress? bind = null)
    {
        _listener = new TcpListener(bind ?? IPAddress.Loopback, 0);
        _listener.Start();
        Client = new RecordingLink(Dispatcher, new PacketEncode(random: new Random(1)));
        Server = new RecordingLink(Dispatcher, new PacketEncode(random: new Random(2)));
    }

    public NetworkDispatcher Dispatcher { get; } = new();
    public RecordingLink Client { get; }
    public RecordingLink Server { get; }
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public IPAddress Address => ((IPEndPoint)_listener.LocalEndpoint).Address;

    /// <summary>The next connection made to the listener (the kernel queues it until taken). The
    /// connect runs on the thread pool, which a busy test run can keep waiting for seconds: the bound
    /// only catches a connect that never comes.</summary>
    public Socket Accept(int timeoutMs = 60_000)
    {
        var clock = Stopwatch.StartNew();
        while (!_listener.Pending())
        {
            if (clock.ElapsedMilliseconds > timeoutMs) Assert.Fail("no connection accepted");
            Thread.Sleep(1);
        }
        return _listener.AcceptSocket();
    }

    /// <summary>Client connects, the server side adopts the accepted socket, both see their connect result.</summary>
    public void ConnectBoth()
    {
        Client.StartConnection([Address], Port);
        Server.AttachConnected(Accept());
        Frames(() => Client.IsConnected && Server.IsConnected);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds.</summary>
    public void Frames(Func<bool> done, int timeoutMs = 30_000)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Frame();
            if (done()) return;
            if (clock.ElapsedMilliseconds > timeoutMs) Assert.Fail("the expected state was not reached in time");
            Thread.Sleep(1);
        }
    }

    public void Frame()
    {
        Dispatcher.Drain();
        Client.Drain();
        Server.Drain();
    }

    public void Dispose()
    {
        Client.CloseConnection();
        Server.CloseConnection();
        _listener.Stop();
    }
}
