/*
 * Runs the guild list, the war windows and the two banners inside the fixture's scene, with
 * packets fed by hand in place of a server. The windows are built once per test through the
 * fixture's callback, and Find fetches them from the running scene. Tests act through the windows'
 * click handlers or raise a channel, then check the window state and the packets sent. Where a
 * countdown matters, the host's clock is stepped or advanced explicitly.
 */
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Tests.Units;
using Client.UI;
using Engine;

namespace Client.Tests.Social.Guild;

/// <summary>The guild list, the war windows, the announcement banner and the PvP banner with hand-fed packets.</summary>
public sealed class GuildWarAndPvpTests : IDisposable
{
    readonly GuildFixture _f = new(static (canvas, context) =>
    {
        GuildListWindowsBuilder.Build(canvas, context);
        UIPVPMessageBuilder.Build(canvas, context);
    });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Windows start closed, so inactive objects have to be searched as well.
    /// </summary>
    T Find<T>() where T : class => _f.Host.Runtime.Objects.FindObjectOfType<T>(includeInactive: true)!;

    static InPacket Read(OutPacket p) => Client.Tests.Net.PacketSinkRecorder.Read(p);

    /// <summary>
    /// The leading 0 marks a declaration. The kind selects the war's name in the text and the
    /// seconds are the time left to answer.
    /// </summary>
    static OutPacket Declaration(string guild, string master, byte kind, int seconds) =>
        OutPacket.Create(PacketCode.GUILD_WAR_ANSWER).AddUInt8(0).AddString(guild).AddString(master).AddUInt8(kind).AddInt32(seconds);

    [Fact]
    public void The_npc_window_opens_the_list_with_its_name_limits_and_an_empty_search_asks_for_page_one()
    {
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_WINDOW_SELECT).AddInt32(2).AddInt32(9));
        var view = Find<UIGuildView>();
        Assert.True(view.Window.IsOpen);
        view.HandleClickViewList();
        var list = Find<UIGuildList>();
        Assert.True(list.Window.IsOpen);
        Assert.False(view.Window.IsOpen);
        // The field takes the maximum, 9, from the packet that opened the NPC window.
        Assert.Equal(9, list.InputField.CharacterLimit);
        // Opening the list searches at once with an empty name and page 1, and the search button
        // stays locked until the answer arrives.
        var search = Read(_f.Sent(PacketCode.GUILD_LIST).Single());
        Assert.Equal(("", 1), (search.GetString(), search.GetInt32()));
        Assert.False(list.SearchButton.Interactable);

        // Enter in an empty field does nothing; the answer fills the rows and the pager.
        list.InputField.OnSubmit.Invoke(string.Empty);
        Assert.Single(_f.Sent(PacketCode.GUILD_LIST));
        // The header is the row count, the current page and the last page. Each row is name, two
        // numbers, 64 emblem bytes, alliance name and one more byte.
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_LIST).AddInt32(2).AddInt32(1).AddInt32(3)
            .AddString("Ravens").AddInt32(4).AddInt32(20).AddArray(new byte[64]).AddString("").AddUInt8(2)
            .AddString("Owls").AddInt32(6).AddInt32(10).AddArray(new byte[64]).AddString("Dawnpact").AddUInt8(7));
        Assert.True(list.SearchButton.Interactable);
        Assert.Equal(["Ravens", "Owls"], list.Entries.Select(e => e.Name));
        Assert.Equal((1, 3), (list.Page.CurrentPage, list.Page.MaxPages));

        // A page that comes after the window closed only empties the list.
        list.Window.Hide();
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_LIST).AddInt32(1).AddInt32(2).AddInt32(3)
            .AddString("Lanterns").AddInt32(2).AddInt32(0).AddArray(new byte[64]).AddString("").AddUInt8(0));
        // The packet held one row, but the closed window does not take it and drops the old two.
        Assert.Empty(list.Entries);
    }

    [Fact]
    public void A_declaration_with_no_time_closes_on_the_next_frame_and_accepting_before_sends_one()
    {
        var request = Find<UIGuildWarRequest>();
        GuildFixture.Feed(Declaration("Ravens", "Dagna", 0, 30));
        Assert.True(request.Window.IsOpen);
        // Text 1153 takes the guild, the name of the war kind and the master, in that order.
        Assert.Equal("Ravens declares guild war (Dagna)", Client.Tests.UI.ShownText.Of(request.Request.Value));
        request.HandleClickAccept();
        Assert.Equal(GuildManager.Accept, Read(_f.Sent(PacketCode.GUILD_WAR_ANSWER).Single()).GetUInt8());

        GuildFixture.Feed(Declaration("Ravens", "Dagna", 0, 0));
        // With 0 seconds the window still opens, and it closes once frames run.
        Assert.True(request.Window.IsOpen);
        _f.Host.Step(2);
        Assert.False(request.Window.IsOpen);
        // The only answer is the earlier acceptance, so running out of time sends nothing.
        Assert.Single(_f.Sent(PacketCode.GUILD_WAR_ANSWER));
    }

    [Fact]
    public void A_war_answer_after_the_declaring_guild_dissolved_is_still_sent_and_unknown_kinds_are_ignored()
    {
        var request = Find<UIGuildWarRequest>();
        GuildFixture.Feed(GuildFixture.Info(2, "Ravens", new byte[64]));
        GuildFixture.Feed(Declaration("Ravens", "Dagna", 0, 30));
        // The guild is dropped from the cache while its declaration is still on screen.
        GuildFixture.Feed(GuildFixture.Removed(2));
        Assert.False(GuildManager.IsGuild(2));
        request.HandleClickCancel();
        Assert.False(request.Window.IsOpen);
        // The answer can still be sent after the removal because it is just the accept or refuse
        // byte.
        Assert.Equal(GuildManager.Refuse, Read(_f.Sent(PacketCode.GUILD_WAR_ANSWER).Single()).GetUInt8());

        // Kind 7 is not a known one: it must open no window, raise no pop-up and not count as a
        // failed packet.
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_WAR_ANSWER).AddUInt8(7).AddString("x"));
        Assert.False(request.Window.IsOpen);
        Assert.Empty(_f.PopUps);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void The_war_selector_sends_the_target_and_the_chosen_kind()
    {
        var selector = Find<UIGuildWarSelector>();
        // The channel's value is the target of the declaration and comes back as the first field
        // of the request.
        _f.Host.Channel(UIGuildWarSelector.DisplayChannel).RaiseEvent(42);
        Assert.True(selector.Window.IsOpen);
        // The position of the toggle is the kind that is sent, so toggle 1 gives 1.
        selector.KindToggles[1].IsOn = true;
        Assert.Equal(1, selector.Type);
        selector.HandleClickOK();
        var sent = Read(_f.Sent(PacketCode.GUILD_WAR_REQUEST).Single());
        Assert.Equal((42u, (byte)1), (sent.GetUInt32(), sent.GetUInt8()));
    }

    [Fact]
    public void An_announcement_shows_for_its_time_and_an_empty_one_takes_it_down()
    {
        var banner = Find<UIGuildAnnouncement>();
        Assert.False(banner.IsShown);
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_ANNOUNCEMENT_DISPLAY).AddString("Siege at dusk").AddFloat(60f));
        Assert.True(banner.IsShown);
        Assert.Equal("Siege at dusk", banner.Text.Value);
        // The empty text wins over its 60 seconds and hides the banner at once.
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_ANNOUNCEMENT_DISPLAY).AddString("").AddFloat(60f));
        Assert.False(banner.IsShown);
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_ANNOUNCEMENT_DISPLAY).AddString("Short").AddFloat(1f));
        // 1.5 seconds is past the announcement's 1 second.
        _f.Host.Advance(1.5);
        Assert.False(banner.IsShown);
    }

    /// <summary>
    /// Duel results 1 to 3 become banner types 4 to 6, while PVP_FINISH passes its first byte on as
    /// the type. Type 12 still opens the window, but its sound is None.
    /// </summary>
    [Theory]
    [InlineData(PacketCode.DUEL_END, new byte[] { 1 }, 4, (int)UIClip.DuelVictory)]
    [InlineData(PacketCode.DUEL_END, new byte[] { 2 }, 5, (int)UIClip.DuelDefeat)]
    [InlineData(PacketCode.DUEL_END, new byte[] { 3 }, 6, (int)UIClip.WarHorn)]
    [InlineData(PacketCode.BATTLE_POLO_END, new byte[] { 4 }, 10, (int)UIClip.None)]
    [InlineData(PacketCode.LAST_MAN_STANDING_RESULT, new byte[] { 1 }, 8, (int)UIClip.None)]
    [InlineData(PacketCode.PVP_FINISH, new byte[] { 2, 0 }, 2, (int)UIClip.WarDefeat)]
    [InlineData(PacketCode.PVP_FINISH, new byte[] { 12, 0 }, 12, (int)UIClip.None)]
    public void Each_result_shows_its_type_and_an_unknown_type_still_shows_without_sound(ushort code, byte[] body, int type, int sound)
    {
        var pvp = Find<UIPVPMessage>();
        OwnStateFixture.Feed(code, body);
        Assert.True(pvp.Window.IsOpen);
        Assert.Equal(type, pvp.LastType);
        Assert.Equal((UIClip)sound, UIPVPMessage.SoundOf(type));
    }

    [Fact]
    public void Results_without_a_banner_show_nothing_and_leave_the_next_packet_whole()
    {
        var pvp = Find<UIPVPMessage>();
        // Result 0 carries two names after it, and a polo end of 2 has no banner either; both must
        // be read without a failure.
        GuildFixture.Feed(OutPacket.Create(PacketCode.DUEL_END).AddUInt8(0).AddString("Aldric").AddString("Brenna"));
        OwnStateFixture.Feed(PacketCode.BATTLE_POLO_END, 2);
        Assert.False(pvp.Window.IsOpen);
        Assert.Equal(0, PacketReceiver.FailedPackets);

        // This result shows a pop-up with the place in it where result 1 shows a banner.
        GuildFixture.Feed(OutPacket.Create(PacketCode.LAST_MAN_STANDING_RESULT).AddUInt8(3).AddInt32(5));
        Assert.False(pvp.Window.IsOpen);
        var popUp = Assert.Single(_f.PopUps);
        // The content is already formatted from text 2415, so its string is compared and not a
        // text id.
        Assert.Equal((2396, "Place 5"), (popUp.Title.TextId, popUp.Content.Text));
    }

    [Fact]
    public void Two_results_three_seconds_apart_show_the_second_picture_and_close_five_seconds_after_the_first()
    {
        var pvp = Find<UIPVPMessage>();
        _f.Host.Channel(GuildManager.PvPChannelName).RaiseEvent(1);
        Assert.True(pvp.Window.IsOpen);
        _f.Host.Advance(3);
        OwnStateFixture.Feed(PacketCode.DUEL_END, 2);
        Assert.Equal(5, pvp.LastType);
        // The first result came at 0 s and the second at 3 s; it is now 5.2 s. The window is
        // closed, so the second result changed the picture without restarting the five seconds,
        // which would have run until 8 s.
        _f.Host.Advance(2.2);
        Assert.False(pvp.Window.IsOpen);
    }
}
