/*
 * Pins the hunting log's pure formatting functions: the graph's axis limit, the time text, and
 * dates and numbers.
 */
using Client.Events.Activities;

namespace Client.Tests.Events.Activities;

public sealed class HuntingLogFormatTests
{
    /// <summary>
    /// 120 lies below 1000, whose quarter is 250, so the axis ends there; 800 is past 750 and takes
    /// 1000. Zero still gets an axis of 100.
    /// </summary>
    [Theory]
    [InlineData(-5, -1)]
    [InlineData(0, 100)]
    [InlineData(100, 100)]
    [InlineData(120, 250)]
    [InlineData(250, 500)]
    [InlineData(800, 1000)]
    [InlineData(1000, 1000)]
    [InlineData(1001, 2500)]
    [InlineData(999_999, 1_000_000)]
    [InlineData(9e18, 1e19)]
    public void The_value_axis_rounds_up_to_a_quarter_half_three_quarters_or_whole_power_of_ten(double value, double axis) =>
        Assert.Equal(axis, HuntingLogFormat.ClosestPowerOfTen(value));

    /// <summary>
    /// 90000 seconds are 25 hours, and the full day drops out.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(90000, "01:00:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(-1, "")]
    public void Hunting_time_shows_hours_minutes_and_seconds_of_a_day(int seconds, string shown) =>
        Assert.Equal(shown, HuntingLogFormat.Time(seconds));

    [Fact]
    public void Dates_and_numbers_are_written_the_same_in_every_language()
    {
        Assert.Equal("05/03/2024", HuntingLogFormat.Date(2024, 3, 5));
        Assert.Equal("1,000,000", HuntingLogFormat.Whole(1_000_000));
        // 1,000,000 / 7200 is 138.888..., rounded to 138.89.
        Assert.Equal("138.89", HuntingLogFormat.TwoDecimals(1_000_000 / 7200.0));
        Assert.Equal("0.00", HuntingLogFormat.TwoDecimals(0));
    }
}
