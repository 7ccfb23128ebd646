/*
 * Tests three timed or boss-related displays: the boss bar, the map boss countdown and the bottom
 * event timer. The constructor builds them on the kit's canvas and steps once; tests then feed a
 * packet, move the host's clock and compare the exact text. The displays share the language texts
 * given to the fixture, so the expected strings depend on that table. Map changes are raised
 * through UserManager and must hide whichever display is showing.
 */
using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Tests.Data;
using Client.Units;
using Engine.UI;

namespace Client.Tests.Hud.Bars;

public sealed class BossAndTimerTests : IDisposable
{
    /// <summary>
    /// Singular and plural are separate texts, such as 804 and 1283 for minutes, so a wrong choice
    /// shows up in the compared strings.
    /// </summary>
    readonly HudBarsFixture _f = new(new TableSet().WithTexts(LanguageFile.Monster, (300, "Ember Tyrant")),
        (2738, "Reward: {0}"), (801, "under a minute"), (804, "{0} minute"), (1283, "{0} minutes"), (803, "{0} hour"), (1284, "{0} seconds"),
        (805, "{0} second"), (5000, "Gates close in {0}"));
    readonly UiBossBar _boss;
    readonly UIMapBoss _mapBoss;
    readonly UIBottomTimer _bottom;

    public BossAndTimerTests()
    {
        _boss = HudBossBuilder.BuildBossBar(_f.Kit.Canvas, _f.Kit.Context);
        _mapBoss = HudBossBuilder.BuildMapBoss(_f.Kit.Canvas);
        _bottom = HudBossBuilder.BuildBottomTimer(_f.Kit.Canvas);
        _f.Kit.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Writes the body for a boss that is present; absence is sent as a lone false with no fields
    /// after it.
    /// </summary>
    static OutPacket Boss(float life, long reward) =>
        OutPacket.Create(PacketCode.BOSS_BATTLE_INFO).AddBool(true).AddUInt16(300).AddFloat(life).AddUInt16(7183).AddInt64(reward);

    [Fact]
    public void The_boss_bar_shows_name_life_and_reward_and_hides_on_absence_or_a_map_change()
    {
        HudBarsFixture.Feed(Boss(0.455f, 5000));
        Assert.True(_boss.IsShown);
        // The life fraction feeds the fill as it is and the text as a percentage: 0.455 becomes
        // 45.5%, while a full 1 reads 100% without a decimal.
        Assert.Equal(("Ember Tyrant", "45.5%", 0.455f), (_boss._nameText.Value, _boss._lifePercentageText.Value, _boss._fillBar.FillAmount));
        Assert.Equal(("Reward: 5000", true), (_boss._rewardText.Value, _boss._rewardContainer.ActiveSelf));
        HudBarsFixture.Feed(Boss(1f, 0));
        // A reward of 0 hides the whole reward container instead of showing a zero.
        Assert.Equal(("100%", false), (_boss._lifePercentageText.Value, _boss._rewardContainer.ActiveSelf));
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.BOSS_BATTLE_INFO).AddBool(false));
        Assert.False(_boss.IsShown);
        HudBarsFixture.Feed(Boss(0.2f, 0));
        UserManager.RaiseChangeMap(1);
        Assert.False(_boss.IsShown);

        _f.Kit.Channel(HudBossBuilder.BossBarHideUiChannel).RaiseEvent(true);
        // The bar is hidden by now, yet the channel still moves it: true places it at -180 and
        // false brings it back to -80.
        Assert.Equal(-180f, _boss._rectTransform.AnchoredPosition.Y);
        _f.Kit.Channel(HudBossBuilder.BossBarHideUiChannel).RaiseEvent(false);
        Assert.Equal(-80f, _boss._rectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void The_map_boss_counts_down_in_minutes_and_hides_after_the_last_second()
    {
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.MINIMAP_BOSS).AddBool(false).AddUInt32(150));
        _f.Kit.Step();
        Assert.True(_mapBoss.IsShown);
        // Whole minutes are rounded down: 150 s reads 2 minutes, 110 s reads 1 minute, and the 50
        // s left after that fall below a minute.
        Assert.Equal("2 minutes", _mapBoss.TimeText);
        _f.Kit.Host.Advance(40);
        Assert.Equal("1 minute", _mapBoss.TimeText);
        _f.Kit.Host.Advance(60);
        Assert.Equal("under a minute", _mapBoss.TimeText);
        _f.Kit.Host.Advance(45);
        // After 40, 60 and 45 s about 5 of the 150 remain, so the display must still be up; the
        // next line gives it 10 s to go.
        Assert.True(_mapBoss.IsShown);
        Assert.True(_f.Kit.Host.RunUntil(() => !_mapBoss.IsShown, 10));

        // Three bodies that hide it: an empty one, one whose flag is true even with 60 s given,
        // and one with zero seconds.
        foreach (var hide in new[] { OutPacket.Create(PacketCode.MINIMAP_BOSS), OutPacket.Create(PacketCode.MINIMAP_BOSS).AddBool(true).AddUInt32(60),
            OutPacket.Create(PacketCode.MINIMAP_BOSS).AddBool(false).AddUInt32(0) })
        {
            // Shown anew before each hiding packet, as otherwise the second and third would pass
            // on an already hidden display.
            HudBarsFixture.Feed(OutPacket.Create(PacketCode.MINIMAP_BOSS).AddBool(false).AddUInt32(600));
            Assert.True(_mapBoss.IsShown);
            HudBarsFixture.Feed(hide);
            Assert.False(_mapBoss.IsShown);
        }
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.MINIMAP_BOSS).AddBool(false).AddUInt32(600));
        UserManager.RaiseChangeMap(2);
        Assert.False(_mapBoss.IsShown);
    }

    /// <summary>
    /// The text id picks the sentence, here 5000, whose {0} takes the time in words.
    /// </summary>
    static OutPacket EventTimer(int textId, uint seconds) => OutPacket.Create(PacketCode.EVENT_TIMER).AddInt32(textId).AddUInt32(seconds);

    [Fact]
    public void The_bottom_timer_writes_the_time_in_words_counts_each_second_and_hides_at_the_end()
    {
        HudBarsFixture.Feed(EventTimer(5000, 3725));
        Assert.True(_bottom.IsShown);
        // 3725 s is 3600 + 120 + 5; the hour takes its singular text, the minutes and seconds
        // their plural ones.
        Assert.Equal("Gates close in 1 hour 2 minutes 5 seconds", _bottom.TimeText.Value);
        // Slightly more than a second, so that one tick has surely passed and a second one has
        // not.
        _f.Kit.Host.Advance(1.05);
        Assert.Equal("Gates close in 1 hour 2 minutes 4 seconds", _bottom.TimeText.Value);

        HudBarsFixture.Feed(EventTimer(5000, 1));
        Assert.Equal("Gates close in 1 second", _bottom.TimeText.Value);
        Assert.True(_f.Kit.Host.RunUntil(() => !_bottom.IsShown, 2.5));

        HudBarsFixture.Feed(EventTimer(5000, 600));
        UserManager.RaiseChangeMap(1);
        Assert.False(_bottom.IsShown);
        HudBarsFixture.Feed(EventTimer(5000, 90));
        Assert.True(_bottom.IsShown);
        _f.Kit.Host.Advance(30.05);
        // 90 less 30 leaves 60 s, written as one minute with the zero seconds left out.
        Assert.Equal("Gates close in 1 minute", _bottom.TimeText.Value);
        HudBarsFixture.Feed(EventTimer(5000, 0));
        // Zero seconds hides a running timer at once, without waiting for a tick.
        Assert.False(_bottom.IsShown);
    }

    [Fact]
    public void The_bottom_timer_counts_the_servers_real_seconds_through_long_frames()
    {
        HudBarsFixture.Feed(EventTimer(5000, 60));
        // Frames of 2 s each: game time moves a third of a second a frame, the count moves with the clock.
        var host = _f.Kit.Host;
        host.FrameSeconds = 2;
        // Fifteen frames of 2 s use up 30 of the 60 seconds; a count that followed game time would
        // have lost only about 5.
        host.Step(15);
        // The usual frame length is restored so that the last step and the run to the end go at
        // normal pace.
        host.FrameSeconds = Engine.HeadlessHost.DefaultFrameSeconds;
        host.Step();
        Assert.Equal("Gates close in 29 seconds", _bottom.TimeText.Value);
        Assert.True(host.RunUntil(() => !_bottom.IsShown, 31));
    }
}
