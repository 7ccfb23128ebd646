/*
 * Builds the item panel and connects it to its UIItemInfo component. Build creates the window,
 * then the header, the button grid, the destroy button at the left and the sub-windows, and adds
 * the component last, wiring in everything made before. The click handlers are therefore created
 * before the component exists and reach it through a captured variable or a function. SubWindows
 * also resolves the channels and gives the material pool its template, from which MaterialRow
 * makes each row.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>
/// The item panel of the bag and the worn items: the item's slot and name at the top, its scrolling
/// text, the action buttons below (destroy apart, at the left) and the small sub-windows of repair,
/// split, use several, restore and disassemble over the buttons.
/// </summary>
internal static class UIItemInfoBuilder
{
    /// <summary>Raised by item slots to show their item in the panel.</summary>
    public static readonly ChannelKey<ItemEventChannelSO> ItemInfoChannel = new("ItemInfo");
    /// <summary>
    /// The keys are resolved through the scene context in SubWindows; whoever listens to one of
    /// these channels has to use the same key.
    /// </summary>
    public static readonly ChannelKey<ItemEventChannelSO> ItemSellChannel = new("ItemSell");
    public static readonly ChannelKey<ItemEventChannelSO> ItemUpgradeChannel = new("ItemUpgrade");
    public static readonly ChannelKey<ItemEventChannelSO> ItemPentagramChannel = new("ItemPentagram");
    public static readonly ChannelKey<ItemEventChannelSO> MaterialSelectChannel = new("DisassembleMaterialSelect");
    public const string MaterialPool = "DisassembleMaterialPool";

    static readonly Vector2 Size = new(420, 640);
    const float ButtonWidth = 84f;
    const float ButtonHeight = 30f;
    const float SlotSize = 56f;

    /// <summary>
    /// The order is a contract: UIItemInfo's button constants and the clicks array in Build both
    /// rely on it. Name labels the object, Caption is what the player reads.
    /// </summary>
    static readonly (string Name, string Caption)[] Buttons =
    [
        ("Equip", "Equip"), ("Unequip", "Unequip"), ("Upgrade", "Upgrade"), ("Repair", "Repair"), ("Split", "Split"), ("Use", "Use"),
        ("Sell", "Sell"), ("Drop", "Drop"), ("Restore", "Restore"), ("Pentagram", "Pentagram"), ("Disassemble", "Disassemble"), ("MultiUse", "Use x"),
    ];

    public static UIItemInfo Build(UIBuilder canvas, SceneContext context)
    {
        // Assigned by the callback passed to Create, and used right after it, so that callback has
        // to have run by the time Create returns.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.ItemInfo, "Item", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-70, 10) });

        // Twelve buttons in rows of four make three rows: 3 * (30 + 6) + 4 = 112. The header's
        // text ends 8 above that, at 120, and the small sub-windows reuse the 112 to cover the
        // buttons.
        float buttonsHeight = 3 * (ButtonHeight + 6) + 4;
        var (frame, slot, name, tooltip) = Header(body, buttonsHeight + 8);

        var buttonsParent = body.Empty("Buttons").Band(UIAnchor.StretchBottom, buttonsHeight)
            .Grid(new Vector2(ButtonWidth, ButtonHeight), new Vector2(6, 6), 4, 4);
        var buttons = new GameObject[Buttons.Length];
        // Stays null until the component is added at the end. The lambdas capture the variable and
        // not its value, so a click made afterwards finds the finished panel.
        var info = default(UIItemInfo);
        // Entry i answers to Buttons[i]; with fewer entries than Buttons the loop below would fail
        // with an index out of range.
        Action<UIItemInfo>[] clicks =
        [
            p => p.HandleClickEquip(), p => p.HandleClickUnequip(), p => p.HandleClickUpgrade(), p => p.HandleClickRepair(),
            p => p.HandleClickSplit(), p => p.HandleClickUse(), p => p.HandleClickSell(), p => p.HandleClickDrop(),
            p => p.HandleClickRestore(), p => p.HandleClickPentagram(), p => p.HandleClickDisassemble(), p => p.HandleClickMultiUse(),
        ];
        for (int i = 0; i < Buttons.Length; i++)
        {
            // Each pass needs its own copy: a lambda reading clicks[i] would see i after the loop,
            // 12, which is past the end.
            var click = clicks[i];
            // Starts hidden, as which buttons appear is up to UIItemInfo.Display.
            buttons[i] = buttonsParent.KitButton(Buttons[i].Name, Buttons[i].Caption, () => click(info!)).Active(false).GameObject;
        }
        // The pivot at the right edge and the negative offset put this button outside the body, to
        // the left of its lower left corner.
        var leftParent = body.Empty("ButtonsLeft").Anchor(UIAnchor.BottomLeft).Pivot(1, 0).Pos(-UITheme.ContentPadding - 6, 0)
            .Size(ButtonWidth, ButtonHeight).Active(false);
        var destroy = leftParent.KitButton("Destroy", "Destroy", () => info!.HandleClickDestroy()).Stretch().Active(false).GameObject;

        // Passed as a function because the panel is still null here; passing info itself would
        // hand over that null for good.
        var sub = SubWindows(body, context, () => info!, buttonsHeight);
        var itemInfo = context.Channel(ItemInfoChannel);
        // UIItemInfo.OnCreated uses the parts straight away, so the wiring is done in the callback
        // and not after AddComponent returns.
        info = window.GameObject.AddComponent<UIItemInfo>(p =>
        {
            p.WireBase(window, itemInfo, slot, name, tooltip, buttonsParent.GameObject, buttons, frame, leftParent.GameObject, [destroy]);
            p.Wire(sub);
        });
        return info;
    }

    /// <summary>
    /// The top of an item panel: the item's framed slot with its name beside it, and under them the
    /// item's scrolling text down to <paramref name="bottom"/> above the panel's foot.
    /// </summary>
    public static (Image Frame, UIItemSlot Slot, Text Name, Text Text) Header(UIBuilder body, float bottom)
    {
        var frame = body.Image("Frame", WidgetSprites.SlotFrame, Color.White).Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(SlotSize + 8, SlotSize + 8)
            .RaycastTarget(false).With<Image>(i => i.Type = ImageType.Sliced);
        // Bound to no storage and closed to dragging, as it only displays an item that lives in
        // another slot.
        body.ItemSlot("Slot", out var slot, StorageType.None, 0, SlotSize, toolTip: false, dragAndDrop: false);
        slot.RectTransform.AnchorMin = slot.RectTransform.AnchorMax = new Vector2(0, 1);
        slot.RectTransform.Pivot = new Vector2(0, 1);
        // The frame is 56 + 8 = 64 wide, so an offset of 4 leaves the same margin on both sides: 4
        // + 56 + 4. Y is negative because it runs down from the top anchor.
        slot.RectTransform.AnchoredPosition = new Vector2(4, -4);
        slot.Preview = true;
        var name = body.Label("Name", string.Empty, UITheme.FontSize + 2, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold)
            .Band(UIAnchor.StretchTop, SlotSize + 8);
        // Moves only the left edge, to 56 + 18 = 74, which is 10 past the frame; the vertical edge
        // set by Band is kept.
        name.RectTransform.OffsetMin = new Vector2(SlotSize + 18, name.RectTransform.OffsetMin.Y);
        // Starts at 56 + 16 = 72, which is 8 below the header band of 64.
        var scroll = body.ScrollView("Information", vertical: true, padding: 6).Stretch(0, 0, SlotSize + 16, bottom);
        // The height follows the text, so a long description makes the content taller and the view
        // scrolls.
        var text = scroll.ScrollContent.Label("Text", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        return (frame.Get<Image>(), slot, name.Get<Text>(), text.Get<Text>());
    }

    /// <summary>
    /// The click handlers call panel() at the moment of the click, since the component does not
    /// exist while the sub-windows are being built.
    /// </summary>
    static ItemInfoParts SubWindows(UIBuilder body, SceneContext context, Func<UIItemInfo> panel, float height)
    {
        // As high as the button area and anchored to the same edge, so an open box lies over the
        // buttons; it stays hidden until its action is chosen.
        UIBuilder Box(string name) => body.Image(name, UITheme.PanelSprite, Color.White).Band(UIAnchor.StretchBottom, height).Active(false);

        var repair = Box("RepairWindow");
        var repairText = repair.Label("Price", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter).Band(UIAnchor.StretchTop, 34);
        var repairInput = repair.InputField("Amount", "Amount", ContentType.IntegerNumber).Anchor(UIAnchor.Center).Pos(0, 0).Size(200, 30);
        repair.KitButton("Confirm", "Repair", () => panel().HandleClickRepairContinue(), primary: true).Anchor(UIAnchor.Bottom).Pos(0, 8).Size(120, 30);

        var split = Box("SplitWindow");
        split.NumberInput("Amount", out var splitInput, 1, 1, 1).Anchor(UIAnchor.Center).Pos(0, 16);
        // Group supplies the CanvasGroup that UIItemInfo.SetConfirm dims and blocks while the
        // amount is invalid; the multi-use button needs it for the same reason.
        var splitConfirm = split.KitButton("Confirm", "Split", () => panel().HandleClickSplitContinue(), primary: true)
            .Anchor(UIAnchor.Bottom).Pos(0, 8).Size(120, 30).Group();

        var multi = Box("MultiUseWindow");
        multi.NumberInput("Amount", out var multiInput, 1, 1, 1).Anchor(UIAnchor.Center).Pos(0, 16);
        var multiConfirm = multi.KitButton("Confirm", "Use", () => panel().HandleClickMultiUseContinue(), primary: true)
            .Anchor(UIAnchor.Bottom).Pos(0, 8).Size(120, 30).Group();

        var restore = Box("RestoreWindow");
        restore.Label("Question", "Restore the broken item?", UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter).Band(UIAnchor.StretchTop, 40);
        restore.KitButton("Confirm", "Restore", () => panel().HandleClickRestoreContinue(), primary: true).Anchor(UIAnchor.Bottom).Pos(0, 8).Size(120, 30);

        // Taller than the other boxes by 90, 112 + 90 = 202, to make room for the material rows.
        var disassemble = body.Image("DisassembleWindow", UITheme.PanelSprite, Color.White).Band(UIAnchor.StretchBottom, height + 90).Active(false);
        var rate = disassemble.Label("SuccessRate", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter).Band(UIAnchor.StretchTop, 26);
        var material = disassemble.Label("MaterialName", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter)
            .Anchor(UIAnchor.StretchTop).Pos(0, -26).Height(24);
        // Of the 202, 54 go to the two labels above and 44 to the button below, leaving 104; two
        // rows of 48 with a gap of 6 take 102. Six columns by two rows is the 12 of
        // UIItemInfo.MaxMaterialRows, so the two change together.
        var content = disassemble.Empty("Materials").Stretch(8, 8, 54, 44).Grid(new Vector2(48, 48), new Vector2(6, 6), 6, 2);
        disassemble.KitButton("Accept", "Disassemble", () => panel().HandleClickDisassembleAccept(), primary: true)
            .Anchor(UIAnchor.Bottom).Pos(0, 8).Size(140, 30);

        var select = context.Channel(MaterialSelectChannel);
        var pool = context.Asset<UIPool>(MaterialPool);
        // A pool that already has a template keeps it, along with the select channel that template
        // captured.
        pool.Template ??= UITemplate.Objects("DisassembleMaterial", parent => MaterialRow(parent, select));
        // The select channel goes both into the rows and into DisassembleSelectItemEvent, which is
        // how a material chosen in a row reaches HandleSelectMaterial.
        return new ItemInfoParts
        {
            ItemSellEvent = context.Channel(ItemSellChannel),
            ItemUpgradeEvent = context.Channel(ItemUpgradeChannel),
            ItemPentagramEvent = context.Channel(ItemPentagramChannel),
            PopUpEvent = context.Channel(UIChannels.PopUp),
            RepairWindow = repair.GameObject,
            RepairAmountText = repairText.Get<Text>(),
            RepairAmountInput = repairInput.Get<InputField>(),
            SplitWindow = split.GameObject,
            SplitAmountInput = splitInput,
            SplitButtonCanvasGroup = splitConfirm.Get<CanvasGroup>(),
            MultiUseWindow = multi.GameObject,
            MultiUseAmountInput = multiInput,
            MultiUseButtonCanvasGroup = multiConfirm.Get<CanvasGroup>(),
            RestoreWindow = restore.GameObject,
            DisassembleWindow = disassemble.GameObject,
            DisassembleSuccessRateText = rate.Get<Text>(),
            DisassembleMaterialNameText = material.Get<Text>(),
            DisassembleMaterialContent = content.RectTransform.Transform,
            MaterialPool = pool,
            DisassembleSelectItemEvent = select,
        };
    }

    /// <summary>
    /// Serves as the pool's template. The row is built on its parent's object, so a null parent
    /// throws instead of leaving a row without a place.
    /// </summary>
    static GameObject MaterialRow(Transform? parent, ItemEventChannelSO select)
    {
        var builder = UIBuilder.For(RectTransform.Of((parent ?? throw new ArgumentNullException(nameof(parent))).GameObject), UITheme.Skin);
        builder.ItemSlot("Material", out var slot, StorageType.None, 0, 48, dragAndDrop: false);
        slot.Preview = true;
        slot.GameObject.AddComponent<UIDisassembleMaterial>(m => m.Wire(slot, select));
        return slot.GameObject;
    }
}
