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
/// </summary>
public abstract class SocketLink : IPacketSink
{
    public const int BUFFER_SIZE = 6144;

    readonly NetworkDispatcher _dispatcher;
    readonly PacketEncode _encode;
    readonly TcpReceive _tcpReceive;
    readonly object _queueLock = new();
    List<InPacket> _packetQueue = [];
    List<InPacket> _draining = [];
    bool _isDraining;
    volatile LinkConnection? _current;
    bool _isConnected;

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

    /// <summary>Packets waiting for the next <see cref="Drain"/>.</summary>
    public int QueuedPackets
    {
        get { lock (_queueLock) return _packetQueue.Count; }
    }

    /// <summary>Connects to <paramref name="address"/> (a host name or address text) on
    /// <paramref name="port"/>, unless a connected socket exists. The name lookup blocks the main thread;
    /// a failure is logged and the link's connect time-out deals with it.</summary>
    public void StartConnection(string address, int port) => Start(() => Dns.GetHostAddresses(address), port);

    /// <summary>Connects to the first of <paramref name="addresses"/> that accepts, trying them in turn.</summary>
    public void StartConnection(IPAddress[] addresses, int port) => Start(() => addresses, port);

    /// <summary>Takes over a socket that is already connected (a server's accepted session): reading
    /// starts at once and the connect result follows as after <see cref="StartConnection(string, int)"/>.</summary>
    public void AttachConnected(Socket socket)
    {
        ArgumentNullException.ThrowIfNull(socket);
        var connection = Replace(socket);
        ConfigureSocket(socket);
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
        }
        _isDraining = true;
        try
        {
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
        if (!connection.QueueFrame(frame, out bool startWriting)) return false;
        if (startWriting) _ = Task.Run(() => WriteLoopAsync(connection));
        return true;
    }

    /// <summary>Wraps a whole frame in a packet and queues it; runs on the socket thread.</summary>
    internal void AddToQueue(ushort code, byte[] body)
    {
        var packet = new InPacket(code, body);
        lock (_queueLock) _packetQueue.Add(packet);
    }

    void Start(Func<IPAddress[]> resolve, int port)
    {
        if (IsSocketConnected) return;
        OnConnectStarting();
        try
        {
            Connect(resolve(), port);
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
        }
    }

    void Connect(IPAddress[] addresses, int port)
    {
        var socket = Socket.OSSupportsIPv6
            ? new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp) { DualMode = true }
            : new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        ConfigureSocket(socket);
        var connection = Replace(socket);
        _ = ConnectAsync(connection, addresses, port);
    }

    // Makes a new socket current; a socket still connecting is abandoned and closed first.
    LinkConnection Replace(Socket socket)
    {
        if (_current is not null)
        {
            CloseSocket();
            CloseTcpReceiver();
        }
        var connection = new LinkConnection(socket, _tcpReceive.Generation);
        _current = connection;
        return connection;
    }

    static void ConfigureSocket(Socket socket)
    {
        // Requests are small and latency matters more than packing them.
        socket.NoDelay = true;
    }

    async Task ConnectAsync(LinkConnection connection, IPAddress[] addresses, int port)
    {
        try
        {
            await connection.Socket.ConnectAsync(addresses, port).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // Refused or unreachable: nothing is queued, the connect time-out decides what follows.
            if (_current == connection) Logger.LogException(e, false);
            return;
        }
        if (_current != connection) return;
        StartReading(connection);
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

    async Task ReadLoopAsync(LinkConnection connection)
    {
        int error = -1;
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
                if (!_tcpReceive.WriteData(connection.Generation, connection.ReceiveBuffer.AsSpan(0, count))) break;
            }
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
            error = -1;
        }
        _dispatcher.Enqueue(OnRecvError, error);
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
            if (e is SocketException se)
            {
                _dispatcher.Enqueue(OnSendError, (int)se.SocketErrorCode);
            }
            else
            {
                Logger.LogException(e, false);
                _dispatcher.Enqueue(OnSendError, -1);
            }
        }
    }

    static readonly TimeSpan CloseFlushLimit = TimeSpan.FromMilliseconds(200);

    void CloseSocket()
    {
        var connection = _current;
        _current = null;
        if (connection is null) return;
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
