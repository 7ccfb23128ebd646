using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Client.Net;

namespace Sandbox.Tcp;

/// <summary>
/// A stand-in TCP server on a loopback port. Each connection gets a <see cref="SandboxSession"/>;
/// packets go to the handlers registered with <see cref="Handle"/> first, then to the server's own
/// answers. Later stand-ins add their opcodes through <see cref="Handle"/>.
/// </summary>
public abstract class SandboxTcpServer : IAsyncDisposable
{
    TcpListener _listener;
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentDictionary<ushort, Action<SandboxSession, InPacket>> _handlers = new();
    readonly ConcurrentQueue<SandboxSession> _sessions = new();
    readonly ConcurrentDictionary<Task, bool> _running = new();
    int _sessionCount;
    Task? _acceptLoop;

    /// <param name="clock">The time of the server's delayed answers; a clock of its own that only moves when stepped unless given.</param>
    protected SandboxTcpServer(ushort port, SandboxClock? clock)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        Clock = clock ?? SandboxClock.Stepped();
    }

    public ushort Port { get; private set; }

    /// <summary>The time <see cref="Later"/> counts.</summary>
    public SandboxClock Clock { get; }

    /// <summary>Every connection so far, oldest first.</summary>
    public IReadOnlyList<SandboxSession> Sessions => _sessions.ToArray();

    /// <summary>The newest connection, or null.</summary>
    public SandboxSession? Latest => _sessions.LastOrDefault();

    /// <summary>Every packet of every connection, in arrival order per connection.</summary>
    public IReadOnlyList<ReceivedPacket> Received => Sessions.SelectMany(s => s.Received).ToArray();

    public IEnumerable<ReceivedPacket> ReceivedOf(ushort code) => Received.Where(p => p.Code == code);

    /// <summary>Answers <paramref name="code"/> with <paramref name="handler"/> instead of the built-in
    /// answer (on the connection's reading thread).</summary>
    public void Handle(ushort code, Action<SandboxSession, InPacket> handler) => _handlers[code] = handler;

    public void RemoveHandler(ushort code) => _handlers.TryRemove(code, out _);

    /// <summary>Sends to every open connection.</summary>
    public void Broadcast(Func<OutPacket> packet)
    {
        foreach (var session in Sessions)
            if (session.IsOpen)
                session.Send(packet());
    }

    /// <summary>Runs <paramref name="action"/> after a delay on the server's <see cref="Clock"/> unless the server stops first.</summary>
    public void Later(int delayMs, Action action) => Clock.Later(TimeSpan.FromMilliseconds(delayMs), action, _stop.Token);

    internal void Start()
    {
        _listener.Start();
        Port = (ushort)((IPEndPoint)_listener.LocalEndpoint).Port;
        _acceptLoop = AcceptLoop();
    }

    /// <summary>True between <see cref="GoDown"/> and <see cref="ComeBack"/>.</summary>
    public bool IsDown { get; private set; }

    /// <summary>As a server whose process ended: every session is closed and connects are refused, until
    /// <see cref="ComeBack"/> listens again on the same port.</summary>
    public void GoDown()
    {
        if (IsDown) return;
        IsDown = true;
        _listener.Stop();
        foreach (var session in Sessions)
            session.Close();
    }

    public void ComeBack()
    {
        if (!IsDown) return;
        IsDown = false;
        _listener = new TcpListener(IPAddress.Loopback, Port);
        _listener.Start();
        _acceptLoop = AcceptLoop();
    }

    /// <summary>A new connection: the server greets it (or scripts a fault).</summary>
    protected abstract void OnAccepted(SandboxSession session);

    /// <summary>The server's own answer to a packet without a registered handler.</summary>
    protected abstract void OnPacket(SandboxSession session, InPacket packet);

    async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var socket = await _listener.AcceptSocketAsync(_stop.Token);
                socket.NoDelay = true;
                var session = new SandboxSession(socket, Interlocked.Increment(ref _sessionCount));
                _sessions.Enqueue(session);
                OnAccepted(session);
                session.Greeted = true;
                Track(session.RunAsync(Dispatch, _stop.Token));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    void Dispatch(SandboxSession session, ReceivedPacket packet)
    {
        var reader = packet.Reader();
        if (_handlers.TryGetValue(packet.Code, out var handler)) handler(session, reader);
        else OnPacket(session, reader);
    }

    void Track(Task task)
    {
        _running[task] = true;
        task.ContinueWith(t => _running.TryRemove(t, out _), TaskScheduler.Default);
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var session in Sessions)
            session.Close();
        if (_acceptLoop is not null) await _acceptLoop.ConfigureAwait(false);
        await Task.WhenAll(_running.Keys).ConfigureAwait(false);
        _stop.Dispose();
        GC.SuppressFinalize(this);
    }
}
