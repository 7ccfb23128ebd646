/*
 * Lays out the buff bar and hands UIBuff its icon grid, its arrow and a pool that makes icons from
 * a template. UIBuff then fills the grid from the active buffs, taking icons from the pool and
 * returning them.
 */
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The buff bar at the top right, under the upper buttons: the icon grid and its collapse button beside it.</summary>
internal static class UIBuffBuilder
{
    const float Cell = 60f;

    public static UIBuff Build(UIBuilder canvas)
    {
        // The width is 7 * 60 + 34 = 454; the extra 34 holds the 28 wide button and a gap of 6,
        // matching the container's offset.
        var root = canvas.Empty("UIBuff").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-224, -130).Size(UIBuff.MaxColumns * Cell + 34, Cell * 3);
        // Declared before the button because the click handler captures the variable; it is
        // assigned below, before Build returns.
        UIBuff bar = null!;
        var state = root.Button("StateButton", null, () => bar.OnClickStateButton()).Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(0, 0).Size(28, 28)
            .Sprite(UITheme.ButtonSprite);
        var arrow = state.Image("Arrow", WidgetSprites.ArrowUp, UITheme.TextTitle).Stretch(6, 6, 6, 6).RaycastTarget(false).Add<UIFlippable>();
        // One column is only the starting value; UIBuff raises it with the number of buffs, up to
        // MaxColumns.
        var container = root.Empty("Container").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-34, 0).Size(UIBuff.MaxColumns * Cell, Cell * 3)
            .Grid(new System.Numerics.Vector2(Cell, Cell), new System.Numerics.Vector2(2, 2), columns: 1, align: TextAnchor.UpperRight);
        var pool = new UIPool { Template = Icon() };
        bar = root.GameObject.AddComponent<UIBuff>(b => b.Wire(pool, container.GameObject, container.Get<GridLayoutGroup>(), arrow.Get<UIFlippable>()));
        return bar;
    }

    static UITemplate Icon() => UITemplate.Build("UIBuffIcon", e =>
    {
        e.Image("Frame", WidgetSprites.SlotBackground, Color.White).Stretch().With<Image>(i => i.Type = ImageType.Sliced);
        var icon = e.Image("Icon", null, Color.White, preserveAspect: true).Stretch(6, 6, 6, 6).RaycastTarget(false);
        e.Add<UIBuffIcon>(b => b.Wire(icon.Get<Image>(), e.RectTransform));
    });
}
