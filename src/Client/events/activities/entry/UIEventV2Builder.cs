/*
 * Creates the objects of the entry window in code and hands them to UIEventV2, which holds the
 * behaviour. Build makes the window first and then the HUD button, joined by the display channel
 * that the button raises and the window listens to. BuildWindow lays out the list and the detail,
 * gives the pools their row templates, creates the second window for rewards and finally passes
 * everything on as UIEventV2Parts. The select channel is shared in the same way, between the event
 * rows and the component. Positions in the detail are fixed numbers, so changing one section's
 * height means moving those below it.
 */
using System.Numerics;
using Client.Core;
using Client.Crafting;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>
/// The event entry window: the category tabs over the event list at the left, the chosen event's
/// detail at the right (banner, texts, levels, tiers, tickets, rewards, Enter), the full reward list
/// in a window of its own, and the HUD's Events icon, which the server shows.
/// </summary>
internal static class UIEventV2Builder
{
    public static readonly ChannelKey<VoidEventChannelSO> DisplayChannel = new("EventEntryDisplay");
    public static readonly ChannelKey<ObjectEventChannelSO> SelectChannel = new("EventEntrySelect");
    /// <summary>
    /// Pool names are the keys the context looks the pools up by, so each must stay distinct: every
    /// pool holds one kind of template.
    /// </summary>
    public const string EventPool = "EventEntryRowPool";
    public const string RewardPool = "EventEntryRewardPool";
    public const string DropListPool = "EventEntryDropListPool";

    /// <summary>The category tabs; the server lists which of them it offers.</summary>
    public static readonly string[] TabNames = ["Battles", "Trials", "Seasonal"];

    static readonly Vector2 Size = new(900, 620);
    /// <summary>
    /// The widths are set by hand to fit Size: 270 + 580 = 850 of 900, which leaves 50 for the
    /// paddings. Change them together.
    /// </summary>
    const float ListWidth = 270f, RowHeight = 64f, RightWidth = 580f;

    public static UIEventV2 Build(UIBuilder canvas, UIBuilder hudButtons, SceneContext context)
    {
        var display = context.Channel(DisplayChannel);
        var entry = BuildWindow(canvas, context, display);
        // The button is the way into the window and always stays; the server's state only marks it.
        var button = hudButtons.KitButton("EventsButton", "Events", display.RaiseEvent).Size(ActivityWindows.EventButtonWidth, ActivityWindows.ButtonHeight);
        EventMarksBuilder.NewEventMark(button, context);
        return entry;
    }

    static UIEventV2 BuildWindow(UIBuilder canvas, SceneContext context, VoidEventChannelSO display)
    {
        // Filled by the callback passed to Create, which has to run before Create returns, since
        // the layout below uses it at once.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Events", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { DisplayEvent = display });
        var select = context.Channel(SelectChannel);
        var itemInfo = context.Channel(Items.UIItemInfoBuilder.ItemInfoChannel);

        var tabRow = body.Empty("Tabs").Place(0, 0, ListWidth, UITheme.ButtonHeight)
            .HorizontalLayout(4, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        // With switching off disallowed, clicking the active tab cannot leave the list without a
        // category. The same holds for the event rows' group below.
        var tabGroup = tabRow.Add<ToggleGroup>(g => g.AllowSwitchOff = false).Get<ToggleGroup>();
        var tabs = new UIToggleExtension[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // A for loop has one variable shared by all its lambdas, so each tab captures its own
            // copy; a lambda run after the loop would otherwise see the final count.
            int id = i;
            // The 8 is the two gaps of 4 between three tabs, giving (270 - 8) / 3, about 87.3
            // each. Another tab adds a gap, so the 8 would have to grow to 12.
            var tab = tabRow.Tab("Tab" + i, TabNames[i], tabGroup, null, out var toggle, width: (ListWidth - 8) / TabNames.Length);
            // The id equals the tab's place in the array. HandleOpen uses the server's index to
            // find the tab, and HandleTabChange sends the id back as the category, so reordering
            // TabNames changes which category a caption stands for.
            tab.Add<UIToggleExtension>(t => { t._toggle = toggle; t._id = id; }).Out(out tabs[i]);
        }
        // The height is what remains of the window after the title bar, the padding above and
        // below, the tab row and the gap of 6 under it.
        var list = body.ScrollView("Events", vertical: true, spacing: 4, padding: 4).Place(0, UITheme.ButtonHeight + 6, ListWidth,
            Size.Y - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding - UITheme.ButtonHeight - 6);
        var rowGroup = list.ScrollContent.Add<ToggleGroup>(g => g.AllowSwitchOff = false).Get<ToggleGroup>();
        var rowPool = context.Asset<UIPool>(EventPool);
        // Set only when the pool has no template yet, so building again on the same pool keeps the
        // first one, along with the select channel it captured. The other two pools follow the
        // same rule.
        rowPool.Template ??= EventRow(select);
        var spinner = Spinner(list, "Spinner");

        // Starts invisible, because there is nothing to show until an event is selected; UIEventV2
        // switches this group as a whole.
        var right = body.Empty("Detail").Stretch(ListWidth + UITheme.ContentPadding, 0, 0, 0).Group(0f, false, false);
        // The column runs downward in fixed bands: banner 0 to 96, name 102 to 132, description
        // 134 to 192, facts 196 to 268, tier from 274, lock text 312 to 334, tickets 338 to 398,
        // rewards from 402, and disclaimers from 484.
        var banner = right.Image("Banner", null, Color.White).Place(0, 0, RightWidth, 96);
        var name = right.Label("Name", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Place(0, 102, RightWidth - 40, 30);
        var info = right.KitButton("Info", "?").Place(RightWidth - 32, 102, 30, 30);
        var desc = right.Body("", "Description").Place(0, 134, RightWidth, 58);
        var facts = right.Empty("Facts").Place(0, 196, RightWidth, 24 * 3);
        // Adds a caption and its value and returns the value's text for later filling. A value
        // ends at x + 282, so the second column at 290 clears the first and itself ends at 572,
        // inside the 580 available.
        Text Fact(string caption, int row, float x = 0)
        {
            facts.Caption(caption, caption + "Caption").Place(x, row * 24, 90, 22);
            return facts.Label(caption, "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(x + 92, row * 24, 190, 22).Get<Text>();
        }
        var players = Fact("Players", 0);
        var party = Fact("Party needed", 0, 290);
        var level = Fact("Level", 1);
        var tierRow = right.Empty("Tier").Place(0, 274, RightWidth, UITheme.ButtonHeight).Group();
        tierRow.Caption("Tier", "TierCaption").Place(0, 4, 90, 22);
        tierRow.SwitchSelect("TierSelect", [], out var tierSelect, loop: false, width: 200).Place(92, 0, 200, UITheme.ButtonHeight);
        tierSelect.use_validate = false;
        // Placed beside the selector, which ends at 92 + 200 = 292, but parented to the detail
        // rather than the tier row, so changes to the tier row's group do not affect it.
        var tierSelection = right.Label("TierSelection", "", UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false).Place(300, 278, 280, 22);
        var lockText = right.Label("Lock", "", UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Place(0, 312, RightWidth, 22).Active(false);

        // Holds two layouts stretched over the same area, one with a plain count and one with an
        // amount input. Each has its own group so that one can be shown while the other is hidden;
        // the plain one starts visible.
        var ticketMaster = right.Empty("Tickets").Place(0, 338, RightWidth, 60).Group();
        var ticketSingle = ticketMaster.Empty("Single").Stretch().Group();
        ticketSingle.ItemSlot("Slot", out var ticketSlot, Data.StorageType.None, 0, 52, dragAndDrop: false).Place(0, 4, 52, 52);
        var ticketCount = ticketSingle.Label("Count", "", UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Place(60, 18, 500, 24);
        var ticketMultiple = ticketMaster.Empty("Multiple").Stretch().Group(0f, false, false);
        ticketMultiple.ItemSlot("Slot", out var ticketMultipleSlot, Data.StorageType.None, 0, 52, dragAndDrop: false).Place(0, 4, 52, 52);
        var ticketMultipleCount = ticketMultiple.Label("Count", "", UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Place(60, 4, 300, 24);
        // The width adds a button's width on either side of the 80 wide field, plus 8 for spacing.
        ticketMultiple.NumberInput("Amount", out var tickets, fieldWidth: 80).Place(60, 28, 80 + 2 * UITheme.ButtonHeight + 8, UITheme.ButtonHeight);

        right.Caption("Rewards", "RewardsCaption").Place(0, 402, 200, 22);
        // The row stops at 520, so the button for more rewards, which starts at 528, does not
        // cover the last slot.
        var rewards = right.Empty("Rewards").Place(0, 426, RightWidth - 60, MixSlotsBuilder.SlotSize)
            .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        var rewardPool = context.Asset<UIPool>(RewardPool);
        rewardPool.Template ??= MixSlotsBuilder.Result(itemInfo);
        var plus = right.KitButton("MoreRewards", "+").Place(RightWidth - 52, 430, 44, 44);
        // Occupies the same place as the reward row and starts inactive, since the two are
        // alternatives.
        var warning = right.Label("NoRewards", "", UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft).Place(0, 426, RightWidth, 40).Active(false);
        // The mark of events that cost no experience, beside the line on what an entry spends.
        var experience = right.Image("ExperienceDisclaimer", WidgetSprites.Dot, UITheme.Positive).Place(0, 488, 14, 14).RaycastTarget(false);
        var consumption = right.Label("TicketDisclaimer", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.UpperLeft).Place(20, 484, RightWidth - 200, 44).Get<Text>();
        // The button sits in a group of its own because UIEventV2.CanEnter reads that group's
        // interactable state, separately from the rest of the detail.
        var enterGroup = right.Empty("EnterButton").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(0, 0).Size(160, 40).Group();
        enterGroup.KitButton("Enter", "Enter", primary: true).Stretch().Out(out Button enter);
        var helpButton = right.KitButton("Help", "Help").Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(0, 0).Size(80, UITheme.ButtonHeight);
        right.Add<UIHelp>(h =>
        {
            h._helpID = HelpId;
            h._helpButton = helpButton.Get<Button>();
            h._OnTutorialShow = context.Channel(UIChannels.TutorialShow);
        }).Out(out UIHelp help);
        // Parented to the body and not to the detail, whose group is hidden while an event loads
        // and would hide the spinner with it.
        var spinnerRight = Spinner(body, "SpinnerRight");
        // The spinner is anchored to the body's centre. The detail begins ListWidth plus the
        // padding from the left, so its centre lies half that distance further right.
        spinnerRight.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2((ListWidth + UITheme.ContentPadding) / 2, 0);

        UIBuilder dropBody = null!;
        // A separate window without a display event of its own, offset by 300 so that it does not
        // open centred over the entry window.
        var dropWindow = UIWindowBuilder.Create(canvas, WindowId.None, "All rewards", new Vector2(420, 460), c => dropBody = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(300, 0) });
        var dropList = dropBody.ScrollView("Rewards", vertical: true, spacing: 4, padding: 4).Stretch();
        var dropPool = context.Asset<UIPool>(DropListPool);
        dropPool.Template ??= DropListRow();

        // Wired inside the creation callback because OnCreated uses the parts immediately. This
        // stays last, as it reads components from nearly everything built above.
        return window.GameObject.AddComponent<UIEventV2>(w => w.Wire(new UIEventV2Parts
        {
            Window = window,
            Tabs = tabs,
            EventPool = rowPool,
            EventContent = list.ScrollContent.RectTransform.Transform,
            ToggleGroup = rowGroup,
            Spinner = spinner,
            SpinnerRight = spinnerRight,
            RightAreaCanvasGroup = right.Get<CanvasGroup>(),
            BannerImage = banner.Get<Image>(),
            NameText = name.Get<Text>(),
            DescText = desc.Get<Text>(),
            PlayersText = players,
            PartyText = party,
            LvlText = level,
            TierSelectionText = tierSelection.Get<Text>(),
            LockTierText = lockText.Get<Text>(),
            RewardsWarningText = warning.Get<Text>(),
            RewardsContent = rewards.RectTransform.Transform,
            RewardPool = rewardPool,
            DropListWindow = dropWindow,
            DropListContent = dropList.ScrollContent.RectTransform.Transform,
            DropListPool = dropPool,
            PlusRewardsButton = plus.Get<Button>(),
            ExperienceDisclaimer = experience.GameObject,
            TicketConsumptionDisclaimer = [consumption],
            EnterButton = enter,
            EnterButtonCanvasGroup = enterGroup.Get<CanvasGroup>(),
            InfoButton = info.Get<Button>(),
            SelectTierField = tierSelect,
            SelectTierCanvasGroup = tierRow.Get<CanvasGroup>(),
            TicketCanvasMasterGroup = ticketMaster.Get<CanvasGroup>(),
            TicketCanvasGroup = ticketSingle.Get<CanvasGroup>(),
            TicketSlot = ticketSlot,
            TicketSlotCountText = ticketCount.Get<Text>(),
            TicketMultipleCanvasGroup = ticketMultiple.Get<CanvasGroup>(),
            TicketMultipleSlot = ticketMultipleSlot,
            TicketMultipleSlotCountText = ticketMultipleCount.Get<Text>(),
            TicketsInput = tickets,
            HelpButton = help,
            SelectEvent = select,
            CaptchaListActionChannelSo = context.Channel(Login.LoginChannels.WorldCaptcha),
        }));
    }

    // The tutorial pages of the event entry; one part per category.
    const int HelpId = 61;

    /// <summary>
    /// Starts inactive, since UIEventV2.IsBusy takes an active spinner to mean a pending request.
    /// It ignores raycasts, so it does not block clicks on what lies beneath.
    /// </summary>
    static GameObject Spinner(UIBuilder parent, string name) =>
        parent.Image(name, WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(56, 56).RaycastTarget(false).Rotate(-240f).Active(false).GameObject;

    /// <summary>
    /// Describes one event row for the pool. It holds only fixed structure; the event's own data
    /// arrives through SetData when HandleData takes a row out.
    /// </summary>
    static UITemplate EventRow(ObjectEventChannelSO select) => UITemplate.Build("EventRow", row =>
    {
        row.Size(ListWidth - 20, RowHeight).Layout(preferredHeight: RowHeight);
        // No toggle group is given because the template belongs to no list yet; HandleData assigns
        // the group when it places the row.
        row.Tab("Toggle", string.Empty, null!, null, out var toggle, width: ListWidth - 20).Stretch();
        // The picture lies over the toggle, so it and the labels above it let raycasts through;
        // otherwise they would catch the click meant for the toggle.
        var banner = row.Image("Banner", null, Color.White).Stretch(2, 2, 2, 2).RaycastTarget(false);
        var name = row.Label("Name", "", UITheme.FontSize, Color.White, TextAnchor.UpperLeft, FontStyle.Bold, wrap: false).Stretch(10, 30, 6, 30)
            .RaycastTarget(false).Shadow(Color.Black);
        var time = row.Label("Time", "", UITheme.FontSizeSmall, Color.White, TextAnchor.LowerLeft, wrap: false).Stretch(10, 10, 30, 6)
            .RaycastTarget(false).Shadow(Color.Black);
        var open = row.Image("Open", WidgetSprites.Ring, Color.White).Anchor(UIAnchor.TopRight).Pos(-8, -8).Size(16, 16).RaycastTarget(false);
        // Must be added before the next step, which fetches this group from the row to wire it.
        row.Add<CanvasGroup>();
        row.Add<UIEventButtonV2>(b => b.Wire(toggle, select, banner.Get<Image>(), name.Get<Text>(), time.Get<Text>(), open.GameObject, row.Get<CanvasGroup>()));
    });

    static UITemplate DropListRow() => UITemplate.Build("DropListRow", row =>
    {
        // A height of 56 fits the 52 high slot with 2 above and below. The slot ends at 54, so the
        // text starting at 62 keeps a gap of 8.
        row.Size(390, 56).Layout(preferredHeight: 56);
        row.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, 52, dragAndDrop: false).Place(2, 2, 52, 52);
        var text = row.Label("Name", "", UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(62, 4, 0, 0);
        row.Add<UiDropListItem>(d => d.Wire(slot, text.Get<Text>()));
    });
}
