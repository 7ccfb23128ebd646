using Client.UI;
using Client.Data;
using Client.Net;
using Client.Units;

namespace Client.Items;

/// <summary>
/// What the storages and the own item packets contribute when the client is put together: their
/// fixed packet routes and the storage answers item slots, the own character and the ground items ask for.
/// </summary>
internal static class ItemsFeature
{
    public static void Install()
    {
        UIItemSlot.ToolTipText = static (group, item) =>
            ItemToolTipManager.Build(new ItemToolTipData(group, item, true, false, false, CharacterManager.BaseClass, false));
        UISpellSlot.EquippedElement = static () => WardrobeManager.GetElementalAttribute();
        Social.MailHooks.IsCurrency = static id => InventoryManager.Instance.IsCurrency(id);
        Social.MailHooks.ToolTipText = static item => ItemToolTipManager.Build(new ItemToolTipData(StorageType.None, item, true, false, true, 0, false));
        PacketReceiver.SetFixedHandler(PacketCode.STORAGE_ITEMS, StoragePackets.UpdateStorage);
        PacketReceiver.SetFixedHandler(PacketCode.STORAGE_ITEM_UPDATE, StoragePackets.HandleStorageItemUpdate);
        PacketReceiver.SetFixedHandler(PacketCode.STORAGE_ITEM_REMOVE, StoragePackets.HandleStorageItemRemove);
        PacketReceiver.SetFixedHandler(PacketCode.STORAGE_ITEM_MOVE, StoragePackets.HandleStorageItemMove);
        PacketReceiver.SetFixedHandler(PacketCode.EQUIPMENT_ITEMS, UserManager.HandleEquipmentItems);
        PacketReceiver.SetFixedHandler(PacketCode.EQUIPMENT_ITEM_UPDATE, UserManager.HandleEquipmentItemUpdate);
        PacketReceiver.SetFixedHandler(PacketCode.EQUIPMENT_ITEM_REMOVE, UserManager.HandleEquipmentItemRemove);
        PacketReceiver.SetFixedHandler(PacketCode.ITEM_USE, UserManager.HandleItemUse);
        PacketReceiver.SetFixedHandler(PacketCode.ITEM_MULTIUSE, UserManager.HandleItemUse);
        PacketReceiver.SetFixedHandler(PacketCode.ITEM_DROP, UserManager.HandleItemDrop);
        PacketReceiver.SetFixedHandler(PacketCode.ITEM_PRICE, StoragePackets.HandleItemPrice);
        PacketReceiver.SetFixedHandler(PacketCode.ITEM_REPAIR, UserManager.HandleItemRepair);
        PacketReceiver.SetFixedHandler(PacketCode.ITEM_SPLIT, UserManager.HandleItemSplit);
        PacketReceiver.SetFixedHandler(PacketCode.BROKEN_ITEM_RESTORE, UserManager.HandleBrokenItemRestore);

        PacketReceiver.SetFixedHandler(PacketCode.STORAGE_EXPANSIONS, StorageManager.HandleStorageExpansions);
        PacketReceiver.SetFixedHandler(PacketCode.PURCHASE_EXPANSION, StorageManager.HandlePurchaseExpansion);
        PacketReceiver.SetFixedHandler(PacketCode.GET_ITEM_PRICE, StorageManager.HandleItemPrice);
        PacketReceiver.SetFixedHandler(PacketCode.ITEM_UPDATE_NOTIFICATION, StorageManager.HandleItemUpdateNotification);
        PacketReceiver.SetFixedHandler(PacketCode.WAREHOUSE_MONEY, packet => WarehouseManager.Instance.HandleMoney(packet));
        // The bag takes its currencies as the other storage packets arrive: through the fixed table, so
        // a bag first used after the list's opcode was registered still hears it.
        PacketReceiver.SetFixedHandler(PacketCode.CURRENCY_LIST, packet => InventoryManager.Instance.HandleCurrencyList(packet));
        PacketReceiver.SetFixedHandler(PacketCode.CURRENCY_UPDATE, packet => InventoryManager.Instance.HandleCurrencyUpdate(packet));

        UserManager.FindFreeExpansionSlot = FreeSlotOfPage;
        UserManager.StorageOfPage = StorageOfPage;
        UserManager.BagItem = static slot => InventoryManager.Instance.GetItem(slot);
        UserManager.SearchBagItem = static id => InventoryManager.Instance.SearchItem(id);
        UserManager.BagItemAmount = static id => InventoryManager.Instance.GetItemAmount(id);
        UserManager.SetItemBusy = StorageManager.SetBusy;
        UserManager.UpdateStorageItems = StorageManager.UpdateItems;
        UserManager.OnStorageItemMoveRequested += StoragePackets.MarkMoveBusy;
        World.LootManager.CanAddItem = CanAddItem;
    }

    // A ground item goes to the companions' storage when it is a companion, else to the bag.
    static bool CanAddItem(Item item) => item.GetKind() is ItemKind2.VORN or ItemKind2.VORN_MOUNT
        ? VornManager.Instance.CanAddItem(item)
        : InventoryManager.Instance.CanAddItem(item);

    /// <summary>The storage behind a page button's group: the bag, the warehouse or the companion storage.</summary>
    public static StorageType StorageOfPage(StorageType group) => group switch
    {
        StorageType.ExpansionI => StorageType.Inventory,
        StorageType.ExpansionW => StorageType.Warehouse,
        StorageType.ExpansionV => StorageType.Vorn,
        _ => StorageType.None,
    };

    static int FreeSlotOfPage(StorageType group, int page) => StorageManager.Of(StorageOfPage(group))?.GetFreeSlot(page) ?? -1;
}
