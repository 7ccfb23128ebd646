/*
 * Tests the item queries that depend on the loaded tables or on the player's character. The
 * constructor loads the sample tables and puts a character into the static Item.Character, which
 * Convert reads to decide Available. Tests change that character or the item's requirements and
 * call Convert again, because Available is worked out only then. Some replace the Item table
 * midway and reload it to get a row with a particular kind.
 */
using Client.Data;
using Client.Tests.Data.Language;
using static Client.Tests.Data.Items.SampleTables;

namespace Client.Tests.Data.Items;

public class ItemTableQueryTests : IDisposable
{
    readonly TextAssets _assets = new();
    readonly Character _character = new();

    public ItemTableQueryTests()
    {
        Install(_assets).LoadAll();
        Item.Character = _character;
    }

    public void Dispose()
    {
        // The character is static and would otherwise stay in place for tests of other classes.
        Item.Character = null;
    }

    /// <summary>
    /// The starting values meet the requirements used in most tests, so a test lowers just the one
    /// it is about. A stat id outside 0 to 4 reads as 0.
    /// </summary>
    sealed class Character : ICharacterRequirements
    {
        public int Level = 100;
        public byte BaseClass { get; set; } = 1;
        public int[] Stats = [100, 100, 100, 100, 100];
        public int GetLevel() => Level;
        public int GetStat(int statId) => statId is >= 0 and < 5 ? Stats[statId] : 0;
    }

    /// <summary>
    /// Builds gear open to class 1 with the least demand on it, so the level and stats passed in
    /// decide the outcome.
    /// </summary>
    static Item Gear(ushort id, int level = 0, params (int Stat, int Value)[] stats)
    {
        var item = new Item(id) { RequiredLevel = level, RequiredClass = new() { [1] = 0 } };
        item.RequiredStat = new(stats.ToDictionary(s => s.Stat, s => s.Value));
        return item;
    }

    [Fact]
    public void Table_queries_answer_none_without_a_row()
    {
        var unknown = new Item(Item.Get(20, 1)) { Excellent = 1 };
        Assert.Null(unknown.GetItemInfo());
        Assert.Equal(0, unknown.GetKind());
        // Excellent is set, but without a row the kind is unknown and the answer is false. Wings
        // have a row and are still refused.
        Assert.False(unknown.IsExcellent());
        Assert.Equal(ItemKind2.SWORD, new Item(Sword).GetKind());
        Assert.True(new Item(Sword) { Excellent = 1 }.IsExcellent());
        Assert.False(new Item(Sword).IsExcellent());
        Assert.False(new Item(Wings) { Excellent = 1 }.IsExcellent());
    }

    /// <summary>
    /// Groups 0 and 4 give type 1, group 6 gives 3 and group 12 gives 0. Both group 5 rows are
    /// magical weapons and give 2.
    /// </summary>
    [Theory]
    [InlineData(5, 1, true, 2)]
    [InlineData(5, 30, true, 2)]
    [InlineData(0, 0, false, 1)]
    [InlineData(4, 511, false, 1)]
    [InlineData(6, 40, false, 3)]
    [InlineData(12, 3, false, 0)]
    public void Harmony_types_follow_the_group_unless_the_item_is_a_magical_weapon(byte group, ushort index, bool magical, byte type)
    {
        var item = new Item(Item.Get(group, index));
        Assert.Equal(magical, item.IsMagicalWeapon());
        Assert.Equal(type, item.GetHarmonyType());
    }

    [Fact]
    public void A_book_has_enhanced_harmony_type_four()
    {
        _assets.Table("Item", "0\t1\tBook\t0\t1\t14\t1\t0\n2\t1\tOrb\t0\t1\t90\t1\t0\n");
        DatabaseManager.Reset();
        DatabaseManager.Load();
        Assert.Equal(4, new Item(Item.Get(0, 1)).GetHarmonyEnhancedType());
        // The plain type still follows group 0 and stays 1; only the enhanced type looks at the
        // book.
        Assert.Equal(1, new Item(Item.Get(0, 1)).GetHarmonyType());
        Assert.True(new Item(Item.Get(2, 1)).IsMagicalWeapon());
    }

    [Fact]
    public void Convert_checks_level_stats_and_class()
    {
        var item = Gear(Sword, 50, (0, 100), (2, 80));
        item.Convert();
        Assert.True(item.Available);

        // From here on one condition fails at a time, and each step first restores the one before.
        // Level 49 misses 50, then stat 79 misses 80, then class 2 is not in the list.
        _character.Level = 49;
        item.Convert();
        Assert.False(item.Available);

        _character.Level = 100;
        _character.Stats[2] = 79;
        item.Convert();
        Assert.False(item.Available);

        _character.Stats[2] = 80;
        _character.BaseClass = 2;
        item.Convert();
        Assert.False(item.Available);

        // No class list at all means nobody may use the item, although level, stats and class now
        // fit.
        item.RequiredClass = null;
        _character.BaseClass = 1;
        item.Convert();
        Assert.False(item.Available);
    }

    [Fact]
    public void Convert_without_a_row_is_false_and_item_7281_keeps_its_mark()
    {
        var unknown = Gear(Item.Get(20, 1));
        unknown.Available = true;
        unknown.Convert();
        Assert.False(unknown.Available);

        _assets.Table("Item", "14\t113\tSpecial\t0\t9\t72\t0\t0\n");
        DatabaseManager.Reset();
        DatabaseManager.Load();
        // 14 * 512 + 113 = 7281. The level of 999 and the missing class list would make other gear
        // unavailable, so a mark that stays true shows that Convert left it alone.
        var special = new Item(7281) { Available = true, RequiredLevel = 999 };
        special.Convert();
        Assert.True(special.Available);
        special.Available = false;
        special.Convert();
        Assert.False(special.Available);
    }

    /// <summary>
    /// Stat 0 needs 100 and stat 3 needs 50. The first row passes on 60 for stat 3, the second on
    /// 120 for stat 0, and the third meets neither.
    /// </summary>
    [Theory]
    [InlineData(10, 60, true)]
    [InlineData(120, 10, true)]
    [InlineData(10, 10, false)]
    public void Paired_stat_gear_is_open_to_either_of_its_two_stats(int stat0, int stat3, bool available)
    {
        _character.Stats[0] = stat0;
        _character.Stats[3] = stat3;
        var shield = Gear(MasteryShield, 0, (0, 100), (3, 50));
        shield.Convert();
        Assert.Equal(available, shield.Available);

        // The same requirements on ordinary gear need both stats.
        var sword = Gear(Sword, 0, (0, 100), (3, 50));
        sword.Convert();
        // None of the three rows meets both requirements, so the sword is refused in each.
        Assert.Equal(stat0 >= 100 && stat3 >= 50, sword.Available);
    }

    [Fact]
    public void Pentagram_bonus_conditions_need_every_socket_rank_and_level()
    {
        // The outer key is the socket and the inner key the rank; the second number of each entry
        // is the level.
        var pentagram = new Item(Vuduvi)
        {
            VuduviList = new()
            {
                [0] = new() { [0] = new(1, 3), [1] = new(1, 5) },
                [1] = new() { [0] = new(2, 3) },
            },
        };
        // Row 1: socket 0 with 2 ranks at level 5, socket 9 (passed over); row 2: socket 1 with 1 rank at level 3.
        Assert.True(pentagram.IsPentagramBonusOptionCondition(DatabaseManager.GetItemPentagramOption(1)));
        Assert.True(pentagram.IsPentagramBonusOptionCondition(DatabaseManager.GetItemPentagramOption(2)));

        // Only the second rank drops from 5 to 4. The first rank was at level 3 while the
        // condition still held, so the level is asked of the second.
        pentagram.VuduviList[0][1] = new(1, 4);
        Assert.False(pentagram.IsPentagramBonusOptionCondition(DatabaseManager.GetItemPentagramOption(1)));
        pentagram.VuduviList.Remove(1);
        Assert.False(pentagram.IsPentagramBonusOptionCondition(DatabaseManager.GetItemPentagramOption(2)));
    }

    [Fact]
    public void Names_follow_the_chosen_language_and_fall_back_to_the_base_text()
    {
        // Prefix, base name and luck suffix are each translated, but the pieces keep the same
        // order as in English: prefix, name, then level or options.
        LanguageManager.ChangeLanguage("Spanish", false);
        Assert.Equal("Excelente Espada corta +9", Item.GetName(new Item(Sword) { Excellent = 1, Level = 9 }, false, false));
        Assert.Equal("Espada corta +Suerte", Item.GetName(new Item(Sword) { Luck = 1 }, true, false));
        Assert.Equal("Alas del alba", Item.GetName(new Item(Wings), false, false));
    }
}
