using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>
/// The warehouse window of the world scene: the warehouse's page with its page buttons, the dram it
/// keeps and the two money rows on the left, and the bag panel beside it on the right, whose right
/// click stores an item.
/// </summary>
internal static class UIWarehouseBuilder
{
    public const string SlotPool = "WarehouseSlotPool";
    public const string PagePool = "WarehousePagePool";

    const float Gap = 16f;
    const float TabsHeight = UITheme.ButtonHeight;
    const float RowHeight = 34f;
    const int AmountDigits = 19;
    static float ColumnWidth => UIInventoryBuilder.Size.X - 2 * UITheme.ContentPadding;
    static float BagHeight => UIInventoryBuilder.Size.Y - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding;
    static float GridTop => TabsHeight + 8;
    static float MoneyTop => GridTop + UIInventoryBuilder.StorageGridHeight + 14;
    static float ContentHeight => MoneyTop + 3 * (RowHeight + 6);

    public static Vector2 Size => new(2 * ColumnWidth + Gap + 2 * UITheme.ContentPadding,
        MathF.Max(ContentHeight, GridTop + BagHeight) + UITheme.TitleBarHeight + 2 * UITheme.ContentPadding);

    public static UIWarehouse Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Warehouse, "Warehouse", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(0, 10) });
        var popUp = context.Channel<PopUpEventChannelSO>(UIChannels.PopUp);

        var column = body.Empty("Storage").Place(0, 0, ColumnWidth, ContentHeight);
        var tabs = column.Empty("Tabs").Place(0, 0, ColumnWidth, TabsHeight).Add<ToggleGroup>();
        var group = tabs.Get<ToggleGroup>();
        tabs.Tab("MainTab", "Warehouse", group, null, out var mainTab, isOn: true).Place(0, 0, 130, TabsHeight);
        // The worn set shown inside the warehouse comes with the equipment window; until then its tab stays hidden.
        tabs.Tab("EquipmentTab", "Equipment", group, null, out var equipmentTab).Place(136, 0, 130, TabsHeight).Active(false);

        var gridPanel = column.Empty("Grid").Place(0, GridTop, ColumnWidth, UIInventoryBuilder.StorageGridHeight + 8);
        var grid = UIInventoryBuilder.StorageGrid(gridPanel, context,
            new StorageGridNames("Warehouse", SlotPool, PagePool, WarehouseManager.ExpansionChannel));

        var dramRow = column.Empty("Money").Place(0, MoneyTop, ColumnWidth, RowHeight);
        dramRow.Label("Caption", "Stored", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(4, 0, 120, RowHeight);
        dramRow.Currency("Dram", out var dram, width: 220).Anchor(UIAnchor.Right).Pos(0, 0);
        var deposit = MoneyRow(column, "Deposit", MoneyTop + RowHeight + 6);
        var withdraw = MoneyRow(column, "Withdraw", MoneyTop + 2 * (RowHeight + 6));

        var bag = body.Empty("Bag").Place(ColumnWidth + Gap, GridTop, ColumnWidth, BagHeight);
        UIInventoryBuilder.Panel(bag, window, context);

        var warehouse = window.GameObject.AddComponent<UIWarehouse>(w => w.Wire(window, grid, dram, mainTab, equipmentTab, deposit, withdraw, popUp));
        // A picked warehouse slot shows its item in the warehouse's own panel, which offers no action.
        UIWarehouseItemInfoBuilder.Build(canvas, context);
        var itemInfo = context.Channel<ItemEventChannelSO>(UIWarehouseItemInfoBuilder.Channel);
        foreach (var slot in warehouse.Slots.Values)
            slot.onLeftClick.AddListener(itemInfo.RaiseEvent);
        return warehouse;
    }

    // An amount field and the button that sends it, under one canvas group the window greys out while it waits.
    static WarehouseMoneyControls MoneyRow(UIBuilder column, string action, float top)
    {
        var row = column.Empty(action + "Row").Place(0, top, ColumnWidth, RowHeight).Group();
        var field = row.InputField(action + "Amount", "Amount", ContentType.IntegerNumber, AmountDigits)
            .Place(0, 0, ColumnWidth - UITheme.ButtonWidth - 8, RowHeight).Sprite(UITheme.InsetSprite).Color(Color.White);
        var button = row.KitButton(action + "Button", action).Anchor(UIAnchor.Right).Pos(0, 0).Size(UITheme.ButtonWidth, RowHeight);
        return new WarehouseMoneyControls(row.Get<CanvasGroup>(), field.Get<InputField>(), button.Get<Button>());
    }
}
