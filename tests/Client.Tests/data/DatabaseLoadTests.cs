/*
 * Checks what a table load keeps, skips and reports when rows are missing, short, repeated or
 * unreadable. Each test hands tab-separated rows to a TableSet, calls Load, then asks
 * DatabaseManager's static lookups what was stored. DatabaseManager.FailedTables names the tables
 * that broke, while the set holds the log lines, reports and dropped files that the load caused.
 * The registry is static, so lookups must follow Load. Where a table is keyed by item, the first
 * two columns give type * 512 + index.
 */
using Client.Data;
using Engine;

namespace Client.Tests.Data;

public class DatabaseLoadTests
{
    [Fact]
    public void Missing_or_empty_tables_stay_empty_without_a_report()
    {
        // Item is not supplied at all and Buff has no rows, yet neither counts as a failure. The
        // ItemColor row shows that the load did run: 1 * 512 + 2 = 514 is the key, 7 the value.
        var set = new TableSet()
            .With("Buff", "")
            .With("ItemColor", "1\t2\t7")
            .Load();
        Assert.Null(DatabaseManager.GetBuff(1));
        Assert.Null(DatabaseManager.GetItemInfo(0));
        Assert.Equal(7, DatabaseManager.GetItemColor(512 + 2));
        Assert.Empty(DatabaseManager.FailedTables);
        Assert.Empty(set.Reports.Packets);
        Assert.Empty(set.Dropped);
    }

    [Fact]
    public void First_kept_tables_skip_a_repeated_key_without_reading_the_rest()
    {
        // The second row repeats key 10 with text where numbers belong. It causes no failure only
        // because the key is checked before the other columns are parsed; parsing first would put
        // Buff in FailedTables.
        var set = new TableSet()
            .With("Buff", "10\t1\t2", "10\tnot\ta number", "11\t0\t3")
            .Load();
        Assert.Equal((ushort)(512 + 2), DatabaseManager.GetBuff(10)!.Item);
        Assert.Equal((ushort)3, DatabaseManager.GetBuff(11)!.Item);
        Assert.Empty(DatabaseManager.FailedTables);
    }

    [Fact]
    public void A_repeated_item_ends_the_item_table_reports_it_and_empties_every_later_table()
    {
        // The third Item row repeats key 0 * 512 + 1 = 1, so reading stops there and D, key 3, is
        // never reached. ColorPallete, Buff and FormulaData load before Item and keep their rows.
        var set = new TableSet()
            .With("ColorPallete", "1\t10\t20\t30")
            .With("Buff", "10\t1\t2")
            .With("FormulaData", "1\t2\tx*2")
            .With("Item", "0\t1\tA\t1\t1\t1\t0\t0", "0\t2\tB\t1\t1\t1\t0\t0", "0\t1\tC\t1\t1\t1\t0\t0", "0\t3\tD\t1\t1\t1\t0\t0")
            .With("ItemArrow", "0\t1\tArrowIce")
            .With("ItemStack", "0\t1")
            .With("Skill", "5")
            .With("ItemNewModel", "0\t1\t2\t0")
            .Load();

        Assert.Equal(Color.FromBytes(10, 20, 30), DatabaseManager.GetColor(1));
        Assert.NotNull(DatabaseManager.GetBuff(10));
        Assert.Equal("x*2", DatabaseManager.GetFormulaData(1, 2));
        Assert.Equal("A", DatabaseManager.GetItemInfo(1)!.Filename);
        Assert.Equal("B", DatabaseManager.GetItemInfo(2)!.Filename);
        Assert.Null(DatabaseManager.GetItemInfo(3));

        Assert.Equal(["Item"], DatabaseManager.FailedTables);
        Assert.Equal(["database/Item"], set.Dropped);
        Assert.Equal(["Item"], set.ReportedContexts());
        Assert.Contains(set.LogLines, line => line.Contains("Item"));

        // These four tables were given valid rows, so the default answers prove that they were not
        // filled after Item broke: the arrow is the default effect, not ArrowIce.
        Assert.Equal(DatabaseManager.DefaultArrowEffect, DatabaseManager.GetItemArrow(1));
        Assert.False(DatabaseManager.GetItemStack(1));
        Assert.Null(DatabaseManager.GetSkillInfo(5));
        Assert.False(DatabaseManager.IsNewModel(1));
    }

    [Fact]
    public void Without_the_bundle_catalogue_a_broken_table_is_still_reported_and_ends_the_load()
    {
        var set = new TableSet()
            .With("QuestIcon", "5\t1", "5\t2")
            .With("NpcDialogLink", "4\tDialogA");
        // The hook runs during Load, so it has to be replaced before that call. NpcDialogLink has
        // a valid row, and the null found for it below shows that the load ended at QuestIcon.
        DatabaseManager.CorruptedFile = TableSet.DefaultCorruptedFile;
        set.Load();
        Assert.Equal(["QuestIcon"], set.ReportedContexts());
        Assert.Null(DatabaseManager.GetNpcDialogLink(4));
    }

    [Fact]
    public void A_failing_failure_hook_does_not_escape_the_load()
    {
        var set = new TableSet().With("QuestIcon", "5\t1", "5\t2");
        // The repeated key 5 makes the load call this hook, which then throws itself. Load must
        // swallow that second exception, still name the table as failed, and write the hook's
        // message to the log.
        DatabaseManager.CorruptedFile = (_, _, _) => throw new InvalidOperationException("catalogue down");
        Assert.Null(Record.Exception(() => set.Load()));
        Assert.Equal(["QuestIcon"], DatabaseManager.FailedTables);
        Assert.Contains(set.LogLines, line => line.Contains("catalogue down"));
    }

    /// <summary>
    /// Each entry starts with a readable row and ends with a broken one. Some repeat a key, such as
    /// QuestIcon 5; others hold a value that does not fit, such as 256 for a colour byte, 1.5 for a
    /// whole number, or an empty last field in MapZone.
    /// </summary>
    public static TheoryData<string, string[]> BrokenTables => new()
    {
        { "ItemColor", ["0\t1\t3", "0\t2\tred"] },
        { "ColorPallete", ["1\t1\t2\t3", "2\t256\t0\t0"] },
        { "QuestIcon", ["5\t1", "5\t2"] },
        { "TutorialState", ["1\t1", "2\ttrue"] },
        { "NpcDialogLink", ["4\tDialogA", "4\tDialogB"] },
        { "ItemModel", ["0\t1\t0\t9", "0\t1\t0\tx"] },
        { "ItemEarring", ["0\t1\t1\t1\t5\t5", "0\t2\tone"] },
        { "JobQuest", ["1\t1\t2\t3\t4", "2\t1\t2\t3\t4\t5\t1.5"] },
        { "ItemSocket", ["1\t1\t1\t1\t0.5", "2\t1\t1\t1\tabc"] },
        { "SkillTreeExalted", ["3\t1\t0", "3\t-1"] },
        { "MapZone", ["1\t0\t100", "1\t1\t"] },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_row_ends_only_its_table_with_a_log_line_and_a_report(string file, string[] lines)
    {
        var set = new TableSet().With(file, lines);
        var exception = Record.Exception(() => set.Load());
        Assert.Null(exception);
        Assert.Equal([file], DatabaseManager.FailedTables);
        Assert.Equal([file], set.ReportedContexts());
        // Either exception name will do, because the entries mix unreadable values with repeated
        // keys.
        Assert.Contains(set.LogLines, line => line.Contains("FormatException") || line.Contains("ArgumentException"));
    }

    [Fact]
    public void The_rows_before_a_broken_row_stay()
    {
        // The third row repeats key 5 and ends the table. Key 5 keeps its first value, 1 rather
        // than 3, key 6 stays, and key 7 is never read, so its lookup gives 0.
        var set = new TableSet()
            .With("QuestIcon", "5\t1", "6\t2", "5\t3", "7\t4")
            .Load();
        Assert.Equal(1, DatabaseManager.GetQuestIcon(5));
        Assert.Equal(2, DatabaseManager.GetQuestIcon(6));
        Assert.Equal(0, DatabaseManager.GetQuestIcon(7));
    }

    [Fact]
    public void A_merged_record_created_for_a_failing_row_stays_without_its_node()
    {
        // The list for item 2 is created before the row's last field, x, fails to parse, and the
        // node is added only after its fields are read. Callers can therefore meet an empty list
        // here as well as null for an unknown item.
        var set = new TableSet().With("ItemEffect", "0\t1\tGlow\ta\t0", "0\t2\tTrail\tb\tx").Load();
        Assert.Single(DatabaseManager.GetItemEffect(1)!);
        Assert.Empty(DatabaseManager.GetItemEffect(2)!);
        Assert.Equal(["ItemEffect"], DatabaseManager.FailedTables);
    }

    [Fact]
    public void A_row_that_ends_after_its_key_is_stored_with_sentinels()
    {
        // A column missing at the end of a row is no error: strings become empty and numbers get a
        // fixed value.
        var set = new TableSet()
            .With("ItemEquipment", "0\t4")
            .With("JobQuest", "7")
            .With("ItemPVP", "0\t4\t2")
            .Load();
        var equipment = DatabaseManager.GetItemEquipment(4)!;
        Assert.Equal(("", ""), (equipment.Right, equipment.Left));
        Assert.Equal(int.MinValue, DatabaseManager.GetJobQuest(7)!.RequiredLevel);
        var pvp = DatabaseManager.GetItemPVP(4)!;
        // The two kinds of column fill differently: a missing option id reads as 0, a missing
        // option value as int.MinValue. Code that uses the values has to test for that sentinel.
        Assert.Equal((2, int.MinValue, 0, int.MinValue), (pvp.OptionId1, pvp.OptionValue1, pvp.OptionId2, pvp.OptionValue2));
        Assert.Empty(DatabaseManager.FailedTables);
    }

    [Fact]
    public void Merged_tables_keep_every_node_of_an_item_in_file_order()
    {
        // Item 2's row sits between the rows of item 1, so nodes have to be gathered by item key
        // and not by neighbouring rows.
        var set = new TableSet()
            .With("ItemEffect", "0\t1\tA\ta\t0", "0\t2\tX\tx\t0", "0\t1\tB\tb\t1", "0\t1\tC\tc\t0")
            .With("ItemEnchantEffect", "0\t1\t1\t2\t3\t0", "0\t1\t4\t5\t6\t1")
            .Load();
        Assert.Equal(["A", "B", "C"], DatabaseManager.GetItemEffect(1)!.Select(node => node.Effect));
        Assert.Equal([0, 1], DatabaseManager.GetItemEnchantEffect(1)!.Select(node => node.MeshIndex));
    }

    [Fact]
    public void Set_types_index_an_item_under_every_named_set()
    {
        // Item 1 names set 5 twice and is indexed twice, giving 1, 1, 2 for that set. A set id of
        // 0 is not indexed, though the row itself keeps it. The third row repeats item 1 and is
        // skipped whole, so set 7 stays unknown.
        var set = new TableSet()
            .With("ItemSetType", "0\t1\t5\t0\t5", "0\t2\t0\t5\t6", "0\t1\t7\t7\t7")
            .Load();
        Assert.Equal([1, 1, 2], DatabaseManager.GetItemSetTypes(5)!.Select(row => row.Id));
        Assert.Equal([2], DatabaseManager.GetItemSetTypes(6)!.Select(row => row.Id));
        Assert.Null(DatabaseManager.GetItemSetTypes(0));
        Assert.Null(DatabaseManager.GetItemSetTypes(7));
        Assert.Equal([(ushort)5, (ushort)0, (ushort)5], DatabaseManager.GetItemSetType(1)!.AncientId);
    }

    [Fact]
    public void Sockets_are_grouped_by_type_in_file_order()
    {
        // The last row repeats id 9 under type 1. It must be left out of the grouping as well as
        // the id map, otherwise type 1 would list 4 and 9 while socket 9 says type 2.
        var set = new TableSet()
            .With("ItemSocket", "9\t2\t0\t0\t1", "3\t2\t1\t0\t1", "4\t1\t0\t0\t1", "9\t1\t0\t0\t1")
            .Load();
        Assert.Equal([(byte)9, (byte)3], DatabaseManager.GetItemSockets(2)!.Select(row => row.Id));
        Assert.Equal([(byte)4], DatabaseManager.GetItemSockets(1)!.Select(row => row.Id));
        Assert.Equal((byte)2, DatabaseManager.GetItemSocket(9)!.Type);
        Assert.Null(DatabaseManager.GetItemSockets(0));
    }

    [Fact]
    public void Shared_models_patch_known_items_and_the_later_row_wins()
    {
        // The first and third shared rows both target 1 * 512 + 5 = 517, and the later 6, 7
        // replaces 2, 3. The second targets 3 * 512 + 3 = 1539, which has no Item row: it neither
        // creates one nor fails the table.
        var set = new TableSet()
            .With("Item", "1\t5\tA\t1\t1\t1\t0\t0")
            .With("ItemSharedModel", "1\t5\t2\t3", "3\t3\t4\t4", "1\t5\t6\t7")
            .Load();
        var info = DatabaseManager.GetItemInfo(512 + 5)!;
        Assert.Equal(((byte)6, (ushort)7), (info.ModelType, info.ModelIndex));
        Assert.Equal(((byte)1, (ushort)5), (info.ItemType, info.ItemIndex));
        Assert.Null(DatabaseManager.GetItemInfo(3 * 512 + 3));
        Assert.Empty(DatabaseManager.FailedTables);
    }

    [Fact]
    public void Exalted_slots_are_grouped_by_class_in_file_order()
    {
        // Class 5's slot lies between the two of class 3, so grouping cannot rely on adjacent
        // rows. A class without stat rows answers null, not an empty list.
        var set = new TableSet()
            .With("SkillTreeExalted", "3\t1\t0", "5\t1\t0", "3\t2\t0")
            .With("SkillTreeExaltedStat", "5\t0\t1", "5\t0\t2")
            .Load();
        Assert.Equal([(byte)1, (byte)2], DatabaseManager.GetSkillTreeExaltedList(3)!.Select(row => row.ID));
        Assert.Single(DatabaseManager.GetSkillTreeExaltedList(5)!);
        Assert.Equal(2, DatabaseManager.GetSkillTreeExaltedStatList(5)!.Count);
        Assert.Null(DatabaseManager.GetSkillTreeExaltedStatList(3));
    }

    [Fact]
    public void Stack_list_is_distinct_while_bind_and_show_skin_keep_repeats()
    {
        var set = new TableSet()
            .With("ItemStack", "0\t1", "0\t2", "0\t1")
            .With("ItemBind", "0\t1", "0\t1")
            .With("ItemShowSkin", "0\t3", "0\t3")
            .Load();
        Assert.True(DatabaseManager.GetItemStack(1));
        Assert.True(DatabaseManager.GetItemStack(2));
        // This lookup hands out the list itself, so a repeated row is visible to callers; the
        // stack and show-skin lookups only answer yes or no.
        Assert.Equal([(ushort)1, (ushort)1], DatabaseManager.GetItemBind());
        Assert.True(DatabaseManager.IsItemShowSkin(3));
    }

    [Fact]
    public void Excellent_options_are_keyed_by_type_and_option_and_keep_their_unique_id()
    {
        // The second row repeats the pair (1, 2) and is skipped, so id 100 stays. The row's Type
        // comes from the fourth column, 9, and is not the type used in the key.
        var set = new TableSet()
            .With("ItemExcellent", "100\t1\t2\t9\t5\t6", "101\t1\t2\t8\t7\t7", "102\t2\t2\t1\t1\t1")
            .Load();
        var row = DatabaseManager.GetItemExcellent(1, 2)!;
        Assert.Equal((100, (byte)9, 5, 6), (row.UniqueId, row.Type, row.Value1, row.Value2));
        Assert.Equal(102, DatabaseManager.GetItemExcellent(2, 2)!.UniqueId);
        Assert.Null(DatabaseManager.GetItemExcellent(2, 1));
    }

    [Fact]
    public void Inline_tables_store_their_single_value()
    {
        // TutorialState treats 2 as true and 0 as false. VornInfo's first column is already a
        // whole item id, 6145, which equals the 12 * 512 + 1 that VornScale builds from two
        // columns.
        var set = new TableSet()
            .With("ItemArrow", "4\t2\tArrowIce")
            .With("ItemEarringOptionValue", "3\t1\t250")
            .With("VornScale", "12\t1\t1.25")
            .With("TutorialState", "8\t2", "9\t0")
            .With("VornInfo", "6145\t2\t10\t1\t5\t77\t1")
            .Load();
        Assert.Equal("ArrowIce", DatabaseManager.GetItemArrow(4 * 512 + 2));
        Assert.Equal(250, DatabaseManager.GetItemEarringOptionValue(3, 1));
        Assert.Equal(1.25f, DatabaseManager.GetVornScale(12 * 512 + 1));
        Assert.True(DatabaseManager.GetTutorialState(8));
        Assert.False(DatabaseManager.GetTutorialState(9));
        Assert.Equal(77, DatabaseManager.GetVornInfo(6145)!.EvolutionId);
    }
}
