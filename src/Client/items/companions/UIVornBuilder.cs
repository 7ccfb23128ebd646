using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>
/// The companion panel: the three equipped companions down the left with their lines, the page of
/// stored companions at the right with its page buttons under it, and the three materials at the
/// bottom. It sits in the character window's companion tab and shows while that tab is on.
/// </summary>
internal static class UIVornBuilder
{
    /// <summary>Raised by a picked companion slot to open it in the info panel.</summary>
    public static readonly ChannelKey<ItemEventChannelSO> SelectChannel = new("VornSelect");
    public const string SlotPool = "VornSlotPool";
    public const string PagePool = "VornPagePool";

    const float SlotSize = 48f;
    const float MainSlotSize = 56f;
    const float Gap = 5f;
    const int Columns = 6;
    const float PageSize = 54f;
    const float LeftWidth = 232f;
    const float MainRowHeight = 92f;
    // The page buttons are the bag's, wider than this grid: they run under both columns.
    const float PagesWidth = 6 * PageSize + 5 * 6f;
    static readonly float GridWidth = Columns * SlotSize + (Columns - 1) * Gap;
    static readonly float GridHeight = UIVorn.GridSlots / Columns * (SlotSize + Gap) - Gap;

    static readonly float TopHeight = MathF.Max(3 * MainRowHeight + 8, GridHeight + 8);

    /// <summary>The panel inside <paramref name="parent"/>.</summary>
    public static UIVorn Panel(UIBuilder parent, SceneContext context)
    {
        var popUp = context.Channel(UIChannels.PopUp);
        var pageSelect = context.Channel(VornManager.ExpansionChannel);
        var slotPool = UIInventoryBuilder.Pool(context, SlotPool,
            UITemplate.Objects("VornSlot", p => Row(UIInventoryBuilder.Parent(p), "Slot", SlotSize, null).GameObject));
        var pagePool = UIInventoryBuilder.Pool(context, PagePool,
            UITemplate.Objects("VornPage", p => UIInventoryBuilder.PageButton(UIInventoryBuilder.Parent(p), pageSelect, popUp)));

        var panel = parent.Empty("UIVorn").Stretch();
        var main = panel.Image("Equipped", UITheme.InsetSprite, Color.White).Anchor(UIAnchor.TopLeft).Pos(0, 0)
            .Size(LeftWidth, 3 * MainRowHeight + 8);
        var rows = new UIVornSlot[VornManager.EquippedSlots];
        var texts = new Text[VornManager.EquippedSlots];
        for (int i = 0; i < rows.Length; i++)
        {
            var line = main.Empty("Main" + i).Band(UIAnchor.StretchTop, MainRowHeight).Pos(0, -4 - i * MainRowHeight);
            rows[i] = Row(line, "MainSlot" + i, MainSlotSize, b => b.Anchor(UIAnchor.Left).Pos(8, 0));
            texts[i] = line.Label("Information", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft)
                .Stretch(MainSlotSize + 18, 6, 4, 4).RaycastTarget(false).Get<Text>();
        }

        var grid = panel.Image("Slots", UITheme.InsetSprite, Color.White).Anchor(UIAnchor.TopRight).Pos(0, 0).Size(GridWidth + 8, GridHeight + 8)
            .Grid(new Vector2(SlotSize, SlotSize), new Vector2(Gap, Gap), Columns, 4);
        var pages = panel.Empty("Bags").Anchor(UIAnchor.TopRight).Pos(0, -(TopHeight + 12)).Size(PagesWidth, PageSize)
            .HorizontalLayout(Gap, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false, expandHeight: false)
            .Add<ToggleGroup>();

        var bar = panel.Empty("Currencies").Band(UIAnchor.StretchBottom, 34)
            .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleRight, controlWidth: false, controlHeight: false);
        var currencies = new UICurrency[UIVorn.CurrencyItems.Length];
        for (int i = 0; i < currencies.Length; i++)
            bar.Currency("Currency" + i, out currencies[i], width: 170);

        var select = context.Channel(SelectChannel);
        return panel.GameObject.AddComponent<UIVorn>(v => v.Wire(rows, texts, grid.RectTransform.Transform, slotPool,
            pages.RectTransform.Transform, pagePool, currencies, select));
    }

    /// <summary>A companion row: its slot with the lock, the ready-to-evolve arrow and the bonus glow over it.</summary>
    internal static UIVornSlot Row(UIBuilder parent, string name, float size, Action<UIBuilder>? place)
    {
        var root = parent.Empty(name).Size(size, size).Group();
        place?.Invoke(root);
        root.ItemSlot("Slot", out var slot, StorageType.Vorn, 0, size);
        slot.RectTransform.AnchorMin = Vector2.Zero;
        slot.RectTransform.AnchorMax = Vector2.One;
        slot.RectTransform.SizeDelta = Vector2.Zero;
        var locked = root.Image("Locked", WidgetSprites.Padlock, new Color(0.75f, 0.72f, 0.66f)).Stretch(size * 0.28f, size * 0.28f, size * 0.26f, size * 0.3f)
            .RaycastTarget(false).Active(false);
        var evolve = root.Image("ReadyToEvolve", WidgetSprites.ArrowUp, UITheme.Positive).Anchor(UIAnchor.BottomLeft).Pos(3, 3)
            .Size(size * 0.3f, size * 0.3f).RaycastTarget(false).Active(false);
        var bonus = root.Image("Bonus", WidgetSprites.Diamond, new Color(1f, 0.82f, 0.3f)).Anchor(UIAnchor.TopRight).Pos(-3, -3)
            .Size(size * 0.26f, size * 0.26f).RaycastTarget(false).Active(false);
        root.Add<UIVornSlot>(r => r.Wire(slot, root.Get<CanvasGroup>(), locked.GameObject, evolve.GameObject, bonus.GameObject));
        return root.Get<UIVornSlot>();
    }
}
