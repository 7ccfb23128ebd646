/*
 * Builds the castle ark's window and returns its wired controller. Build creates the frame, pages
 * and tabs first, fills each page by its index, switches off the pages behind unselected tabs, and
 * then creates the upgrade pop-up. References to the finished controls are gathered in one
 * UiCastleSiegeArkParts, which Wire hands to the UiCastleSiegeArk component added last. The row
 * templates and the controller receive the same two selection channels from the scene context.
 * AmountArea, Costs and RowToggle make the repeated pieces, while ArkStructureBuilder fills the
 * three structure tabs.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using Color = Engine.Color;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>
/// The castle ark's window: five tabs (items, gates, statues, mercenaries, towers) over a list on the
/// left and the chosen entry's detail on the right, with the structures' upgrade pop-up beside it.
/// </summary>
internal static class UiCastleSiegeArkBuilder
{
    /// <summary>
    /// Build resolves both keys through the scene context and gives the resulting channel to the
    /// row template and to the window's parts, so rows and window meet on one channel without
    /// referring to each other.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> SelectItemChannel = new("ArkSelectItem");
    public static readonly ChannelKey<UintEventChannelSO> SelectMercenaryChannel = new("ArkSelectMercenary");

    /// <summary>
    /// Key under which the scene context must hold a UIPool; Build reads its Template straight
    /// after the lookup.
    /// </summary>
    public const string CurrencyPool = "ArkCurrencyPool";
    /// <summary>
    /// The detail column takes what the list leaves: 270 + 14 puts it at x = 284, and 860 - 284
    /// makes it 576 wide. Widening the list therefore narrows every detail area.
    /// </summary>
    const float Width = 860, PageTop = UITheme.ButtonHeight + 10, PageHeight = 420, ListWidth = 270, DetailX = ListWidth + 14;
    const float DetailWidth = Width - DetailX, RowHeight = 52;
    /// <summary>
    /// The order is a contract: Build addresses pages and details by fixed index (0 vault, 1 gates,
    /// 2 statues, 3 mercenaries, 4 towers), and the arrays handed to the window follow it.
    /// Reordering names alone would put content under the wrong tab.
    /// </summary>
    static readonly string[] TabNames = ["Vault", "Gates", "Statues", "Mercenaries", "Towers"];

    public static UiCastleSiegeArk Build(UIBuilder canvas, SceneContext context)
    {
        // Declared ahead of its value because the upgrade pop-up's callback captures it; the last
        // statement assigns it.
        UiCastleSiegeArk ark = null!;
        var pool = context.Asset<UIPool>(CurrencyPool);
        // Built only while the pool has no template, so a later Build with the same pool keeps the
        // existing one.
        pool.Template ??= UITemplate.Build("ArkCurrency", r => r.Size(180, 32).Currency("Cost", out _, width: 180).Place(0, 0, 180, 32));
        var selectItem = context.Channel(SelectItemChannel);
        var selectMercenary = context.Channel(SelectMercenaryChannel);
        var tabs = new Toggle[TabNames.Length];
        var infos = new CanvasGroup[TabNames.Length];
        var pages = new UIBuilder[TabNames.Length];
        var details = new UIBuilder[TabNames.Length];
        // Set by the callback of UIWindowBuilder.Create and used right after that call, so the
        // callback has to run before Create returns.
        UIBuilder body = null!;
        // The extra 70 units of height leave a strip below the pages, where the spinner sits.
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Castle ark", new Vector2(Width + 2 * UITheme.ContentPadding, PageTop + PageHeight + 70),
            c => body = c, UIWindowOptions.ForScene(context));
        // With switching off disallowed, clicking the selected tab cannot leave the group without
        // a selection.
        var group = body.Add<ToggleGroup>(g => g.AllowSwitchOff = false).Get<ToggleGroup>();
        // Pages come before the tabs because each tab is given its page's object.
        for (int i = 0; i < TabNames.Length; i++)
            pages[i] = body.Empty(TabNames[i] + "Page").Place(0, PageTop, Width, PageHeight);
        for (int i = 0; i < TabNames.Length; i++)
        {
            // A step of 166 leaves 6 units between tabs 160 wide; the fifth starts at 664 and ends
            // at 824, inside the 860 available. A sixth would overrun the width.
            body.Tab(TabNames[i] + "Tab", TabNames[i], group, pages[i].GameObject, out var tab, isOn: i == 0, width: 160).Place(i * 166, 0, 160, UITheme.ButtonHeight);
            tabs[i] = tab;
            details[i] = pages[i].Empty("Detail").Place(DetailX, 0, DetailWidth, PageHeight);
            // The group sits on the detail area, not the page, so changing it leaves the list
            // beside it untouched.
            infos[i] = details[i].Add<CanvasGroup>().Get<CanvasGroup>();
        }
        UIBuilder Detail(int tab) => details[tab];

        // The vault.
        var itemList = pages[0].RecyclingList("Items", ItemRow(selectItem), RowHeight).Place(0, 0, ListWidth, PageHeight).Get<UIScrollRect>();
        var vault = Detail(0);
        vault.Label("VaultCaption", "In the vault", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(10, 10, 200, 30);
        var count = vault.Label("VaultCount", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(210, 10, 300, 30).Get<Text>();
        // Each area is 80 high, so Deposit covers 80 to 160 and Withdraw starts at 180, 20 below
        // it.
        var (depositGroup, depositInput, depositButton) = AmountArea(vault, "Deposit", 80);
        var (withdrawGroup, withdrawInput, withdrawButton) = AmountArea(vault, "Withdraw", 180);

        // The mercenaries.
        var mercenaryList = pages[3].RecyclingList("Mercenaries", MercenaryRow(selectMercenary), RowHeight).Place(0, 0, ListWidth, PageHeight).Get<UIScrollRect>();
        var hire = Detail(3);
        var title = hire.Label("Title", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(10, 6, DetailWidth - 20, 30).Get<Text>();
        var desc = hire.Label("Description", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft).Place(10, 40, DetailWidth - 20, 90).Get<Text>();
        hire.Label("CountCaption", "Hired", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(10, 140, 120, 30);
        var hired = hire.Label("Count", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(130, 140, 200, 30).Get<Text>();
        // Count, costs and button share this parent so that the one CanvasGroup added to it below
        // governs them together.
        var hireArea = hire.Empty("Hire").Place(10, 190, DetailWidth - 20, 200);
        hireArea.NumberInput("Count", out var hireInput, 1, 1, 1).Place(0, 0, 110 + 2 * UITheme.ButtonHeight + 8, UITheme.ButtonHeight);
        var hireCosts = Costs(hireArea, "Costs", 50);
        var hireButton = hireArea.KitButton("Buy", "Hire", primary: true).Place(0, 100, 160, 36).Get<Button>();

        // The page receives the structure list's side and the detail area the chosen structure's
        // side; index 3 is skipped because the mercenaries own it.
        var gates = ArkStructureBuilder.Build(pages[1], Detail(1), context, "Gate");
        var statues = ArkStructureBuilder.Build(pages[2], Detail(2), context, "Statue");
        var towers = ArkStructureBuilder.Build(pages[4], Detail(4), context, "Tower");
        // Runs after every page is filled and starts at 1, leaving visible just the page whose tab
        // was created with isOn.
        for (int i = 1; i < pages.Length; i++)
            pages[i].Active(false);
        // Belongs to the body rather than a page, so changing tabs does not hide it; it takes no
        // raycasts and so does not catch clicks.
        var spinner = body.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(Width / 2 - 40, PageTop + PageHeight + 10, 80, 40)
            .RaycastTarget(false);
        // The lambda reads ark at click time. Passing ark.ClickUpgrade directly would evaluate ark
        // now, while it is still null.
        var upgrade = UpgradePopup(canvas, context, () => ark.ClickUpgrade());

        var parts = new UiCastleSiegeArkParts
        {
            Window = window, Tabs = tabs, InfoGroups = infos, Spinner = spinner.GameObject, CurrencyPool = pool,
            ItemList = itemList, ItemVaultCountText = count, DepositGroup = depositGroup, DepositInput = depositInput, DepositButton = depositButton,
            WithdrawGroup = withdrawGroup, WithdrawInput = withdrawInput, WithdrawButton = withdrawButton, SelectItemEvent = selectItem,
            MercenaryList = mercenaryList, MercenaryTitleText = title, MercenaryDiscText = desc, MercenaryCountText = hired,
            MercenaryInputGroup = hireArea.Add<CanvasGroup>().Get<CanvasGroup>(), MercenaryInput = hireInput, MercenaryCurrencies = hireCosts,
            MercenaryBuyButton = hireButton, SelectMercenaryEvent = selectMercenary, Gates = gates, Statues = statues, Towers = towers,
            UpgradeWindow = upgrade.Window, UpgradeName = upgrade.Name, UpgradeCurrent = upgrade.Current, UpgradeCurrentDesc = upgrade.CurrentDesc,
            UpgradeNext = upgrade.Next, UpgradeNextDesc = upgrade.NextDesc, UpgradeCurrencies = upgrade.Costs, UpgradeButtonContent = upgrade.ButtonContent,
            UpgradeButtonGroup = upgrade.ButtonGroup, UpgradeButton = upgrade.Button,
        };
        // Wire gets the complete parts while the component is being added, and the same statement
        // fills the variable the upgrade callback reads.
        return ark = window.GameObject.AddComponent<UiCastleSiegeArk>(a => a.Wire(parts));
    }

    /// <summary>A row of cost lines at <paramref name="y"/>.</summary>
    internal static Transform Costs(UIBuilder parent, string name, float y) =>
        parent.Empty(name).Place(0, y, DetailWidth - 20, 36).HorizontalLayout(8, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false).RectTransform.Transform;

    /// <summary>
    /// The name serves as object name, caption and button text alike. The returned group is on the
    /// panel itself, so it covers the caption, field and button as one.
    /// </summary>
    static (CanvasGroup, InputField, Button) AmountArea(UIBuilder parent, string name, float y)
    {
        var area = parent.Panel(name, new Color(0, 0, 0, 0.25f), UITheme.InsetSprite).Place(10, y, DetailWidth - 20, 80);
        area.Label("Caption", name, UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(12, 4, 200, 26);
        var input = area.InputField("Amount", "Amount", ContentType.IntegerNumber).Place(12, 36, 220, UITheme.ButtonHeight).Get<InputField>();
        var button = area.KitButton("Button", name, primary: true).Place(250, 36, 150, UITheme.ButtonHeight).Get<Button>();
        return (area.Add<CanvasGroup>().Get<CanvasGroup>(), input, button);
    }

    /// <summary>
    /// Makes the base shared by both row kinds and must be called before the row's own content, so
    /// that background and highlight lie beneath it. The highlight is the toggle's Graphic, marking
    /// the selected row.
    /// </summary>
    static Toggle RowToggle(UIBuilder r)
    {
        // Must equal the row height given to RecyclingList; both use RowHeight.
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var highlight = r.Image("Highlight", UISprites.White, UITheme.Accent with { A = 0.28f }).Stretch().RaycastTarget(false).Get<Image>();
        Toggle toggle = null!;
        r.Add<Toggle>(t => { t.TargetGraphic = background; t.Graphic = highlight; toggle = t; });
        return toggle;
    }

    static UITemplate ItemRow(IntEventChannelSO select) => UITemplate.Build("UiArkItemList", r =>
    {
        var toggle = RowToggle(r);
        // A 44 unit slot in a row of 52 leaves 4 above and below. The slot names no storage and
        // has drag and drop off, as it only pictures the entry.
        r.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, 44, dragAndDrop: false).Place(4, 4, 44, 44);
        slot.Preview = true;
        slot.m_IsClickCheck = false;
        // Starts at 56, 8 past the slot's right edge at 48, and is 210 wide, ending 4 short of the
        // list's edge. It takes no raycasts, so clicks on the name reach the toggle's background.
        var name = r.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Place(56, 0, ListWidth - 60, RowHeight).RaycastTarget(false).Get<Text>();
        r.Add<UiArkItemList>(row => row.Wire(toggle, name, slot, select));
    });

    static UITemplate MercenaryRow(UintEventChannelSO select) => UITemplate.Build("UiArkMercenariesList", r =>
    {
        var toggle = RowToggle(r);
        // Created without a sprite; the row component receives the image through Wire.
        var icon = r.Image("Icon", null, Color.White, preserveAspect: true).Place(4, 4, 44, 44).RaycastTarget(false).Get<Image>();
        var name = r.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Place(56, 0, ListWidth - 60, RowHeight).RaycastTarget(false).Get<Text>();
        r.Add<UiArkMercenariesList>(row => row.Wire(toggle, icon, name, select));
    });

    /// <summary>
    /// Window is null only inside UpgradePopup, between the content callback and the return.
    /// </summary>
    internal sealed record UpgradeParts(UIWindow Window, Text Name, GameObject Current, Text CurrentDesc, GameObject Next, Text NextDesc,
        Transform Costs, GameObject ButtonContent, CanvasGroup ButtonGroup, Button Button);

    /// <summary>
    /// The caller's action becomes the button's click handler, so the pop-up knows nothing of the
    /// ark's controller.
    /// </summary>
    static UpgradeParts UpgradePopup(UIBuilder canvas, SceneContext context, Action upgrade)
    {
        UpgradeParts parts = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Upgrade", new Vector2(460, 400), c =>
        {
            var name = c.Label("Name", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false).Place(0, 0, 420, 32).Get<Text>();
            var current = c.Panel("Current", new Color(0, 0, 0, 0.25f), UITheme.InsetSprite).Place(0, 40, 420, 90);
            current.Label("Caption", "Now", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(8, 2, 200, 22);
            var currentDesc = current.Label("Description", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft).Place(8, 26, 404, 60).Get<Text>();
            var next = c.Panel("Next", new Color(0, 0, 0, 0.25f), UITheme.InsetSprite).Place(0, 138, 420, 90);
            next.Label("Caption", "Next level", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(8, 2, 200, 22);
            var nextDesc = next.Label("Description", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft).Place(8, 26, 404, 60).Get<Text>();
            // Laid out like Costs but centred and 420 wide to suit the pop-up, hence not built by
            // that helper.
            var costs = c.Empty("Costs").Place(0, 236, 420, 36).HorizontalLayout(8, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false).RectTransform.Transform;
            // A separate parent allows the button to be hidden through this object, while the
            // CanvasGroup on the button itself changes its look or input. Its x of 130 centres 160
            // in 420.
            var content = c.Empty("ButtonContent").Place(130, 284, 160, 36);
            var button = content.KitButton("Upgrade", "Upgrade", upgrade, primary: true).Place(0, 0, 160, 36);
            // The window cannot be named yet because Create has not returned it; the with
            // expression below supplies it.
            parts = new UpgradeParts(null!, name, current.GameObject, currentDesc, next.GameObject, nextDesc, costs, content.GameObject,
                button.Add<CanvasGroup>().Get<CanvasGroup>(), button.Get<Button>());
        }, UIWindowOptions.ForScene(context) with { Position = new Vector2(300, 0) });
        return parts with { Window = window };
    }
}
