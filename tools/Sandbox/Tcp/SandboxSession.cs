using System.Collections.Concurrent;
using System.Net.Sockets;
using Client.Net;

namespace Sandbox.Tcp;

/// <summary>
/// One client connection of a stand-in server, speaking the client's own frames and scrambler. Each
/// session has a coder of its own, so the servers never disturb the client's frame counter. Sends are
/// safe from any thread.
/// </summary>
public sealed class SandboxSession
{
    const int ReadBufferSize = 8192;

    readonly Socket _socket;
    readonly PacketEncode _encode = new();
    readonly TcpReceive _receive;
    readonly object _sendLock = new();
    readonly ConcurrentQueue<ReceivedPacket> _received = new();
    readonly List<ReceivedPacket> _batch = [];
    volatile bool _open = true;
    volatile bool _greeted;
    volatile bool _readEnded;
    long _bytesRead;
    long _bytesWritten;

    internal SandboxSession(Socket socket, int id)
    {
        _socket = socket;
        Id = id;
        ClientPort = (socket.RemoteEndPoint as System.Net.IPEndPoint)?.Port ?? 0;
        ServerPort = (socket.LocalEndPoint as System.Net.IPEndPoint)?.Port ?? 0;
        _receive = new TcpReceive(_encode);
        _receive.recivedPacket += (code, body) => _batch.Add(new ReceivedPacket(code, body));
    }

    /// <summary>Counts the server's connections from 1.</summary>
    public int Id { get; }

    public bool IsOpen => _open;

    /// <summary>The client's end of the connection (its local port), which tells a client's socket and this session apart from the others.</summary>
    public int ClientPort { get; }

    /// <summary>The server's port.</summary>
    public int ServerPort { get; }

    /// <summary>The server has done what it does for a new connection (greeted it, or scripted its fault).</summary>
    public bool Greeted
    {
        get => _greeted;
        internal set => _greeted = value;
    }

    /// <summary>Bytes read from the client whose packets have been handled (answered, or queued for the world's tick).</summary>
    public long BytesRead => Interlocked.Read(ref _bytesRead);

    /// <summary>Bytes written to the client so far.</summary>
    public long BytesWritten => Interlocked.Read(ref _bytesWritten);

    /// <summary>The server reads nothing more from this connection: the client closed it, it failed, or the server closed it.</summary>
    public bool ReadEnded => _readEnded;

    /// <summary>The connection stays open but the server sends nothing more: a route that died without a close.</summary>
    public bool Muted { get; set; }

    /// <summary>True when the client sent a frame this server could not read.</summary>
    public bool SawBadFrame { get; private set; }

    /// <summary>Every packet of this connection, in arrival order.</summary>
    public IReadOnlyCollection<ReceivedPacket> Received => _received.ToArray();

    /// <summary>Frames, scrambles and writes one packet; false when the connection is gone.</summary>
    public bool Send(OutPacket packet)
    {
        lock (_sendLock)
        {
            var frame = _encode.Encode(packet);
            return frame is not null && Write(frame);
        }
    }

    /// <summary>Writes bytes as they stand: for bad or partial frames.</summary>
    public bool SendRaw(ReadOnlySpan<byte> bytes)
    {
        lock (_sendLock) return Write(bytes);
    }

    /// <summary>Writes the first half of a packet's frame and closes: the client sees the stream end mid-frame.</summary>
    public void SendHalfFrameAndClose(OutPacket packet)
    {
        lock (_sendLock)
        {
            var frame = _encode.Encode(packet);
            if (frame is not null) Write(frame.AsSpan(0, frame.Length / 2));
        }
        Close();
    }

    /// <summary>Bytes whose selector codes are in neither code table.</summary>
    public void SendBadFrame() => SendRaw(BadFrame());

    public void Close()
    {
        if (!_open) return;
        _open = false;
        try
        {
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        _socket.Close();
    }

    internal async Task RunAsync(Action<SandboxSession, ReceivedPacket> dispatch, CancellationToken stopping)
    {
        var buffer = new byte[ReadBufferSize];
        try
        {
            while (_open && !stopping.IsCancellationRequested)
            {
                int n = await _socket.ReceiveAsync(buffer.AsMemory(), SocketFlags.None, stopping);
                if (n <= 0) break;
                _batch.Clear();
                bool good = _receive.WriteData(buffer.AsSpan(0, n));
                foreach (var packet in _batch)
                {
                    _received.Enqueue(packet);
                    dispatch(this, packet);
                }
                // Counted once handled: whoever waits for the traffic to settle then finds the answers already written.
                Interlocked.Add(ref _bytesRead, n);
                if (!good)
                {
                    SawBadFrame = true;
                    break;
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
        finally
        {
            Close();
            _readEnded = true;
        }
    }

    bool Write(ReadOnlySpan<byte> bytes)
    {
        if (!_open) return false;
        if (Muted) return true;
        try
        {
            int sent = _socket.Send(bytes);
            Interlocked.Add(ref _bytesWritten, sent);
            return true;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    byte[] BadFrame()
    {
        var frame = new byte[PacketEncode.FULL_HEADER_SIZE];
        frame[0] = FirstUnusedCode();
        return frame;
    }

    byte FirstUnusedCode()
    {
        for (int code = 0; code < 256; code++)
            if (_encode.GetKey1((byte)code) < 0 && _encode.GetKey2((byte)code) < 0)
                return (byte)code;
        return 0;
    }
}
