using Client.Data;
using Client.UI;

namespace Client.Items;

/// <summary>
/// A window's grid of one page of a paged storage (bag or warehouse) with its row of page buttons,
/// kept in step with the storage's static events: items shown, emptied, marked busy or priced on
/// the grid slot that shows their storage slot, each page button's free-slot count, the pages
/// owned, and the page chosen.
/// </summary>
internal sealed class PagedStorageGrid<T> where T : NotifyingStorage<T>, new()
{
    /// <summary>Grid position -> slot.</summary>
    public SortedDictionary<int, UIItemSlot> Slots { get; } = new();

    /// <summary>Page id -> page button.</summary>
    public SortedDictionary<int, UIExpansionBag> Bags { get; } = new();

    static T? Storage => SingletonStorage<T>.Instance;

    /// <summary>
    /// Starts following the storage, then takes up to <paramref name="slots"/> grid slots and
    /// <paramref name="pages"/> page buttons from their pools (fewer when a pool yields none): grid
    /// slot n shows storage slot n until a page is chosen, and only the first page is owned and on
    /// until the storage says more.
    /// </summary>
    public void Create(StorageGridPools pools, StorageType storage, int slots, int pageType, StorageType pageGroup, int pages,
        Action<UIItemSlot> onRightClick)
    {
        NotifyingStorage<T>.OnItemUpdateEvent += HandleItemUpdate;
        NotifyingStorage<T>.OnItemRemoveEvent += HandleItemRemove;
        NotifyingStorage<T>.OnExpansionUpdateEvent += UpdateExpansions;
        NotifyingStorage<T>.OnItemBusyEvent += HandleItemBusy;
        NotifyingStorage<T>.OnItemPriceEvent += HandleItemPrice;
        NotifyingStorage<T>.OnChangeExpansionEvent += HandleChangeExpansion;
        NotifyingStorage<T>.OnItemUpdateNotification += HandleItemNotification;
        for (int i = 0; i < slots; i++)
        {
            if (pools.SlotPool.Get<UIItemSlot>(pools.Slots) is not { } slot)
                break;
            slot.m_SlotGroup = storage;
            slot.m_ID = i;
            slot.RealSlot = i;
            slot.onRightClick.AddListener(onRightClick);
            Slots[i] = slot;
        }
        for (int id = 0; id < pages; id++)
        {
            if (pools.PagePool.Get<UIExpansionBag>(pools.Pages) is not { } bag)
                break;
            bag.SetBag(pageType, id, pageGroup);
            bag.UpdateFreeSlot(0);
            bag.SetCurrentState(0);
            bag.SetOn(id == 0);
            Bags[id] = bag;
        }
    }

    public void Destroy()
    {
        NotifyingStorage<T>.OnItemUpdateEvent -= HandleItemUpdate;
        NotifyingStorage<T>.OnItemRemoveEvent -= HandleItemRemove;
        NotifyingStorage<T>.OnExpansionUpdateEvent -= UpdateExpansions;
        NotifyingStorage<T>.OnItemBusyEvent -= HandleItemBusy;
        NotifyingStorage<T>.OnItemPriceEvent -= HandleItemPrice;
        NotifyingStorage<T>.OnChangeExpansionEvent -= HandleChangeExpansion;
        NotifyingStorage<T>.OnItemUpdateNotification -= HandleItemNotification;
    }

    /// <summary>Shows what the storage holds now, for a grid made after the contents arrived.</summary>
    public void ShowContents()
    {
        if (Storage is not { } storage)
            return;
        foreach (var (slot, item) in storage.GetItems().ToArray())
            HandleItemUpdate(slot, item);
        UpdateExpansions();
    }

    /// <summary>Empties every grid slot (and with it its busy mark).</summary>
    public void Clear()
    {
        foreach (var slot in Slots.Values)
            slot.Unassign();
    }

    /// <summary>Every page button counts its free slots again.</summary>
    public void UpdateFreeSlots()
    {
        foreach (int page in Bags.Keys)
            UpdatePage(page);
    }

    public void UpdateExpansions()
    {
        int owned = Storage?.Expansions ?? 0;
        foreach (var bag in Bags.Values)
            bag.SetCurrentState(owned);
    }

    void UpdatePage(int page)
    {
        if (Bags.TryGetValue(page, out var bag))
            bag.UpdateFreeSlot(Storage?.GetFreeSlotsInExpansion(page) ?? 0);
    }

    void UpdateFreeSlots(int slot)
    {
        if (Storage is { MaxItems: > 0 } storage)
            UpdatePage(slot / storage.MaxItems);
    }

    void HandleItemUpdate(int slot, Item item)
    {
        UpdateFreeSlots(slot);
        StorageSlotMap.UpdateItem(Slots, slot, item);
    }

    void HandleItemRemove(int slot)
    {
        UpdateFreeSlots(slot);
        StorageSlotMap.RemoveItem(Slots, slot);
    }

    void HandleItemBusy(int slot, bool busy) => StorageSlotMap.SetBusy(Slots, slot, busy);

    void HandleItemPrice(int slot, long price) => StorageSlotMap.SetItemPrice(Slots, slot, price);

    void HandleItemNotification(int slot, int amount) => StorageSlotMap.UpdateItemNotification(Slots, slot);

    // The first page button that is on (a toggle group keeps one on) names the page to show.
    void HandleChangeExpansion()
    {
        foreach (var (page, bag) in Bags)
            if (bag.IsOn)
            {
                Storage?.AssignItems(page, Slots);
                return;
            }
    }
}
