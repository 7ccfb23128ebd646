/*
 * Opens the hunting log in a client joined to the Sandbox and checks its table, graph and privacy.
 * `Open` fixes the server's date and presses the HUD button, and both tests start from it. The
 * first test lets the Sandbox answer, so it compares the window with whatever month arrived; the
 * second feeds its own packets through `Feed` and `Month` to get exact numbers. Requests to the
 * Sandbox need `RunUntil` before their effect can be checked, while a fed packet has taken effect
 * when `Feed` returns.
 */
using Client.Events.Activities;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Client.Units;
using Engine.UI;
using Sandbox.World.Activities;

namespace Client.Tests.Events.Activities;

/// <summary>The hunting log through the real client and the Sandbox: the HUD button asks for the own
/// log, a map's month fills the table and the graph, and the other players' logs follow their owners' choice.</summary>
public sealed class HuntingLogRoadTests
{
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    /// <summary>
    /// `days` is the length of the month and `span` the number of days the graph covers. The
    /// entries have no count in front, so only the end of the body ends them.
    /// </summary>
    static OutPacket Month(uint user, ushort map, int days, int span, params (int Day, int Seconds, long Damage, int Kills)[] entries)
    {
        var packet = OutPacket.Create(PacketCode.HUNTING_LOG_GET_MAP).AddUInt8(0).AddUInt32(user).AddUInt16(map)
            .AddUInt8((byte)days).AddUInt16(2024).AddUInt8(3).AddUInt8((byte)span);
        foreach (var (day, seconds, damage, kills) in entries)
            packet.AddUInt8((byte)day).AddUInt32(40).AddInt32(seconds).AddInt64(damage).AddInt64(0).AddInt64(0).AddInt32(kills).AddInt64(0);
        return packet;
    }

    static UIHuntingLog Open(LoginRoad road)
    {
        // Set before the button is pressed, because the months the Sandbox answers with depend on
        // this day.
        road.Sandbox.World.HuntingLog.Today = () => new DateOnly(2024, 3, 15);
        var log = road.Find<UIHuntingLog>()!;
        var button = road.Host.Runtime.Objects.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.GameObject.Name == "HuntingLogButton");
        button.Press();
        // Waits for the map list as well as the window, since the tests go on to press an entry of
        // it.
        road.RunUntil(() => log.Window.IsOpen && log.MapOptions.Count == HuntingLogBook.Maps.Length, what: "the hunting log did not open with its maps");
        return log;
    }

    [Fact]
    public async Task The_own_log_lists_the_maps_fills_a_months_table_and_sorts_it_by_a_column()
    {
        await using var road = WorldRoad.Enter();
        var log = Open(road);
        uint own = UserManager.Instance.Index;
        Assert.Equal(own, log.UserId);
        Assert.Equal(road.SampleCharacter().Name, log.Player.Name);
        Assert.True(log.PrivacyShown && log.PrivacyToggle.IsOn && !log.IsCovered);
        Assert.Equal("Choose a map", log.MapLabel);
        Assert.Single(road.Sandbox.Host.Game.ReceivedOf(PacketCode.HUNTING_LOG_MAPS));

        log.OnClickSelectField();
        Assert.True(log.MapListShown);
        log.MapOptions[0].Press();
        Assert.False(log.MapListShown);
        Assert.Equal("Ashvale Plains", log.MapLabel);
        road.RunUntil(() => log.LastMapId == 0, what: "the month did not arrive");
        var month = log.Month(0)!;
        // March has 31 places whether or not a day was played; days without an entry are marked
        // `isNull`.
        Assert.Equal(31, month.Count);
        var shown = log.Rows.Where(r => r.GameObject.ActiveSelf).Select(r => r.Texts).ToList();
        Assert.Equal(month.Count(d => !d.isNull), shown.Count);
        Assert.All(shown, row => Assert.EndsWith("/03/2024", row[0]));
        // Today is the 15th, and that day itself is still empty.
        Assert.All(month.Where(d => d.Day >= 15), d => Assert.True(d.isNull));

        var kills = month.Where(d => !d.isNull).Select(d => d.monsterKills).ToList();
        // Column 6 holds the kills. The first click sorts from the highest down, the second turns
        // the order round.
        log.OnClickTableHeader(6);
        Assert.Equal(kills.OrderByDescending(k => k).Select(k => k.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)),
            log.Rows.Where(r => r.GameObject.ActiveSelf).Select(r => r.Texts[6]));
        log.OnClickTableHeader(6);
        Assert.Equal(kills.Order().First().ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), log.Rows.First(r => r.GameObject.ActiveSelf).Texts[6]);

        // Hiding the own log goes to the server; asking again asks for the last map again.
        log.PrivacyToggle.IsOn = false;
        // The toggle only sends a packet, so the test waits until the Sandbox has stored the
        // choice.
        road.RunUntil(() => !road.Read(() => road.Sandbox.World.HuntingLog.IsVisible(own)), what: "the log's visibility did not reach the server");
        // Counted before the call, so the wait below sees exactly one new request.
        int asked = road.Sandbox.Host.Game.ReceivedOf(PacketCode.HUNTING_LOG_GET_MAP).Count();
        UIHuntingLog.SendHunting();
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.HUNTING_LOG_GET_MAP).Count() == asked + 1, what: "the last map was not asked again");
        // Still the single request from opening: asking again fetches the month, not the maps.
        Assert.Single(road.Sandbox.Host.Game.ReceivedOf(PacketCode.HUNTING_LOG_MAPS));
    }

    [Fact]
    public async Task Another_players_hidden_log_is_covered_and_a_month_draws_its_graph_within_the_day_span()
    {
        await using var road = WorldRoad.Enter();
        var log = Open(road);
        uint otherIndex = 0;
        road.RunUntil(() => (otherIndex = road.Sandbox.World.Population.Units.Values.OfType<Sandbox.World.Sim.SimStandIn>()
            .Select(s => s.Index).FirstOrDefault(i => ViewportManager.FindPlayer(i) is not null)) != 0, what: "no stand-in in view");
        // Players are looked up by viewport index, but the log packets name them by `ID`.
        var other = ViewportManager.FindPlayer(otherIndex)!;

        Feed(OutPacket.Create(PacketCode.HUNTING_LOG).AddUInt8(0).AddUInt32(other.ID).AddBool(false));
        Assert.True(log.IsCovered);
        Assert.False(log.PrivacyShown);
        Assert.Equal(other.Name, log.Player.Name);

        // A month for another character drops what was kept; a span of 10 draws days 1 to 10 only.
        Feed(Month(other.ID, 1, days: 30, span: 10, []));
        Assert.False(log.IsCovered);
        Assert.Equal(10, log.DaysLastMap);
        Assert.All(log.Rows, r => Assert.False(r.GameObject.ActiveSelf));
        // The span is never lowered; a day outside the month has no place.
        Feed(Month(other.ID, 1, days: 30, span: 3, (2, 3600, 800, 40), (5, 7200, 400, 9), (40, 1, 1, 1)));
        // The span of 3 does not shrink the 10 from before, and day 40 adds no row, which leaves
        // days 2 and 5.
        Assert.Equal(10, log.DaysLastMap);
        Assert.Equal(2, log.Rows.Count(r => r.GameObject.ActiveSelf));
        // The highest damage, 800, rounds up to an axis of 1,000, labelled in quarters.
        Assert.Equal(["0", "250", "500", "750", "1,000"], log.ValueLabels.Select(l => l.Text));
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i < log.DaysLastMap ? (i + 1).ToString("00") : "-"), log.DayLabels.Take(30).Select(l => l.Text));
        // Dots are indexed by day minus one, so day 2 is at 1 and day 5 at 4; days without an
        // entry keep an empty text.
        Assert.Equal(["", "800", "", "", "400"], log.Dots.Take(5).Select(d => d.Text));
        Assert.False(log.Bars[0].GameObject.ActiveSelf);
        Assert.True(log.Bars[1].GameObject.ActiveSelf);

        // Per second: kills below one a second lie at height 0 while their texts keep two decimals.
        log.AccumulatedToggle.IsOn = false;
        log.GraphToggles[3].IsOn = true;
        Assert.Equal(UIHuntingLog.GraphTypeData.MONSTERS_KILLS, log.GraphType);
        // 40 kills in 3600 seconds are 0.011 a second and 9 in 7200 are 0.00125, hence "0.01" and
        // "0.00".
        Assert.Equal(["", "0.01", "", "", "0.00"], log.Dots.Take(5).Select(d => d.Text));
        Assert.Equal(0f, log.Dots[1].rectTransform.AnchoredPosition.Y);
        // With every height at 0 the axis falls back to 100, as it does for a value of zero.
        Assert.Equal("100", log.ValueLabels[4].Text);

        // A refused month covers the log; other results change nothing.
        Feed(OutPacket.Create(PacketCode.HUNTING_LOG_GET_MAP).AddUInt8(7));
        // Result 7 has to be tried before result 1: once the log is covered, this check could no
        // longer tell that 7 changes nothing.
        Assert.False(log.IsCovered);
        Feed(OutPacket.Create(PacketCode.HUNTING_LOG_GET_MAP).AddUInt8(1));
        Assert.True(log.IsCovered);
    }
}
