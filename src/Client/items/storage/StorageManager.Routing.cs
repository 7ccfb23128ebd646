using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Items;

// The operations other parts call by storage type. Only the five storages answer; every other type
// names a slot origin (a vendor, a mix, a page button) and is ignored.
internal abstract partial class StorageManager
{
    public const ushort DramId = 7183;

    /// <summary>The storage of a type, or none for a type that is only a slot origin.</summary>
    public static StorageManager? Of(StorageType type) => type switch
    {
        StorageType.Wardrobe => WardrobeManager.Instance,
        StorageType.Inventory => InventoryManager.Instance,
        StorageType.Warehouse => WarehouseManager.Instance,
        StorageType.Vorn => VornManager.Instance,
        StorageType.Trade01 => TradeManager.Instance,
        _ => null,
    };

    public static Item? GetItem(StorageType storageId, int slotId, bool copy)
    {
        var storage = Of(storageId);
        return copy ? storage?.GetItemCopy(slotId) : storage?.GetItem(slotId);
    }

    public static bool IsBusy(StorageType storageId, int slotId) => Of(storageId)?.IsBusy(slotId) ?? false;

    /// <summary>
    /// Marks a slot busy while a request about it is in flight, or clears the mark. The busy event
    /// is raised also for an empty slot. A mark no answer clears is freed after <see cref="StorageBusyWatch.Timeout"/>.
    /// </summary>
    public static void SetBusy(StorageType storageId, int slotId, bool value)
    {
        if (Of(storageId) is not { } storage)
            return;
        storage.SetBusy(slotId, value);
        StorageBusyWatch.Track(storageId, slotId, value);
    }

    public static void SetItemPrice(StorageType storageId, int slotId, long price) => Of(storageId)?.SetItemPrice(slotId, price);

    /// <summary>The refresh after a batch of changes; the companion storage and the trade offer have none.</summary>
    public static void UpdateItems(StorageType storageId)
    {
        if (storageId is StorageType.Wardrobe or StorageType.Inventory or StorageType.Warehouse)
            Of(storageId)?.UpdateItems();
    }

    /// <summary>
    /// The server moved an item (and, for a swap, the target's item back): both marks are cleared,
    /// the target's remove comes before the source's, and the moved item never shows as new.
    /// </summary>
    public static void MoveItem(StorageType sourceStorageId, int sourceSlotId, StorageType targetStorageId, int targetSlotId, bool swap)
    {
        SetBusy(sourceStorageId, sourceSlotId, false);
        SetBusy(targetStorageId, targetSlotId, false);
        var source = Of(sourceStorageId);
        var target = Of(targetStorageId);
        var sourceItem = source?.GetItemCopy(sourceSlotId);
        var targetItem = target?.GetItemCopy(targetSlotId);
        if (sourceItem is null)
            return;
        target?.RemoveItem(targetSlotId);
        source?.RemoveItem(sourceSlotId);
        // Both slots are empty by now and the copies start without the new mark, so it stays off.
        target?.AddItem(targetSlotId, sourceItem);
        if (swap && targetItem is not null)
            source?.AddItem(sourceSlotId, targetItem);
    }

    /// <summary>Writes owned / needed of a crafting material on a slot, red while too few are owned.</summary>
    public static void UpdateMaterial(UIItemSlot? slot, ushort materialId, int materialAmount)
    {
        if (slot is null)
            return;
        int owned = InventoryManager.Instance.GetItemAmount(materialId);
        slot.SetTextTarget(owned >= 1000
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "~ / {0}", materialAmount)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", owned, materialAmount));
        slot.SetTextTargetColor(owned < materialAmount ? Core.ItemColorType.GetColor(Core.ItemColorType.LOW_LEVEL) : Engine.Color.White);
    }

    public static void RequestItemPrice(StorageType storageId, int slotId) =>
        OutPacket.Create(PacketCode.GET_ITEM_PRICE).AddUInt8((byte)storageId).AddUInt8((byte)slotId).Send();
}
