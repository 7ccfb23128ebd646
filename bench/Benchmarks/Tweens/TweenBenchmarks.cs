/*
 * Steps two separate headless hosts, one given only colour tweens and the other only sequences, so
 * each benchmark times its own load. The tweens and sequences loop without end, so the load lasts
 * however many frames are run and nothing has to be restarted between invocations.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Tweens;

namespace Benchmarks.Tweens;

/// <summary>
/// A frame with 1,000 running tweens (looping colour fades) and with 100 looping sequences of
/// three children each. Goal: 0 bytes allocated per frame once the tweens are running.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    HeadlessHost _values = null!;
    HeadlessHost _sequences = null!;
    Color _sink;

    [GlobalSetup]
    public void Setup()
    {
        _values = HeadlessHost.Create();
        // This host's runtime is made current before its tweens are created, and the second host
        // does the same, so that each set lands on its own host.
        _values.Runtime.MakeCurrent();
        for (int i = 0; i < 1_000; i++)
            Tweening.Color(Color.White, Color.Black, 1f + i % 7, c => _sink = c).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        _sequences = HeadlessHost.Create();
        _sequences.Runtime.MakeCurrent();
        for (int i = 0; i < 100; i++)
        {
            Tweening.Sequence()
                .Append(new ValueTween<float>(0, 1, 0.5f, static (a, b, t) => a + (b - a) * t, _ => { }))
                .Join(new ValueTween<float>(1, 0, 0.3f, static (a, b, t) => a + (b - a) * t, _ => { }))
                .AppendCallback(() => { })
                .SetLoops(-1);
        }
        // Ten frames up front keep the cost of starting the tweens out of the measured frames.
        _values.Step(10);
        _sequences.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _values.Dispose();
        _sequences.Dispose();
    }

    [Benchmark]
    public void Frame_with_1000_colour_tweens() => _values.Step();

    [Benchmark]
    public void Frame_with_100_looping_sequences() => _sequences.Step();
}
