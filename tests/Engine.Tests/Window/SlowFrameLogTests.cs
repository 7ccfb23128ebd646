/*
 * Drives SlowFrameLog in-process, with no window or game: the threshold is read through a lookup
 * function passed in, the log's sink is swapped for a list, and runtime counters are made up as
 * Snapshot values. A frame is a Begin followed by an End that is given the frame's number and
 * times.
 */
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>The desktop host's line for each frame that took too long, naming what it was doing.</summary>
public class SlowFrameLogTests
{
    [Theory]
    [InlineData(null, SlowFrameLog.DefaultThresholdMs)]
    [InlineData("20", 20.0)]
    [InlineData("33.5", 33.5)]
    [InlineData("0", SlowFrameLog.DefaultThresholdMs)]
    [InlineData("-5", SlowFrameLog.DefaultThresholdMs)]
    [InlineData("soon", SlowFrameLog.DefaultThresholdMs)]
    public void The_threshold_comes_from_the_environment_when_it_is_a_positive_number(string? value, double expected) =>
        Assert.Equal(expected, SlowFrameLog.ThresholdFrom(name => name == SlowFrameLog.ThresholdVariable ? value : null));

    [Fact]
    public void Only_a_frame_over_the_threshold_writes_and_its_line_names_its_steps()
    {
        var log = new EngineLog();
        var lines = new List<string>();
        log.Sink = (_, line) => lines.Add(line);
        var slow = new SlowFrameLog(log, 50);
        var phases = new FramePhases();

        slow.Begin();
        // Exactly 50 ms against a threshold of 50 writes nothing: the limit itself still counts as
        // fast enough.
        slow.End(7, 50, 10, 0, null, false, phases);
        Assert.Empty(lines);

        slow.Begin();
        // Logic time is the total less the drawing time: 64.25 - 40 = 24.25, shown as 24.3. The 3
        // * 1024 is in bytes and is printed as 3.0 KB.
        slow.End(8, 64.25, 40, 3 * 1024, "World1", true, phases);
        var line = Assert.Single(lines);
        Assert.StartsWith("Slow frame 8: 64.3 ms of work (logic 24.3 ms, drawing 40.0 ms); 3.0 KB allocated", line);
        Assert.EndsWith("; under the loading screen; building World1 in steps", line);
    }

    [Fact]
    public void A_collection_of_an_older_generation_is_not_counted_again_in_the_younger_ones()
    {
        // The runtime counts a gen-2 collection in generations 1 and 0 too, and a gen-1 one in 0.
        var start = new SlowFrameLog.Snapshot(10, 4, 1, 5, 100, 20);
        var end = new SlowFrameLog.Snapshot(15, 7, 2, 12.5, 130, 26);
        var d = end.Since(start);
        // The raw differences are 5, 3 and 1. Taking each older generation's count from the next
        // younger leaves 5 - 3 = 2, 3 - 1 = 2 and 1.
        Assert.Equal((2, 2, 1), (d.Gen0, d.Gen1, d.Gen2));
        Assert.Equal((7.5, 30L, 6.0), (d.GcPauseMs, d.Compiled, d.JitMs));
        Assert.Contains("collections 2/2/1 (gen 0/1/2) pausing 7.5 ms, 30 methods compiled in 6.0 ms",
            SlowFrameLog.Describe(1, 60, 20, 0, null, d));
    }
}
