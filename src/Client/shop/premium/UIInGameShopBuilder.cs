/*
 * Builds the shop's widget tree in code and hands the finished widgets to UIInGameShop. Steps
 * yields the work as separate actions, so a caller can spread it out, while Build passes them all
 * to one run. One InGameShopEvents is shared by the shop window, its rows and both package
 * windows, so they work with the same events. BuildWindow makes the widgets first and then adds
 * the component, wiring them in one callback. Windows and rows that hold no reference to the shop
 * are linked to it by channels taken from the scene context by key.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Shop;

/// <summary>
/// The premium shop window (balance bar, groups, sections, a page of eight packages with its pager,
/// the cart and the shop inventory over the page), its two package windows and the HUD's shop button.
/// </summary>
internal static class UIInGameShopBuilder
{
    /// <summary>
    /// These fix the capacity: UIInGameShop reuses the buttons and makes none, so groups past the
    /// sixth and sections past the twelfth find no button.
    /// </summary>
    const int Groups = 6, Sections = 12, InventoryRows = 8;
    /// <summary>
    /// The page, pager and banner widths follow from RowWidth: two columns and a gap of 10 make
    /// 670. RowHeight sets only the page's height and its cells.
    /// </summary>
    const float RowWidth = 330, RowHeight = 84;

    public static UIInGameShop Build(UIBuilder canvas, SceneContext context)
    {
        UIInGameShop shop = null!;
        // The callback puts the shop in the local as the first step runs, so it is set by the time
        // RunAll has gone through the steps.
        BuildSteps.RunAll(Steps(canvas, context, built => shop = built));
        return shop;
    }

    /// <summary>The build one window a step, for the world scene's stepped build; <paramref name="built"/> hears of the shop window.</summary>
    public static IEnumerable<Action> Steps(UIBuilder canvas, SceneContext context, Action<UIInGameShop>? built = null)
    {
        // As an iterator this runs nothing until it is enumerated; the events object and the shop
        // local are then shared by the steps of that one enumeration.
        var events = new InGameShopEvents();
        UIInGameShop shop = null!;
        yield return () =>
        {
            shop = BuildWindow(canvas, context, events);
            built?.Invoke(shop);
        };
        yield return () => UIInGameShopPackageWindowBuilder.BuildSingle(canvas, context, events);
        yield return () => UIInGameShopPackageWindowBuilder.BuildMultiple(canvas, context, events);
        yield return () => UIPaymentBuilder.Build(canvas, context);
        yield return () =>
        {
            UISubscriptionBuilder.Build(canvas, context);
            // The lambda reads shop at the click, not when the step runs, so it relies on the
            // first step having set it.
            canvas.KitButton("InGameShopButton", "Shop", () => shop.Window.Toggle())
                .Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-290, -14).Size(90, 36);
        };
    }

    /// <summary>The channel the shop raises as it closes; the premium-currency window closes with it.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> ClosePaymentWindowChannel = new("InGameShopClosePaymentWindow");

    /// <summary>
    /// Relies on a KitButton holding its caption in a child named Text; Find goes by that name, so
    /// renaming the child breaks the callers here.
    /// </summary>
    internal static Text Caption(UIBuilder button) => button.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;

    static UIInGameShop BuildWindow(UIBuilder canvas, SceneContext context, InGameShopEvents events)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.InGameShop, "Premium shop", new Vector2(960, 680), c => body = c, UIWindowOptions.ForScene(context));

        // Balance bar.
        var bar = body.Empty("Balance").Anchor(UIAnchor.StretchTop).Pivot(0.5f, 1).Pos(0, 0).Size(0, 40);
        var balanceIcon = bar.Image("BalanceIcon", null, Color.White, preserveAspect: true).Place(8, 4, 32, 32).Get<Image>();
        var balance = bar.Label("BalanceLabel", "", UITheme.FontSizeHeading, UITheme.TextTitle).Place(44, 4, 200, 32).Get<Text>();
        var buyCurrency = bar.KitButton("BuyCurrency", "Buy", primary: true).Place(250, 2, 110, 36);
        var buyIcon = buyCurrency.Image("Icon", null, Color.White, preserveAspect: true).Anchor(UIAnchor.Left).Pos(4, 0).Size(26, 26).RaycastTarget(false).Get<Image>();
        var pending = bar.KitButton("Pending", "Pending").Place(370, 2, 110, 36);
        var warning = pending.Image("Warning", WidgetSprites.Dot, UITheme.Negative).Anchor(UIAnchor.TopRight).Pos(-2, -2).Size(12, 12).RaycastTarget(false).GameObject;
        var helpButton = bar.KitButton("Help", "?").Place(490, 2, 36, 36);
        // The button and the tutorial channel are set as the component is added; the part to show
        // is chosen later by the shop through SetPartID.
        var help = bar.Add<UIHelp>(h =>
        {
            h._helpID = (int)WindowId.InGameShop;
            h._helpButton = helpButton.Get<Button>();
            h._OnTutorialShow = context.Channel(UIChannels.TutorialShow);
        }).Get<UIHelp>();
        var cartButton = bar.KitButton("Cart", "Cart").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-130, -2).Size(110, 36);
        var cartBadge = cartButton.Panel("Badge", UITheme.Negative, UITheme.PanelSprite).Anchor(UIAnchor.TopRight).Pos(4, 6).Size(24, 20).RaycastTarget(false);
        var cartBadgeLabel = cartBadge.Label("Count", "", UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter).Stretch().Get<Text>();
        var inventoryButton = bar.KitButton("ShopInventory", "Shop box").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-8, -2).Size(110, 36);

        // Groups and sections.
        var groupBar = body.Empty("Groups").Anchor(UIAnchor.StretchTop).Pivot(0.5f, 1).Pos(0, -44).Size(0, 36)
            .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        // Made once with empty captions. OnCreated hides them, and HandleOpen fills and shows as
        // many as the server names.
        var groups = new UIInGameShop.GroupRow[Groups];
        for (int i = 0; i < Groups; i++)
        {
            var b = groupBar.KitButton("Group " + i, "").Size(140, 34);
            groups[i] = new UIInGameShop.GroupRow(b.GameObject, b.Get<Button>(), Caption(b));
        }
        var sectionList = body.Inset("Sections").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, -86).Size(170, 405)
            .VerticalLayout(4, 4, TextAnchor.UpperCenter, controlWidth: true, controlHeight: false);
        var sections = new UIInGameShop.SectionRow[Sections];
        for (int i = 0; i < Sections; i++)
        {
            var b = sectionList.KitButton("Section " + i, "").Height(32);
            var special = b.Image("Special", WidgetSprites.Dot, Color.White).Anchor(UIAnchor.Right).Pos(-8, 0).Size(10, 10).RaycastTarget(false).Get<Image>();
            sections[i] = new UIInGameShop.SectionRow(b.GameObject, b.Get<Button>(), Caption(b), special);
        }

        // The page of packages.
        var page = body.Empty("Packages").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(180, -86).Size(RowWidth * 2 + 10, RowHeight * 4 + 30)
            .Grid(new Vector2(RowWidth, RowHeight), new Vector2(10, 6), columns: 2);
        // Eight rows fill the grid's 2 columns by 4 lines: 4 × 84 + 3 × 6 = 354 of the page's 366
        // height. The page starts 86 down and ends at 452, just above the pager at 460, so a
        // larger PageSize or RowHeight needs these positions changed too.
        var rows = new UIInGameShopPackage[UIInGameShop.PageSize];
        for (int i = 0; i < rows.Length; i++) rows[i] = BuildRow(page, events, i);
        var pager = body.Empty("Pager").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(180, -460).Size(RowWidth * 2 + 10, 36);
        var previous = pager.KitButton("Previous", "<").Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(0, 0).Size(44, 34);
        // The side insets of 50 clear the 44 wide arrows with 6 to spare.
        var pageLabel = pager.Label("Page", "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter).Stretch(50, 50, 0, 0).Get<Text>();
        var next = pager.KitButton("Next", ">").Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(0, 0).Size(44, 34);

        var pendingWindow = InGameShopCartBuilder.Opaque(body, "PendingWindow").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(370, -40).Size(320, 200);
        // The bottom inset of 40 keeps the text off the OK button, which takes 6 + 32 = 38.
        var pendingLabel = pendingWindow.Label("Pending", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Stretch(10, 10, 8, 40).Get<Text>();
        // Only hides the window; it is kept for the next time, and the shop hides it too whenever
        // its own state changes.
        pendingWindow.KitButton("ClosePending", "OK", () => pendingWindow.GameObject.SetActive(false)).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 6).Size(90, 32);

        // The banner runs along the window's bottom under the page; the offer's button and its line stand left of it.
        var banner = body.Button("Banner", null).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(180, -500).Size(RowWidth * 2 + 10, 70);
        banner.Get<Image>().PreserveAspect = true;
        // Ends at 500 + 34 = 534, so the promotion line starts at 538.
        var promotionButton = body.KitButton("PromotionButton", "Offer").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, -500).Size(170, 34);
        var promotion = body.Label("Promotion", "", UITheme.FontSize, UITheme.Positive).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, -538).Size(170, 60).Get<Text>();
        var search = BuildSearch(body, context);
        var cart = InGameShopCartBuilder.Build(body, cartButton, cartBadge.GameObject, cartBadgeLabel, inventoryButton);
        // Lets clicks through: it marks waiting but does not block the window under it.
        var spinner = body.Image("Spinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(64, 64).RaycastTarget(false).Rotate(-240f).GameObject;

        // The wiring sits in this callback because OnCreated adds listeners to these widgets; a
        // reference left out here would be null there. A new widget therefore needs building
        // above, passing here and storing in the matching Wire method.
        return window.GameObject.AddComponent<UIInGameShop>(s =>
        {
            s.Wire(window, events, spinner, groupBar.GameObject, groups, sectionList.GameObject.Transform, sections, rows, previous.Get<Button>(), next.Get<Button>(),
                pageLabel, buyCurrency.Get<Button>(), buyIcon, balanceIcon, balance, pending.Get<Button>(), warning, pendingWindow.GameObject, pendingLabel);
            s.WireCart(cart);
            s.WireSearch(search);
            s.WireBanner(banner.Get<Image>(), banner.Get<Button>(), promotion, promotionButton.Get<Button>());
            // Channels are looked up by key, so the shop and the payment windows can meet on one
            // channel without holding references to each other.
            s._bannerClickEvent = context.Channel(UIPaymentBuilder.BannerClickChannel);
            s._purchaseClickEvent = context.Channel(UIPaymentBuilder.PurchaseClickChannel);
            s._couponEvent = context.Channel(UIPaymentBuilder.CouponUseChannel);
            s._closePaymentWindowEvent = context.Channel(ClosePaymentWindowChannel);
            s._help = help;
        });
    }

    /// <summary>The search line at the group bar's right end, its result list dropping under it.</summary>
    static UIInGameShop.SearchWidgets BuildSearch(UIBuilder body, SceneContext context)
    {
        var select = context.Channel(SearchSelectChannel);
        // From the right edge the line runs cancel 0 to 36, Find 40 to 106 and the field 110 to
        // 320, with gaps of 4.
        var field = body.InputField("Search", "Search an item").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-110, -45).Size(210, 34).Get<InputField>();
        // A group of its own lets EnableSearchButton dim and disable Find alone; cancel sits
        // outside it and stays usable.
        var searchGroup = body.Empty("SearchGroup").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-40, -45).Size(66, 34).Group();
        var searchButton = searchGroup.KitButton("SearchButton", "Find", primary: true).Stretch();
        var cancel = body.KitButton("CancelSearch", "x").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(0, -45).Size(36, 34);
        var results = body.Panel("SearchResults", UITheme.PanelBottom, UITheme.PanelSprite).Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-40, -81).Size(280, 220).Group();
        // The 30 passed here has to match the row height set in SearchRow, or the list would count
        // on a height its rows don't have. AllowSwitchOff lets the list stand with no row on.
        var list = results.RecyclingList("ResultList", SearchRow(select), 30f,
            configure: l => l.Content!.GameObject.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = true)).Stretch(4, 4, 4, 4).Get<UIScrollRect>();
        return new UIInGameShop.SearchWidgets(field, results.Get<CanvasGroup>(), list, searchGroup.Get<CanvasGroup>(), searchButton.Get<Button>(),
            cancel.Get<Button>(), select);
    }

    /// <summary>The channel a search result row raises with its item id when it is switched on.</summary>
    public static readonly ChannelKey<IntEventChannelSO> SearchSelectChannel = new("InGameShopItemFilterSelect");

    static UITemplate SearchRow(IntEventChannelSO select) => UITemplate.Build("SearchRow", row =>
    {
        row.Height(30);
        var toggle = row.Toggle("Pick", "").Stretch();
        var name = toggle.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        row.GameObject.AddComponent<Client.Items.UIItemFilterV2Component>(r => r.Wire(toggle.Get<Toggle>(), name, select));
    });

    /// <summary>
    /// Makes one empty package row; UIInGameShopPackage gets the widgets, along with the group
    /// added to the root, and HandleList later fills and shows the row.
    /// </summary>
    static UIInGameShopPackage BuildRow(UIBuilder page, InGameShopEvents events, int index)
    {
        var root = page.Panel("Package " + index, UITheme.Row, UITheme.InsetSprite).Group();
        var frame = root.Image("Frame", WidgetSprites.SlotFrame, Color.White).Stretch(-2, -2, -2, -2).RaycastTarget(false).Get<Image>();
        // A clear button over the whole row makes it clickable as a unit; the pictures don't take
        // raycasts, so they leave the clicks to it.
        var button = root.Button("Open", null).Stretch().Color(Color.Clear);
        var icon = root.Image("Icon", null, Color.White, preserveAspect: true).Place(6, 6, 64, 64).RaycastTarget(false).Get<Image>();
        var name = root.Label("Name", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Place(76, 4, 190, 40).Get<Text>();
        var time = root.Label("TimeLeft", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(76, 44, 130, 18).Get<Text>();
        var priceIcon = root.Image("PriceIcon", null, Color.White, preserveAspect: true).Place(76, 62, 18, 18).RaycastTarget(false).Get<Image>();
        var price = root.Label("Price", "", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(98, 60, 90, 22).Get<Text>();
        var oldPrice = root.Label("OldPrice", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(190, 62, 70, 18).Get<Text>();
        var discount = root.Label("Discount", "", UITheme.FontSizeSmall, UITheme.Positive, TextAnchor.MiddleRight, wrap: false).Place(210, 44, 110, 18).Get<Text>();
        var ribbonBg = root.Image("RibbonBackground", null, Color.White).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, 0).Size(40, 40).RaycastTarget(false).Get<Image>();
        var ribbon = root.Image("Ribbon", null, Color.White).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, 0).Size(40, 40).RaycastTarget(false).Get<Image>();
        var wish = root.KitButton("Wish", "Wish").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-4, -4).Size(58, 26);
        var favourite = root.KitButton("Favourite", "☆").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-66, -4).Size(30, 26);
        return root.GameObject.AddComponent<UIInGameShopPackage>(r => r.Wire(events, root.Get<CanvasGroup>(), icon, priceIcon, frame, ribbon, ribbonBg,
            name, time, oldPrice, price, discount, button.Get<Button>(), wish.Get<Button>(), Caption(wish), favourite.Get<Button>(), Caption(favourite)));
    }
}
