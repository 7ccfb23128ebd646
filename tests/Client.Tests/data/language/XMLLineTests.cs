/*
 * Parses small XML snippets through XMLParser and reads one element's values back through
 * XMLLine's typed getters. Each getter takes the next unread attribute, so the order of calls must
 * match the order of attributes.
 */
using Client.Data;

namespace Client.Tests.Data.Language;

public class XMLLineTests
{
    static XMLLine Line(string xml) => XMLParser.FromText("<r>" + xml + "</r>").Lines.Single();

    [Fact]
    public void Attribute_getters_read_in_order_and_answer_sentinels_when_they_run_out()
    {
        // ReadItem takes two attributes, g and h: 14 * 512 + 54 = 7222. With those gone the line
        // counts as empty, yet passing true still reads the element's own text, 12.
        var line = Line("<e a=\"-5\" b=\" 7 \" c=\"0.5\" d=\"2\" f=\"x\" g=\"14\" h=\"54\">12</e>");
        Assert.Equal(-5, line.GetInt32(false));
        Assert.Equal(7, line.GetUInt16(false));
        Assert.Equal(0.5f, line.GetFloat(false));
        Assert.True(line.GetBool(false));
        Assert.Equal('x', line.GetInt8(false));
        Assert.Equal(7222, line.ReadItem());
        Assert.True(line.IsEmpty);
        Assert.Equal(12, line.GetInt64(true));

        // Signed and float getters answer their MinValue, but unsigned ones answer 0, which looks
        // the same as a real 0.
        Assert.Equal(int.MinValue, line.GetInt32(false));
        Assert.Equal(short.MinValue, line.GetInt16(false));
        Assert.Equal(long.MinValue, line.GetInt64(false));
        Assert.Equal(0, line.GetUInt8(false));
        Assert.Equal(0u, line.GetUInt32(false));
        Assert.Equal(0ul, line.GetUInt64(false));
        Assert.Equal(float.MinValue, line.GetFloat(false));
        Assert.False(line.GetBool(false));
        Assert.Equal('\0', line.GetInt8(false));
        Assert.Equal(string.Empty, line.GetString(false));
    }

    /// <summary>
    /// Assert.Throws wants exactly FormatException, so 256 must not surface as an
    /// OverflowException.
    /// </summary>
    [Theory]
    [InlineData("<e a=\"256\"/>")]
    [InlineData("<e a=\"-1\"/>")]
    [InlineData("<e a=\"\"/>")]
    [InlineData("<e a=\"true\"/>")]
    public void A_field_that_does_not_fit_raises(string xml)
        => Assert.Throws<FormatException>(() => Line(xml).GetUInt8(false));

    [Fact]
    public void Missing_or_empty_text_gives_no_entries()
    {
        Assert.Empty(XMLParser.FromText(null).Lines);
        Assert.Empty(XMLParser.FromText("").Items);
        Assert.Null(XMLParser.FromText(null).xDocument);
    }
}
