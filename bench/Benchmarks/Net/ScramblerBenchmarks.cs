using BenchmarkDotNet.Attributes;
using Client.Net;

namespace Benchmarks.Net;

/// <summary>Unscrambling a 64 KiB body, as the reassembler does for every frame it completes.</summary>
[MemoryDiagnoser]
public class ScramblerBenchmarks
{
    const int Length = 64 * 1024;
    byte[] _body = [];
    byte[] _target = [];

    [GlobalSetup]
    public void Setup()
    {
        _body = new byte[Length];
        new Random(1).NextBytes(_body);
        _target = new byte[Length];
    }

    /// <summary>Into a new array, as <see cref="PacketEncode.DecodeData"/> answers.</summary>
    [Benchmark(Baseline = true)]
    public byte[] DecodeData64K() => PacketEncode.DecodeData(_body, 0x5A);

    /// <summary>The arithmetic alone, into a reused buffer.</summary>
    [Benchmark]
    public void AddKey64K() => ByteAdder.Add(_body, _target, 0x5A);

    /// <summary>The plain byte loop, for comparison.</summary>
    [Benchmark]
    public void ByteLoop64K()
    {
        var body = _body;
        var target = _target;
        for (int i = 0; i < body.Length; i++) target[i] = (byte)(body[i] + 0x5A);
    }
}
