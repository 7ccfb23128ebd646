using Sandbox.Content;

namespace Client.Tests.Core.Bundles;

/// <summary>The sample skill icons are pictures a player tells apart at their own size, not flat squares.</summary>
public sealed class SkillIconLookTests
{
    static uint[] Icon(byte[] pixels, int width, int index)
    {
        int x0 = index % 4 * SkillIconBundle.Size, y0 = index / 4 * SkillIconBundle.Size;
        var icon = new uint[SkillIconBundle.Size * SkillIconBundle.Size];
        for (int y = 0; y < SkillIconBundle.Size; y++)
            for (int x = 0; x < SkillIconBundle.Size; x++)
                icon[y * SkillIconBundle.Size + x] = BitConverter.ToUInt32(pixels, ((y0 + y) * width + x0 + x) * 4);
        return icon;
    }

    [Fact]
    public void Every_sample_skill_has_a_symbol_on_a_shaded_ground_unlike_any_other_icon()
    {
        var names = BundleGenerator.SkillIcons;
        var (pixels, width, _) = SkillIconBundle.Raster(names);
        var icons = Enumerable.Range(0, names.Length).Select(i => Icon(pixels, width, i)).ToArray();
        foreach (var icon in icons)
        {
            // A symbol lit from one side, its rim and a ground that darkens give many tones; a flat square has two.
            Assert.True(icon.Distinct().Count() >= 12, "an icon is nearly flat");
        }
        for (int a = 0; a < icons.Length; a++)
            for (int b = a + 1; b < icons.Length; b++)
            {
                int differing = icons[a].Zip(icons[b]).Count(pair => pair.First != pair.Second);
                Assert.True(differing > icons[a].Length / 4, $"icons {names[a]} and {names[b]} look alike");
            }
    }
}
