/*
 * Drives the siege HUD through its own update methods, without packets, and lets the kit's host
 * advance time to see which lines leave by themselves. The constructor turns the panel on by hand,
 * as the tests feed no siege state packet. xUnit builds a new instance for each test, so every
 * test starts with a fresh fixture and an empty panel, and Dispose takes the kit down again.
 */
using Client.Events.Siege;

namespace Client.Tests.Events.Siege;

/// <summary>The siege HUD's lines: the progress and crown lines with their durations, the crown timer's bar and
/// the switch lines that share its place.</summary>
public sealed class CastleSiegeHudTests : IDisposable
{
    readonly CastleSiegeFixture _f = new();
    readonly UICastleSiege _hud;

    public CastleSiegeHudTests()
    {
        _hud = _f.Hud;
        _hud.SetActive(true);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_panel_starts_empty_and_starting_twice_resets_it_once()
    {
        Assert.False(_hud.IsProgressShown || _hud.IsCrownShown || _hud.IsCrownTimeShown || _hud.IsSwitchShown);
        _hud.UpdateProgress(0, "Owls");
        // Turning on a panel that is already on must not wipe its lines; the progress line goes
        // only when the panel is turned off.
        _hud.SetActive(true);
        Assert.True(_hud.IsProgressShown);
        _hud.SetActive(false);
        Assert.False(_hud.IsProgressShown);
        Assert.Equal(string.Empty, _hud.ProgressLine);
    }

    [Fact]
    public void A_held_castle_stays_a_timed_line_goes_after_its_duration_and_state_2_clears()
    {
        _hud.UpdateProgress(0, "Ravens");
        // State 0 has no expiry, so two seconds past the duration the line still stands; state 1
        // below is gone half a second past it.
        _f.Kit.Host.Advance(_hud.ProgressTextDuration + 2);
        Assert.True(_hud.IsProgressShown);
        Assert.Contains("Ravens", _hud.ProgressLine);
        _hud.UpdateProgress(1, "Owls");
        Assert.Contains("is seizing the crown", _hud.ProgressLine);
        _f.Kit.Host.Advance(_hud.ProgressTextDuration + 0.5);
        Assert.False(_hud.IsProgressShown);
        _hud.UpdateProgress(0, "Owls");
        // State 7 is unknown and ignored: the line keeps the Owls of the call before.
        _hud.UpdateProgress(7, "Bats");
        Assert.Contains("Owls", _hud.ProgressLine);
        _hud.UpdateProgress(2, string.Empty);
        Assert.False(_hud.IsProgressShown);

        _hud.UpdateCrown(1);
        Assert.Equal("The crown's shield has fallen!", _hud.CrownLine);
        _f.Kit.Host.Advance(_hud.CrownTextDuration + 0.5);
        Assert.False(_hud.IsCrownShown);
        _hud.UpdateCrown(2);
        Assert.False(_hud.IsCrownShown);
    }

    [Fact]
    public void The_crown_timer_from_zero_fills_by_a_sixtieth_a_second_and_stops_full()
    {
        _hud.UpdateCrownTime(0, 0);
        Assert.Equal("The crown is being taken!", _hud.CrownTimeLine);
        Assert.True(_hud.IsCrownTimeShown);
        // The first step may come at once: the step time is not reset by the packet.
        _f.Kit.Step();
        // Later values are measured from this one, because the first tick may or may not have
        // fallen: from 1, ten seconds lead to 10 to 12.
        int first = _hud.CrownTimeTimer;
        Assert.InRange(first, 0, 1);
        _f.Kit.Host.Advance(10.05);
        Assert.InRange(_hud.CrownTimeTimer, first + 9, first + 11);
        Assert.Equal(_hud.CrownTimeTimer / 60f, _hud.CrownTimeFill, 3);
        _f.Kit.Host.Advance(70);
        Assert.Equal((60, 1f), (_hud.CrownTimeTimer, _hud.CrownTimeFill));
        Assert.Equal("The crown is being taken!", _hud.CrownTimeLine);

        // A start above zero puts the seconds in the line and fills the bar at once: 30 / 60 =
        // 0.5.
        _hud.UpdateCrownTime(0, 30);
        Assert.Equal(("The crown is being taken: 30 s", 0.5f), (_hud.CrownTimeLine, _hud.CrownTimeFill));
    }

    [Fact]
    public void Switch_lines_wait_while_the_crown_timer_shows_and_the_last_released_switch_hides_the_group()
    {
        _hud.UpdateCrownTime(0, 5);
        // The switch index counts from zero, the line from one, so index 1 reads "Switch 2".
        _hud.UpdateSwitch(1, 1, "Aldric", "Owls");
        Assert.False(_hud.IsSwitchShown);
        Assert.Equal("Switch 2: <noparse>Aldric</noparse> (<noparse>Owls</noparse>)", _hud.SwitchLine(1));
        _hud.UpdateCrownTime(1, 0);
        Assert.False(_hud.IsCrownTimeShown);
        Assert.True(_hud.IsSwitchShown);

        _hud.UpdateSwitch(1, 0, string.Empty, string.Empty);
        Assert.False(_hud.IsSwitchShown);
        Assert.Equal(string.Empty, _hud.SwitchLine(1));
        _hud.UpdateSwitch(0, 1, "Brenna", "Owls");
        Assert.True(_hud.IsSwitchShown);
        _hud.UpdateSwitch(0, 0, string.Empty, string.Empty);
        Assert.False(_hud.IsSwitchShown);
        // Index 5 is beyond the two switches and must leave both states at 0.
        _hud.UpdateSwitch(5, 1, "Nobody", "None");
        Assert.Equal([0, 0], _hud.SwitchState);
    }
}
