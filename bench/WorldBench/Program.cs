using Engine;
using Engine.Raylib;
using Demos.Checks;
using Game.Checks;
using WorldBench;

// The terrain demo held still (9 chunks, 200 props, 100 units with name plates and decals), drawn
// in one window first by the engine and then by a bare raylib program, twice in turn so a change
// in the machine's load falls on both; the medians of each and their ratio are printed.
if (args.Contains("--props"))
    return PropsBench.Run();
if (Array.IndexOf(args, "--memory") is >= 0 and var memory)
{
    int Number(int at, int otherwise) => at < args.Length && int.TryParse(args[at], out var n) && n >= 0 ? n : otherwise;
    return MemoryRun.Run(Number(memory + 1, 500), Math.Max(1, Number(memory + 2, MemoryRun.DefaultFrames)), !args.Contains("--unbounded"));
}

const int Frames = 300;
const int WarmUp = 40;

var host = DesktopHost.Open(new DesktopOptions { Title = "World bench", Width = 1280, Height = 720, MaxFrames = Frames, Uncapped = true, Silent = true }, out var error);
if (host is null)
{
    Console.Error.WriteLine(error);
    return 3;
}
using (host)
{
    // The scenes' templates name the client's components: the client is put together first.
    Client.ClientStartup.Install();
    host.BoundDriverQueue = !args.Contains("--unbounded");
    // The bench times drawing: a still scene would otherwise be drawn once and copied.
    host.KeepStillScene = false;
    var scene = new TerrainDemoScene(still: true);
    host.Runtime.Scenes.Register(scene);
    host.Runtime.Scenes.LoadScene(scene.SceneId);

    using var sampler = args.Contains("--allocations") ? new AllocationSampler() : null;
    var engine = new List<double>();
    var bytes = new List<long>();
    // The second round's frames, all of them: the scene is built in the first.
    long processBytes = 0, roundMax = 0;
    int roundFrames = 0;
    var bare = new List<double>();
    BareWorld? world = null;
    for (int round = 0; round < 2; round++)
    {
        if (round == 1)
            sampler?.Start();
        long before = GC.GetTotalAllocatedBytes(precise: true);
        host.Run();
        if (round == 1)
            (processBytes, roundMax, roundFrames) = (GC.GetTotalAllocatedBytes(precise: true) - before, host.FrameAllocations.Max(), host.FrameAllocations.Count);
        sampler?.Stop();
        engine.AddRange(host.FrameTimes.Skip(WarmUp));
        bytes.AddRange(host.FrameAllocations.Skip(WarmUp));
        world ??= new BareWorld(host.Runtime, FontLocator.Find(null, host.Runtime.Log));
        // A path as the first argument keeps a picture of the bare program's last frame, to compare.
        bare.AddRange(world.Run(Frames, round == 1 && args.Length > 0 && !args[0].StartsWith("--") ? args[0] : null).Skip(WarmUp));
    }
    world?.Dispose();

    double Median(List<double> t) => t.Order().ElementAt(t.Count / 2);
    double e = Median(engine), b = Median(bare);
    Console.WriteLine($"world-bench: {host.MeshesDrawnLastFrame} meshes in {host.MeshDrawCallsLastFrame} draw calls, {host.DecalsDrawnLastFrame} decals, {host.LabelsDrawnLastFrame} labels per engine frame");
    double Share(List<double> t, double q) => t.Order().ElementAt((int)(t.Count * q));
    Console.WriteLine($"world-bench: engine frame median {e:F2} ms over {engine.Count} frames (95th centile {Share(engine, 0.95):F2} ms, longest {engine.Max():F2} ms)");
    Console.WriteLine($"world-bench: bare raylib frame median {b:F2} ms over {bare.Count} frames");
    Console.WriteLine($"world-bench: engine / bare = {e / b:F2} (driver queue {(host.BoundDriverQueue ? "bounded" : "unbounded")})");
    Console.WriteLine($"world-bench: engine frame allocates {bytes.Average():F0} B on average, {bytes.Max()} B at most, {bytes.Count(n => n > 0)} of {bytes.Count} frames allocate "
        + $"after {WarmUp} frames of warm-up; in all {roundFrames} frames of the second round {roundMax} B at most, "
        + $"and all threads together {processBytes / (double)Math.Max(1, roundFrames):F0} B a frame");
    // --allocations: the types the second round's frames allocated, from the runtime's samples.
    foreach (var (type, sampled) in sampler?.Top(25) ?? [])
    {
        Console.WriteLine($"world-bench: allocated {sampled / 1024.0,10:F1} KB sampled  {type}");
        if (type.StartsWith("<>", StringComparison.Ordinal))
            foreach (var owner in AllocationSampler.Owners(type))
                Console.WriteLine($"world-bench:     in {owner}");
    }
}
return 0;
