/*
 * Builds the search tab's page and gathers its controls, together with those of the list tabs,
 * into one AuctionSearchParts for UIAuctionHouse. SearchParts lays out the controls first and
 * fills the record last, so the list controls must already exist and arrive in ListParts. Clicks
 * go through the house delegate, which is evaluated at the click because the window component is
 * created after this page. Filter button, badge, count text and hover channel share one index, 0
 * to 4, in the order of FilterNames.
 */
using System.Numerics;
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Auction;

// The filter panel: the three ranges, the six options, the five filter buttons with their lists, the sort order and the buttons.
internal static partial class UIAuctionHouseBuilder
{
    static readonly string[] OptionNames = ["Luck", "Excellent", "Ancient", "Harmony", "PvP", "Class"];
    static readonly string[] FilterNames = ["Items", "Currencies", "Equipment", "Elements", "Qualities"];
    const float FilterListWidth = 260f, FilterListHeight = 300f;

    static AuctionSearchParts SearchParts(UIBuilder page, SceneContext context, Func<UIAuctionHouse> house, ListParts lists)
    {
        var left = page.Inset("Ranges").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(420, 400);
        var ranges = left.Empty("Column").Stretch(14, 14, 10, 10).VerticalLayout(6, 0, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false);
        // Adds one captioned slider to the column and returns its component. Three holders of 84
        // with two gaps of 6 take 264 of the 380 inside the 400-high inset, so there is room for a
        // fourth.
        UISliderRange Range(string name, string caption, int max)
        {
            var holder = ranges.Empty(name).Size(390, 84);
            // The slider (58 high with its scale) fills the holder below its caption band.
            holder.Caption(caption).Band(UIAnchor.StretchTop, 22);
            holder.RangeSlider("Slider", max, out var slider, 380).Anchor(UIAnchor.Bottom).Pos(0, 0);
            return slider;
        }
        var level = Range("Level", "Level", 15);
        var option = Range("Option", "Option", 7);
        var socket = Range("Socket", "Sockets", 5);

        // 432 is the ranges inset's width of 420 plus a gap of 12, so this inset takes the rest of
        // the page width. Widening the left one means changing this number too.
        var right = page.Inset("Options").Anchor(UIAnchor.TopRight).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding - 432, 400);
        // Six toggles of 30 with a spacing of 4 give the pitch of 34; a further option name needs
        // a taller column.
        var toggles = right.Empty("Toggles").Anchor(UIAnchor.TopLeft).Pos(14, -10).Size(300, 6 * 34)
            .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
        // The array keeps the order of OptionNames, so a toggle's index is the option's index for
        // whoever reads OptionToggles.
        var options = OptionNames.Select(n => toggles.Toggle(n + "Toggle", n).Height(30).Get<Toggle>()).ToArray();

        var filterColumn = right.Empty("Filters").Anchor(UIAnchor.TopRight).Pos(-14, -10).Size(200, 5 * 44)
            .VerticalLayout(6, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
        var buttons = new GameObject[5];
        var badges = new GameObject[5];
        var counts = new Text[5];
        var hovers = new ObjectEventChannelSO[5];
        for (int i = 0; i < 5; i++)
        {
            // A for loop has a single i shared by its closures, and by the time of a click it
            // would be 5. The copy keeps this pass's index: button 0 opens the item filter, 1 to 4
            // go to HandleClickFilterList with their number.
            int button = i;
            var b = filterColumn.KitButton("Filter" + FilterNames[i], FilterNames[i],
                () => { if (button == 0) house().HandleClickItemFilter(); else house().HandleClickFilterList(button); }).Height(UITheme.ButtonHeight);
            var badge = b.Image("Count", UISprites.White, UITheme.Accent).Anchor(UIAnchor.Right).Pos(-14, 0).Size(26, 22).RaycastTarget(false).Active(false);
            counts[i] = badge.Label("Text", "0", UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter, wrap: false).Stretch().RaycastTarget(false).Get<Text>();
            hovers[i] = context.Channel(FilterHoverChannel.Member(i));
            var channel = hovers[i];
            b.Add<UIHoverEvent>(h => h._hoverEvent = channel);
            buttons[i] = b.GameObject;
            badges[i] = badge.GameObject;
        }

        var sortRow = page.Empty("Sort").Anchor(UIAnchor.BottomLeft).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding, UITheme.ButtonHeight);
        sortRow.Caption("Sort by", "SortCaption").Anchor(UIAnchor.Left).Pos(0, 0).Size(80, UITheme.ButtonHeight);
        // The offset is a left edge of 90, clear of the 80-wide caption, plus 130, half the
        // field's width of 260.
        sortRow.SelectFieldScroll("SortField", "Sort", new UIPool(), out var sort, width: 260, listHeight: 230).Anchor(UIAnchor.Left).Pos(90 + 130, 0);
        var actions = sortRow.ButtonRow("Buttons").Anchor(UIAnchor.Right).Pos(-170, 0).Size(340, UITheme.ButtonHeight);
        var searchButton = actions.KitButton("SearchButton", "Search", () => house().HandleClickSearch(), primary: true).Add<CanvasGroup>();
        actions.KitButton("ClearButton", "Clear", () => house().HandleClickClear());

        AuctionFilterList FilterList(string name, int column)
        {
            // The column argument is the index of the filter button that the list belongs to, and
            // 44 is the pitch of the button column, so the list's top lines up with its button:
            // column 2 gives -10 - 88 = -98. Changing the button spacing means changing this as
            // well.
            var frame = page.Panel(name + "Window", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.TopRight).Pos(-(220 + 14), -10 - column * 44)
                .Size(FilterListWidth, FilterListHeight).Active(false);
            // A list can reach past the panel behind it: column 4 starts at -186 and, being 300
            // high, ends at -486, below the 400-high inset. The select-field order keeps it above
            // what it covers.
            frame.Add<UIAlwaysOnTop>(t => t.m_Order = UIAlwaysOnTop.SelectFieldOrder);
            var scroll = frame.ScrollView("Scroll", vertical: true, spacing: 2, padding: 4).Stretch(4, 4, 4, 4);
            return new AuctionFilterList { Window = frame.GameObject, Content = scroll.ScrollContent.RectTransform.Transform, Pool = new UIPool { Template = FilterRow() } };
        }

        return new AuctionSearchParts
        {
            SearchTab = lists.SearchTab, SearchListTab = lists.SearchListTab, SellListTab = lists.SellListTab, InventoryListTab = lists.InventoryTab,
            SearchListTabCanvasGroup = lists.ResultsGroup, SellListTabCanvasGroup = lists.OwnGroup, SearchButtonCanvasGroup = searchButton.Get<CanvasGroup>(),
            FilterButton = buttons, FilterButtonCount = badges, FilterCountText = counts, FilterHoverEvents = hovers,
            SearchLevelSlider = level, SearchOptionSlider = option, SearchSocketSlider = socket, OptionToggles = options,
            Currency = FilterList("Currency", 1), Equipment = FilterList("Equipment", 2), Element = FilterList("Element", 3), Quality = FilterList("Quality", 4),
            SearchSelectField = sort, SearchList = lists.SearchList, SearchListPage = lists.SearchPage, SellList = lists.SellList, SellListPage = lists.SellPage,
            EmptyListText = lists.Empty, Spinner = lists.Spinner, ItemInfoEvent = lists.Info,
            ItemRemoveEvent = context.Channel(ItemRemoveChannel),
            ItemFilterWindowDisplayEvent = context.Channel(UIItemFilterBuilder.DisplayChannel),
            ItemFilterFinishEvent = context.Channel(ItemFilterFinishChannel),
        };
    }

    /// <summary>A check row of a filter list.</summary>
    public static UITemplate FilterRow() => UITemplate.Build("AuctionHouseSearchEquipment", r =>
    {
        r.Size(FilterListWidth - 30, 30).Layout(minHeight: 30, preferredHeight: 30);
        var toggle = r.Toggle("Toggle", string.Empty).Stretch();
        // The label is found by its child name, so renaming the toggle's "Label" child breaks
        // this. The null-forgiving marks check nothing; a missing child throws here, when the
        // template is built.
        var label = toggle.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        r.Add<UIAuctionHouseSearchEquipment>(e => { e._nameText = label; e._toggle = toggle.Get<Toggle>(); });
    });
}
