/*
 * Pins down the contract of LineReader, which the table rows rely on when they read a line column
 * by column. A getter has three outcomes: it parses the field and moves on, raises FormatException
 * and still moves on, or finds no field left and returns a sentinel without moving. Read picks a
 * getter by name so that one theory can run the same check over the different types. The remaining
 * tests cover Skip, the packed item key of ReadItem, and rows that count as having no fields.
 */
using Client.Data;

namespace Client.Tests.Data;

public class LineReaderTests
{
    static LineReader Row(params string[] fields) => new(fields);

    /// <summary>
    /// The arms share no common type, so each result is boxed in its getter's own type; expected
    /// values therefore need casts such as (byte)255. An unknown name raises ArgumentException,
    /// which cannot pass for the FormatException the failure tests wait for.
    /// </summary>
    static object Read(LineReader row, string getter) => getter switch
    {
        "Int16" => row.GetInt16(),
        "Int32" => row.GetInt32(),
        "Int64" => row.GetInt64(),
        "UInt8" => row.GetUInt8(),
        "UInt16" => row.GetUInt16(),
        "UInt32" => row.GetUInt32(),
        "UInt64" => row.GetUInt64(),
        "Float" => row.GetFloat(),
        "Bool" => row.GetBool(),
        "String" => row.GetString(),
        _ => throw new ArgumentException(getter),
    };

    /// <summary>
    /// White space around a number is ignored, including a carriage return left by a Windows line
    /// end, while GetString keeps it. In a float the comma is a group separator and not a decimal
    /// mark, so "1,5" is 15. Bool takes a number, and 2 counts as true.
    /// </summary>
    public static TheoryData<string, string, object> Parsed => new()
    {
        { "Int32", "42", 42 },
        { "Int32", " 42\r", 42 },
        { "Int32", "\v\f +7 \n", 7 },
        { "Int32", "-2147483648", int.MinValue },
        { "Int32", "007", 7 },
        { "Int16", "-32768", short.MinValue },
        { "Int64", "-9223372036854775808", long.MinValue },
        { "Int64", "9223372036854775807", long.MaxValue },
        { "UInt8", "255", (byte)255 },
        { "UInt8", "-0", (byte)0 },
        { "UInt16", "65535", (ushort)65535 },
        { "UInt32", "4294967295", uint.MaxValue },
        { "UInt64", "18446744073709551615", ulong.MaxValue },
        { "Float", "0.5", 0.5f },
        { "Float", "1,5", 15f },
        { "Float", " -1.5e2 ", -150f },
        { "Float", ".25", 0.25f },
        { "Float", "3E-1", 0.3f },
        { "Bool", "2", true },
        { "Bool", "0", false },
        { "String", " a b\r", " a b\r" },
        { "String", "", "" },
    };

    [Theory]
    [MemberData(nameof(Parsed))]
    public void Getters_parse_their_field_syntax(string getter, string field, object expected)
    {
        var row = Row(field, "end");
        Assert.Equal(expected, Read(row, getter));
        Assert.Equal(1, row.ReadIndex);
    }

    /// <summary>
    /// Many rows sit one step outside a type's range, such as 256 for UInt8. Integers refuse the
    /// comma that floats accept. "1e39" exceeds the largest float, about 3.4e38, and must fail
    /// rather than become infinity.
    /// </summary>
    [Theory]
    [InlineData("Int32", "")]
    [InlineData("Int32", "   ")]
    [InlineData("Int32", "2147483648")]
    [InlineData("Int32", "-2147483649")]
    [InlineData("Int32", "4 2")]
    [InlineData("Int32", "1.0")]
    [InlineData("Int32", "0x10")]
    [InlineData("Int32", "1,000")]
    [InlineData("Int32", "-")]
    [InlineData("Int32", "++1")]
    [InlineData("Int32", "99999999999999999999999")]
    [InlineData("Int16", "32768")]
    [InlineData("Int64", "9223372036854775808")]
    [InlineData("UInt8", "256")]
    [InlineData("UInt8", "-1")]
    [InlineData("UInt16", "65536")]
    [InlineData("UInt32", "-5")]
    [InlineData("UInt64", "18446744073709551616")]
    [InlineData("Float", "abc")]
    [InlineData("Float", "")]
    [InlineData("Float", "NaN")]
    [InlineData("Float", "Infinity")]
    [InlineData("Float", "-Infinity")]
    [InlineData("Float", "1e39")]
    [InlineData("Float", "1.5.2")]
    [InlineData("Bool", "true")]
    [InlineData("Bool", "256")]
    public void A_field_that_does_not_fit_raises_a_format_error_and_is_consumed(string getter, string field)
    {
        var row = Row(field, "7");
        Assert.Throws<FormatException>(() => Read(row, getter));
        // The index moves even though parsing failed, so a caller that catches the error continues
        // at the next column, here "7", and does not meet the bad field again.
        Assert.Equal(1, row.ReadIndex);
        Assert.Equal(7, row.GetInt32());
    }

    /// <summary>
    /// Signed and float getters answer with their type's lowest value, the unsigned ones with 0.
    /// Zero from an unsigned getter can therefore mean either a real 0 or a missing column.
    /// </summary>
    [Theory]
    [InlineData("Int16", (short)-32768)]
    [InlineData("Int32", int.MinValue)]
    [InlineData("Int64", long.MinValue)]
    [InlineData("UInt8", (byte)0)]
    [InlineData("UInt16", (ushort)0)]
    [InlineData("UInt32", 0u)]
    [InlineData("UInt64", 0ul)]
    [InlineData("Float", float.MinValue)]
    [InlineData("Bool", false)]
    [InlineData("String", "")]
    public void Past_the_last_field_every_getter_gives_its_sentinel_and_keeps_its_place(string getter, object sentinel)
    {
        var row = Row("5");
        Assert.Equal(5, row.GetInt32());
        Assert.Equal(sentinel, Read(row, getter));
        Assert.Equal(1, row.ReadIndex);
        Assert.True(row.IsEmpty());

        var noFields = Row();
        Assert.Equal(sentinel, Read(noFields, getter));
        Assert.Equal(0, noFields.ReadIndex);
    }

    [Fact]
    public void Skip_moves_without_checks_and_later_reads_give_sentinels()
    {
        var row = Row("1", "2");
        // The index is not clamped to the two fields: it becomes 3, and reads from there behave as
        // past the end.
        row.Skip(3);
        Assert.Equal(3, row.ReadIndex);
        Assert.True(row.IsEmpty());
        Assert.Equal(int.MinValue, row.GetInt32());
        Assert.Equal(string.Empty, row.GetString());

        var middle = Row("1", "x", "3");
        // Skipping does not parse, so the text "x" raises nothing.
        middle.Skip();
        middle.Skip();
        Assert.Equal(3, middle.GetInt32());
    }

    [Fact]
    public void A_negative_skip_reads_as_past_the_end_instead_of_failing()
    {
        var row = Row("1", "2");
        // The index becomes -1. The sentinel read must leave it there, because Skip(2) then lands
        // on index 1, the field "2".
        row.Skip(-1);
        Assert.True(row.IsEmpty());
        Assert.Equal(int.MinValue, row.GetInt32());
        row.Skip(2);
        Assert.Equal(2, row.GetInt32());
    }

    /// <summary>
    /// The key is group * 512 + index with the group cut to seven bits: 133 becomes 5, giving 2561.
    /// In unsafe mode 300 is cut to 44 instead of failing, and -1 with -1 gives group 127 and index
    /// 65535, whose sum wraps to 16 bits as 65023. Missing fields count as 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "14", "54" }, false, 7222)]
    [InlineData(new[] { "133", "1" }, false, 2561)]
    [InlineData(new[] { "5", "1" }, false, 2561)]
    [InlineData(new[] { "300", "1" }, true, 44 * 512 + 1)]
    [InlineData(new[] { "-1", "-1" }, true, 127 * 512 + 0xFFFF - 0x10000)]
    [InlineData(new[] { "3" }, false, 3 * 512)]
    [InlineData(new string[0], false, 0)]
    [InlineData(new string[0], true, 0)]
    public void ReadItem_combines_group_and_index(string[] fields, bool readUnsafe, int expected)
    {
        Assert.Equal(expected, Row(fields).ReadItem(readUnsafe));
    }

    [Fact]
    public void ReadItem_checks_the_group_width_unless_reading_unsafe()
    {
        // 300 does not fit a byte and 70000 does not fit an unsigned 16-bit index; both raise an
        // error instead of being cut.
        Assert.Throws<FormatException>(() => Row("300", "1").ReadItem());
        Assert.Throws<FormatException>(() => Row("1", "70000").ReadItem());
    }

    [Fact]
    public void A_row_starting_with_a_comment_mark_or_without_fields_has_no_fields()
    {
        Assert.Null(Row("#a", "1").Entries);
        Assert.True(Row("#a", "1").IsEmpty());
        Assert.Null(new LineReader(null).Entries);
        Assert.Equal(0, Row().FieldCount);

        // One empty string is still a field, so the row is not empty, and empty fields in the
        // middle keep their columns.
        var emptyField = Row("");
        Assert.False(emptyField.IsEmpty());
        Assert.Equal([""], emptyField.Entries!);
        Assert.Equal(["a", "", "c"], Row("a", "", "c").Entries!);
        Assert.Equal(3, Row("a", "", "c").FieldCount);
    }
}
