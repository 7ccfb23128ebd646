using BenchmarkDotNet.Attributes;
using Client.Core;
using Engine;

namespace Benchmarks.Services;

/// <summary>
/// One second's worth of pooled traffic: 10,000 spawns and returns through the pool service, in
/// waves of 100 instances lent at once. Goal: no allocation once the pool is warm.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    const string Key = "Effect/Spark";
    const int Wave = 100;
    const int PerSecond = 10_000;

    readonly GameObject?[] _lent = new GameObject?[Wave];
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        var template = ObjectTemplate.Parse("""
            { "name": "Spark", "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube" } } ],
              "children": [ { "name": "Glow" } ] }
            """);
        PoolManager.CreatePool("effect", Key, template, Wave, -1);
        // Warm-up: every instance has been lent and returned once.
        SpawnAndReturn(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SpawnAndDespawn10000() => SpawnAndReturn(PerSecond / Wave);

    void SpawnAndReturn(int waves)
    {
        for (int w = 0; w < waves; w++)
        {
            for (int i = 0; i < Wave; i++)
                _lent[i] = PoolManager.Spawn(Key);
            for (int i = 0; i < Wave; i++)
                PoolManager.Despawn(_lent[i], 0f);
        }
    }
}
