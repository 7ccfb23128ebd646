using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Client.Core;
using Engine;

namespace Benchmarks.Services;

/// <summary>
/// 1,000 template requests made in one frame, run through the loader frame by frame until every
/// callback has come. Goals: never more than 32 loads started in a frame, and no frame spends over
/// 2 ms in the game's code. The longest frame and the most loads started in one frame are printed
/// after the run ("Loader figures").
/// </summary>
[MemoryDiagnoser]
public class AsyncLoaderBenchmarks
{
    const int Requests = 1000;

    HeadlessHost _host = null!;
    AssetLoader _loader = null!;
    readonly List<GameObject> _made = new(Requests);
    readonly Action<GameObject?, AsyncData?> _answer;
    readonly AsyncData _payload = new() { IsPooling = false };
    readonly List<double> _longestPerRun = new();
    double _longestFrameMs;
    double _longestWithoutCollection;
    int _framesWithCollection, _framesTotal;

    public AsyncLoaderBenchmarks() => _answer = (go, _) => _made.Add(go!);

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        AssetManager.AddAssetBundle(AssetBundleID.EFFECT, LoaderBundle.Effect());
        _loader = _host.CreateObject("AssetLoader").AddComponent<AssetLoader>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The first runs include compiling the code; the later ones show the steady state.
        _longestPerRun.Sort();
        double At(double share) => _longestPerRun[(int)Math.Min(_longestPerRun.Count - 1, share * _longestPerRun.Count)];
        Console.WriteLine($"// Loader figures: longest frame per run of 1,000 loads: median {At(0.5):F3} ms, 99th percentile {At(0.99):F3} ms, " +
                          $"worst {_longestPerRun[^1]:F3} ms over {_longestPerRun.Count} runs; most loads started in one frame " +
                          $"{_loader.MostStartedInOneFrame} (limit {_loader.LoadCount}); frames with a garbage collection " +
                          $"{_framesWithCollection} of {_framesTotal}; longest frame without one {_longestWithoutCollection:F3} ms");
        _host.Dispose();
        AssetManager.Clear();
    }

    [Benchmark]
    public void ThousandQueuedLoads()
    {
        _made.Clear();
        _longestFrameMs = 0;
        for (int i = 0; i < Requests; i++)
            RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, "Effect/", "Orb", _answer, _payload);
        while (_made.Count < Requests)
        {
            int collections = GC.CollectionCount(0);
            long start = Stopwatch.GetTimestamp();
            _host.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _longestFrameMs = Math.Max(_longestFrameMs, ms);
            _framesTotal++;
            if (GC.CollectionCount(0) == collections)
                _longestWithoutCollection = Math.Max(_longestWithoutCollection, ms);
            else
                _framesWithCollection++;
            // The template reads run on pool threads between frames, as they would while the backend draws.
            Thread.Yield();
        }
        _longestPerRun.Add(_longestFrameMs);
        foreach (var go in _made)
            EngineObject.Destroy(go);
        _host.Step();
    }
}
