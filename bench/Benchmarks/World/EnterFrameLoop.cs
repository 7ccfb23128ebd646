using System.Diagnostics;
using Client.Units;
using Client.World;

namespace Benchmarks.World;

/// <summary>
/// The benchmark's entry frame in a plain loop, for a profiler to attach to: run with
/// <c>--enter-loop [frames] [--building-all]</c> (the second with no unit object left to reuse). Prints the minimum and median of the frames and the bytes allocated
/// per frame.
/// </summary>
internal static class EnterFrameLoop
{
    public static void Run(int frames, bool buildingAll)
    {
        using var world = new ViewportWorld();
        var bodies = ViewportWorld.Entries(200, out var codes);
        var times = new double[frames];
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            ViewportManager.RemoveAllUnits(true);
            if (buildingAll)
                UnitPool.DestroyIdle();
            world.DropModelRequests();
            world.Host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            ViewportWorld.Dispatch(codes, bodies);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var tail = times.Skip(frames / 4).Order().ToArray();
        Console.WriteLine($"frames: {frames}, min {tail[0]:F3} ms, median {tail[tail.Length / 2]:F3} ms, {allocated / frames / 1024.0:F1} KB a frame");
    }
}
