using BenchmarkDotNet.Attributes;
using Client.Net;

namespace Benchmarks.Net;

/// <summary>The integer getters a handler calls for every field; they must not allocate.</summary>
[MemoryDiagnoser]
public class InPacketBenchmarks
{
    InPacket _packet = null!;

    [GlobalSetup]
    public void Setup()
    {
        var p = OutPacket.Create(1);
        for (int i = 0; i < 16; i++) p.AddUInt8(1).AddUInt16(2).AddInt32(3).AddUInt32(4).AddInt64(5).AddFloat(6);
        _packet = new InPacket(1, p.Body.ToArray());
    }

    [Benchmark(OperationsPerInvoke = 16 * 6)]
    public long IntegerGetters()
    {
        // Re-reading one packet from its start keeps the allocation of a fresh packet out of the figure.
        var p = _packet;
        p.Rewind();
        long sum = 0;
        for (int i = 0; i < 16; i++)
            sum += p.GetUInt8() + p.GetUInt16() + p.GetInt32() + p.GetUInt32() + p.GetInt64() + (long)p.GetFloat();
        return sum;
    }
}
