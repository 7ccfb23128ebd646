/*
 * Checks the simulacrum panel by feeding it server packets or advancing the fixture's clock, then
 * reading back its texts, colours, markers and pop-ups. Every test builds its own fixture and
 * activates the panel before it feeds a packet or starts the countdown. Expected strings are built
 * from text ids and arguments, so the tests pin the id and the number format, not the wording.
 */
using System.Numerics;
using Client.Core;
using Client.Events.Siege;
using Client.Hud;
using Client.Net;
using static Client.Tests.Events.Siege.InstancedEventsFixture;

namespace Client.Tests.Events.Siege;

/// <summary>The simulacrum panel as the right side area drives it: its members, its packets and its countdown.</summary>
public sealed class SimulacrumPanelTests
{
    static UiSimulacrumInformation Panel(InstancedEventsFixture f) => f.Find<UiSimulacrumInformation>();

    [Fact]
    public void The_panel_is_handed_to_the_right_side_area_and_is_the_one_the_world_scene_made()
    {
        // Clearing comes while the panel is still inactive, so ClearUiData has to work before the
        // first activation. Same on the root proves that the area drives the scene's own panel,
        // not a second copy.
        using var f = new InstancedEventsFixture();
        var handed = RightSidePanels.Simulacrum!;
        Assert.Same(Panel(f).GameObject, handed.Root);
        Assert.False(handed.Root!.ActiveSelf);
        handed.ClearUiData();
        handed.Root!.SetActive(true);
        handed.StartTime(90);
        Assert.True(handed.IsStarted);
        // From a minute up the time reads as minutes and seconds: 90 gives 01:30.
        Assert.Equal(Text(2244, "01:30"), Panel(f).TimeText);
        // Written through the handed object and read back below on the panel itself, so both must
        // share one flag.
        handed.IsStarted = false;
        handed.Root.SetActive(false);
        Assert.False(Panel(f).IsStarted);
    }

    [Fact]
    public void Counts_positions_and_the_boss_land_on_the_track()
    {
        using var f = new InstancedEventsFixture();
        var panel = Panel(f);
        panel.Root.SetActive(true);
        Feed(OutPacket.Create(PacketCode.SIMULACRUM_ENEMIES_COUNT).AddUInt8(2));
        Assert.Equal(Text(2236, 2), panel.EnemyText);
        // The enemy count picks the colour: 0 gives LEVEL, while 2 and the far larger 250 both
        // give LOW_LEVEL.
        Assert.Equal(ItemColorType.GetColor(ItemColorType.LOW_LEVEL), panel.FillColor);
        Feed(OutPacket.Create(PacketCode.SIMULACRUM_ENEMIES_COUNT).AddUInt8(0));
        Assert.Equal(ItemColorType.GetColor(ItemColorType.LEVEL), panel.FillColor);
        // More enemies than colours keep the last colour.
        Feed(OutPacket.Create(PacketCode.SIMULACRUM_ENEMIES_COUNT).AddUInt8(250));
        Assert.Equal(Text(2236, 250), panel.EnemyText);
        Assert.Equal(ItemColorType.GetColor(ItemColorType.LOW_LEVEL), panel.FillColor);

        Feed(OutPacket.Create(PacketCode.SIMULACRUM_ENEMIES_POSITION).AddUInt8(40));
        // Positions travel as whole percentages of the track, so 40 becomes a fill of 0.4.
        Assert.Equal(0.4f, panel.Fill, 3);

        // More positions than markers: the extra ones are read and not shown.
        var players = OutPacket.Create(PacketCode.SIMULACRUM_PLAYERS_POSITION);
        // The packet carries no count, only one byte per player. Markers are filled in that order,
        // so the second byte, 50, puts marker 1 at half of MaxWidth and the third, 100, puts
        // marker 2 at its end.
        foreach (byte p in new byte[] { 0, 50, 100, 10, 20, 30, 40 })
            players.AddUInt8(p);
        Feed(players);
        Assert.Equal(UiSimulacrumInformationBuilder.PlayerMarkers, panel.PlayerMarkers.Count(m => m.GameObject.ActiveSelf));
        Assert.Equal(new Vector2(panel.MaxWidth / 2, 0), panel.PlayerMarkers[1].AnchoredPosition);
        Assert.Equal(new Vector2(panel.MaxWidth, 0), panel.PlayerMarkers[2].AnchoredPosition);
        // A shorter list must also hide the markers left over from the longer one before it, and
        // an empty list hides them all.
        Feed(OutPacket.Create(PacketCode.SIMULACRUM_PLAYERS_POSITION).AddUInt8(25));
        Assert.Single(panel.PlayerMarkers, m => m.GameObject.ActiveSelf);
        Feed(OutPacket.Create(PacketCode.SIMULACRUM_PLAYERS_POSITION));
        Assert.DoesNotContain(panel.PlayerMarkers, m => m.GameObject.ActiveSelf);

        Feed(OutPacket.Create(PacketCode.SIMULACRUM_BOSS_POSITION).AddUInt8(0));
        Assert.True(panel.BossMarker.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0, UiSimulacrumInformation.BossMarkerY), panel.BossMarker.AnchoredPosition);
        // 255 is not a place on the track but hides the boss marker, whereas 0 is a valid position
        // at its start.
        Feed(OutPacket.Create(PacketCode.SIMULACRUM_BOSS_POSITION).AddUInt8(255));
        Assert.False(panel.BossMarker.GameObject.ActiveSelf);

        panel.ClearUiData();
        Assert.Equal(Text(2236, 0), panel.EnemyText);
        Assert.Equal("", panel.TimeText);
    }

    [Fact]
    public void The_results_show_their_pop_ups_and_an_unknown_result_nothing()
    {
        using var f = new InstancedEventsFixture();
        // The panel comes to life (and hears its messages) when the area first shows it.
        Panel(f).Root.SetActive(true);
        foreach (byte result in new byte[] { 0, 1, 2, 3 })
            Feed(OutPacket.Create(PacketCode.SIMULACRUM_RESULT).AddUInt8(result));
        // Four results go in and three pop-ups come out, compared in order, so a pop-up for the
        // unknown result would fail the test.
        Assert.Equal([(Text(2235), Text(2238)), (Text(2235), Text(2239)), (Text(2235), Text(2245))], f.PopUps);
    }

    [Fact]
    public void The_countdown_runs_stops_when_disabled_resumes_when_enabled_and_ends_at_zero()
    {
        using var f = new InstancedEventsFixture();
        var panel = Panel(f);
        panel.Root.SetActive(true);
        panel.StartTime(5);
        Assert.Equal(Text(2244, "05"), panel.TimeText);
        f.Advance(2.1);
        // 5 - 2.1 leaves 2.9 seconds, shown rounded down as 02.
        Assert.Equal(Text(2244, "02"), panel.TimeText);

        panel.Root.SetActive(false);
        // The text freezes while the panel is inactive, but the time still counts: 2.9 - 1.0
        // leaves 1.9, so the first frame after enabling shows 01.
        f.Advance(1.0);
        Assert.Equal(Text(2244, "02"), panel.TimeText);
        panel.Root.SetActive(true);
        f.Step();
        Assert.Equal(Text(2244, "01"), panel.TimeText);

        // Runs past the remaining 1.9 seconds. The finished clock shows 00:00 rather than a bare
        // 00, and clears IsStarted by itself.
        f.Advance(2.6);
        Assert.Equal(Text(2244, "00:00"), panel.TimeText);
        Assert.False(panel.IsStarted);

        // A new start restarts the clock.
        panel.StartTime(60);
        f.Advance(0.6);
        Assert.True(panel.IsStarted);
        Assert.Equal(Text(2244, "59"), panel.TimeText);
    }
}
