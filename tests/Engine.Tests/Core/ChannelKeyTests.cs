/*
 * Checks that a channel key identifies a shared asset by its type and name together. The tests
 * resolve keys through a headless host and its runtime, and read a key from template JSON with a
 * fallback. The static Shared key serves both as the channel under test and as that fallback.
 */
using System.Text.Json;

namespace Engine.Tests.Core;

public class ChannelKeyTests
{
    /// <summary>
    /// Ping and Pong add nothing to their base, so type is the sole difference between two keys of
    /// the same name.
    /// </summary>
    sealed class Ping : ScriptableAsset;

    sealed class Pong : ScriptableAsset;

    static readonly ChannelKey<Ping> Shared = new("Shared");

    [Fact]
    public void A_key_gives_the_same_asset_to_every_side_and_a_family_member_its_own()
    {
        using var host = HeadlessHost.Create();
        var raised = host.Channel(Shared);
        Assert.Same(raised, host.Runtime.Assets.Get(Shared));
        Assert.Same(raised, host.Runtime.Assets.Get(new ChannelKey<Ping>("Shared")));
        Assert.Equal("Shared", raised.Name);
        // Another type under the same name is another asset, as it always was.
        Assert.NotSame(raised, host.Runtime.Assets.Get(new ChannelKey<Pong>("Shared")));
        // A member key appends its number to the family name, and asking for it again must lead to
        // the same asset.
        var column = host.Channel(Shared.Member(3));
        Assert.Equal("Shared3", column.Name);
        Assert.NotSame(raised, column);
        Assert.Same(column, host.Channel(Shared.Member(3)));
    }

    [Fact]
    public void A_key_needs_a_name()
    {
        // Assert.Throws wants the exact type, so an empty name must raise ArgumentException itself
        // and null the derived ArgumentNullException.
        Assert.Throws<ArgumentException>(() => new ChannelKey<Ping>(""));
        Assert.Throws<ArgumentNullException>(() => new ChannelKey<Ping>(null!));
    }

    /// <summary>
    /// An empty string, a number and a missing property all fall back to the given key.
    /// </summary>
    [Theory]
    [InlineData("""{"channel":"Roof7"}""", "Roof7")]
    [InlineData("""{"channel":""}""", "Shared")]
    [InlineData("""{"channel":3}""", "Shared")]
    [InlineData("""{"other":"Roof7"}""", "Shared")]
    [InlineData("""{"channel":"Shared"}""", "Shared")]
    public void A_template_may_name_its_own_channel_of_the_fallbacks_type(string json, string expected)
    {
        using var fields = JsonDocument.Parse(json);
        var key = TemplateFields.Channel(fields.RootElement, "channel", Shared);
        Assert.Equal(expected, key.Name);
        // When the names agree the fallback object itself comes back, even if the template spelled
        // out "Shared".
        if (expected == Shared.Name)
            Assert.Same(Shared, key);
    }
}
