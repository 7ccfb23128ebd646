/*
 * Runs the demo scene for a fixed number of frames and then accounts for the process's memory on
 * the console. Run opens the window, loads the scene, lets the host draw, forces garbage
 * collection and calls Print while the host is still open. Print sets the kernel's figures beside
 * those of the garbage collector, the C allocator and the backend, and works out what none of them
 * explains.
 */
using Engine.Raylib;
using Demos.Checks;
using Game.Checks;

namespace WorldBench;

/// <summary>
/// The process's memory with the terrain demo filled with animated units (500 unless a count
/// follows <c>--memory</c>), after a few seconds of frames in the window: resident memory split
/// into anonymous and file-backed pages, the managed heap, what the backend holds (textures,
/// render targets, glyph atlases, meshes) and the mappings that hold the most.
/// </summary>
internal static class MemoryRun
{
    public const int DefaultFrames = 300;

    /// <summary>
    /// Returns 0 when the figures were printed, 2 off Linux and 3 when no window could be opened.
    /// </summary>
    public static int Run(int units, int frames, bool bounded)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("The memory run reads the process's memory from /proc: Linux only.");
            return 2;
        }
        var host = DesktopHost.Open(new DesktopOptions { Title = "Memory run", Width = 1280, Height = 720, MaxFrames = frames, Uncapped = true, Silent = true }, out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        using (host)
        {
            // The scenes' templates name the client's components: the client is put together first.
            Client.ClientStartup.Install();
            host.BoundDriverQueue = bounded;
            var scene = new TerrainDemoScene(still: true, units: units);
            host.Runtime.Scenes.Register(scene);
            host.Runtime.Scenes.LoadScene(scene.SceneId);
            host.Run();
            // The first collection finds objects with finalizers, which then run; the second frees
            // what they were keeping alive.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Print(units, frames, host);
        }
        return 0;
    }

    static void Print(int units, int frames, DesktopHost host)
    {
        static string Mb(long b) => (b / 1048576.0).ToString("F1");
        var status = ProcessMemory.Status();
        // Describes the latest collection, normally the one Run has just forced.
        var gc = GC.GetGCMemoryInfo();
        var backend = host.Memory;
        // Leaves out the first frames as warm-up, at most a quarter of them: 40 of 300, 25 of 100,
        // none of 3. The median below needs at least one time left.
        var times = host.FrameTimes.Skip(Math.Min(40, frames / 4)).Order().ToArray();
        Console.WriteLine($"memory-run: {units} units, {frames} frames, {host.MeshesDrawnLastFrame} meshes drawn in {host.MeshDrawCallsLastFrame} calls a frame, "
            + $"frame median {times[times.Length / 2]:F1} ms; driver queue {(host.BoundDriverQueue ? "bounded" : "unbounded")}");
        Console.WriteLine($"memory-run: resident {Mb(status.Rss)} MB (anonymous {Mb(status.Anonymous)}, file-backed {Mb(status.File)}, shared {Mb(status.Shared)}), peak {Mb(status.Peak)} MB");
        Console.WriteLine($"memory-run: managed heap {Mb(GC.GetTotalMemory(false))} MB live, {Mb(gc.HeapSizeBytes)} MB heap, {Mb(gc.TotalCommittedBytes)} MB committed; "
            + $"GC {(System.Runtime.GCSettings.IsServerGC ? "server" : "workstation")}, {System.Runtime.GCSettings.LatencyMode}, "
            + $"conserving memory at {AppContext.GetData("System.GC.ConserveMemory") ?? 0}, gen-0 budget {Environment.GetEnvironmentVariable("DOTNET_GCgen0size") ?? "the runtime's own"}");
        // Counted per renderer, so a mesh shared by ten renderers adds its triangles ten times; a
        // renderer without a mesh adds none.
        long triangles = 0;
        foreach (var r in Engine.RenderRegistry.For(host.Runtime).Renderers(Engine.RenderKind.Mesh))
            triangles += (r as Engine.MeshRenderer)?.Mesh?.TriangleCount ?? 0;
        Console.WriteLine($"memory-run: backend {backend}; {triangles} triangles in the listed meshes");
        // All three are zero when the C library has no mallinfo2, and the C heap then falls into
        // the rest.
        var (inUse, free, mapped) = ProcessMemory.NativeHeap();
        // With 400 MB anonymous, 100 committed, 150 in use, 20 free and 30 mapped, 100 MB remain.
        // It is an estimate, as committed bytes need not be resident.
        long rest = status.Anonymous - gc.TotalCommittedBytes - inUse - free - mapped;
        Console.WriteLine($"memory-run: C heap {Mb(inUse)} MB in use (the driver's binned geometry, the backend's {Mb(backend.GpuBytes)} MB of GPU data, "
            + $"the runtime's own), {Mb(free)} MB free in its arenas, {Mb(mapped)} MB in blocks of their own; "
            + $"other anonymous memory {Mb(rest)} MB (thread stacks, the runtime's code and type data)");
        foreach (var (name, rss) in ProcessMemory.LargestMappings(10))
            Console.WriteLine($"memory-run: mapping {Mb(rss),7} MB  {name}");
    }
}
