/*
 * Builds the object tree of the trade window and hands its pieces to UITrade, which holds the
 * behaviour. Build lays out two offer columns through Side, the warning and accept button under
 * them, the dram sub-window and the tabbed bag and equipment pages, then adds UITrade, and only
 * after that connects the clicks that need it. Offer slots and the item panel do not know each
 * other: they meet through two channels fetched from the scene context. Positions are computed
 * from the size constants, so a changed row or gap has to be carried into the height sums too.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>
/// The trade window of the world scene: the own offer and the partner's side by side (name, twelve
/// slots, dram and the accept mark each), the warning and the accept button under them, a small
/// dram window, and on the right the bag (a right click offers an item) or the worn items.
/// </summary>
internal static class UITradeBuilder
{
    const float SlotSize = 56f;
    const float Gap = 6f;
    const int Columns = 4;
    const float RowHeight = 32f;
    const float TabWidth = 130f;
    /// <summary>
    /// Four slots and the three gaps between them: 4 * 56 + 3 * 6 = 242.
    /// </summary>
    static readonly float OfferWidth = Columns * SlotSize + (Columns - 1) * Gap;
    /// <summary>
    /// The row count is an integer division, 12 / 4 = 3, giving 3 * 62 - 6 = 180. A slot count that
    /// is not a multiple of Columns would leave its last, partly filled row out of the height.
    /// </summary>
    static readonly float OfferHeight = UITrade.Slots / Columns * (SlotSize + Gap) - Gap;
    /// <summary>
    /// Name row, slot grid, dram row and dram button row with 8 between them, 300 in all. It reads
    /// OfferHeight, so it must stay declared below it: static fields are initialised in textual
    /// order.
    /// </summary>
    static readonly float SideHeight = RowHeight + 8 + OfferHeight + 8 + RowHeight + 8 + RowHeight;
    static float BagWidth => UIInventoryBuilder.Size.X - 2 * UITheme.ContentPadding;
    static float BagHeight => UIInventoryBuilder.Size.Y - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding;
    static float RightWidth => MathF.Max(BagWidth, UIWardrobeBuilder.Size.X);
    /// <summary>
    /// The 90 under the offers holds 12 of space, the warning row of 32, another 8 and the accept
    /// button, which leaves 38 for the button. The taller of the two halves decides.
    /// </summary>
    static float ContentHeight => MathF.Max(SideHeight + 90, UITheme.ButtonHeight + 8 + MathF.Max(BagHeight, UIWardrobeBuilder.Size.Y));

    /// <summary>
    /// The 3 * 16 is 16 between the two offers plus 32 before the right column, which Build places
    /// at 2 * 242 + 48 = 532.
    /// </summary>
    public static Vector2 Size => new(2 * OfferWidth + 3 * 16 + RightWidth + 2 * UITheme.ContentPadding,
        ContentHeight + UITheme.TitleBarHeight + 2 * UITheme.ContentPadding);

    /// <summary>Where the trade window's worn-items figure stands, apart from the other windows' figures.</summary>
    static readonly Vector3 FigureOffset = new(0, 0, -400);

    public static readonly ChannelKey<ItemEventChannelSO> ItemInfoChannel = new("TradeItemInfo");
    public static readonly ChannelKey<BoolEventChannelSO> WindowStateChannel = new("TradeWindowState");

    public static UITrade Build(UIBuilder canvas, SceneContext context)
    {
        // Filled by the callback passed to Create, which has to run before Create returns because
        // the next steps build into body.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Trade, "Trade", Size, c => body = c, UIWindowOptions.ForScene(context));
        var popUp = context.Channel(UIChannels.PopUp);

        var own = Side(body, "Own", 0, StorageType.Trade01, out var moneyButton);
        var partner = Side(body, "Partner", OfferWidth + 16, StorageType.Trade02, out _);
        float bottom = SideHeight + 12;
        var warning = body.Label("Warning", "The other offer changed: look at it again.", UITheme.FontSize, new Color(1f, 0.55f, 0.3f),
            TextAnchor.MiddleCenter).Place(0, bottom, 2 * OfferWidth + 16, RowHeight).Active(false);
        // Centred under both offers, across 2 * 242 + 16 = 500. UITrade shuts and reopens the
        // button through its CanvasGroup.
        var accept = body.KitButton("Accept", "Accept", primary: true).Place((2 * OfferWidth + 16 - UITheme.ButtonWidth) / 2, bottom + RowHeight + 8,
            UITheme.ButtonWidth, UITheme.ButtonHeight).Group();
        // Relies on the button having a child named "Text"; UITrade rewrites that label as the
        // acceptance changes.
        var acceptText = accept.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;

        // The dram sub-window: an amount and its confirm button.
        UIBuilder moneyBody = null!;
        var money = UIWindowBuilder.Create(body, WindowId.None, "Dram", new Vector2(320, 150), c => moneyBody = c, new UIWindowOptions());
        var moneyInput = moneyBody.InputField("Amount", "Amount", ContentType.IntegerNumber, 19).Place(0, 0, 290, RowHeight)
            .Sprite(UITheme.InsetSprite).Color(Color.White).Get<InputField>();
        var moneyConfirm = moneyBody.KitButton("Offer", "Offer", primary: true).Place(0, RowHeight + 10, UITheme.ButtonWidth, UITheme.ButtonHeight);

        var right = body.Empty("Side").Place(2 * OfferWidth + 48, 0, RightWidth, ContentHeight);
        float pageTop = UITheme.ButtonHeight + 8;
        var bagPage = right.Empty("BagPage").Place(0, pageTop, BagWidth, BagHeight);
        var equipmentPage = right.Empty("EquipmentPage").Place(0, pageTop, UIWardrobeBuilder.Size.X, UIWardrobeBuilder.Size.Y).Active(false);
        var tabs = right.Empty("Tabs").Place(0, 0, RightWidth, UITheme.ButtonHeight).Add<ToggleGroup>();
        var group = tabs.Get<ToggleGroup>();
        // The tab that starts on must match the page left active above: the bag shows, the
        // equipment page is inactive.
        tabs.Tab("MainTab", "Inventory", group, bagPage.GameObject, out _, isOn: true, width: TabWidth).Place(0, 0, TabWidth, UITheme.ButtonHeight);
        // This toggle goes to UITrade, whose right click on an own slot tries the body first while
        // it is on.
        tabs.Tab("EquipmentTab", "Equipment", group, equipmentPage.GameObject, out var equipmentTab, width: TabWidth)
            .Place(TabWidth + Gap, 0, TabWidth, UITheme.ButtonHeight);
        UIInventoryBuilder.Panel(bagPage, window, context);
        UIWardrobeBuilder.Panel(equipmentPage, window, context, FigureOffset);

        // Wire has to run before UITrade.OnCreated, which already uses the dram fields, the window
        // and the slot arrays.
        var trade = window.GameObject.AddComponent<UITrade>(t => t.Wire(popUp, window, equipmentTab, own, partner, warning.GameObject,
            accept.Get<CanvasGroup>(), acceptText, money, moneyInput));
        accept.Get<Button>().OnClick.AddListener(trade.HandleClickAccept);
        moneyButton.Get<Button>().OnClick.AddListener(trade.HandleClickMoney);
        moneyConfirm.Get<Button>().OnClick.AddListener(trade.HandleClickAcceptMoney);
        money.Hide();
        // A picked offer slot, on either side, shows its item in the trade's own panel.
        var itemInfo = context.Channel(ItemInfoChannel);
        var state = context.Channel(WindowStateChannel);
        ItemPanel(canvas, context, itemInfo, state);
        // Passes each opening and closing of the trade window on to the item panel.
        window.OnStateChangeEvent.AddListener(state.RaiseEvent);
        // These dictionaries are filled by UITrade.OnCreated, so the loop must come after the
        // component is added; earlier it would find no slots. The right click is attached there
        // too, to own slots only.
        foreach (var slot in trade.OwnSlots.Values.Concat(trade.PartnerSlots.Values))
            slot.onLeftClick.AddListener(itemInfo.RaiseEvent);
        return trade;
    }

    /// <summary>At the left of the screen, beside the trade window; it offers no action.</summary>
    static void ItemPanel(UIBuilder canvas, SceneContext context, ItemEventChannelSO channel, BoolEventChannelSO tradeState)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.TradeItemInfo, "Offered item", new Vector2(360, 480), c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-640, 20) });
        var (frame, slot, name, text) = UIItemInfoBuilder.Header(body, 0);
        var buttons = body.Empty("Buttons").Band(UIAnchor.StretchBottom, 0).Active(false);
        window.GameObject.AddComponent<UITradeItemInfo>(p =>
        {
            p.WireBase(window, channel, slot, name, text, buttons.GameObject, [], frame);
            p.Wire(tradeState);
        });
    }

    /// <summary>
    /// Builds one offer column, with positions relative to its own corner. The group marks the
    /// slots and decides whether there is a dram button.
    /// </summary>
    static TradeSide Side(UIBuilder body, string name, float left, StorageType group, out UIBuilder moneyButton)
    {
        var side = body.Empty(name).Place(left, 0, OfferWidth, SideHeight);
        var title = side.Label("Name", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false)
            .Place(0, 0, OfferWidth - 40, RowHeight);
        var mark = side.Label("Accepted", "✔", UITheme.FontSize + 6, new Color(0.4f, 1f, 0.45f), TextAnchor.MiddleRight, wrap: false)
            .Place(OfferWidth - 40, 0, 40, RowHeight).Active(false);
        var grid = side.Empty("Offer").Place(0, RowHeight + 8, OfferWidth, OfferHeight);
        var slots = new UIItemSlot[UITrade.Slots];
        // Fills row by row: slot 5 is column 1, row 1, at (62, 62); slot 11 is column 3, row 2, at
        // (186, 124), and ends exactly at the grid's 242 by 180.
        for (int i = 0; i < slots.Length; i++)
            grid.ItemSlot("Slot " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), out slots[i], group, i, SlotSize, dragAndDrop: false)
                .Place(i % Columns * (SlotSize + Gap), i / Columns * (SlotSize + Gap), SlotSize, SlotSize);
        float dramTop = RowHeight + 8 + OfferHeight + 8;
        side.Currency("Dram", out var dram, width: OfferWidth).Place(0, dramTop, OfferWidth, RowHeight);
        // Only the own side can offer dram. The partner's side returns an empty object to satisfy
        // the out parameter, and Build discards it; the row's height stays reserved, so both
        // columns are equally tall.
        moneyButton = group == StorageType.Trade01
            ? side.KitButton("DramButton", "Offer dram").Place(0, dramTop + RowHeight + 8, OfferWidth, RowHeight)
            : side.Empty("NoDramButton");
        return new TradeSide(slots, mark.GameObject, title.Get<Text>(), dram);
    }
}
