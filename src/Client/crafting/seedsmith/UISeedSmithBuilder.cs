/*
 * Builds the seed smith's window in code and hands its controls to a UISeedSmith. Build makes the
 * tabs and their two pages, then the parts both use, and wires everything in one step at the end;
 * Materials, Figures and Slot make the pieces that repeat. Click handlers capture the smith
 * variable before it is set, and the sphere rows reach the window through the SeedSphereChannel
 * event. The texts made empty here are filled later by UISeedSmith.
 */
using System.Numerics;
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Crafting;

/// <summary>
/// The seed smith's window: the Create and Upgrade tabs over one body. Create shows the spheres the
/// recipe may make, its materials, price, rate, points, the amount and the create button; Upgrade
/// the sphere to raise, its next level and the sacrifice, with the sphere list that opens over them.
/// </summary>
internal static class UISeedSmithBuilder
{
    /// <summary>
    /// The row template raises this channel and the window listens to it, so both must get it by
    /// this key.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> SeedSphereChannel = new("SeedSmithSeedSphere");
    public const string SeedSpherePool = "SeedSmithSeedSpherePool";
    /// <summary>
    /// Shown only when the sacrifice list comes out empty.
    /// </summary>
    public const string NoSacrificeText = "You have no other seed sphere of this level.";
    static readonly Vector2 Size = new(620, 560);
    const float Width = 580f;
    const float SlotSize = 64f;

    public static UISeedSmith Build(UIBuilder canvas, SceneContext context)
    {
        // Set by the callback inside Create, which must have run before the tabs are added to it
        // below.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Seed Smith", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-40, 10) });
        var itemInfo = context.Channel(UIItemInfoBuilder.ItemInfoChannel);
        var select = context.Channel(SeedSphereChannel);
        // Both pages draw their material rows from the one pool, so UISeedSmith gives rows back by
        // content, not all at once.
        var (materialPool, resultPool) = MixSlotsBuilder.SharedPools(context, itemInfo);
        // The button lambdas read this variable when clicked, not when made, so it may be null
        // until AddComponent returns.
        UISeedSmith smith = null!;

        var tabs = body.Empty("Tabs").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(Width, UITheme.ButtonHeight)
            .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        // Both tabs join this group, which ties their toggles together.
        var group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
        var pages = body.Empty("Pages").Stretch(0, 0, UITheme.ButtonHeight + 8, 0);
        var create = pages.Empty("Create").Stretch();
        // Starts hidden to match the create tab, which starts on; change one and the other must
        // follow.
        var upgrade = pages.Empty("Upgrade").Stretch().Active(false);
        tabs.Tab("CreateTab", "Create", group, create.GameObject, out var createTab, isOn: true, width: 140);
        var upgradeTabObject = tabs.Tab("UpgradeTab", "Upgrade", group, upgrade.GameObject, out var upgradeTab, width: 140);

        create.Caption("Makes one of", "MakesCaption").Anchor(UIAnchor.TopLeft).Pos(0, 0).Width(Width);
        var preview = create.Empty("Preview").Anchor(UIAnchor.TopLeft).Pos(0, -24).Size(Width, MixSlotsBuilder.SlotSize)
            .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        var createMaterials = Materials(create, -90);
        // The lines stand at 130, 156 and 182, which leaves room below for the amount row at 52
        // and the button.
        var (createPrice, createRate, createPoints) = Figures(create, 130);
        var amountRow = create.Empty("Amount").Anchor(UIAnchor.BottomLeft).Pos(0, 52).Size(Width, UITheme.ButtonHeight + 4);
        amountRow.Caption("Amount", "AmountCaption").Anchor(UIAnchor.Left).Pos(0, 0).Width(80);
        // Only a starting range; HandleOpen sets the real one from the server's highest amount.
        amountRow.NumberInput("Input", out var amount, 1, 1, 1).Anchor(UIAnchor.Left).Pos(84, 0);
        // The window enables and disables the button through its CanvasGroup, which is fetched
        // from it when the parts are wired.
        var createButton = create.KitButton("CreateButton", "Create", () => smith.HandleClickCreate(), primary: true)
            .Anchor(UIAnchor.Bottom).Pos(0, 6).Size(160, 36).Group();

        var slots = upgrade.Empty("Slots").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(Width, SlotSize + 30);
        // Each captioned slot is 64 + 60 = 124 wide, so the three start at 60, 200 and 400 without
        // touching, and the last ends at 524 of 580.
        var current = Slot(slots, "Current", "Sphere", 60);
        slots.Label("Arrow", ">", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Anchor(UIAnchor.TopLeft).Pos(150, -20).Size(30, 30);
        var next = Slot(slots, "Next", "Next level", 200);
        var sacrifice = Slot(slots, "Sacrifice", "Sacrifice", 400);
        // Sits on the root, so caption and slot switch together; the group is off until a sphere
        // to raise is chosen.
        sacrifice.Root.Add<CanvasGroup>();
        // The slots take 64 + 30 = 94, so starting at 104 leaves a gap of 10.
        var upgradeMaterials = Materials(upgrade, -(SlotSize + 40));
        var (upgradePrice, upgradeRate, upgradePoints) = Figures(upgrade, 90);
        var upgradeButton = upgrade.KitButton("UpgradeButton", "Upgrade", () => smith.OnClickButtonUpgrade(), primary: true)
            .Anchor(UIAnchor.Bottom).Pos(0, 6).Size(160, 36).Group();

        // Fills the upgrade page and is its child, so leaving the tab hides an open list as well.
        // HandleSelectSlot shows it.
        var panel = upgrade.Image("Selection", UITheme.PanelSprite, Color.White).Stretch().Active(false);
        var title = panel.Caption(string.Empty, "Title").Band(UIAnchor.StretchTop, 24);
        panel.CloseButton("Close", () => smith.HandleCloseSelection()).Anchor(UIAnchor.TopRight).Pos(-4, -4);
        var list = panel.ScrollView("List", vertical: true, spacing: 4, padding: 4).Stretch(0, 0, 28, 0);
        // Covers the same area as the list, so it must not catch clicks meant for what lies
        // beneath.
        var info = panel.Body(NoSacrificeText, "Info", TextAnchor.MiddleCenter).Stretch(0, 0, 28, 0).RaycastTarget(false).Active(false);
        var spherePool = context.Asset<UIPool>(SeedSpherePool);
        // The pool is looked up by name and may already have its template; one set before is kept.
        spherePool.Template ??= UIItemUpgradeSocketPanels.SphereRow(select);

        // A child of the body, not of a page, so one spinner serves both tabs. It is centred 110
        // from the middle, and the button reaches to 80, which leaves 10 between them.
        var spinner = body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Bottom).Pos(110, 6).Size(40, 36).GameObject;
        // Made on the canvas as a window of its own, so it is shown and hidden apart from the
        // smith's.
        var result = MixSlotsBuilder.ResultWindow(canvas, context, "Seed Smith", new Vector2(-40, 40));

        // The parts are wired in the callback because OnCreated already subscribes to them.
        smith = window.GameObject.AddComponent<UISeedSmith>(s => s.Wire(new UISeedSmithParts
        {
            Window = window,
            Spinner = spinner,
            CreateTab = createTab,
            UpgradeTab = upgradeTab,
            UpgradeTabObject = upgradeTabObject.GameObject,
            CreateResultContent = preview.RectTransform.Transform,
            ResultPool = resultPool,
            CreateMaterialContent = createMaterials,
            MaterialPool = materialPool,
            CreatePriceText = createPrice,
            CreateSuccessRateText = createRate,
            CreateRewardPointsText = createPoints,
            AmountInput = amount,
            CreateButton = createButton.Get<CanvasGroup>(),
            CurrentSlot = current.Slot,
            NextSlot = next.Slot,
            SacrificeSlot = sacrifice.Slot,
            SacrificeGroup = sacrifice.Root.Get<CanvasGroup>(),
            UpgradeMaterialContent = upgradeMaterials,
            UpgradePriceText = upgradePrice,
            UpgradeSuccessRateText = upgradeRate,
            UpgradeRewardPointsText = upgradePoints,
            UpgradeButton = upgradeButton.Get<CanvasGroup>(),
            SelectionPanel = panel.GameObject,
            SelectionContent = list.ScrollContent.RectTransform.Transform,
            SeedSpherePool = spherePool,
            SelectionTitle = title.Get<Text>(),
            SelectionInfo = info.GameObject,
            SelectSeedEvent = select,
            ResultWindow = result.Window,
            ResultContent = result.Content,
            ResultText = result.Label,
        }));
        return smith;
    }

    /// <summary>A material grid under its caption, <paramref name="top"/> below the page's top.</summary>
    internal static Transform Materials(UIBuilder page, float top)
    {
        // With a top of -90 the caption starts at -90 and the grid's frame at -114.
        page.Caption("Materials", "MaterialsCaption").Anchor(UIAnchor.TopLeft).Pos(0, top).Width(Width);
        // As wide as the page it stands on: the pet tamer's pages are narrower than the seed smith's.
        var inset = page.Inset("Materials").Band(UIAnchor.StretchTop, 2 * MixSlotsBuilder.SlotSize + 28).Pos(0, top - 24);
        // The frame's height is two rows of slots plus 28: an inset of 8 above and below and a gap
        // of 12 between the rows. Changing the inset or gap means changing the 28 as well.
        return inset.Empty("Content").Stretch(8, 8, 8, 8)
            .Grid(new Vector2(MixSlotsBuilder.SlotSize, MixSlotsBuilder.SlotSize), new Vector2(12, 12), 9).RectTransform.Transform;
    }

    /// <summary>The price, rate and reward-point lines, the lowest <paramref name="bottom"/> above the page's bottom.</summary>
    internal static (Text Price, Text Rate, Text Points) Figures(UIBuilder page, float bottom)
    {
        var price = page.Body(string.Empty, "Price").Anchor(UIAnchor.BottomLeft).Pos(0, bottom + 52).Size(Width, 24);
        var rate = page.Body(string.Empty, "SuccessRate").Anchor(UIAnchor.BottomLeft).Pos(0, bottom + 26).Size(Width, 24);
        var points = page.Body(string.Empty, "RewardPoints").Anchor(UIAnchor.BottomLeft).Pos(0, bottom).Size(Width, 24);
        return (price.Get<Text>(), rate.Get<Text>(), points.Get<Text>());
    }

    /// <summary>A captioned slot at <paramref name="x"/>; the slot does not open a tooltip panel on its own.</summary>
    static (UIBuilder Root, UIItemSlot Slot) Slot(UIBuilder parent, string name, string caption, float x)
    {
        // The height of 64 + 28 = 92 holds the caption's 22 at the top and the slot at the bottom,
        // with 6 between.
        var root = parent.Empty(name).Anchor(UIAnchor.TopLeft).Pos(x, 0).Size(SlotSize + 60, SlotSize + 28);
        root.Caption(caption, "Caption").Band(UIAnchor.StretchTop, 22);
        // Not tied to a storage slot and closed to dragging; UISeedSmith fills it and records the
        // bag slot itself.
        root.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, SlotSize, dragAndDrop: false).Anchor(UIAnchor.Bottom).Pos(0, 0);
        slot.Preview = true;
        slot.m_IsClickCheck = false;
        return (root, slot);
    }
}
