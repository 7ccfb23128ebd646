using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>
/// The potion bar: four slots in a column at a screen edge, the list of bindable items that opens
/// beside it, and under it the small mount window with its two buttons.
/// </summary>
internal static class UIPotionBuilder
{
    /// <summary>The settings raise it with the bar's side: 0 the right edge, any other value the left.</summary>
    public static readonly ChannelKey<IntEventChannelSO> PotionSideChannel = new("PotionSide");

    const float SlotSize = 48f, Gap = 4f, ListCell = 52f;

    // Large enough that the amount in a slot's corner still reads in a 1280x720 window.
    const float BarSlotSize = 62f;
    const float HoldSeconds = 0.5f;

    public static UIPotion Build(UIBuilder canvas, SceneContext context)
    {
        // Two rows of two: a column of four reached up under the minimap's buttons, which took the top slot's clicks.
        const int columns = 2;
        int rows = (UIPotion.Slots + columns - 1) / columns;
        float width = columns * BarSlotSize + (columns - 1) * Gap, height = rows * BarSlotSize + (rows - 1) * Gap;
        var root = canvas.Empty("UIPotion").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(-30, 470).Size(width, height);
        root.Canvas();
        root.Add<NestedCanvas>();
        var slots = new UIItemSlot[UIPotion.Slots];
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = root.ItemSlot("Potion " + i, out slots[i], StorageType.Potion, i, BarSlotSize, toolTip: true, dragAndDrop: false)
                .Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(i % columns * (BarSlotSize + Gap), -(i / columns) * (BarSlotSize + Gap));
            var widget = slots[i];
            slot.Add<UIPotionSlot>(s => s.Wire(widget, null, false, HoldSeconds));
        }
        var list = root.Panel("List", new Color(0.07f, 0.08f, 0.1f, 0.92f), UITheme.PanelSprite).Anchor(UIAnchor.Left).Pivot(1, 0.5f).Pos(0, 0)
            .Size(ListCell * 2 + 16, ListCell * 3 + 16);
        var content = list.Empty("Content").Stretch(8, 8, 8, 8).Grid(new System.Numerics.Vector2(ListCell, ListCell), new System.Numerics.Vector2(2, 2),
            columns: 2, align: TextAnchor.UpperCenter);
        var bar = root.GameObject.AddComponent<UIPotion>(p =>
        {
            p.m_StartingState = UIWindow.VisualState.Shown;
            p.m_CloseOnEscape = false;
            p.m_FocusOnShow = false;
            p.Wire(context.Channel(PotionSideChannel), root.RectTransform, list.RectTransform, slots, list.GameObject,
                content.GameObject.Transform, new UIPool { Template = ListRow() });
        });
        BuildMount(canvas);
        return bar;
    }

    static UITemplate ListRow() => UITemplate.Build("PotionListRow", e =>
    {
        e.ItemSlot("Slot", out var slot, StorageType.None, 0, ListCell, toolTip: true, dragAndDrop: false).Stretch();
        e.Add<UIPotionSlot>(s => s.Wire(slot, null, true, HoldSeconds));
    });

    static UIMount BuildMount(UIBuilder canvas)
    {
        var root = canvas.Empty("UIMount").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(-30, HudCorner.Row(0)).Size(SlotSize * 2 + Gap, 40);
        root.Canvas();
        root.Add<NestedCanvas>();
        UIMount mount = null!;
        var ride = root.Button("ButtonMount", "Ride", () => mount.OnClickMount()).Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(0, 0).Size(SlotSize, 36)
            .Sprite(UITheme.ButtonSprite);
        var dismount = root.Button("ButtonUnmount", "Off", () => mount.OnClickUnmount()).Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(0, 0).Size(SlotSize, 36)
            .Sprite(UITheme.ButtonSprite);
        _ = (ride, dismount);
        return mount = root.GameObject.AddComponent<UIMount>(m =>
        {
            m.m_StartingState = UIWindow.VisualState.Shown;
            m.m_CloseOnEscape = false;
            m.m_FocusOnShow = false;
        });
    }
}
