/*
 * Loads the world and samples the alpha of the middle pixel of each window's Panel sprite, closed
 * windows included; windows without such a sprite are skipped.
 */
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine.UI;

namespace Client.Tests.UI.Layout;

/// <summary>A window's body hides what lies behind it: no text of the world or of another window shows through.</summary>
public sealed class WindowPanelTests
{
    [Fact]
    public async Task Every_window_of_the_world_has_an_opaque_body()
    {
        await using var road = WorldRoadSteps.Play();
        var windows = road.Host.Runtime.Objects.FindObjectsOfType<UIWindow>(includeInactive: true).ToList();
        Assert.Contains(windows, w => w.GameObject.Name == "Automatic potions");
        foreach (var window in windows)
        {
            if (window.Transform.Find("Panel")?.GameObject.GetComponent<Image>() is not { Sprite: { } sprite })
                continue;
            var texture = sprite.Texture;
            var pixels = texture.Pixels!;
            // Four bytes per pixel with alpha last: for 256 by 128 the middle pixel starts at (64
            // * 256 + 128) * 4 = 66048, its alpha at 66051.
            int centre = ((texture.Height / 2) * texture.Width + texture.Width / 2) * 4;
            Assert.True(pixels[centre + 3] == 255, $"the body of {window.GameObject.Name} lets {255 - pixels[centre + 3]} of 255 through");
        }
    }
}
