/*
 * Drives the player's own HUD frame through the messages, channels and clicks it reacts to, then
 * reads its bars, texts and marks back. Server packets go in through the static Feed helpers,
 * channel events through the fixture's kit, and requests the frame sends are read back with Sent.
 * Party packets decide which menu buttons and marks stand, so the menu tests feed a party list
 * before they click. xUnit builds a new instance for each test case, which gives each one its own
 * fixture, released in Dispose.
 */
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Tests.Social.Party;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.Hud.Frames;

public sealed class PlayerFrameTests : IDisposable
{
    readonly HudFramesFixture _f = new();

    public void Dispose() => _f.Dispose();

    UIPlayerFrame Frame => _f.Player;

    static bool Shown(GameObject o) => o.ActiveSelf;

    /// <summary>
    /// The fill is held between 0 and 1 while the text keeps the raw numbers: 1500 of 1000 gives
    /// fill 1 but still reads "1500 / 1000". A maximum of 0 has to give fill 0, not the result of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(UnitPower.Life, 600, 1000, 0.6f, "600 / 1000")]
    [InlineData(UnitPower.Mana, 1500, 1000, 1f, "1500 / 1000")]
    [InlineData(UnitPower.Shield, 5, 0, 0f, "5 / 0")]
    [InlineData(UnitPower.Life, -20, 100, 0f, "-20 / 100")]
    public void A_power_message_fills_its_bar_and_writes_value_of_maximum(byte bar, int value, int max, float fill, string text)
    {
        HudFramesFixture.Feed(HudFramesFixture.Power(bar, value, max));
        Assert.Equal(fill, Frame.Power[bar].Fill!.fillAmount, 3);
        Assert.Equal(text, Frame.Power[bar].Text!.Value);
    }

    /// <summary>
    /// 57 of 100 is 5.7 tenths: five full segments, a sixth at 0.7 and four empty ones. Bar number
    /// 4 has no place in the frame, so its message must neither throw nor overwrite the stamina
    /// text.
    /// </summary>
    [Fact]
    public void The_stamina_bar_fills_its_segments_by_tenths_and_a_bar_past_stamina_is_dropped()
    {
        HudFramesFixture.Feed(HudFramesFixture.Power(UnitPower.Stamina, 57, 100));
        Assert.Equal([1f, 1f, 1f, 1f, 1f, 0.7f, 0f, 0f, 0f, 0f], Segments());
        Assert.Equal("57 / 100", Frame.Power[UnitPower.Stamina].Text!.Value);

        HudFramesFixture.Feed(HudFramesFixture.Power(4, 1, 1));
        Assert.Equal("57 / 100", Frame.Power[UnitPower.Stamina].Text!.Value);
    }

    /// <summary>
    /// Each row lists the leading segments, and the last assertion covers the rest: full when the
    /// fill is above 0.99, empty otherwise. So 0.995 lights the whole bar, while 0.05 half fills
    /// the first segment.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0f, 0f, 0f })]
    [InlineData(0.995f, new[] { 1f, 1f, 1f })]
    [InlineData(0.05f, new[] { 0.5f, 0f, 0f })]
    [InlineData(0.10f, new[] { 1f, 0f, 0f })]
    [InlineData(0.57f, new[] { 1f, 1f, 1f, 1f, 1f, 0.7f, 0f })]
    public void Segments_show_tenths_read_off_the_written_digits(float fill, float[] first)
    {
        var bar = Frame.Power[UnitPower.Stamina].ComboFill!;
        bar.SetFillAmount(fill);
        Assert.Equal(first, Segments().Take(first.Length));
        Assert.All(Segments().Skip(first.Length), s => Assert.Equal(fill > 0.99f ? 1f : 0f, s));
    }

    /// <summary>
    /// Rounded to three places so that the lists can be compared exactly in spite of float error.
    /// </summary>
    List<float> Segments() => Frame.Power[UnitPower.Stamina].ComboFill!.Segments.Select(s => MathF.Round(s.FillAmount, 3)).ToList();

    [Fact]
    public void Level_class_and_pvp_mark_follow_their_events()
    {
        CharacterManager.UpdateLevel(37);
        HudFramesFixture.Feed(Sandbox.World.OwnStatePackets.CreateList([1, 2, 4]));
        // The class sits in the upper four bits of its byte, so 2 << 4 sends 32, which the frame
        // shows as "Ranger".
        HudFramesFixture.Feed(OutPacket.Create(PacketCode.VIEWPORT_CLASS).AddUInt32(HudFramesFixture.Own).AddUInt8(2 << 4).AddBool(false));
        _f.Kit.Channel(UIPlayerFrameBuilder.PvPModeChannel).RaiseEvent(true);
        Assert.Equal("Lv. 37", Frame.LevelText.Value);
        Assert.Equal("Ranger", Frame.ClassText.Value);
        Assert.True(Shown(Frame._pvpIcon));
        _f.Kit.Channel(UIPlayerFrameBuilder.PvPModeChannel).RaiseEvent(false);
        Assert.False(Shown(Frame._pvpIcon));
    }

    /// <summary>
    /// The messages arrive before this second frame exists, so it has to take its level and bars
    /// from kept state. One step is enough for that, and 30 of 60 gives a fill of 0.5.
    /// </summary>
    [Fact]
    public void A_frame_built_after_the_level_and_bars_arrived_shows_them_from_its_first_frame()
    {
        CharacterManager.UpdateLevel(12);
        HudFramesFixture.Feed(HudFramesFixture.Power(UnitPower.Mana, 30, 60));
        var late = UIPlayerFrameBuilder.Build(_f.Kit.Canvas, _f.Kit.Context);
        _f.Kit.Step();
        Assert.Equal("Lv. 12", late.LevelText.Value);
        Assert.Equal("30 / 60", late.Power[UnitPower.Mana].Text!.Value);
        Assert.Equal(0.5f, late.Power[UnitPower.Mana].Fill!.fillAmount, 3);
    }

    [Fact]
    public void The_menu_offers_leave_to_a_member_and_summon_to_the_leader_only()
    {
        Assert.False(Shown(Frame._menu));
        Assert.False(Shown(Frame._leaveButton.GameObject));

        // The third value of a member entry is the leader flag. It moves from Aldric to the own
        // entry in the second list, which is what brings up the summon button and the leader mark.
        PartyFixture.Feed(PartyFixture.Members((1, true, false, HudFramesFixture.Own, "Me"), (2, false, true, 201, "Aldric")));
        Assert.True(Shown(Frame._leaveButton.GameObject));
        Assert.False(Shown(Frame._summonButton.GameObject));
        Assert.False(Shown(Frame._partyLeader));

        PartyFixture.Feed(PartyFixture.Members((1, true, true, HudFramesFixture.Own, "Me"), (2, false, false, 201, "Aldric")));
        Assert.True(Shown(Frame._summonButton.GameObject));
        Assert.True(Shown(Frame._partyLeader));

        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_LEAVE));
        Assert.False(Shown(Frame._summonButton.GameObject) || Shown(Frame._leaveButton.GameObject) || Shown(Frame._partyLeader));
    }

    [Fact]
    public void The_avatar_opens_the_menu_whose_buttons_send_summon_and_leave()
    {
        PartyFixture.Feed(PartyFixture.Members((3, true, true, HudFramesFixture.Own, "Me"), (2, false, false, 201, "Aldric")));
        _f.Kit.Click(Frame._avatarButton.RectTransform);
        Assert.True(Shown(Frame._menu));
        _f.Kit.Click(Frame._summonButton.RectTransform);
        Assert.False(Shown(Frame._menu));
        // Summon has closed the menu, so the avatar must be clicked again before the leave button
        // can be reached.
        _f.Kit.Click(Frame._avatarButton.RectTransform);
        _f.Kit.Click(Frame._leaveButton.RectTransform);

        Assert.True(Assert.Single(_f.Sent(PacketCode.PARTY_SUMMON)).IsEmpty);
        // The removal carries the first value of the own member entry, here 3, while the summon
        // request has an empty body.
        Assert.Equal(3, Assert.Single(_f.Sent(PacketCode.PARTY_MEMBER_REMOVE)).GetUInt8());
    }

    /// <summary>
    /// The list holds just Aldric, so there is no own entry whose number could be sent. The click
    /// still closes the menu.
    /// </summary>
    [Fact]
    public void Leave_without_an_own_entry_sends_nothing()
    {
        PartyFixture.Feed(PartyFixture.Members((2, false, true, 201, "Aldric")));
        _f.Kit.Click(Frame._avatarButton.RectTransform);
        _f.Kit.Click(Frame._leaveButton.RectTransform);
        Assert.Empty(_f.Sent(PacketCode.PARTY_MEMBER_REMOVE));
        Assert.False(Shown(Frame._menu));
    }

    [Fact]
    public void The_stat_points_mark_stands_while_points_are_unspent()
    {
        // The mark starts inactive, so the search must include inactive objects or it would find
        // nothing.
        var mark = _f.Kit.Host.Runtime.Objects.FindObjectOfType<UIStatAvailablePoints>(includeInactive: true)!;
        var channel = _f.Kit.Channel(StatsChannels.PointsAvailableDisplay);
        Assert.False(mark.GameObject.ActiveSelf);
        channel.RaiseEvent(true);
        Assert.True(mark.GameObject.ActiveSelf);
        channel.RaiseEvent(false);
        Assert.False(mark.GameObject.ActiveSelf);
    }
}
