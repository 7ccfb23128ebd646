using Client.Data;
using Client.UI;

namespace Client.Items;

/// <summary>
/// A window with a grid of item slots that shows part of a storage: the storage's item, remove,
/// busy, price and notification events land on the grid slot that shows the storage slot named.
/// </summary>
internal abstract class UISharedInventory : UIWindow
{
    /// <summary>Grid position -> slot; what a slot shows is its <see cref="UIItemSlot.RealSlot"/>.</summary>
    public SortedDictionary<int, UIItemSlot> SlotMap { get; } = new();

    /// <summary>Empties every slot of the grid.</summary>
    public virtual void InitItems()
    {
        foreach (var slot in SlotMap.Values)
            slot.Unassign();
    }

    public int FindEmptySlot() => StorageSlotMap.FindEmptySlot(SlotMap);

    public UIItemSlot? GetRealItem(int id) => StorageSlotMap.Find(SlotMap, id);

    public virtual void OnUpdateItem(int id, Item item)
    {
        OnUpdate(id);
        StorageSlotMap.UpdateItem(SlotMap, id, item);
    }

    public virtual void OnRemoveItem(int id)
    {
        OnUpdate(id);
        StorageSlotMap.RemoveItem(SlotMap, id);
    }

    /// <summary>Runs before every stored or emptied slot is shown, for a window that counts what its pages hold.</summary>
    public virtual void OnUpdate(int slot) { }

    public void SetBusy(int id, bool value) => StorageSlotMap.SetBusy(SlotMap, id, value);

    public void SetItemPrice(int id, long price) => StorageSlotMap.SetItemPrice(SlotMap, id, price);

    public void UpdateItemNotification(int slot, int amount) => StorageSlotMap.UpdateItemNotification(SlotMap, slot);
}
