using Client.Core;
using Client.Data;
using Engine;

namespace Client.Items;

/// <summary>
/// The client's mirror of one of the server's item containers: a map from slot to item, in pages
/// that the player buys. The server is authoritative: the contents change only when a packet says
/// so; the one local change is the busy mark a requester puts on a slot before it sends.
/// Each concrete storage turns the notification operations into its own static events.
/// </summary>
internal abstract partial class StorageManager : ScriptableAsset
{
    public delegate void DelegateItemModify(int slot, Item item);
    public delegate void DelegateItemRemove(int slot);
    public delegate void DelegateItemBusy(int slot, bool busy);
    public delegate void DelegateItemPrice(int slot, long price);
    public delegate void DelegateExpansionUpdate();
    public delegate void DelegateChangeExpansion();
    public delegate void DelegateItemUpdateNotification(int slot, int amount);

    /// <summary>The page-select channel of the storage's window; a paged storage sets it before the base initialisation.</summary>
    protected IntEventChannelSO? _expansionBagSelectEvent;

    readonly SortedDictionary<int, Item> _items = new();
    int _expansions;
    Units.SceneLoadSubscription? _sceneLoad;

    /// <summary>Slots per page.</summary>
    public int MaxItems { get; protected set; }

    /// <summary>First slot of page 0; slots below it belong to no page.</summary>
    public int InitialExpansionSlot { get; protected set; }

    /// <summary>Pages bought beyond the first.</summary>
    public int Expansions => _expansions;

    /// <summary>The slots free-slot searches look at: the owned pages.</summary>
    public int Capacity => InitialExpansionSlot + MaxItems * (_expansions + 1);

    public virtual void Initialize()
    {
        MaxItems = 0;
        InitialExpansionSlot = 0;
        _sceneLoad ??= new Units.SceneLoadSubscription(_ => Reset());
        _sceneLoad.Start();
        if (_expansionBagSelectEvent is { } channel)
        {
            channel.OnEventRaised -= SelectPage;
            channel.OnEventRaised += SelectPage;
        }
    }

    public virtual void DestroySingleton()
    {
        _sceneLoad?.Stop();
        if (_expansionBagSelectEvent is { } channel)
            channel.OnEventRaised -= SelectPage;
    }

    // A page the player does not own yet is not shown.
    void SelectPage(int page)
    {
        if (page <= _expansions)
            OnChangeExpansion();
    }

    /// <summary>Back to an empty storage with one page; busy marks go with the items and nothing is raised.</summary>
    public virtual void Reset()
    {
        _expansions = 0;
        _items.Clear();
    }

    public virtual void OnUpdateExpansions() { }

    public virtual void OnChangeExpansion() { }

    public virtual void UpdateItems() { }

    public virtual void OnUpdateItem(int slot, Item item) { }

    public virtual void OnRemoveItem(int slot) { }

    public virtual void SetBusy(int slot, bool value)
    {
        if (_items.TryGetValue(slot, out var item))
            item.IsBusy = value;
    }

    public virtual void SetItemPrice(int slot, long price)
    {
        if (_items.TryGetValue(slot, out var item))
            item.Price = price;
    }

    public virtual void UpdateItemNotification(int slot, int amount) { }

    internal void SetExpansions(int count)
    {
        _expansions = count;
        OnUpdateExpansions();
    }

    /// <summary>
    /// Stores an item at a slot. A replaced item of another kind makes the slot show as new; the
    /// same kind again does not. The server may name any slot, also beyond the owned pages.
    /// </summary>
    public void AddItem(int slot, Item item)
    {
        item.Convert();
        if (_items.TryGetValue(slot, out var old))
            item.IsNew = old.Id != item.Id;
        _items[slot] = item;
        OnUpdateItem(slot, item);
    }

    /// <summary>Empties a slot; the remove notice comes also when it held nothing.</summary>
    public void RemoveItem(int slot)
    {
        _items.Remove(slot);
        OnRemoveItem(slot);
    }

    public void RemoveItems()
    {
        foreach (int slot in _items.Keys.ToArray())
            OnRemoveItem(slot);
        _items.Clear();
    }

    public Item? GetItem(int slotId) => _items.GetValueOrDefault(slotId);

    public ushort GetItemID(int slot) => _items.TryGetValue(slot, out var item) ? item.Id : Item.NONE;

    public Item? GetItemCopy(int slot) => _items.TryGetValue(slot, out var item) ? item.CreateCopy() : null;

    /// <summary>The contents in slot order; callers read it and never change it.</summary>
    public SortedDictionary<int, Item> GetItems() => _items;

    public bool IsBusy(int slot) => _items.TryGetValue(slot, out var item) && item.IsBusy;

    public bool IsFull() => GetFreeSlot() == -1;

    /// <summary>The lowest empty slot of the owned pages, -1 when they are full.</summary>
    public int GetFreeSlot() => FirstFree(InitialExpansionSlot, Capacity);

    /// <summary>The lowest empty slot of page <paramref name="id"/>; -1 when the page is not owned or full.</summary>
    public int GetFreeSlot(int id)
    {
        int first = InitialExpansionSlot + id * MaxItems;
        if (id < 0 || first >= Capacity)
            return -1;
        return FirstFree(first, first + MaxItems);
    }

    int FirstFree(int from, int to)
    {
        for (int slot = from; slot < to; slot++)
            if (!_items.ContainsKey(slot))
                return slot;
        return -1;
    }

    public int SearchItem(ushort id)
    {
        foreach (var (slot, item) in _items)
            if (item.Id == id)
                return slot;
        return -1;
    }

    /// <summary>How many of an item the storage holds: a stack counts its size (kept in the durability).</summary>
    public int GetItemAmount(ushort id)
    {
        var info = DatabaseManager.GetItemInfo(id);
        if (info is null)
            return 0;
        bool stackable = info.IsStackable;
        int amount = 0;
        foreach (var item in _items.Values)
            if (item.Id == id)
                amount += stackable ? item.Durability : 1;
        return amount;
    }

    public int GetItemCountInExpansion(int expansion)
    {
        int first = InitialExpansionSlot + expansion * MaxItems;
        int count = 0;
        foreach (int slot in _items.Keys)
            if (slot >= first && slot < first + MaxItems)
                count++;
        return count;
    }

    /// <summary>Empty slots of a page, without asking whether the page is owned.</summary>
    public int GetFreeSlotsInExpansion(int expansion) => MaxItems - GetItemCountInExpansion(expansion);

    /// <summary>(stored items, capacity).</summary>
    public (int Count, int Capacity) GetSlots() => (_items.Count, Capacity);

    /// <summary>True when the storage holds a stack of the item that can take it in, or has a free slot.</summary>
    public bool CanAddItem(Item addItem)
    {
        if (!IsFull())
            return true;
        if (!addItem.HasChainedId(ItemChainedFlag.STACK))
            return false;
        foreach (var item in _items.Values)
            if (item.Id == addItem.Id && !item.IsFullStack(addItem))
                return true;
        return false;
    }

    /// <summary>Shows page <paramref name="expansionId"/> in a window's grid of slots keyed by slot id.</summary>
    public void AssignItems(int expansionId, SortedDictionary<int, UI.UIItemSlot> slots)
    {
        if (MaxItems <= 0)
            return;
        int start = InitialExpansionSlot + expansionId * MaxItems;
        foreach (var (id, slot) in slots)
        {
            // The companion storage's equipped slots sit below the pages and keep their item.
            if (slot.RealSlot < InitialExpansionSlot)
                continue;
            slot.Unassign();
            slot.RealSlot = start + id - InitialExpansionSlot;
        }
        foreach (var (slotId, item) in _items)
        {
            if (slotId < start || slotId >= start + MaxItems || !item.IsItem())
                continue;
            int key = InitialExpansionSlot + (slotId - InitialExpansionSlot) % MaxItems;
            if (slots.TryGetValue(key, out var target))
                target.Assign(item);
        }
    }
}
