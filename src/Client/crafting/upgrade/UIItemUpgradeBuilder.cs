/*
 * Builds the whole upgrade window in one pass and hands it over as a wired UIItemUpgrade. Build
 * lays out the tab row, then the left column, the information panel and the confirmation windows,
 * and lets UIItemUpgradeSocketPanels add the vuduvi, seed and gem rows to the same two sides. It
 * collects the widgets in a UIItemUpgradeParts and passes that to Wire on the component it adds
 * last. Because the component comes last, the click handlers capture the local variable and read
 * it only when clicked. Positions are worked out from the constants here, so a change to one moves
 * several neighbours. Panels tied to a tab or an answer start inactive.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Crafting;

/// <summary>
/// The upgrade window: the row of kind tabs at the top; under it at the left the item now and as
/// the upgrade would leave it with the star row, the level talismans, the materials, price, rate
/// and points and the upgrade button; at the right the information panel of the clicked slot.
/// The result line and the level agree window lie over the left side.
/// </summary>
internal static class UIItemUpgradeBuilder
{
    public const string StarPool = "UpgradeStarPool";
    public const string MaterialPool = "UpgradeMaterialPool";
    static readonly Vector2 Size = new(720, 600);
    /// <summary>
    /// Sets the left column's vertical steps too: the star row starts at 64 + 6 = 70, the tab
    /// panels at 64 + 30 = 94 and the materials at 64 + 94 = 158.
    /// </summary>
    const float SlotSize = 64f;
    // Room under the right-hand panels for the upgrade button and its spinner.
    const float RightPanelsBottom = 130f;
    /// <summary>
    /// Eight tabs of 84 with seven gaps of 4 take 700 of the window's 720, so a wider tab or a
    /// ninth column needs a wider window.
    /// </summary>
    const float TabWidth = 84f;
    /// <summary>
    /// What remains for the right side is 720 - 380 less three content paddings; the information
    /// panel and the socket builder's right side both use that width.
    /// </summary>
    const float LeftWidth = 380f;

    /// <summary>The tabs' captions in tab order; the harmony bonus caption is rewritten at each opening.</summary>
    static readonly string[] TabCaptions =
    [
        "Level", "Option", "Harmony", "PvP", "Enigma", "Seed", "Upgrade", "Vuduvi",
        "Mastery", "Elemental", "Guardian", "Elite", "Earring", "Bonus", "Sockets", "Gems",
    ];

    /// <summary>
    /// Returns the component with its parts already wired. The context supplies the window options,
    /// the item selection channel and the two pools, whose templates are filled here if they are
    /// still empty.
    /// </summary>
    public static UIItemUpgrade Build(UIBuilder canvas, SceneContext context)
    {
        // Create has to run the callback before it returns, since body is used straight afterwards
        // to hold the tabs.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Item upgrade", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-120, 10) });
        // Stays null until the component is added at the end. The lambdas below capture the
        // variable and not its value, so they must not run while the window is still being built.
        UIItemUpgrade upgrade = null!;

        // Sixteen captions in eight columns give two rows, hence the factor 2 here and in top. A
        // seventeenth tab would need a third row in both places.
        var tabRow = body.Empty("Tabs").Band(UIAnchor.StretchTop, 2 * (UITheme.ButtonHeight + 4))
            .Grid(new Vector2(TabWidth, UITheme.ButtonHeight), new Vector2(4, 4), 8);
        // AllowSwitchOff lets the group have no tab on, so a state with nothing selected is
        // possible.
        var group = tabRow.Add<ToggleGroup>(g => g.AllowSwitchOff = true).Get<ToggleGroup>();
        var tabs = new Toggle[TabCaptions.Length];
        Text bonusCaption = null!;
        for (int i = 0; i < tabs.Length; i++)
        {
            // The loop index serves as caption index and tab number, so TabCaptions must keep the
            // order of the UIItemUpgradeTab values: index 13 is "Bonus" and HARMONY_BONUS is 13.
            var tab = tabRow.Tab("Tab" + i, TabCaptions[i], group, null, out var t, width: TabWidth);
            tabs[i] = t;
            // This caption is kept because it changes later. The lookup relies on the tab having a
            // child named "Label"; without one, building the window fails here.
            if (i == (int)UIItemUpgradeTab.HARMONY_BONUS)
                bonusCaption = tab.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        }

        float top = 2 * (UITheme.ButtonHeight + 4) + 8;
        var left = body.Empty("Left").Anchor(UIAnchor.TopLeft).Pos(0, -top).Size(LeftWidth, Size.Y - top - 60);
        // The slots and the arrow are evenly spaced: the current slot covers x 40 to 104, the
        // arrow 144 to 172 and the preview 212 to 276, which leaves 40 on both sides of the arrow.
        // The arrow's offset of -18 centres its 28 on the slot's middle at 32.
        left.ItemSlot("Current", out var current, Client.Data.StorageType.None, 0, SlotSize, dragAndDrop: false).Anchor(UIAnchor.TopLeft).Pos(40, 0);
        left.Image("Arrow", WidgetSprites.Arrow, Color.White).Anchor(UIAnchor.TopLeft).Pos(40 + SlotSize + 40, -SlotSize / 2 + 14).Size(28, 28).RaycastTarget(false);
        left.ItemSlot("Preview", out var preview, Client.Data.StorageType.None, 0, SlotSize, dragAndDrop: false).Anchor(UIAnchor.TopLeft).Pos(40 + 2 * SlotSize + 44, 0);
        current.Preview = preview.Preview = true;
        var stars = left.Empty("Stars").Anchor(UIAnchor.TopLeft).Pos(0, -SlotSize - 6).Size(LeftWidth, 20)
            .HorizontalLayout(2, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false);
        var starPool = context.Asset<UIPool>(StarPool);
        // The template is set only when the pool has none, so a pool that was filled by an earlier
        // build keeps its first template. The callback therefore uses nothing that belongs to this
        // particular window.
        starPool.Template ??= UITemplate.Objects("UpgradeStar", parent =>
            UIBuilder.For(RectTransform.Of(parent!.GameObject), UITheme.Skin).Image("Star", WidgetSprites.Diamond, Color.White).Size(18, 18).RaycastTarget(false).GameObject);

        // The two talisman rows, 28 high at 0 and -30, end at 58 and fit the panel's 60. The panel
        // ends at 94 + 60 = 154, just above the materials at 158.
        var level = left.Empty("LevelPanel").Anchor(UIAnchor.TopLeft).Pos(0, -SlotSize - 30).Size(LeftWidth, 60).Active(false);
        var (luck, luckGroup, luckInfo) = Talisman(level, "Luck", "Talisman of Luck", 0);
        var (assembly, assemblyGroup, assemblyInfo) = Talisman(level, "Assembly", "Talisman of Assembly", -30);

        // The 78 left free at the bottom holds the three text lines, whose offsets 0, 26 and 52
        // with a height of 24 reach up to 76.
        var materials = left.Inset("Materials").Stretch(0, 0, SlotSize + 94, 78);
        // Six columns take 6 * 48 + 5 * 6 = 318 of the 368 inside the margins; a seventh would
        // need 372. The slot size in the pool template below must match the 48 of the cell.
        var materialContent = materials.Empty("Content").Stretch(6, 6, 6, 6).Grid(new Vector2(48, 48), new Vector2(6, 6), 6);
        var materialPool = context.Asset<UIPool>(MaterialPool);
        materialPool.Template ??= UITemplate.Objects("UpgradeMaterial", parent =>
        {
            var b = UIBuilder.For(RectTransform.Of(parent!.GameObject), UITheme.Skin);
            b.ItemSlot("Material", out var slot, Client.Data.StorageType.None, 0, 48, dragAndDrop: false);
            slot.Preview = true;
            return slot.GameObject;
        });
        var price = left.Body(string.Empty, "Price").Anchor(UIAnchor.BottomLeft).Pos(0, 52).Size(LeftWidth, 24);
        var rate = left.Body(string.Empty, "SuccessRate").Anchor(UIAnchor.BottomLeft).Pos(0, 26).Size(LeftWidth, 24);
        var points = left.Body(string.Empty, "RewardPoints").Anchor(UIAnchor.BottomLeft).Pos(0, 0).Size(LeftWidth, 24);

        // Group() puts the CanvasGroup on the button that the parts read back below. The caption
        // is fetched there too, through the button's child named "Text".
        var button = body.KitButton("Upgrade", "Upgrade", () => upgrade.HandleClickUpgrade(), primary: true)
            .Anchor(UIAnchor.BottomRight).Pos(-90, 4).Size(140, 34).Group();
        var requestSpinner = body.Label("RequestSpinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.BottomRight).Pos(-40, 4).Size(40, 34).GameObject;

        var info = body.Inset("Information").Anchor(UIAnchor.TopRight).Pos(0, -top).Size(Size.X - LeftWidth - 3 * UITheme.ContentPadding, Size.Y - top - RightPanelsBottom);
        var infoName = info.Label("Name", string.Empty, UITheme.FontSize + 1, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold).Band(UIAnchor.StretchTop, 30);
        var scroll = info.ScrollView("ToolTip", vertical: true, padding: 6).Stretch(0, 0, 32, 0);
        // Only the height follows the text, so long descriptions make the content taller and the
        // scroll view has something to scroll.
        var tooltip = scroll.ScrollContent.Label("Text", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        var infoSpinner = info.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Stretch().GameObject;

        // Lies over the lower part of the materials. The text keeps 36 free at its right for the
        // close button, which only hides the panel and tells the component nothing.
        var result = left.Image("Result", UITheme.PanelSprite, Color.White).Anchor(UIAnchor.BottomLeft).Pos(0, 84).Size(LeftWidth, 70).Active(false);
        var resultText = result.Label("Text", string.Empty, UITheme.FontSizeHeading, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold).Stretch(8, 36, 0, 0);
        result.CloseButton("Close", () => result.GameObject.SetActive(false)).Anchor(UIAnchor.Right).Pos(-8, 0);

        // Over the left side and the upgrade button, so only its own buttons answer while it shows.
        var agree = body.Image("LevelAgree", UITheme.PanelSprite, Color.White).Anchor(UIAnchor.TopLeft).Pos(0, -top - SlotSize - 30)
            .Size(LeftWidth, Size.Y - top - SlotSize - 70).Active(false);
        agree.Body("This upgrade may lower the item's level. Upgrade anyway?", "Question", TextAnchor.MiddleCenter).Band(UIAnchor.StretchTop, 80);
        var agreeToggle = agree.Toggle("Agree", "I understand the risk").Anchor(UIAnchor.Center).Pos(0, 0).Size(260, 28).Get<Toggle>();
        var agreeButton = agree.KitButton("Accept", "Upgrade", () => upgrade.HandleClickAgree(), primary: true)
            .Anchor(UIAnchor.Bottom).Pos(-70, 12).Size(120, 30).Group();
        // Cancelling only hides the window; no handler of the component runs, so nothing is sent
        // or reset from here.
        agree.KitButton("Cancel", "Cancel", () => agree.GameObject.SetActive(false)).Anchor(UIAnchor.Bottom).Pos(70, 12).Size(120, 30);

        // The harmony, harmony bonus and level panels occupy the same rectangle, so showing two of
        // them at once would draw them over each other.
        var harmony = left.Empty("HarmonyPanel").Anchor(UIAnchor.TopLeft).Pos(0, -SlotSize - 30).Size(LeftWidth, 60).Active(false);
        var remove = harmony.Toggle("Remove", "Remove the harmony option").Anchor(UIAnchor.TopLeft).Pos(8, 0).Size(300, 28).Get<Toggle>();
        var bonus = left.Empty("HarmonyBonusPanel").Anchor(UIAnchor.TopLeft).Pos(0, -SlotSize - 30).Size(LeftWidth, 60).Active(false);
        var high = bonus.Toggle("High", "High bonus").Anchor(UIAnchor.TopLeft).Pos(8, 0).Size(170, 28).Get<Toggle>();
        var low = bonus.Toggle("Low", "Low bonus").Anchor(UIAnchor.TopLeft).Pos(190, 0).Size(170, 28).Get<Toggle>();
        // Takes the same rectangle as the level agree window. Its question is left empty here
        // because the text is handed over in the parts, to be filled in later.
        var harmonyAgree = body.Image("HarmonyAgree", UITheme.PanelSprite, Color.White).Anchor(UIAnchor.TopLeft).Pos(0, -top - SlotSize - 30)
            .Size(LeftWidth, Size.Y - top - SlotSize - 70).Active(false);
        var harmonyText = harmonyAgree.Body(string.Empty, "Question", TextAnchor.MiddleCenter).Band(UIAnchor.StretchTop, 90);
        var harmonyToggle = harmonyAgree.Toggle("Agree", "Replace it").Anchor(UIAnchor.Center).Pos(0, 0).Size(260, 28).Get<Toggle>();
        var harmonyButton = harmonyAgree.KitButton("Accept", "Upgrade", () => upgrade.HandleClickHarmonyAgree(), primary: true)
            .Anchor(UIAnchor.Bottom).Pos(-70, 12).Size(120, 30).Group();
        harmonyAgree.KitButton("Cancel", "Cancel", () => harmonyAgree.GameObject.SetActive(false)).Anchor(UIAnchor.Bottom).Pos(70, 12).Size(120, 30);

        // Has the anchor, position and size of the information panel, so the sphere and gem lists
        // stretched inside it cover that panel when shown.
        var right = body.Empty("Right").Anchor(UIAnchor.TopRight).Pos(0, -top).Size(Size.X - LeftWidth - 3 * UITheme.ContentPadding, Size.Y - top - RightPanelsBottom);
        // The component does not exist yet, so a function is passed; passing the variable itself
        // would hand over null for good.
        var k = UIItemUpgradeSocketPanels.Build(left, right, context, LeftWidth, -SlotSize - 30, () => upgrade);
        upgrade = window.GameObject.AddComponent<UIItemUpgrade>(u => u.Wire(new UIItemUpgradeParts
        {
            VuduviPanel = k.VuduviPanel, VuduviRows = k.VuduviRows, VuduviSelectEvent = k.VuduviSelect,
            SocketPanel = k.SocketPanel, SocketList = k.SocketList, SocketInformation = k.SocketInformation, SocketText = k.SocketText,
            SocketRows = k.SocketRows, SocketSelectEvent = k.SocketSelect, SeedSphereWindow = k.SeedSphereWindow,
            SeedSphereContent = k.SeedSphereContent, SeedSpherePool = k.SphereList, SeedSphereSelectEvent = k.SphereSelect,
            SocketRenewPanel = k.RenewPanel, GemListWindow = k.GemList, CreateGemSocketRow = k.CreateGemSocketRow,
            Window = window,
            ItemSelectEvent = context.Channel(Items.UIItemInfoBuilder.ItemUpgradeChannel),
            Tabs = tabs,
            HarmonyBonusCaption = bonusCaption,
            RequestSpinner = requestSpinner,
            InformationSpinner = infoSpinner,
            InformationName = infoName.Get<Text>(),
            InformationToolTip = tooltip.Get<Text>(),
            MaterialWindow = materials.GameObject,
            InformationWindow = info.GameObject,
            ResultWindow = result.GameObject,
            ResultText = resultText.Get<Text>(),
            CurrentSlot = current,
            PreviewSlot = preview,
            StarContent = stars.RectTransform.Transform,
            StarPool = starPool,
            MaterialContent = materialContent.RectTransform.Transform,
            MaterialPool = materialPool,
            PriceText = price.Get<Text>(),
            SuccessRateText = rate.Get<Text>(),
            RewardPointsText = points.Get<Text>(),
            UpgradeButton = button.Get<CanvasGroup>(),
            UpgradeCaption = button.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!,
            LevelPanel = level.GameObject,
            LuckToggle = luck,
            LuckGroup = luckGroup,
            LuckInfo = luckInfo,
            AssemblyToggle = assembly,
            AssemblyGroup = assemblyGroup,
            AssemblyInfo = assemblyInfo,
            LevelAgreeWindow = agree.GameObject,
            AgreeToggle = agreeToggle,
            AgreeButton = agreeButton.Get<CanvasGroup>(),
            HarmonyPanel = harmony.GameObject,
            RemoveToggle = remove,
            HarmonyAgreeWindow = harmonyAgree.GameObject,
            HarmonyAgreeText = harmonyText.Get<Text>(),
            HarmonyAgreeToggle = harmonyToggle,
            HarmonyAgreeButton = harmonyButton.Get<CanvasGroup>(),
            HarmonyBonusPanel = bonus.GameObject,
            HighToggle = high,
            LowToggle = low,
        }));
        return upgrade;
    }

    /// <summary>
    /// Makes one talisman row and returns the three pieces the component needs from it. The info
    /// button starts 4 after the toggle (8 + 260 + 4 = 272), and the extra -2 centres its 24 on the
    /// toggle's 28. Its handler is static, so it needs no captured component.
    /// </summary>
    static (Toggle Toggle, CanvasGroup Group, GameObject Info) Talisman(UIBuilder panel, string name, string caption, float y)
    {
        var toggle = panel.Toggle(name, caption).Anchor(UIAnchor.TopLeft).Pos(8, y).Size(260, 28).Group();
        var info = panel.Button(name + "Info", "?", UIItemUpgrade.HandleClickTalismanInfo).Anchor(UIAnchor.TopLeft).Pos(272, y - 2).Size(24, 24);
        return (toggle.Get<Toggle>(), toggle.Get<CanvasGroup>(), info.GameObject);
    }
}
