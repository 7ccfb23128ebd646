/*
 * Keeps the shared item panel in step with the warehouse by hooking the inherited handlers to
 * WarehouseManager's update, remove, busy and price events while the component exists.
 */
using Client.UI;

namespace Client.Items;

/// <summary>The warehouse's item panel: it shows the item and follows its warehouse slot, with no button.</summary>
internal sealed class UIWarehouseItemInfo : UICommonItemInfo
{
    protected override void OnCreated()
    {
        base.OnCreated();
        WarehouseManager.OnItemUpdateEvent += HandleUpdateItem;
        WarehouseManager.OnItemRemoveEvent += HandleRemoveItem;
        WarehouseManager.OnItemBusyEvent += HandleItemBusy;
        WarehouseManager.OnItemPriceEvent += HandleItemPrice;
    }

    /// <summary>
    /// The events are static, so a handler left on them would keep the destroyed panel reachable
    /// and still called.
    /// </summary>
    protected override void OnDestroyed()
    {
        WarehouseManager.OnItemUpdateEvent -= HandleUpdateItem;
        WarehouseManager.OnItemRemoveEvent -= HandleRemoveItem;
        WarehouseManager.OnItemBusyEvent -= HandleItemBusy;
        WarehouseManager.OnItemPriceEvent -= HandleItemPrice;
        base.OnDestroyed();
    }

    protected override void Display(UIItemSlot slot) { }
}
