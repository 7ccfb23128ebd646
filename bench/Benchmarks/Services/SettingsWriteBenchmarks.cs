using BenchmarkDotNet.Attributes;
using Client.Core;
using Engine.Platform;

namespace Benchmarks.Services;

/// <summary>
/// What a settings change costs the main thread: one step of a volume slider through the client's
/// settings front end (a saved change, as the settings window makes it). Goal: a few microseconds,
/// never a file write, on a working folder and on one that cannot be written.
/// </summary>
[MemoryDiagnoser]
public class SettingsWriteBenchmarks
{
    string _folder = null!;
    int _step;

    [Params(false, true)]
    public bool UnwritableFolder { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "settings-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var config = Path.Combine(_folder, "config");
        if (UnwritableFolder)
            File.WriteAllText(config, "a file where the folder should be");
        LocalStore.Use(new Preferences(Path.Combine(config, Preferences.FileName)), new SecureStore(_folder));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        LocalStore.Flush();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void SliderStep() => AppHelper.UpdateFloatKey("MusicVolume", (_step++ % 100) / 100f, save: true);
}
