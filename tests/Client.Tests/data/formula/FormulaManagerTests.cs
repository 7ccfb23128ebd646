/*
 * Checks how FormulaManager turns a table text into a number: the text is found by type and id,
 * the level replaces {0}, and the result is kept per type, id and level before any rounding. The
 * constructor loads a small FormulaData table and hooks the logger, so that lines mentioning an
 * exception land in _log. The tests then compare GetValue with GetStoredValue and _log to tell a
 * cached value from a failed or missing one.
 */
using Client.Core;
using Client.Data;
using Client.Tests.Data.Language;

namespace Client.Tests.Data.Formula;

public class FormulaManagerTests : IDisposable
{
    readonly TextAssets _assets = new();
    readonly List<string> _log = [];

    public FormulaManagerTests()
    {
        // The columns are type, id and text. Ids 3 to 6 of type 1 fail on purpose: 3 divides by
        // zero at level 4, 4 has two operators in a row, 5 asks for an argument beyond the level,
        // and the doubled braces of 6 leave a literal {0} after formatting.
        _assets.Table("FormulaData", string.Join("\n",
            "1\t1\t{0} * 2 + 1",
            "1\t2\t{0} / 10 - 1",
            "1\t3\t{0} / ({0} - 4)",
            "1\t4\t{0} * * 2",
            "1\t5\t{1} + 1",
            "1\t6\t{{0}} + 1",
            "2\t1\t{0} * 1.005"));
        DatabaseManager.Load();
        Logger.Listener = line => { if (line.Contains("Exception")) _log.Add(line); };
    }

    public void Dispose()
    {
        // The listener is static, so leaving it set would send later log lines into the list of a
        // finished test.
        Logger.Listener = null;
    }

    [Fact]
    public void A_formula_of_the_level_is_evaluated_once_and_cached_unrounded()
    {
        Assert.Equal(11, FormulaManager.GetValue(1, 1, 5, FormulaRoundType.None, 0));
        Assert.Equal(new StoredValues(1, 1, 5, 11), FormulaManager.GetStoredValue(1, 1, 5));

        // Another table text would give another value: the cache answers without looking.
        _assets.Table("FormulaData", "1\t1\t{0} * 100");
        DatabaseManager.Reset();
        DatabaseManager.Load();
        Assert.Equal(11, FormulaManager.GetValue(1, 1, 5, FormulaRoundType.None, 0));
        // Level 7 has no cached value yet, so it uses the new text: 7 * 100 = 700, where the old
        // text would give 15.
        Assert.Equal(700, FormulaManager.GetValue(1, 1, 7, FormulaRoundType.None, 0));
    }

    [Fact]
    public void Roundings_apply_to_the_one_cached_value()
    {
        // At level 5 the formula gives 5 / 10 - 1 = -0.5, which floors to -1 and ceils to 0 while
        // the stored value stays -0.5.
        Assert.Equal(-1, FormulaManager.GetValue(1, 2, 5, FormulaRoundType.Floor, 0));
        Assert.Equal(0, FormulaManager.GetValue(1, 2, 5, FormulaRoundType.Ceil, 0));
        Assert.Equal(-0.5f, FormulaManager.GetStoredValue(1, 2, 5)!.Value);
        Assert.Equal(-1, FormulaManager.GetValueInt(1, 2, 5));
        Assert.Equal(10.05f, FormulaManager.GetValue(2, 1, 10, FormulaRoundType.Round, 2));
    }

    /// <summary>
    /// Exact halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. 2.345f is held as
    /// slightly more than 2.345 and therefore rounds up. None and an undefined kind return the
    /// value as it is, whatever the decimals.
    /// </summary>
    [Theory]
    [InlineData(2.345f, FormulaRoundType.Round, 2, 2.35f)]
    [InlineData(1.5f, FormulaRoundType.Round, 0, 2f)]
    [InlineData(0.5f, FormulaRoundType.Round, 0, 0f)]
    [InlineData(2.5f, FormulaRoundType.Round, 0, 2f)]
    [InlineData(3.5f, FormulaRoundType.Round, 0, 4f)]
    [InlineData(-1.5f, FormulaRoundType.Floor, 0, -2f)]
    [InlineData(-1.5f, FormulaRoundType.Ceil, 0, -1f)]
    [InlineData(-1.5f, FormulaRoundType.None, 3, -1.5f)]
    [InlineData(-1.5f, (FormulaRoundType)9, 3, -1.5f)]
    public void Rounding_kinds(float value, FormulaRoundType type, int decimals, float expected)
        => Assert.Equal(expected, FormulaManager.GetRoundValue(value, type, decimals));

    [Fact]
    public void A_missing_formula_is_zero_and_silent()
    {
        Assert.Equal(0, FormulaManager.GetValue(9, 9, 1, FormulaRoundType.None, 0));
        Assert.Null(FormulaManager.GetStoredValue(9, 9, 1));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(3, 4, "DivideByZeroException")]
    [InlineData(4, 1, "syntax error")]
    [InlineData(5, 1, "FormatException")]
    [InlineData(6, 1, "syntax error")]
    public void A_failing_formula_is_zero_reported_every_time_and_not_cached(int id, int level, string error)
    {
        Assert.Equal(0, FormulaManager.GetValue(1, id, level, FormulaRoundType.None, 0));
        Assert.Equal(0, FormulaManager.GetValue(1, id, level, FormulaRoundType.None, 0));
        Assert.Null(FormulaManager.GetStoredValue(1, id, level));
        // Two calls leave two log lines, which shows that the second call evaluated the formula
        // again.
        Assert.Equal(2, _log.Count);
        Assert.Contains(error, _log[0]);
        Assert.Contains($"type: 1 - id: {id} - level: {level}", _log[0]);
    }

    [Fact]
    public void Bad_rounding_decimals_fail_but_keep_the_value_cached()
    {
        // Math.Round accepts at most 15 decimals, so 16 throws after 2 * 2 + 1 = 5 has already
        // been stored.
        Assert.Equal(0, FormulaManager.GetValue(1, 1, 2, FormulaRoundType.Round, 16));
        Assert.Single(_log);
        Assert.Equal(5, FormulaManager.GetStoredValue(1, 1, 2)!.Value);
        Assert.Equal(5, FormulaManager.GetValue(1, 1, 2, FormulaRoundType.Round, 1));
    }

    /// <summary>
    /// The level goes in as plain text: "-3 * 2 + 1" must parse with a leading sign and gives -5.
    /// </summary>
    [Fact]
    public void A_negative_level_is_written_as_a_signed_number()
        => Assert.Equal(-5, FormulaManager.GetValue(1, 1, -3, FormulaRoundType.None, 0));
}
