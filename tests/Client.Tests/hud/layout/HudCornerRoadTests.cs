using Client.Tests.Login.Reconnect;
using Engine;
using Engine.UI;

namespace Client.Tests.Hud.Layout;

/// <summary>The buttons at the bottom right of the world's screen, as the player sees them: none covers another or its caption.</summary>
public sealed class HudCornerRoadTests
{
    [Fact]
    public async Task The_bag_button_leaves_the_potion_and_automatic_play_buttons_and_their_captions_uncovered()
    {
        await using var road = WorldRoadSteps.Play();
        UISystem.For(road.Host.Runtime).Refresh();
        Rect Of(string name) => road.Host.Runtime.Objects.FindObjectsOfType<RectTransform>()
            .Single(r => r.GameObject.Name == name && r.GameObject.ActiveInHierarchy).WorldRect;
        Rect Caption(string button) => road.Host.Runtime.Objects.FindObjectsOfType<RectTransform>()
            .Single(r => r.GameObject.Name == "Text" && r.Transform.Parent?.GameObject.Name == button).WorldRect;

        var parts = new (string Name, Rect Rect)[]
        {
            ("bag", Of("BagButton")),
            ("potions", Of("UIAutoPotionButton")), ("potions caption", Caption("UIAutoPotionButton")),
            ("automatic play", Of("UIAutoAttackButton")), ("automatic play caption", Caption("UIAutoAttackButton")),
            ("settings", Of("AutoAttackSettings")),
        };
        for (int i = 0; i < parts.Length; i++)
            for (int j = i + 1; j < parts.Length; j++)
                // A button and its own caption belong together; two captions' boxes are wider than their centred words.
                if (!(parts[i].Name.StartsWith(parts[j].Name) || parts[j].Name.StartsWith(parts[i].Name)
                        || parts[i].Name.EndsWith("caption") && parts[j].Name.EndsWith("caption")))
                    Assert.False(parts[i].Rect.Overlaps(parts[j].Rect), $"the {parts[i].Name} ({parts[i].Rect}) covers the {parts[j].Name} ({parts[j].Rect})");
    }
}
