/*
 * Builds the pet tamer's window as a tree of UI objects and hands the finished parts to a
 * UIPetTamer component on that window. Build makes the window body first, then the list at the
 * left, then three tabs that share one area at the right, and adds the component last, when all
 * the parts exist. The rows of the list don't know the window: they raise a shared channel, which
 * the component also receives. Button clicks go straight to the component's handlers. Preview,
 * Press and Slot keep the layout that the tabs have in common.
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
/// The pet tamer's window: its recipes, upgrade sections and guardian option services at the left;
/// at the right the tab of the chosen entry: a recipe's items, materials, figures, amount and
/// create button; an upgrade's item slot, preview, figures and button; or a guardian's slot, its
/// options, the service's figures and button.
/// </summary>
internal static class UIPetTamerBuilder
{
    /// <summary>
    /// The key joins both ends of a selection: EntryRow gives its channel to every row, and the
    /// parts give the same channel to UIPetTamer. The value raised on it is the row's select data.
    /// </summary>
    public static readonly ChannelKey<ObjectEventChannelSO> ListChannel = new("PetTamerList");
    public const string ListPool = "PetTamerListPool";
    /// <summary>
    /// The list (254) and the tab contents (560) take 814 of the 864 in width, so 50 remain for the
    /// gap between them and the window's own margins. Widening either one needs a wider window.
    /// </summary>
    static readonly Vector2 Size = new(864, 580);
    // Wide enough for the longest entry, "Guardian option removal".
    const float ListWidth = 254f;
    /// <summary>
    /// Rows inside a tab use this fixed width, while the tabs themselves stretch with the window. A
    /// change of Size therefore doesn't reach the previews, the amount row or the options text
    /// unless this changes too.
    /// </summary>
    const float Width = 560f;
    const float SlotSize = 64f;

    public static UIPetTamer Build(UIBuilder canvas, SceneContext context)
    {
        // Assigned by the callback of Create below. The callback has to run before Create returns,
        // because the list is put into the body right afterwards.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Pet Tamer", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-40, 10) });
        var itemInfo = context.Channel(UIItemInfoBuilder.ItemInfoChannel);
        var listEvent = context.Channel(ListChannel);
        var (materialPool, resultPool) = MixSlotsBuilder.SharedPools(context, itemInfo);
        // Declared ahead of the buttons so that their lambdas capture the variable and not a
        // value. They read it on a click, by which time the assignment at the end of Build has
        // replaced the null.
        UIPetTamer tamer = null!;

        var list = MixSlotsBuilder.EntryList(body, ListWidth, Size.Y);
        var listPool = context.Asset<UIPool>(ListPool);
        // The template is built only if the pool has none yet. A template that is already there
        // stays in use together with the channel it was built with.
        listPool.Template ??= EntryRow(listEvent);

        // All three tabs stretch over this one area and start inactive, so they would cover one
        // another if more than one were switched on. Their GameObjects go to UIPetTamer for
        // switching.
        var right = body.Empty("Tabs").Stretch(ListWidth + UITheme.ContentPadding, 0, 0, 0);
        var create = right.Empty("Create").Stretch().Active(false);
        var name = create.Label("Name", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Band(UIAnchor.StretchTop, 30);
        // The top offset of -34 clears the heading, which is 30 high. The preview's slots then
        // start at -58 and the materials below at -(64 + 50) = -114.
        var createPreview = Preview(create, "Makes", -34);
        var createMaterials = UISeedSmithBuilder.Materials(create, -(SlotSize + 50));
        var (createPrice, createRate, createPoints) = UISeedSmithBuilder.Figures(create, 100);
        var amountRow = create.Empty("Amount").Anchor(UIAnchor.BottomLeft).Pos(0, 52).Size(Width, UITheme.ButtonHeight + 4);
        amountRow.Caption("Amount", "AmountCaption").Anchor(UIAnchor.Left).Pos(0, 0).Width(80);
        amountRow.NumberInput("Input", out var amount, 1, 1, 1).Anchor(UIAnchor.Left).Pos(84, 0);
        var createButton = Press(create, "Create", () => tamer.HandleClickCreate());

        var upgrade = right.Empty("Upgrade").Stretch().Active(false);
        // This tab has no heading, so the slot starts at the very top. Its box is 64 + 80 = 144
        // wide; the preview beside it starts at 160 and keeps 560 - 160 = 400 of the width.
        var upgradeSlot = Slot(upgrade, "Item", "Item to upgrade", 0);
        var upgradePreview = Preview(upgrade, "Becomes", 0, 160);
        var upgradeMaterials = UISeedSmithBuilder.Materials(upgrade, -(SlotSize + 50));
        var (upgradePrice, upgradeRate, upgradePoints) = UISeedSmithBuilder.Figures(upgrade, 100);
        var upgradeButton = Press(upgrade, "Upgrade", () => tamer.HandleClickUpgrade());

        var option = right.Empty("Option").Stretch().Active(false);
        var title = option.Label("Title", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Band(UIAnchor.StretchTop, 30);
        var optionSlot = Slot(option, "Guardian", "Guardian", -34);
        // The text starts 6 to the right of the slot's 144 wide box and is 64 + 60 = 124 high. It
        // ends at -34 - 124 = -158, just above the materials at -(64 + 100) = -164, which is why
        // they sit lower here than in the other tabs.
        var optionsText = option.Label("Options", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft).Anchor(UIAnchor.TopLeft).Pos(150, -34)
            .Size(Width - 150, SlotSize + 60);
        var optionMaterials = UISeedSmithBuilder.Materials(option, -(SlotSize + 100));
        var (optionPrice, optionRate, optionPoints) = UISeedSmithBuilder.Figures(option, 60);
        var optionButton = Press(option, "Apply", () => tamer.HandleClickOption());

        // Placed in the body and not in a tab, so one spinner serves all three tabs and stays in
        // place when they are switched.
        var spinner = body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.BottomRight).Pos(-120, 6).Size(40, 36).GameObject;
        var result = MixSlotsBuilder.ResultWindow(canvas, context, "Pet Tamer", new Vector2(-40, 40));

        // Everything goes over in one object of required properties, so a part added to
        // UIPetTamerParts has to be supplied here before the code compiles.
        tamer = window.GameObject.AddComponent<UIPetTamer>(t => t.Wire(new UIPetTamerParts
        {
            Window = window,
            Spinner = spinner,
            ListContent = list.ScrollContent.RectTransform.Transform,
            ListPool = listPool,
            ListEvent = listEvent,
            MaterialPool = materialPool,
            ResultPool = resultPool,
            CreateTab = create.GameObject,
            NameText = name.Get<Text>(),
            CreatePreviewContent = createPreview,
            CreateMaterialContent = createMaterials,
            CreatePriceText = createPrice,
            CreateSuccessRateText = createRate,
            CreateRewardPointsText = createPoints,
            AmountRow = amountRow.GameObject,
            AmountInput = amount,
            CreateButton = createButton,
            UpgradeTab = upgrade.GameObject,
            UpgradeSlot = upgradeSlot,
            UpgradePreviewContent = upgradePreview,
            UpgradeMaterialContent = upgradeMaterials,
            UpgradePriceText = upgradePrice,
            UpgradeSuccessRateText = upgradeRate,
            UpgradeRewardPointsText = upgradePoints,
            UpgradeButton = upgradeButton,
            OptionTab = option.GameObject,
            OptionTitleText = title.Get<Text>(),
            OptionSlot = optionSlot,
            OptionsText = optionsText.Get<Text>(),
            OptionMaterialContent = optionMaterials,
            OptionPriceText = optionPrice,
            OptionSuccessRateText = optionRate,
            OptionRewardPointsText = optionPoints,
            OptionButton = optionButton,
            RequirementDisplayEvent = context.Channel(UIItemRequirementBuilder.DisplayChannel),
            ResultWindow = result.Window,
            ResultContent = result.Content,
            ResultText = result.Label,
        }));
        return tamer;
    }

    /// <summary>
    /// Places a caption at the given top and a row for slots 24 below it, and returns that row's
    /// transform as the parent for the slots. A top of -34 puts the row at -58. The layout controls
    /// neither width nor height, so the slots keep their own size.
    /// </summary>
    static Transform Preview(UIBuilder page, string caption, float top, float x = 0)
    {
        page.Caption(caption, caption + "Caption").Anchor(UIAnchor.TopLeft).Pos(x, top).Width(Width - x);
        return page.Empty(caption).Anchor(UIAnchor.TopLeft).Pos(x, top - 24).Size(Width - x, MixSlotsBuilder.SlotSize)
            .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false).RectTransform.Transform;
    }

    /// <summary>
    /// Returns the button's CanvasGroup and not the button, so the window can change the state of
    /// the whole button through it. The place is the same in each tab, so the button doesn't jump
    /// when tabs change.
    /// </summary>
    static CanvasGroup Press(UIBuilder page, string caption, Action click) =>
        page.KitButton(caption + "Button", caption, click, primary: true).Anchor(UIAnchor.Bottom).Pos(0, 6).Size(160, 36).Group().Get<CanvasGroup>();

    /// <summary>A captioned slot the player taps to pick an item; a right click empties it.</summary>
    static UIItemSlot Slot(UIBuilder parent, string name, string caption, float top)
    {
        // The box is 64 + 28 = 92 high: 22 for the caption at the top, 64 for the slot at the
        // bottom and 6 between them.
        var root = parent.Empty(name).Anchor(UIAnchor.TopLeft).Pos(0, top).Size(SlotSize + 80, SlotSize + 28);
        root.Caption(caption, "Caption").Band(UIAnchor.StretchTop, 22);
        root.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, SlotSize, dragAndDrop: false).Anchor(UIAnchor.Bottom).Pos(0, 0);
        slot.Preview = true;
        slot.m_IsClickCheck = false;
        return slot;
    }

    /// <summary>
    /// Builds the row that the list's pool copies. It is 254 - 12 = 242 wide, and its height is
    /// also given as preferred height for the list's layout. A toggle that has no group yet takes
    /// the one of the row's parent when UIPetTamerListItem is created.
    /// </summary>
    static UITemplate EntryRow(ObjectEventChannelSO select) => UITemplate.Build("PetTamerEntry", row =>
    {
        row.Size(ListWidth - 12, 40).Layout(preferredHeight: 40);
        row.Tab("Toggle", string.Empty, null!, null, out var tab, width: ListWidth - 12).Stretch();
        // The label lies over the toggle and fills nearly all of it. It must not take pointer
        // events, or clicks on the name would not reach the toggle.
        var name = row.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(8, 8, 2, 2).RaycastTarget(false);
        row.Add<UIPetTamerListItem>(l => l.Wire(tab, name.Get<Text>(), select));
    });
}
