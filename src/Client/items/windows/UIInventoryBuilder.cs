using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>
/// The bag window of the world and the bag panel that other windows (the merchant's) hold too:
/// the grid of one page, the page buttons under it, and the money at the bottom.
/// </summary>
internal static class UIInventoryBuilder
{
    // Never written: each build makes one key object per entry.
    /// <summary>The hot keys that open and close the bag.</summary>
    public static readonly KeyCode[] Keys = [KeyCode.B, KeyCode.I];

    public const string SlotPool = "InventorySlotPool";
    public const string PagePool = "InventoryPagePool";

    public const float SlotSize = 56f;
    const float Gap = 6f;
    const int Columns = 6;
    const float PageSize = 54f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Sprite? Bag;
    }

    static State S => ClientContext.Current.Get<State>();

    static readonly float GridWidth = Columns * SlotSize + (Columns - 1) * Gap;
    static readonly float GridHeight = UIInventory.GridSlots / Columns * (SlotSize + Gap) - Gap;

    /// <summary>The window's size: the panel and the window's frame around it.</summary>
    public static readonly Vector2 Size = new(GridWidth + 2 * UITheme.ContentPadding + 8, PanelHeight + UITheme.TitleBarHeight + 2 * UITheme.ContentPadding);

    static float PanelHeight => GridHeight + 12 + PageSize + 16 + 36;

    /// <summary>The bag window, at the right of the screen above the skill-action bar, with its keys.</summary>
    public static UIInventory Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Inventory, "Inventory", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(330, 95) });
        foreach (var key in Keys)
            canvas.Empty("InventoryKey" + key).GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = key)
                .onButtonDown.AddListener(() => ToggleUnlessTyping(window));
        return Panel(body, window, context);
    }

    // A letter typed into the chat is not a hot key.
    static void ToggleUnlessTyping(UIWindow window)
    {
        if (!UIManager.IsInputFieldFocused)
            window.Toggle();
    }

    /// <summary>The bag panel inside <paramref name="host"/>, whose kind decides what a right click does.</summary>
    public static UIInventory Panel(UIBuilder parent, UIWindow host, SceneContext context)
    {
        var popUp = context.Channel(UIChannels.PopUp);
        var panel = parent.Empty("UIInventory").Stretch();
        var grid = StorageGrid(panel, context, new StorageGridNames("Bag", SlotPool, PagePool, InventoryManager.ExpansionChannel));
        CurrencyPanel(panel);
        return panel.GameObject.AddComponent<UIInventory>(p => p.Wire(host, grid, popUp));
    }

    /// <summary>The height of a storage grid with its page row under it.</summary>
    public static float StorageGridHeight => GridHeight + 20 + PageSize;

    /// <summary>
    /// A storage's page of 30 slots and its row of six page buttons at the top of <paramref name="panel"/>,
    /// each drawn from a pool of its own; the window that fills them sets the slots' storage.
    /// </summary>
    public static StorageGridPools StorageGrid(UIBuilder panel, SceneContext context, StorageGridNames names)
    {
        var popUp = context.Channel(UIChannels.PopUp);
        var select = context.Channel(names.SelectChannel);
        var slotPool = Pool(context, names.SlotPool, UITemplate.Objects(names.Prefix + "Slot", p => GridSlot(Parent(p))));
        var pagePool = Pool(context, names.PagePool, UITemplate.Objects(names.Prefix + "Page", p => PageButton(Parent(p), select, popUp)));
        var grid = panel.Image("Slots", UITheme.InsetSprite, Color.White).Anchor(UIAnchor.Top).Pos(0, -4).Size(GridWidth + 8, GridHeight + 8)
            .Grid(new Vector2(SlotSize, SlotSize), new Vector2(Gap, Gap), Columns, 4);
        var pages = panel.Empty("Bags").Anchor(UIAnchor.Top).Pos(0, -(GridHeight + 20)).Size(GridWidth, PageSize)
            .HorizontalLayout(Gap, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false, expandHeight: false)
            .Add<ToggleGroup>();
        return new StorageGridPools(grid.RectTransform.Transform, slotPool, pages.RectTransform.Transform, pagePool);
    }

    internal static UIPool Pool(SceneContext context, string name, UITemplate template)
    {
        var pool = context.Asset<UIPool>(name);
        pool.Template ??= template;
        return pool;
    }

    internal static UIBuilder Parent(Transform? parent) =>
        UIBuilder.For(RectTransform.Of((parent ?? throw new ArgumentNullException(nameof(parent))).GameObject), UITheme.Skin);

    static GameObject GridSlot(UIBuilder parent)
    {
        parent.ItemSlot("Slot", out var slot, StorageType.Inventory, 0, SlotSize);
        return slot.GameObject;
    }

    internal static GameObject PageButton(UIBuilder parent, IntEventChannelSO select, PopUpEventChannelSO popUp)
    {
        var root = parent.Empty("Page").Size(PageSize, PageSize).Group();
        root.ItemSlot("Slot", out var slot, StorageType.ExpansionI, 0, PageSize, toolTip: false);
        slot.RectTransform.AnchorMin = Vector2.Zero;
        slot.RectTransform.AnchorMax = Vector2.One;
        slot.RectTransform.SizeDelta = Vector2.Zero;
        slot.SetEmptyIcon(false);
        var target = root.Empty("ToggleTarget").Stretch().RaycastTarget(false);
        var selected = target.Image("Selected", WidgetSprites.SlotFrame, UITheme.Accent).Stretch().RaycastTarget(false)
            .With<Image>(i => i.Type = ImageType.Sliced);
        var active = root.Image("Active", BagSprite, new Color(0.93f, 0.8f, 0.55f)).Stretch(12, 12, 10, 14).RaycastTarget(false);
        var locked = root.Image("NotActive", WidgetSprites.Padlock, new Color(0.7f, 0.68f, 0.64f)).Stretch(16, 16, 14, 18).RaycastTarget(false);
        var free = root.Label("FreeSlot", "0", 13f, Color.White, TextAnchor.LowerRight, FontStyle.Bold, wrap: false)
            .Stretch(0, 5, 0, 2).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        var buy = root.KitButton("Buy", "+").Anchor(UIAnchor.TopRight).Pos(-2, -2).Size(22, 22);
        var toggle = root.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = slot.GameObject.GetComponent<Image>();
            t.Graphic = selected.Get<Image>();
            t.Group = parent.GameObject.GetComponent<ToggleGroup>();
        });
        root.Add<UIExpansionBag>(b => b.Wire(select, toggle, root.Get<CanvasGroup>(), slot, free.Get<Text>(), active.GameObject,
            locked.GameObject, buy.Get<Button>(), target.GameObject, popUp));
        return root.GameObject;
    }

    static void CurrencyPanel(UIBuilder panel)
    {
        var bar = panel.Empty("Currency").Band(UIAnchor.StretchBottom, 34);
        bar.Currency("Dram", out var dram, width: 210).Anchor(UIAnchor.Left).Pos(4, 0);
        var button = bar.KitButton("CurrenciesButton", "Currencies").Anchor(UIAnchor.Right).Pos(-4, 0).Size(120, 30);
        // The list opens beside the window, to its left.
        var list = panel.Image("CurrencyList", UITheme.PanelSprite, Color.White).Anchor(UIAnchor.BottomLeft).Pivot(1, 0)
            .Pos(-UITheme.ContentPadding - 10, -UITheme.ContentPadding).Size(260, 220).Active(false);
        list.Label("Title", "Currencies", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Band(UIAnchor.StretchTop, 30);
        var content = list.Empty("Content").Stretch(8, 8, 34, 8).VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
        var row = UITemplate.Build("CurrencyRow", CurrencyRow);
        panel.Add<UIInventoryCurrency>(c => c.Wire(dram, button.Get<Button>(), list.GameObject, content.RectTransform.Transform, row));
    }

    /// <summary>One currency of a list: icon, name and amount (also the inspection's currency list).</summary>
    internal static void CurrencyRow(UIBuilder row)
    {
        row.Height(28);
        var background = row.Image("Background", UISprites.White, new Color(1f, 1f, 1f, 0f)).Stretch().RaycastTarget(false);
        var icon = row.Image("Icon", null, Color.White, preserveAspect: true).Anchor(UIAnchor.Left).Pos(2, 0).Size(24, 24).RaycastTarget(false);
        var name = row.Label("Name", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(30, 90, 0, 0);
        var amount = row.Label("Amount", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleRight, wrap: false).Stretch(150, 4, 0, 0);
        row.Add<UIInventoryCurrencyItem>(c => c.Wire(name.Get<Text>(), amount.Get<Text>(), icon.Get<Image>(), background.Get<Image>(), UITheme.RowAlternate));
    }

    /// <summary>A pouch with a strap: the mark of an owned page and of the bag button.</summary>
    public static Sprite BagSprite => S.Bag ??= WidgetSprites.Shape("ui-bag", 48, p =>
    {
        var body = Vector2.Abs(p - new Vector2(24, 20)) - new Vector2(15, 13);
        float pouch = Vector2.Max(body, Vector2.Zero).Length() + MathF.Min(MathF.Max(body.X, body.Y), 0f) - 4f;
        float strap = MathF.Abs(Vector2.Distance(p, new Vector2(24, 36)) - 8f) - 2.5f;
        strap = p.Y < 34 ? 99f : strap;
        return MathF.Min(pouch, strap);
    }, Color.White);
}
