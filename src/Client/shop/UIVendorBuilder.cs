/*
 * Assembles the merchant's window once and leaves its running to the UIVendor component it
 * attaches. Build lays out the columns, uses List for the two sub-windows and Row for the
 * templates their pools draw from, then passes the pieces over in VendorParts. Rows, detail panel
 * and UIVendor talk through channels: a clicked row raises ItemInfoChannel, the panel answers with
 * BuyChannel or BuybackChannel, and UIVendor turns those into requests to the server.
 */
using System.Numerics;
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Shop;

/// <summary>
/// The merchant's window: at the left the goods (or the buy-back list) with the buy-back, repair-all
/// and back buttons under them, at the right the bag as the merchant sees it, where a right click
/// sells; and the detail panel of a picked good.
/// </summary>
internal static class UIVendorBuilder
{
    /// <summary>
    /// These keys are shared with UIVendorItemInfoBuilder; both builders must ask the context for
    /// the same key, or a click raises an event that nobody hears.
    /// </summary>
    public static readonly ChannelKey<ItemEventChannelSO> ItemInfoChannel = new("VendorItemInfo");
    public static readonly ChannelKey<ItemEventChannelSO> BuyChannel = new("VendorItemBuy");
    public static readonly ChannelKey<ItemEventChannelSO> BuybackChannel = new("VendorItemBuyback");

    const float PriceWidth = 120f;
    const float ListWidth = 340f, RowHeight = 40f, SlotSize = 34f, ButtonsHeight = 36f;

    public static UIVendor Build(UIBuilder canvas, SceneContext context)
    {
        // Create hands over the window's body through the callback, so body may be used only after
        // that call.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Vendor, "Merchant", UIInventoryBuilder.Size + new Vector2(ListWidth + 12, 30),
            c => body = c, UIWindowOptions.ForScene(context) with { Position = new Vector2(-80, 20) });
        var left = body.Empty("Lists").Anchor(UIAnchor.StretchLeft).Pivot(0, 0.5f).Pos(0, 0).Width(ListWidth);
        left.RectTransform.OffsetMin = new Vector2(0, 0);
        left.RectTransform.OffsetMax = new Vector2(ListWidth, 0);
        var info = context.Channel(ItemInfoChannel);
        var (itemsWindow, itemsContent) = List(left, "Items", "Goods");
        var (buybackWindow, buybackContent) = List(left, "Buyback", "Buy back");
        // Both lists fill the same area, so only one may be active; UIVendor starts each opening
        // with the goods as well.
        buybackWindow.SetActive(false);
        var buttonsRow = left.Empty("Buttons").Band(UIAnchor.StretchBottom, ButtonsHeight).HorizontalLayout(6, 0, expandHeight: true);
        // The click handlers capture this variable, not its present null, and read it at click
        // time, when AddComponent below has set it.
        UIVendor vendor = null!;
        // The order must match UIVendor's BuybackButton 0, RepairAllButton 1 and ItemsButton 2,
        // which index this array. They start hidden because the merchant's kind, known from the
        // goods list, decides which are offered.
        GameObject[] buttons =
        [
            buttonsRow.KitButton("BuybackButton", "Buy back", () => vendor.HandleClickBuyback()).Active(false).GameObject,
            buttonsRow.KitButton("RepairAllButton", "Repair all", () => vendor.HandleClickRepairAll()).Active(false).GameObject,
            buttonsRow.KitButton("ItemsButton", "Goods", () => vendor.HandleClickItems()).Active(false).GameObject,
        ];
        var right = body.Empty("Bag").Stretch(ListWidth + 12, 0, 0, 0);
        right.Caption("Right-click an item to sell it.").Band(UIAnchor.StretchTop, 24);
        var panel = right.Empty("Panel").Stretch(0, 0, 28, 0);
        var bag = UIInventoryBuilder.Panel(panel, window, context);
        // Each list needs its own pool, as the row templates differ in slot group and buy-back
        // flag.
        var parts = new VendorParts
        {
            ItemsWindow = itemsWindow, ItemsContent = itemsContent, ItemsPool = new UIPool { Template = Row(info, buyback: false) },
            BuybackWindow = buybackWindow, BuybackContent = buybackContent, BuybackPool = new UIPool { Template = Row(info, buyback: true) },
            Buttons = buttons,
        };
        // Wire belongs in the callback because UIVendor's OnCreated already subscribes to the
        // window and the channels.
        vendor = window.GameObject.AddComponent<UIVendor>(v => v.Wire(window, bag, context.Channel(UIChannels.PopUp),
            context.Channel(UIItemInfoBuilder.ItemSellChannel), context.Channel(BuyChannel),
            context.Channel(BuybackChannel), parts));
        UIVendorItemInfoBuilder.Build(canvas, context, window);
        return vendor;
    }

    static (GameObject Window, Transform Content) List(UIBuilder parent, string name, string caption)
    {
        // The bottom 42 units (36 for the buttons and a gap of 6) stay free for the row of buttons
        // shared by both lists.
        var sub = parent.Empty(name).Stretch(0, 0, 0, ButtonsHeight + 6);
        sub.Caption(caption).Band(UIAnchor.StretchTop, 24);
        var scroll = sub.ScrollView("List", vertical: true, spacing: 2, padding: 2).Stretch(0, 0, 28, 0);
        return (sub.GameObject, scroll.ScrollContent.RectTransform.Transform);
    }

    /// <summary>
    /// Builds the template of one row; slot id, item, name and price stay blank until
    /// UIVendorItem.Parse fills them from a packet.
    /// </summary>
    static UITemplate Row(ItemEventChannelSO info, bool buyback) => UITemplate.Build(buyback ? "VendorBuybackItem" : "VendorItem", r =>
    {
        r.Size(ListWidth - 20, RowHeight).Layout(minHeight: RowHeight, preferredHeight: RowHeight);
        var back = r.Panel("Back", UITheme.Row).Stretch();
        r.ItemSlot("Slot", out var slot, buyback ? Data.StorageType.Buyback : Data.StorageType.Vendor, 0, SlotSize, dragAndDrop: false)
            .Anchor(UIAnchor.Left).Pos(4, 0);
        GoodRows.ClickAsSlot(back, slot);
        // The name spans from 46 at the left (slot 34 + 12) to 128 from the right (price 120 + 8).
        // It takes no raycasts, so a click on it reaches the back.
        var name = r.Label("Name", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(SlotSize + 12, PriceWidth + 8, 0, 0).RaycastTarget(false).Get<Text>();
        r.Currency("Price", out var currency, width: PriceWidth).Anchor(UIAnchor.Right).Pos(-PriceWidth / 2 - 4, 0);
        r.Add<UIVendorItem>(i => i.Wire(info, slot, name, currency, buyback));
    });
}
