using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Client.Core;
using Engine;

namespace Benchmarks.Services;

/// <summary>
/// The loader's heaviest frame: 32 template loads that have all arrived are instantiated, placed and
/// handed over in one frame (the most one frame can hold). Goal: under 2 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 10, iterationCount: 200, invocationCount: 1)]
public class LoaderFrameBenchmarks
{
    HeadlessHost _host = null!;
    readonly List<GameObject?> _made = new(AssetLoader.DefaultLoadCount);
    readonly AsyncData _payload = new() { IsPooling = false };
    Action<GameObject?, AsyncData?> _answer = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        AssetManager.AddAssetBundle(AssetBundleID.EFFECT, LoaderBundle.Effect());
        _host.CreateObject("AssetLoader").AddComponent<AssetLoader>();
        _answer = (go, _) => _made.Add(go);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        AssetManager.Clear();
    }

    [IterationSetup]
    public void StartLoads()
    {
        foreach (var go in _made)
            EngineObject.Destroy(go);
        _made.Clear();
        _host.Step();
        for (int i = 0; i < AssetLoader.DefaultLoadCount; i++)
            RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, "Effect/", "Orb", _answer, _payload);
        // The loads start at the end of this frame; the template reads then finish off the main thread.
        _host.Step();
        Thread.Sleep(5);
    }

    [Benchmark]
    public int FrameWith32ArrivedLoads()
    {
        _host.Step();
        return _made.Count;
    }
}
