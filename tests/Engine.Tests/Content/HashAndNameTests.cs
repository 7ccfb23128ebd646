/*
 * Checks the text rules around bundle versions and names: hashing a version text, recognising a
 * marked content digest and accepting a bundle name. The three tests are independent and share no
 * state; each calls static helpers with literal input and compares the answer.
 */
using Engine.Content;

namespace Engine.Tests.Content;

public class HashAndNameTests
{
    [Fact]
    public void A_version_is_the_hash_of_the_text_itself()
    {
        // The text is hashed as characters even though it looks like hex, so changing its case
        // changes the hash.
        var a = Hash128.Compute("8f14e45fceea167a5a36dedd4bea2543");
        Assert.Equal(a, Hash128.Compute("8f14e45fceea167a5a36dedd4bea2543"));
        Assert.NotEqual(a, Hash128.Compute("8F14E45FCEEA167A5A36DEDD4BEA2543"));
        // The printed form is 32 characters long and parses back to an equal value.
        Assert.True(Hash128.TryParse(a.ToString(), out var back));
        Assert.Equal(a, back);
        Assert.Equal(32, a.ToString().Length);
        Assert.False(Hash128.TryParse("xyz", out _));
        Assert.False(Hash128.Compute("").IsZero);
    }

    /// <summary>
    /// A digest needs a known marker, in either case, and the right number of hex digits: 64 for
    /// SHA-256, 32 for MD5. The bare 32 digits fail for lack of a marker, and the last long row has
    /// the right length but starts with letters that are not hex.
    /// </summary>
    [Theory]
    [InlineData("sha256:" + "ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01", "SHA256")]
    [InlineData("MD5:0123456789abcdef0123456789ABCDEF", "MD5")]
    [InlineData("0123456789abcdef0123456789abcdef", null)]
    [InlineData("sha256:short", null)]
    [InlineData("sha256:" + "zz01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01ab01", null)]
    [InlineData("", null)]
    public void Only_marked_version_texts_are_content_hashes(string text, string? algorithm)
    {
        Assert.Equal(algorithm is not null, ContentDigest.TryParse(text, out var digest));
        if (algorithm is not null) Assert.Equal(algorithm, digest.Algorithm.Name);
    }

    [Theory]
    [InlineData("database", true)]
    [InlineData("icon_item_new_12", true)]
    [InlineData("world3_c", true)]
    [InlineData("cinematic_intro-2", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("..", false)]
    [InlineData(".", false)]
    [InlineData(".hidden", false)]
    [InlineData("a..b", false)]
    [InlineData("../etc", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("/abs", false)]
    [InlineData("C:abs", false)]
    [InlineData("tab\tname", false)]
    [InlineData("nul\0name", false)]
    [InlineData(" padded", false)]
    public void Bundle_names_from_the_network_are_checked_before_becoming_paths(string? name, bool valid)
    {
        // Null is a permitted question and answers false. IsValid and Validate must agree, the
        // latter turning a refusal into an exception.
        Assert.Equal(valid, BundleNames.IsValid(name));
        if (!valid) Assert.Throws<ArgumentException>(() => BundleNames.Validate(name));
        // The letters are legal, so length alone refuses this name.
        Assert.False(BundleNames.IsValid(new string('a', BundleNames.MaxLength + 1)));
    }
}
