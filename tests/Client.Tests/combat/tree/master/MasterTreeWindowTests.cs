/*
 * Tests the master tree tab and its add-points dialog without a server: the constructor builds
 * both on the kit's canvas, and the tests play the server by feeding tree rows and answer packets.
 * OpenTab comes first, then Fill lists the tree and hands out points, then Select and Choose raise
 * the channels that carry a picked slot and a chosen amount. Results are read from the slots, from
 * the packets the kit recorded, and from the pop-ups and dialog requests collected by listeners.
 * The class and the tree live in static managers, so each test sets up the state it relies on.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Tests.Combat.Effects;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Client.Units;
using static Client.Tests.Combat.Tree.MasterTreeRows;

namespace Client.Tests.Combat.Tree.Master;

/// <summary>The master tree tab of the skill window as the world scene builds it, with the add-points dialog, fed the server's answers.</summary>
public sealed class MasterTreeWindowTests : IDisposable
{
    // Section 0: slot 1 (5 points a step, up to 12) leads down; slot 2 is at 9, slot 3 at 10; slot 5 waits for the first row.
    // Section 1 holds slot 37; slot 4 names skill 599, which the tables lack.
    static readonly byte[][] Tree =
    [
        Entry(1, 0, 5, 12, 500, 0, link: 1), Entry(2, 0, 1, 20, 501, 9, link: 2), Entry(3, 0, 1, 20, 502, 10, link: 1),
        Entry(5, 0, 1, 20, 503, 0), Entry(4, 0, 1, 20, 599, 0), Entry(37, 1, 1, 20, 504, 0),
    ];

    /// <summary>
    /// Skill rows exist for 500 to 504 only, which leaves slot 4 with its skill 599 unresolved. As
    /// a field initializer this runs before the constructor body, so the tables are loaded when the
    /// windows are built.
    /// </summary>
    readonly TableSet _tables = new TableSet()
        .With("Skill", [.. Enumerable.Range(500, 5).Select(id => EffectsFixture.SkillRow(id))])
        .With("FormulaData", "3\t7\t{0}*2+1")
        .With("JobQuest", "4\t9\t0\t1\t1")
        .WithTexts(LanguageFile.SkillName, (500, "Might"), (501, "Focus"), (502, "Edge"), (503, "Ward"), (504, "Spark"))
        .WithTexts(LanguageFile.ItemName, (Item.Get(13, 155), "Forget Stone"))
        .WithTexts(LanguageFile.Text, (0, "Error"), (764, "Points: {0}"), (941, "Use a {0}?"))
        .Load();

    readonly KitFixture _kit = new();
    readonly UISkill _skills;
    readonly UISkillTree _tree;
    readonly UISkillTreeAddPoints _dialog;
    readonly List<PopUpData> _popUps = [];
    readonly List<SkillTreeAddPoints> _requests = [];

    public MasterTreeWindowTests()
    {
        // 0x13 has the rank that makes slots usable; the rank test switches to 0x11 to lose it.
        CharacterManager.SetClass(0x13);
        _skills = UISkillBuilder.Build(_kit.Canvas, _kit.Context);
        _dialog = UISkillTreeAddPointsBuilder.Build(_kit.Canvas, _kit.Context);
        // The tree tab has not been opened yet, so the search must include inactive objects.
        _tree = _kit.Host.Runtime.Objects.FindObjectOfType<UISkillTree>(includeInactive: true)!;
        _kit.Channel(UIChannels.PopUp).OnEventRaised += _popUps.Add;
        // Both listeners are attached before a test acts, so the lists hold every pop-up and
        // dialog request it causes.
        _kit.Channel(UISkillTreeAddPointsBuilder.SelectSkillChannel).OnEventRaised += o => _requests.Add((SkillTreeAddPoints)o!);
        _kit.Step();
    }

    public void Dispose()
    {
        _kit.Dispose();
    }

    void OpenTab()
    {
        _skills.Window.Show();
        _skills.TreeTab!.IsOn = true;
        _kit.Step();
    }

    /// <summary>
    /// The tree it lists already has 9 + 10 = 19 points spent; the points argument is what is still
    /// free.
    /// </summary>
    void Fill(int points = 30)
    {
        List(Tree);
        Points(points);
    }

    /// <summary>
    /// Turns the recorded packets of one code into readable ones, in sending order, so a test can
    /// read their bodies from the start.
    /// </summary>
    List<InPacket> Sent(ushort code) => [.. _kit.Sent.Packets.Where(p => p.Code == code).Select(PacketSinkRecorder.Read)];

    /// <summary>
    /// Hands the packet straight to the receiver, so the answer takes the client's normal dispatch
    /// without a connection.
    /// </summary>
    static void Answer(ushort code, params byte[] body) => PacketReceiver.ReceivePacket(new InPacket(code, body));

    /// <summary>
    /// Raising the channel instead of clicking lets a test pick positions that have no visible
    /// slot, such as 9.
    /// </summary>
    void Select(byte position) => _kit.Channel(UISkillTreeBuilder.SlotSelectChannel).RaiseEvent(position);

    /// <summary>
    /// Skips the dialog's input field, so amounts the tree must refuse still reach its own check.
    /// </summary>
    void Choose(int points) => _kit.Channel(UISkillTreeAddPointsBuilder.PointsAddChannel).RaiseEvent(points);

    [Fact]
    public void Opening_the_tab_asks_for_the_tree_until_it_has_come()
    {
        OpenTab();
        _skills.SkillTab!.IsOn = true;
        _skills.TreeTab!.IsOn = true;
        // One request came from OpenTab and one from switching away and back. After Fill the same
        // switch adds none, so the count stays at 2.
        Assert.Equal(2, Sent(PacketCode.SKILL_TREE_LIST).Count);
        Assert.All(Sent(PacketCode.SKILL_TREE_LIST), p => Assert.True(p.IsEmpty));

        Fill();
        _skills.SkillTab!.IsOn = true;
        _skills.TreeTab!.IsOn = true;
        Assert.Equal(2, Sent(PacketCode.SKILL_TREE_LIST).Count);
        Assert.Equal("Points: 30", _tree.PointsText);
    }

    [Fact]
    public void Slots_show_their_section_by_page_with_level_and_arrow_colour()
    {
        OpenTab();
        Fill();
        // The arguments are section, column and row, with 36 positions to a section and 4 to a
        // row, counted from 1. Section 1, column 3, row 0 gives 36 + 3 + 1 = 40.
        Assert.Equal(1, UISkillTree.PositionOf(0, 0, 0));
        Assert.Equal(5, UISkillTree.PositionOf(0, 0, 1));
        Assert.Equal(40, UISkillTree.PositionOf(1, 3, 0));

        var first = _tree.GetSlot(0, 0)!;
        Assert.True(first.IsVisible);
        Assert.Equal(("0", 1), (first.LevelText, first.ShownArrow));
        Assert.Equal(5, _tree.GetSlot(0, 1)!.Position);
        // Column 1 of the second row is position 6, which the tree does not list, so the slot
        // stays hidden.
        Assert.False(_tree.GetSlot(1, 1)!.IsVisible);
        var nine = _tree.GetSlot(1, 0)!;
        var ten = _tree.GetSlot(2, 0)!;
        // The arrow is looked up by the entry's link number. At 9 points it still has the disabled
        // colour, at 10 it has the level colour.
        Assert.Equal(ItemColorType.GetColor(ItemColorType.DISABLED), nine.Arrow[2]!.GetComponent<Engine.UI.Image>()!.Color);
        Assert.Equal(ItemColorType.GetColor(ItemColorType.LEVEL), ten.Arrow[1]!.GetComponent<Engine.UI.Image>()!.Color);

        // Pages count from 1 and sections from 0; page 0 also lands on section 0 instead of going
        // below it.
        foreach (var (page, section) in new[] { (2, 1), (3, 2), (0, 0), (1, 0) })
        {
            _tree.Page.onPageChanged.Invoke(page);
            Assert.Equal(section, _tree.ShownSection);
        }
        _tree.Page.onPageChanged.Invoke(2);
        // The same slot object now stands for position 37, the first of section 1.
        Assert.Equal(37, _tree.GetSlot(0, 0)!.Position);
        Assert.False(_tree.GetSlot(0, 1)!.IsVisible);
    }

    [Fact]
    public void A_slot_is_usable_from_the_master_rank_on_once_its_row_above_is_complete()
    {
        OpenTab();
        Fill();
        Assert.True(_tree.GetSlot(0, 0)!.IsEnabled);
        Assert.True(_tree.GetSlot(0, 1)!.IsEnabled, "slot 3 of the first row is complete");
        Assert.False(_tree.GetSlot(3, 0)!.IsEnabled, "skill 599 has no row in the tables");

        CharacterManager.SetClass(0x11);
        // The tree is listed again after the class change, so that the slots are worked out anew
        // for the lower rank.
        List(Tree);
        Assert.False(_tree.GetSlot(0, 0)!.IsEnabled);
    }

    [Fact]
    public void Picking_a_slot_opens_the_dialog_but_a_slot_whose_skill_the_tables_lack_does_not()
    {
        OpenTab();
        Fill();
        // Slot 4 has an entry but no skill row, and position 9 has no entry at all; neither may
        // lead to a request.
        Select(4);
        Select(9);
        Assert.Empty(_requests);
        Assert.Equal(string.Empty, SkillTreeManager.BuildToolTip(SkillTreeManager.GetData(0, 4), 0, false));

        Select(1);
        var request = Assert.Single(_requests);
        Assert.Equal((SkillTreeAddPoints.MasterSlot, 0, 1, 0), (request.Type, request.Section, request.Position, request.Level));
        // The request carries the manager's own data object, not a copy.
        Assert.Same(SkillTreeManager.GetData(0, 1), request.Data);
        Assert.True(_dialog.Window.IsOpen);
    }

    /// <summary>
    /// Slot 1 takes 5 points a step and holds 12 at most. An amount of 12 is no multiple of 5 but
    /// passes because it fills the slot exactly; 13 and 4 fail on the slot's limits, and 10 fails
    /// only because 9 points are held.
    /// </summary>
    [Theory]
    [InlineData(10, 30, true, "two whole steps")]
    [InlineData(12, 30, true, "exactly to the maximum")]
    [InlineData(13, 30, false, "one past the maximum")]
    [InlineData(4, 30, false, "below one step")]
    [InlineData(10, 9, false, "more than the points held")]
    public void A_chosen_amount_is_checked_again_before_the_add_goes_out(int points, int held, bool sent, string why)
    {
        OpenTab();
        Fill(held);
        Select(1);
        Choose(points);

        var adds = Sent(PacketCode.SKILL_TREE_ADD);
        Assert.True(adds.Count == (sent ? 1 : 0), why);
        // The spinner marks a request awaiting its answer, so a dropped amount must not start it.
        Assert.Equal(sent, _tree.IsSpinnerShown);
        if (sent)
            Assert.Equal((0, 1, points), (adds[0].GetUInt8(), adds[0].GetUInt8(), adds[0].GetInt32()));
    }

    [Fact]
    public void An_amount_for_a_locked_slot_or_with_the_tab_away_is_dropped()
    {
        OpenTab();
        Fill();
        // Position 9 lies in the third row, and slot 5 above it is still at 0, so its own valid
        // skill and amount do not help.
        List([.. Tree, Entry(9, 0, 1, 20, 504, 0)]);
        Select(9);
        Choose(1);
        Assert.Empty(Sent(PacketCode.SKILL_TREE_ADD));

        // Slot 1 is open and 5 is one whole step, so only leaving the tree tab can be what stops
        // this add.
        Select(1);
        _skills.SkillTab!.IsOn = true;
        Choose(5);
        Assert.Empty(Sent(PacketCode.SKILL_TREE_ADD));
    }

    [Fact]
    public void The_add_answer_sets_the_level_or_explains_the_refusal()
    {
        OpenTab();
        Fill();
        Select(1);
        Choose(5);
        // The body is section, position, result and new level; result 0 means the points were
        // added.
        Answer(PacketCode.SKILL_TREE_ADD, 0, 1, 0, 5);
        Assert.False(_tree.IsSpinnerShown);
        Assert.Equal("5", _tree.GetSlot(0, 0)!.LevelText);
        Assert.Equal(5, SkillTreeManager.GetData(0, 1)!.Level);

        for (byte result = 1; result <= 5; result++)
            Answer(PacketCode.SKILL_TREE_ADD, 0, 1, result);
        // Five refusal codes give four pop-ups, so one of the codes passes without a message.
        Assert.Equal([873, 874, 875, 876], _popUps.Select(p => p.Content.TextId));
        Assert.All(_popUps, p => Assert.Equal(239, p.Title.TextId));
    }

    [Fact]
    public void Reset_asks_with_the_stone_named_and_its_answer_only_explains_refusals()
    {
        OpenTab();
        List(Entry(1, 0, 5, 12, 500, 0));
        Assert.False(_tree.IsResetEnabled, "nothing spent yet");
        Fill();
        Assert.True(_tree.IsResetEnabled);

        _kit.Click(Engine.UI.RectTransform.Of(_tree.ResetButton.GameObject));
        var ask = Assert.Single(_popUps);
        Assert.Equal((PopUpData.PopUpType.FULL, "Use a Forget Stone?", ""), (ask.TypePopUp, ask.Content.GetText(), ask.Title.GetText()));
        ask.OnAccept!();
        Assert.True(_tree.IsSpinnerShown);
        Assert.True(Assert.Single(Sent(PacketCode.SKILL_TREE_RESET)).IsEmpty);

        // A granted reset only ends the wait: the 19 spent points stay until the server lists the
        // tree again.
        Answer(PacketCode.SKILL_TREE_RESET, 0);
        Assert.False(_tree.IsSpinnerShown);
        Assert.Equal(19, SkillTreeManager.AddedPoints());
        Answer(PacketCode.SKILL_TREE_RESET, 1);
        Answer(PacketCode.SKILL_TREE_RESET, 2);
        Answer(PacketCode.SKILL_TREE_RESET, 3);
        // The first pop-up is the question itself and is skipped. Of the three refusals two are
        // explained and one is silent.
        Assert.Equal([1158, 1159], _popUps.Skip(1).Select(p => p.Content.TextId));
    }

    [Fact]
    public void The_quest_block_fills_the_overlay_and_its_button_opens_the_job_quests()
    {
        OpenTab();
        // After the points come a flag for the quest block, the number of quests, and an id with a
        // done byte for each: quest 4 is done, quest 8 is not. Quest 8 has no JobQuest row, so its
        // line reads ERROR.
        SkillTreeManager.HandleData(new InPacket(PacketCode.SKILL_TREE_DATA, [.. BitConverter.GetBytes(3), 1, 2, 4, 1, 8, 0]));
        Assert.True(_tree.IsQuestOverlayShown && _tree.IsQuestButtonShown);
        Assert.Equal([true, false], _tree.QuestRows.Select(q => q.IsDone));
        Assert.Equal("ERROR", _tree.QuestRows.Last().QuestText.Value);
        _kit.Click(Engine.UI.RectTransform.Of(_tree.QuestRequirementButton.GameObject));
        Assert.Single(Sent(PacketCode.JOB_QUEST_DIALOG));

        SkillTreeManager.HandleData(new InPacket(PacketCode.SKILL_TREE_DATA, [.. BitConverter.GetBytes(3), 0, 0]));
        Assert.False(_tree.IsQuestOverlayShown);
        Assert.Empty(_tree.QuestRows);
    }

    [Fact]
    public void The_dialog_closes_when_the_tree_tab_or_the_window_goes_away()
    {
        OpenTab();
        Fill();
        Select(1);
        Assert.True(_dialog.Window.IsOpen);
        _skills.SkillTab!.IsOn = true;
        _kit.Step();
        Assert.False(_dialog.Window.IsOpen);

        // Back on the tree tab with the dialog open again, so that this time hiding the window is
        // what closes it.
        _skills.TreeTab!.IsOn = true;
        Select(1);
        _skills.Window.Hide();
        _kit.Step();
        Assert.False(_dialog.Window.IsOpen);
    }

    [Fact]
    public void The_exalted_tab_tells_its_tree_when_it_shows_and_goes_and_a_tree_reporting_open_brings_its_tab()
    {
        var channel = _kit.Channel(UISkillBuilder.ExaltedWindowChannel);
        var heard = new List<bool>();
        channel.OnEventRaised += heard.Add;
        OpenTab();
        _skills.ExaltedTab!.IsOn = true;
        Assert.True(_skills.ExaltedPage!.ActiveInHierarchy);
        _skills.Window.Hide();
        _kit.Step();
        Assert.Equal([true, false], heard);

        heard.Clear();
        _kit.Channel(UISkillBuilder.TreeWindowChannel).RaiseEvent(true);
        Assert.True(_skills.Window.IsOpen && _skills.TreeTab!.IsOn);
        // Bringing the tree tab forward turns the exalted tab off, which is reported once. No true
        // may come before it, although the exalted tab was the last one chosen.
        Assert.Equal([false], heard);
    }
}
