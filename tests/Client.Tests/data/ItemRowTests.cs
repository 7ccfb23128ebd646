/*
 * Checks how the item row types of Database turn the fields of one text line into properties,
 * arrays and lists. Row wraps plain values in a LineReader, a constructor (or Read, for the merged
 * records) consumes it from left to right, and the assertions compare what was kept. Keys such as
 * the 14 and 54 of an ItemInfo are passed beside the row and take up no column. Several rows are
 * cut short or hold a stop value, because the row types differ in what they do then: end the list,
 * drop a half pair or fill in a sentinel.
 */
using Client.Data;

namespace Client.Tests.Data;

public class ItemRowTests
{
    /// <summary>
    /// The invariant culture writes numbers the same way on any machine, with a point for decimals;
    /// strings such as "1.5" pass through unchanged.
    /// </summary>
    static LineReader Row(params object[] fields) => new(Array.ConvertAll(fields, f => Convert.ToString(f, System.Globalization.CultureInfo.InvariantCulture)!));

    [Fact]
    public void Item_row_reads_its_columns_and_starts_its_model_at_itself()
    {
        // The columns are file name, level, three kind codes and the two-hand flag. ID packs the
        // key as type * 512 + index, so 14 * 512 + 54 = 7222. The row names no model, so the model
        // key has to equal the item's own key.
        var info = new Database.ItemInfo(14, 54, Row("Sword01", 12, 1, 1, 2, 1));
        Assert.Equal((byte)14, info.ItemType);
        Assert.Equal((ushort)54, info.ItemIndex);
        Assert.Equal((ushort)7222, info.ID);
        Assert.Equal((byte)14, info.ModelType);
        Assert.Equal((ushort)54, info.ModelIndex);
        Assert.Equal("Sword01", info.Filename);
        Assert.Equal(12, info.Level);
        Assert.Equal((1, 1, 2), (info.Kind1, info.Kind2, info.Kind3));
        Assert.True(info.TwoHand);
    }

    /// <summary>
    /// The second code alone does not decide: 17 gives 6 under kind1 15 but 8 under kind1 18. The
    /// row (1, 1, 8) reaches 7 with the third code set. 255 is the answer for codes that match no
    /// rule, which keeps it apart from the real type 0 of (4, 31).
    /// </summary>
    [Theory]
    [InlineData(14, 25, 0, 3)]
    [InlineData(1, 24, 0, 2)]
    [InlineData(6, 28, 0, 4)]
    [InlineData(6, 62, 0, 5)]
    [InlineData(15, 17, 0, 6)]
    [InlineData(14, 1, 0, 7)]
    [InlineData(1, 1, 8, 7)]
    [InlineData(18, 17, 0, 8)]
    [InlineData(27, 15, 0, 10)]
    [InlineData(6, 80, 0, 9)]
    [InlineData(2, 29, 0, 1)]
    [InlineData(4, 31, 0, 0)]
    [InlineData(5, 45, 0, 255)]
    public void Excellent_type_follows_the_first_rule_that_matches(int kind1, int kind2, int kind3, int expected)
    {
        var info = new Database.ItemInfo(0, 0, Row("f", 0, kind1, kind2, kind3, 0));
        Assert.Equal(expected, info.ExcellentType);
    }

    /// <summary>
    /// The three answers are independent of each other: (18, 16, 2) has a mastery type of 1 without
    /// being a mastery WD, and (15, 15, 0) is a mastery WD without being excellent. The last two
    /// rows differ in kind3 alone, 7 against 4, and that flips the excellent answer.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 0, true, 2, false)]
    [InlineData(15, 15, 0, true, 1, false)]
    [InlineData(18, 15, 1, true, 1, true)]
    [InlineData(18, 16, 2, false, 1, true)]
    [InlineData(27, 15, 3, false, 1, true)]
    [InlineData(6, 24, 1, false, 0, false)]
    [InlineData(1, 1, 7, false, 0, true)]
    [InlineData(1, 1, 4, false, 0, false)]
    public void Mastery_and_excellent_answers_follow_the_kind_codes(int kind1, int kind2, int kind3, bool masteryWd, int masteryType, bool excellent)
    {
        var info = new Database.ItemInfo(0, 0, Row("f", 0, kind1, kind2, kind3, 0));
        Assert.Equal(masteryWd, info.IsMasteryWD);
        Assert.Equal(masteryType, info.MasteryEquipmentType);
        Assert.Equal(excellent, info.IsExcellent);
    }

    [Fact]
    public void Value_tails_stop_at_the_first_value_of_zero_or_less()
    {
        // The 0 in third place ends the list, so 40 is never kept and the maximum is 20. Index 2
        // lies past the two kept values and gives 0, as does the maximum of an empty row.
        var wings = new Database.ItemWingsGradedOption(7, Row(10, 20, 0, 40));
        Assert.Equal(2, wings.OptionCount);
        Assert.Equal(20, wings.GetMaxValue());
        Assert.Equal(0, wings.GetValue(2));
        Assert.Equal(0, new Database.ItemWingsGradedOption(8, Row()).GetMaxValue());

        // The first three fields are fixed columns, so the 0 among them does not end the tail;
        // values start at the fourth field. An index outside the list, negative ones included,
        // gives 0.
        var socket = new Database.ItemSocket(3, Row(1, 2, 0, "1.5", "2.5"));
        Assert.Equal([1.5f, 2.5f], socket.Values);
        Assert.Equal(0f, socket.GetValue(2));
        Assert.Equal(0f, socket.GetValue(-1));

        // Four fixed columns come first, then 5 and 6 are kept, -1 ends the tail and 8 is dropped.
        var enhanced = new Database.ItemHarmonyEnhanced(Row(1, 2, 3, 4, 5, 6, -1, 8));
        Assert.Equal([5, 6], enhanced.Values);

        var elemental = new Database.ItemWingsElementalOptions(1, Row(2, 3, 4));
        Assert.Equal((byte)2, elemental.Type);
        Assert.Equal(4, elemental.GetValue(1));
    }

    [Fact]
    public void Earring_pairs_end_at_a_negative_number()
    {
        // After two fixed columns the pairs are (1, 5), (2, -1) and (3, 7). The negative second
        // number discards its whole pair and ends the list, so (3, 7) is lost too.
        var earring = new Database.ItemEarring(5, Row(1, 2, 1, 5, 2, -1, 3, 7));
        Assert.Equal([new Database.ItemEarring.OptionData(1, 5)], earring.Options);

        // The line ends after 10, which has no partner, so that half pair is dropped and (8, 9)
        // remains.
        var cut = new Database.ItemEarringBonus(1, Row(3, 4, 8, 9, 10));
        Assert.Equal([new Database.ItemEarringBonus.BonusData(8, 9)], cut.Options);
    }

    [Fact]
    public void A_vuduvi_row_cut_after_its_success_rate_still_has_all_eleven_levels()
    {
        // Missing levels are filled with int.MinValue as value and 0 as rate, so the list keeps
        // its length of 11 and can be indexed by level. Level 11 is one past the end and gives 0.
        var vuduvi = new Database.ItemVuduvi(1, Row(12, 5, 1, 2, 3, 50));
        Assert.Equal((ushort)(12 * 512 + 5), vuduvi.Item);
        Assert.Equal((ushort)50, vuduvi.SuccessRate);
        Assert.Equal(11, vuduvi.LevelData.Count);
        Assert.All(vuduvi.LevelData, level => Assert.Equal(new Database.ItemVuduvi.ItemVuduviLevelData(int.MinValue, 0), level));
        Assert.Equal(0, vuduvi.GetValue(11));

        // The eleven values stand together before the eleven rates: 100 to 110, then 0 to 10.
        // Level 10 therefore takes 110 and 10; reading them as alternating pairs would break both
        // assertions.
        var fields = new List<object> { 12, 5, 1, 2, 3, 50 };
        fields.AddRange(Enumerable.Range(100, 11).Cast<object>());
        fields.AddRange(Enumerable.Range(0, 11).Cast<object>());
        var full = new Database.ItemVuduvi(2, Row([.. fields]));
        Assert.Equal(110, full.GetValue(10));
        Assert.Equal((ushort)10, full.LevelData[10].SuccessRate);
    }

    [Fact]
    public void Tooltip_pairs_cut_by_the_line_end_take_the_sentinel()
    {
        // Unlike the earring rows, a half pair is kept here: 101 has no partner and is paired with
        // int.MinValue.
        var tip = new Database.ItemToolTip(Row(100, 3, 101));
        Assert.Equal([new Database.ItemToolTip.Text(100, 3), new Database.ItemToolTip.Text(101, int.MinValue)], tip.TextList);
    }

    [Fact]
    public void Set_rows_keep_their_column_order()
    {
        // Zeros are kept in place, so a position in AncientId still matches its column.
        var setType = new Database.ItemSetType(9, Row(0, 12, 0));
        Assert.Equal([(ushort)0, (ushort)12, (ushort)0], setType.AncientId);

        // Each field holds its own one-based column number, so an expected value names the column
        // it came from. Options fill six rows of two (1 to 12) before the first value at 13.
        var option = new Database.ItemSetOption(Row([.. Enumerable.Range(1, 46).Cast<object>()]));
        Assert.Equal(1, option.Option[0, 0]);
        Assert.Equal(2, option.Option[0, 1]);
        Assert.Equal(12, option.Option[5, 1]);
        Assert.Equal(13, option.Value[0, 0]);
        Assert.Equal([25, 26], option.ExtraOption);
        Assert.Equal([27, 28], option.ExtraValue);
        Assert.Equal(29, option.FullOption[0]);
        Assert.Equal(46, option.FullValue[8]);
    }

    [Fact]
    public void Fixed_groups_fill_in_reading_order()
    {
        // The row is read as records of three, so each array takes every third field: Id gets 1
        // and 4. The constructor's 1 and 2 are not row data.
        var elite = new Database.ItemGuardianEliteOptionValue(1, 2, Row(1, 2, 3, 4, 5, 6));
        Assert.Equal([(byte)1, (byte)4], elite.Id);
        Assert.Equal([(byte)2, (byte)5], elite.FormulaId);
        Assert.Equal([(byte)3, (byte)6], elite.ValueType);

        // Four fixed columns precede fourteen values, 10 to 23, so the last index, 13, holds 23.
        var harmony = new Database.ItemHarmony(Row([1, 2, 3, 4, .. Enumerable.Range(10, 14).Cast<object>()]));
        Assert.Equal((byte)4, harmony.MinLevel);
        Assert.Equal(14, harmony.Value.Length);
        Assert.Equal(23, harmony.Value[13]);

        var position = new Database.ItemEquipmentPosition(1, Row("0.5", 1, 2, 3, 4, "-5.5"));
        Assert.Equal(new System.Numerics.Vector3(0.5f, 1, 2), position.Position);
        Assert.Equal(new System.Numerics.Vector3(3, 4, -5.5f), position.Rotation);
    }

    [Fact]
    public void Pentagram_tails_read_to_the_line_end()
    {
        var pentagram = new Database.ItemPentagram(Row(3, 10, 11, 12));
        Assert.Equal((byte)3, pentagram.Rank);
        Assert.Equal([(byte)10, (byte)11, (byte)12], pentagram.OptionList);

        // Conditions are groups of three. The second group is cut after 5, and its missing number
        // reads as 0, so the group is kept.
        var option = new Database.ItemPentagramOption(Row(1, 2, 3, 4, 5));
        Assert.Equal(
            [new Database.ItemPentagramOption.ItemPentagramOptionCondition(1, 2, 3), new Database.ItemPentagramOption.ItemPentagramOptionCondition(4, 5, 0)],
            option.Conditions);
    }

    [Fact]
    public void Merged_records_append_one_node_per_row()
    {
        // The constructor takes the key alone; each Read call appends a node in call order.
        // Missing columns become an empty string and 0.
        var effect = new Database.ItemEffect(3);
        effect.Read(Row("Glow", "bone1", 1));
        effect.Read(Row("Trail"));
        Assert.Equal([new Database.ItemEffect.Node("Glow", "bone1", 1), new Database.ItemEffect.Node("Trail", "", 0)], effect.Nodes);

        var enchant = new Database.ItemEnchantEffect(3);
        enchant.Read(Row(255, 128, 0, 2));
        Assert.Equal(new Database.ItemEnchantEffect.Node(255, 128, 0, 2), Assert.Single(enchant.Nodes));
    }

    /// <summary>
    /// The third column decides: 0 fits female, 1 fits male, 2 fits both, and 3 does not fit a
    /// male.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void New_model_gender_fits_female_male_or_both(int gender, bool male, bool fits)
    {
        Assert.Equal(fits, new Database.ItemNewModel(Row(1, 1, gender, 0)).FitsGender(male));
    }
}
