/*
 * Builds the whole window and hands its pieces to UITesseract, which holds the behaviour. Build
 * lays out the entry list, then both pages through the shared helpers Slot and TabParts, then the
 * item list, spinner and result window, and adds the component last, when every part exists. Rows
 * made from the two templates reach the window only through the select and apply-item channels, so
 * the same channel objects must go to the templates and to UITesseractParts.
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
/// The tesseract window: the entries of the open tab at the left; at the right the Create and Apply
/// tabs. Create shows the tesseract made, its materials, figures, talisman, amount and button; Apply
/// the item as it is and as it may become with its tooltip, the choose and remove buttons, the
/// figures and the apply button, with the list of fitting items opening over it.
/// </summary>
internal static class UITesseractBuilder
{
    /// <summary>
    /// Keys under which the scene context hands out the channels: an entry raises its id on the
    /// first, an item row its storage and slot on the second.
    /// </summary>
    public static readonly ChannelKey<UintEventChannelSO> SelectChannel = new("TesseractSelect");
    public static readonly ChannelKey<ObjectEventChannelSO> ApplyItemChannel = new("TesseractApplyItem");
    public const string EntryPool = "TesseractEntryPool";
    static readonly Vector2 Size = new(840, 600);
    /// <summary>
    /// List and pages take 210 + 580 = 790 of the window's 840, which leaves 50 for padding.
    /// </summary>
    const float ListWidth = 210f;
    const float Width = 580f;
    const float SlotSize = 64f;

    public static UITesseract Build(UIBuilder canvas, SceneContext context)
    {
        // Filled by the callback inside UIWindowBuilder.Create, so it can be used only after that
        // call.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Tesseract, "Tesseract", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-40, 10) });
        var itemInfo = context.Channel(UIItemInfoBuilder.ItemInfoChannel);
        var select = context.Channel(SelectChannel);
        var applyItem = context.Channel(ApplyItemChannel);
        var (materialPool, resultPool) = MixSlotsBuilder.SharedPools(context, itemInfo);
        // Declared ahead because the button actions below capture the variable; they read it on a
        // click, long after it is assigned at the end.
        UITesseract tesseract = null!;

        var list = MixSlotsBuilder.EntryList(body, ListWidth, Size.Y);
        var entryPool = context.Asset<UIPool>(EntryPool);
        // Keeps a template the pool already has, so a second build in the same context does not
        // replace it.
        entryPool.Template ??= EntryRow(select);

        // The left inset is the list's width plus padding, which puts the tabs and pages beside
        // the list.
        var right = body.Empty("Tabs").Stretch(ListWidth + UITheme.ContentPadding, 0, 0, 0);
        var tabs = right.Empty("TabRow").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(Width, UITheme.ButtonHeight)
            .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        var group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
        var pages = right.Empty("Pages").Stretch(0, 0, UITheme.ButtonHeight + 8, 0);
        var create = pages.Empty("Create").Stretch();
        // Starts hidden to match the create tab, which is built switched on.
        var apply = pages.Empty("Apply").Stretch().Active(false);
        tabs.Tab("CreateTab", "Create", group, create.GameObject, out var createTab, isOn: true, width: 140);
        tabs.Tab("ApplyTab", "Apply", group, apply.GameObject, out var applyTab, width: 140);

        var made = Slot(create, "Result", "Makes", 0);
        var amountRow = create.Empty("Amount").Anchor(UIAnchor.BottomLeft).Pos(0, 92).Size(Width, UITheme.ButtonHeight + 4);
        amountRow.Caption("Amount", "AmountCaption").Anchor(UIAnchor.Left).Pos(0, 0).Width(80);
        amountRow.NumberInput("Input", out var amount, 1, 1, 1).Anchor(UIAnchor.Left).Pos(84, 0);
        var createParts = TabParts(create, createTab, "Create", () => tesseract.HandleClickCreate());

        // Each slot block is 64 + 60 = 124 wide, so this one spans 0 to 124 and the next 150 to
        // 274, clear of the information box at 300.
        var current = Slot(apply, "Current", "Item", 0);
        var next = Slot(apply, "Next", "May become", 150);
        // Choose and Remove share one place, 96 below the top and just under the 92 high slot
        // blocks; UITesseract shows one of them at a time.
        var choose = apply.KitButton("Choose", "Choose", () => tesseract.HandleClickChoose()).Anchor(UIAnchor.TopLeft).Pos(0, -(SlotSize + 32)).Size(124, 30);
        var remove = apply.KitButton("Remove", "Remove", () => tesseract.HandleClickRemove()).Anchor(UIAnchor.TopLeft).Pos(0, -(SlotSize + 32)).Size(124, 30).Active(false);
        // Takes the 280 left beside the slots and is 128 high, the name in the top 24 and the
        // scrolling tooltip under it.
        var info = apply.Inset("Information").Anchor(UIAnchor.TopLeft).Pos(300, 0).Size(Width - 300, SlotSize + 64);
        var name = info.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.UpperLeft, wrap: false).Band(UIAnchor.StretchTop, 24);
        var scroll = info.ScrollView("ToolTip", vertical: true, padding: 4).Stretch(0, 0, 24, 0);
        // The height follows the text, so a long tooltip grows the scroll content instead of being
        // cut.
        var tooltip = scroll.ScrollContent.Label("Text", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft).Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        var applyParts = TabParts(apply, applyTab, "Apply", () => tesseract.HandleClickApply());

        // A child of the apply page, stretched over it, so it hides with the page; built after the
        // page's other parts to be drawn over them.
        var panel = apply.Image("Items", UITheme.PanelSprite, Color.White).Stretch().Active(false);
        panel.Caption("Choose the item", "Caption").Band(UIAnchor.StretchTop, 24);
        panel.CloseButton("Close", () => tesseract.HandleCloseItemList()).Anchor(UIAnchor.TopRight).Pos(-4, -4);
        // Recycles rows of 56 with a gap of 4; the top inset of 28 leaves room for the caption.
        var items = panel.RecyclingList("List", ItemRow(applyItem), rowSize: 56, spacing: 4).Stretch(0, 0, 28, 0).Get<UIScrollRect>();

        // Only a label with dots; UITesseract switches its whole object on and off.
        var spinner = body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.BottomRight).Pos(-120, 6).Size(40, 36).GameObject;
        var result = MixSlotsBuilder.ResultWindow(canvas, context, "Tesseract", new Vector2(-40, 40));

        // The component is wired while it is added, since its OnCreated already needs every part.
        tesseract = window.GameObject.AddComponent<UITesseract>(t => t.Wire(new UITesseractParts
        {
            Window = window,
            Spinner = spinner,
            EntryContent = list.ScrollContent.RectTransform.Transform,
            EntryPool = entryPool,
            SelectEvent = select,
            MaterialPool = materialPool,
            ResultPool = resultPool,
            Create = createParts,
            Apply = applyParts,
            ResultSlot = made,
            AmountRow = amountRow.GameObject,
            AmountInput = amount,
            CurrentSlot = current,
            NextSlot = next,
            ChooseButton = choose.GameObject,
            RemoveButton = remove.GameObject,
            ChooseImage = choose.Get<Image>(),
            RemoveImage = remove.Get<Image>(),
            ItemNameText = name.Get<Text>(),
            ItemToolTipText = tooltip.Get<Text>(),
            ItemListPanel = panel.GameObject,
            ItemList = items,
            ApplyItemEvent = applyItem,
            ResultWindow = result.Window,
            ResultContent = result.Content,
            ResultText = result.Label,
        }));
        return tesseract;
    }

    /// <summary>The materials, figures, talisman row and button a tab shows under its slots.</summary>
    static TesseractTabParts TabParts(UIBuilder page, Toggle tab, string button, Action click)
    {
        // The offset is -(64 + 70) = -134, past the 92 high slot blocks and the buttons that end
        // at 126.
        var materials = UISeedSmithBuilder.Materials(page, -(SlotSize + 70));
        var (dram, rate, points) = UISeedSmithBuilder.Figures(page, 130);
        var talismanRow = page.Empty("Talisman").Anchor(UIAnchor.BottomLeft).Pos(300, 92).Size(Width - 300, 32);
        // The +10% is fixed text; the figure that is added comes from UITesseract.TalismanBonus.
        var talisman = talismanRow.Toggle("Use", "Use a Talisman of Luck (+10%)").Anchor(UIAnchor.Left).Pos(0, 0).Size(Width - 300, 28).Group();
        // Group is called so that the CanvasGroup can be fetched below: the window enables and
        // disables the button through it, not through the button itself.
        var press = page.KitButton(button + "Button", button, click, primary: true).Anchor(UIAnchor.Bottom).Pos(0, 6).Size(160, 36).Group();
        return new TesseractTabParts
        {
            Tab = tab,
            MaterialContent = materials,
            DramText = dram,
            SuccessRateText = rate,
            EventPointsText = points,
            TalismanRow = talismanRow.GameObject,
            TalismanToggle = talisman.Get<Toggle>(),
            TalismanGroup = talisman.Get<CanvasGroup>(),
            Button = press.Get<CanvasGroup>(),
        };
    }

    /// <summary>
    /// A captioned slot for display only: it is tied to no storage and does not take part in drag
    /// and drop.
    /// </summary>
    static UIItemSlot Slot(UIBuilder parent, string name, string caption, float x)
    {
        var root = parent.Empty(name).Anchor(UIAnchor.TopLeft).Pos(x, 0).Size(SlotSize + 60, SlotSize + 28);
        root.Caption(caption, "Caption").Band(UIAnchor.StretchTop, 22);
        root.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, SlotSize, dragAndDrop: false).Anchor(UIAnchor.Bottom).Pos(0, 0);
        slot.Preview = true;
        return slot;
    }

    /// <summary>
    /// The template for one entry, 198 wide, which is the list's width less 12.
    /// </summary>
    static UITemplate EntryRow(UintEventChannelSO select) => UITemplate.Build("TesseractEntry", row =>
    {
        row.Size(ListWidth - 12, 40).Layout(preferredHeight: 40);
        // No toggle group and no page are given: the template is not in the list yet, so
        // UITesseractList.SetData takes the group from the row's parent.
        row.Tab("Toggle", string.Empty, null!, null, out var tab, width: ListWidth - 12).Stretch();
        // Lies over the toggle, so it must let taps through or the entry could not be selected.
        var name = row.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(8, 8, 2, 2).RaycastTarget(false);
        row.Add<UITesseractList>(l => l.Wire(tab, name.Get<Text>(), select));
    });

    /// <summary>
    /// The template the recycling list repeats; UITesseractApplyItem fills it and raises the given
    /// channel on a tap.
    /// </summary>
    static UITemplate ItemRow(ObjectEventChannelSO applyItem) => UITemplate.Build("TesseractItem", row =>
    {
        // A nearly clear image, 4% white, that gives the row's button an area to be tapped.
        row.Add<Image>(i => { i.Sprite = UISprites.White; i.Color = new Color(1, 1, 1, 0.04f); });
        var button = row.GameObject.AddComponent<Button>();
        row.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, 48, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(4, 0);
        slot.Preview = true;
        // Starts 60 from the left to clear the 48 wide slot placed at 4; like the storage text it
        // lets taps through to the button.
        var name = row.Label("Name", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft).Stretch(60, 8, 0, 18).RaycastTarget(false);
        var storage = row.Label("Storage", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Stretch(60, 8, 30, 0).RaycastTarget(false);
        row.Add<UITesseractApplyItem>(e => e.Wire(slot, name.Get<Text>(), storage.Get<Text>(), button, applyItem));
    });
}
