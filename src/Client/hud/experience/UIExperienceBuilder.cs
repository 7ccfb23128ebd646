/*
 * Builds the widgets of the experience bar and wires them into a UIExperience, which fills and
 * shows them later. Fill and flash are two equally placed images made by Filled, so one amount
 * fits both, and the end marker and gain text are children of the same root.
 */
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The experience bar along the bottom edge of the screen, with its gain total rising over the action bar.</summary>
internal static class UIExperienceBuilder
{
    /// <summary>The bar's height along the bottom edge; the action bar stands on it.</summary>
    public const float Height = 18f;
    static readonly Color FillColor = new(0.62f, 0.42f, 0.95f);

    public static UIExperience Build(UIBuilder canvas)
    {
        // Starts at alpha 0 and not interactable; UpdateExperience shows the bar once a positive
        // requirement arrives.
        var root = canvas.Image("UIExperience", UITheme.TrackSprite, Color.White).Anchor(UIAnchor.StretchBottom).Pivot(0.5f, 0).Pos(0, 0)
            .Size(0, Height).RaycastTarget(false).Group(alpha: 0f, interactable: false, blocksRaycasts: false);
        root.Get<Image>().Type = ImageType.Sliced;
        var fill = Filled(root, "Fill", FillColor);
        var flashFill = Filled(root, "FlashFill", new Color(1f, 1f, 1f, 0.8f)).Flash(out var flash, 5f);
        // Both horizontal anchors begin at 0 and the vertical ones span the bar, which leaves a
        // strip 28 wide that UpdateExperience moves along.
        var effect = root.Empty("Effect").Anchors(new(0, 0), new(0, 1)).Pivot(0.5f, 0.5f).Size(28, 0);
        effect.Image("Glow", WidgetSprites.Glow, new Color(0.85f, 0.75f, 1f, 0.9f)).Stretch(0, 0, -6, -6).RaycastTarget(false);
        effect.Image("Flash", WidgetSprites.Glow, Color.White).Stretch(-10, -10, -14, -14).RaycastTarget(false).Flash(out var effectFlash, 4f);
        var value = root.Label("Value", string.Empty, 14f, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        var gain = root.Label("AddExp", string.Empty, 20f, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Top).Pivot(0.5f, 0).Pos(-100, 110).Size(320, 28).RaycastTarget(false).Outline(new Color(0, 0, 0, 0.9f));
        return root.GameObject.AddComponent<UIExperience>(x => x.Wire(fill.Get<Image>(), flashFill.Get<Image>(), value.Get<Text>(), flash,
            gain.Get<Text>(), root.Get<CanvasGroup>(), effect.RectTransform, effectFlash));
    }

    /// <summary>
    /// Inset by 1 on each side; FillAmount starts at 0, so the bar is empty before the first
    /// update.
    /// </summary>
    static UIBuilder Filled(UIBuilder root, string name, Color color) =>
        root.Image(name, UISprites.White, color).Stretch(1, 1, 1, 1).RaycastTarget(false)
            .With<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0f; });
}
