/*
 * Feeds FrameRateLog a made-up clock and made-up work times, and compares the text that reaches
 * the EngineLog sink word for word, so no real time passes.
 */
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>The desktop host's once-a-minute frame-rate line, on a stepped clock.</summary>
public class FrameRateLogTests
{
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
        // The frames end at 70 s, short of a second minute, so one line is due. The single 45 ms
        // frame adds 37 ms over some 1800 frames, about 0.02 ms each, and the average still prints
        // as 8.0.
        var line = Assert.Single(lines);
        Assert.Equal("Frame rate: 30.0 fps over the last 60 s (30 set); a frame's work 8.0 ms on average, 45.0 ms at most", line);
    }

    [Fact]
    public void The_end_of_a_run_logs_the_frames_since_the_last_line_and_nothing_when_there_are_none()
    {
        var log = new EngineLog();
        var lines = new List<string>();
        log.Sink = (_, line) => lines.Add(line);
        var meter = new FrameRateLog(log);
        for (int i = 0; i <= 30 * 60; i++)
            meter.Frame(TimeSpan.FromSeconds(i / 30.0), 4, 30);
        // The frames stop at exactly 60 s, so the minute's line and this flush meet at one instant
        // and may write one line between them.
        meter.Flush(TimeSpan.FromSeconds(60));
        Assert.Single(lines);
        for (int i = 1; i <= 30 * 12; i++)
            meter.Frame(TimeSpan.FromSeconds(60 + i / 30.0), 6, 30);
        meter.Flush(TimeSpan.FromSeconds(72));
        Assert.Equal("Frame rate: 30.0 fps over the last 12 s (30 set); a frame's work 6.0 ms on average, 6.0 ms at most", lines[^1]);
    }
}
