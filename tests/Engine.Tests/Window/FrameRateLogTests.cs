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
        var line = Assert.Single(lines);
        Assert.Equal("Frame rate: 30.0 fps over the last 60 s (30 set); a frame's work 8.0 ms on average, 45.0 ms at most", line);
    }
}
