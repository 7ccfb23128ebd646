/*
 * Checks the experience bar against the two packets that move it: EXPERIENCE sets the state, and
 * ADD_EXPERIENCE also brings a gain that is shown for a while as a running total. State and Gain
 * build and feed these packets, and the host's clock drives the fade of the gain text.
 */
using Client.Hud;
using Client.Net;

namespace Client.Tests.Hud.Bars;

public sealed class ExperienceBarTests : IDisposable
{
    readonly HudBarsFixture _f = new();
    readonly UIExperience _bar;

    public ExperienceBarTests()
    {
        _bar = UIExperienceBuilder.Build(_f.Kit.Canvas);
        _f.Kit.Step();
    }

    public void Dispose() => _f.Dispose();

    static void State(long experience, long required) =>
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.EXPERIENCE).AddInt64(experience).AddInt64(required));

    static void Gain(long gained, long experience, long required) =>
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.ADD_EXPERIENCE).AddInt64(gained).AddInt64(experience).AddInt64(required));

    /// <summary>
    /// The fill drops the fraction of a percent: 12345678 of 20000000 is 61.7 percent and gives
    /// 0.61. Values above the requirement stop at 1 and negative ones at 0, while the text keeps
    /// the real numbers. The long.MaxValue row guards the percent calculation against overflow.
    /// </summary>
    [Theory]
    [InlineData(12345678, 20000000, 0.61f, "12.345.678 / 20.000.000")]
    [InlineData(150, 100, 1f, "150 / 100")]
    [InlineData(-5, 100, 0f, "-5 / 100")]
    [InlineData(long.MaxValue, 3, 1f, null)]
    public void The_fill_is_the_whole_percent_limited_to_the_bar(long experience, long required, float fill, string? text)
    {
        State(experience, required);
        Assert.True(_bar.IsShown);
        Assert.Equal(fill, _bar.Fill, 3);
        if (text is not null)
            Assert.Equal(text, _bar.Value);
        // The effect's left anchor sits where the fill ends.
        Assert.Equal(fill, _bar._effectRectTransform.AnchorMin.X, 3);
    }

    [Fact]
    public void No_requirement_hides_the_bar_and_keeps_the_last_text()
    {
        State(10, 100);
        State(0, 0);
        Assert.False(_bar.IsShown);
        Assert.Equal("10 / 100", _bar.Value);
    }

    [Fact]
    public void Gains_close_together_add_up_and_the_total_fades_out_three_seconds_after_the_last()
    {
        Gain(500, 500, 1000);
        Assert.Equal("+ 500 XP", _bar.GainText);
        _f.Kit.Host.Advance(0.5);
        Assert.Equal(1f, _bar.GainAlpha);
        _f.Kit.Host.Advance(0.5);
        Gain(700, 1200, 2000);
        Assert.Equal("+ 1.200 XP", _bar.GainText);
        // This is 3.8 seconds after the first gain but 2.8 after the second, so the text is still
        // opaque only if a new gain restarts the wait.
        _f.Kit.Host.Advance(2.8);
        Assert.Equal(1f, _bar.GainAlpha);
        Assert.True(_f.Kit.Host.RunUntil(() => _bar.GainAlpha == 0f, 1));
        _f.Kit.Host.Advance(0.1);
        // Once faded, the total is back at zero, and the next gain shows 30 instead of 1.230.
        Assert.Equal(0, _bar.Accumulated);
        Gain(30, 1230, 2000);
        Assert.Equal("+ 30 XP", _bar.GainText);
    }
}
