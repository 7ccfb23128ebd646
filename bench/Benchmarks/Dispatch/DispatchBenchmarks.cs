using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Client.Net;

namespace Benchmarks.Dispatch;

/// <summary>
/// The game link's per-frame drain: every queued packet handed to <see cref="PacketReceiver"/> and
/// on to a registered handler that does nothing. Figures are per packet.
/// </summary>
[MemoryDiagnoser]
public class DispatchBenchmarks
{
    const int Packets = 1_000_000;
    const ushort Code = PacketCode.HUNTING_LOG_MAPS;

    readonly byte[] _body = new byte[16];
    GameServerLink _link = null!;

    [GlobalSetup]
    public void Setup()
    {
        _link = new GameServerLink();
        PacketReceiver.RegisterCallback(Code, NoOp);
    }

    [GlobalCleanup]
    public void Cleanup() => PacketReceiver.RemoveCallback(Code, NoOp);

    [IterationSetup(Target = nameof(Drain))]
    public void FillQueue()
    {
        for (int i = 0; i < Packets; i++)
            _link.AddToQueue(Code, _body);
    }

    /// <summary>Drain and dispatch of a frame's queue, the packets already queued by the socket side.</summary>
    [Benchmark(OperationsPerInvoke = Packets)]
    [InvocationCount(1, 1)]
    public int Drain() => _link.Drain();

    /// <summary>Queueing (the socket side wraps each body in its packet) and the drain together.</summary>
    [Benchmark(OperationsPerInvoke = Packets)]
    public int QueueAndDrain()
    {
        for (int i = 0; i < Packets; i++)
            _link.AddToQueue(Code, _body);
        return _link.Drain();
    }

    static void NoOp(InPacket packet)
    {
    }
}
