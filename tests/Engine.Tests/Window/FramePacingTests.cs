using System.Diagnostics;
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>The desktop host's frame pacing and its once-a-minute frame-rate line, on a stepped clock.</summary>
public class FramePacingTests
{
    static long Ms(double ms) => (long)(ms * Stopwatch.Frequency / 1000.0);

    [Fact]
    public void Frames_sleep_what_they_have_left_on_a_steady_schedule_and_a_late_frame_starts_a_new_one()
    {
        long now = 0;
        var slept = new List<double>();
        var pacer = new FramePacer(() => now, t => { slept.Add(t.TotalMilliseconds); now += Ms(t.TotalMilliseconds); });
        // 25 fps = 40 ms a frame; work of 10 ms then 30 ms leaves 30 then 10 ms of sleep.
        pacer.Wait(25);
        slept.Clear();
        now += Ms(10);
        pacer.Wait(25);
        now += Ms(30);
        pacer.Wait(25);
        Assert.Equal([30.0, 10.0], slept.Select(s => Math.Round(s, 3)));
        // A frame of 100 ms overran two periods: no sleep, and the next frame gets its full 40 ms.
        slept.Clear();
        now += Ms(100);
        pacer.Wait(25);
        now += Ms(5);
        pacer.Wait(25);
        Assert.Equal([40.0, 35.0], slept.Select(s => Math.Round(s, 3)));
        // No limit: never sleeps.
        slept.Clear();
        pacer.Wait(0);
        Assert.Empty(slept);
    }

    [Fact]
    public void The_frame_rate_is_logged_once_a_minute_with_the_work_per_frame()
    {
        var log = new EngineLog();
        var lines = new List<string>();
        log.Sink = (_, line) => lines.Add(line);
        var meter = new FrameRateLog(log);
        // 30 frames a second for 70 s, each frame 8 ms of work, one of 45 ms.
        for (int i = 0; i <= 30 * 70; i++)
            meter.Frame(TimeSpan.FromSeconds(i / 30.0), i == 100 ? 45 : 8, 30);
        var line = Assert.Single(lines);
        Assert.Equal("Frame rate: 30.0 fps over the last 60 s (30 set); a frame's work 8.0 ms on average, 45.0 ms at most", line);
    }
}
