/*
 * Runs the party frame from server packets to the requests its menu sends. Members and Values
 * build the packets, PartyManager keeps the members, and the frame draws a row for those marked
 * for display. A tap on a row opens the menu for that member, and its entries send requests that
 * the tests read back through the fixture's Sent. Tap and the OnClick calls reach the handlers
 * directly, while TapRow and Entry go through the pointer and so also test layout and overlap.
 */
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Tests.Hud.Bars;

public sealed class PartyFrameTests : IDisposable
{
    const uint Own = HudBarsFixture.Own;

    readonly HudBarsFixture _f = new();
    readonly UIParty _party;

    public PartyFrameTests()
    {
        _party = UIPartyBuilder.Build(_f.Kit.Canvas, _f.Kit.Context);
        _f.Kit.Step();
    }

    public void Dispose() => _f.Dispose();

    // (id, index, name, leader, display); the own entry is the one with the own index.
    static OutPacket Members(params (byte Id, uint Index, string Name, bool Leader, bool Display)[] members)
    {
        // The packet's order differs from the tuple's: id, own flag, leader, display, index, name.
        // The own flag is worked out from the index, so an entry with index Own cannot disagree
        // with it.
        var packet = OutPacket.Create(PacketCode.PARTY_UPDATE_INFO).AddUInt8((byte)members.Length);
        foreach (var m in members)
            packet.AddUInt8(m.Id).AddBool(m.Index == Own).AddBool(m.Leader).AddBool(m.Display).AddUInt32(m.Index).AddString(m.Name);
        return packet;
    }

    /// <summary>
    /// After the id comes a count of two and then pairs of kind and value: 0 for life, 1 for mana.
    /// </summary>
    static OutPacket Values(byte id, byte hp, byte mp) =>
        OutPacket.Create(PacketCode.PARTY_UPDATE).AddUInt8(id).AddUInt8(2).AddUInt8(0).AddUInt8(hp).AddUInt8(1).AddUInt8(mp);

    /// <summary>
    /// Needs a row for the id, since the lookup throws without one. The step lets the frame react
    /// before the test reads it.
    /// </summary>
    void Tap(byte id)
    {
        _party.Rows[id].OnClick();
        _f.Kit.Step();
    }

    [Fact]
    public void The_frame_starts_hidden_shows_displayed_members_and_leaving_returns_every_row()
    {
        Assert.False(_party.IsShown);
        Assert.False(_party.GameObject.ActiveSelf);
        // Three kinds of member: the own one not marked for display, one with a world index, and
        // one with NoIndex, which the frame shows as offline.
        HudBarsFixture.Feed(Members((1, Own, "Me", true, false), (2, 201, "Corvin", false, true), (3, PartyMember.NoIndex, "Away", false, true)));
        Assert.True(_party.IsShown);
        // The own entry has no row but stays a member.
        Assert.Equal([2, 3], _party.Rows.Keys);
        Assert.NotNull(PartyManager.GetMember(1));
        Assert.Equal("Corvin", _party.Rows[2].MemberName);
        Assert.False(_party.Rows[2].IsOffline);
        Assert.True(_party.Rows[3].IsOffline);
        Assert.False(_party.Rows[3].IsQuestShown);

        Tap(2);
        Assert.True(_party.IsMenuShown);
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.PARTY_LEAVE));
        Assert.False(_party.IsShown);
        Assert.False(_party.IsMenuShown);
        Assert.Empty(_party.Rows);
        // The rows must leave the scene too, not just the dictionary.
        Assert.Empty(_party._container.Children);
    }

    [Fact]
    public void A_bar_draws_a_value_once_and_shows_a_value_above_a_hundred_uncapped()
    {
        HudBarsFixture.Feed(Members((1, Own, "Me", true, false), (2, 201, "Corvin", false, true)));
        var row = _party.Rows[2];
        HudBarsFixture.Feed(Values(2, 57, 40));
        // The same values are fed twice, and the draw counter must not move the second time.
        int draws = row.Draws;
        HudBarsFixture.Feed(Values(2, 57, 40));
        Assert.Equal(draws, row.Draws);
        Assert.Equal(("57%", 0.57f), (row.HPText, row.HPFill));
        // Above a hundred the text tells the real value while the fill stops at 1.
        HudBarsFixture.Feed(Values(2, 130, 40));
        Assert.Equal(("130%", 1f), (row.HPText, row.HPFill));
        // Values for a member never listed are read past and change nothing.
        HudBarsFixture.Feed(Values(9, 10, 10));
        Assert.Equal("130%", row.HPText);
    }

    /// <summary>
    /// The expected entries are compared with the sorted active ones, so list them here in
    /// ascending order of their constants.
    /// </summary>
    public static TheoryData<bool, byte, int[]> MenuCases => new()
    {
        // own leads, tapped member, entries offered
        { true, 1, [UIPartyButton.SUMMON, UIPartyButton.LEAVE] },
        { true, 2, [UIPartyButton.ASSIGN_LEADER, UIPartyButton.MOVE, UIPartyButton.KICK] },
        { false, 2, [UIPartyButton.MOVE] },
        { false, 1, [UIPartyButton.LEAVE] },
    };

    [Theory]
    [MemberData(nameof(MenuCases))]
    public void The_menu_offers_what_the_own_role_allows_and_a_second_tap_closes_it(bool ownLeads, byte tapped, int[] entries)
    {
        // Exactly one of the first two members leads, depending on the case. Dagna is the
        // bystander whose arrow must flip while another row's menu is open.
        HudBarsFixture.Feed(Members((1, Own, "Me", ownLeads, true), (2, 201, "Corvin", !ownLeads, true), (3, 202, "Dagna", false, true)));
        Tap(tapped);
        Assert.Equal(entries, _party.ActiveEntries.Order());
        Assert.Equal(tapped, _party.SelectedId);
        Assert.False(_party.Rows[tapped].IsArrowFlipped);
        Assert.True(_party.Rows[3].IsArrowFlipped);
        Tap(tapped);
        Assert.False(_party.IsMenuShown);
        // Closing the menu also clears the selection, so no later entry can act on the old member.
        Assert.Equal(UIParty.NoSelection, _party.SelectedId);
    }

    [Fact]
    public void The_entries_send_their_requests_and_leave_without_an_own_entry_sends_nothing()
    {
        HudBarsFixture.Feed(Members((1, Own, "Me", true, true), (2, 201, "Corvin", false, true)));
        Tap(2);
        _party.OnClickKick();
        Assert.Equal(2, Assert.Single(_f.Sent(PacketCode.PARTY_MEMBER_REMOVE)).GetUInt8());
        // Kicking only sends a request: Corvin keeps his row until the server answers. The menu
        // has closed, so this tap opens it again instead of closing it.
        Tap(2);
        // This handler is the one that sends PARTY_LEADER_CHANGE.
        _party.OnClickCharisma();
        Tap(2);
        _party.OnClickMove();
        Assert.Equal(2, Assert.Single(_f.Sent(PacketCode.PARTY_LEADER_CHANGE)).GetUInt8());
        Assert.Equal(2, Assert.Single(_f.Sent(PacketCode.PARTY_MOVE)).GetUInt8());
        Tap(1);
        _party.OnClickLeave();
        // Leaving uses the same packet as a kick, with the own id in it; the kick above is at
        // index 0, so this one is at 1.
        Assert.Equal(1, _f.Sent(PacketCode.PARTY_MEMBER_REMOVE)[1].GetUInt8());

        // A list without the own entry: leave sends nothing and the menu stays.
        HudBarsFixture.Feed(Members((2, 201, "Corvin", true, true)));
        Tap(2);
        _party.OnClickLeave();
        // The two are the earlier kick and leave; no third request was added.
        Assert.Equal(2, _f.Sent(PacketCode.PARTY_MEMBER_REMOVE).Count);
        Assert.True(_party.IsMenuShown);
    }

    [Fact]
    public void A_tap_for_a_member_without_a_row_or_gone_from_the_party_does_nothing_and_a_removal_drops_the_row()
    {
        HudBarsFixture.Feed(Members((1, Own, "Me", true, false), (2, 201, "Corvin", false, true)));
        // The events are raised on the channel because neither member has a row to tap: 1 is not
        // marked for display and 7 is not in the party.
        _f.Kit.Channel(UIPartyBuilder.MemberClickChannel).RaiseEvent(1);
        _f.Kit.Channel(UIPartyBuilder.MemberClickChannel).RaiseEvent(7);
        Assert.False(_party.IsMenuShown);
        Tap(2);
        // The menu is open for member 2 when the server removes him, so it has to close along with
        // his row.
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(2));
        Assert.Empty(_party.Rows);
        Assert.False(_party.IsMenuShown);
    }

    [Fact]
    public void Select_targets_a_member_in_view_but_not_an_offline_one_or_the_own_character()
    {
        HudBarsFixture.Feed(Members((1, Own, "Me", true, true), (2, 201, "Corvin", false, true), (3, PartyMember.NoIndex, "Away", false, true)));
        // The unit carries 201, the member's world index, and not his party id 2: selecting a row
        // finds its target in the viewport by that index.
        var unit = _f.Kit.Host.CreateObject("Corvin").AddComponent<WorldPlayer>();
        unit.ID = 201;
        unit.Type = WorldObjectType.Player;
        unit.IsLive = true;
        ViewportManager.m_UnitList[201] = unit;
        _party.Rows[3].OnSelect();
        _party.Rows[1].OnSelect();
        // The two rows that must not select are tried first, while Corvin is not yet the target.
        Assert.NotEqual(201u, ViewportManager.Target);
        _party.Rows[2].OnSelect();
        Assert.Equal(201u, ViewportManager.Target);
    }

    [Fact]
    public void The_collapse_button_hides_the_list_and_flips_its_arrow_on_the_way_back()
    {
        HudBarsFixture.Feed(Members((1, Own, "Me", true, false), (2, 201, "Corvin", false, true)));
        // Read before the first tap, to be compared with the arrow after the list has been hidden
        // and shown again.
        bool arrow = _party._buttonArrow.vertical;
        _party.OnClickStateButton();
        Assert.True(_party.IsListHidden);
        Assert.False(_party._containerCanvasGroup.GameObject.ActiveSelf);
        _party.OnClickStateButton();
        Assert.False(_party.IsListHidden);
        Assert.NotEqual(arrow, _party._buttonArrow.vertical);
    }

    /// <summary>
    /// The entry constants double as child positions under the menu, so the order of the children
    /// must match them.
    /// </summary>
    RectTransform Entry(int entry) => RectTransform.Of(_party._menu.Transform.Children.ElementAt(entry).GameObject)!;

    /// <summary>
    /// Clicks at the row's place on the canvas, so anything lying over the row would take the
    /// click, unlike with Tap.
    /// </summary>
    void TapRow(byte id) => _f.Kit.Click(RectTransform.Of(_party.Rows[id].GameObject)!);

    [Fact]
    public void Pointer_taps_reach_the_row_under_them_at_once_and_every_entry_of_its_menu_sends_its_request()
    {
        HudBarsFixture.Feed(Members((1, Own, "Me", true, true), (2, 201, "Corvin", false, true), (3, 202, "Dagna", false, true),
            (4, 203, "Aldric", false, true)));
        // In their column as soon as the list is in, before any frame is drawn.
        var rects = _party.Rows.Values.Select(r => RectTransform.Of(r.GameObject)!.WorldRect).ToList();
        // Y grows upwards: the top of a row may touch the bottom of the row before it but not pass
        // it.
        for (int i = 1; i < rects.Count; i++)
            Assert.True(rects[i].YMax <= rects[i - 1].Y, $"row {i} at {rects[i]} lies over row {i - 1} at {rects[i - 1]}");

        // The row's centre is on its life bar: the tap still opens the row's menu.
        TapRow(2);
        Assert.True(_party.IsMenuShown);
        Assert.Equal(2, _party.SelectedId);
        // The menu lies over the rows below; each entry under the pointer is its own.
        foreach (var (entry, code) in new[] { (UIPartyButton.ASSIGN_LEADER, PacketCode.PARTY_LEADER_CHANGE), (UIPartyButton.MOVE, PacketCode.PARTY_MOVE),
                     (UIPartyButton.KICK, PacketCode.PARTY_MEMBER_REMOVE) })
        {
            // Sending a request closes the menu, so the row is tapped again for the next entry. On
            // the first round it is still open, and another tap would close it.
            if (!_party.IsMenuShown)
                TapRow(2);
            _f.Kit.Click(Entry(entry));
            Assert.Equal(2, Assert.Single(_f.Sent(code)).GetUInt8());
            Assert.False(_party.IsMenuShown);
        }
        TapRow(1);
        _f.Kit.Click(Entry(UIPartyButton.SUMMON));
        Assert.Single(_f.Sent(PacketCode.PARTY_SUMMON));
        TapRow(1);
        _f.Kit.Click(Entry(UIPartyButton.LEAVE));
        // The kick from the loop is the first packet with this code, and the leave is the second.
        Assert.Equal(1, _f.Sent(PacketCode.PARTY_MEMBER_REMOVE)[1].GetUInt8());

        // The call for help has its own button on the frame.
        _f.Kit.Click(RectTransform.Of(_party.GameObject.Transform.Children.Single(c => c.GameObject.Name == "Assist").GameObject)!);
        // The request has no content: the call for help names no member.
        Assert.Equal(0, Assert.Single(_f.Sent(PacketCode.PARTY_ASSIST)).Length);
    }
}
