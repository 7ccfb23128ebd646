/*
 * Runs one of two standalone measurements when its flag comes first, and otherwise hands the
 * arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

if (args is ["--registry-rss"])
{
    Benchmarks.World.RegistryMemory.Run();
    return;
}
if (args is ["--enter-loop", ..] loop)
{
    Benchmarks.World.EnterFrameLoop.Run(loop.Length > 1 ? int.Parse(loop[1]) : 2000, loop.Contains("--building-all"));
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
