using Client.Core;
using Client.Events.Siege;
using Client.Net;
using Client.Social;
using static Client.Tests.Events.Siege.InstancedEventsFixture;

namespace Client.Tests.Events.Siege;

/// <summary>The events' names, the opening announcements, the notifications and the routing of the shared state message.</summary>
public sealed class EventManagerTests
{
    static OutPacket Time(ushort kind, uint value) => OutPacket.Create(PacketCode.EVENT_TIME_MESSAGE).AddUInt16(kind).AddUInt32(value);

    [Fact]
    public void Each_announcement_kind_posts_its_format_with_the_value_and_others_post_nothing()
    {
        using var f = new InstancedEventsFixture();
        (ushort Kind, int Text)[] kinds = [(0, 1001), (1, 1002), (2, 1003), (3, 1004), (4, 1005), (5, 1006), (6, 2410), (7, 2411)];
        foreach (var (kind, _) in kinds)
            Feed(Time(kind, 4_000_000_000));
        Feed(Time(8, 5));
        Assert.Equal(kinds.Select(k => Text(k.Text, "4000000000")), f.EventLines);

        // Outside the world scene nothing is posted.
        f.Items.Own.LoadScene(SceneIds.CharacterSelect);
        Feed(Time(0, 5));
        Assert.Equal(kinds.Length, f.EventLines.Count);
    }

    [Fact]
    public void A_notification_formats_its_argument_and_shows_where_its_display_kind_says()
    {
        using var f = new InstancedEventsFixture();
        // No argument, in the chat strip: the plain text.
        Feed(OutPacket.Create(PacketCode.EVENT_NOTIFICATION).AddInt32(1128).AddUInt8(0).AddUInt8(0));
        // 90 seconds without seconds: one minute.
        Feed(OutPacket.Create(PacketCode.EVENT_NOTIFICATION).AddInt32(1120).AddUInt8(2).AddUInt8(0).AddInt32(90));
        Assert.Equal([Text(1128), Text(1120, MyUtil.SecToString(90, false))], f.EventLines);
        Assert.Equal(Text(1120, Text(804, 1)), f.EventLines[1]);

        // A string argument comes before the chat type and colour class of display kind 2.
        Feed(OutPacket.Create(PacketCode.EVENT_NOTIFICATION).AddInt32(1124).AddUInt8(4).AddUInt8(2).AddString("Mira").AddUInt8((byte)ChatType.Guild).AddInt32(ItemColorType.EXCELLENT));
        var line = Assert.Single(f.ChatLines);
        Assert.Equal((byte)ChatType.Guild, line.Type);
        Assert.Equal("", line.Name);
        Assert.Equal(Text(1124, "Mira"), line.Message);
        Assert.Equal(ItemColorType.GetColor(ItemColorType.EXCELLENT), line.Color);

        // A number in a notification pop-up, seconds in a simple pop-up; an unknown display kind shows nothing.
        Feed(OutPacket.Create(PacketCode.EVENT_NOTIFICATION).AddInt32(1129).AddUInt8(1).AddUInt8(1).AddInt32(-7));
        Feed(OutPacket.Create(PacketCode.EVENT_NOTIFICATION).AddInt32(1120).AddUInt8(3).AddUInt8(3).AddInt32(61));
        Feed(OutPacket.Create(PacketCode.EVENT_NOTIFICATION).AddInt32(1128).AddUInt8(9).AddUInt8(7));
        Assert.Equal([("", Text(1129, -7)), ("", Text(1120, MyUtil.SecToString(61, true)))], f.PopUps);
        Assert.Equal(Client.UI.PopUpData.PopUpType.NOTIFICATION, f.PopUpData[0].TypePopUp);
        Assert.Equal(2, f.EventLines.Count);
    }

    [Fact]
    public void The_event_names_are_the_texts_of_the_four_events_and_empty_for_others()
    {
        using var f = new InstancedEventsFixture();
        Assert.Equal([Text(1115), Text(1288), Text(1289), Text(2235), "", ""], new[] { 0, 1, 2, 3, 4, 255 }.Select(EventManager.GetEventName));
    }

    [Fact]
    public void The_state_message_names_the_event_and_only_that_event_changes()
    {
        using var f = new InstancedEventsFixture();
        Assert.Equal(EventID.NONE, EventManager.ID);
        Feed(State(EventID.REZIV_IZAZER, 2));
        Feed(State(EventID.REZIV_ADODOR, 1));
        Feed(State(EventID.EMBER_PIT, 3));
        Assert.Equal(EventID.EMBER_PIT, EventManager.ID);
        Assert.Equal(EmberPitState.PLAYING, EmberPit.State);
        Assert.Equal(RezivIzazerState.STANDBY, RezivIzazer.State);
        Assert.Equal(1, RezivAdodor.State);

        // An event the client does not know takes the id and no state; the izazer's and the adodor's
        // messages are then ignored.
        Feed(State(7, 3, 1));
        Assert.Equal(7, EventManager.ID);
        Assert.Equal(RezivIzazerState.STANDBY, RezivIzazer.State);
        Assert.Equal(1, RezivAdodor.State);
        int timer = f.TimerTexts.Count;
        Feed(OutPacket.Create(PacketCode.EVENT_REZIV_ADODOR_KILLS).AddInt32(1).AddInt32(5));
        Feed(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_MONSTER).AddInt32(1).AddInt32(5));
        Assert.Equal(timer, f.TimerTexts.Count);
        Assert.Equal(0, RezivAdodor.Count);

        // A short message reads as zeros: the izazer, state 0.
        OwnStateFixtureFeed(PacketCode.EVENT_STATE);
        Assert.Equal(EventID.REZIV_IZAZER, EventManager.ID);
        Assert.Equal(RezivIzazerState.NONE, RezivIzazer.State);
    }

    static void OwnStateFixtureFeed(ushort code) => Client.Tests.Units.OwnStateFixture.Feed(code);

    [Fact]
    public void Ember_pit_states_write_its_line_each_time_and_its_failure_is_a_pop_up()
    {
        using var f = new InstancedEventsFixture();
        Feed(State(EventID.EMBER_PIT, 3));
        Feed(State(EventID.EMBER_PIT, 3));
        Assert.Equal([Text(1128), Text(1128)], f.TimerTexts);
        Feed(OutPacket.Create(PacketCode.EVENT_EMBER_PIT_FAIL).AddUInt8(9));
        Assert.Equal([(Text(1288), Text(2571))], f.PopUps);
    }
}
