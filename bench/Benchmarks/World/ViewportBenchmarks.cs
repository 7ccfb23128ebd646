using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Client.Net;
using Client.Units;
using Client.World;
using Sandbox.World.Sim;

namespace Benchmarks.World;

/// <summary>
/// The packet handling of one frame in a busy view: 200 units entering at once (records read, units
/// made from the objects of units that left, models asked for; the asset loader answers in later
/// frames), the same with no object left to take (every unit built anew, as at the first entry into
/// a busy town), and 200 walk packets (points and paths) for units already in view with their models.
/// Goal: each frame's handling under 2 ms headless.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(60)]
[IterationCount(100)]
public class ViewportBenchmarks
{
    const int Units = 200;

    ViewportWorld _world = null!;
    byte[][] _entries = null!;
    ushort[] _entryCodes = null!;
    byte[][] _walks = null!;
    ushort[] _walkCodes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new ViewportWorld();
        _entries = ViewportWorld.Entries(Units, out _entryCodes);
        var walks = new OutPacket[Units];
        for (int i = 0; i < Units; i++)
        {
            uint index = (uint)(i + 1);
            float x = 30.5f + i % 40, z = 30.5f + i / 40;
            walks[i] = i % 2 == 0
                ? ViewportPackets.WalkTo(index, x, z)
                : ViewportPackets.WalkAlong(index, [new(x, z), new(x + 1f, z), new(x + 1f, z + 1f), new(x + 2f, z + 1f)]);
        }
        _walkCodes = walks.Select(p => p.Code).ToArray();
        _walks = walks.Select(p => p.Body.ToArray()).ToArray();
        // On a loaded machine the tiered JIT reaches the entry path's optimised code only after a
        // few hundred frames, more than the warm-up iterations give; these frames are not measured.
        for (int i = 0; i < 400; i++)
        {
            if (i % 2 == 0)
                EmptyView();
            else
                EmptyViewAndPool();
            ViewportWorld.Dispatch(_entryCodes, _entries);
        }
        ViewportManager.RemoveAllUnits(true);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [IterationSetup(Target = nameof(EnterFrame))]
    public void EmptyView()
    {
        ViewportManager.RemoveAllUnits(true);
        _world.DropModelRequests();
        _world.Host.Step();
    }

    /// <summary>200 entry records handled in one frame, into an empty view.</summary>
    [Benchmark]
    [InvocationCount(1, 1)]
    public int EnterFrame()
    {
        ViewportWorld.Dispatch(_entryCodes, _entries);
        return ViewportManager.Count;
    }

    [IterationSetup(Target = nameof(EnterFrameBuildingAll))]
    public void EmptyViewAndPool()
    {
        ViewportManager.RemoveAllUnits(true);
        UnitPool.DestroyIdle();
        _world.DropModelRequests();
        _world.Host.Step();
    }

    /// <summary>200 entry records handled in one frame, into an empty view with no unit object to reuse.</summary>
    [Benchmark]
    [InvocationCount(1, 1)]
    public int EnterFrameBuildingAll()
    {
        ViewportWorld.Dispatch(_entryCodes, _entries);
        return ViewportManager.Count;
    }

    [IterationSetup(Target = nameof(WalkFrame))]
    public void FullView()
    {
        if (ViewportManager.Count != Units)
        {
            ViewportManager.RemoveAllUnits(true);
            ViewportWorld.Dispatch(_entryCodes, _entries);
            _world.ServeModels();
        }
        _world.Host.Step();
    }

    /// <summary>200 walk packets handled in one frame, for the 200 units in view.</summary>
    [Benchmark]
    [InvocationCount(16, 16)]
    public int WalkFrame()
    {
        ViewportWorld.Dispatch(_walkCodes, _walks);
        return ViewportManager.Count;
    }
}
