using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>
/// The warehouse window of the world scene: on the left the dram it keeps, the warehouse's page
/// with its page buttons and the two money rows; on the right a tab row that shows either the bag
/// panel, whose right click stores an item, or the worn items around the figure, whose right click
/// takes an item off into the warehouse. The right-hand column is as wide as the wider of the two.
/// </summary>
internal static class UIWarehouseBuilder
{
    public const string SlotPool = "WarehouseSlotPool";
    public const string PagePool = "WarehousePagePool";

    const float Gap = 16f;
    const float TopRow = UITheme.ButtonHeight;
    const float TabWidth = 130f;
    const float RowHeight = 34f;
    const float RowGap = 6f;
    const int AmountDigits = 19;

    static float ColumnWidth => UIInventoryBuilder.Size.X - 2 * UITheme.ContentPadding;
    static float BagHeight => UIInventoryBuilder.Size.Y - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding;
    static float SideWidth => MathF.Max(ColumnWidth, UIWardrobeBuilder.Size.X);
    static float SideHeight => MathF.Max(BagHeight, UIWardrobeBuilder.Size.Y);
    static float GridTop => TopRow + 8;
    static float MoneyTop => GridTop + UIInventoryBuilder.StorageGridHeight + 14;
    static float ContentHeight => MoneyTop + 2 * (RowHeight + RowGap);

    public static Vector2 Size => new(ColumnWidth + Gap + SideWidth + 2 * UITheme.ContentPadding,
        MathF.Max(ContentHeight, GridTop + SideHeight) + UITheme.TitleBarHeight + 2 * UITheme.ContentPadding);

    /// <summary>Right of the centre, so the stored-item panel at the left of the screen stays clear of it.</summary>
    public static readonly Vector2 Position = new(100, 10);

    /// <summary>
    /// Where the worn-items figure stands apart from the character window's: both windows may be open
    /// at once, and each camera would otherwise draw both figures over each other.
    /// </summary>
    public static readonly Vector3 FigureOffset = new(0, 0, -200);

    public static UIWarehouse Build(UIBuilder canvas, SceneContext context)
    {
        var warehouse = BuildWindow(canvas, context);
        BuildItemInfo(canvas, context, warehouse);
        return warehouse;
    }

    /// <summary>The build in two steps, for the world scene's stepped build: the window, then its item panel.</summary>
    public static IEnumerable<Action> Steps(UIBuilder canvas, SceneContext context)
    {
        UIWarehouse warehouse = null!;
        yield return () => warehouse = BuildWindow(canvas, context);
        yield return () => BuildItemInfo(canvas, context, warehouse);
    }

    static UIWarehouse BuildWindow(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Warehouse, "Warehouse", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = Position });
        var popUp = context.Channel(UIChannels.PopUp);

        var column = body.Empty("Storage").Place(0, 0, ColumnWidth, ContentHeight);
        var dramRow = column.Empty("Money").Place(0, (TopRow - RowHeight) / 2, ColumnWidth, RowHeight);
        dramRow.Label("Caption", "Stored", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(4, 0, 120, RowHeight);
        dramRow.Currency("Dram", out var dram, width: 220).Anchor(UIAnchor.Right).Pos(0, 0);
        var gridPanel = column.Empty("Grid").Place(0, GridTop, ColumnWidth, UIInventoryBuilder.StorageGridHeight + 8);
        var grid = UIInventoryBuilder.StorageGrid(gridPanel, context,
            new StorageGridNames("Warehouse", SlotPool, PagePool, WarehouseManager.ExpansionChannel));
        var deposit = MoneyRow(column, "Deposit", MoneyTop);
        var withdraw = MoneyRow(column, "Withdraw", MoneyTop + RowHeight + RowGap);

        var side = body.Empty("Side").Place(ColumnWidth + Gap, 0, SideWidth, GridTop + SideHeight);
        var bagPage = side.Empty("BagPage").Place(0, GridTop, ColumnWidth, BagHeight);
        // Hidden from the start: the figure and its camera stay off until the tab shows them.
        var equipmentPage = side.Empty("EquipmentPage").Place(0, GridTop, UIWardrobeBuilder.Size.X, UIWardrobeBuilder.Size.Y).Active(false);
        var tabs = side.Empty("Tabs").Place(0, 0, SideWidth, TopRow).Add<ToggleGroup>();
        var group = tabs.Get<ToggleGroup>();
        tabs.Tab("MainTab", "Inventory", group, bagPage.GameObject, out var mainTab, isOn: true, width: TabWidth).Place(0, 0, TabWidth, TopRow);
        tabs.Tab("EquipmentTab", "Equipment", group, equipmentPage.GameObject, out var equipmentTab, width: TabWidth)
            .Place(TabWidth + RowGap, 0, TabWidth, TopRow);
        UIInventoryBuilder.Panel(bagPage, window, context);
        UIWardrobeBuilder.Panel(equipmentPage, window, context, FigureOffset);

        return window.GameObject.AddComponent<UIWarehouse>(w => w.Wire(window, grid, dram, mainTab, equipmentTab, deposit, withdraw, popUp));
    }

    // A picked warehouse slot shows its item in the warehouse's own panel, which offers no action.
    static void BuildItemInfo(UIBuilder canvas, SceneContext context, UIWarehouse warehouse)
    {
        UIWarehouseItemInfoBuilder.Build(canvas, context);
        var itemInfo = context.Channel(UIWarehouseItemInfoBuilder.Channel);
        foreach (var slot in warehouse.Slots.Values)
            slot.onLeftClick.AddListener(itemInfo.RaiseEvent);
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
