/*
 * Tests the exalted skill tree: storing the levels the server sends, deciding which tree and stat
 * slots may take points, summing points by rank, and building slot tooltips. TreeRows and StatRow
 * lay out one small tree in the tables. Tests send levels through List, and for the master-tree
 * condition through MasterTree, then ask the static manager. Class, learned-skill hook and levels
 * are static and outlive a test instance, so the constructor sets the class and the hook again
 * before each test.
 */
using Client.Combat;
using Client.Data;
using Client.Net;
using Client.Tests.Combat.Effects;
using Client.Tests.Data;
using Client.Units;

namespace Client.Tests.Combat.Tree;

public sealed class SkillTreeExaltedManagerTests
{
    const byte Class = 0, Tree = SkillTreeExaltedData.TreeSlot, Stat = SkillTreeExaltedData.StatSlot;

    // Section 0 of class 0's exalted tree: slot 0 links to slot 1; choice slot 10 links to third-rank
    // slot 11; slot 2 needs 5 points in slot 0; slot 3 needs a skill the tree lacks; slot 4 upgrades
    // class skill 50; slot 5 needs master-tree skill 700 at 3; slot 6 is of frame group 1.
    static readonly string[] TreeRows =
    [
        TreeRow(0, rank: 1, skill: 600, link: 1),
        TreeRow(1, rank: 2, skill: 601),
        TreeRow(10, rank: 1, skill: SkillTreeExaltedManager.ChoiceSkill, link: 11),
        TreeRow(11, rank: 3, skill: 602),
        TreeRow(2, rank: 1, skill: 603, parent1: (600, 5)),
        TreeRow(3, rank: 1, skill: 604, parent1: (999, 1)),
        TreeRow(4, rank: 4, skill: 605),
        TreeRow(5, rank: 1, skill: 606, master: (700, 3)),
        TreeRow(6, rank: 1, skill: 607, group: 1),
    ];

    readonly TableSet _tables = new TableSet()
        .With("Skill", [.. new[] { 600, 601, 602, 603, 604, 606, 607, 610, 700, 50 }.Select(id => EffectsFixture.SkillRow(id)),
            EffectsFixture.SkillRow(605, baseId: 50)])
        .With("SkillTreeExalted", TreeRows)
        .With("SkillTreeExaltedStat", StatRow())
        .With("FormulaData", "3\t7\t{0}*2+1")
        .WithTexts(LanguageFile.SkillName, (600, "Might"), (601, "Focus"), (603, "Edge"), (606, "Ward"), (610, "Vigour"), (700, "Mastery"), (50, "Strike"))
        .WithTexts(LanguageFile.SkillTreeToolTip, (600, "Damage +{0}"), (610, "Life +{0:0}"))
        .WithTexts(LanguageFile.Text, (765, "Now"), (766, "Next"), (769, "Pick one"), (872, "Costs {0}"), (1553, "Learn {0}"),
            (1554, "Needs {0} at {1}"), (1557, "Not yet"), (1558, "{0} more of the first ranks"), (1559, "Step {0} of {1}"),
            (1560, "Step {0}"), (2684, "Needs the slots before it"))
        .Load();

    public SkillTreeExaltedManagerTests()
    {
        // The high four bits hold the class and the low four the rank; 7 lets exalted slots open,
        // while the rank gate test uses 3 to close them.
        CharacterManager.SetClass(Class << 4 | 7);
        SkillTreeManager.IsSkillLearned = _ => false;
    }

    /// <summary>
    /// Builds a tab-separated row whose cell order must match the table reader. Absent references
    /// are -1 with 0 points. A link points forward: slot 0 with link 1 makes slot 1 wait on slot 0.
    /// The 1 and 20 after the links are the cost and the maximum, seen in tooltips as "Costs 1" and
    /// "(2/20)".
    /// </summary>
    static string TreeRow(int id, int rank, int skill, int link = -1, (int Skill, int Points)? parent1 = null, (int Skill, int Points)? master = null,
        int group = 0)
    {
        var (masterSkill, masterPoints) = master ?? (-1, 0);
        var (parentSkill, parentPoints) = parent1 ?? (-1, 0);
        int[] cells =
        [
            Class, id, 0, group, 0, skill, 0, rank, 7,
            link, link == -1 ? 0 : 1, -1, 0, -1, 0, -1, 0, -1, 0,
            1, 20, 0,
            masterSkill, masterPoints, parentSkill, parentPoints, -1, 0,
        ];
        return string.Join('\t', cells);
    }

    // Stat slot 0 of section 0: steps open at 0, 20 and 40 points of the first ranks, full at 10, 20 and 30.
    static string StatRow() => string.Join('\t', new[] { Class, 0, 0, 610, 0, 1, 10, 20, 2, 20, 40, 3, 30, 0, 15, 7, 16, 30, 7 });

    /// <summary>
    /// Four bytes per entry: type, section, position, level; type 0 is a tree slot and type 1 a
    /// stat slot.
    /// </summary>
    static void List(params (byte Type, byte Section, byte Position, byte Level)[] entries) =>
        SkillTreeExaltedManager.HandleList(new InPacket(PacketCode.EXALTED_SKILL_TREE_LIST,
            [.. entries.SelectMany(e => new[] { e.Type, e.Section, e.Position, e.Level })]));

    /// <summary>
    /// Sends one fourteen-byte master-tree entry at section 0, position 1: nine fixed bytes, then
    /// two of skill id, two of formula and one of level.
    /// </summary>
    static void MasterTree(ushort skill, byte level)
    {
        var bytes = new List<byte> { 1, 0, 1, 20, 0, 0, 0, 0, 0 };
        bytes.AddRange(BitConverter.GetBytes(skill));
        bytes.AddRange(BitConverter.GetBytes((ushort)7));
        bytes.Add(level);
        SkillTreeManager.HandleList(new InPacket(PacketCode.SKILL_TREE_LIST, [.. bytes]));
    }

    [Fact]
    public void The_packets_reach_the_store_through_the_fixed_handlers_and_a_repeated_key_keeps_the_later_level()
    {
        TestClient.Start();
        var events = new List<string>();
        byte? questFlag = null;
        SkillTreeExaltedManager.OnUpdatePoints += p => events.Add($"points {p}");
        SkillTreeExaltedManager.OnUpdateData += () => events.Add("data");
        SkillTreeExaltedManager.OnAddData += (t, s, p, l) => events.Add($"add {t} {s} {p} {l}");
        SkillTreeExaltedManager.OnQuestStatus += p => questFlag = p.GetUInt8();

        // The points take four bytes; the quest handler gets the packet with its reader just after
        // them, so its first byte is 1.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.EXALTED_SKILL_TREE_DATA, [.. BitConverter.GetBytes(9), 1, 0]));
        // Entries one and three share type 0, section 0, position 1, so two entries remain and
        // level 7 replaces 3.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.EXALTED_SKILL_TREE_LIST, [0, 0, 1, 3, 1, 0, 0, 4, 0, 0, 1, 7]));

        Assert.Equal((9, (byte?)1), (SkillTreeExaltedManager.GetPoints(), questFlag));
        Assert.Equal(2, SkillTreeExaltedManager.GetDataCount());
        Assert.Equal(7, SkillTreeExaltedManager.GetLevel(Tree, 0, 1));
        Assert.Equal(4, SkillTreeExaltedManager.GetLevel(Stat, 0, 0));
        // The add with notify raises OnAddData and the quiet one raises nothing; the last "data"
        // comes from ResetData, which also empties the store.
        SkillTreeExaltedManager.AddData(Tree, 0, 1, 8, notify: true);
        SkillTreeExaltedManager.AddData(Tree, 0, 2, 1, notify: false);
        SkillTreeExaltedManager.ResetData();
        Assert.Equal(["points 9", "data", "add 0 0 1 8", "data"], events);
        Assert.Equal(0, SkillTreeExaltedManager.GetDataCount());
    }

    /// <summary>
    /// A case gives the slot, the levels held, whether skill 50 is learned and the expected answer.
    /// A link wants 10 points in the slot it comes from, so 9 fails. Slot 11 hangs on a choice slot
    /// and, with that empty, opens only if it holds a point itself. Slot 3 names skill 999, which
    /// has no slot in the tree and so does not block.
    /// </summary>
    public static TheoryData<string, byte, (byte, byte, byte, byte)[], bool, bool> Slots => new()
    {
        { "no link into it", 0, [], false, true },
        { "its link holds 9 points", 1, [(Tree, 0, 0, 9)], false, false },
        { "its link holds 10 points", 1, [(Tree, 0, 0, 10)], false, true },
        { "third rank, empty choice, not taken", 11, [], false, false },
        { "third rank, empty choice, taken", 11, [(Tree, 0, 11, 1)], false, true },
        { "tree prerequisite short", 2, [(Tree, 0, 0, 4)], false, false },
        { "tree prerequisite met", 2, [(Tree, 0, 0, 5)], false, true },
        { "prerequisite the tree lacks", 3, [], false, true },
        { "base skill not learned", 4, [], false, false },
        { "base skill learned", 4, [], true, true },
        { "master skill missing", 5, [], false, false },
        { "no row", 9, [], false, false },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_tree_slot_opens_when_its_links_prerequisites_and_base_skill_allow(string _, byte position,
        (byte, byte, byte, byte)[] entries, bool baseLearned, bool enabled)
    {
        SkillTreeManager.IsSkillLearned = id => baseLearned && id == 50;
        List(entries);
        Assert.Equal(enabled, SkillTreeExaltedManager.IsEnabled(0, position));
    }

    [Fact]
    public void The_master_tree_prerequisite_and_the_rank_gate()
    {
        // Slot 5 asks for skill 700 at level 3, so exactly 3 is enough. Slot 0 has no condition of
        // its own, so its closing below shows the class rank at work.
        MasterTree(700, 3);
        Assert.True(SkillTreeExaltedManager.IsEnabled(0, 5));
        CharacterManager.SetClass(Class << 4 | 3);
        Assert.False(SkillTreeExaltedManager.IsEnabled(0, 0));
        Assert.False(SkillTreeExaltedManager.IsStatSlotEnabled(0, 0));
    }

    [Fact]
    public void Type_points_count_group_0_tree_slots_by_rank_and_open_the_stat_steps()
    {
        // Slots 0 and 1, of ranks 1 and 2, give 12 + 6 = 18 for type 0; the 5 of rank-4 slot 4 go
        // to type 1. The 30 in frame group 1 and the 50 in the stat slot are counted in none of
        // the three.
        List((Tree, 0, 0, 12), (Tree, 0, 1, 6), (Tree, 0, 4, 5), (Tree, 0, 6, 30), (Stat, 0, 0, 50));
        Assert.Equal((18, 5, 0), (SkillTreeExaltedManager.GetTypePoints(0), SkillTreeExaltedManager.GetTypePoints(1), SkillTreeExaltedManager.GetTypePoints(2)));

        // Level 10 fills the first step; the second opens at 20 points of the first ranks.
        List((Tree, 0, 0, 12), (Tree, 0, 1, 6), (Stat, 0, 0, 10));
        Assert.False(SkillTreeExaltedManager.IsStatSlotEnabled(0, 0));
        // 14 + 6 reaches the 20 that opens the second step, where 12 + 6 fell two short.
        List((Tree, 0, 0, 14), (Tree, 0, 1, 6), (Stat, 0, 0, 10));
        Assert.True(SkillTreeExaltedManager.IsStatSlotEnabled(0, 0));
        // Every step full: open whatever the points.
        List((Stat, 0, 0, 30));
        Assert.True(SkillTreeExaltedManager.IsStatSlotEnabled(0, 0));
        Assert.False(SkillTreeExaltedManager.IsStatSlotEnabled(1, 0));
    }

    [Fact]
    public void A_tree_slot_tooltip_shows_values_cost_and_the_missing_prerequisites()
    {
        List((Tree, 0, 0, 3), (Tree, 0, 2, 2));

        // Edge has no tooltip text, so its name is followed by the cost. Might holds 3 of the 5
        // points asked for, hence the red line.
        var text = SkillTreeExaltedManager.BuildToolTip(Class, Tree, 0, 2, 2, 0, preview: false);

        string[] expected =
        [
            "<color=#FFFF96>Edge (2/20)</color>", "", "Costs 1", "", "<color=#FF331A>Needs Might at 5</color>", "",
        ];
        Assert.Equal(expected, text.Split(Environment.NewLine));
        // Formula 7 is level * 2 + 1: now 3 * 2 + 1 = 7, and with the 2 planned points 5 * 2 + 1 =
        // 11. The preview leaves out the cost.
        var might = SkillTreeExaltedManager.BuildToolTip(Class, Tree, 0, 0, 3, 2, preview: true);
        Assert.Equal(["<color=#FFFF96>Might (3/20)</color>", "", "<color=#AF9887>Now</color>", "", "Damage +7", "",
            "<color=#AF9887>Next</color>", "", "Damage +11", ""], might.Split(Environment.NewLine));
        Assert.Equal("Pick one" + Environment.NewLine, SkillTreeExaltedManager.BuildToolTip(Class, Tree, 0, 10, 0, 0, preview: true));
        Assert.Equal("", SkillTreeExaltedManager.BuildToolTip(Class, Tree, 0, 9, 0, 0, preview: false));
    }

    [Fact]
    public void A_slot_whose_links_are_short_says_so_only_when_no_prerequisite_line_came()
    {
        List((Tree, 0, 0, 4));
        // Slot 1 waits on slot 0, which holds 4 of the 10 points needed, and has no skill
        // prerequisite that could give a more exact line.
        var text = SkillTreeExaltedManager.BuildToolTip(Class, Tree, 0, 1, 0, 0, preview: false);
        Assert.EndsWith("<color=#FF331A>Needs the slots before it</color>" + Environment.NewLine, text);
    }

    [Fact]
    public void A_stat_slot_tooltip_names_its_step_and_what_the_next_step_needs_and_a_full_one_stops_after_its_value()
    {
        List((Tree, 0, 0, 12), (Stat, 0, 0, 10));
        // Level 10 gives 21; the next value, 25, is the formula at level 12. The second step opens
        // at 20 first-rank points and 12 are held, so 8 are missing.
        var open = SkillTreeExaltedManager.BuildToolTip(Class, Stat, 0, 0, 10, 0, preview: false);
        string[] expected =
        [
            "<color=#FFFF96>Vigour (10/10)</color>", "Step 1", "", "<color=#AF9887>Now</color>", "", "Life +21", "",
            "<color=#AF9887>Next</color>", "", "Life +25", "", "Not yet", "8 more of the first ranks", "", "Step 1 of 10", "",
        ];
        Assert.Equal(expected, open.Split(Environment.NewLine));

        // The level comes from the argument, as the store still holds 10. Level 30 fills the third
        // step, so no next value or condition follows 30 * 2 + 1 = 61.
        var full = SkillTreeExaltedManager.BuildToolTip(Class, Stat, 0, 0, 30, 0, preview: false);
        Assert.Equal(["<color=#FFFF96>Vigour (30/10)</color>", "Step 3", "", "<color=#AF9887>Now</color>", "", "Life +61", ""],
            full.Split(Environment.NewLine));
    }
}
