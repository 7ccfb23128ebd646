using BenchmarkDotNet.Running;

if (args is ["--registry-rss"])
{
    Benchmarks.World.RegistryMemory.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
