/*
 * Loads the generated sample tables into the table registry and checks that they are complete and
 * that their cross references resolve. SampleTables.Build makes the text of each table, TableSet
 * feeds it to the loader from memory, and the assertions read the result back through the static
 * DatabaseManager. A new TableSet resets the registry, so lookups are meaningful only after its
 * Load call. LoadedRows maps a file name to a lookup that shows whether rows of that table
 * arrived.
 */
using Client.Data;
using Sandbox.Content;

namespace Client.Tests.Data;

/// <summary>
/// A new sample table needs the two counts of 51 raised and an arm in LoadedRows, which throws
/// ArgumentException for a name it does not know.
/// </summary>
public class SampleTablesTests
{
    /// <summary>
    /// 300 goes past the range of a byte, so a generator that wrote its row number straight into a
    /// byte column would pass with 4 rows and fail here.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(300)]
    public void Every_sample_table_loads_without_a_failure(int rows)
    {
        var tables = SampleTables.Build(rows);
        Assert.Equal(51, tables.Count);
        // A name listed twice would hide a missing table, so distinct names are counted.
        Assert.Equal(51, SampleTables.FileNames.Distinct().Count());

        var set = new TableSet().WithAll(tables).Load();
        // A broken table does not make Load throw here; it shows up in FailedTables and as a
        // report packet, so both must be empty before the row checks mean anything.
        Assert.Empty(DatabaseManager.FailedTables);
        Assert.Empty(set.Reports.Packets);
        foreach (string file in SampleTables.FileNames)
            Assert.True(LoadedRows(file) > 0, file);
    }

    [Fact]
    public void Sample_rows_point_at_rows_that_exist()
    {
        // Six rows set the bounds used below: ids that start at 1 run to 6, and ids that start at
        // 0 run to 5.
        var tables = SampleTables.Build(6);
        var set = new TableSet().WithAll(tables).Load();

        // The item keys are taken from the raw table text, whose first two tab-separated columns
        // are the item's type and index.
        foreach (string line in Lines(tables["ItemEquipment"]))
        {
            var item = Item.Get(byte.Parse(line.Split('\t')[0]), ushort.Parse(line.Split('\t')[1]));
            Assert.NotNull(DatabaseManager.GetItemInfo(item));
            // The model is itself an item key, so it must have an Item row of its own.
            Assert.NotNull(DatabaseManager.GetItemInfo(DatabaseManager.GetItemModel(item)));
            // Colour ids must stay within 0 to 5, for the item as well as for each line of its
            // tooltip.
            Assert.InRange(DatabaseManager.GetItemColor(item), 0, 5);
            Assert.All(DatabaseManager.GetItemToolTip(item)!.TextList, text => Assert.Contains(text.ColorId, Enumerable.Range(0, 6)));
        }
        // Skill ids start at 1, and each skill's BuffID has to lead to a loaded buff.
        for (ushort id = 1; id <= 6; id++)
        {
            var skill = DatabaseManager.GetSkillInfo(id)!;
            Assert.NotNull(DatabaseManager.GetBuff(skill.BuffID));
        }
        for (byte c = 0; c < 6; c++)
        {
            // Each slot refers to three other tables: a skill, a buff and a formula. The formula
            // lookup returns a collection, so a missing formula shows as an empty one and not as
            // null.
            foreach (var slot in DatabaseManager.GetSkillTreeExaltedList(c)!)
            {
                Assert.NotNull(DatabaseManager.GetSkillInfo((ushort)slot.SkillID));
                Assert.NotNull(DatabaseManager.GetBuff((ushort)slot.BuffID));
                Assert.NotEmpty(DatabaseManager.GetFormulaData(SampleTables.SkillTreeFormulaType, slot.FormulaID));
            }
        }
        // The chain goes on from buffs to items: the packed key in each buff must have an Item
        // row.
        foreach (var buff in Enumerable.Range(1, 6).Select(id => DatabaseManager.GetBuff((ushort)id)!))
            Assert.NotNull(DatabaseManager.GetItemInfo(buff.Item));
        for (ushort setItem = 0; setItem < 6; setItem++)
        {
            // A set type holds zeros in the places that name no set; they are filtered out because
            // there is no option row to find for them.
            foreach (ushort setId in DatabaseManager.GetItemSetType(Item.Get((byte)setItem, 0))!.AncientId.Where(id => id != 0))
                Assert.NotNull(DatabaseManager.GetItemSetOption(setId));
        }
    }

    /// <summary>
    /// Yields the data lines of a table text, leaving out blank lines and those that start with
    /// "//", so that the column parsing above meets no comment.
    /// </summary>
    static IEnumerable<string> Lines(string text) =>
        text.Split('\n').Where(line => line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal));

    // How many rows the registry holds for a table, read back through its public lookups.
    static int LoadedRows(string file) => file switch
    {
        "ColorPallete" => DatabaseManager.GetColor(1) != Engine.Color.White || DatabaseManager.GetColor(0) != Engine.Color.White ? 1 : 0,
        "Buff" => Count(DatabaseManager.GetBuff(1)),
        "FormulaData" => DatabaseManager.GetFormulaData(SampleTables.SkillTreeFormulaType, 0).Length,
        "Item" => Count(DatabaseManager.GetItemInfo(0)),
        "ItemArrow" => DatabaseManager.GetItemArrow(0) != DatabaseManager.DefaultArrowEffect ? 1 : 0,
        "ItemBind" => DatabaseManager.GetItemBind().Count,
        "ItemClassEquipment" => Count(DatabaseManager.GetItemClassEquipment(0, 0)),
        "ItemColor" => DatabaseManager.GetItemColor(0) >= 0 ? 1 : 0,
        "ItemEarring" => Count(DatabaseManager.GetItemEarring(0)),
        "ItemEarringBonus" => Count(DatabaseManager.GetItemEarringBonus(1)),
        "ItemEarringOptionValue" => DatabaseManager.GetItemEarringOptionValue(1, 1) >= 0 ? 1 : 0,
        "ItemEffect" => DatabaseManager.GetItemEffect(0)?.Count ?? 0,
        "ItemEnchantEffect" => DatabaseManager.GetItemEnchantEffect(0)?.Count ?? 0,
        "ItemEquipment" => Count(DatabaseManager.GetItemEquipment(0)),
        "ItemEquipmentPosition" => Count(DatabaseManager.GetItemEquipmentPosition(0)),
        "ItemVuduvi" => Count(DatabaseManager.GetItemVuduvi(0)),
        "ItemExcellent" => Count(DatabaseManager.GetItemExcellent(0, 0)),
        "ItemGuardianEliteOptionValue" => DatabaseManager.GetItemGuardianEliteOptionValue(0).Count,
        "ItemGuardianOptionValue" => DatabaseManager.GetItemGuardianOptionValue(0).Count,
        "ItemHarmony" => Count(DatabaseManager.GetItemHarmony(1, 1)),
        "ItemHarmonyEnhanced" => DatabaseManager.GetItemHarmonyEnhanced(1).Count,
        "ItemShowSkin" => DatabaseManager.IsItemShowSkin(Item.Get(1, 0)) ? 1 : 0,
        "ItemMasteryBonus" => Count(DatabaseManager.GetItemMasteryBonus(0)),
        "ItemModel" => DatabaseManager.GetItemModel(Item.Get(1, 0)) == Item.Get(1, 0) ? 1 : 0,
        "ItemPentagram" => Count(DatabaseManager.GetItemPentagram(0)),
        "ItemPentagramOption" => Count(DatabaseManager.GetItemPentagramOption(0)),
        "ItemPVP" => Count(DatabaseManager.GetItemPVP(0)),
        "ItemSharedModel" => DatabaseManager.GetItemInfo(0) is { ModelType: not 0 } or { ModelIndex: not 0 } ? 1 : 0,
        "ItemSetOption" => Count(DatabaseManager.GetItemSetOption(1)),
        "ItemSetType" => DatabaseManager.GetItemSetTypes(1)?.Count ?? 0,
        "ItemSocket" => DatabaseManager.GetItemSockets(1)?.Count ?? 0,
        "ItemSocketBonus" => Count(DatabaseManager.GetItemSocketBonus(0)),
        "ItemSocketSeed" => Count(DatabaseManager.GetItemSocketSeed(0)),
        "ItemStack" => DatabaseManager.GetItemStack(0) ? 1 : 0,
        "ItemToolTip" => Count(DatabaseManager.GetItemToolTip(0)),
        "ItemWingsElementalOptions" => DatabaseManager.GetItemWingsElementalOptions(0).Count,
        "ItemWingsGradedOption" => DatabaseManager.GetItemWingsGradedOptions().Count,
        "EventInfo" => Count(DatabaseManager.GetEventInfo(0, 0)),
        "MapZone" => DatabaseManager.GetMapName(0, 1) == TextManager.GetText(6000) ? 1 : 0,
        "VornInfo" => Count(DatabaseManager.GetVornInfo(0)),
        "VornOption" => Count(DatabaseManager.GetVornOption(0)),
        "VornScale" => DatabaseManager.GetVornScale(0) > 0 ? 1 : 0,
        "JobQuest" => Count(DatabaseManager.GetJobQuest(0)),
        "QuestIcon" => DatabaseManager.GetQuestIcon(1) > 0 ? 1 : 0,
        "TutorialState" => DatabaseManager.GetTutorialState(1) ? 1 : 0,
        "Skill" => Count(DatabaseManager.GetSkillInfo(1)),
        "SkillFormula" => Count(DatabaseManager.GetSkillFormula(1, 0)),
        "SkillTreeExalted" => DatabaseManager.GetSkillTreeExaltedList(0)?.Count ?? 0,
        "SkillTreeExaltedStat" => DatabaseManager.GetSkillTreeExaltedStatList(0)?.Count ?? 0,
        "NpcDialogLink" => DatabaseManager.GetNpcDialogAsset(0).Length,
        "ItemNewModel" => DatabaseManager.IsNewModel(0, male: true) && DatabaseManager.IsNewModel(0, male: false) ? 1 : 0,
        _ => throw new ArgumentException(file),
    };

    /// <summary>
    /// Turns a single-row lookup into a count, with null as 0. Lookups that answer with a default
    /// instead of null cannot use it, so LoadedRows compares those with the default: ItemArrow
    /// counts as loaded only if its effect differs from DefaultArrowEffect.
    /// </summary>
    static int Count(object? row) => row is null ? 0 : 1;
}
