/*
 * Checks how a level material's level and its excellent and ancient flags turn into rim and
 * emission: the glow must stay under its limits and grow in a fixed order. Both tests go through
 * one helper that builds the material and reads its surface.
 */
namespace Engine.Tests.Graphics;

public class LevelGlowTests
{
    static MaterialSurface Read(float level, bool excellent, bool ancient)
    {
        // Color differs from the base colour on purpose: the surface must show the base colour,
        // not this yellow.
        var m = new Material { ShaderName = "Shader Graphs/ShaderLevel", Color = new Color(1f, 1f, 50 / 255f) };
        m.SetColor(MaterialSurface.BaseColor, new Color(0.6f, 0.6f, 0.65f));
        m.SetFloat(MaterialSurface.Level, level);
        m.SetFloat(MaterialSurface.IsExcellent, excellent ? 1f : 0f);
        m.SetFloat(MaterialSurface.IsAncient, ancient ? 1f : 0f);
        return MaterialSurface.Read(m);
    }

    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(7f, false, false)]
    [InlineData(9f, true, false)]
    [InlineData(11f, false, true)]
    [InlineData(15f, true, true)]
    public void The_glow_never_drowns_the_armours_own_surface(float level, bool excellent, bool ancient)
    {
        var s = Read(level, excellent, ancient);
        Assert.Equal(new Color(0.6f, 0.6f, 0.65f), s.Color);
        Assert.Equal(MaterialBlend.Opaque, s.Blend);
        Assert.InRange(s.Rim.W, 0f, MaterialSurface.MaxLevelRim);
        // The small allowance covers float rounding at the limit.
        Assert.True(s.Emission.X <= MaterialSurface.MaxLevelEmission + 1e-6f, $"emission {s.Emission}");
    }

    [Fact]
    public void The_glow_grows_with_the_level_and_the_items_kind()
    {
        float[] rims = [Read(6f, false, false).Rim.W, Read(10f, false, false).Rim.W, Read(10f, true, false).Rim.W, Read(10f, false, true).Rim.W, Read(15f, false, true).Rim.W];
        Assert.Equal(0f, rims[0]);
        // Sorting must change nothing, so the rims may stay equal but not fall along the list.
        Assert.Equal(rims.Order(), rims);
        Assert.Equal(MaterialSurface.MaxLevelRim, rims[^1], 3);
    }
}
