/*
 * Checks the row types for Vorn options, buffs, skills, job quests and the exalted skill tree,
 * using the same approach of building a LineReader from plain values and comparing what the
 * constructor kept. Row and SkillColumns are internal because SkillRowLogTests below uses them
 * too. That class stands apart in that it hooks the static Logger.Listener, to see how a skill row
 * deals with a field it cannot parse.
 */
using Client.Core;
using Client.Data;

namespace Client.Tests.Data;

public class OtherRowTests
{
    internal static LineReader Row(params object[] fields) => new(Array.ConvertAll(fields, f => Convert.ToString(f, System.Globalization.CultureInfo.InvariantCulture)!));

    /// <summary>
    /// Builds a skill row of 56 columns, each holding its own one-based number, so a kept value
    /// tells which column it came from. The change callback replaces a column by returning a value;
    /// null leaves the number in place.
    /// </summary>
    internal static object[] SkillColumns(Func<int, object?>? change = null)
    {
        var fields = new object[56];
        for (int column = 1; column <= 56; column++)
            fields[column - 1] = change?.Invoke(column) ?? column;
        return fields;
    }

    [Fact]
    public void Vorn_option_puts_the_sixth_column_first()
    {
        Assert.Equal([60, 10, 20, 30, 40, 50], new Database.VornOption(Row(10, 20, 30, 40, 50, 60)).Value);
    }

    [Fact]
    public void Buff_reads_its_item_unsafe_and_cuts_the_group_to_seven_bits()
    {
        // 300 does not fit a byte, yet no error is raised: its low seven bits are 44, so the item
        // is 44 * 512 + 7 = 22535.
        var buff = new Database.Buff(10, Row(300, 7));
        Assert.Equal((ushort)(44 * 512 + 7), buff.Item);
    }

    [Fact]
    public void Skill_row_keeps_six_of_its_columns()
    {
        // The ID comes from the constructor argument; the other expected values are the column
        // numbers themselves.
        var skill = new Database.SkillInfo(5, Row(SkillColumns()));
        Assert.Equal((ushort)5, skill.ID);
        Assert.Equal(1, skill.Level);
        Assert.Equal((ushort)16, skill.BaseID);
        Assert.Equal((byte)42, skill.SkillType);
        Assert.Equal((ushort)45, skill.BuffID);
        Assert.Equal((byte)46, skill.TargetType);
        Assert.Equal((byte)47, skill.TargetArea);
    }

    /// <summary>
    /// These columns are passed over without parsing. That does not hold for all unkept columns:
    /// text in column 3 stops the read, as SkillRowLogTests shows.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(20)]
    [InlineData(43)]
    [InlineData(50)]
    public void Text_in_a_skipped_skill_column_does_no_harm(int column)
    {
        var skill = new Database.SkillInfo(5, Row(SkillColumns(c => c == column ? "text" : null)));
        Assert.Equal((byte)47, skill.TargetArea);
    }

    [Fact]
    public void Job_quest_allows_only_listed_class_ids()
    {
        // Level and rank are the third and fourth fields, and fourteen class flags follow: 1, 0, 1
        // and then zeros. Class ids index the flags from 0, and ids outside 0 to 13 are refused
        // rather than raising an error.
        var quest = new Database.JobQuest(1, Row([11, 12, 150, 2, 1, 0, 1, .. Enumerable.Repeat<object>(0, 11)]));
        Assert.Equal(150, quest.RequiredLevel);
        Assert.Equal((byte)2, quest.RankUp);
        Assert.True(quest.IsClassAllowed(0));
        Assert.False(quest.IsClassAllowed(1));
        Assert.True(quest.IsClassAllowed(2));
        Assert.False(quest.IsClassAllowed(13));
        Assert.False(quest.IsClassAllowed(14));
        Assert.False(quest.IsClassAllowed(-1));
    }

    [Theory]
    [InlineData(25, 1)]
    [InlineData(5, 0)]
    [InlineData(10, 0)]
    [InlineData(30, 2)]
    public void Current_step_is_the_highest_step_whose_cap_is_reached(int level, int step)
    {
        // After four leading fields come three steps of three fields, the last being the cap: 10,
        // 20 and 30. Level 25 has reached 20 but not 30, hence step 1. A level below the first cap
        // also gives step 0.
        var stat = new Database.SkillTreeExaltedStatInfo(Row(1, 0, 0, 100, 0, 0, 10, 5, 0, 20, 15, 0, 30));
        Assert.Equal(step, stat.GetCurrentStep(level));
    }

    [Fact]
    public void Real_step_and_formula_follow_the_condition_points_and_ranges()
    {
        // The first field of each step is its condition points, 0, 5 and 15, so 4 points stay at
        // step 0 and 5 reach step 1. The two ranges after the steps read as from, to, formula; a
        // level outside both gives 0.
        var stat = new Database.SkillTreeExaltedStatInfo(Row(1, 0, 0, 100, 0, 0, 10, 5, 0, 20, 15, 0, 30, 1, 10, 70, 11, 20, 71));
        Assert.Equal(0, stat.GetRealStep(4));
        Assert.Equal(1, stat.GetRealStep(5));
        Assert.Equal(2, stat.GetRealStep(99));
        Assert.Equal(70, stat.GetFormula(1));
        Assert.Equal(71, stat.GetFormula(11));
        Assert.Equal(0, stat.GetFormula(21));
        Assert.Equal(0, stat.GetFormula(0));
    }

    [Fact]
    public void Exalted_slot_reads_its_link_and_parent_pairs_in_order()
    {
        // Nine leading fields are followed by five (slot, line) pairs, three point columns and
        // three (skill, points) pairs. Because the pairs alternate, LinkSlot takes the odd numbers
        // and LinkLine the even ones.
        var slot = new Database.SkillTreeExaltedInfo(Row([3, 1, 2, 4, 5, 600, 700, 1, 90, .. Enumerable.Range(1, 10).Cast<object>(), 11, 12, 13, 21, 22, 23, 24, 25, 26]));
        Assert.Equal((3, 1, 2), (slot.Class, slot.ID, slot.Section));
        Assert.Equal(600, slot.SkillID);
        Assert.Equal([1, 3, 5, 7, 9], slot.LinkSlot);
        Assert.Equal([2, 4, 6, 8, 10], slot.LinkLine);
        Assert.Equal((11, 12, 13), (slot.RequiredPoints, slot.MaxPoints, slot.ActiveNextPoints));
        Assert.Equal([21, 23, 25], slot.ParentSkill);
        Assert.Equal([22, 24, 26], slot.ParentPoints);
    }

    [Fact]
    public void A_non_number_in_a_row_column_raises_out_of_the_constructor()
    {
        // These constructors let the FormatException out, whereas SkillInfo catches it and logs.
        Assert.Throws<FormatException>(() => new Database.MapZone(Row(1, "x", 3)));
        Assert.Throws<FormatException>(() => new Database.VornInfo(Row(1, 70000)));
        Assert.Throws<FormatException>(() => new Database.ItemInfo(0, 0, Row("f", "12a")));
    }
}

public class SkillRowLogTests
{
    static LineReader Row(params object[] fields) => OtherRowTests.Row(fields);

    static object[] SkillColumns(Func<int, object?>? change = null) => OtherRowTests.SkillColumns(change);

    [Fact]
    public void A_broken_skill_column_keeps_what_was_read_and_logs_without_a_report()
    {
        var lines = new List<string>();
        Logger.Listener = lines.Add;
        try
        {
            var skill = new Database.SkillInfo(5, Row(SkillColumns(c => c == 3 ? "x" : null)));
            Assert.Equal(1, skill.Level);
            // Column 1 was read before the bad column 3, so Level survives; reading stops there
            // and the later properties stay 0.
            Assert.Equal((0, 0, 0, 0, 0), (skill.BaseID, skill.SkillType, skill.BuffID, skill.TargetType, skill.TargetArea));
            Assert.Contains(lines, line => line.Contains("FormatException") && line.Contains("Skill 5"));
        }
        finally
        {
            // The listener is static, so it is released even when an assertion fails; otherwise
            // later log lines would still go to this list.
            Logger.Listener = null;
        }
    }
}
