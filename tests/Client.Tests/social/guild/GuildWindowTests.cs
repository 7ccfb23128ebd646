/*
 * Feeds hand-built packets to the guild window and checks its lists, its buttons and the packets
 * it sends in return, with no server behind it. xUnit builds a new instance for each test, so each
 * starts with a fresh fixture and window. Most tests call JoinOwnGuild first and OpenOn second,
 * because the window closes itself when the player has no guild. They then feed an answer for the
 * open tab and compare the result with what the fixture recorded.
 */
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Social.DataModel;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Tests.Social.Guild;

/// <summary>The guild window's answers and rules with hand-fed packets: big and cut lists, foreign ranks, dropped answers, removal.</summary>
public sealed class GuildWindowTests : IDisposable
{
    /// <summary>
    /// Viewport, info and alliance packets must carry the same guild id for the window to take the
    /// guild as its own. Members gives OwnCharacter to its first record, which makes that row the
    /// player's.
    /// </summary>
    const uint OwnGuild = 7, OwnCharacter = 900;
    readonly GuildFixture _f = new(static (canvas, context) => UIGuildBuilder.Build(canvas, context));
    readonly UIGuild _guild;
    readonly WorldPlayer _me;

    public GuildWindowTests()
    {
        _guild = _f.Host.Runtime.Objects.FindObjectOfType<UIGuild>(includeInactive: true)!;
        _me = _f.Player(GuildFixture.OwnIndex);
        // Set before any packet is fed, since the window finds the player's own row in a member
        // list by this id.
        UserManager.Instance.ID = OwnCharacter;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The viewport packet puts the player into the guild with the given rank, and the info packet
    /// then supplies the name and emblem for that guild id.
    /// </summary>
    void JoinOwnGuild(byte rank = GuildRankingType.MASTER)
    {
        GuildFixture.Feed(GuildFixture.Viewport(GuildFixture.OwnIndex, OwnGuild, rank));
        GuildFixture.Feed(GuildFixture.Info(OwnGuild, "Owls", GuildFixture.Emblem((0, 3))));
    }

    /// <summary>
    /// Writes count records under a header that claims declared of them, so the two can differ to
    /// imitate a cut list. Record 0 is the own character with rank 0; the others get 1000 + i and
    /// rank 4 unless rank says otherwise. Even records are on channel 1 and odd ones offline: i = 3
    /// gives id 1003, "M3", rank 4, offline. The claim is written as one byte, so keep it within 0
    /// to 255.
    /// </summary>
    static OutPacket Members(int count, int declared, Func<int, byte>? rank = null)
    {
        var p = OutPacket.Create(PacketCode.GUILD_MEMBERS).AddUInt8((byte)declared);
        for (int i = 0; i < count; i++)
            p.AddUInt32(i == 0 ? OwnCharacter : (uint)(1000 + i)).AddString("M" + i).AddUInt8(0x10).AddUInt8(rank?.Invoke(i) ?? (byte)(i == 0 ? 0 : 4))
                .AddUInt16(i % 2 == 0 ? (ushort)1 : GuildMember.OfflineChannel).AddInt32(3600);
        return p;
    }

    void OpenOn(int tab)
    {
        _guild.Window.Show();
        // The window opens on the guild tab by itself, so only another tab has to be switched on.
        if (tab != UIGuild.GuildTab)
            _guild.Tabs[tab].IsOn = true;
        _f.Host.Step();
    }

    [Fact]
    public void Without_a_guild_the_window_closes_and_shows_text_718_once_while_the_pop_up_is_up()
    {
        // JoinOwnGuild is left out on purpose. The second Show comes while the first pop-up is
        // still up and must not add another, which the Single below proves.
        _guild.Window.Show();
        _guild.Window.Show();
        _f.Host.Step();
        Assert.False(_guild.Window.IsOpen);
        var popUp = Assert.Single(_f.PopUps);
        Assert.Equal(718, popUp.Content.TextId);
        // An error pop-up is titled as every other error is.
        Assert.Equal(0, popUp.Title.TextId);
        Assert.False(popUp.Title.IsEmpty);
    }

    [Fact]
    public void The_largest_member_list_fills_every_row_and_a_cut_one_keeps_the_whole_records()
    {
        JoinOwnGuild();
        OpenOn(UIGuild.MembersTab);
        Assert.Single(_f.Sent(PacketCode.GUILD_MEMBERS));
        // 255 is the highest number the one-byte count can claim.
        GuildFixture.Feed(Members(255, 255));
        Assert.Equal(255, _guild.Members.Count());
        Assert.Equal(OwnCharacter, _guild.Members.Single(m => m.IsOn).Id);
        // The selected row is the player's own, and a master can't change his own rank.
        Assert.False(_guild.RankButton.Interactable);

        // A list that claims more members than it carries ends with the last whole record.
        GuildFixture.Feed(Members(3, 200));
        Assert.Equal(["M0", "M1", "M2"], _guild.Members.Select(m => m.Name));
        // The short list counts as handled, not as a failed packet, and it replaces the 255
        // earlier members instead of adding to them.
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void A_rank_outside_the_table_reads_none_and_the_rank_window_sends_only_a_real_change()
    {
        JoinOwnGuild();
        OpenOn(UIGuild.MembersTab);
        // Record 1 gets rank 9, which has no name in the table, and record 2 gets 4, the ordinary
        // member rank. Their ids are 1001 and 1002.
        GuildFixture.Feed(Members(3, 3, i => i switch { 0 => 0, 1 => 9, _ => 4 }));
        _f.Host.Step();
        var odd = _f.Host.Runtime.Objects.FindObjectsOfType<UIGuildMember>().Single(r => r.IsActiveAndEnabled && r.Id == 1001);
        Assert.Equal("None", GuildRankingType.GetName(odd.Ranking));

        // Member 1002 is a member already: choosing its own rank or the master's sends nothing.
        odd.Toggle.IsOn = false;
        var member = _f.Host.Runtime.Objects.FindObjectsOfType<UIGuildMember>().Single(r => r.IsActiveAndEnabled && r.Id == 1002);
        member.Toggle.IsOn = true;
        Assert.Equal(1002u, _guild.SelectedId);
        foreach (byte rank in new byte[] { GuildRankingType.NORMAL, GuildRankingType.MASTER })
        {
            // The rank window is opened anew for each choice, so both refusals are tested from the
            // same starting point.
            _guild.HandleClickRank();
            Assert.True(_guild.MemberRankWindow.ActiveSelf);
            _guild.HandleMemberRankValueChanged(rank, true);
            _guild.HandleClickRankConfirm();
        }
        Assert.Empty(_f.Sent(PacketCode.GUILD_POSITION));
        _guild.HandleClickRank();
        _guild.HandleMemberRankValueChanged(GuildRankingType.ASSISTANT, true);
        _guild.HandleClickRankConfirm();
        Assert.Single(_f.Sent(PacketCode.GUILD_POSITION));

        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_POSITION).AddUInt8(0).AddUInt32(1002).AddUInt8(GuildRankingType.ASSISTANT));
        Assert.Equal(GuildRankingType.ASSISTANT, _guild.Members.Single(m => m.Id == 1002).Ranking);
        // An answer for someone not listed changes nothing.
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_POSITION).AddUInt8(0).AddUInt32(4242).AddUInt8(1));
        Assert.Equal(3, _guild.Members.Count());
    }

    [Fact]
    public void An_answer_for_a_tab_no_longer_shown_is_dropped_and_the_spinner_waits()
    {
        JoinOwnGuild();
        OpenOn(UIGuild.MembersTab);
        _guild.Tabs[UIGuild.AllianceTab].IsOn = true;
        // This answers the request of the members tab, which was left one line earlier. The list
        // must stay empty and the spinner must keep turning for the alliance answer.
        GuildFixture.Feed(Members(4, 4));
        Assert.Empty(_guild.Members);
        Assert.True(_guild.Spinner.ActiveSelf);
        // No count precedes the alliance records; they follow one another to the end of the body.
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_ALLIANCE).AddUInt32(OwnGuild).AddString("Owls").AddInt32(6).AddArray(new byte[64])
            .AddUInt32(1).AddString("Lanterns").AddInt32(2).AddArray(new byte[64]));
        Assert.False(_guild.Spinner.ActiveSelf);
        Assert.Equal(["Owls", "Lanterns"], _guild.Alliances.Select(a => a.Name));
        // The own guild is listed first and selected: only the first alliance button fades.
        Assert.Equal(OwnGuild, _guild.SelectedId);
        Assert.Equal([false, true], _guild.AllianceButtons.Select(b => b.Interactable));
    }

    [Fact]
    public void The_master_sees_disband_and_never_leave_and_a_removal_of_the_own_character_clears_the_guild()
    {
        JoinOwnGuild();
        OpenOn(UIGuild.GuildTab);
        Assert.True(_guild.DisbandButton.ActiveSelf);
        Assert.False(_guild.LeaveButton.ActiveSelf);
        Assert.Single(_f.Sent(PacketCode.GUILD_DATA));
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_DATA).AddInt32(40).AddInt32(6).AddString("Hello").AddUInt32(1).AddString("Dawnpact"));
        Assert.Equal("Hello", _guild.Announcement.Value);
        Assert.Equal(1u, _guild.AllianceId);

        // Joining the guild may already have raised the event, so only the difference counts: the
        // removal must raise it exactly once.
        int changes = _f.GuildChanges;
        GuildFixture.Feed(OutPacket.Create(PacketCode.GUILD_LEAVE).AddUInt8(255));
        Assert.False(_guild.Window.IsOpen);
        Assert.Equal(0u, _me.GuildID);
        Assert.Equal(changes + 1, _f.GuildChanges);
    }

    [Fact]
    public void A_member_below_master_may_leave_and_the_leave_confirmation_sends_the_own_id()
    {
        JoinOwnGuild(GuildRankingType.WAR_CHIEF);
        OpenOn(UIGuild.GuildTab);
        Assert.True(_guild.LeaveButton.ActiveSelf);
        Assert.False(_guild.DisbandButton.ActiveSelf);
        _guild.HandleClickLeave();
        var confirm = _f.PopUps.Last();
        Assert.Equal(PopUpData.PopUpType.FULL, confirm.TypePopUp);
        // Clicking leave only asks. The packet goes out and the window closes when the pop-up's
        // accept action runs, so the test calls that action itself.
        confirm.OnAccept!();
        Assert.False(_guild.Window.IsOpen);
        Assert.Equal(OwnCharacter, PacketSinkRecorderRead(_f.Sent(PacketCode.GUILD_LEAVE).Single()).GetUInt32());
    }

    /// <summary>
    /// Turns a recorded outgoing packet into a readable one, so that its fields can be taken in the
    /// order they were written.
    /// </summary>
    static InPacket PacketSinkRecorderRead(OutPacket packet) => Client.Tests.Net.PacketSinkRecorder.Read(packet);
}
