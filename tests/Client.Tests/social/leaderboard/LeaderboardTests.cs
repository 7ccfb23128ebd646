/*
 * Tests the ranking window with server answers written by the helpers List, Layout and Page. The
 * exchange has a fixed order: showing the window asks for the boards, the list selects its first
 * board and asks for the layout, the layout picks a table by its number of titles and asks for
 * page 1, and the page fills the rows. Each test walks this path as far as it needs, then checks
 * the visible table and the last request sent. Row is shared by Layout and Page because the own
 * entry and the page rows are written alike.
 */
using Client.Net;
using Client.Social;
using Client.Tests.Hud.Bars;
using Engine;

namespace Client.Tests.Social.Leaderboard;

/// <summary>The ranking window against the server's boards: the list, the layout that picks its table, pages,
/// filters and the own entry, and the answers that fit no table or hold no rows.</summary>
public sealed class LeaderboardTests : IDisposable
{
    readonly HudBarsFixture _f = new();
    readonly UiLeaderboard _window;

    public LeaderboardTests()
    {
        _window = UiLeaderboardBuilder.Build(_f.Kit.Canvas, _f.Kit.Context);
        _f.Kit.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// No count is written, so a call without arguments gives an empty body, which stands for a
    /// server with no boards.
    /// </summary>
    static void List(params (uint Id, string Name)[] boards)
    {
        var packet = OutPacket.Create(PacketCode.LEADERBOARD_OPEN);
        foreach (var (id, name) in boards)
            packet.AddUInt32(id).AddString(name);
        HudBarsFixture.Feed(packet);
    }

    /// <summary>
    /// The position travels apart from the values and fills the first column. A table with four
    /// titles therefore needs three values: position 42 with "Me", "Lv42", "Mage" is shown as four
    /// texts.
    /// </summary>
    static OutPacket Row(OutPacket packet, int position, bool own, params string[] values)
    {
        packet.AddInt32(position).AddBool(own).AddUInt8((byte)values.Length);
        foreach (var v in values)
            packet.AddString(v);
        return packet;
    }

    /// <summary>
    /// Writes the titles, two filter slots, the own entry and the note, in that order. The slots
    /// and the own entry each begin with a flag, so an absent one still takes its place as a single
    /// false and the fields after it stay readable.
    /// </summary>
    static void Layout(string[] titles, (uint, string)[]? filterA = null, (uint, string)[]? filterB = null, (int Position, string[] Values)? own = null,
        string note = "Counted hourly")
    {
        var packet = OutPacket.Create(PacketCode.LEADERBOARD_SELECT).AddUInt8((byte)titles.Length);
        foreach (var t in titles)
            packet.AddString(t);
        foreach (var filter in new[] { filterA, filterB })
        {
            packet.AddBool(filter is not null);
            if (filter is null) continue;
            packet.AddUInt32((uint)filter.Length);
            foreach (var (id, label) in filter)
                packet.AddUInt32(id).AddString(label);
        }
        packet.AddBool(own is not null);
        if (own is { } o)
            Row(packet, o.Position, true, o.Values);
        HudBarsFixture.Feed(packet.AddString(note));
    }

    /// <summary>
    /// Each row carries five values, more than the tables here have columns for. With four titles
    /// the position and the first three values are shown, and "more" and "beyond" are dropped.
    /// </summary>
    static void Page(int current, int pages, params (int Position, bool Own)[] rows)
    {
        var packet = OutPacket.Create(PacketCode.LEADERBOARD_TABLE_DATA).AddInt32(current).AddInt32(pages).AddUInt8((byte)rows.Length);
        foreach (var (position, own) in rows)
            Row(packet, position, own, "Name" + position, "Lv" + position, "extra", "more", "beyond");
        HudBarsFixture.Feed(packet);
    }

    (uint Id, uint A, uint B, int Page) LastPageRequest()
    {
        var p = _f.Sent(PacketCode.LEADERBOARD_TABLE_DATA)[^1];
        return (p.GetUInt32(), p.GetUInt32(), p.GetUInt32(), p.GetInt32());
    }

    [Fact]
    public void Opening_lists_the_boards_selects_the_first_and_its_table_pages_with_filters()
    {
        _window.Window.Show();
        Assert.Single(_f.Sent(PacketCode.LEADERBOARD_OPEN));
        Assert.True(_window.SpinnerShown);
        List((7, "Level"), (9, "Hunters"));
        Assert.Equal(["Level", "Hunters"], _window.ListRows.Select(r => r.LeaderboardName));
        Assert.Equal([true, false], _window.ListRows.Select(r => r.Toggle.IsOn));
        // Nothing was clicked: the arrival of the list alone selects board 7 and asks for its
        // layout.
        Assert.Equal(7u, _f.Sent(PacketCode.LEADERBOARD_SELECT)[^1].GetUInt32());

        Layout(["#", "Name", "Level", "Class"], filterA: [(1, "All"), (2, "Mages")], own: (42, ["Me", "Lv42", "Mage"]));
        var table = _window.CurrentTable!;
        Assert.Equal((4, true, true, "Counted hourly"), (table.TableHeadersCount, table.Visible, table.FilterAreaShown, table.Disclaimer));
        Assert.Equal(["#", "Name", "Level", "Class"], table.Headers);
        Assert.Equal(["42", "Me", "Lv42", "Mage"], table.PlayerRow.Texts);
        Assert.True(table.PlayerRow.OwnMarkShown);
        Assert.Equal((7u, 0u, 0u, 1), LastPageRequest());
        Assert.All(_window.Tables.Where(t => t != table), t => Assert.False(t.Visible));

        // Medals belong to positions 1 to 3 only. Positions 0 and -3 check the lower edge and must
        // appear as plain numbers, while position 4 shows the own highlight that position 2 gives
        // up for its medal.
        Page(1, 30, (1, false), (2, true), (4, true), (0, false), (-3, false));
        var rows = table.Rows.ToList();
        // The first three wear medals (an own entry among them carries no highlight); values beyond the columns are not shown.
        Assert.Equal(["", "Name1", "Lv1", "extra"], rows[0].Texts);
        Assert.Equal((true, false), (rows[1].MedalShown, rows[1].OwnMarkShown));
        Assert.Equal((false, true), (rows[2].MedalShown, rows[2].OwnMarkShown));
        Assert.Equal(["0", "-3"], rows.Skip(3).Select(r => r.Texts[0]));
        Assert.Equal((1, 30, false), (table.Page.CurrentPage, table.Page.MaxPages, table.SpinnerShown));

        table.Page.OnClickNext();
        Assert.Equal((7u, 0u, 0u, 2), LastPageRequest());
        Page(2, 30, (11, false));
        // The channel name ends in the number of columns, so this reaches the table with four.
        // Choosing a filter starts over: the table stood on page 2, yet the request asks for page
        // 1.
        _f.Kit.Channel(new ChannelKey<Client.Core.UintEventChannelSO>("LeaderboardFilterA4")).RaiseEvent(2);
        Assert.Equal((7u, 2u, 0u, 1), LastPageRequest());
    }

    [Fact]
    public void A_new_board_of_the_same_width_reuses_its_table_emptied_and_with_both_filters_reset()
    {
        _window.Window.Show();
        List((1, "A"), (2, "B"));
        Layout(["#", "Name", "Score"], filterA: [(5, "Week")], filterB: [(6, "Map")]);
        var table = _window.CurrentTable!;
        Page(1, 2, (1, false), (5, false));
        _f.Kit.Channel(new ChannelKey<Client.Core.UintEventChannelSO>("LeaderboardFilterB3")).RaiseEvent(6);
        // Filter B travels in the third field, and filter A stays 0 because nothing was chosen
        // there.
        Assert.Equal((1u, 0u, 6u, 1), LastPageRequest());

        _window.ListRows.Last().Toggle.IsOn = true;
        Assert.Equal(2u, _f.Sent(PacketCode.LEADERBOARD_SELECT)[^1].GetUInt32());
        Layout(["#", "Guild", "Points"]);
        // Both layouts have three titles, so the same table serves both boards. What the first one
        // left behind has to go: the rows, the 6 chosen in filter B, the filter area and the
        // headers.
        Assert.Same(table, _window.CurrentTable);
        Assert.Empty(table.Rows);
        Assert.Equal((2u, 0u, 0u, 1), LastPageRequest());
        Assert.Equal(["#", "Guild", "Points"], table.Headers);
        Assert.False(table.FilterAreaShown);
        Assert.False(table.PlayerRow.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_list_a_layout_no_table_fits_and_a_page_beyond_the_last_end_in_clear_marks()
    {
        _window.Window.Show();
        List();
        Assert.True(_window.NoDataShown);
        Assert.False(_window.SpinnerShown);
        Assert.Empty(_f.Sent(PacketCode.LEADERBOARD_SELECT));

        List((1, "A"));
        // No table has two columns, so none becomes current, and the page fed next must not end up
        // in any of them.
        Layout(["#", "B"]);
        Assert.Null(_window.CurrentTable);
        Page(1, 1, (1, false));
        Assert.All(_window.Tables, t => Assert.Empty(t.Rows));

        // A leaderboard the list does not hold is ignored.
        _window.HandleSelectLeaderboard(99);
        // The one request counted here came from the list with board "A"; neither the empty list
        // nor the unknown id 99 adds another.
        Assert.Single(_f.Sent(PacketCode.LEADERBOARD_SELECT));

        Layout(["#", "Name", "Level"]);
        // Page 40 of 32 is kept as sent and not pulled back into range. With no rows the table
        // shows its no-data mark and stops the spinner.
        Page(40, 32);
        var table = _window.CurrentTable!;
        Assert.Equal((true, 40, 32, false), (table.NoDataShown, table.Page.CurrentPage, table.Page.MaxPages, table.SpinnerShown));
    }

    [Fact]
    public void A_page_cut_short_leaves_the_table_as_it_was_and_the_pager_usable()
    {
        _window.Window.Show();
        List((7, "Level"));
        Layout(["#", "Name", "Level"]);
        var table = _window.CurrentTable!;
        Page(1, 3, (1, false), (2, false));
        table.Page.OnClickNext();
        Assert.True(table.SpinnerShown);

        // The header takes nine bytes: two four-byte numbers and the row count. A cut at 5
        // therefore ends inside the page total, before any row.
        var whole = OutPacket.Create(PacketCode.LEADERBOARD_TABLE_DATA).AddInt32(2).AddInt32(3).AddUInt8(3);
        foreach (int position in new[] { 11, 12, 13 })
            Row(whole, position, false, "Name" + position, "Lv" + position);
        byte[] body = whole.Body.ToArray();
        // Cut inside the second row's texts, inside the third row's fixed part, and inside the header.
        foreach (int length in new[] { 30, body.Length - 3, 5 })
        {
            var cut = new Client.Net.InPacket(PacketCode.LEADERBOARD_TABLE_DATA, body[..length]);
            // The shortened body goes straight to the receiver, as the fixture's Feed is given
            // packets built field by field.
            Client.Net.PacketReceiver.ReceivePacket(cut);
            // A page is taken whole or not at all. With three bytes missing, rows 11 and 12 are
            // still complete, yet page 1 stays on screen, unlike the guild's member list, which
            // keeps its whole records.
            Assert.Equal(["Name1", "Name2"], table.Rows.Select(r => r.Texts[1]));
            Assert.Equal((1, 3, false), (table.Page.CurrentPage, table.Page.MaxPages, table.SpinnerShown));
            // The click on Next had started the spinner. After a failed page the pager is back at
            // 1 of 3, and the player can press Next again.
            Assert.True(table.Page._nextButton.Interactable);
        }
    }
}
