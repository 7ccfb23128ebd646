using Client.Data;
using Client.UI;

namespace Client.Items;

/// <summary>
/// How a grid of item slots follows the storage it shows. A grid slot keeps its position as its
/// key while the storage slot it shows (its <see cref="UIItemSlot.RealSlot"/>) changes with the
/// page, so every event, which names a storage slot, is looked up by that slot.
/// </summary>
internal static class StorageSlotMap
{
    /// <summary>The UI effect played over a slot whose item the server flags as changed.</summary>
    public const int NotificationEffect = 0;

    /// <summary>The first grid slot, in key order, that shows storage slot <paramref name="id"/>.</summary>
    public static UIItemSlot? Find(SortedDictionary<int, UIItemSlot> map, int id)
    {
        foreach (var slot in map.Values)
            if (slot.RealSlot == id)
                return slot;
        return null;
    }

    /// <summary>The storage slot of the first grid slot that is empty and not waiting for an answer; -1 for none.</summary>
    public static int FindEmptySlot(SortedDictionary<int, UIItemSlot> map)
    {
        foreach (var slot in map.Values)
            if (!slot.IsAssigned() && !slot.IsBusy)
                return slot.RealSlot;
        return -1;
    }

    /// <summary>
    /// A new item of the same kind is copied into the one already shown, so whatever holds that
    /// object sees the change; another kind replaces it.
    /// </summary>
    public static void UpdateItem(SortedDictionary<int, UIItemSlot> map, int id, Item item)
    {
        if (Find(map, id) is not { } slot)
            return;
        if (slot.GetItem() is { } shown && shown.Id == item.Id)
        {
            shown.Update(item);
            slot.SetBusy(item.IsBusy, false);
            slot.UpdateItem();
            return;
        }
        slot.Assign(item);
    }

    public static void RemoveItem(SortedDictionary<int, UIItemSlot> map, int id) => Find(map, id)?.Unassign();

    public static void SetBusy(SortedDictionary<int, UIItemSlot> map, int id, bool value)
    {
        if (Find(map, id) is { } slot && slot.IsBusy != value)
            slot.SetBusy(value, false);
    }

    public static void SetItemPrice(SortedDictionary<int, UIItemSlot> map, int id, long price)
    {
        if (Find(map, id)?.GetItem() is { } item)
            item.Price = price;
    }

    /// <summary>Marks the slot's item as new and plays the notification effect over it; the amount is not shown.</summary>
    public static void UpdateItemNotification(SortedDictionary<int, UIItemSlot> map, int id)
    {
        if (Find(map, id) is not { } slot || !slot.IsAssigned())
            return;
        slot.IsNew = true;
        UIManager.Instance.CreateEffect(NotificationEffect, slot.RectTransform);
    }
}
