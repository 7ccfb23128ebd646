/*
 * Measures packet framing on data prepared once. Setup encodes one small packet 65,536 times into
 * a single contiguous stream, and builds the larger packet that Encode64 encodes afresh on each
 * call. The two reassembly benchmarks replay that stream in equal chunks, one into a bare
 * TcpReceive that only counts, the other into a QueueLink that queues the packets for Drain. Both
 * receivers live across invocations, so each pass must end on a frame boundary.
 */
using BenchmarkDotNet.Attributes;
using Client.Net;

namespace Benchmarks.Net;

/// <summary>Encoding one small packet and reassembling a stream of small frames.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    const int FrameSize = 32;
    const int ChunkSize = 64 * 1024;
    const int StreamFrames = 65536; // 2 MiB of frames, fed in 32 chunks

    readonly PacketEncode _encode = new(random: new Random(1));
    OutPacket _packet = OutPacket.Create(0);
    byte[] _stream = [];
    TcpReceive _receive = null!;
    QueueLink _link = null!;
    int _received;

    [GlobalSetup]
    public void Setup()
    {
        var body = new byte[64];
        new Random(2).NextBytes(body);
        _packet = OutPacket.Create(PacketCode.ATTACK).AddArray(body);

        var encode = new PacketEncode(random: new Random(3));
        // The header is part of the 32 bytes: with the 12 bytes that turn Encode64's 64-byte body
        // into 76, the body here is 20. A frame of another length would break the i * FrameSize
        // offsets.
        var small = OutPacket.Create(PacketCode.WALK).AddArray(new byte[FrameSize - PacketEncode.FULL_HEADER_SIZE]);
        _stream = new byte[StreamFrames * FrameSize];
        for (int i = 0; i < StreamFrames; i++) encode.Encode(small)!.CopyTo(_stream, i * FrameSize);

        _receive = new TcpReceive(encode);
        _receive.recivedPacket += (_, _) => _received++;
        _link = new QueueLink(new NetworkDispatcher(), encode);
    }

    /// <summary>A 64-byte body into its 76-byte frame.</summary>
    [Benchmark]
    public byte[]? Encode64() => _encode.Encode(_packet);

    /// <summary>32-byte frames in 64 KiB chunks through the reassembler; time per frame.</summary>
    [Benchmark(OperationsPerInvoke = StreamFrames)]
    public int Reassemble32ByteFrames()
    {
        // Each chunk holds 65,536 / 32 = 2,048 whole frames, so none straddles two chunks. The
        // stream must stay a multiple of ChunkSize, because the last chunk is passed at full
        // length too.
        for (int offset = 0; offset < _stream.Length; offset += ChunkSize)
            _receive.WriteData(_stream, offset, ChunkSize);
        return _received;
    }

    /// <summary>The same stream into a link's packet queue and out through its main-thread drain.</summary>
    [Benchmark(OperationsPerInvoke = StreamFrames)]
    public int ReassembleIntoLinkQueue()
    {
        for (int offset = 0; offset < _stream.Length; offset += ChunkSize)
            _link.Feed(_stream.AsSpan(offset, ChunkSize));
        return _link.Drain();
    }

    sealed class QueueLink : SocketLink
    {
        readonly TcpReceive _receive;

        public QueueLink(NetworkDispatcher dispatcher, PacketEncode encode) : base(dispatcher, encode)
        {
            _receive = new TcpReceive(encode);
            _receive.recivedPacket += AddToQueue;
        }

        public void Feed(ReadOnlySpan<byte> chunk) => _receive.WriteData(chunk);

        protected override void HandlePacket(InPacket packet) { }
        protected override void OnRecvError(int error) { }
        protected override void OnSendError(int error) { }
    }
}
