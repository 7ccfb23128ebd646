/*
 * Pins the colours and texts shown for durability and for elements, including what comes back
 * outside the valid range.
 */
using Engine;
using Client.Data;
using Client.Tests.Data.Language;

namespace Client.Tests.Data.Items;

public class ItemColorTableTests
{
    /// <summary>
    /// The fraction is cut to whole tenths: 0.55 falls in step 5 and 0.999 in step 9. -0.05 still
    /// lands in step 0, while 1.0, -0.2 and NaN have no step and give white.
    /// </summary>
    [Theory]
    [InlineData(0.55f, 255, 255, 0)]
    [InlineData(0.999f, 0, 255, 0)]
    [InlineData(0.0f, 255, 0, 0)]
    [InlineData(-0.05f, 255, 0, 0)]
    [InlineData(0.1f, 255, 50, 0)]
    [InlineData(1.0f, 255, 255, 255)]
    [InlineData(-0.2f, 255, 255, 255)]
    [InlineData(float.NaN, 255, 255, 255)]
    public void Durability_colours_step_by_tenths(float fraction, byte r, byte g, byte b)
        => Assert.Equal(Color.FromBytes(r, g, b), ItemDurabilityState.GetColor(fraction));

    [Fact]
    public void Elements_have_names_colours_and_damage_colours_for_one_to_five_only()
    {
        // The element names come from the language texts, so these must be loaded before GetName
        // is asked.
        var assets = new TextAssets().SampleLanguages();
        assets.LoadAll();
        Assert.Equal("Water", ElementAttributeType.GetName(2));
        Assert.Equal(string.Empty, ElementAttributeType.GetName(6));
        Assert.Equal(string.Empty, ElementAttributeType.GetName(0));
        Assert.Equal(Color.FromBytes(163, 26, 255), ElementAttributeType.GetColor(5));
        Assert.Equal(Color.White, ElementAttributeType.GetColor(0));
        // Damage colours run from 9 to 13 for elements 1 to 5, the id plus 8, and -1 means none.
        Assert.Equal(-1, ElementAttributeType.GetDamageColor(0));
        Assert.Equal(9, ElementAttributeType.GetDamageColor(1));
        Assert.Equal(13, ElementAttributeType.GetDamageColor(5));
        Assert.False(ElementAttributeType.Is(6));
    }
}
