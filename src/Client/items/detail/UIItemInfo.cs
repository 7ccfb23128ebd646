/*
 * Decides which actions the shown item gets and keeps the panel in step with the bag, the worn
 * items and the server's answers. OnCreated subscribes to all of these, so Wire must have supplied
 * the parts before it runs, and OnDestroyed takes the subscriptions to managers, packets, the
 * channel and the window off again. Display reads the slot's storage and the item's flags to
 * enable buttons. Later events pass a storage check against the shown slot, held in the inherited
 * _slot, before they reach the inherited handlers.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine.UI;
using F = Client.Data.ItemChainedFlag;

namespace Client.Items;

/// <summary>
/// The item-detail panel of the bag and of the worn items: besides the item's text it offers what the
/// item's flags allow (wear, take off, upgrade, repair, split, use, sell, drop, restore, pentagram,
/// disassemble, use several, destroy). Each action is a request to the server or a channel toward
/// another window; the slot stays busy until the server answers.
/// </summary>
internal sealed partial class UIItemInfo : UICommonItemInfo
{
    /// <summary>
    /// These numbers are positions in the button array that UIItemInfoBuilder fills from its
    /// Buttons table, whose clicks array follows the same order. DisassembleButton, 10, is the
    /// eleventh entry there; moving an entry means changing all three places.
    /// </summary>
    public const int EquipButton = 0;
    public const int UnequipButton = 1;
    public const int UpgradeButton = 2;
    public const int RepairButton = 3;
    public const int SplitButton = 4;
    public const int UseButton = 5;
    public const int SellButton = 6;
    public const int DropButton = 7;
    public const int RestoreButton = 8;
    public const int PentagramButton = 9;
    public const int DisassembleButton = 10;
    public const int MultiUseButton = 11;
    /// <summary>
    /// Counts within the separate array of left-hand buttons, so it may share 0 with EquipButton.
    /// </summary>
    public const int DestroyLeftButton = 0;

    [RequiredReference] ItemInfoParts _parts = null!;

    public void Wire(ItemInfoParts parts) => _parts = parts;

    public ItemInfoParts Parts => _parts;

    /// <summary>
    /// Read from the slot at each use, so it follows whichever slot the panel shows at that moment;
    /// code that runs later has to copy it first.
    /// </summary>
    StorageType Storage => _slot.slotGroup;

    /// <summary>
    /// Requests carry the slot as one byte, so slot numbers must stay within 0 to 255; in an
    /// unchecked cast 256 would become 0.
    /// </summary>
    byte SlotNumber => (byte)_slot.RealSlot;

    Item? ShownItem => _slot.GetItem();

    protected override void OnCreated()
    {
        base.OnCreated();
        // The manager events are reached through their types, not through this panel, so they can
        // hold it after it is gone. A handler added here needs its removal in OnDestroyed.
        InventoryManager.OnItemUpdate += HandleInventoryUpdate;
        InventoryManager.OnItemRemove += HandleInventoryRemove;
        InventoryManager.OnItemBusy += HandleInventoryBusy;
        InventoryManager.OnItemPrice += HandleInventoryPrice;
        WardrobeManager.OnItemUpdateEvent += HandleWardrobeUpdate;
        WardrobeManager.OnItemRemoveEvent += HandleWardrobeRemove;
        WardrobeManager.OnItemBusyEvent += HandleWardrobeBusy;
        WardrobeManager.OnItemPriceEvent += HandleWardrobePrice;
        // The same method has to be handed to RemoveCallback, so a handler that must be removable
        // is best kept a named method.
        PacketReceiver.RegisterCallback(PacketCode.ITEM_DISASSEMBLE, HandleItemDisassemble);
        PacketReceiver.RegisterCallback(PacketCode.ITEM_DESTROY, HandleItemDestroy);
        _parts.DisassembleSelectItemEvent.OnEventRaised += HandleSelectMaterial;
        _parts.RepairAmountInput.OnValueChanged.AddListener(HandleRepairAmountChanged);
        // The input reports whether the typed amount is valid, and the confirm button follows it
        // through SetConfirm.
        _parts.SplitAmountInput.onValidate.AddListener(valid => SetConfirm(_parts.SplitButtonCanvasGroup, valid));
        _parts.MultiUseAmountInput.onValidate.AddListener(valid => SetConfirm(_parts.MultiUseButtonCanvasGroup, valid));
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
    }

    protected override void OnDestroyed()
    {
        // Removal works because a delegate built again from the same method and object equals the
        // one that was subscribed.
        InventoryManager.OnItemUpdate -= HandleInventoryUpdate;
        InventoryManager.OnItemRemove -= HandleInventoryRemove;
        InventoryManager.OnItemBusy -= HandleInventoryBusy;
        InventoryManager.OnItemPrice -= HandleInventoryPrice;
        WardrobeManager.OnItemUpdateEvent -= HandleWardrobeUpdate;
        WardrobeManager.OnItemRemoveEvent -= HandleWardrobeRemove;
        WardrobeManager.OnItemBusyEvent -= HandleWardrobeBusy;
        WardrobeManager.OnItemPriceEvent -= HandleWardrobePrice;
        PacketReceiver.RemoveCallback(PacketCode.ITEM_DISASSEMBLE, HandleItemDisassemble);
        PacketReceiver.RemoveCallback(PacketCode.ITEM_DESTROY, HandleItemDestroy);
        _parts.DisassembleSelectItemEvent.OnEventRaised -= HandleSelectMaterial;
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        base.OnDestroyed();
    }

    // Every time the panel opens, the sub-windows of the last item are closed.
    void HandleWindowState(bool open)
    {
        if (!open)
            return;
        _parts.RepairWindow.SetActive(false);
        _parts.SplitWindow.SetActive(false);
        _parts.MultiUseWindow.SetActive(false);
        _parts.RestoreWindow.SetActive(false);
    }

    /// <summary>
    /// Only enables buttons; one that is not reached here keeps the state it had when the call
    /// began.
    /// </summary>
    protected override void Display(UIItemSlot slot)
    {
        // Comes before the lookups, so the new mark goes away even when the item turns out to have
        // no database entry.
        slot.IsNew = false;
        var item = slot.GetItem();
        var info = DatabaseManager.GetItemInfo(item);
        // An empty slot or an item unknown to the database ends here, with no button enabled by
        // this call.
        if (item is null || info is null)
            return;
        bool Has(uint flag) => item.HasChainedId(flag);

        switch (slot.slotGroup)
        {
            case StorageType.Wardrobe:
                EnableButton(UnequipButton);
                if (Has(F.UPGRADE_AVAILABLE)) EnableButton(UpgradeButton);
                // The sub-window may still be open from the item shown before, so it is closed
                // when this one cannot use it; the other else branches do the same.
                if (Has(F.REPAIR)) EnableButton(RepairButton);
                else _parts.RepairWindow.SetActive(false);
                if (CanSell(item)) EnableButton(SellButton);
                break;
            case StorageType.Inventory:
                if (Has(F.UPGRADE_AVAILABLE)) EnableButton(UpgradeButton);
                // In the bag the REPAIR flag alone is not enough: an item whose SlotId is -1 gets
                // neither Equip nor Repair.
                if (item.SlotId != -1)
                {
                    EnableButton(EquipButton);
                    if (Has(F.REPAIR)) EnableButton(RepairButton);
                    else _parts.RepairWindow.SetActive(false);
                }
                if (Has(F.SPLIT)) EnableButton(SplitButton);
                else _parts.SplitWindow.SetActive(false);
                if (Has(F.MULTIUSE)) EnableButton(MultiUseButton);
                else _parts.MultiUseWindow.SetActive(false);
                if (Has(F.USABLE)) EnableButton(UseButton);
                if (CanSell(item)) EnableButton(SellButton);
                if (Has(F.DISASSEMBLE)) EnableButton(DisassembleButton);
                if (Has(F.DESTROY)) EnableLeftButton(DestroyLeftButton);
                if (Has(F.DROP)) EnableButton(DropButton);
                break;
            // Any other storage leaves before the restore and pentagram checks below, which serve
            // both the bag and the worn items.
            default:
                return;
        }
        // Restore depends on time left on the BROKEN timer, not on a flag; at 0 the button is not
        // enabled and its sub-window closes.
        if (item.GetRemainTimer(ItemTimer.ID.BROKEN) > 0) EnableButton(RestoreButton);
        else _parts.RestoreWindow.SetActive(false);
        if (info.Kind2 == ItemKind2.PENTAGRAM) EnableButton(PentagramButton);
    }

    /// <summary>A shop of kind 0 buys what no NPC lent, one of kind 1 takes back only what an NPC lent;
    /// an item flagged as unsellable is never offered.</summary>
    static bool CanSell(Item item)
    {
        // The SELL flag works against its name: when set, it rules the sale out. Without an open
        // vendor window nothing can be sold.
        if (!UIWindow.IsWindowOpen(WindowId.Vendor) || item.HasChainedId(F.SELL))
            return false;
        bool lent = item.HasChainedId(F.RETURN_NPC);
        // A lent item is refused by kind 0 and taken by kind 1; any other kind, such as 2, gives
        // false for every item.
        return VendorShop.ShopKind switch
        {
            0 => !lent,
            1 => lent,
            _ => false,
        };
    }

    // The bag's events reach the base only while a bag slot is shown, the worn items' only for a worn slot.
    void HandleInventoryUpdate(int slot, Item item) { if (Storage == StorageType.Inventory) UpdateShown(slot, item); }
    /// <summary>
    /// The event carries only a slot number, and 3 may mean a bag slot or a worn one, so without
    /// the check a change in one storage would be applied to an item of the other.
    /// </summary>
    void HandleInventoryRemove(int slot) { if (Storage == StorageType.Inventory) HandleRemoveItem(slot); }
    void HandleInventoryBusy(int slot, bool value) { if (Storage == StorageType.Inventory) HandleItemBusy(slot, value); }
    void HandleInventoryPrice(int slot, long value) { if (Storage == StorageType.Inventory) HandleItemPrice(slot, value); }
    void HandleWardrobeUpdate(int slot, Item item) { if (Storage == StorageType.Wardrobe) UpdateShown(slot, item); }
    void HandleWardrobeRemove(int slot) { if (Storage == StorageType.Wardrobe) HandleRemoveItem(slot); }
    void HandleWardrobeBusy(int slot, bool value) { if (Storage == StorageType.Wardrobe) HandleItemBusy(slot, value); }
    void HandleWardrobePrice(int slot, long value) { if (Storage == StorageType.Wardrobe) HandleItemPrice(slot, value); }

    /// <summary>
    /// Every update of the followed storage goes to the inherited handler, but the split and
    /// multi-use sub-windows are refreshed only when the changed slot is the shown one.
    /// </summary>
    void UpdateShown(int slot, Item item)
    {
        HandleUpdateItem(slot, item);
        if (slot != _slot.RealSlot)
            return;
        UpdateSplitItem();
        UpdateMultiUseItem();
    }

    /// <summary>
    /// Blocks the button and dims it to half opacity together, so its look matches whether it can
    /// be clicked.
    /// </summary>
    static void SetConfirm(CanvasGroup group, bool valid)
    {
        group.Interactable = valid;
        group.Alpha = valid ? 1f : 0.5f;
    }
}
