using System.Net.Sockets;

namespace Client.Net;

/// <summary>
/// One socket of a link with what belongs to it alone: its receive buffer, the reassembler generation it
/// reads into, and its ordered write queue. Completions compare their connection with the link's current
/// one, so a late completion of a closed socket can never touch the next socket's stream.
/// </summary>
internal sealed class LinkConnection
{
    // Small frames waiting together go out in one write of at most this many bytes.
    const int CoalesceLimit = 64 * 1024;

    readonly object _sendLock = new();
    readonly Queue<byte[]> _pending = new();
    byte[]? _coalesceBuffer;
    long _pendingBytes;
    bool _sending;
    bool _sendFailed;
    long _bytesQueued;
    long _bytesRead;
    volatile bool _connecting;
    volatile bool _readEnded;
    volatile bool _closed;

    public LinkConnection(Socket socket, int generation, long maxPendingBytes)
    {
        Socket = socket;
        Generation = generation;
        MaxPendingBytes = maxPendingBytes;
    }

    /// <summary>The most bytes that may wait to be written.</summary>
    public long MaxPendingBytes { get; }

    public Socket Socket { get; }

    /// <summary>The reassembler generation this socket's bytes belong to.</summary>
    public int Generation { get; }

    /// <summary>Every read of this socket asks for up to this buffer's length.</summary>
    public byte[] ReceiveBuffer { get; } = new byte[SocketLink.BUFFER_SIZE];

    // What a host that keeps its frames in step with the network reads: the bytes each way, and
    // whether the connect, the reading and the socket are still under way.

    /// <summary>Bytes of the frames queued for writing so far.</summary>
    public long BytesQueued => Interlocked.Read(ref _bytesQueued);

    /// <summary>Bytes read and handed to the reassembler so far (their packets are queued for the main thread).</summary>
    public long BytesRead => Interlocked.Read(ref _bytesRead);

    /// <summary>The connect (with its address lookup) has started and its result is not yet handed over.</summary>
    public bool IsConnecting
    {
        get => _connecting;
        set => _connecting = value;
    }

    /// <summary>The reading has stopped (the peer closed, a failure, or the link's own close) and its end is handed over.</summary>
    public bool ReadEnded
    {
        get => _readEnded;
        set => _readEnded = value;
    }

    /// <summary>The link has told of this socket's loss (a receive or send error, or an overflow):
    /// whatever else fails on it afterwards is the same loss. Main thread only.</summary>
    public bool LossReported { get; set; }

    /// <summary>The link closed this socket.</summary>
    public bool IsClosed
    {
        get => _closed;
        set => _closed = value;
    }

    /// <summary>This end's port once connected; 0 before.</summary>
    public int LocalPort { get; set; }

    /// <summary>The peer's port once connected; 0 before.</summary>
    public int RemotePort { get; set; }

    public void CountRead(int bytes) => Interlocked.Add(ref _bytesRead, bytes);

    /// <summary>Notes the ends of the connected socket.</summary>
    public void NoteEnds()
    {
        try
        {
            LocalPort = (Socket.LocalEndPoint as System.Net.IPEndPoint)?.Port ?? 0;
            RemotePort = (Socket.RemoteEndPoint as System.Net.IPEndPoint)?.Port ?? 0;
        }
        catch (Exception e) when (e is System.Net.Sockets.SocketException or ObjectDisposedException)
        {
        }
    }

    /// <summary>Queues a frame; false when this socket's writes have failed, or when the frame would pass
    /// <see cref="MaxPendingBytes"/> (<paramref name="overflow"/>: nothing more is written on this socket).
    /// <paramref name="startWriting"/> tells the caller to start the write loop because none is running.</summary>
    public bool QueueFrame(byte[] frame, out bool startWriting, out bool overflow)
    {
        lock (_sendLock)
        {
            startWriting = overflow = false;
            if (_sendFailed) return false;
            if (_pendingBytes + frame.Length > MaxPendingBytes)
            {
                overflow = true;
                FailSendsLocked();
                return false;
            }
            _pending.Enqueue(frame);
            _pendingBytes += frame.Length;
            _bytesQueued += frame.Length;
            if (_sending) return true;
            _sending = startWriting = true;
            return true;
        }
    }

    /// <summary>The next bytes to write, in queue order (several small frames joined), or empty when
    /// the queue ran dry, which also ends the write loop.</summary>
    public ReadOnlyMemory<byte> TakeNextWrite()
    {
        lock (_sendLock)
        {
            if (_pending.Count == 0 || _sendFailed)
            {
                _sending = false;
                Monitor.PulseAll(_sendLock);
                return ReadOnlyMemory<byte>.Empty;
            }
            var first = _pending.Dequeue();
            _pendingBytes -= first.Length;
            if (_pending.Count == 0 || first.Length + _pending.Peek().Length > CoalesceLimit) return first;

            _coalesceBuffer ??= new byte[CoalesceLimit];
            first.CopyTo(_coalesceBuffer, 0);
            int length = first.Length;
            while (_pending.Count > 0 && length + _pending.Peek().Length <= CoalesceLimit)
            {
                var next = _pending.Dequeue();
                _pendingBytes -= next.Length;
                next.CopyTo(_coalesceBuffer, length);
                length += next.Length;
            }
            return _coalesceBuffer.AsMemory(0, length);
        }
    }

    /// <summary>After a failed write nothing more is written on this socket.</summary>
    public void FailSends()
    {
        lock (_sendLock) FailSendsLocked();
    }

    void FailSendsLocked()
    {
        _sendFailed = true;
        _sending = false;
        _pending.Clear();
        _pendingBytes = 0;
        Monitor.PulseAll(_sendLock);
    }

    /// <summary>Waits until the queued frames are written (or the writes failed), at most <paramref name="limit"/>;
    /// a request sent just before the link is closed still reaches the server.</summary>
    public bool WaitForWrites(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        lock (_sendLock)
        {
            while (_sending)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_sendLock, left)) return !_sending;
            }
            return true;
        }
    }
}
