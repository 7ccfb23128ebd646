using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>The frame rate the window runs at for what the game shows.</summary>
public class FramePacingTests
{
    [Theory]
    // target, waiting screen, loading, uncapped -> rate
    [InlineData(30, false, false, false, 30)]
    [InlineData(-1, false, false, false, 0)]
    [InlineData(30, true, false, false, ApplicationSettings.WaitingFrameRate)]
    [InlineData(-1, true, false, false, ApplicationSettings.WaitingFrameRate)]
    [InlineData(5, true, false, false, 5)]
    [InlineData(30, true, true, false, 0)]
    [InlineData(30, true, false, true, 0)]
    public void A_waiting_screen_draws_at_a_low_rate_unless_a_load_or_a_timing_run_asks_for_every_frame(
        int target, bool waiting, bool loading, bool uncapped, int expected)
    {
        var app = new ApplicationSettings { TargetFrameRate = target, WaitingScreenShown = waiting };
        Assert.Equal(expected, FramePacing.RateFor(app, loading, uncapped));
    }
}
