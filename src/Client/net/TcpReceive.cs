namespace Client.Net;

/// <summary>
/// Turns the bytes read from one socket into whole packets. Frames may be split across reads and
/// several may arrive in one read; each whole frame raises <see cref="recivedPacket"/> once, in stream
/// order, on the socket thread. A bad frame (a selector code in no table, a size below 6, a body over
/// <see cref="BUFFER_SIZE"/>) makes <see cref="WriteData(ReadOnlySpan{byte})"/> answer false; the
/// reassembler then refuses everything until <see cref="Dispose"/> resets it for the next connection,
/// so nothing after a bad frame is ever taken for a packet.
/// </summary>
public sealed class TcpReceive : IDisposable
{
    public const int BUFFER_SIZE = 131072;

    readonly object _lock = new();
    readonly PacketEncode _encode;
    readonly byte[] _headerBufferEnc = new byte[PacketEncode.FULL_HEADER_SIZE];
    readonly byte[] _readBuffer = new byte[BUFFER_SIZE];
    int _headerDataSize;
    byte _packetKey;
    ushort _packetCode;
    int _packetDataSize;
    int _packetDataHaveSize;
    bool _isWaitingData;
    bool _broken;
    int _generation;

    public TcpReceive(PacketEncode encode) => _encode = encode ?? throw new ArgumentNullException(nameof(encode));

    /// <summary>Raised on the reading thread with (opcode, unscrambled body) for each whole frame.</summary>
    public event Action<ushort, byte[]>? recivedPacket;

    /// <summary>Counts resets. A reader that began before a reset passes its count to
    /// <see cref="WriteData(int, ReadOnlySpan{byte})"/> so its late bytes cannot leak into the stream of
    /// the next connection.</summary>
    public int Generation
    {
        get { lock (_lock) return _generation; }
    }

    /// <summary>True while part of a frame (header or body) has been taken and the rest is awaited.</summary>
    internal bool IsMidFrame
    {
        get { lock (_lock) return _headerDataSize > 0 || _isWaitingData; }
    }

    public bool WriteData(byte[] bytes, int offset, int count) => WriteData(bytes.AsSpan(offset, count));

    /// <summary>Takes the next chunk of the stream: true to go on reading, false on a bad frame.</summary>
    public bool WriteData(ReadOnlySpan<byte> data)
    {
        lock (_lock) return WriteLocked(data);
    }

    /// <summary>As <see cref="WriteData(ReadOnlySpan{byte})"/>, but refuses (false) a chunk of a
    /// connection that ended with an earlier reset.</summary>
    public bool WriteData(int generation, ReadOnlySpan<byte> data)
    {
        lock (_lock) return generation == _generation && WriteLocked(data);
    }

    /// <summary>Back to collecting a header, with every count, size, the opcode and the key cleared.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            _headerDataSize = 0;
            _packetKey = 0;
            _packetCode = 0;
            _packetDataSize = 0;
            _packetDataHaveSize = 0;
            _isWaitingData = false;
            _broken = false;
            _generation++;
        }
    }

    bool WriteLocked(ReadOnlySpan<byte> data)
    {
        if (_broken) return false;
        try
        {
            while (!data.IsEmpty)
            {
                if (!_isWaitingData && !TakeHeader(ref data)) return !_broken;
                // Runs even when the header used up the chunk: an empty body completes at once.
                if (_isWaitingData && !TakeBody(ref data)) return true;
            }
            return true;
        }
        catch
        {
            // Whatever the subscriber or the decoder threw, the stream is no longer trustworthy; the
            // socket completion around this reports it.
            _broken = true;
            throw;
        }
    }

    // Collects header bytes; true once a good header has switched to collecting its body.
    bool TakeHeader(ref ReadOnlySpan<byte> data)
    {
        ReadOnlySpan<byte> header;
        if (_headerDataSize == 0 && data.Length >= PacketEncode.FULL_HEADER_SIZE)
        {
            header = data[..PacketEncode.FULL_HEADER_SIZE];
            data = data[PacketEncode.FULL_HEADER_SIZE..];
        }
        else
        {
            int take = Math.Min(PacketEncode.FULL_HEADER_SIZE - _headerDataSize, data.Length);
            data[..take].CopyTo(_headerBufferEnc.AsSpan(_headerDataSize));
            _headerDataSize += take;
            data = data[take..];
            if (_headerDataSize < PacketEncode.FULL_HEADER_SIZE) return false;
            header = _headerBufferEnc;
        }

        if (!_encode.DecodeHeader(header, out var decoded)
            || decoded.Size < PacketEncode.ENCODE_DECODE_FIX_SIZE
            || decoded.BodyLength > BUFFER_SIZE)
        {
            _broken = true;
            return false;
        }
        _headerDataSize = 0;
        _packetKey = decoded.Key;
        _packetCode = decoded.Code;
        _packetDataSize = decoded.BodyLength;
        _packetDataHaveSize = 0;
        _isWaitingData = true;
        return true;
    }

    // Collects body bytes; true when the frame completed (the rest of the chunk may hold more frames).
    bool TakeBody(ref ReadOnlySpan<byte> data)
    {
        int need = _packetDataSize - _packetDataHaveSize;
        if (_packetDataHaveSize == 0 && data.Length >= need)
        {
            // The whole body is in this chunk: unscramble it straight from there.
            Complete(data[..need]);
            data = data[need..];
            return true;
        }
        int take = Math.Min(need, data.Length);
        data[..take].CopyTo(_readBuffer.AsSpan(_packetDataHaveSize));
        _packetDataHaveSize += take;
        data = data[take..];
        if (_packetDataHaveSize < _packetDataSize) return false;
        Complete(_readBuffer.AsSpan(0, _packetDataSize));
        return true;
    }

    void Complete(ReadOnlySpan<byte> scrambledBody)
    {
        var body = PacketEncode.DecodeData(scrambledBody, _packetKey);
        var code = _packetCode;
        _isWaitingData = false;
        _packetCode = 0;
        _packetKey = 0;
        _packetDataSize = 0;
        _packetDataHaveSize = 0;
        recivedPacket?.Invoke(code, body);
    }
}
