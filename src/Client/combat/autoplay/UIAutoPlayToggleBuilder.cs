using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>The automatic-play button of the world HUD, over the skill-action bar's attack button at the bottom right.</summary>
internal static class UIAutoPlayToggleBuilder
{
    const float Width = 118f, Height = 40f;

    /// <summary>The attack button's centre sits 95 units in from the corner; this button stands over it.</summary>
    const float X = -95f, Y = 36f + 118f + 12f + Height / 2;

    public static UIAutoPlayToggle Build(UIBuilder canvas, SceneContext context)
    {
        var root = canvas.Empty("UIAutoPlayToggle").Anchor(UIAnchor.BottomRight).Pos(X, Y).Size(Width, Height);
        var body = root.Button("Button", null).Stretch().Sprite(UITheme.ButtonPrimarySprite).With<Button>(x => x.Colors = UITheme.ButtonColors);
        body.LanguageLabel("Label", UIAutoPlayToggle.StartText, out var text, "Auto Hunt", color: UITheme.TextOnButton, align: TextAnchor.MiddleCenter)
            .Stretch(4, 4, 2, 2).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.8f));
        return root.GameObject.AddComponent<UIAutoPlayToggle>(t =>
            t.Wire(body.Get<Button>(), body.Get<Image>(), text, body.GameObject));
    }
}
