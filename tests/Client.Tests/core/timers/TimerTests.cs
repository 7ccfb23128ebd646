/*
 * Checks the timers against the host's clock, which moves only when a test steps or advances it.
 * Frames last a quarter of a second unless a test changes that. The last test covers shared waits,
 * clamped ranges and jagged arrays.
 */
using Client.Core;
using Engine;
using Timer = Client.Core.Timer;

namespace Client.Tests.Core.Timers;

public sealed class TimerTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    /// <summary>
    /// A quarter is exact in binary, so the summed frame times can be compared without a tolerance.
    /// </summary>
    public TimerTests() => _host.FrameSeconds = 0.25;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_interval_elapses_only_after_more_than_its_length_and_restarts_from_that_frame()
    {
        var timer = new Timer(2f);
        var elapsedAt = new List<double>();
        for (int frame = 0; frame < 24; frame++)
        {
            _host.Step();
            if (timer.Elapsed())
                elapsedAt.Add(_host.Time.Time);
        }
        // At 2.0 the interval is reached but not exceeded, so it fires at 2.25. Counting from
        // there it must pass 4.25, which happens at 4.5; the 24 frames end at 6.0, before a third.
        Assert.Equal([2.25, 4.5], elapsedAt);
    }

    [Fact]
    public void Remaining_time_counts_down_and_shows_as_a_clock_text()
    {
        _host.Advance(1);
        var timer = new Timer();
        timer.Set(10f);
        _host.FrameSeconds = 0.2;
        _host.Step(2);
        // Two frames of 0.2 leave 9.6 seconds, and the clock text cuts that to 09.
        Assert.Equal(9.6f, timer.RemainingTime, 4);
        Assert.Equal("09", timer.GetConverted(false));
        Assert.Equal("00:00", timer.GetConverted(true));
    }

    [Fact]
    public void Server_countdowns_never_go_below_zero_and_offline_times_count_on_in_whole_seconds()
    {
        var countdown = new SimpleTimer();
        countdown.SetTime(0);
        Assert.Equal(0, countdown.GetRemainingTime());
        countdown.SetTime(3);
        _host.Advance(1.75);
        // 1.25 seconds remain and are rounded up to 2.
        Assert.Equal(2, countdown.GetRemainingTime());
        _host.Advance(5);
        Assert.Equal(0, countdown.GetRemainingTime());

        var offline = new OfflineTimer(3600);
        _host.FrameSeconds = 0.1;
        _host.Advance(90.7);
        // 3600 plus 90.7 is cut to 3690.
        Assert.Equal(3690, offline.Get());
        var copy = new OfflineTimer(offline);
        offline.Reset(10);
        Assert.Equal(3690, copy.Get());
        Assert.Equal(10, offline.Get());
    }

    [Fact]
    public void Shared_waits_ranges_and_grids()
    {
        Assert.Equal(MyUtil.WaitForSeconds(0.5f), MyUtil.WaitForSeconds(0.5f));
        Assert.NotEqual(MyUtil.WaitForSeconds(0.5f), MyUtil.WaitForSeconds(0.25f));

        // Halfway through 0 to 100 lies halfway from -40 to 0; inputs outside the range stop at
        // its ends.
        Assert.Equal(-20f, MathExension.lerp(0, 100, -40, 0, 50));
        Assert.Equal(0f, MathExension.lerp(0, 100, -40, 0, 150));
        Assert.Equal(-40f, MathExension.lerp(0, 100, -40, 0, -10));

        MyUtil.InitJaggedArray(out int[][] square, 3);
        MyUtil.InitJaggedArray(out byte[][] table, 6, 2);
        Assert.Equal([3, 3, 3], square.Select(r => r.Length));
        Assert.Equal(6, table.Length);
        Assert.All(table, r => Assert.Equal(new byte[2], r));
    }
}
