/*
 * Builds the widgets of one structure tab in code and hands them over as an ArkStructureParts,
 * which ArkStructureKind then fills from packets. Build takes the kind's select channel and row
 * pools from the scene context, gives each pool a row template if it has none, then lays out the
 * group list on the page and the three areas on the detail side. The buy and repair buttons get no
 * click handler here; ArkStructureKind attaches one when a reply allows the action.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using Color = Engine.Color;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>One structure tab of the ark: the groups of structures on the left, the buy, repair and upgrade areas on the right.</summary>
internal static class ArkStructureBuilder
{
    const float ListWidth = 270, PageHeight = 420, DetailWidth = 576, IconSize = 56;

    /// <summary>A structure group picked in the list, one channel per kind of structure.</summary>
    public static readonly ChannelKey<IntEventChannelSO> SelectChannel = new("ArkSelect");

    public static ArkStructureParts Build(UIBuilder page, UIBuilder detail, SceneContext context, string kind)
    {
        // The kind is part of the channel key, so a choice made among the gates isn't raised on
        // the channel of the statues or towers.
        var select = context.Channel(SelectChannel.Member(kind));
        var groupPool = context.Asset<UIPool>("Ark" + kind + "GroupPool");
        // A template already on the pool is kept, so building the tab again doesn't replace it.
        groupPool.Template ??= UITemplate.Build("ArkGroupRow", r =>
        {
            r.Size(ListWidth - 10, IconSize + 8).Layout(preferredHeight: IconSize + 8);
            r.HorizontalLayout(6, 4, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            // ArkGroupRow has no behaviour, but ArkStructureKind.ReturnRows finds the rows by it
            // to put their structure buttons back in the pool before the rows themselves.
            r.Add<ArkGroupRow>();
        });
        var structurePool = context.Asset<UIPool>("Ark" + kind + "Pool");
        structurePool.Template ??= UITemplate.Build("UiArkGateStatue", r =>
        {
            r.Size(IconSize, IconSize);
            var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
            var highlight = r.Image("Highlight", UISprites.White, UITheme.Accent with { A = 0.35f }).Stretch().RaycastTarget(false).Get<Image>();
            // The inset of 14 equals the height of the state band below, which keeps the portrait
            // clear of the mark; change both together.
            var icon = r.Image("Icon", null, Color.White, preserveAspect: true).Stretch(4, 4, 4, 14).RaycastTarget(false).Get<Image>();
            var state = r.Label("State", string.Empty, UITheme.FontSizeSmall, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false).Band(UIAnchor.StretchBottom, 14)
                .RaycastTarget(false).Get<Text>();
            Toggle toggle = null!;
            // The toggle is added before UiArkGateStatue because Wire subscribes to it at once.
            r.Add<Toggle>(t => { t.TargetGraphic = background; t.Graphic = highlight; toggle = t; });
            r.Add<UiArkGateStatue>(s => s.Wire(toggle, icon, state));
        });
        // This pool's name carries no kind, unlike the two above, so each tab asks for the same
        // pool and only the first to find it without a template builds one.
        var upgradePool = context.Asset<UIPool>("ArkUpgradePool");
        upgradePool.Template ??= UpgradeRow();

        var list = page.Panel("Groups", new Color(0, 0, 0, 0.2f), UITheme.InsetSprite).Place(0, 0, ListWidth, PageHeight);
        var groups = list.Empty("Content").Stretch(4, 4, 4, 4).VerticalLayout(6, 0, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false);
        // One toggle group covers the whole list, so a choice in one group row clears the choice
        // in another, and clicking the chosen structure doesn't switch it off.
        var toggleGroup = list.Add<ToggleGroup>(g => g.AllowSwitchOff = false).Get<ToggleGroup>();

        var title = detail.Label("Title", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(10, 6, DetailWidth - 20, 30).Get<Text>();
        var disclaimer = detail.Label("Disclaimer", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft).Place(10, 40, DetailWidth - 20, 70).Get<Text>();

        // Buy, repair and upgrade start at the same spot and overlap. HandleData hides all three
        // and then shows the one the reply names.
        var buy = detail.Empty("Buy").Place(10, 120, DetailWidth - 20, 280);
        buy.Label("Caption", "Not built yet. Price:", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(0, 0, 300, 28);
        var buyCosts = UiCastleSiegeArkBuilder.Costs(buy, "Costs", 34);
        var buyButton = buy.KitButton("Buy", "Buy", primary: true).Place(0, 84, 160, 36);

        var repair = detail.Empty("Repair").Place(10, 120, DetailWidth - 20, 280);
        repair.Label("Caption", "Life", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(0, 0, 80, 28);
        var life = repair.Label("Life", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(80, 0, 300, 28).Get<Text>();
        // The bar starts empty; HandleData sets it from a percentage, so a fill byte of 45 becomes
        // 0.45.
        repair.ProgressBar("Fill", out var fill, fill: 0f, color: new Color(0.45f, 0.85f, 0.4f), width: DetailWidth - 40, height: 16).Place(0, 32, DetailWidth - 40, 16);
        repair.Label("CostCaption", "Repair costs", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(0, 58, 300, 28);
        var repairCosts = UiCastleSiegeArkBuilder.Costs(repair, "Costs", 88);
        var repairButton = repair.KitButton("Repair", "Repair", primary: true).Place(0, 136, 160, 36);

        var upgrade = detail.Empty("Upgrade").Place(10, 120, DetailWidth - 20, 290);
        var upgrades = upgrade.ScrollView("Upgrades", vertical: true, spacing: 4, padding: 2).Stretch().ScrollContent;

        // The order of Areas is a contract: the area byte of the reply indexes it, with 0 for buy,
        // 1 for repair and 2 for upgrade.
        return new ArkStructureParts
        {
            GroupContent = groups.RectTransform.Transform, GroupPool = groupPool, StructurePool = structurePool, ToggleGroup = toggleGroup,
            SelectEvent = select, Areas = [Group(buy), Group(repair), Group(upgrade)], Title = title, Disclaimer = disclaimer,
            BuyGroup = Group(buyButton), BuyCurrencies = buyCosts, BuyButton = buyButton.Get<Button>(),
            RepairGroup = Group(repairButton), RepairLife = life, RepairFill = fill, RepairCurrencies = repairCosts, RepairButton = repairButton.Get<Button>(),
            UpgradeContent = upgrades.RectTransform.Transform, UpgradePool = upgradePool,
        };
    }

    /// <summary>
    /// Reuses a CanvasGroup the object already has and adds one only when it is missing.
    /// </summary>
    static CanvasGroup Group(UIBuilder area) => area.GameObject.GetComponent<CanvasGroup>() ?? area.Add<CanvasGroup>().Get<CanvasGroup>();

    static UITemplate UpgradeRow() => UITemplate.Build("UiArkUpgradeItem", r =>
    {
        r.Size(DetailWidth - 40, 64).Layout(preferredHeight: 64);
        r.Image("Background", UISprites.White, UITheme.Row).Stretch().RaycastTarget(false);
        var icon = r.Image("Icon", null, Color.White, preserveAspect: true).Place(6, 6, 52, 52).RaycastTarget(false).Get<Image>();
        var name = r.Label("Name", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(66, 2, 330, 24).RaycastTarget(false).Get<Text>();
        var level = r.Label("Level", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(66, 24, 330, 20).RaycastTarget(false).Get<Text>();
        r.ProgressBar("Fill", out var fill, fill: 0f, width: 330, height: 10).Place(66, 48, 330, 10);
        // With a detail width of 576 the row is 536 wide and the button spans 406 to 526, just
        // right of the texts, which end at 396.
        var button = r.KitButton("Upgrade", "Upgrade", primary: true).Place(DetailWidth - 170, 14, 120, 36);
        // The button has its own CanvasGroup, so a dimmed or hidden state leaves the rest of the
        // row readable.
        r.Add<UiArkUpgradeItem>(u => u.Wire(icon, name, level, fill, button.Get<Button>(), button.Add<CanvasGroup>().Get<CanvasGroup>()));
    });
}
