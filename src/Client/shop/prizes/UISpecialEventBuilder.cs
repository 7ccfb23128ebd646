/*
 * Lays out the windows of the prize shop and connects them to their components. Build fetches the
 * channels once and passes the same set to BuildShop, BuildPurchase and BuildOptionSelect, so the
 * windows talk over channels and hold no references to each other. Each of these methods creates a
 * window, fills its body, collects the pieces the component needs and adds the component with a
 * setup callback that wires it. Rows are not placed here: SectionRow, PrizeRow and the two option
 * templates describe them, and the shop's pools and the option window receive those templates.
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

/// <summary>The prize shop's windows: the shop (sections at the left, eight prizes a page), the
/// purchase window with its item choice, and the option builder; and the HUD button that opens the shop.</summary>
internal static class UISpecialEventBuilder
{
    public static readonly ChannelKey<SpecialRewardItemEventChannelSO> PrizeDataChannel = new("SpecialEventPrizeData");
    public static readonly ChannelKey<SpecialEventPurchaseEventChannelSO> PurchaseChannel = new("SpecialEventPurchase");
    public static readonly ChannelKey<SpecialEventOptionBuildEventChannelSO> OptionBuildChannel = new("SpecialEventOptionBuild");
    public static readonly ChannelKey<JsonObjectEventChannelSO> OptionsJsonChannel = new("SpecialEventOptionsJSON");
    public static readonly ChannelKey<SpecialEventOptionEventChannelSO> OptionSelectChannel = new("SpecialEventOptionSelect");
    public static readonly ChannelKey<BoolEventChannelSO> PurchaseStateChannel = new("SpecialEventPurchaseState");
    /// <summary>
    /// This channel and the next carry the same type, so only the key names keep section ids and
    /// prize ids apart.
    /// </summary>
    public static readonly ChannelKey<UintEventChannelSO> SectionChannel = new("SpecialEventSection");
    public static readonly ChannelKey<UintEventChannelSO> PrizeChannel = new("SpecialEventPrize");

    const float SectionWidth = 200f, RowHeight = 50f, SlotSize = 44f, TextWidth = 220f;
    static readonly Vector2 Size = new(760, 620);
    /// <summary>
    /// Mostly transparent, because the highlight lies over the row's background and should let it
    /// show through.
    /// </summary>
    static readonly Color SelectedRow = new(1f, 0.85f, 0.4f, 0.35f);

    /// <summary>
    /// Returns only the shop component; the purchase and option windows are reached through the
    /// channels it shares with them.
    /// </summary>
    public static UISpecialEvent Build(UIBuilder canvas, SceneContext context)
    {
        var channels = new SpecialEventChannels
        {
            SelectPrizeData = context.Channel(PrizeDataChannel),
            PurchaseProcess = context.Channel(PurchaseChannel),
            OptionBuild = context.Channel(OptionBuildChannel),
            OptionsJSON = context.Channel(OptionsJsonChannel),
            OptionSelect = context.Channel(OptionSelectChannel),
            PurchaseWindowState = context.Channel(PurchaseStateChannel),
        };
        var popUp = context.Channel(UIChannels.PopUp);
        var shop = BuildShop(canvas, context, channels, popUp);
        BuildPurchase(canvas, context, channels, popUp);
        BuildOptionSelect(canvas, context, channels);
        // In the events' row under the shop's, at its left end.
        canvas.KitButton("SpecialEventButton", "Prizes", () => shop.Window.Toggle())
            .Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-486, -60).Size(90, 36);
        return shop;
    }

    static UISpecialEvent BuildShop(UIBuilder canvas, SceneContext context, SpecialEventChannels channels, PopUpEventChannelSO popUp)
    {
        // Filled in by the callback of Create below, before the first use of body. The other
        // window methods work the same way.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Event prizes", Size, c => body = c, UIWindowOptions.ForScene(context));
        var sectionEvent = context.Channel(SectionChannel);
        var prizeEvent = context.Channel(PrizeChannel);
        var bar = body.Empty("Points").Band(UIAnchor.StretchTop, 32);
        bar.Image("Icon", null, Color.White).Anchor(UIAnchor.Left).Pos(SectionWidth + 26, 0).Size(26, 26).Out(out var icon);
        var points = bar.Label("Value", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(SectionWidth + 46, 0, 0, 0).RaycastTarget(false);

        // The right inset is 760 - 40 - 200 = 520, which leaves the list its width of 200 in a
        // body 40 narrower than the window. The top inset of 40 clears the 32-high points bar.
        var sections = body.Inset("Sections").Stretch(0, Size.X - 40 - SectionWidth, 40, 0);
        var sectionList = sections.Empty("Rows").Stretch(4, 4, 4, 4)
            .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false)
            .Add<ToggleGroup>();
        // Starts 10 to the right of the section list and keeps 40 free at the bottom for the
        // pager. A full page of eight rows of 50 with seven gaps of 2 needs a height of 414.
        var prizes = body.Empty("Prizes").Stretch(SectionWidth + 10, 0, 40, 40)
            .VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false);
        // Moved right by half the section list's width, which centres the pager under the prizes
        // instead of under the whole body.
        body.Pager("Pager", out var pager, firstAndLast: false).Anchor(UIAnchor.Bottom).Pos(SectionWidth / 2, 18);
        var spinner = Spinner(body);
        // The row templates get the same two channels that the shop listens to. With different
        // ones, a click on a row would not reach the shop's handlers.
        var parts = new SpecialEventParts
        {
            Window = window, Points = points.Get<Text>(), PointsIcon = icon.Get<Image>(),
            Sections = sectionList.RectTransform.Transform, SectionPool = new UIPool { Template = SectionRow(sectionEvent) },
            Prizes = prizes.RectTransform.Transform, PrizePool = new UIPool { Template = PrizeRow(prizeEvent) }, Pager = pager,
            Spinner = spinner, PopUpEvent = popUp, SelectSectionEvent = sectionEvent, SelectPrizeEvent = prizeEvent, Channels = channels,
        };
        // The parts are handed over inside the setup callback because the component's OnCreated
        // already reads them to subscribe.
        return window.GameObject.AddComponent<UISpecialEvent>(s => s.Wire(parts));
    }

    /// <summary>
    /// Starts hidden and takes no raycasts, so while it shows, clicks still reach the controls
    /// under it.
    /// </summary>
    static GameObject Spinner(UIBuilder body) => body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
        .Stretch().RaycastTarget(false).Active(false).GameObject;

    static void BuildPurchase(UIBuilder canvas, SceneContext context, SpecialEventChannels channels, PopUpEventChannelSO popUp)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Prize", new Vector2(380, 560), c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(580, 20) });
        var (_, slot, name, text) = UIItemInfoBuilder.Header(body, 40 + 44 + 30);
        var price = body.Label("Price", string.Empty, UITheme.FontSize, DatabaseManager.GetColor(3), TextAnchor.MiddleLeft, wrap: false)
            .Band(UIAnchor.StretchBottom, 28).Pos(0, 70).RaycastTarget(false);
        // The button lambdas capture this variable, not its present value, so they can be built
        // first. It must be assigned before a click can happen, which the last line of the method
        // does.
        UISpecialEventPurchase purchase = null!;
        var buttons = body.Empty("Buttons").Band(UIAnchor.StretchBottom, 40).HorizontalLayout(6, 0, expandHeight: true);
        // The array carries no names: index 0 is Purchase, 1 is Options and 2 is Item. Changing
        // the order changes which button the component reaches by an index. Each button has a
        // CanvasGroup of its own, so its state can be set apart from the others.
        CanvasGroup[] groups =
        [
            buttons.KitButton("Purchase", "Buy", () => purchase.HandleClickPurchase(), primary: true).Add<CanvasGroup>().Get<CanvasGroup>(),
            buttons.KitButton("Options", "Options", () => purchase.HandleClickOptionBuild()).Add<CanvasGroup>().Get<CanvasGroup>(),
            buttons.KitButton("Item", "Item", () => purchase.HandleClickItemBuild()).Add<CanvasGroup>().Get<CanvasGroup>(),
        ];
        var spinner = Spinner(body);

        UIBuilder choiceBody = null!;
        // A second window that belongs to the same component: its Confirm button calls the
        // purchase component, and its slot and switch go into the same parts object.
        var choice = UIWindowBuilder.Create(canvas, WindowId.None, "Choose the item", new Vector2(340, 300), c => choiceBody = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-420, 20) });
        choiceBody.ItemSlot("Slot", out var choiceSlot, StorageType.SpecialEvent, 0, 64, dragAndDrop: false).Anchor(UIAnchor.Top).Pos(0, -44);
        // Created without entries, since no prize is known while the windows are being built.
        choiceBody.SwitchSelect("Switch", [], out var itemSwitch, width: 280).Anchor(UIAnchor.Bottom).Pos(0, 84);
        choiceBody.KitButton("Confirm", "Confirm", () => purchase.HandleClickItemBuildFinished(), primary: true).Anchor(UIAnchor.Bottom).Pos(0, 22)
            .Size(140, UITheme.ButtonHeight);

        var parts = new SpecialEventPurchaseParts
        {
            Window = window, Slot = slot, Name = name, ToolTip = text, Buttons = groups, Price = price.Get<Text>(),
            ItemChoiceWindow = choice, ItemChoiceSlot = choiceSlot, ItemSwitch = itemSwitch, Spinner = spinner, PopUpEvent = popUp, Channels = channels,
        };
        purchase = window.GameObject.AddComponent<UISpecialEventPurchase>(p => p.Wire(parts));
    }

    static void BuildOptionSelect(UIBuilder canvas, SceneContext context, SpecialEventChannels channels)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Options", new Vector2(420, 520), c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-420, 20) });
        // The bottom inset of 48 keeps the rows clear of the Accept button.
        var list = body.Empty("Rows").Stretch(0, 0, 0, 48)
            .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false);
        // Assigned at the end of the method, once the list and both templates exist; the Accept
        // lambda reads it only when clicked.
        UISpecialEventOptionSelect select = null!;
        body.KitButton("Accept", "Accept", () => select.HandleClickAccept(), primary: true).Anchor(UIAnchor.Bottom).Pos(0, 22)
            .Size(140, UITheme.ButtonHeight);
        // Options and group headers are separate templates because the list holds both kinds, with
        // different heights and components.
        var option = UITemplate.Build("SpecialEventOption", row =>
        {
            // The list does not control the height of its children, so the row sets its own and
            // repeats it as the minimum and preferred layout height.
            row.Height(UITheme.ButtonHeight).Layout(minHeight: UITheme.ButtonHeight, preferredHeight: UITheme.ButtonHeight);
            row.SwitchSelect("Switch", [], out var choices, width: 380).Anchor(UIAnchor.Center);
            // The channel's payload is the option row itself, so a listener can tell which row was
            // changed and not just which value was picked.
            row.Add<UISpecialEventOption>(o => o.Wire(choices, channels.OptionSelect));
        });
        var header = UITemplate.Build("SpecialEventOptionGroup", row =>
        {
            row.Height(26).Layout(minHeight: 26, preferredHeight: 26);
            var text = row.Label("Text", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Stretch(4, 4, 0, 0);
            row.Add<UISpecialEventOptionGroup>(g => g.Wire(text.Get<Text>()));
        });
        select = window.GameObject.AddComponent<UISpecialEventOptionSelect>(s => s.Wire(window, list.RectTransform.Transform, option, header, channels));
    }

    static UITemplate SectionRow(UintEventChannelSO select) => UITemplate.Build("SpecialEventSection", row =>
    {
        row.Height(44).Layout(minHeight: 44, preferredHeight: 44);
        var group = row.Add<CanvasGroup>().Get<CanvasGroup>();
        // The only child image or label left open to raycasts; the highlight and both labels are
        // switched off so that they do not cover the toggle's target.
        var background = row.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var selected = row.Image("Selected", UISprites.White, SelectedRow).Stretch().RaycastTarget(false);
        var name = row.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.UpperLeft, wrap: false).Stretch(8, 4, 3, 20).RaycastTarget(false);
        // Hidden at first, as a section may have no countdown. The insets split the 44-high row:
        // the name takes 3 to 24 and the duration 22 to 42.
        var duration = row.Label("Duration", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.LowerLeft, wrap: false)
            .Stretch(8, 4, 22, 2).RaycastTarget(false).Active(false);
        // The toggle shows and hides the highlight as its Graphic. It is switched off without
        // notifying, so building the template raises no selection.
        var toggle = row.GameObject.AddComponent<Toggle>(t => { t.TargetGraphic = background; t.Graphic = selected.Get<Image>(); t.SetIsOnWithoutNotify(false); });
        row.GameObject.AddComponent<UISpecialEventSection>(s => s.Wire(toggle, name.Get<Text>(), duration.Get<Text>(), group, select));
    });

    /// <summary>
    /// A row is 50 high with three zones: the slot at the left, name and countdown beside it, and
    /// currency, price and limit measured from the right edge.
    /// </summary>
    static UITemplate PrizeRow(UintEventChannelSO select) => UITemplate.Build("SpecialEventPrize", row =>
    {
        row.Height(RowHeight).Layout(minHeight: RowHeight, preferredHeight: RowHeight);
        var group = row.Add<CanvasGroup>().Get<CanvasGroup>();
        row.Panel("Back", UITheme.Row).Stretch().RaycastTarget(false);
        row.ItemSlot("Slot", out var slot, StorageType.SpecialEvent, 0, SlotSize, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(4, 0);
        // Name above, countdown below, both right of the slot and clear of the price column.
        var name = row.Label("Name", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft, wrap: false)
            .Place(SlotSize + 16, 3, TextWidth, 22).RaycastTarget(false);
        // Starts at 50 - 23 = 27, two below the end of the name at 3 + 22 = 25, and ends at 47,
        // inside the row.
        var remaining = row.Label("Remaining", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.LowerLeft, wrap: false)
            .Place(SlotSize + 16, RowHeight - 23, TextWidth, 20).RaycastTarget(false);
        row.Image("Currency", null, Color.White).Anchor(UIAnchor.Right).Pos(-170, 0).Size(22, 22).Out(out var icon);
        // The left pivot fixes the start of the text at 156 from the right edge, so prices of
        // different lengths begin at the same place beside the currency icon.
        var price = row.Label("Price", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Anchor(UIAnchor.Right).Pivot(0, 0.5f).Pos(-156, 0).Size(80, RowHeight).RaycastTarget(false);
        // The right pivot and alignment fix the end of the text at 8 from the row's edge, whatever
        // its length.
        var limit = row.Label("Limit", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(-8, 0).Size(80, RowHeight).RaycastTarget(false);
        // The channel passed here carries a prize id, which the shop looks up among the prizes it
        // has loaded before handing the prize on.
        row.Add<UISpecialEventPrize>(p => p.Wire(group, slot, name.Get<Text>(), price.Get<Text>(), remaining.Get<Text>(), limit.Get<Text>(),
            icon.Get<Image>(), select));
    });
}
