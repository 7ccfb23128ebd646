/*
 * Tests the exalted tab as a whole: paging, picking a cell, checking the chosen amount, sending it
 * and handling the answer. The constructor gives 30 points and opens the tab. Most tests then call
 * Pick, which clicks a cell and, if given an amount, raises it on the points channel in place of
 * the dialog. Outgoing packets are read back through Adds and Resets, while server answers are fed
 * in as packets. The tab, the skill window and the static exalted store work together here, so
 * levels are set through List before a pick that depends on them.
 */
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using static Client.Tests.Combat.Tree.Exalted.ExaltedTreeFixture;

namespace Client.Tests.Combat.Tree.Exalted;

/// <summary>The exalted tab of the skill window as the world scene builds it: pages, picking slots, checking the amounts, the answers.</summary>
public sealed class ExaltedTreeTabTests : IDisposable
{
    readonly ExaltedTreeFixture _tree = new();

    /// <summary>
    /// The points arrive before the tab is opened, so the tests also rely on the tab showing what
    /// came while it was closed.
    /// </summary>
    public ExaltedTreeTabTests()
    {
        Points(30);
        _tree.OpenTab();
    }

    public void Dispose() => _tree.Dispose();

    UISkillTree4th Tab => _tree.Tab;

    /// <summary>
    /// Follows the shown section: after ShowPage(2) the same id is looked up in section 1, and an
    /// id with no cell there gives null.
    /// </summary>
    UISkillTreeExaltedSlot Slot(byte id) => Tab.FindSlot(Tab.ShownSection, id)!;

    /// <summary>
    /// Empty cells differ by column. In side column 6 the object itself is switched off, while in
    /// column 0 it stays active and is only invisible. Pages count from 1 and sections from 0, so
    /// page 2 shows section 1, which has slot 0 alone.
    /// </summary>
    [Fact]
    public void The_tab_follows_its_channel_and_the_last_section_trades_the_side_columns_for_the_stat_columns()
    {
        Assert.True(Tab.Panel.ActiveInHierarchy);
        Assert.Equal("Points: 30", Tab.Points);
        Assert.Equal(2, Tab.MaxSections);
        Assert.True(Tab.AreSideColumnsShown);
        Assert.False(Tab.AreStatColumnsShown);
        Assert.True(Tab.GetSlot(5, 0)!.IsVisible);
        Assert.False(Tab.GetSlot(6, 0)!.GameObject.ActiveSelf);
        Assert.False(Tab.GetSlot(0, 9)!.IsVisible);
        Assert.True(Tab.GetSlot(0, 9)!.GameObject.ActiveSelf);

        _tree.ShowPage(2);
        Assert.Equal(1, Tab.ShownSection);
        Assert.False(Tab.AreSideColumnsShown);
        Assert.True(Tab.AreStatColumnsShown);
        Assert.True(Tab.GetSlot(0, 0)!.IsVisible);
        Assert.False(Tab.GetSlot(0, 1)!.IsVisible);

        _tree.Skills.SkillTab!.IsOn = true;
        Assert.False(Tab.Panel.ActiveInHierarchy);
    }

    /// <summary>
    /// The cells are noted on page 2 and compared after the packet, so the refill has to go back to
    /// section 0 with the very same objects in the same order.
    /// </summary>
    [Fact]
    public void A_class_change_refills_the_same_cells_from_the_first_page()
    {
        _tree.ShowPage(2);
        var cells = Cells();

        // A class quest ended: the class events come even when the class stays.
        Feed(OutPacket.Create(PacketCode.JOB_QUEST_COMPLETE).AddUInt32(UserManager.Instance.Index).AddUInt8((Class << 4) | 7));
        Assert.Equal(0, Tab.ShownSection);
        Assert.Equal(2, Tab.MaxSections);
        Assert.True(Tab.GetSlot(5, 0)!.IsVisible);
        Assert.False(Tab.GetSlot(0, 9)!.IsVisible);
        Assert.True(Tab.AreSideColumnsShown);
        // No cell is made anew: building the grid again on each class packet stalled the frame.
        Assert.Equal(cells, Cells());
        Assert.All(cells, c => Assert.False(c!.IsDestroyed));
    }

    /// <summary>
    /// Column by column, and by row within a column. A grid position without a cell stays in the
    /// list as null, so places still line up between two calls.
    /// </summary>
    List<UISkillTreeExaltedSlot?> Cells() =>
        [.. Enumerable.Range(0, UISkillTree4th.Columns).SelectMany(c => Enumerable.Range(0, UISkillTree4th.Rows).Select(r => Tab.GetSlot(c, r)))];

    /// <summary>
    /// The 2 and 10 are the step and highest level in slot 0's table row. The window goes along so
    /// that the dialog can close when the skill window does.
    /// </summary>
    [Fact]
    public void Picking_a_slot_asks_the_dialog_with_the_slot_row()
    {
        _tree.Pick(Slot(0));
        var request = Assert.Single(_tree.Requests);
        Assert.Equal((SkillTreeAddPoints.ExaltedSlot, (byte)0, (byte)0, Class, 2, 10), (request.Type, request.Section, request.Position, request.ClassID,
            request.RequiredPoints, request.MaxLevel));
        Assert.Same(_tree.Skills.Window.GameObject, request.Window);
        Assert.IsType<Client.Data.Database.SkillTreeExaltedInfo>(request.Data);
    }

    /// <summary>
    /// Slot 0 steps by 2 up to 10, so 4 passes, 1 is below a step and 8 + 4 = 12 is past the top.
    /// Slot 1 opens at 10 points in slot 0 and finds 9; slot 10 asks for 4 there and finds 3. A
    /// null refusal means the amount is sent.
    /// </summary>
    public static TheoryData<string, byte, int, (byte, byte, byte, byte)[], string?> Amounts => new()
    {
        { "a whole step", 0, 4, [], null },
        { "below one step", 0, 1, [], "HandleAddPoints :: points < skill_tree_info.Points :: Section: 0 - Position: 0 - Points: 1" },
        { "past the highest level", 0, 4, [(TreeEntry, 0, 0, 8)], "HandleAddPoints :: (points + level) > skill_tree_info.MaxLevel :: Section: 0 - Position: 0 - Points: 4" },
        { "its link is short of 10 points", 1, 1, [(TreeEntry, 0, 0, 9)], "HandleAddPoints :: !IsEnabled :: Section: 0 - Position: 1" },
        { "its prerequisite is short", 10, 1, [(TreeEntry, 0, 0, 3)], "HandleAddPoints :: !IsEnabled :: Section: 0 - Position: 10" },
    };

    /// <summary>
    /// Pick raises the amount straight on the channel, past the dialog's own correction, so only
    /// the tab's check stands between a bad amount and a packet. The spinner marks that an answer
    /// is awaited, and a refused amount must not start it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Amounts))]
    public void The_chosen_amount_is_checked_again_before_it_is_sent(string _, byte id, int points, (byte, byte, byte, byte)[] entries, string? refusal)
    {
        List(entries);
        _tree.Pick(Slot(id), points);
        if (refusal is null)
        {
            Assert.Equal([0, 0, id, points], Assert.Single(_tree.Adds()));
            Assert.True(Tab.IsSpinnerShown);
        }
        else
        {
            Assert.Empty(_tree.Adds());
            Assert.Contains(refusal, _tree.Log);
            Assert.False(Tab.IsSpinnerShown);
        }
    }

    /// <summary>
    /// Leaving the tab drops the picked slot, and coming back does not restore it. A pick is also
    /// good for one amount only: the second 2 raised after a sent one adds nothing.
    /// </summary>
    [Fact]
    public void An_amount_the_tab_did_not_ask_for_is_not_its_own()
    {
        // The master tree shares the dialog: its amount must not add to the slot last picked here.
        _tree.Pick(Slot(0));
        _tree.Skills.TreeTab!.IsOn = true;
        _tree.Kit.Channel(UISkillTreeAddPointsBuilder.PointsAddChannel).RaiseEvent(2);
        _tree.Skills.ExaltedTab!.IsOn = true;
        _tree.Kit.Channel(UISkillTreeAddPointsBuilder.PointsAddChannel).RaiseEvent(2);
        Assert.Empty(_tree.Adds());

        _tree.Pick(Slot(0), 2);
        _tree.Kit.Channel(UISkillTreeAddPointsBuilder.PointsAddChannel).RaiseEvent(2);
        Assert.Single(_tree.Adds());
    }

    /// <summary>
    /// Result 0 carries the new level, which is stored as it stands and not added to the old one.
    /// The other results bring no level and must leave the store alone.
    /// </summary>
    [Fact]
    public void The_answers_change_the_store_and_the_refusals_come_as_pop_ups()
    {
        _tree.Pick(Slot(0), 10);
        Feed(AddAnswer(TreeEntry, 0, 0, 0, level: 10));
        Assert.False(Tab.IsSpinnerShown);
        Assert.Equal(10, SkillTreeExaltedManager.GetLevel(TreeEntry, 0, 0));
        Assert.Equal("10", Slot(0).LevelText);
        Assert.True(Slot(1).IsEnabled);
        Assert.True(Tab.IsResetEnabled);

        // Five results give four pop-ups, so one of them is passed over without a message.
        for (byte result = 1; result <= 5; result++)
            Feed(AddAnswer(TreeEntry, 0, 1, result));
        Assert.Equal([873, 874, 875, 876], _tree.PopUps.Select(p => p.Content.TextId));
        Assert.All(_tree.PopUps, p => Assert.Equal(UISkillTree4th.ErrorTitle, p.Title.TextId));
        Assert.Equal(10, SkillTreeExaltedManager.GetLevel(TreeEntry, 0, 0));
    }

    [Fact]
    public void The_reset_asks_first_and_its_answer_empties_the_tab()
    {
        Assert.False(Tab.IsResetEnabled);
        List((TreeEntry, 0, 0, 10), (TreeEntry, 0, 1, 2));
        Assert.True(Slot(1).IsEnabled);

        // The click only asks. The packet goes out from the pop-up's accept action, which the test
        // calls itself because no pop-up window is there to do it.
        Tab.ResetButton.OnClick.Invoke();
        var ask = Assert.Single(_tree.PopUps);
        Assert.Equal(PopUpData.PopUpType.FULL, ask.TypePopUp);
        Assert.Empty(ask.Title.GetText());
        Assert.Equal(0, _tree.Resets());
        ask.OnAccept!();
        Assert.Equal(1, _tree.Resets());
        Assert.True(Tab.IsSpinnerShown);

        Feed(OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_RESET).AddUInt8(0));
        Assert.False(Tab.IsSpinnerShown);
        Assert.Equal(0, SkillTreeExaltedManager.GetDataCount());
        Assert.Equal("0", Slot(0).LevelText);
        Assert.False(Slot(1).IsEnabled);
        Assert.False(Tab.IsResetEnabled);

        // Nothing spent: the server refuses, and the refusal is shown.
        Feed(OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_RESET).AddUInt8(1));
        Feed(OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_RESET).AddUInt8(2));
        // The first pop-up is the question from before, so it is skipped and only the two refusals
        // are compared.
        Assert.Equal([UISkillTree4th.ResetRefusedSpent, UISkillTree4th.ResetRefusedOther], _tree.PopUps.Skip(1).Select(p => p.Content.TextId));
    }

    /// <summary>
    /// Slot 11 is a choice between 21 and 12. While it is shut a pick opens nothing. Once 0, 1 and
    /// 10 are full it opens its own window in place of the add-points dialog, with the first option
    /// already on.
    /// </summary>
    [Fact]
    public void A_choice_slot_offers_its_options_and_the_pick_is_sent_as_one_point()
    {
        _tree.Pick(Tab.FindSlot(0, 11)!);
        Assert.False(Tab.DebuffWindow.ActiveSelf);

        List((TreeEntry, 0, 0, 10), (TreeEntry, 0, 1, 10), (TreeEntry, 0, 10, 10));
        _tree.Pick(Tab.FindSlot(0, 11)!);
        Assert.Empty(_tree.Requests);
        Assert.True(Tab.DebuffWindow.ActiveSelf);
        // Options are described at level 1, the one point they will get: 1*2+1 = 3.
        Assert.Equal(["Life +3", "Speed +3"], Tab.Debuffs.Take(2).Select(d => d.Description));
        Assert.Equal([true, false], Tab.Debuffs.Take(2).Select(d => d.IsOn));
        Assert.All(Tab.Debuffs.Skip(2), d => Assert.False(d.GameObject.ActiveSelf));
        Assert.Equal([1], Slot(1).ShownArrows);

        Tab.Debuffs[1].Toggle.IsOn = true;
        Tab.DebuffButton.OnClick.Invoke();
        Assert.False(Tab.DebuffWindow.ActiveSelf);
        // The packet names the chosen option, 12, and not the choice slot 11 that was clicked.
        Assert.Equal([0, 0, 12, 1], Assert.Single(_tree.Adds()));
        Assert.False(Tab.IsSpinnerShown);

        // The answer settles the choice: cell 11 and the arrow towards it disappear, 12 opens and
        // 21 stays shut.
        Feed(AddAnswer(TreeEntry, 0, 12, 0, level: 1));
        Assert.False(Tab.FindSlot(0, 11)!.IsVisible);
        Assert.Empty(Slot(1).ShownArrows);
        Assert.True(Slot(12).IsEnabled);
        Assert.False(Slot(21).IsEnabled);
    }

    [Fact]
    public void A_stat_slot_adds_within_its_step_and_never_past_its_last()
    {
        _tree.ShowPage(2);
        var stat = Tab.GetStatSlot(0, 0)!;
        _tree.Pick(stat, 3);
        Assert.Equal(SkillTreeAddPoints.ExaltedStatSlot, Assert.Single(_tree.Requests).Type);
        Assert.Equal([StatEntry, 0, 0, 3], Assert.Single(_tree.Adds()));

        // The tree levels add up to 10+10+5+5+5+5 = 40 in ranks 1 and 2, just what the third step
        // asks for. The slot therefore counts as enabled, and only its full level of 30 can stop
        // the second add.
        List((StatEntry, 0, 0, 30), (TreeEntry, 0, 0, 10), (TreeEntry, 0, 1, 10), (TreeEntry, 0, 3, 5), (TreeEntry, 0, 5, 5), (TreeEntry, 0, 61, 5), (TreeEntry, 0, 41, 5));
        Assert.True(SkillTreeExaltedManager.IsStatSlotEnabled(0, 0));
        _tree.Pick(stat, 3);
        Assert.Single(_tree.Adds());
    }

    /// <summary>
    /// The amount opens a second window first, and the packet waits until its points are shared out
    /// among the stats.
    /// </summary>
    [Fact]
    public void The_stat_distribution_shares_its_points_out_before_it_is_sent()
    {
        _tree.ShowPage(2);
        var distribution = Tab.GetStatSlot(1, 0)!;
        _tree.Pick(distribution, 2);
        Assert.Empty(_tree.Adds());
        Assert.True(Tab.StatSelectionWindow.ActiveSelf);
        // The formula of level k - 1 at k: 2 + 4.
        Assert.Equal(6, Tab.TotalStatPoints);
        Assert.Equal("Left: 6", Tab.RemainingPoints);
        Assert.False(Tab.IsCharismaShown);
        Assert.False(Tab.IsStatAddEnabled);

        // A typed 50 is cut to the 6 there are. Two minus clicks leave 4 and free 2, so the third
        // plus click on the other stat has nothing to take. Text that is no number counts as 0.
        // With 4 + 2 = 6 shared out, the button opens.
        Tab.Stats[0].PointsInput.Text = "50";
        Assert.Equal((6, "6"), (Tab.AddedStatPoints[0], Tab.Stats[0].PointsInput.Text));
        Tab.Stats[0].onMinusClick.Invoke();
        Tab.Stats[0].onMinusClick.Invoke();
        Tab.Stats[2].onPlusClick.Invoke();
        Tab.Stats[2].onPlusClick.Invoke();
        Tab.Stats[2].onPlusClick.Invoke();
        Tab.Stats[1].PointsInput.Text = "x";
        Assert.Equal([4, 0, 2, 0, 0], Tab.AddedStatPoints);
        Assert.True(Tab.IsStatAddEnabled);

        Tab.StatAddButton.OnClick.Invoke();
        Assert.False(Tab.StatSelectionWindow.ActiveSelf);
        // After type, section, position and the 2 points come the five stat shares, zeros
        // included.
        Assert.Equal([StatEntry, 1, 0, 2, 4, 0, 2, 0, 0], Assert.Single(_tree.Adds()));
    }

    /// <summary>
    /// The button waits for nothing to be left over, and with a total of 0 that holds from the
    /// start.
    /// </summary>
    [Fact]
    public void A_stat_distribution_of_nothing_can_be_sent_at_once()
    {
        _tree.ShowPage(2);
        _tree.Pick(Tab.GetStatSlot(1, 0)!, 0);
        Assert.Equal(0, Tab.TotalStatPoints);
        Assert.True(Tab.IsStatAddEnabled);
    }

    [Fact]
    public void The_quests_the_tree_asks_for_cover_it_until_none_is_left()
    {
        Points(30, flag: 1, (3, false), (4, true));
        Assert.True(Tab.IsQuestOverlayShown);
        Assert.True(Tab.IsQuestButtonShown);
        Assert.Equal([false, true], Tab.QuestRows.Select(q => q.IsDone));
        Tab.QuestRequirementButton.OnClick.Invoke();
        Assert.Single(_tree.Kit.Sent.Packets, p => p.Code == PacketCode.JOB_QUEST_DIALOG);

        // A later packet replaces the quest rows and does not add to them, so one without quests
        // clears the list and lifts the overlay.
        Points(30);
        Assert.False(Tab.IsQuestOverlayShown);
        Assert.Empty(Tab.QuestRows);

        // A count of 254 in an 8-byte body: rows for the one record there, none of zeros.
        Feed(OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_DATA).AddInt32(30).AddUInt8(0).AddUInt8(254).AddUInt8(5).AddBool(true));
        Assert.Equal([true], Tab.QuestRows.Select(q => q.IsDone));
    }
}
