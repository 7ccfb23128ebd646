/*
 * Checks how the headless host paces its frames around posted work, registered waits, background
 * loads and a manual clock. The tests step the host themselves and read the outcome from a
 * component that counts its updates, from FrameDone or from Pending. A registered wait returns a
 * description while it is busy and null once it has settled.
 */
using Engine.Content;

namespace Engine.Tests.Core;

public class HeadlessHostTests
{
    sealed class Counter : Component
    {
        public int Updates;
        protected override void OnUpdate() => Updates++;
    }

    [Fact]
    public void A_quit_handed_over_from_another_thread_runs_no_component_after_it()
    {
        using var host = HeadlessHost.Create();
        var counter = host.CreateObject().AddComponent<Counter>();
        host.Step();
        int before = counter.Updates;
        Assert.True(before > 0);

        // As a signal does: the quit comes as work for the main thread.
        host.Runtime.MainThread.Post(host.Runtime.App.Quit);
        // The posted quit takes effect before this step reaches the components, so the count stays
        // where it was.
        host.Step();

        Assert.True(host.Runtime.App.IsQuitting);
        Assert.Equal(before, counter.Updates);
    }

    [Fact]
    public void A_frame_runs_only_once_the_work_it_keeps_in_step_with_has_settled_and_gives_up_naming_it()
    {
        using var host = HeadlessHost.Create();
        var counter = host.CreateObject().AddComponent<Counter>();
        int busyFor = 3;
        var seenByFrames = new List<int>();
        // The callback gives text while busyFor goes 3, 2, 1, then null on the fourth call, which
        // leaves -1; the frame runs only after that.
        host.WaitBeforeFrames(() => busyFor-- > 0 ? "a reply on its way" : null);
        host.FrameDone += _ => seenByFrames.Add(counter.Updates);

        host.Step();
        Assert.True(busyFor < 0);
        Assert.Equal([1], seenByFrames);

        host.SettleLimit = TimeSpan.FromMilliseconds(20);
        host.WaitBeforeFrames(() => "a server that never answers");
        var e = Assert.Throws<TimeoutException>(host.Step);
        Assert.Contains("a server that never answers", e.Message);
        // The frame that timed out never ran, so the count is still that of the first step.
        Assert.Equal(1, counter.Updates);
    }

    [Fact]
    public void Loads_off_the_main_thread_are_done_before_the_next_frame_once_the_host_waits_for_them()
    {
        using var host = HeadlessHost.Create();
        host.WaitForBackgroundWork();
        using var release = new ManualResetEventSlim();
        var load = AssetLoadOperation.Run(() =>
        {
            // Holds the load open until the delayed task below sets the event, so Step really has
            // something to wait for.
            release.Wait();
            return null;
        }, "slow/asset");
        Assert.Contains("slow/asset", host.Pending());

        _ = Task.Run(async () =>
        {
            await Task.Delay(50);
            release.Set();
        });
        host.Step();
        Assert.True(load.IsDone);
        Assert.Null(host.Pending());
    }

    [Fact]
    public void Each_frame_reports_its_seconds_after_it_ran_and_a_wait_gives_up_on_the_manual_clock_alone()
    {
        using var host = HeadlessHost.Create();
        double reported = 0;
        int frames = 0;
        host.FrameDone += seconds =>
        {
            reported += seconds;
            frames++;
            Assert.Equal(reported, host.Time.RealTime, 9);
        };
        host.Advance(0.05);
        Assert.Equal(3, frames);
        Assert.Equal(0.05, reported, 9);

        // The condition never holds, so this gives up after one second on the host's clock, which
        // already stood at 0.05; the overshoot is at most one frame.
        Assert.False(host.RunUntil(() => false, 1));
        Assert.InRange(host.Time.RealTime, 1.05 - 1e-9, 1.05 + HeadlessHost.DefaultFrameSeconds);
    }
}
