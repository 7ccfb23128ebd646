/*
 * Lays out the auction window and hands its controls to UiCharacterAH. Build makes this window
 * first and the inspection window second, and both take their channels from the same scene
 * context. BuildWindow creates the controls inside the window's callback, gathers them in a
 * CharacterAHParts, and then attaches the component with Wire. Button callbacks reach that
 * component through a captured variable, which is filled at the end of the build. Rows come from
 * one template and announce a click over the show channel.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Auction;

/// <summary>
/// The character auction house window: the search form, the results and the sale of the own
/// character in three tabs; and the inspection window its rows open.
/// </summary>
internal static class UiCharacterAHBuilder
{
    /// <summary>
    /// The keys by which the two windows find each other without a direct reference: rows get the
    /// show channel that the inspection window listens to, its Buy button raises the buy channel
    /// that the house listens to, and the force-close channel is given to both.
    /// </summary>
    public static readonly ChannelKey<CharacterDataAHEventChannelSO> ShowInfoChannel = new("CharacterAHShowInfo");
    public static readonly ChannelKey<CharacterDataAHEventChannelSO> BuyChannel = new("CharacterAHBuy");
    public static readonly ChannelKey<UintEventChannelSO> ForceCloseChannel = new("CharacterAHForceClose");

    static readonly Vector2 Size = new(900, 640);
    /// <summary>
    /// Used for the row template and for the recycling list alike; the two must agree for the list
    /// to place its rows correctly.
    /// </summary>
    const float RowHeight = 56f;

    public static UiCharacterAH Build(UIBuilder canvas, SceneContext context)
    {
        var house = BuildWindow(canvas, context);
        UiCharacterAHInfoBuilder.Build(canvas, context);
        return house;
    }

    /// <summary>The window alone; its detail window (<see cref="UiCharacterAHInfoBuilder"/>) is built next.</summary>
    public static UiCharacterAH BuildWindow(UIBuilder canvas, SceneContext context)
    {
        var show = context.Channel(ShowInfoChannel);
        // Both variables are captured before they have a value. The parts are filled inside the
        // window callback and the house after it, so the button lambdas below may use the house on
        // a click but must not run during the build.
        UiCharacterAH house = null!;
        CharacterAHParts parts = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Character auction house", Size, c =>
        {
            // The width is the window's 900 less the content padding on both sides.
            var tabs = c.Empty("Tabs").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding, UITheme.ButtonHeight)
                .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            // The three tabs share this group, which makes them exclusive; each shows its own page
            // under the body.
            var group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
            var body = c.Empty("Body").Stretch(0, 0, UITheme.ButtonHeight + 8, 0);
            var form = body.Empty("Search").Stretch();
            // The results and sale pages start inactive to match the tabs, of which the search tab
            // is the one created switched on.
            var results = body.Empty("SearchList").Stretch().Active(false);
            var sale = body.Empty("Sell").Stretch().Active(false);
            tabs.Tab("CharacterSearchTab", "Search", group, form.GameObject, out var searchTab, isOn: true, width: 150);
            // The canvas group sits on the tab itself, so the house can lock the tab without
            // touching its page.
            var resultsTab = tabs.Tab("CharacterSearchListTab", "Results", group, results.GameObject, out var searchListTab, width: 150).Add<CanvasGroup>();
            var saleTab = tabs.Tab("CharacterSellTab", "Sell my character", group, sale.GameObject, out var sellTab, width: 180).Add<CanvasGroup>();

            // The search form.
            var fields = form.Inset("Form").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(520, 300);
            fields.Caption("Name", "NameCaption").Anchor(UIAnchor.TopLeft).Pos(16, -16).Size(140, UITheme.ButtonHeight);
            // The x position is the left edge at 160 plus half the field's width of 300, which
            // gives 310. The number fields below are placed by the same sum, with 110 as their
            // half.
            var name = fields.InputField("NameInput", "Any name").Anchor(UIAnchor.TopLeft).Pos(160 + 150, -16 - UITheme.ButtonHeight / 2)
                .Size(300, UITheme.ButtonHeight).Sprite(UITheme.InsetSprite).Color(Color.White).Get<InputField>();
            fields.Caption("Lowest level", "MinCaption").Anchor(UIAnchor.TopLeft).Pos(16, -70).Size(140, UITheme.ButtonHeight);
            // The limits 1 and 1250 equal the house's starting bounds. The open answer later
            // writes the server's values into both level fields.
            fields.NumberInput("MinLevel", out var minLevel, 1, 1250, 1).Anchor(UIAnchor.TopLeft).Pos(160 + 110, -70 - UITheme.ButtonHeight / 2);
            fields.Caption("Highest level", "MaxCaption").Anchor(UIAnchor.TopLeft).Pos(16, -124).Size(140, UITheme.ButtonHeight);
            fields.NumberInput("MaxLevel", out var maxLevel, 1, 1250, 1250).Anchor(UIAnchor.TopLeft).Pos(160 + 110, -124 - UITheme.ButtonHeight / 2);
            fields.KitButton("ClassButton", "Classes", () => house.OnClickSearchClassList()).Anchor(UIAnchor.TopLeft).Pos(16 + 80, -190).Size(160, UITheme.ButtonHeight);
            var buttons = fields.ButtonRow("Buttons").Anchor(UIAnchor.BottomRight).Pos(-180, 30).Size(340, UITheme.ButtonHeight);
            // Its canvas group lets the house keep the search locked until the open answer has
            // arrived.
            var search = buttons.KitButton("CharacterSearchButton", "Search", () => house.OnClickSearch(), primary: true).Add<CanvasGroup>();
            buttons.KitButton("CharacterClearButton", "Clear", () => house.OnClickClear());
            // Stands 20 to the right of the form, which is 520 wide, and starts hidden. The house
            // hides it again whenever the window opens.
            var classFrame = form.Panel("ClassWindow", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.TopLeft).Pos(540, 0).Size(260, 300).Active(false);
            var classScroll = classFrame.ScrollView("Scroll", vertical: true, spacing: 2, padding: 4).Stretch(4, 4, 4, 4);
            // Reuses the filter row of the item auction house as its template. The entries are
            // added later, in the house's OnCreated, one per allowed class.
            var classes = new AuctionFilterList
            {
                Window = classFrame.GameObject, Content = classScroll.ScrollContent.RectTransform.Transform,
                Pool = new UIPool { Template = UIAuctionHouseBuilder.FilterRow() },
            };

            // The results with the sort choice above them.
            var sortButton = results.KitButton("SortField", "Sort", () => house.OnClickSelectField()).Anchor(UIAnchor.TopRight).Pos(-110, -UITheme.ButtonHeight / 2)
                .Size(220, UITheme.ButtonHeight);
            // Picks up the button's own caption, so that the house can write the current sort
            // choice on it. The search includes inactive children, and the build relies on the
            // button having a text.
            var sortLabel = sortButton.GameObject.GetComponentInChildren<Text>(true)!;
            // Drawn pointing up; the house mirrors it through its Y scale to show the other
            // direction. It takes no clicks, which leaves them to the button beneath.
            var arrow = sortButton.Image("Arrow", WidgetSprites.ArrowUp, Color.White).Anchor(UIAnchor.Right).Pos(-12, 0).Size(16, 16).RaycastTarget(false);
            // The height is 40 for each of the five sort options plus 12 for the padding above and
            // below, 212 in all. Another option in SortOptionTexts needs a larger factor here.
            var options = results.Panel("SortOptions", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.TopRight).Pos(-110, -UITheme.ButtonHeight - 100)
                .Size(220, 5 * 40 + 12).Active(false).VerticalLayout(4, 6, TextAnchor.UpperCenter, controlWidth: true, controlHeight: false);
            // The open menu overlaps the result list, which is added after it, so it is given an
            // explicit order on top.
            options.Add<UIAlwaysOnTop>(t => t.m_Order = UIAlwaysOnTop.SelectFieldOrder);
            for (int k = 0; k < UiCharacterAH.SortOptionTexts.Length; k++)
            {
                // Declared inside the loop so that each lambda captures its own value. Capturing k
                // directly would make all the buttons sort by 5, the counter's value after the
                // loop.
                var kind = (UiCharacterAH.FilterTypes)k;
                options.LanguageLabelButton("Sort" + kind, UiCharacterAH.SortOptionTexts[k], () => house.OnClickSearchFilter(kind));
            }
            // Leaves a strip of one button height plus 8 free above for the sort button and below
            // for the pager.
            var list = results.RecyclingList("Characters", Row(show), RowHeight).Stretch(0, 0, UITheme.ButtonHeight + 8, UITheme.ButtonHeight + 8)
                .Get<UIScrollRect>();
            // A page change goes from this pager to the house's SendSearchListPage.
            results.Pager("Pager", out var pager).Anchor(UIAnchor.Bottom).Pos(0, UITheme.ButtonHeight / 2);
            // Placed on the body and not on the results page, so its visibility is controlled on
            // its own and does not follow the tab.
            var empty = body.Label("EmptyListText", string.Empty, UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter)
                .Anchor(UIAnchor.Center).Pos(0, 0).Size(500, 40).RaycastTarget(false).Active(false).Get<Text>();
            // Sits on the window content outside the three pages, so it can be seen whichever tab
            // is on.
            var spinner = c.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter).Anchor(UIAnchor.TopRight)
                .Pos(-10, 0).Size(60, UITheme.ButtonHeight).RaycastTarget(false).Active(false).GameObject;

            // The sale of the own character.
            var terms = sale.Inset("Terms").Stretch(0, 0, 0, 0);
            terms.Caption("Description", "DescriptionCaption").Anchor(UIAnchor.TopLeft).Pos(16, -16).Size(160, UITheme.ButtonHeight);
            // Descriptions are cut off at 60 characters by the field itself.
            var description = terms.InputField("DescriptionInput", "A few words for buyers", characterLimit: 60).Anchor(UIAnchor.TopLeft)
                .Pos(190 + 260, -16 - UITheme.ButtonHeight / 2).Size(520, UITheme.ButtonHeight).Sprite(UITheme.InsetSprite).Color(Color.White).Get<InputField>();
            terms.Caption("Price", "PriceCaption").Anchor(UIAnchor.TopLeft).Pos(16, -70).Size(160, UITheme.ButtonHeight);
            // The range given here lasts until the open answer, when the house sets the server's
            // lowest and highest price and enters the lowest.
            terms.NumberInput("PriceInput", out var price, 0, -1, 0, fieldWidth: 200).Anchor(UIAnchor.TopLeft).Pos(190 + 145, -70 - UITheme.ButtonHeight / 2);
            var fee = terms.Label("Fee", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Anchor(UIAnchor.TopLeft).Pos(16, -120)
                .Size(760, 50).RaycastTarget(false).Get<Text>();
            // Starts empty and is written by WriteReleaseText, which clears it again when there is
            // no release time to wait for. The size leaves room for wrapped text.
            var release = terms.Label("Release", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.UpperLeft).Anchor(UIAnchor.TopLeft)
                .Pos(16, -176).Size(760, 60).RaycastTarget(false).Get<Text>();
            // The house switches this off after each successful opening and passes its changes to
            // HandleAgreement.
            var agree = terms.Toggle("Agreement", "I understand the character leaves my account when it sells.").Anchor(UIAnchor.TopLeft).Pos(16 + 300, -260)
                .Size(600, 30).Get<Toggle>();
            // The canvas group is handed over as SellButton, through which the house can lock the
            // sale.
            var sell = terms.KitButton("CharacterSellButton", "Sell", () => house.HandleClickSell(), primary: true).Anchor(UIAnchor.BottomRight).Pos(-90, 30)
                .Add<CanvasGroup>();

            // Gathers the controls for the house. A control that the house uses must be entered
            // here, as the local variables end with this callback.
            parts = new CharacterAHParts
            {
                SearchTab = searchTab, SearchListTab = searchListTab, SellListTab = sellTab, SearchButtonCanvasGroup = search.Get<CanvasGroup>(),
                SearchListTabCanvasGroup = resultsTab.Get<CanvasGroup>(), SellListTabCanvasGroup = saleTab.Get<CanvasGroup>(), SearchNameInput = name,
                SearchMinLevelInput = minLevel, SearchMaxLevelInput = maxLevel, SearchClass = classes, SearchList = list, SearchListPage = pager,
                EmptyListText = empty, Spinner = spinner, SelectFieldLabel = sortLabel, ArrowTransform = arrow.RectTransform, SelectFieldListGO = options.GameObject,
                SellTextInput = description, SellFinalInput = price, SellChargeText = fee, SellReleaseText = release, SellToggle = agree,
                SellButton = sell.Get<CanvasGroup>(), CharacterBuyEvent = context.Channel(BuyChannel),
                CharacterForceCloseEvent = context.Channel(ForceCloseChannel),
            };
        }, UIWindowOptions.ForScene(context));
        // Wire runs in the component's initialiser, so that the references are set by the time
        // OnCreated subscribes to them. The parts exist by now because the window callback has
        // run; assigning the house makes the button lambdas usable.
        house = window.GameObject.AddComponent<UiCharacterAH>(h => h.Wire(window, context.Channel(UIChannels.PopUp), parts));
        return house;
    }

    /// <summary>
    /// Looks the text up once, while building, and gives the button the standard height.
    /// </summary>
    static UIBuilder LanguageLabelButton(this UIBuilder parent, string name, int textId, Action onClick)
    {
        var button = parent.KitButton(name, TextManager.GetText(textId), onClick).Height(UITheme.ButtonHeight);
        return button;
    }

    // The portrait's left edge sits at its position (its pivot is its left side); the texts start past its right edge.
    const float PortraitLeft = 8, PortraitSize = 44, TextLeft = PortraitLeft + PortraitSize + 10;

    /// <summary>
    /// Describes one result row, which the list recycles for many listings, so nothing of a
    /// particular character may be set here. The texts start at 8 + 44 + 10 = 62 and are 420 wide,
    /// ending at 482, short of the time column at 500.
    /// </summary>
    static UITemplate Row(CharacterDataAHEventChannelSO show) => UITemplate.Build("CharacterAuctionHouseItem", r =>
    {
        r.Height(RowHeight);
        var back = r.Panel("Back", UITheme.Row).Stretch();
        // The button is on the row's root and uses the back panel as its target graphic. The
        // portrait and the labels ignore raycasts, so that a click on them reaches the button too.
        var button = r.Add<Button>(b => b.TargetGraphic = back.Get<Image>()).Get<Button>();
        var portrait = r.Image("Portrait", UISprites.White, Color.White).Anchor(UIAnchor.Left).Pos(PortraitLeft, 0).Size(PortraitSize, PortraitSize).RaycastTarget(false).Get<Image>();
        var name = r.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(TextLeft, -4)
            .Size(420, 24).RaycastTarget(false).Get<Text>();
        var owner = r.Label("Owner", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Anchor(UIAnchor.BottomLeft).Pivot(0, 0)
            .Pos(TextLeft, 4).Size(420, 22).RaycastTarget(false).Get<Text>();
        var time = r.Label("Time", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Anchor(UIAnchor.Left).Pivot(0, 0.5f)
            .Pos(500, 0).Size(170, 24).RaycastTarget(false).Get<Text>();
        r.Currency("Price", out var price, width: 150).Anchor(UIAnchor.Right).Pos(-85, 0);
        // Gives the item its controls and the show channel; the inspection window listens on the
        // other end.
        r.Add<UICharacterAuctionHouseItem>(i => i.Wire(button, show, portrait, name, owner, time, price));
    });
}
