/*
 * Fixes the grammar and the failure modes of FormulaExpression.Evaluate, which turns a text into a
 * number. Valid input covers signs, the four operations, powers, brackets and a few named
 * functions. Failures are told apart by exception type: FormatException for the text itself,
 * DivideByZeroException for a zero divisor and ArithmeticException for a result that is not
 * finite.
 */
using Client.Data;

namespace Client.Tests.Data.Formula;

public class FormulaExpressionTests
{
    /// <summary>
    /// Powers group from the right, so 2 ^ 3 ^ 2 is 2 ^ 9 = 512 and not 64, and they bind tighter
    /// than a sign, so -2 ^ 2 is -4. round(2.5) gives 2, rounding a half to the even number. "Max"
    /// shows that a capital is accepted.
    /// </summary>
    [Theory]
    [InlineData("5 * 2 + 1", 11)]
    [InlineData("1 + 2 * 3", 7)]
    [InlineData("(1 + 2) * 3", 9)]
    [InlineData("10 / 4", 2.5)]
    [InlineData("-3 + 5", 2)]
    [InlineData("2 - -3", 5)]
    [InlineData("-(2 + 3) * 2", -10)]
    [InlineData("+4", 4)]
    [InlineData("2 ^ 3 ^ 2", 512)]
    [InlineData("-2 ^ 2", -4)]
    [InlineData("2 ^ -1", 0.5)]
    [InlineData("1.5e2 + .5", 150.5)]
    [InlineData("pow(2, 10) + sqrt(16) + abs(-1)", 1029)]
    [InlineData("floor(2.7) + ceil(2.1) + round(2.5) + Max(1, 7) + min(4, -4)", 2 + 3 + 2 + 7 - 4)]
    [InlineData("  12  ", 12)]
    public void Arithmetic_evaluates_with_the_usual_precedence(string text, double expected)
        => Assert.Equal(expected, FormulaExpression.Evaluate(text), 10);

    /// <summary>
    /// Placeholders and names must be replaced by numbers before the call. A comma separates
    /// arguments only, so "1,5" fails here although LineReader reads it as a float.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1 +")]
    [InlineData("(1 + 2")]
    [InlineData("1 + 2)")]
    [InlineData("2 3")]
    [InlineData("{0} * 2")]
    [InlineData("level * 2")]
    [InlineData("System.IO.File.Delete(1)")]
    [InlineData("exp(1)")]
    [InlineData("max(1)")]
    [InlineData("1,5")]
    [InlineData("0x10")]
    [InlineData("1 % 2")]
    public void Anything_outside_the_grammar_is_a_syntax_error(string text)
        => Assert.Throws<FormatException>(() => FormulaExpression.Evaluate(text));

    [Theory]
    [InlineData("1 / 0")]
    [InlineData("5 / (2 - 2)")]
    public void Division_by_zero_fails(string text)
        => Assert.Throws<DivideByZeroException>(() => FormulaExpression.Evaluate(text));

    /// <summary>
    /// Assert.Throws wants the exact type, so the derived DivideByZeroException would not pass.
    /// </summary>
    [Theory]
    [InlineData("sqrt(-1)")]
    [InlineData("10 ^ 400")]
    public void A_result_that_is_not_a_finite_number_fails(string text)
        => Assert.Throws<ArithmeticException>(() => FormulaExpression.Evaluate(text));

    [Fact]
    public void Nesting_and_length_are_bounded()
    {
        Assert.Equal(1, FormulaExpression.Evaluate(new string('(', 20) + "1" + new string(')', 20)));
        Assert.Throws<FormatException>(() => FormulaExpression.Evaluate(new string('(', 10000) + "1" + new string(')', 10000)));
        Assert.Throws<FormatException>(() => FormulaExpression.Evaluate(new string('-', 5000) + "1"));
        Assert.Throws<FormatException>(() => FormulaExpression.Evaluate(string.Join("^", Enumerable.Repeat("1", 500))));
        // This sum has no nesting: 600 ones and 599 plus signs make 1199 characters, so it is
        // refused for its size alone.
        Assert.Throws<FormatException>(() => FormulaExpression.Evaluate(string.Join("+", Enumerable.Repeat("1", 600))));
    }
}
