/*
 * Builds the selling tab: a grid of item cells with its pager at the left, and the sale slot,
 * currency, price, fee, duration and sell button at the right. SellParts creates the controls and
 * returns them in one AuctionSellParts, which UIAuctionHouse is later wired with; texts such as
 * the item name, the fee and the duration labels start empty. The sell button reaches the house
 * through a delegate, because the house component does not exist while this page is being built.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Auction;

// The selling tab: the bag's auctionable items in pages of twenty at the left, the sale settings at the right.
internal static partial class UIAuctionHouseBuilder
{
    const float CellSize = 64f, CellGap = 12f;

    static AuctionSellParts SellParts(UIBuilder page, SceneContext context, Func<UIAuctionHouse> house)
    {
        // Columns and rows fix the inset's size and the pager's position, while the number of
        // cells comes from INVENTORY_SLOT_AMOUNT. The two must agree: 5 by 4 holds twenty cells,
        // and a twenty-first would start a fifth row outside the inset.
        const int columns = 5, rows = 4;
        var left = page.Inset("InventoryList").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(columns * (CellSize + CellGap) + 24, rows * (CellSize + CellGap) + 24);
        var grid = left.Empty("Slots").Stretch(12, 12, 12, 12);
        grid.Add<CanvasGroup>();
        // Cells and the selection mark are placed by their centres, so the mark takes a chosen cell's position as it is.
        var selection = grid.Image("Selection", UISprites.White, new Color(0.84f, 0.66f, 0.34f, 0.5f)).Anchor(UIAnchor.TopLeft).Pivot(0.5f, 0.5f)
            .Size(CellSize + 8, CellSize + 8).RaycastTarget(false).Active(false);
        var slots = new UIAuctionHouseInventoryItem[UIAuctionHouse.INVENTORY_SLOT_AMOUNT];
        for (int i = 0; i < slots.Length; i++)
        {
            // Cell i stands in column i % 5 and row i / 5, a whole-number division, at a pitch of
            // 64 + 12 = 76. Half a cell is added because the pivot is the centre: cell 7 is column
            // 2, row 1, so x = 152 + 32 = 184 and y = -(76 + 32) = -108.
            var cell = grid.Empty("Cell" + i).Anchor(UIAnchor.TopLeft).Pivot(0.5f, 0.5f)
                .Pos(i % columns * (CellSize + CellGap) + CellSize / 2, -(i / columns * (CellSize + CellGap) + CellSize / 2)).Size(CellSize, CellSize);
            cell.Add<CanvasGroup>();
            var glow = cell.Image("Highlight", UISprites.White, new Color(1f, 0.85f, 0.4f, 0.35f)).Stretch(-3, -3, -3, -3).RaycastTarget(false);
            cell.ItemSlot("Slot", out var slot, StorageType.Inventory, i, CellSize, dragAndDrop: false).Stretch();
            var holder = cell;
            // Wire runs inside the Add callback because the component's OnCreated already uses the
            // slot and the highlight image; wiring it after Add has returned would be too late.
            slots[i] = cell.Add<UIAuctionHouseInventoryItem>(s => s.Wire(holder.RectTransform, glow.Get<Image>(), holder.Get<CanvasGroup>(), slot))
                .Get<UIAuctionHouseInventoryItem>();
        }
        var empty = left.Label("Empty", "You have nothing that can be auctioned.", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter)
            .Stretch(10, 10, 10, 10).RaycastTarget(false).Active(false).GameObject;
        // The inset is 4 * 76 + 24 = 328 high and the pager is placed at -348, 20 below its lower
        // edge.
        page.Pager("Pager", out var pager).Anchor(UIAnchor.TopLeft).Pos(60, -(rows * (CellSize + CellGap) + 44));

        // The width is what the left inset leaves, less a gap of 12. It is read from that inset's
        // SizeDelta, so the left side has to be sized before this line.
        var right = page.Inset("Sale").Anchor(UIAnchor.TopRight).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding - left.RectTransform.SizeDelta.X - 12, 560);
        right.ItemSlot("SellSlot", out var sellSlot, StorageType.Inventory, 0, 72, dragAndDrop: false).Anchor(UIAnchor.TopLeft).Pos(16 + 36, -16 - 36);
        var name = right.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.UpperLeft).Anchor(UIAnchor.TopLeft).Pivot(0, 1)
            .Pos(104, -16).Size(360, 80).RaycastTarget(false).Get<Text>();
        // The top inset of 110 clears the name label, which ends at 16 + 80 = 96. This group spans
        // the currency, price, fee and duration controls together, while the price input and the
        // durations also carry groups of their own, so they can be switched separately.
        var settings = right.Empty("Settings").Stretch(16, 16, 110, 16).Add<CanvasGroup>();
        settings.Caption("Currency", "CurrencyCaption").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(120, UITheme.ButtonHeight);
        var currencyPool = new UIPool { Template = CurrencyElement() };
        settings.SelectFieldScroll("Currency", "Choose a currency", currencyPool, out var currency, width: 260, listHeight: 160)
            .Anchor(UIAnchor.TopLeft).Pos(130 + 130, -UITheme.ButtonHeight / 2);
        settings.Caption("Price", "PriceCaption").Anchor(UIAnchor.TopLeft).Pos(0, -56).Size(120, UITheme.ButtonHeight);
        var inputGroup = settings.Empty("PriceInput").Anchor(UIAnchor.TopLeft).Pos(130 + 130, -56 - UITheme.ButtonHeight / 2).Size(260, UITheme.ButtonHeight)
            .Add<CanvasGroup>();
        var input = inputGroup.InputField("Field", "0", ContentType.IntegerNumber, 19).Stretch().Sprite(UITheme.InsetSprite).Color(Color.White).Get<InputField>();
        input.Text = "0";
        var fee = settings.Label("Fee", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft).Anchor(UIAnchor.TopLeft)
            .Pos(0, -104).Size(420, 26).RaycastTarget(false).Get<Text>();
        settings.Caption("Duration", "DurationCaption").Anchor(UIAnchor.TopLeft).Pos(0, -140).Size(120, UITheme.ButtonHeight);
        var times = settings.Empty("Durations").Anchor(UIAnchor.TopLeft).Pos(130, -140).Size(300, 3 * 32)
            .VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false).Add<CanvasGroup>();
        // The shared group makes the three durations exclusive: turning one on turns the others
        // off.
        var timeGroup = times.Add<ToggleGroup>().Get<ToggleGroup>();
        var timeToggles = new Toggle[3];
        var timeLabels = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            // The third duration starts chosen. The caption is empty here, and the label is kept
            // in timeLabels under the same index so that its text can be set later.
            var t = times.Toggle("Duration" + i, string.Empty, isOn: i == 2, group: timeGroup).Height(30);
            timeToggles[i] = t.Get<Toggle>();
            timeLabels[i] = t.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        }
        // The three duration rows take 3 * 32 = 96 from -140 down to -236, so the notice at -244
        // sits 8 below them. It starts hidden.
        var notice = settings.Label("DurationNotice", "Listings run 48 hours here.", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft)
            .Anchor(UIAnchor.TopLeft).Pos(130, -244).Size(300, 24).RaycastTarget(false).Active(false).GameObject;
        var sellButton = right.KitButton("SellButton", "Sell", () => house().HandleClickSell(), primary: true).Anchor(UIAnchor.BottomRight).Pos(-90, 30)
            .Add<CanvasGroup>();
        // InventorySlots are the cells of the bag list, whereas InventorySlot is the single slot
        // showing the item put up for sale.
        return new AuctionSellParts
        {
            InventorySlots = slots, InventoryItemListCanvasGroup = grid.Get<CanvasGroup>(), InventoryItemListPage = pager,
            InventoryItemSelection = selection.RectTransform, InventoryEmptyText = empty, InventorySlot = sellSlot, InventoryNameText = name,
            InventorySellCanvasGroup = settings.Get<CanvasGroup>(), InventoryCurrencySelectField = currency, InventoryInputCanvasGroup = inputGroup.Get<CanvasGroup>(),
            InventoryFinalInput = input, InventoryChargeText = fee, InventoryTimeToggles = timeToggles, InventoryTimeLabels = timeLabels,
            InventoryTimeCanvasGroup = times.Get<CanvasGroup>(), InventoryTimeToolTipContent = notice,
            InventorySellButtonCanvasGroup = sellButton.Get<CanvasGroup>(), AuctionHouseSellEvent = context.Channel(SellChannel),
        };
    }

    /// <summary>A drop-down element naming a currency with its icon.</summary>
    static UITemplate CurrencyElement() => UITemplate.Build("CurrencyElement", e =>
    {
        e.Height(UITheme.RowHeight).Sprite(UISprites.White).Color(UITheme.Row);
        // The row's own background is the button's target graphic, so the whole row answers the
        // pointer; the icon and the label have raycasts off and do not block it.
        e.Add<Button>(b => b.TargetGraphic = e.Get<Image>());
        var icon = e.Image("Icon", UISprites.White, Color.White).Anchor(UIAnchor.Left).Pos(18, 0).Size(26, 26).RaycastTarget(false);
        // The icon is 26 wide around x = 18 and so ends at 31; the text starts at 40 to stay clear
        // of it.
        var label = e.Label("Label", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(40, 8, 0, 0)
            .RaycastTarget(false);
        e.Add<UISelectFieldItem>(i => i.Wire(icon.Get<Image>(), label.Get<Text>()));
    });
}
