/*
 * Tests the master skill tree: taking its entries and free points from packets, answering level
 * and value queries, deciding which slot may take a point, and building tooltips. A list packet
 * replaces the stored entries, and later queries read them together with the class and the
 * learned-skill hook. Positions run in rows of four, 1 to 4 and then 5 to 8. A skill counts as
 * complete from level 10, and that rule drives both the row and the required-skill conditions.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Tests.Combat.Effects;
using Client.Tests.Core;
using Client.Tests.Data;
using Client.Units;

namespace Client.Tests.Combat.Tree;

public sealed class SkillTreeManagerTests
{
    // Skills 500 to 506 are tree skills; 506 upgrades class skill 50.
    readonly TableSet _tables = new TableSet()
        .With("Skill", [.. Enumerable.Range(500, 7).Select(id => EffectsFixture.SkillRow(id, baseId: id == 506 ? 50 : 0)), EffectsFixture.SkillRow(50)])
        .With("FormulaData", "3\t7\t{0}*2+1")
        .WithTexts(LanguageFile.SkillName, (500, "Might"), (501, "Focus"), (502, "Edge"), (503, "Ward"), (50, "Strike"), (506, "Greater Strike"))
        .WithTexts(LanguageFile.SkillTreeToolTip, (500, "Damage +{0}"), (501, "Speed +{0:0}%"))
        .WithTexts(LanguageFile.Text, (765, "Now"), (766, "Next"), (872, "Costs {0}"), (1553, "Learn {0}"), (2682, "Needs {0}"), (2683, "Needs row {0}"))
        .Load();

    /// <summary>
    /// The low four bits are the rank: 2 lets slots open, and the master rank test uses 0x11 to
    /// close them.
    /// </summary>
    public SkillTreeManagerTests() => CharacterManager.SetClass(0x12);

    static byte[] Entry(byte position, byte section, byte points, byte max, ushort id, byte level, ushort required1 = 0, ushort required2 = 0,
        ushort formula = 7) => MasterTreeRows.Entry(position, section, points, max, id, level, required1, required2, formula);

    static void List(params byte[][] entries) => MasterTreeRows.List(entries);

    [Fact]
    public void The_list_replaces_the_tree_and_a_cut_last_entry_is_kept_with_zeros()
    {
        int updates = 0;
        SkillTreeManager.OnUpdateData += () => updates++;
        List(Entry(1, 0, 1, 20, 500, 3), Entry(2, 0, 1, 20, 501, 0));
        Assert.Equal(2, SkillTreeManager.GetDataCount());
        Assert.Equal(3, SkillTreeManager.AddedPoints());

        // Eight bytes reach into the second required id, so the skill id and level, which come
        // later, read as 0. The entry still replaces the two before it.
        var cut = Entry(5, 0, 2, 20, 502, 4)[..8];
        SkillTreeManager.HandleList(new InPacket(PacketCode.SKILL_TREE_LIST, cut));

        var entry = Assert.IsType<SkillTreeData>(SkillTreeManager.GetData(0, 5));
        Assert.Equal((0, 0), (entry.ID, entry.Level));
        Assert.Equal(1, SkillTreeManager.GetDataCount());
        SkillTreeManager.HandleList(new InPacket(PacketCode.SKILL_TREE_LIST, []));
        // Three lists, the cut and the empty one included, raised three updates.
        Assert.Equal((0, 3), (SkillTreeManager.GetDataCount(), updates));
    }

    [Fact]
    public void The_tree_packets_reach_the_store_through_the_clients_fixed_handlers()
    {
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.SKILL_TREE_DATA, BitConverter.GetBytes(7)));
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.SKILL_TREE_LIST, Entry(1, 0, 1, 20, 500, 2)));

        Assert.Equal((7, 1), (SkillTreeManager.GetPoints(), SkillTreeManager.GetDataCount()));
    }

    [Fact]
    public void The_data_packet_gives_the_points_and_hands_the_quest_records_to_the_window()
    {
        int? points = null;
        byte? flag = null;
        SkillTreeManager.OnQuestStatus += p => flag = p.GetUInt8();
        SkillTreeManager.OnUpdatePoints += p => points = p;

        // The quest handler gets the reader placed after the four point bytes, so it reads the 1.
        SkillTreeManager.HandleData(new InPacket(PacketCode.SKILL_TREE_DATA, [.. BitConverter.GetBytes(12), 1, 0]));

        Assert.Equal((12, 12, (byte)1), (SkillTreeManager.GetPoints(), points, flag));
    }

    [Fact]
    public void Values_membership_and_levels_answer_from_the_entries()
    {
        List(Entry(1, 0, 1, 20, 500, 0), Entry(2, 0, 1, 20, 501, 4));
        byte[]? raised = null;
        SkillTreeManager.OnUpdateLevel += (s, p, l) => raised = [s, p, l];

        // The formula is level * 2 + 1: level 0 gives 1 and level 4 gives 9. A skill outside the
        // tree gives 0.
        Assert.Equal(1f, SkillTreeManager.GetValue(500));
        Assert.Equal(9f, SkillTreeManager.GetValue(501));
        Assert.Equal(0f, SkillTreeManager.GetValue(999));
        Assert.True(SkillTreeManager.HasSkill(500));
        Assert.True(SkillTreeManager.HasSkill(500, 0));
        Assert.False(SkillTreeManager.HasSkill(500, 1));
        SkillTreeManager.UpdateLevel(0, 1, 11);
        // No entry sits at position 9, so no event follows; otherwise raised would hold 9 in place
        // of 1.
        SkillTreeManager.UpdateLevel(0, 9, 11);
        Assert.Equal([0, 1, 11], raised);
        Assert.True(SkillTreeManager.IsSkillComplete(500));
        // A skill the tree lacks reads as complete, in keeping with a required id without an entry
        // not blocking a slot.
        Assert.True(SkillTreeManager.IsSkillComplete(999));
    }

    // Row 0 of section 0: positions 1 to 4; row 1: 5 to 8.
    public static TheoryData<string, byte, bool> Slots => new()
    {
        { "first row opens whatever the rest holds", 2, true },
        { "second row waits for a complete entry in the first", 5, false },
        { "a missing required id never blocks", 6, true },
        { "an incomplete required id blocks", 7, false },
        { "a base skill not learned blocks", 3, false },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_slot_takes_points_by_row_requirements_and_base_skill(string why, byte position, bool enabled)
    {
        // Position 1 is the one entry that can complete the first row: 10 does, 9 does not.
        // Position 4 is at its maximum of 5 but below 10, so it cannot stand in.
        bool rowDone = position != 5;
        List(Entry(1, 0, 1, 20, 500, (byte)(rowDone ? 10 : 9)), Entry(2, 0, 1, 20, 501, 0), Entry(3, 0, 1, 20, 506, 0),
            Entry(5, 0, 1, 20, 502, 0), Entry(6, 0, 1, 20, 503, 0, required1: 999), Entry(7, 0, 1, 20, 504, 0, required1: 501),
            Entry(4, 0, 1, 5, 505, 5));

        Assert.True(SkillTreeManager.IsSlotEnabled(0, position) == enabled, why);
    }

    [Fact]
    public void No_slot_opens_below_the_master_rank_and_a_learned_base_skill_opens_its_upgrade()
    {
        List(Entry(3, 0, 1, 20, 506, 0));
        // Skill 506 upgrades skill 50, so the hook has to know 50 for position 3 to open; rank 1
        // then closes the same slot.
        SkillTreeManager.IsSkillLearned = id => id == 50;
        Assert.True(SkillTreeManager.IsSlotEnabled(0, 3));

        CharacterManager.SetClass(0x11);
        Assert.False(SkillTreeManager.IsSlotEnabled(0, 3));
    }

    [Fact]
    public void An_entry_below_level_ten_is_never_complete_even_at_its_maximum()
    {
        List(Entry(1, 0, 1, 5, 500, 5), Entry(5, 0, 1, 20, 501, 0));

        // Being short of 10 carries through: the skill is not complete, so neither is its row, and
        // the slot in the row below stays shut.
        Assert.False(SkillTreeManager.IsSkillComplete(500));
        Assert.False(SkillTreeManager.IsRowComplete(0, 0));
        Assert.False(SkillTreeManager.IsSlotEnabled(0, 5));
    }

    [Fact]
    public void A_tooltip_shows_the_value_now_and_next_then_cost_and_requirements()
    {
        // Skill 500 stands twice, so the entry is fetched by position. Level 10 at position 1
        // completes the first row and keeps the row line out. Now is 1 * 2 + 1 = 3; next is the
        // value at level 3, the 1 held plus the cost of 2, so 7. Both required ids name 501, and
        // each prints a line.
        List(Entry(1, 0, 1, 20, 500, 10), Entry(2, 0, 1, 20, 501, 2), Entry(6, 0, 2, 20, 500, 1, required1: 501, required2: 501));
        var entry = SkillTreeManager.GetData(0, 6)!;

        var text = SkillTreeManager.BuildToolTip(entry, 0, preview: false);

        string[] expected =
        [
            "<color=#FFCC1A>Might (1/20)</color>", "", "<color=#AF9887>Now</color>", "", "Damage +3", "",
            "<color=#AF9887>Next</color>", "", "Damage +7", "", "Costs 2", "",
            "<color=#FF331A>Needs Focus</color>", "", "<color=#FF331A>Needs Focus</color>", "",
        ];
        Assert.Equal(expected, text.Split(Environment.NewLine));
    }

    [Fact]
    public void A_preview_tooltip_ends_after_the_values_and_an_integer_format_takes_whole_numbers()
    {
        // With 3 planned points the next value is 3 * 2 + 1 = 7. The first row has no entries and
        // so is not complete; the text counts it as row 1.
        List(Entry(5, 0, 1, 20, 501, 0, formula: 7));
        var entry = SkillTreeManager.GetData(0, 5)!;

        var preview = SkillTreeManager.BuildToolTip(entry, 3, preview: true);
        var full = SkillTreeManager.BuildToolTip(entry, 3, preview: false);

        Assert.EndsWith("Speed +7%" + Environment.NewLine, preview);
        Assert.DoesNotContain("Costs", preview);
        Assert.Contains("Needs row 1", full);
        Assert.Equal("", SkillTreeManager.BuildToolTip(null, 0, false));
    }

    [Fact]
    public void A_scene_load_empties_the_tree_quietly()
    {
        List(Entry(1, 0, 1, 20, 500, 3));
        SkillTreeManager.HandleData(new InPacket(PacketCode.SKILL_TREE_DATA, BitConverter.GetBytes(4)));
        int updates = 0;
        // Subscribed after the list was handled, so the 0 updates below speak of the scene load
        // alone.
        SkillTreeManager.OnUpdateData += () => updates++;

        using var host = Engine.HeadlessHost.Create();
        SceneLoads.Announce(host, SceneIds.Gameplay);

        Assert.Equal((0, 0, 0), (SkillTreeManager.GetDataCount(), SkillTreeManager.GetPoints(), updates));
    }
}
