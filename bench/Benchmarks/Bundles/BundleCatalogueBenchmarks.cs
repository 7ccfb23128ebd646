using BenchmarkDotNet.Attributes;
using Client.Core;
using Engine.Content;

namespace Benchmarks.Bundles;

/// <summary>The update check's catalogue pass over 500 bundles that are all cached: version hashes,
/// cache look-ups and the sweep of unlisted bundles. Goal: under 50 ms.</summary>
[MemoryDiagnoser]
public class BundleCatalogueBenchmarks
{
    const int BundleCount = 500;

    string _root = "";
    Dictionary<string, BundleData> _answer = [];

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "bundle-bench-" + Guid.NewGuid().ToString("N"));
        var cache = new BundleCache(_root);
        BundleServices.Cache = cache;
        var content = new byte[256];
        for (int i = 0; i < BundleCount; i++)
        {
            var name = $"bundle_{i:D3}";
            var hash = $"sha256:{i:x64}";
            cache.Store(name, Hash128.Compute(hash), content);
            _answer[name] = new BundleData(name, (uint)content.Length, hash);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        AssetBundleManager.Clear();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>A first update answer of the run: every entry is new.</summary>
    [Benchmark]
    public int FirstCatalogueCheck()
    {
        AssetBundleManager.Clear();
        AssetBundleManager.LoadData("https://cdn.example.com/bundles/", _answer);
        return AssetBundleManager.GetAssetBundleList().Count;
    }

    /// <summary>A later update answer with the same list: entries are refreshed.</summary>
    [Benchmark]
    public int RepeatedCatalogueCheck()
    {
        AssetBundleManager.LoadData("https://cdn.example.com/bundles/", _answer);
        return AssetBundleManager.GetAssetBundleList().Count;
    }
}
