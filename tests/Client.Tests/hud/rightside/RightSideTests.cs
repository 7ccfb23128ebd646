/*
 * Checks the right side area, which shows two event panels according to the state the server
 * reports, and the button that switches PvP mode. Panels reach the area through the static
 * RightSidePanels, either before it is built or later. The simulacrum's state comes in as a
 * packet, the Dado war's as a raised event, and a map change hides both. The panels used here
 * record the calls made on them, so the tests can see what the area did.
 */
using Client.Combat;
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.Tests.Hud.Bars;
using Client.Units;
using Engine;

namespace Client.Tests.Hud.RightSide;

/// <summary>The right side area with small stand-ins for the events' panels, and the PvP switch.</summary>
public sealed class RightSideTests : IDisposable
{
    /// <summary>
    /// Counts the clears and keeps the last seconds it was started with. IsStarted has a public
    /// setter, so the area can stop the panel by setting it to false.
    /// </summary>
    sealed class Panel(GameObject root) : ISimulacrumPanel
    {
        public GameObject Root { get; } = root;
        public bool IsStarted { get; set; }
        public int Cleared;
        public uint? Started;
        public void ClearUiData() => Cleared++;
        public void StartTime(uint seconds) => (Started, IsStarted) = (seconds, true);
    }

    readonly HudBarsFixture _f = new(null, (222, "PvP on"), (223, "PvP off"));
    readonly Panel _dado;
    readonly Panel _simulacrum;

    public RightSideTests()
    {
        _dado = new Panel(_f.Kit.Host.CreateObject("DadoWarPanel"));
        _simulacrum = new Panel(_f.Kit.Host.CreateObject("SimulacrumPanel"));
    }

    public void Dispose()
    {
        // The mode is static and would carry over into the next test if it were left on.
        AttackManager.IsPVP = false;
        _f.Dispose();
    }

    /// <summary>
    /// With handOver false the area is built without this test's panels, for the case where one
    /// comes later.
    /// </summary>
    UiRightSideArea Area(bool handOver = true)
    {
        if (handOver)
        {
            RightSidePanels.DadoWar = _dado;
            RightSidePanels.Simulacrum = _simulacrum;
        }
        RightSideBuilder.Build(_f.Kit.Canvas, _f.Kit.Context);
        _f.Kit.Step();
        return _f.Kit.Host.Runtime.Objects.FindObjectOfType<UiRightSideArea>()!;
    }

    static void Simulacrum(byte state, uint seconds = 0)
    {
        var packet = OutPacket.Create(PacketCode.SIMULACRUM_STATE).AddUInt8(state);
        // State 2 alone carries the remaining seconds; the other states are sent as a single byte.
        HudBarsFixture.Feed(state == 2 ? packet.AddUInt32(seconds) : packet);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_dado_war_panel_shows_while_the_war_stands_by_or_plays(byte state, bool shown)
    {
        var area = Area();
        Assert.False(area.DadoWarShown);
        // State 7 shows the panel first, so for states 5 and 8 the test proves that it is hidden
        // again and not merely that it was never shown.
        RightSidePanels.RaiseDadoWarState(7, 100);
        RightSidePanels.RaiseDadoWarState(state, 100);
        Assert.Equal(shown, area.DadoWarShown);
    }

    [Fact]
    public void The_simulacrum_counts_down_on_state_two_hides_on_three_to_five_and_a_map_change_hides_both()
    {
        var area = Area();
        // Building the area moves a panel that was already handed over under the area's own
        // transform.
        Assert.Equal(_f.Kit.Host.Runtime.Objects.FindObjectOfType<UiRightSideArea>()!.Transform, _simulacrum.Root.Transform.Parent);
        Simulacrum(1);
        Assert.False(area.SimulacrumShown);
        Simulacrum(2, 300);
        // The panel is cleared once and then started with the packet's 300 seconds.
        Assert.Equal((true, 1, 300u, true), (area.SimulacrumShown, _simulacrum.Cleared, _simulacrum.Started, _simulacrum.IsStarted));
        RightSidePanels.RaiseDadoWarState(6, 60);
        UserManager.RaiseChangeMap(1);
        Assert.False(area.SimulacrumShown || area.DadoWarShown);
        // A map change hides the panel but does not block it: the next state 2 brings it back.
        Simulacrum(2, 120);
        Assert.True(area.SimulacrumShown);
        // State 4 has to stop the countdown as well as hide the panel, hence the check on
        // IsStarted.
        Simulacrum(4);
        Assert.Equal((false, false), (area.SimulacrumShown, _simulacrum.IsStarted));
    }

    [Fact]
    public void Panels_not_handed_over_show_nothing_and_one_handed_over_later_moves_into_the_slot()
    {
        Area(handOver: false);
        Simulacrum(2, 300);
        RightSidePanels.RaiseDadoWarState(7, 60);
        // An exception in a packet handler would be counted here and not thrown at the test, so
        // the count shows that the missing panel was tolerated.
        Assert.Equal(0, PacketReceiver.FailedPackets);
        // Handing the panel over does nothing visible yet; the test relies on the next state
        // packet to put it into the slot and start it.
        RightSidePanels.Simulacrum = _simulacrum;
        Simulacrum(2, 30);
        Assert.Equal(30u, _simulacrum.Started);
        Assert.Equal("UiRightSideArea", _simulacrum.Root.Transform.Parent!.GameObject.Name);
    }

    [Fact]
    public void The_PvP_button_switches_the_mode_and_tells_the_player_frame_each_time()
    {
        Area();
        var raised = new List<bool>();
        // This is the channel the player frame listens to, so what is collected here is what the
        // frame would be told.
        _f.Kit.Channel(UIPlayerFrameBuilder.PvPModeChannel).OnEventRaised += raised.Add;
        var button = _f.Kit.Host.Runtime.Objects.FindObjectOfType<UIPvPButton>()!;
        var off = button.Sprite;
        Assert.Equal("PvP off", button.Caption);
        button.Button.OnClick.Invoke();
        Assert.Equal((true, "PvP on"), (AttackManager.IsPVP, button.Caption));
        Assert.NotSame(off, button.Sprite);
        button.Button.OnClick.Invoke();
        // The second click must bring back the very same sprite, not just one that differs from
        // the "on" picture.
        Assert.Equal((false, "PvP off", off), (AttackManager.IsPVP, button.Caption, button.Sprite));
        Assert.Equal([true, false], raised);
        // Switching the mode sends nothing to the server.
        Assert.Empty(_f.Kit.Sent.Packets);
    }
}
