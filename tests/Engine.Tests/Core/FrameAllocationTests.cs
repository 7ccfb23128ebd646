/*
 * Measures the managed bytes the test thread allocates while fifty updating components run through
 * a hundred frames, and expects none.
 */
namespace Engine.Tests.Core;

public class FrameAllocationTests
{
    sealed class Ticker : Component
    {
        public int Updates;
        public int Late;
        protected override void OnUpdate() => Updates++;
        protected override void OnLateUpdate() => Late++;
        protected override void OnFixedUpdate() { }
    }

    [Fact]
    public void Frames_of_updating_components_allocate_nothing()
    {
        using var host = HeadlessHost.Create();
        host.FrameSeconds = 0.02;
        var tickers = Enumerable.Range(0, 50).Select(i => host.CreateObject($"t{i}").AddComponent<Ticker>()).ToArray();
        // Ten frames run before the measurement, so one-time costs such as JIT compilation stay
        // out of it; they still count towards the 110 updates expected below.
        host.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.All(tickers, t => Assert.Equal(110, t.Updates));
    }
}
