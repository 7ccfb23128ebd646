/*
 * Checks the cells of the exalted tab one at a time, against the small tree that
 * ExaltedTreeFixture loads. A test finds a cell by section and id, changes levels through the list
 * packet or by adding to the store with notify, and reads back the cell's frame, arrows, text,
 * lock or tooltip. Stat cells are read after turning to page 2. Ids are column times ten plus row,
 * which is what the arrow cases are built on.
 */
using Client.Combat;
using Client.Core;
using Engine;
using static Client.Tests.Combat.Tree.Exalted.ExaltedTreeFixture;

namespace Client.Tests.Combat.Tree.Exalted;

/// <summary>The tree and stat cells of the exalted tab: frames, rank marks, arrows, levels and locks.</summary>
public sealed class ExaltedSlotTests : IDisposable
{
    readonly ExaltedTreeFixture _tree = new();

    public void Dispose() => _tree.Dispose();

    /// <summary>
    /// Looks in section 0 only, and throws with the id so that a wrong id fails by name instead of
    /// as a null reference.
    /// </summary>
    UISkillTreeExaltedSlot Slot(byte id) => _tree.Tab.FindSlot(0, id) ?? throw new InvalidOperationException("no cell shows " + id);

    static readonly Color Dimmed = ItemColorType.GetColor(ItemColorType.DISABLED), Lit = ItemColorType.GetColor(ItemColorType.LEVEL);

    /// <summary>
    /// Ranks 1 and 2 are yellow whatever the group: slot 1 is in group 2 but is not orange. From
    /// rank 3 on the group decides.
    /// </summary>
    public static TheoryData<string, byte, Color> Frames => new()
    {
        { "first rank", 0, UISkillTreeExaltedSlotBase.Yellow },
        { "second rank of group 2", 1, UISkillTreeExaltedSlotBase.Yellow },
        { "third rank of group 0", 10, UISkillTreeExaltedSlotBase.Magenta },
        { "third rank of group 1", 21, UISkillTreeExaltedSlotBase.Cyan },
        { "third rank of group 2", 12, UISkillTreeExaltedSlotBase.Orange },
        { "fourth rank of group 3", 50, UISkillTreeExaltedSlotBase.Red },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_frame_takes_the_rank_colour_before_the_group_colour(string _, byte id, Color colour) =>
        Assert.Equal(colour, Slot(id).KindColor);

    /// <summary>
    /// From slot 0, id 1 is one row below (3), id 5 further down the column (4) and id 10 the next
    /// column (1). A link back along the row gives 2, and a link to itself gives 4. Group 3 has
    /// diagonals: from 50, id 41 is one column back and one row down (5), and 61 one column on (6).
    /// The remaining cases fit none of these and give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 3)]
    [InlineData(0, 5, 0, 4)]
    [InlineData(3, 3, 0, 4)]
    [InlineData(0, 10, 0, 1)]
    [InlineData(20, 0, 0, 2)]
    [InlineData(10, 21, 1, 0)]
    [InlineData(50, 41, 3, 5)]
    [InlineData(50, 61, 3, 6)]
    [InlineData(0, 22, 3, 0)]
    public void A_link_picks_its_arrow_by_where_the_linked_slot_lies(int position, int target, int group, int index) =>
        Assert.Equal(index, UISkillTreeExaltedSlot.ArrowIndex(position, target, group));

    /// <summary>
    /// Slot 3 links to itself and to 5, and both fall on arrow 4, which is listed once. Slots 1 and
    /// 10 point at choice slot 11. A point in 21, one of its two options, settles the choice, so
    /// their arrows go.
    /// </summary>
    [Fact]
    public void Arrows_light_up_at_ten_points_and_go_when_their_choice_is_made()
    {
        Assert.Equal([1, 3], Slot(0).ShownArrows);
        Assert.Equal(Dimmed, Slot(0).ArrowColor(3));
        Assert.Equal([4], Slot(3).ShownArrows);
        Assert.Equal([5, 6], Slot(50).ShownArrows);
        Assert.Equal([3], Slot(10).ShownArrows);
        Assert.Equal([1], Slot(1).ShownArrows);

        List((TreeEntry, 0, 0, 10), (TreeEntry, 0, 21, 1));

        Assert.Equal("10", Slot(0).LevelText);
        Assert.Equal(Lit, Slot(0).ArrowColor(1));
        Assert.Empty(Slot(1).ShownArrows);
        Assert.Empty(Slot(10).ShownArrows);
    }

    /// <summary>
    /// The store change to 8 would alter the text of a normal cell, so the "0" shows that the
    /// preview ignored it. UpdateLevel bypasses the store, and 12 passes the ten points that light
    /// the arrow.
    /// </summary>
    [Fact]
    public void A_preview_keeps_what_it_was_shown_until_it_is_given_a_level()
    {
        var slot = Slot(0);
        slot.IsPreview = true;
        SkillTreeExaltedManager.AddData(TreeEntry, 0, 0, 8, notify: true);
        Assert.Equal(("0", Dimmed), (slot.LevelText, slot.ArrowColor(1)));

        slot.UpdateLevel(Class, 12);
        Assert.Equal(("12", Lit), (slot.LevelText, slot.ArrowColor(1)));
    }

    /// <summary>
    /// The tooltip scene has to be there before the tip is built. The numbers are the level and the
    /// slot's highest level, 10.
    /// </summary>
    [Fact]
    public void A_tip_open_while_points_arrive_shows_the_new_level()
    {
        var tips = Client.UI.UIToolTipScene.Add(_tree.Kit.Host.Scenes.ActiveScene, _tree.Kit.Context, iconLoader: false);
        _tree.OpenTab();
        var slot = Slot(0);
        slot.BuildToolTip();
        _tree.Kit.Step();
        Assert.Contains("(0/10)", tips.Text, StringComparison.Ordinal);

        SkillTreeExaltedManager.AddData(TreeEntry, 0, 0, 4, notify: true);
        _tree.Kit.Step();
        Assert.Contains("(4/10)", tips.Text, StringComparison.Ordinal);

        // A closed tip stays closed when the level changes again.
        slot.HideToolTip();
        SkillTreeExaltedManager.AddData(TreeEntry, 0, 0, 6, notify: true);
        _tree.Kit.Step();
        Assert.False(tips.IsShown);
    }

    /// <summary>
    /// The rank mark follows the skill's own level in the Skill table: 605 in slot 50 has 2, 600 in
    /// slot 0 has none. Slot 1 is shut because slot 0, which links to it, has no points yet.
    /// </summary>
    [Fact]
    public void A_cell_shows_its_skill_rank_and_dims_while_shut()
    {
        Assert.True(Slot(50).IsRankShown);
        Assert.False(Slot(0).IsRankShown);
        Assert.True(Slot(0).IsEnabled);
        Assert.Equal(1f, Slot(0).Alpha);
        Assert.False(Slot(1).IsEnabled);
        Assert.Equal(0.5f, Slot(1).Alpha);
    }

    [Fact]
    public void Stat_cells_show_their_step_mark_their_section_colour_and_a_lock_while_shut()
    {
        _tree.ShowPage(2);
        var stepped = _tree.Tab.GetStatSlot(0, 0)!;
        var distribution = _tree.Tab.GetStatSlot(1, 0)!;
        Assert.Equal((UISkillTreeExaltedSlotBase.Yellow, UISkillTreeExaltedSlotBase.Magenta), (stepped.KindColor, distribution.KindColor));
        Assert.False(stepped.IsRankShown);
        Assert.False(stepped.IsLocked);

        List((StatEntry, 0, 0, 5));
        Assert.False(stepped.IsRankShown);
        Assert.Equal("5", stepped.LevelText);

        // A full first step shows no mark yet, and the second waits for 20 points of the first ranks.
        SkillTreeExaltedManager.AddData(StatEntry, 0, 0, 10, notify: true);
        Assert.False(stepped.IsRankShown);
        Assert.True(stepped.IsLocked);

        // Adding to the store directly skips the lock, so the level can reach 20 and 30 with
        // nothing spent in the tree. The mark appears with the second step full and changes with
        // the third.
        SkillTreeExaltedManager.AddData(StatEntry, 0, 0, 20, notify: true);
        Assert.True(stepped.IsRankShown);
        var firstStep = stepped.RankShown;
        SkillTreeExaltedManager.AddData(StatEntry, 0, 0, 30, notify: true);
        Assert.NotEqual(firstStep, stepped.RankShown);
    }

    /// <summary>
    /// Both channels feed one list, so the result checks the order and content of the clicks but
    /// not which channel carried them.
    /// </summary>
    [Fact]
    public void A_click_names_the_cell_on_the_window_channel()
    {
        var named = new List<SkillTreeExaltedData>();
        _tree.Kit.Channel(UISkillTree4thBuilder.SlotSelectChannel).OnEventRaised += o => named.Add((SkillTreeExaltedData)o!);
        _tree.Kit.Channel(UISkillTree4thBuilder.SideSlotSelectChannel).OnEventRaised += o => named.Add((SkillTreeExaltedData)o!);
        Slot(21).HandleClick();
        _tree.ShowPage(2);
        _tree.Tab.GetStatSlot(1, 0)!.HandleClick();
        Assert.Equal([(TreeEntry, 0, 21, 0), (StatEntry, 1, 0, 0)], named.Select(d => (d.Type, d.Section, d.Position, d.Level)));
    }
}
