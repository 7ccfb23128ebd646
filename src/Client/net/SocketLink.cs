using System.Net;
using System.Net.Sockets;
using Client.Core;

namespace Client.Net;

/// <summary>
/// What the game-server and connect-server links share: one TCP socket with asynchronous connect, read
/// and write, the reassembler, and the locked queue of received packets. Socket completions run on pool
/// threads and touch only the reassembler and the two locked queues (this link's packet queue and the
/// <see cref="NetworkDispatcher"/>); everything else, including every call of the protected hooks,
/// happens on the main thread, which calls <see cref="NetworkDispatcher.Drain"/> and then
/// <see cref="Drain"/> once per frame. No exception leaves a completion: every failure reaches the main
/// thread as <see cref="OnRecvError"/> or <see cref="OnSendError"/>, with the socket error code or -1.
/// Those events belong to the socket that raised them: once a newer socket has been started, the late
/// events of the older one are dropped, so they can never close or time out the connection that
/// replaced it. Both queues are bounded; past a bound the link is closed as lost.
/// </summary>
public abstract class SocketLink : IPacketSink
{
    public const int BUFFER_SIZE = 6144;

    /// <summary>Received packets may wait for the main thread up to this count and body size; a main
    /// thread that stalls longer loses the link rather than the process's memory. Far above what a
    /// frame receives, so normal play never comes near.</summary>
    internal int MaxQueuedPackets { get; set; } = 262_144;

    internal long MaxQueuedBytes { get; set; } = 32L * 1024 * 1024;

    /// <summary>Frames waiting to be written may hold up to this many bytes; past it the peer is taken
    /// for one that reads nothing.</summary>
    internal long MaxPendingSendBytes { get; set; } = 16L * 1024 * 1024;

    readonly NetworkDispatcher _dispatcher;
    readonly PacketEncode _encode;
    readonly TcpReceive _tcpReceive;
    readonly object _queueLock = new();
    List<InPacket> _packetQueue = [];
    List<InPacket> _draining = [];
    long _queuedBytes;
    bool _isDraining;
    volatile LinkConnection? _current;
    // The last socket started, kept after it closed: its close still ends in a receive error, while
    // every older socket is out of date and its events are dropped.
    volatile LinkConnection? _latest;
    bool _isConnected;
    int _staleEvents;
    readonly Queue<LinkConnection> _recent = new();

    protected SocketLink(NetworkDispatcher dispatcher, PacketEncode encode)
    {
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        _encode = encode ?? throw new ArgumentNullException(nameof(encode));
        _tcpReceive = new TcpReceive(encode);
        _tcpReceive.recivedPacket += AddToQueue;
    }

    /// <summary>True from the handled connect result until the next close.</summary>
    public bool IsConnected => _isConnected;

    /// <summary>True while a socket exists (connecting or connected).</summary>
    public bool HasSocket => _current is not null;

    /// <summary>True when the current socket is connected at the socket level.</summary>
    public bool IsSocketConnected => _current?.Socket.Connected == true;

    /// <summary>Resolves a host name off the main thread; tests replace it.</summary>
    internal Func<string, Task<IPAddress[]>> ResolveHost { get; set; } = name => Dns.GetHostAddressesAsync(name);

    /// <summary>Events of out-of-date sockets that were dropped (diagnostics and tests).</summary>
    internal int StaleEvents => Volatile.Read(ref _staleEvents);

    /// <summary>True while the reassembler holds part of a frame (tests wait on it).</summary>
    internal bool IsMidFrame => _tcpReceive.IsMidFrame;

    /// <summary>The last sockets started, newest last, closed ones included (a host that keeps its frames
    /// in step with the network reads their counters).</summary>
    internal IReadOnlyList<LinkConnection> RecentConnections
    {
        get { lock (_recent) return _recent.ToArray(); }
    }

    /// <summary>Packets waiting for the next <see cref="Drain"/>.</summary>
    public int QueuedPackets
    {
        get { lock (_queueLock) return _packetQueue.Count; }
    }

    /// <summary>Connects to <paramref name="address"/> (a host name or address text) on
    /// <paramref name="port"/>, unless a connected socket exists. A name is looked up off the main
    /// thread, which never waits for a resolver; a failed lookup is logged and the link's connect
    /// time-out deals with it.</summary>
    public void StartConnection(string address, int port)
    {
        if (IPAddress.TryParse(address, out var literal)) Start(() => Task.FromResult<IPAddress[]>([literal]), port);
        else Start(() => ResolveHost(address), port);
    }

    /// <summary>Connects to the first of <paramref name="addresses"/> that accepts, trying them in turn.</summary>
    public void StartConnection(IPAddress[] addresses, int port) => Start(() => Task.FromResult(addresses), port);

    /// <summary>Takes over a socket that is already connected (a server's accepted session): reading
    /// starts at once and the connect result follows as after <see cref="StartConnection(string, int)"/>.</summary>
    public void AttachConnected(Socket socket)
    {
        ArgumentNullException.ThrowIfNull(socket);
        var connection = Replace(socket);
        ConfigureSocket(socket);
        connection.NoteEnds();
        StartReading(connection);
    }

    /// <summary>Frames and writes <paramref name="packet"/>; false when it was dropped (no connected
    /// socket, or the frame coder refused it). Links that hold packets back override this.</summary>
    public virtual bool SendPacket(OutPacket packet) => WritePacket(packet);

    /// <summary>Closes the link: clears the connected flag, stops the link's timers, closes the socket
    /// and resets the reassembler. Packets already queued stay for the next drain, and the read that was
    /// pending reports a receive error (-1) a frame later.</summary>
    public void CloseConnection()
    {
        _isConnected = false;
        OnClosing();
        CloseSocket();
        CloseTcpReceiver();
    }

    /// <summary>The per-frame drain: takes every queued packet out under the lock, then hands them to
    /// <see cref="HandlePacket"/> in arrival order with the lock released, so a handler may close this
    /// link. Packets that arrive meanwhile wait for the next frame. Answers how many were handled.</summary>
    public int Drain()
    {
        if (_isDraining) return 0;
        lock (_queueLock)
        {
            if (_packetQueue.Count == 0) return 0;
            (_packetQueue, _draining) = (_draining, _packetQueue);
            _queuedBytes = 0;
        }
        _isDraining = true;
        try
        {
            // The one catch of the packet path: a handler's failure costs its packet only, and the
            // report says which packet it was.
            foreach (var packet in _draining)
            {
                try { HandlePacket(packet); }
                catch (Exception e) { Logger.LogException(e, true, $"packet {packet.Code}"); }
            }
            return _draining.Count;
        }
        finally
        {
            _draining.Clear();
            _isDraining = false;
        }
    }

    /// <summary>Runs one received packet on the main thread (the link's dispatch).</summary>
    protected abstract void HandlePacket(InPacket packet);

    /// <summary>A read failed, the peer closed, a bad frame arrived, or a close ended the pending read.</summary>
    protected abstract void OnRecvError(int error);

    /// <summary>A write failed.</summary>
    protected abstract void OnSendError(int error);

    /// <summary>The connection is up and <see cref="IsConnected"/> is already set.</summary>
    protected virtual void OnConnectSuccessCallback() { }

    /// <summary>The connect failed at once (no address, refused, unreachable); the socket is still the link's
    /// current one, and the link's connect time-out still runs. Main thread.</summary>
    protected virtual void OnConnectFailed() { }

    /// <summary>A connect is about to start (the link starts its connect time-out here).</summary>
    protected virtual void OnConnectStarting() { }

    /// <summary>The link is closing (it stops its timers here).</summary>
    protected virtual void OnClosing() { }

    /// <summary>Writes a packet if a connected socket exists; for overrides of <see cref="SendPacket"/>.</summary>
    protected bool WritePacket(OutPacket packet)
    {
        var connection = _current;
        if (connection is null || !connection.Socket.Connected) return false;
        var frame = _encode.Encode(packet);
        if (frame is null) return false;
        // The writes run on the pool: the main thread pays no system call, and frames sent while a write
        // is in flight go out together in the next one.
        if (!connection.QueueFrame(frame, out bool startWriting, out bool overflow))
        {
            if (overflow)
                _dispatcher.Enqueue(() => Lost(connection, $"send queue over {connection.MaxPendingBytes} bytes (the peer reads nothing)", OnSendError));
            return false;
        }
        if (startWriting) _ = Task.Run(() => WriteLoopAsync(connection));
        return true;
    }

    /// <summary>Wraps a whole frame in a packet and queues it; runs on the socket thread.</summary>
    internal void AddToQueue(ushort code, byte[] body)
    {
        var packet = new InPacket(code, body);
        lock (_queueLock)
        {
            _packetQueue.Add(packet);
            _queuedBytes += body.Length;
        }
    }

    /// <summary>True when the received packets waiting for the main thread passed a bound.</summary>
    bool IsReceiveQueueFull()
    {
        lock (_queueLock) return _packetQueue.Count > MaxQueuedPackets || _queuedBytes > MaxQueuedBytes;
    }

    /// <summary>Gives up a connection that is still the link's own as lost: logs why, closes, and
    /// takes the link's socket-error road. Main thread.</summary>
    private protected void Lost(string why, Action<int> road)
    {
        if (_latest is { } connection) Lost(connection, why, road);
    }

    void Lost(LinkConnection connection, string why, Action<int> road)
    {
        if (!IsOwn(connection) || connection.LossReported) return;
        connection.LossReported = true;
        Logger.Write($"{GetType().Name}: connection lost: {why}");
        CloseConnection();
        road(-1);
    }

    // One loss raises one error: a send that fails after the receive did (or the other way round,
    // or after an overflow) on the same socket is the same loss.
    void Report(LinkConnection connection, Action<int> road, int error)
    {
        if (!IsOwn(connection) || connection.LossReported) return;
        connection.LossReported = true;
        road(error);
    }

    // An event of a socket that a newer one replaced must not touch the link.
    bool IsOwn(LinkConnection connection)
    {
        if (_latest == connection) return true;
        Interlocked.Increment(ref _staleEvents);
        return false;
    }

    void Start(Func<Task<IPAddress[]>> resolve, int port)
    {
        if (IsSocketConnected) return;
        OnConnectStarting();
        try
        {
            var socket = Socket.OSSupportsIPv6
                ? new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp) { DualMode = true }
                : new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            ConfigureSocket(socket);
            var connection = Replace(socket);
            connection.IsConnecting = true;
            _ = ConnectAsync(connection, resolve, port);
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
        }
    }

    // Makes a new socket current; a socket still connecting is abandoned and closed first.
    LinkConnection Replace(Socket socket)
    {
        if (_current is not null)
        {
            CloseSocket();
            CloseTcpReceiver();
        }
        var connection = new LinkConnection(socket, _tcpReceive.Generation, MaxPendingSendBytes);
        _current = connection;
        _latest = connection;
        lock (_recent)
        {
            _recent.Enqueue(connection);
            if (_recent.Count > 8) _recent.Dequeue();
        }
        return connection;
    }

    static void ConfigureSocket(Socket socket)
    {
        // Requests are small and latency matters more than packing them.
        socket.NoDelay = true;
    }

    async Task ConnectAsync(LinkConnection connection, Func<Task<IPAddress[]>> resolve, int port)
    {
        bool reading = false;
        try
        {
            reading = await ConnectAndReadAsync(connection, resolve, port).ConfigureAwait(false);
        }
        finally
        {
            connection.IsConnecting = false;
            // A socket that failed or was given up before its reading began never reads: its reading
            // is over, or whoever waits for it would wait for ever.
            if (!reading) connection.ReadEnded = true;
        }
    }

    // True when the reading started.
    async Task<bool> ConnectAndReadAsync(LinkConnection connection, Func<Task<IPAddress[]>> resolve, int port)
    {
        try
        {
            // The lookup runs on the pool as well: a resolver that never answers costs a connect
            // time-out, never a frame.
            var addresses = await Task.Run(resolve).ConfigureAwait(false);
            if (_current != connection) return false;
            await connection.Socket.ConnectAsync(addresses, port).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // No address, refused or unreachable: the link hears of it at once (a flow that paces its own
            // tries waits no connect time-out for an answer that came), else its connect time-out decides.
            // A server that is down is an everyday event: one line, no stack.
            if (_current != connection) return false;
            if (e is System.Net.Sockets.SocketException socket)
                Logger.Write($"No connection to port {port}: {socket.SocketErrorCode} ({socket.Message})");
            else
                Logger.LogException(e, false);
            _dispatcher.Enqueue(() =>
            {
                if (_current == connection) OnConnectFailed();
            });
            return false;
        }
        if (_current != connection) return false;
        connection.NoteEnds();
        StartReading(connection);
        return true;
    }

    void StartReading(LinkConnection connection)
    {
        // On the pool: a read that completes at once must not run the reassembler on the main thread.
        _ = Task.Run(() => ReadLoopAsync(connection));
        _dispatcher.Enqueue(() => OnConnectSuccess(connection));
    }

    void OnConnectSuccess(LinkConnection connection) =>
        _dispatcher.Enqueue(() => OnConnectSuccessCallback(connection));

    void OnConnectSuccessCallback(LinkConnection connection)
    {
        if (_current != connection) return; // closed before the result was handled
        _isConnected = true;
        OnConnectSuccessCallback();
    }

    // The boundary of a socket completion: nothing inside catches, and nothing leaves it but the
    // receive error handed to the main thread.
    async Task ReadLoopAsync(LinkConnection connection)
    {
        int error = -1;
        bool overflow = false;
        try
        {
            while (true)
            {
                int count;
                try
                {
                    count = await connection.Socket.ReceiveAsync(connection.ReceiveBuffer.AsMemory(), SocketFlags.None).ConfigureAwait(false);
                }
                catch (SocketException e)
                {
                    error = _current == connection ? (int)e.SocketErrorCode : -1;
                    break;
                }
                catch (ObjectDisposedException)
                {
                    break;
                }
                if (_current != connection) break;
                if (count <= 0)
                {
                    error = (int)SocketError.Success; // the peer closed the stream
                    break;
                }
                bool whole = _tcpReceive.WriteData(connection.Generation, connection.ReceiveBuffer.AsSpan(0, count));
                connection.CountRead(count);
                if (!whole) break;
                if (IsReceiveQueueFull())
                {
                    overflow = true;
                    break;
                }
            }
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
            error = -1;
        }
        if (overflow)
            _dispatcher.Enqueue(() => Lost(connection, $"over {MaxQueuedPackets} packets or {MaxQueuedBytes} bytes wait for the main thread", OnRecvError));
        else
            _dispatcher.Enqueue(() => Report(connection, OnRecvError, error));
        connection.ReadEnded = true;
    }

    async Task WriteLoopAsync(LinkConnection connection)
    {
        try
        {
            while (true)
            {
                var bytes = connection.TakeNextWrite();
                if (bytes.IsEmpty) return;
                while (!bytes.IsEmpty)
                {
                    int sent = await connection.Socket.SendAsync(bytes, SocketFlags.None).ConfigureAwait(false);
                    if (sent <= 0) throw new SocketException((int)SocketError.ConnectionReset);
                    bytes = bytes[sent..];
                }
            }
        }
        catch (Exception e)
        {
            connection.FailSends();
            if (_current != connection) return; // the link let go of this socket
            if (e is not SocketException) Logger.LogException(e, false);
            int error = e is SocketException se ? (int)se.SocketErrorCode : -1;
            _dispatcher.Enqueue(() => Report(connection, OnSendError, error));
        }
    }

    static readonly TimeSpan CloseFlushLimit = TimeSpan.FromMilliseconds(200);

    void CloseSocket()
    {
        var connection = _current;
        _current = null;
        if (connection is null) return;
        connection.IsClosed = true;
        try
        {
            // What was sent before the close goes out first; a stalled peer costs at most the limit.
            if (connection.Socket.Connected) connection.WaitForWrites(CloseFlushLimit);
            if (connection.Socket.Connected) connection.Socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
        }
        try
        {
            connection.Socket.Close();
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
        }
    }

    void CloseTcpReceiver()
    {
        try
        {
            _tcpReceive.Dispose();
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
        }
    }
}
