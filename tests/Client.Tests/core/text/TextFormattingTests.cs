/*
 * Checks the helpers that turn numbers, durations, sizes, colours and encoded data into text or
 * back. Texts looked up by id come from a small language table, loaded in a field initialiser and
 * thus before the constructor and the test run. StringBuilderManager is shared static state, so it
 * is emptied before and after each test case. Most helpers are covered by rows of input and
 * expected text that sit on the limits where the result changes form.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Tests.Data;
using Engine;

namespace Client.Tests.Core;

public sealed class TextFormattingTests : IDisposable
{
    /// <summary>
    /// Durations take 802 to 805 for a count of one and 1281 to 1284 for more. Text 51 has an
    /// unclosed format item, so formatting it fails.
    /// </summary>
    readonly TableSet _tables = new TableSet().WithTexts(LanguageFile.Text,
        (801, "Less than a minute"),
        (802, "{0} day"), (803, "{0} hour"), (804, "{0} minute"), (805, "{0} second"),
        (1281, "{0} days"), (1282, "{0} hours"), (1283, "{0} minutes"), (1284, "{0} seconds"),
        (789, "Fire"), (795, "Fervor"), (799, "Luster"),
        (50, "Gold: {0}"), (51, "Broken {0"))
        .Load();

    /// <summary>
    /// Anything left in the shared builder would appear in front of the next text built with it.
    /// </summary>
    public TextFormattingTests() => StringBuilderManager.Clear();

    public void Dispose()
    {
        StringBuilderManager.Clear();
    }

    [Fact]
    public void General_texts_fall_back_to_the_missing_text_form_or_the_default()
    {
        Assert.Equal("Error Text: 12345", TextManager.GetText(12345));
        Assert.Equal("fallback", TextManager.GetText(12345, "fallback"));
        Assert.False(TextManager.IsText(12345));
        Assert.True(TextManager.IsText(801));
    }

    /// <summary>
    /// The sign is not counted as a digit, so -999 gets no dot in front. long.MinValue has no
    /// positive counterpart in a long, so the grouping can't rest on simply negating the value.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-999, "-999")]
    [InlineData(1000, "1.000")]
    [InlineData(-1000, "-1.000")]
    [InlineData(-1500, "-1.500")]
    [InlineData(130_421, "130.421")]
    [InlineData(1_234_567, "1.234.567")]
    [InlineData(long.MinValue, "-9.223.372.036.854.775.808")]
    public void Full_amounts_group_thousands_with_dots(long value, string text) => Assert.Equal(text, CurrencyConverter.ConvertToString(value));

    /// <summary>
    /// Amounts are cut, not rounded: 1999 becomes 1K and 999,999 becomes 999K. From a thousand
    /// millions on, the count of millions is itself grouped, so 1,500,000,000 is 1500 millions and
    /// reads 1.500M.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1999, "1K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_500_000_000, "1.500M")]
    [InlineData(999_999_999_999, "999.999M")]
    [InlineData(1_000_000_000_000, "1MM")]
    [InlineData(-5000, "-5000")]
    public void Short_amounts_use_K_M_and_MM_and_never_shorten_negatives(long value, string text) =>
        Assert.Equal(text, CurrencyConverter.ConvertToFormat(value));

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit. 7325 is two hours, two minutes and five
    /// seconds, and the five are dropped when seconds are not wanted. Zero with seconds has no unit
    /// to name and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(59, false, "Less than a minute")]
    [InlineData(59, true, "59 seconds")]
    [InlineData(60, false, "1 minute")]
    [InlineData(86400, false, "1 day")]
    [InlineData(172800, false, "2 days")]
    [InlineData(90061, true, "1 day 1 hour 1 minute 1 second")]
    [InlineData(7325, false, "2 hours 2 minutes")]
    [InlineData(0, true, "")]
    public void Durations_in_words(long seconds, bool withSeconds, string text) => Assert.Equal(text, MyUtil.SecToString(seconds, withSeconds));

    /// <summary>
    /// Only the largest unit is kept and the rest is dropped: 200000 seconds are two days and 27200
    /// seconds, shown as 2 days.
    /// </summary>
    [Theory]
    [InlineData(200000, "2 days")]
    [InlineData(7325, "2 hours")]
    [InlineData(125, "2 minutes")]
    [InlineData(30, "Less than a minute")]
    public void Durations_with_one_unit(long seconds, string text) => Assert.Equal(text, MyUtil.SecToStringSimple(seconds));

    /// <summary>
    /// Below a minute the seconds stand alone, but zero and negative values give 00:00. Once a
    /// larger unit is reached all smaller ones are written, even when they are zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    [InlineData(45, "45")]
    [InlineData(60, "01:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90061, "01:01:01:01")]
    [InlineData(86400, "01:00:00:00")]
    public void Durations_as_clock_texts(long seconds, string text) => Assert.Equal(text, MyUtil.SecToStringNoText(seconds));

    /// <summary>
    /// Units step by 1024, so 1536 bytes are 1.50 KB. The largest ulong lies just under 16 times 2
    /// to the power of 60 and rounds up to 16.00 EB.
    /// </summary>
    [Theory]
    [InlineData(100UL, "100.00 B")]
    [InlineData(512UL, "512.00 B")]
    [InlineData(1536UL, "1.50 KB")]
    [InlineData(1UL << 20, "1.00 MB")]
    [InlineData(ulong.MaxValue, "16.00 EB")]
    public void Byte_sizes_in_the_largest_unit(ulong bytes, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        // The expected texts use a point for decimals, so the culture is fixed for the call and
        // put back in the finally for whatever runs next on this thread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(text, MyUtil.FormatByteSize(bytes));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Build_string_returns_what_the_shared_builder_held_in_front_and_empties_it()
    {
        StringBuilderManager.Append("A");
        Assert.Equal("AGold: 5", MyUtil.BuildString(TextManager.GetText(50), 5));
        Assert.True(StringBuilderManager.IsEmpty);
    }

    [Fact]
    public void The_shared_builder_wraps_texts_in_colour_and_size_tags()
    {
        // This call adds the text without formatting it, so the {0} stays visible in the result.
        StringBuilderManager.AppendColor(50, Color.FromBytes(255, 128, 0));
        StringBuilderManager.AppendLine();
        // 999 is a colour id without a colour, which gives white; 1234 is the argument for the
        // text.
        StringBuilderManager.AppendFormatColor(50, 999, 1234);
        // Passing false reads the builder without emptying it, which is why Clear is needed before
        // the next part.
        Assert.Equal("<color=#FF8000>Gold: {0}</color>" + Environment.NewLine + "<color=#FFFFFF>Gold: 1234</color>", StringBuilderManager.ToString(false));
        Assert.False(StringBuilderManager.IsEmpty);
        StringBuilderManager.Clear();

        StringBuilderManager.AppendFormatColorSize(50, Color.Red, 120f, 7);
        Assert.Equal("<color=#FF0000><size=120%>Gold: 7</size></color>", StringBuilderManager.ToString());
        Assert.Equal("<color=#1AFF80>Sword</color>", "Sword".SetColorID(ItemColorType.EXCELLENT));
    }

    [Fact]
    public void A_language_text_whose_format_items_do_not_match_is_shown_as_written()
    {
        StringBuilderManager.AppendFormat(51, 3);
        Assert.Equal("Broken {0", StringBuilderManager.ToString());
        // Nothing stands in front of "Gold: 1", so ToString without an argument has emptied the
        // builder. The surplus argument 2 is ignored.
        Assert.Equal("Gold: 1", MyUtil.BuildString("Gold: {0}", 1, 2));
    }

    [Theory]
    [InlineData(0, "FFFFFF")]
    [InlineData(4, "1AFF80")]
    [InlineData(5, "FFFFFF")]
    [InlineData(6, "FF1AFF")]
    [InlineData(13, "E66666")]
    [InlineData(20, "66FFCC")]
    [InlineData(21, "FFFFFF")]
    public void Item_colour_classes(byte id, string hex) => Assert.Equal(hex, ItemColorType.GetColorString(id));

    [Fact]
    public void Socket_and_pentagram_names_come_from_the_general_texts()
    {
        Assert.Equal("Fire", ItemSocketType.GetName(ItemSocketType.FIRE));
        Assert.Equal("", ItemSocketType.GetName(7));
        Assert.Equal(Color.White, ItemSocketType.GetColor(0));
        // Index 0 reads text 795 and index 4 reads 799. An index past the last name gives an empty
        // text, not the form used for missing texts.
        Assert.Equal(("Fervor", "Luster", ""), (PentagramSocketType.GetName(0), PentagramSocketType.GetName(4), PentagramSocketType.GetName(5)));
    }

    [Theory]
    [InlineData("abc\0def", "abc")]
    [InlineData("", "")]
    [InlineData("\0x", "")]
    public void A_fixed_length_text_ends_at_its_first_nul(string text, string expected) =>
        Assert.Equal(expected, MyUtil.FixString(text));

    /// <summary>
    /// Space, hyphen, underscore, exclamation mark and middle dot are dropped, while Greek and
    /// Japanese letters stay.
    /// </summary>
    [Theory]
    [InlineData("a-b 1_2!Ωλ·日本", "ab12Ωλ日本")]
    [InlineData("--", "")]
    public void Sanitising_keeps_letters_and_digits_of_every_script(string text, string expected) =>
        Assert.Equal(expected, text.SanitizeIsLetterOrDigit());

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-50, 0)]
    [InlineData(7, 1)]
    [InlineData(100, 3)]
    [InlineData(int.MaxValue, 10)]
    public void Digits_of_a_number_count_none_for_zero_and_below(int number, int digits) =>
        Assert.Equal(digits, MyUtil.CheckNumberDigit(number));

    /// <summary>
    /// In 0xFF332211 the low byte 0x11 is red, then come 0x22 for green and 0x33 for blue. The top
    /// byte does not show in the result.
    /// </summary>
    [Theory]
    [InlineData(0u, 0xFF, 0xFF, 0xFF)]
    [InlineData(0xFF332211u, 0x11, 0x22, 0x33)]
    public void A_packed_colour_reads_red_from_the_low_byte_and_zero_is_white(uint packed, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), MyUtil.ToColor(packed));

    /// <summary>
    /// The second pass encodes the text YWJj itself, so decoding must run as many times as encoding
    /// did.
    /// </summary>
    [Theory]
    [InlineData("abc", 1, "YWJj")]
    [InlineData("abc", 2, "WVdKag==")]
    public void Base64_is_applied_the_given_number_of_times_and_undone_as_often(string text, int times, string encoded)
    {
        Assert.Equal(encoded, MyUtil.ToBase64(text, times));
        Assert.Equal(text, MyUtil.FromBase64(encoded, times));
    }

    [Theory]
    [InlineData("YWJj", 0, "abc")]
    [InlineData("not base64!", 1, "")]
    public void Base64_decoding_zero_times_decodes_once_and_a_broken_text_gives_the_empty_text(string encoded, int times, string expected) =>
        Assert.Equal(expected, MyUtil.FromBase64(encoded, times));
}
