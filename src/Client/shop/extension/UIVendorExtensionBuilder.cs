/*
 * Assembles the vendor window and its detail panel in code and connects them. Build lays out the
 * two tab pages, resolves the event channels, gathers the pieces in VendorExtensionParts and wires
 * them into UIVendorExtension; BuildInfo then makes the second window with the Buy and Refund
 * buttons. SectionRow, GoodsRow and RefundRow describe the templates from which the pools supply
 * rows, the last two sharing RowBody. A channel has to be resolved before the template or panel
 * that uses it is built, since sender and receiver must hold the same object.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Shop;

/// <summary>The sectioned vendor's window (the purchase and refund tabs, the sections at the left, eight rows a page) and its detail panel.</summary>
internal static class UIVendorExtensionBuilder
{
    /// <summary>
    /// Keys under which the scene context hands out the vendor's channels. Build resolves them and
    /// passes the objects on, so rows, panel and vendor need no references to one another's
    /// handlers.
    /// </summary>
    public static readonly ChannelKey<ByteEventChannelSO> SectionChannel = new("VendorExtensionSection");
    public static readonly ChannelKey<IntEventChannelSO> RefundSelectChannel = new("VendorExtensionRefundSelect");
    public static readonly ChannelKey<ItemEventChannelSO> BuyChannel = new("VendorExtensionBuy");
    public static readonly ChannelKey<ItemEventChannelSO> RefundChannel = new("VendorExtensionRefund");
    public static readonly ChannelKey<ItemEventChannelSO> ItemInfoChannel = new("VendorExtensionItemInfo");

    /// <summary>
    /// SectionWidth also places the goods and their pager, so a wider section column moves both.
    /// Eight rows of 50 with a spacing of 2 need 8 * 50 + 7 * 2 = 414 in height.
    /// </summary>
    const float SectionWidth = 180f, RowHeight = 50f, SlotSize = 44f;
    static readonly Vector2 Size = new(700, 620);
    /// <summary>
    /// Partly transparent, so the row's background still shows through the selection.
    /// </summary>
    static readonly Color SelectedRow = new(1f, 0.85f, 0.4f, 0.35f);

    public static UIVendorExtension Build(UIBuilder canvas, SceneContext context)
    {
        // Filled by the callback given to Create; the layout below relies on that callback having
        // run by the time Create returns.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.VendorExtension, "Quartermaster", Size, c => body = c, UIWindowOptions.ForScene(context));
        var info = context.Channel(ItemInfoChannel);
        var sectionEvent = context.Channel(SectionChannel);
        var refundSelect = context.Channel(RefundSelectChannel);
        var tabs = body.Empty("Tabs").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(Size.X - 40, UITheme.ButtonHeight)
            .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        // Both tabs share this group, so turning one on turns the other off.
        var group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
        var page = body.Empty("Pages").Stretch(0, 0, UITheme.ButtonHeight + 8, 0);
        var purchase = page.Empty("Purchase").Stretch();
        // Starts hidden to agree with the purchase tab, which is created as the one that is on.
        var refund = page.Empty("Refund").Stretch().Active(false);
        tabs.Tab("PurchaseTab", "Purchase", group, purchase.GameObject, out var purchaseTab, isOn: true, width: 150);
        tabs.Tab("RefundTab", "Refund", group, refund.GameObject, out var refundTab, width: 150);

        var sections = purchase.Inset("Sections").Anchor(UIAnchor.StretchLeft).Pivot(0, 0.5f).Pos(0, 0).Width(SectionWidth);
        // With the anchors stretched along the left edge, offsets of (0, 0) and (180, 0) give a
        // column 180 wide over the full height.
        sections.RectTransform.OffsetMin = Vector2.Zero;
        sections.RectTransform.OffsetMax = new Vector2(SectionWidth, 0);
        // The toggle group sits on the list itself because each section row joins the group of its
        // parent, which keeps one section on at a time.
        var sectionList = sections.Empty("Rows").Stretch(4, 4, 4, 4)
            .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false)
            .Add<ToggleGroup>();
        // Begins 180 + 10 = 190 from the left, clear of the section column, and leaves 40 at the
        // bottom for the pager.
        var goods = purchase.Empty("Goods").Stretch(SectionWidth + 10, 0, 0, 40)
            .VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false);
        // Moved right by half the section column, 90, to sit under the goods instead of the middle
        // of the whole page.
        purchase.Pager("Pager", out var goodsPager, firstAndLast: false).Anchor(UIAnchor.Bottom).Pos(SectionWidth / 2, 18);

        // Switching off is allowed here, unlike in the section list, so that no refund row need be
        // selected.
        var refunds = refund.Empty("Rows").Stretch(0, 0, 0, 40)
            .VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false)
            .Add<ToggleGroup>(g => g.AllowSwitchOff = true);
        refund.Pager("Pager", out var refundPager, firstAndLast: false).Anchor(UIAnchor.Bottom).Pos(0, 18);
        var empty = refund.Label("Empty", "Nothing to return.", UITheme.FontSize, DatabaseManager.GetColor(10), TextAnchor.MiddleCenter)
            .Stretch().RaycastTarget(false).Active(false);
        // Hangs from the body and not from a page, so it can show over either tab. It takes no
        // clicks, so it doesn't block input; the vendor's own in-process flag holds back a second
        // request.
        var spinner = body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Stretch().RaycastTarget(false).Active(false);

        var buy = context.Channel(BuyChannel);
        var refundEvent = context.Channel(RefundChannel);
        var parts = new VendorExtensionParts
        {
            Window = window, PopUpEvent = context.Channel(UIChannels.PopUp), Spinner = spinner.GameObject,
            PurchaseTab = purchaseTab, RefundTab = refundTab,
            Sections = sectionList.RectTransform.Transform, SectionPool = new UIPool { Template = SectionRow(sectionEvent) },
            Goods = goods.RectTransform.Transform, GoodsPool = new UIPool { Template = GoodsRow(info) }, GoodsPager = goodsPager,
            Refunds = refunds.RectTransform.Transform, RefundPool = new UIPool { Template = RefundRow(info, refundSelect) }, RefundPager = refundPager,
            RefundEmpty = empty.GameObject, SectionEvent = sectionEvent, BuyEvent = buy, RefundEvent = refundEvent, RefundSelectEvent = refundSelect,
        };
        // Wired through the initialiser because OnCreated already reads the parts to subscribe.
        var vendor = window.GameObject.AddComponent<UIVendorExtension>(v => v.Wire(parts));
        // Gets the same buy and refund channels that went into the parts; that is how a button in
        // the panel reaches the vendor's handlers.
        BuildInfo(canvas, context, window, info, buy, refundEvent);
        return vendor;
    }

    static void BuildInfo(UIBuilder canvas, SceneContext context, UIWindow vendor, ItemEventChannelSO info, ItemEventChannelSO buy, ItemEventChannelSO refund)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.VendorExtensionItemInfo, "Good", new Vector2(360, 520), c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-560, 20) });
        // The 110 equals 46 + 64, the offset plus the height of the price label below, so change
        // these numbers together.
        var (frame, slot, name, text) = UIItemInfoBuilder.Header(body, 40 + 70);
        var price = body.Label("Price", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft).Anchor(UIAnchor.StretchBottom).Pos(0, 46).Height(64);
        // Declared ahead of the buttons because their click handlers capture the variable. They
        // read it at the click, when the panel has long been assigned.
        UIVendorExtensionItemInfo panel = null!;
        var buttons = body.Empty("Buttons").Band(UIAnchor.StretchBottom, 40).HorizontalLayout(6, 0, expandHeight: true);
        // The order must match BuyButton = 0 and RefundButton = 1 in UIVendorExtensionItemInfo,
        // which enables them by index. Both start hidden until an item is displayed.
        GameObject[] actions =
        [
            buttons.KitButton("Buy", "Buy", () => panel.HandleClickBuy(), primary: true).Active(false).GameObject,
            buttons.KitButton("Refund", "Refund", () => panel.HandleClickRefund(), primary: true).Active(false).GameObject,
        ];
        panel = window.GameObject.AddComponent<UIVendorExtensionItemInfo>(p =>
        {
            p.WireBase(window, info, slot, name, text, buttons.GameObject, actions, frame);
            p.Wire(price.Get<Text>(), vendor, buy, refund);
        });
    }

    static UITemplate SectionRow(ByteEventChannelSO select) => UITemplate.Build("VendorExtensionSection", row =>
    {
        row.Height(36).Layout(minHeight: 36, preferredHeight: 36);
        var background = row.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var selected = row.Image("Selected", UISprites.White, SelectedRow).Stretch().RaycastTarget(false);
        var name = row.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(8, 4, 0, 0).RaycastTarget(false).Get<Text>();
        // The background is the toggle's target and the highlight its on-graphic, so selection
        // needs no code in the row. The template is set to off without raising an event.
        var toggle = row.GameObject.AddComponent<Toggle>(t => { t.TargetGraphic = background; t.Graphic = selected.Get<Image>(); t.SetIsOnWithoutNotify(false); });
        row.GameObject.AddComponent<UIVendorExtensionSection>(s => s.Wire(toggle, name, select));
    });

    /// <summary>
    /// Adds the part that goods and refund rows share and returns the pieces the caller has to
    /// wire. Callers create their background first, then this content. The storage type tells the
    /// detail panel later which of its buttons applies.
    /// </summary>
    static (UIItemSlot Slot, Text Name, UICurrency Currency) RowBody(UIBuilder row, StorageType group)
    {
        row.Height(RowHeight).Layout(minHeight: RowHeight, preferredHeight: RowHeight);
        row.ItemSlot("Slot", out var slot, group, 0, SlotSize, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(4, 0);
        // Insets of 44 + 12 = 56 on the left and 220 on the right keep the name clear of the slot;
        // a name doesn't wrap.
        var name = row.Label("Name", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(SlotSize + 12, 220, 0, 0).RaycastTarget(false).Get<Text>();
        row.Currency("Price", out var currency, width: 200).Anchor(UIAnchor.Right).Pos(-104, 0);
        return (slot, name, currency);
    }

    static UITemplate GoodsRow(ItemEventChannelSO info) => UITemplate.Build("VendorExtensionItem", row =>
    {
        var back = row.Panel("Back", UITheme.Row).Stretch();
        var (slot, name, currency) = RowBody(row, StorageType.VendorExtension);
        // A goods row has no toggle: nothing stays selected, and a click only has to reach the
        // slot, whose click event the row component listens to.
        GoodRows.ClickAsSlot(back, slot);
        row.Add<UIVendorExtensionItem>(i => i.Wire(info, slot, name, currency));
    });

    static UITemplate RefundRow(ItemEventChannelSO info, IntEventChannelSO select) => UITemplate.Build("VendorExtensionRefundItem", row =>
    {
        var background = row.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var selected = row.Image("Selected", UISprites.White, SelectedRow).Stretch().RaycastTarget(false);
        var (slot, name, currency) = RowBody(row, StorageType.VendorExtensionRefund);
        // Refund rows need a toggle because the chosen bag item stays marked; the row component
        // joins it to the list's group at run time.
        var toggle = row.GameObject.AddComponent<Toggle>(t => { t.TargetGraphic = background; t.Graphic = selected.Get<Image>(); t.SetIsOnWithoutNotify(false); });
        row.GameObject.AddComponent<UIVendorExtensionRefundItem>(i => i.Wire(info, select, toggle, slot, name, currency));
    });
}
