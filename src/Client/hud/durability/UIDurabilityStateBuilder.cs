/*
 * Assembles the warning's widgets on a canvas and hands them to a UIDurabilityState, which from
 * then on decides what is visible. Build lays out the button, the count and the icon row, and Icon
 * describes the template from which the state makes one UIDurabilityStateIcon per damaged slot.
 */
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The durability warning at the right edge: a warning button with the count, and the icon row that unfolds to its left.</summary>
internal static class UIDurabilityStateBuilder
{
    const float Button = 44f, IconSize = 40f;
    // One picture per equipment slot, weapons to the left earring.
    const int EquipmentSlots = 16;
    static readonly Color Warning = new(1f, 0.62f, 0.2f);

    public static UIDurabilityState Build(UIBuilder canvas)
    {
        var root = canvas.Empty("UIDurabilityState").Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(-12, 150).Size(Button, Button);
        // Declared ahead of the button because the click lambda captures the variable; the return
        // statement assigns it, which has to happen before the first click.
        UIDurabilityState state = null!;
        var button = root.Button("Warning", null, () => state.OnClick()).Stretch().Sprite(UITheme.ButtonSprite);
        button.Image("Mark", WidgetSprites.ArrowUp, Warning).Stretch(8, 8, 6, 10).RaycastTarget(false);
        button.Label("Exclamation", "!", 16f, Color.Black, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Stretch(0, 0, 10, 2).RaycastTarget(false);
        var amount = button.Label("Amount", "0", 13f, Color.White, TextAnchor.LowerRight, FontStyle.Bold, wrap: false).Stretch(0, 3, 0, 1)
            .RaycastTarget(false).Outline(new Color(0, 0, 0, 0.9f));
        // Anchored to the button's left side with its own right edge as pivot, so the row extends
        // leftwards from it.
        var row = root.Empty("Icons").Anchor(UIAnchor.Left).Pivot(1, 0.5f).Pos(-6, 0).Size(IconSize * 8, IconSize)
            .HorizontalLayout(4f, 0, TextAnchor.MiddleRight, controlWidth: false, controlHeight: false);
        var sprites = new Sprite?[EquipmentSlots];
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = WidgetSprites.Diamond;
        return state = root.GameObject.AddComponent<UIDurabilityState>(s =>
            s.Wire(amount.Get<Text>(), row.GameObject.Transform, Icon(), sprites, WidgetSprites.Dot));
    }

    static UITemplate Icon() => UITemplate.Build("UIDurabilityStateIcon", e =>
    {
        e.Size(IconSize, IconSize);
        e.Image("Background", WidgetSprites.SlotBackground, Color.White).Stretch().With<Image>(i => i.Type = ImageType.Sliced);
        // This tint holds only until Set, which makes the picture white, or clear without a
        // sprite.
        var icon = e.Image("Icon", null, new Color(0.85f, 0.85f, 0.9f)).Stretch(8, 8, 6, 12).RaycastTarget(false);
        // The fill is 32 wide when full, so a durability of 0.5 covers 16.
        var fill = e.Image("Durability", UISprites.White, Color.White).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 3).Size(IconSize - 8, 5)
            .RaycastTarget(false).With<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; });
        e.Add<UIDurabilityStateIcon>(x => x.Wire(icon.Get<Image>(), fill.Get<Image>(), e.RectTransform));
    });
}
