using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The right side area's slot at the right edge between the buffs and the durability warning,
/// and the PvP switch beside the player frame (the party rows take the room under it).</summary>
internal static class RightSideBuilder
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        var slot = canvas.Empty("UiRightSideArea").Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(-12, 250).Size(300, 220);
        slot.Add<UiRightSideArea>(a => a.Wire(slot.RectTransform));

        Sprite[] sprites = [Shield("pvp-off", new Color(0.55f, 0.58f, 0.62f)), Shield("pvp-on", new Color(0.9f, 0.25f, 0.2f))];
        var root = canvas.Empty("UIPvPButton").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(472, -24).Size(100, 34);
        var button = root.Button("Button", null).Stretch().Sprite(UITheme.ButtonSprite).With<Button>(b => b.Colors = UITheme.ButtonColors);
        var image = root.Image("Image", sprites[0], Color.White).Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(6, 0).Size(24, 24).RaycastTarget(false);
        var text = root.Label("Text", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Stretch(34, 4, 0, 0).RaycastTarget(false);
        root.Add<UIPvPButton>(p => p.Wire(text.Get<Text>(), button.Get<Button>(),
            context.Channel(UIPlayerFrameBuilder.PvPModeChannel), image.Get<Image>(), sprites));
    }

    // A small shield: a rounded top and a point below.
    static Sprite Shield(string name, Color color) => WidgetSprites.Shape(name, 32, p =>
        MathF.Max(MathF.Abs(p.X - 16f) - 11f + MathF.Max(0f, p.Y - 16f) * 0.6f, MathF.Abs(p.Y - 15f) - 12f), color);
}
