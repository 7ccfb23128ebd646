/*
 * Builds the auction house window and the windows that go with it, either at once through Build or
 * piece by piece through Steps. Steps makes the character auction house first, because the item
 * window has a button that opens it, and the detail panel last, because it needs the finished item
 * window. BuildHouse creates the tabs and their pages, fills them through SearchParts and
 * SellParts, and then wires a UIAuctionHouse component with the results. Click handlers capture
 * the house variable before it is assigned and read it only when clicked.
 */
using System.Numerics;
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Auction;

/// <summary>
/// The item auction house window: four tabs along the top (the search filters, the results, the own
/// listings and the selling tab), the empty-list notice and the waiting mark over them, and beside it
/// the detail panel of a picked listing.
/// </summary>
internal static partial class UIAuctionHouseBuilder
{
    /// <summary>
    /// These are only keys; the channels themselves are asked of the scene context during the
    /// build. They are public so that code outside this builder can ask for a channel by the same
    /// key.
    /// </summary>
    public static readonly ChannelKey<ItemEventChannelSO> ItemInfoChannel = new("AuctionHouseItemInfo");
    public static readonly ChannelKey<UintEventChannelSO> ItemRemoveChannel = new("AuctionHouseItemRemove");
    public static readonly ChannelKey<ItemEventChannelSO> SellChannel = new("AuctionHouseSell");
    public static readonly ChannelKey<ListIntChannelSO> ItemFilterFinishChannel = new("AuctionHouseItemFilterFinish");
    public static readonly ChannelKey<ObjectEventChannelSO> FilterHoverChannel = new("AuctionHouseFilterHover");

    /// <summary>
    /// Widths inside the tabs are computed from Size.X less the content padding on both sides, but
    /// many inner offsets are fixed numbers, so a new size needs a look at every page.
    /// </summary>
    public static readonly Vector2 Size = new(1040, 700);
    /// <summary>
    /// RowHeight is used twice, as the height of the row template and as the row height given to
    /// the recycling list; both must stay equal for rows to line up.
    /// </summary>
    const float TabGap = 8f, RowHeight = 56f, SlotSize = 44f;

    /// <summary>
    /// Runs the steps in one go. The house comes back through the callback of the item window's
    /// step, so the variable is set by the time RunAll has run them.
    /// </summary>
    public static UIAuctionHouse Build(UIBuilder canvas, SceneContext context)
    {
        UIAuctionHouse house = null!;
        BuildSteps.RunAll(Steps(canvas, context, built => house = built));
        return house;
    }

    /// <summary>The build in steps (the character auction house and its detail window, the item one and its detail panel), for
    /// the world scene's stepped build; <paramref name="built"/> hears of the item auction house.</summary>
    public static IEnumerable<Action> Steps(UIBuilder canvas, SceneContext context, Action<UIAuctionHouse>? built = null)
    {
        // The locals live on in the iterator and carry results from one step to the next. Walking
        // the sequence builds nothing by itself: the caller has to invoke each action, in order.
        // If the item window's action were skipped, the last one would fail on house.Window, as
        // house would still be null.
        UiCharacterAH characters = null!;
        UIAuctionHouse house = null!;
        yield return () => characters = UiCharacterAHBuilder.BuildWindow(canvas, context);
        foreach (var step in UiCharacterAHInfoBuilder.Steps(canvas, context))
            yield return step;
        // The callback fires as soon as the item window exists, one step before its detail panel
        // is built, so a listener cannot count on that panel yet.
        yield return () =>
        {
            house = BuildHouse(canvas, context, characters);
            built?.Invoke(house);
        };
        yield return () => UIAuctionHouseItemInfoBuilder.Build(canvas, context, house.Window);
    }

    /// <summary>
    /// The search and sell parts are assigned inside the window's content callback and used after
    /// Create, so this relies on Create having run that callback before it returns.
    /// </summary>
    static UIAuctionHouse BuildHouse(UIBuilder canvas, SceneContext context, UiCharacterAH characters)
    {
        var info = context.Channel(ItemInfoChannel);
        UIAuctionHouse house = null!;
        AuctionSearchParts search = null!;
        AuctionSellParts sell = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.AuctionHouse, "Auction house", Size, c =>
        {
            var tabs = c.Empty("Tabs").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding, UITheme.ButtonHeight)
                .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            var group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
            // The body begins below the tab row and its gap; the four pages stretch over the same
            // area and are told apart by being active or not.
            var body = c.Empty("Body").Stretch(0, 0, UITheme.ButtonHeight + TabGap, 0);
            // Only this page starts active, which matches isOn: true on the search tab below. To
            // open on another tab, change both.
            var filters = body.Empty("Search").Stretch();
            var results = body.Empty("SearchList").Stretch().Active(false);
            var own = body.Empty("SellList").Stretch().Active(false);
            var selling = body.Empty("Inventory").Stretch().Active(false);
            tabs.Tab("SearchTab", "Search", group, filters.GameObject, out var searchTab, isOn: true, width: 150);
            var resultsTab = tabs.Tab("SearchListTab", "Results", group, results.GameObject, out var searchListTab, width: 150);
            var ownTab = tabs.Tab("SellListTab", "My listings", group, own.GameObject, out var sellListTab, width: 150);
            tabs.Tab("InventoryTab", "Sell", group, selling.GameObject, out var inventoryTab, width: 150);
            // The auctioneer also keeps the character auction house.
            tabs.KitButton("CharactersButton", "Characters", () => { house.Window.Hide(); characters.Window.Show(); }).Width(150);
            // The groups let the results and own-listings tabs be enabled or dimmed as a whole.
            // They have to be added before ListParts is put together, since it fetches them with
            // Get.
            resultsTab.Add<CanvasGroup>();
            ownTab.Add<CanvasGroup>();

            // Both lists share one row layout and the same info channel; the number, 0 or 2,
            // selects the variant.
            var (searchList, searchPage) = Listings(results, "Results", Row(info, 0, "AuctionHouseItem"));
            var (sellList, sellPage) = Listings(own, "Own", Row(info, 2, "AuctionHouseOwnItem"));
            // The notice belongs to the body and not to one page, so a single text serves the
            // different lists. With raycasts off it does not swallow clicks meant for what lies
            // beneath.
            var empty = body.Label("EmptyListText", string.Empty, UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter)
                .Anchor(UIAnchor.Center).Pos(0, 0).Size(500, 40).RaycastTarget(false).Active(false).Get<Text>();
            var spinner = c.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter).Anchor(UIAnchor.TopRight)
                .Pos(-10, 0).Size(60, UITheme.ButtonHeight).RaycastTarget(false).Active(false).GameObject;
            // The lambda hands over the variable, not its present value, which is still null here.
            // SearchParts may store it in handlers but must not call it while building.
            search = SearchParts(filters, context, () => house, new ListParts(searchTab, searchListTab, sellListTab, inventoryTab,
                resultsTab.Get<CanvasGroup>(), ownTab.Get<CanvasGroup>(), searchList, searchPage, sellList, sellPage, empty, spinner, info));
            sell = SellParts(selling, context, () => house);
        }, UIWindowOptions.ForScene(context));
        // The component goes on the window's own object and is wired in the Add callback, once
        // both sets of parts are complete. From this assignment on, the click handlers above find
        // a house.
        house = window.GameObject.AddComponent<UIAuctionHouse>(h => h.Wire(window, context.Channel(UIChannels.PopUp), search, sell));
        return house;
    }

    /// <summary>
    /// Carries the tabs and list controls from BuildHouse to SearchParts, which copies them into
    /// AuctionSearchParts.
    /// </summary>
    readonly record struct ListParts(UITab SearchTab, UITab SearchListTab, UITab SellListTab, UITab InventoryTab, CanvasGroup ResultsGroup,
        CanvasGroup OwnGroup, UIScrollRect SearchList, UIPage SearchPage, UIScrollRect SellList, UIPage SellPage, Text Empty, GameObject Spinner,
        ItemEventChannelSO Info);

    /// <summary>
    /// Puts a recycling list above a pager on the given page. The list leaves a strip of one button
    /// height plus 8 free at the bottom, and the pager sits in that strip.
    /// </summary>
    static (UIScrollRect List, UIPage Pager) Listings(UIBuilder page, string name, UITemplate row)
    {
        var list = page.RecyclingList(name, row, RowHeight).Stretch(0, 0, 0, UITheme.ButtonHeight + 8).Get<UIScrollRect>();
        var pagerRoot = page.Pager("Pager", out var pager).Anchor(UIAnchor.Bottom).Pos(0, UITheme.ButtonHeight / 2);
        // The anchored position counts to the pivot. With the pivot at the centre, an offset of
        // half a button height rests the pager on the page's lower edge.
        pagerRoot.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        return (list, pager);
    }

    /// <summary>A listing row: kind 0 a search result (with the seller), kind 2 an own listing (with its state).</summary>
    public static UITemplate Row(ItemEventChannelSO info, int type, string name) => UITemplate.Build(name, r =>
    {
        r.Height(RowHeight);
        var back = r.Panel("Back", UITheme.Row).Stretch();
        var highlight = r.Image("Selected", UISprites.White, new Color(0.84f, 0.66f, 0.34f, 0.3f)).Stretch().RaycastTarget(false);
        // As the toggle's Graphic, the highlight shows only while the row is on; the back panel is
        // the target graphic and takes the pointer.
        var toggle = r.Add<Toggle>(t => { t.TargetGraphic = back.Get<Image>(); t.Graphic = highlight.Get<Image>(); }).Get<Toggle>();
        // Types from 2 up read as the sell storage and lower ones as the buy storage, so 0 gives
        // AuctionHouseBuy and 2 gives AuctionHouseSell. The offset adds half the slot's size to a
        // margin of 6: 6 + 22 = 28.
        r.ItemSlot("Slot", out var slot, type >= 2 ? Data.StorageType.AuctionHouseSell : Data.StorageType.AuctionHouseBuy, 0, SlotSize, dragAndDrop: false)
            .Anchor(UIAnchor.Left).Pos(6 + SlotSize / 2, 0);
        var itemName = r.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(SlotSize + 34, -4).Size(380, 24).RaycastTarget(false).Get<Text>();
        var attributes = r.Label("Attributes", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false)
            .Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(SlotSize + 34, 4).Size(380, 22).RaycastTarget(false).Get<Text>();
        var owner = r.Label("Owner", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false)
            .Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(440, 0).Size(200, 24).RaycastTarget(false).Get<Text>();
        var time = r.Label("Time", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false)
            .Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(640, 0).Size(170, 24).RaycastTarget(false).Get<Text>();
        // Half the price's width of 150 plus a margin of 10 gives the 85 from the right edge.
        r.Currency("Price", out var price, width: 150).Anchor(UIAnchor.Right).Pos(-85, 0);
        r.Add<UIAuctionHouseItem>(i => i.Wire(type, toggle, slot, itemName, attributes, owner, time, price, info));
    });
}
