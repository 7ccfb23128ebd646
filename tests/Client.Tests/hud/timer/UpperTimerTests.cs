/*
 * Checks the upper timer panel and the upper button bar by feeding them server packets and static
 * calls, then reading the state they show. The constructor builds the panel on the fixture's
 * canvas, steps the host once and takes both singletons, so each test starts with a built, idle
 * panel. Feed pushes a packet through the receiver, and the small properties read back the text
 * and visibility. Time moves when a test advances the host, which makes the clock values
 * predictable to within half a second.
 */
using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Tests.Hud.Timer;

public sealed class UpperTimerTests : IDisposable
{
    readonly KitFixture _kit = new();
    readonly UIUpperTimer _timer;
    readonly UIUpperButtons _buttons;

    /// <summary>
    /// The singletons are read after the build and one host step; reading them earlier would ask
    /// for a panel that has not been set up yet.
    /// </summary>
    public UpperTimerTests()
    {
        UIUpperTimerBuilder.Build(_kit.Canvas, _kit.Context);
        _kit.Step();
        _timer = UIUpperTimer.Instance;
        _buttons = UIUpperButtons.Instance;
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Turns a packet written with the sending API into a received one and hands it to the receiver
    /// directly, so a test can assert on the result in the next line.
    /// </summary>
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(new InPacket(packet.Code, packet.Body.ToArray()));

    /// <summary>
    /// Body layout is one kind byte, then the seconds as a 32-bit number. Kind 1 counts down and
    /// kind 2 counts up.
    /// </summary>
    static OutPacket Timer(byte kind, uint seconds) => OutPacket.Create(PacketCode.TIMER).AddUInt8(kind).AddUInt32(seconds);

    string Clock => _timer.TimeText!.Value;
    string Description => _timer.DescriptionText!.Value;
    bool DescriptionShown => _timer._descriptionContent!.ActiveSelf;

    // The clock is written every half second: it shows the value of some moment in the last half second.
    void AssertClockNear(double seconds)
    {
        // The cast drops the fraction, so 59.75 allows the texts for 59 and 60. Near the end, 0.25
        // gives -0.25, 0.25 and 0.75, which all become 0 and allow one text.
        var allowed = new[] { seconds - 0.5, seconds, seconds + 0.5 }.Select(s => MyUtil.SecToStringNoText((long)s)).ToHashSet();
        Assert.Contains(Clock, allowed);
    }

    [Fact]
    public void A_count_down_shows_at_once_ticks_every_half_second_and_hides_just_after_zero()
    {
        Feed(Timer(1, 90));
        Assert.True(_timer.IsOpen);
        Assert.Equal("01:30", Clock);
        // The odd quarter second keeps the sample between two half-second writes, where rounding
        // of the frame times cannot tip it over an edge.
        _kit.Host.Advance(30.25);
        AssertClockNear(90 - 30.25);
        _kit.Host.Advance(59.5);
        AssertClockNear(0.25);
        Assert.True(_timer.IsOpen);
        // 89.75 seconds have passed and the panel is still open, so the closing must come within
        // the bound of 2 given here.
        Assert.True(_kit.Host.RunUntil(() => !_timer.IsOpen, 2));
        Assert.False(_timer.IsStarted);
    }

    [Fact]
    public void A_count_up_starts_from_zero_whatever_the_seconds_and_zero_seconds_hide_the_panel()
    {
        Feed(Timer(2, 600));
        Assert.Equal("00:00", Clock);
        _kit.Host.Advance(65.25);
        AssertClockNear(65.25);
        _kit.Host.Advance(4000);
        Assert.True(_timer.IsOpen);
        AssertClockNear(4065.25);
        // Zero seconds closes the panel even for the kind that otherwise ignores the seconds.
        Feed(Timer(2, 0));
        Assert.False(_timer.IsOpen);
        // Kinds 3 and 0 carry seconds above zero, so it is the kind that keeps the closed panel
        // closed.
        Feed(Timer(3, 10));
        Feed(Timer(0, 10));
        Assert.False(_timer.IsOpen);
    }

    [Fact]
    public void A_timer_clears_a_score_and_a_score_keeps_the_running_clock()
    {
        // The texts must be loaded before the packets arrive, because the expected descriptions
        // are built from them: entry 2414 with 7 gives "7 left".
        var texts = new TableSet().WithTexts(LanguageFile.Text, (1933, "Red"), (1934, "Blue"), (2414, "{0} left")).Load();
        Feed(OutPacket.Create(PacketCode.LAST_MAN_STANDING_REMAINING_PLAYERS).AddInt32(7));
        Assert.Equal(("7 left", true), (Description, DescriptionShown));
        Feed(Timer(1, 60));
        Assert.Equal(("", false), (Description, DescriptionShown));

        // The last byte picks the line order: 0 puts red first, and 2 further down puts blue first
        // with the same scores.
        Feed(OutPacket.Create(PacketCode.BATTLE_POLO_SCORE).AddInt32(3).AddInt32(5).AddUInt8(0));
        Assert.True(_timer.IsStarted);
        string red = "<color=#" + ItemColorType.GetColorString(ItemColorType.LOW_LEVEL) + ">Red: 3</color>";
        string blue = "<color=#" + ItemColorType.GetColorString(ItemColorType.OPTION) + ">Blue: 5</color>";
        Assert.Equal(red + "<br>" + blue, Description);
        Feed(OutPacket.Create(PacketCode.BATTLE_POLO_SCORE).AddInt32(3).AddInt32(5).AddUInt8(2));
        Assert.Equal(blue + "<br>" + red, Description);
        Assert.Equal(2, _timer.DescriptionText!.LineCount);

        // The two closing bytes colour the two lines, 4 for the first and 2 for the second. The
        // second name carries a size tag, which must come out escaped or it would restyle the
        // panel.
        Feed(OutPacket.Create(PacketCode.PVP_SCORE).AddInt32(10).AddInt32(4).AddString("Aldric").AddString("<size=80>Dagna").AddUInt8(4).AddUInt8(2));
        Assert.Equal("<color=#" + ItemColorType.GetColorString(4) + ">" + Text.EscapeRichText("Aldric") + ": 10</color><br><color=#"
            + ItemColorType.GetColorString(2) + ">" + Text.EscapeRichText("<size=80>Dagna") + ": 4</color>", Description);
        // One second after a 60 second start the clock is near 59, which shows that none of the
        // score packets restarted or stopped it.
        _kit.Host.Advance(1);
        AssertClockNear(59);
    }

    [Fact]
    public void A_map_change_hides_the_panel_in_the_middle_of_a_count_down_and_the_static_calls_reach_it()
    {
        // The first argument is not the packet's kind: 0 starts a count-down here, while a packet
        // of kind 0 opens nothing.
        UIUpperTimer.StartTimer(0, 300);
        UIUpperTimer.UpdateText("Towers: 3");
        Assert.Equal(("05:00", "Towers: 3"), (Clock, Description));
        UserManager.RaiseChangeMap(1);
        Assert.False(_timer.IsOpen);

        // Setting the time by hand opens the panel with that text but starts no clock, so IsOpen
        // and IsStarted differ.
        _timer.UpdateTime("12:34");
        Assert.Equal(("12:34", true, false), (Clock, _timer.IsOpen, _timer.IsStarted));
        UIUpperTimer.StopTimer();
        Assert.False(_timer.IsOpen);
    }

    [Fact]
    public void The_static_calls_do_nothing_without_a_panel()
    {
        // The scene change takes the panel away. The calls below have no assertion: the test
        // passes when none of them throws.
        _kit.ChangeScene();
        Assert.Null(UIUpperTimer.InstanceIfPresent);
        UIUpperTimer.StartTimer(0, 30);
        UIUpperTimer.UpdateText("x");
        UIUpperTimer.StopTimer();
        UIUpperTimer.UpdateText(2414, 3);
    }

    [Fact]
    public void The_upper_buttons_expand_in_safe_zones_and_collapse_outside()
    {
        Assert.True(_buttons.IsExpanded);
        WorldManagerSafeZone(false);
        Assert.False(_buttons.IsExpanded);
        Assert.True(_buttons.ShowButton!.ActiveSelf);
        _buttons.OnClickShow();
        Assert.True(_buttons.IsExpanded);
        // Collapses the bar again first, so that the following true has something to undo.
        WorldManagerSafeZone(false);
        WorldManagerSafeZone(true);
        Assert.True(_buttons.IsExpanded);
    }

    static void WorldManagerSafeZone(bool safe) => WorldManager.UpdateSafeStatus(safe);
}
