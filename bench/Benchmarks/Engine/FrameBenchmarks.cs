/*
 * Times one step of three separate hosts, so that each kind of load is measured without the
 * others. Setup fills the hosts with components and steps each ten times, which leaves start-up
 * work out of the figures. The routine hosts share the Waiter component and differ only in its
 * flag.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Engine;

/// <summary>
/// The cost of the frame itself: 10,000 active components with an empty update, and 1,000
/// routines (waiting, or resumed every frame). Goals: under 1 ms and 0 bytes per frame for the
/// components, under 0.5 ms for the routines.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public sealed class EmptyUpdate : Component
    {
        protected override void OnUpdate() { }
    }

    public sealed class Waiter : Component
    {
        /// <summary>
        /// Read once, in OnStart, to pick the routine; changing it later has no effect.
        /// </summary>
        public bool EveryFrame;

        protected override void OnStart() => StartRoutine(EveryFrame ? Tick() : Sleep());

        static IEnumerator<Wait> Sleep()
        {
            // A billion seconds is over 31 years, so the routine stays suspended throughout a run
            // and only the cost of keeping it waiting shows.
            while (true)
                yield return Wait.Seconds(1e9);
        }

        static IEnumerator<Wait> Tick()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    }

    HeadlessHost _components = null!;
    HeadlessHost _waiting = null!;
    HeadlessHost _ticking = null!;

    [GlobalSetup]
    public void Setup()
    {
        _components = HeadlessHost.Create();
        for (int i = 0; i < 10_000; i++)
            _components.CreateObject($"c{i}").AddComponent<EmptyUpdate>();
        _waiting = Routines(everyFrame: false);
        _ticking = Routines(everyFrame: true);
        foreach (var host in new[] { _components, _waiting, _ticking })
            host.Step(10);
    }

    static HeadlessHost Routines(bool everyFrame)
    {
        var host = HeadlessHost.Create();
        // The flag is set in the callback passed to AddComponent, so it is in place before OnStart
        // reads it.
        for (int i = 0; i < 1_000; i++)
            host.CreateObject($"r{i}").AddComponent<Waiter>(w => w.EveryFrame = everyFrame);
        return host;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _components.Dispose();
        _waiting.Dispose();
        _ticking.Dispose();
    }

    [Benchmark]
    public void Frame_with_10000_empty_updates() => _components.Step();

    [Benchmark]
    public void Frame_with_1000_waiting_routines() => _waiting.Step();

    [Benchmark]
    public void Frame_with_1000_routines_resumed_each_frame() => _ticking.Step();
}
