/*
 * Checks how NameGenerator filters and shortens names by the rules a server packet delivers. Rules
 * sends such a packet through PacketReceiver, and the rules then stay in static state, so they are
 * reset before and after each test.
 */
using Client.Core;
using Client.Net;

namespace Client.Tests.Core.Names;

public sealed class NameGeneratorTests : IDisposable
{
    public NameGeneratorTests() => NameGenerator.Reset();

    public void Dispose() => NameGenerator.Reset();

    /// <summary>
    /// The fields must be written in this order: allowed pattern, removed characters, width switch,
    /// characters counted as single.
    /// </summary>
    static void Rules(string allowed, string removed, bool width, string single) =>
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.CHARACTER_FILTER, OutPacket.Create(PacketCode.CHARACTER_FILTER)
            .AddString(allowed).AddString(removed).AddBool(width).AddString(single).Body.ToArray()));

    /// <summary>
    /// Four wide letters take 8 of 10 columns, so a and b fit and c is cut. Nine plain letters
    /// leave one column, too few for a wide one. The emoji is dropped whole, so no half of its
    /// surrogate pair remains.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 10, "abcdefghij")]
    [InlineData("abcdefghijk", 10, "abcdefghij")]
    [InlineData("ĀĀĀĀĀ", 10, "ĀĀĀĀĀ")]
    [InlineData("ĀĀĀĀĀĀ", 10, "ĀĀĀĀĀ")]
    [InlineData("ĀĀĀĀabc", 10, "ĀĀĀĀab")]
    [InlineData("abcdefghiĀ", 10, "abcdefghi")]
    [InlineData("éééééééééé", 10, "éééééééééé")]
    [InlineData("a", 0, "a")]
    [InlineData("Āa", 0, "")]
    [InlineData("", 10, "")]
    [InlineData("abcdefghi😀", 12, "abcdefghi")]
    public void Width_counts_wide_characters_twice_unless_listed_as_single(string input, int max, string expected)
    {
        Rules("", "", true, "é");
        Assert.Equal(expected, NameGenerator.ValidateTextLength(input, max));
    }

    [Fact]
    public void Names_keep_allowed_characters_lose_removed_ones_and_pass_whole_before_any_rules()
    {
        Assert.Equal("a b!ĀĀĀĀĀĀĀĀ", NameGenerator.ValidateName("a b!ĀĀĀĀĀĀĀĀ"));

        Rules("[a-zA-Z0-9]", "x", true, "");
        // The pattern leaves Maxi99, then the removed x makes it Mai99.
        Assert.Equal("Mai99", NameGenerator.ValidateName("M a-x.i 9!9"));
        Assert.Equal("a very long text", NameGenerator.ValidateTextLength("a very long text", 20));

        // With the width switch off the limit is not applied: 23 characters pass a maximum of 5.
        Rules("", "", false, "");
        Assert.Equal("a very long text indeed", NameGenerator.ValidateTextLength("a very long text indeed", 5));
    }

    [Fact]
    public void A_pattern_that_does_not_compile_allows_every_character()
    {
        // The bracket is never closed, so the pattern is invalid; it must act as no filter instead
        // of throwing.
        Rules("[a-", "", false, "");
        Assert.Equal("any text!", NameGenerator.CheckValid("any text!"));
    }
}
