using Engine;
using Engine.UI;

namespace Client.Tests.Login;

/// <summary>The start-up screen shows the maker's mark as a drawn emblem, not a flat square.</summary>
public sealed class MakerLogoTests
{
    [Fact]
    public async Task The_start_up_screen_shows_a_shaped_emblem_on_its_black_ground()
    {
        await using var road = LoginRoad.Start();
        var mark = road.Host.Runtime.Objects.FindObjectsOfType<Image>(includeInactive: true)
            .Single(i => i.GameObject.Name == "Mark" && i.Transform.Parent?.GameObject.Name == "LogoMaker");
        var texture = mark.Sprite!.Texture;
        var pixels = texture.Pixels!;
        uint At(int x, int y) => BitConverter.ToUInt32(pixels, (y * texture.Width + x) * 4);
        // The corners lie outside the emblem's outline; its middle is drawn in many tones.
        Assert.Equal(0u, At(0, 0) >> 24);
        Assert.Equal(0u, At(texture.Width - 1, texture.Height - 1) >> 24);
        Assert.Equal(255u, At(texture.Width / 2, texture.Height / 2) >> 24);
        var tones = Enumerable.Range(0, pixels.Length / 4).Select(i => BitConverter.ToUInt32(pixels, i * 4)).Where(c => c >> 24 == 255).Distinct().Count();
        Assert.True(tones > 50, $"the emblem has {tones} tones");
    }
}
