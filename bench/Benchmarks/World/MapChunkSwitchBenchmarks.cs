using System.Numerics;
using BenchmarkDotNet.Attributes;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Benchmarks.World;

/// <summary>
/// A frame in which the own character crosses a chunk border of the first sample map (2,000 and
/// more props and grass tiles from its real bundle): three chunks hide and give their props to the
/// pool, three show and take or make theirs, then the frame runs. <see cref="PooledSwitch"/> walks
/// a lane already walked (every instance waits in the pool); <see cref="FirstLap"/> walks it on a
/// fresh map, so every prop and grass mesh is made on the way (14 switches per call). Goal: no
/// switch frame over 16 ms.
/// </summary>
[MemoryDiagnoser]
public class MapChunkSwitchBenchmarks
{
    static readonly Vector2[] Lane = [.. Enumerable.Range(0, 14).Select(i => new Vector2(28.5f + i * 16f, 132.5f))];

    HeadlessHost _host = null!;
    ContentBundle _bundle = null!;
    MapEditor _map = null!;
    int _next;

    [GlobalSetup]
    public void Setup()
    {
        ClientContext.StartNew();
        Client.ClientStartup.Install();
        _host = HeadlessHost.Create();
        var sample = SampleMaps.Find(0);
        _bundle = new ContentBundle(sample.Bundle, BundleArchive.Open(new MemoryStream(sample.BuildBundle()), sample.Bundle));
        NewMap();
        // One lap there and back, so the pooled walk starts with every instance made.
        foreach (var p in Lane.Concat(Lane.Reverse()))
            Switch(p);
    }

    void NewMap()
    {
        if (_map is { IsAlive: true })
            EngineObject.Destroy(_map.GameObject);
        _host.Step();
        ((ISceneBuilder)new MapSceneBuilder(_bundle, "Scenes/World1.scene.json")).Build(null!, null!);
        _host.Step();
        _map = _host.Runtime.Objects.FindObjectsOfType<MapEditor>().Single(m => m.IsAlive);
    }

    void Switch(Vector2 p)
    {
        _map.HandleUpdateCoordinate(p);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void PooledSwitch()
    {
        // Back and forth along the lane: every call crosses one border.
        int i = _next++ % (Lane.Length * 2 - 2);
        Switch(Lane[i < Lane.Length ? i : Lane.Length * 2 - 2 - i]);
    }

    [IterationSetup(Target = nameof(FirstLap))]
    public void FreshMap() => NewMap();

    [Benchmark(OperationsPerInvoke = 14)]
    [InvocationCount(1)]
    public void FirstLap()
    {
        foreach (var p in Lane)
            Switch(p);
    }
}
