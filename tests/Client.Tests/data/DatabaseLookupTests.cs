/*
 * Checks what DatabaseManager's lookups answer, both before a load and once tables are filled.
 * Tests put rows, and sometimes language texts, into a TableSet, load it and query the static
 * registry. The expected values fix which columns a search compares, which row wins when several
 * match, and whether a miss gives null, an empty sequence or a default. Some answers join several
 * tables or depend on the static GameDefines.IsMeldraItems switch. Rows are often listed out of
 * key order, so that a search in file order would give a different result.
 */
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Tests.Data;

public class DatabaseLookupTests
{
    [Fact]
    public void Every_lookup_answers_its_fixed_value_before_load()
    {
        // The set is built but not loaded. The checks below need an empty registry whatever an
        // earlier test stored, so building a set has to be enough to clear it.
        var set = new TableSet();
        Assert.Equal(Color.White, DatabaseManager.GetColor(1));
        Assert.Equal(-1, DatabaseManager.GetItemColor(1));
        Assert.Equal(-1, DatabaseManager.GetVornScale(1));
        Assert.Equal(-1, DatabaseManager.GetItemEarringOptionValue(1, 1));
        Assert.Equal(0, DatabaseManager.GetQuestIcon(1));
        Assert.False(DatabaseManager.GetTutorialState(1));
        // An item without a model mapping gives back its own id, so callers can use the result
        // without testing for a miss.
        Assert.Equal((ushort)77, DatabaseManager.GetItemModel(77));
        Assert.Equal("ArrowFire", DatabaseManager.GetItemArrow(1));
        Assert.Equal("", DatabaseManager.GetFormulaData(1, 1));
        Assert.Equal("", DatabaseManager.GetNpcDialogAsset(1));
        Assert.Equal("", DatabaseManager.GetEquipmentFile(1, 0));
        Assert.Equal(0, DatabaseManager.GetSkillTreeExaltedSections(1));
        Assert.Equal(0, DatabaseManager.GetJobQuestLevel(0, 1));
        Assert.False(DatabaseManager.GetItemStack(1));
        Assert.False(DatabaseManager.IsNewModel(1));
        Assert.False(DatabaseManager.IsItemShowSkin(1));
        Assert.Empty(DatabaseManager.GetItemBind());
        Assert.Empty(DatabaseManager.GetItemWingsGradedOptions());

        // Lookups for a single row answer null here, and so do those that fetch a stored group by
        // its key, such as GetItemEffect. The array is typed object so that one assertion can
        // cover the different row types.
        object?[] rows =
        [
            DatabaseManager.GetBuff(1), DatabaseManager.GetBuff(1, true), DatabaseManager.GetItemInfo(1),
            DatabaseManager.GetItemEarring(1), DatabaseManager.GetItemEarringBonus(1), DatabaseManager.GetItemEffect(1),
            DatabaseManager.GetItemEnchantEffect(1), DatabaseManager.GetItemEquipment(1), DatabaseManager.GetItemEquipmentPosition(1),
            DatabaseManager.GetItemVuduvi(1), DatabaseManager.GetItemVuduvi(1, 1, 1), DatabaseManager.GetItemExcellent(1, 1),
            DatabaseManager.GetItemGuardianEliteOptionValue(1, 1), DatabaseManager.GetItemGuardianOptionValue(1, 1),
            DatabaseManager.GetItemHarmony(1, 1), DatabaseManager.GetItemHarmonyEnhanced(1, 1), DatabaseManager.GetItemMasteryBonus(1),
            DatabaseManager.GetItemPentagram(1), DatabaseManager.GetItemPentagramOption(1), DatabaseManager.GetItemPVP(1),
            DatabaseManager.GetItemSetOption(1), DatabaseManager.GetItemSetType(1), DatabaseManager.GetItemSetTypes(1),
            DatabaseManager.GetItemSocket(1), DatabaseManager.GetItemSocket(1, 1), DatabaseManager.GetItemSockets(1),
            DatabaseManager.GetItemSocketBonus(1), DatabaseManager.GetItemSocketSeed(1), DatabaseManager.GetItemSocketSeed(1, 1),
            DatabaseManager.GetItemSocketSeedNext(1), DatabaseManager.GetItemToolTip(1), DatabaseManager.GetItemWingsElementalOption(1),
            DatabaseManager.GetItemWingsGradedOption(1), DatabaseManager.GetItemClassEquipment(1, 1), DatabaseManager.GetVornInfo(1),
            DatabaseManager.GetVornOption(1), DatabaseManager.GetJobQuest(1), DatabaseManager.GetSkillInfo(1),
            DatabaseManager.GetSkillFormula(1, 1), DatabaseManager.GetSkillTreeExaltedList(1), DatabaseManager.GetSkillTreeExaltedStatList(1),
            DatabaseManager.GetSkillTreeExaltedInfo(1, 1, 1), DatabaseManager.GetSkillTreeExaltedInfo(1, 1),
            DatabaseManager.GetSkillTreeExaltedInfoBySkill(1, 1, 1), DatabaseManager.GetSkillTreeExaltedStat(1, 1, 1),
            DatabaseManager.GetNpcDialogLink(1), DatabaseManager.GetEventInfo(1, 1),
        ];
        Assert.All(rows, Assert.Null);

        // Searches that filter rows answer an empty sequence instead of null, so their callers can
        // enumerate the result directly.
        Assert.Empty(DatabaseManager.GetItemVuduvi(1, 1));
        Assert.Empty(DatabaseManager.GetItemHarmony(1, 10, 1, 1));
        Assert.Empty(DatabaseManager.GetItemMasteryBonusList(1));
        Assert.Empty(DatabaseManager.GetItemWingsElementalOptions(1));
    }

    [Fact]
    public void Item_model_maps_listed_items_and_keeps_others()
    {
        // The row maps 0 * 512 + 5 = 5 to 1 * 512 + 9 = 521. Item 6 is not listed and comes back
        // unchanged.
        var set = new TableSet().With("ItemModel", "0\t5\t1\t9").Load();
        Assert.Equal((ushort)(512 + 9), DatabaseManager.GetItemModel(5));
        Assert.Equal((ushort)6, DatabaseManager.GetItemModel(6));
    }

    [Fact]
    public void Searches_in_key_order_find_the_lowest_key_whatever_the_file_order()
    {
        // Rows are out of key order on purpose. Buffs 30 and 12 both carry item 40, and earring
        // bonuses 9 and 3 both hold a 7, so a search in file order would pick 30 and 9.
        var set = new TableSet()
            .With("Buff", "30\t0\t40", "12\t0\t40", "20\t0\t41")
            .With("ItemEarringBonus", "9\t7\t1", "3\t2\t7", "1\t2\t3")
            .With("JobQuest", "50\t1\t2\t220\t2\t1", "20\t1\t2\t150\t2\t1", "10\t1\t2\t100\t1\t1")
            .Load();
        Assert.Equal((ushort)12, DatabaseManager.GetBuff(40, true)!.Id);
        Assert.Equal((ushort)40, DatabaseManager.GetBuff(12)!.Item);
        // Without the flag the number is taken as a buff id, and no buff has id 40.
        Assert.Null(DatabaseManager.GetBuff(40));
        Assert.Equal(3, DatabaseManager.GetItemEarringBonus(7)!.Id);
        // Quests 50 and 20 both have 2 in their fifth column. Quest 20 comes first by key, so the
        // level is 150 and not 220.
        Assert.Equal(150, DatabaseManager.GetJobQuestLevel(0, 2));
        Assert.Equal(100, DatabaseManager.GetJobQuestLevel(0, 1));
        Assert.Equal(0, DatabaseManager.GetJobQuestLevel(1, 2));
    }

    [Fact]
    public void Socket_seed_next_is_the_same_type_one_level_up()
    {
        // Seed 1 has type 1, level 0 and seed 2 has type 1, level 1, so seed 2 follows seed 1.
        // Seed 3 is also level 1 but of type 2. Seed 2 has no successor because type 1 has no
        // level 2, and the unknown seed 9 gives null too.
        var set = new TableSet().With("ItemSocketSeed", "12\t1\t1\t0", "12\t2\t1\t1", "12\t3\t2\t1").Load();
        Assert.Equal((ushort)(12 * 512 + 2), DatabaseManager.GetItemSocketSeedNext(12 * 512 + 1)!.Id);
        Assert.Null(DatabaseManager.GetItemSocketSeedNext(12 * 512 + 2));
        Assert.Null(DatabaseManager.GetItemSocketSeedNext(12 * 512 + 9));
    }

    /// <summary>
    /// Gender 0 in a row fits female only, 1 fits male only and 2 fits both. When the caller gives
    /// no gender, a row of any gender counts.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, true)]
    [InlineData(1, true, false, true)]
    [InlineData(2, true, true, true)]
    public void New_models_fit_the_gender_of_their_row(int gender, bool male, bool female, bool any)
    {
        var set = new TableSet().With("ItemNewModel", $"0\t1\t{gender}\t0").Load();
        Assert.Equal(male, DatabaseManager.IsNewModel(1, true));
        Assert.Equal(female, DatabaseManager.IsNewModel(1, false));
        Assert.Equal(any, DatabaseManager.IsNewModel(1));
    }

    [Fact]
    public void A_gender_walk_goes_on_past_rows_of_the_other_gender()
    {
        // Item 1 has a female row first and a male row second, so the walk may not stop at the
        // first row that does not fit. The item is also listed in ItemShowSkin but answers false
        // there, because a new model overrides the listing; item 2 has no new model and answers
        // true.
        var set = new TableSet()
            .With("ItemNewModel", "0\t1\t0\t0", "0\t1\t1\t0")
            .With("ItemShowSkin", "0\t1", "0\t2")
            .Load();
        Assert.True(DatabaseManager.IsNewModel(1, true));
        Assert.False(DatabaseManager.IsItemShowSkin(1));
        Assert.True(DatabaseManager.IsItemShowSkin(2));
    }

    [Fact]
    public void Under_the_meldra_item_set_dev_only_new_models_are_passed_over()
    {
        // The fourth column marks a row as dev-only. Item 1 has only a marked row, which fits both
        // genders; item 2 has a marked female row and an unmarked male one.
        var set = new TableSet()
            .With("ItemNewModel", "0\t1\t2\t1", "0\t2\t0\t1", "0\t2\t1\t0")
            .With("ItemShowSkin", "0\t1")
            .Load();
        try
        {
            GameDefines.IsMeldraItems = true;
            Assert.False(DatabaseManager.IsNewModel(1));
            // With its only new model passed over, item 1 counts as an ordinary item again, so its
            // show-skin listing takes effect.
            Assert.True(DatabaseManager.IsItemShowSkin(1));
            Assert.False(DatabaseManager.IsNewModel(2, male: false));
            Assert.True(DatabaseManager.IsNewModel(2, male: true));
        }
        finally
        {
            // The switch is static, so it is put back even when an assertion throws; otherwise
            // later tests would run under the wrong item set.
            GameDefines.IsMeldraItems = false;
        }
        // The same loaded tables now answer differently, which shows that the switch is read at
        // each lookup and not while loading.
        Assert.True(DatabaseManager.IsNewModel(1));
        Assert.False(DatabaseManager.IsItemShowSkin(1));
        Assert.True(DatabaseManager.IsNewModel(2, male: false));
    }

    [Fact]
    public void Harmony_options_leave_out_rows_above_the_level_and_stat_options_the_item_lacks()
    {
        // Columns are unique id, type, option and required level. Row 5 needs level 6, so it is
        // missing at level 5 and present at 6.
        var set = new TableSet()
            .With("ItemHarmony", "1\t1\t1\t0", "2\t1\t2\t3", "3\t1\t3\t0", "4\t1\t4\t0", "5\t1\t5\t6",
                "6\t2\t2\t0", "7\t2\t3\t0", "8\t2\t4\t0", "9\t3\t3\t0")
            .Load();
        // The last two arguments are the item's stat values. For type 1, a zero in the first hides
        // option 3 and a zero in the second hides option 4.
        Assert.Equal([1, 2, 4], DatabaseManager.GetItemHarmony(1, 5, 0, 10).Select(row => row.UniqueId));
        Assert.Equal([1, 2, 3], DatabaseManager.GetItemHarmony(1, 5, 10, 0).Select(row => row.UniqueId));
        Assert.Equal([1, 2, 3, 4, 5], DatabaseManager.GetItemHarmony(1, 6, 1, 1).Select(row => row.UniqueId));
        // Which option depends on a stat changes with the type: for type 2 the first stat hides
        // option 2, while option 3 stays. For type 3, option 3 stays even with both stats at zero.
        Assert.Equal([7, 8], DatabaseManager.GetItemHarmony(2, 0, 0, 1).Select(row => row.UniqueId));
        Assert.Equal([9], DatabaseManager.GetItemHarmony(3, 0, 0, 0).Select(row => row.UniqueId));
        Assert.Equal(3, DatabaseManager.GetItemHarmony(1, 3)!.UniqueId);
        // Each call builds a new result, so two callers do not share one list.
        Assert.NotSame(DatabaseManager.GetItemHarmony(1, 5, 0, 10), DatabaseManager.GetItemHarmony(1, 5, 0, 10));
    }

    [Fact]
    public void Equipment_files_are_given_for_the_right_and_left_hand_only()
    {
        var set = new TableSet().With("ItemEquipment", "0\t4\tRightHand\tLeftHand").Load();
        Assert.Equal("RightHand", DatabaseManager.GetEquipmentFile(4, 0));
        Assert.Equal("LeftHand", DatabaseManager.GetEquipmentFile(4, 1));
        // Hand numbers other than 0 and 1, negative ones included, give an empty name instead of
        // an exception.
        Assert.Equal("", DatabaseManager.GetEquipmentFile(4, 2));
        Assert.Equal("", DatabaseManager.GetEquipmentFile(4, -1));
    }

    [Fact]
    public void Exalted_tree_lookups_search_the_class_slots()
    {
        // Slot 4 points to skill 66136, which is 65536 + 600, and stands before slot 2, which
        // points to 600. If skill numbers were cut to 16 bits, the search through skill 600 would
        // wrongly return slot 4.
        var set = new TableSet()
            .With("Skill", "600\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\tx\t0\t500")
            .With("SkillTreeExalted", "3\t1\t0\t0\t0\t999", "3\t4\t0\t0\t0\t66136", "3\t2\t1\t0\t0\t600", "3\t3\t2\t0\t0\t601", "4\t1\t7")
            .With("SkillTreeExaltedStat", "3\t1\t4\t0", "3\t1\t5\t0")
            .Load();
        // The count is the highest section plus one, not the number of sections in use: class 3
        // has sections 0 to 2, giving 3, and class 4 has only section 7, giving 8.
        Assert.Equal(3, DatabaseManager.GetSkillTreeExaltedSections(3));
        Assert.Equal(8, DatabaseManager.GetSkillTreeExaltedSections(4));
        Assert.Equal((byte)3, DatabaseManager.GetSkillTreeExaltedInfo(3, 2, 3)!.ID);
        Assert.Null(DatabaseManager.GetSkillTreeExaltedInfo(3, 1, 3));
        // The two-argument search goes through the Skill table: 500 is the last column of skill
        // 600, and slot 2 holds 600. Slot 1 names skill 999, which has no Skill row, and is passed
        // over without an error.
        Assert.Equal((byte)2, DatabaseManager.GetSkillTreeExaltedInfo(3, 500)!.ID);
        Assert.Null(DatabaseManager.GetSkillTreeExaltedInfo(4, 500));
        Assert.Equal((byte)3, DatabaseManager.GetSkillTreeExaltedInfoBySkill(3, 2, 601)!.ID);
        Assert.Equal((byte)5, DatabaseManager.GetSkillTreeExaltedStat(3, 1, 5)!.ID);
        Assert.Null(DatabaseManager.GetSkillTreeExaltedStat(4, 1, 5));
    }

    [Fact]
    public void List_searches_match_every_argument()
    {
        // Each table holds near misses that share one argument but not the other, so a search that
        // ignored an argument would return a wrong row or too many.
        var set = new TableSet()
            .With("ItemClassEquipment", "0\t1\t2\tA", "0\t1\t3\tB")
            .With("ItemGuardianOptionValue", "1\t1\t0\t0\t5", "1\t2\t0\t0\t6", "2\t1\t0\t0\t7")
            .With("ItemHarmonyEnhanced", "1\t4\t1\t0\t10", "2\t4\t2\t0\t20", "3\t5\t1\t0\t30")
            .With("EventInfo", "1\t1\t10\t11\t12", "1\t2\t20\t21\t22")
            .With("SkillFormula", "300\t2\t9\t1", "300\t3\t8\t1")
            .With("ItemGuardianEliteOptionValue", "2\t1\t1\t1\t1\t2\t2\t2", "1\t5\t1\t1\t1\t1\t1\t1", "2\t0\t3\t3\t3\t4\t4\t4")
            .With("ItemMasteryBonus", "9\t1\t100", "2\t1\t200", "5\t2\t300")
            .With("ItemWingsElementalOptions", "4\t1\t5", "3\t2\t5", "1\t1\t5")
            .With("ItemVuduvi", "2\t0\t7\t1\t3\t1\t0", "1\t0\t7\t1\t3\t2\t0", "3\t0\t7\t1\t2\t1\t0")
            .Load();
        Assert.Equal("B", DatabaseManager.GetItemClassEquipment(1, 3)!.Filename);
        Assert.Equal(6, DatabaseManager.GetItemGuardianOptionValue(1, 2)!.Condition);
        Assert.Equal([5, 6], DatabaseManager.GetItemGuardianOptionValue(1).Select(row => row.Condition));
        Assert.Equal(2, DatabaseManager.GetItemHarmonyEnhanced(4, 2)!.UniqueId);
        Assert.Equal([1, 2], DatabaseManager.GetItemHarmonyEnhanced(4).Select(row => row.UniqueId));
        Assert.Equal(20, DatabaseManager.GetEventInfo(1, 2)!.TitleId);
        Assert.Equal(8, DatabaseManager.GetSkillFormula(300, 3)!.TextID);
        // Group 1 stands before group 0 in the table, yet the result is 0, 1: this search walks in
        // key order. The mastery, elemental wing and vuduvi lists below show the same.
        Assert.Equal([0, 1], DatabaseManager.GetItemGuardianEliteOptionValue(2).Select(row => row.Group));
        // After id and group the columns come in threes that each begin with an option id, so
        // Id[1] is the first number of the second three.
        Assert.Equal((byte)2, DatabaseManager.GetItemGuardianEliteOptionValue(2, 1)!.Id[1]);
        Assert.Equal([2, 9], DatabaseManager.GetItemMasteryBonusList(1).Select(row => row.Id));
        Assert.Equal([1, 4], DatabaseManager.GetItemWingsElementalOptions(1).Select(row => row.Id));
        Assert.Equal([1, 2], DatabaseManager.GetItemVuduvi(7, 3).Select(row => row.Id));
        Assert.Equal(1, DatabaseManager.GetItemVuduvi(7, 3, 2)!.Id);
        Assert.Equal(3, DatabaseManager.GetItemVuduvi(7, 2, 1)!.Id);
    }

    [Fact]
    public void The_whole_graded_wing_map_walks_in_key_order()
    {
        // The keys arrive as 9, 2, 5 and have to be walked in ascending order. Row 2 ends early,
        // and its absent columns do not raise the maximum above 2.
        var set = new TableSet().With("ItemWingsGradedOption", "9\t1", "2\t1\t2", "5\t3").Load();
        Assert.Equal([2, 5, 9], DatabaseManager.GetItemWingsGradedOptions().Keys);
        Assert.Equal(2, DatabaseManager.GetItemWingsGradedOption(2)!.GetMaxValue());
    }

    [Fact]
    public void Map_names_come_from_the_zone_text_or_the_world_name()
    {
        // Zone 255 adds text 2435 to the world name, and that text brings its own leading space. A
        // zone with a MapZone row uses the row's text, and any other numbered zone appends its
        // number, as in Lorwen 2.
        var set = new TableSet()
            .WithTexts(LanguageFile.WorldName, (3, "Lorwen"))
            .WithTexts(LanguageFile.Text, (2435, " (all)"), (900, "Lorwen Gate"))
            .With("MapZone", "3\t1\t900", "4\t1\t901")
            .Load();
        Assert.Equal("Lorwen (all)", DatabaseManager.GetMapName(3, 255));
        Assert.Equal("Lorwen", DatabaseManager.GetMapName(3));
        Assert.Equal("Lorwen 2", DatabaseManager.GetMapName(3, 2));
        Assert.Equal("Lorwen Gate", DatabaseManager.GetMapName(3, 1));
        // Zone 1 of map 4 has a row, but its text 901 does not exist, so the answer is a visible
        // error text; a map without a world name gives an empty string.
        Assert.Equal("Error Text: 901", DatabaseManager.GetMapName(4, 1));
        Assert.Equal("", DatabaseManager.GetMapName(8));
    }

    [Fact]
    public void Row_texts_come_from_their_language_files()
    {
        // Ids 3, 12 and 21 are left without a text on purpose. The row properties look up their
        // stored ids and give an empty string for a missing one, not the error text that map zones
        // show.
        var set = new TableSet()
            .WithTexts(LanguageFile.CharacterName, (2, "Warden"))
            .WithTexts(LanguageFile.Text, (10, "Siege"), (11, "Hold the gate"))
            .WithTexts(LanguageFile.JobQuestText, (20, "Trial"))
            .With("EventInfo", "1\t1\t10\t11\t12")
            .With("JobQuest", "5\t20\t21\t100\t1")
            .Load();
        Assert.Equal("Warden", DatabaseManager.GetCharacterName(2));
        Assert.Equal("", DatabaseManager.GetCharacterName(3));
        var info = DatabaseManager.GetEventInfo(1, 1)!;
        Assert.Equal(("Siege", "Hold the gate", ""), (info.Title, info.Description, info.Info));
        var quest = DatabaseManager.GetJobQuest(5)!;
        Assert.Equal(("Trial", ""), (quest.Name, quest.Description));
    }

    [Fact]
    public void Item_info_of_an_item_model_uses_its_id()
    {
        var set = new TableSet().With("Item", "1\t5\tA\t1\t1\t1\t0\t0").Load();
        Assert.Equal("A", DatabaseManager.GetItemInfo(new Item { Id = 512 + 5 })!.Filename);
        // An Item without an Id finds no row here, and a null Item is accepted as well; both
        // answer null instead of throwing.
        Assert.Null(DatabaseManager.GetItemInfo(new Item()));
        Assert.Null(DatabaseManager.GetItemInfo((Item?)null));
    }
}
