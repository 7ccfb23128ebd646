using System.Diagnostics;
using Client.Units;
using Client.World;

namespace Benchmarks.World;

/// <summary>
/// The process's resident memory with 500 units in view, walking for a few seconds of frames: run
/// with <c>--registry-rss</c>. Prints the figures before the units enter and after.
/// </summary>
internal static class RegistryMemory
{
    public static void Run()
    {
        using var world = new ViewportWorld();
        for (int i = 0; i < 30; i++)
            world.Host.Step();
        long before = Rss();
        var bodies = ViewportWorld.Entries(500, out var codes);
        ViewportWorld.Dispatch(codes, bodies);
        world.ServeModels();
        for (int i = 0; i < 300; i++)
            world.Host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long after = Rss();
        Console.WriteLine($"units in view: {ViewportManager.Count}");
        Console.WriteLine($"resident memory: {before / 1048576.0:F1} MB before, {after / 1048576.0:F1} MB with 500 units ({(after - before) / 1024.0 / 500:F1} KB a unit)");
        Console.WriteLine($"managed heap: {GC.GetTotalMemory(false) / 1048576.0:F1} MB");
    }

    static long Rss()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64;
    }
}
