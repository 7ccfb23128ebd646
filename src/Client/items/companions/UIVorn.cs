/*
 * Shows the companion storage as rows and buttons, and turns clicks into move requests or a select
 * event. Wire hands over the widgets, then OnCreated subscribes to the storage, builds the slots
 * and page buttons, and replays what is already stored. From then on the storage's events drive
 * the drawing: each handler refreshes the page's free count or the affected row, and item changes
 * also re-check the equipped slots. Two numberings run through it: the storage slot the events
 * carry, and the UI slot id that keys _slots and _vornSlots. A right click only sends a request
 * and draws nothing itself.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// The companion window: the three equipped companions with a line beside each, one page of 30
/// stored companions, the page buttons, and the amounts of the materials companions grow with.
/// A right click equips or unequips; a left click opens the companion's info panel. Everything it
/// shows comes from the companion storage's events.
/// </summary>
internal sealed class UIVorn : Component
{
    /// <summary>
    /// UpdateSlot divides by this to find a slot's page, and UIVornBuilder derives the grid's
    /// height from it, so changing it moves both.
    /// </summary>
    public const int GridSlots = 30;
    public const int Pages = 6;
    const int EmptySlotText = 1860;

    // Never written: the panel and its builder only read it.
    /// <summary>The materials shown at the bottom: the page currency, the upgrade and the evolution stones.</summary>
    public static readonly ushort[] CurrencyItems = [Item.Get(14, 16), Item.Get(13, 240), Item.Get(13, 211)];

    /// <summary>
    /// The position in this array becomes the slot id, and _mainInformationText is read with the
    /// same index, so both must list the equipped companions in the same order.
    /// </summary>
    [RequiredReference] UIVornSlot[] _mainSlots = null!;
    [RequiredReference] Text[] _mainInformationText = null!;
    [RequiredReference] Transform _slotsContainer = null!;
    [RequiredReference] UIPool _slotPool = null!;
    [RequiredReference] Transform _bagsContainer = null!;
    [RequiredReference] UIPool _bagPool = null!;
    [RequiredReference] UICurrency[] _currencies = null!;
    [RequiredReference] ItemEventChannelSO _vornSelectEvent = null!;

    /// <summary>
    /// Prepare fills _slots and _vornSlots together under the same ids; code that looks up one can
    /// expect its partner in the other.
    /// </summary>
    readonly SortedDictionary<int, UIItemSlot> _slots = new();
    readonly SortedDictionary<int, UIVornSlot> _vornSlots = new();
    readonly SortedDictionary<int, UIExpansionBag> _bags = new();

    /// <summary>
    /// Must run before OnCreated, which already reads the currencies, slots and pools. The
    /// currencies pair by index with CurrencyItems.
    /// </summary>
    public void Wire(UIVornSlot[] mainSlots, Text[] mainInformation, Transform slotsContainer, UIPool slotPool, Transform bagsContainer,
        UIPool bagPool, UICurrency[] currencies, ItemEventChannelSO vornSelect)
    {
        _mainSlots = mainSlots;
        _mainInformationText = mainInformation;
        _slotsContainer = slotsContainer;
        _slotPool = slotPool;
        _bagsContainer = bagsContainer;
        _bagPool = bagPool;
        _currencies = currencies;
        _vornSelectEvent = vornSelect;
    }

    /// <summary>UI slot id -> slot: 0 to 2 equipped, 3 to 32 the page shown.</summary>
    public IReadOnlyDictionary<int, UIItemSlot> Slots => _slots;
    public IReadOnlyDictionary<int, UIVornSlot> VornSlots => _vornSlots;
    public IReadOnlyDictionary<int, UIExpansionBag> Bags => _bags;
    public IReadOnlyList<Text> MainInformation => _mainInformationText;
    public IReadOnlyList<UICurrency> Currencies => _currencies;

    static VornManager Storage => VornManager.Instance;

    protected override void OnCreated()
    {
        for (int i = 0; i < _currencies.Length && i < CurrencyItems.Length; i++)
            _currencies[i].SetCurrency(CurrencyItems[i]);
        VornManager.OnItemUpdateEvent += HandleUpdateItem;
        VornManager.OnItemRemoveEvent += HandleRemoveItem;
        VornManager.OnExpansionUpdateEvent += HandleUpdateExpansions;
        VornManager.OnItemBusyEvent += HandleItemBusy;
        VornManager.OnItemPriceEvent += HandleItemPrice;
        VornManager.OnChangeExpansionEvent += HandleChangeExpansion;
        VornManager.OnItemUpdateNotification += UpdateItemNotification;
        InventoryManager.OnUpdateItems += HandleInventoryUpdateItems;
        // The slots must exist before the stored items are replayed, because HandleUpdateItem
        // looks them up in _slots. The replay is needed since events raised before this window
        // subscribed never reached it. ToArray takes a snapshot, so the loop does not depend on
        // the collection staying unchanged.
        FillSlots();
        FillBags();
        if (Storage is { } storage)
            foreach (var (slot, item) in storage.GetItems().ToArray())
                HandleUpdateItem(slot, item);
        HandleUpdateExpansions();
        HandleInventoryUpdateItems();
    }

    /// <summary>
    /// Mirrors the subscriptions of OnCreated one for one. A handler left behind would still be
    /// called for a destroyed window, so a new subscription needs its line here too.
    /// </summary>
    protected override void OnDestroyed()
    {
        VornManager.OnItemUpdateEvent -= HandleUpdateItem;
        VornManager.OnItemRemoveEvent -= HandleRemoveItem;
        VornManager.OnExpansionUpdateEvent -= HandleUpdateExpansions;
        VornManager.OnItemBusyEvent -= HandleItemBusy;
        VornManager.OnItemPriceEvent -= HandleItemPrice;
        VornManager.OnChangeExpansionEvent -= HandleChangeExpansion;
        VornManager.OnItemUpdateNotification -= UpdateItemNotification;
        InventoryManager.OnUpdateItems -= HandleInventoryUpdateItems;
    }

    /// <summary>
    /// Free counts are recomputed on showing the window; while no page button has been made yet,
    /// the loop has nothing to do.
    /// </summary>
    protected override void OnEnabled() => UpdateBags();

    /// <summary>
    /// Meant to run once, on empty dictionaries: the equipped rows take their ids from
    /// _slots.Count, so a second run would number them from 33 and add every click listener again.
    /// </summary>
    public void FillSlots()
    {
        foreach (var row in _mainSlots)
        {
            // Stopping at the first gap, instead of skipping it, keeps the ids equal to the array
            // positions.
            if (row is null || row.Slot is null)
                break;
            Prepare(row, _slots.Count);
        }
        for (int id = VornManager.EquippedSlots; id < VornManager.EquippedSlots + GridSlots; id++)
        {
            if (_slotPool.Get<UIVornSlot>(_slotsContainer) is not { } row)
                break;
            Prepare(row, id);
        }
        UpdateEquipmentSlot();
    }

    void Prepare(UIVornSlot row, int id)
    {
        var slot = row.Slot;
        slot.m_SlotGroup = StorageType.Vorn;
        slot.m_ID = id;
        // RealSlot is the storage slot a click acts on, while m_ID is the place in the window.
        // They start out equal, which fits the equipped slots and the first page.
        slot.RealSlot = id;
        slot.onRightClick.AddListener(HandleRightClick);
        slot.onLeftClick.AddListener(HandleLeftClick);
        row.SetLocked(false);
        _slots[id] = slot;
        _vornSlots[id] = row;
    }

    /// <summary>
    /// Starts with page 0 on, matching the slots' first numbering, and with zero free slots and
    /// expansions; UpdateBags and HandleUpdateExpansions bring the real numbers.
    /// </summary>
    public void FillBags()
    {
        for (int page = 0; page < Pages; page++)
        {
            if (_bagPool.Get<UIExpansionBag>(_bagsContainer) is not { } bag)
                break;
            bag.SetBag(UIExpansionBag.CompanionType, page, StorageType.ExpansionV);
            bag.UpdateFreeSlot(0);
            bag.SetCurrentState(0);
            bag.SetOn(page == 0);
            _bags[page] = bag;
        }
    }

    public void HandleUpdateItem(int slot, Item item)
    {
        // Done even when the slot is not on the page shown, since the page button counts it all
        // the same. Slots 2 and 32 fall on page 0, while slot 33 gives (33 - 3) / 30 = page 1.
        UpdateSlot(slot);
        StorageSlotMap.UpdateItem(_slots, slot, item);
        // The row is fetched by the found slot's Id, not by the storage slot, because the two can
        // differ when another page is shown.
        if (GetRealItem(slot) is { } shown)
            GetVornSlot(shown.Id)?.UpdateData();
        UpdateEquipmentSlot();
    }

    public void HandleRemoveItem(int slot)
    {
        UpdateSlot(slot);
        if (GetRealItem(slot) is { } shown)
        {
            // Emptied before UpdateData, so that the row redraws from a slot without an item.
            shown.Unassign();
            GetVornSlot(shown.Id)?.UpdateData();
        }
        // Losing a stored companion can matter here too: if it was the last of its type, the empty
        // equipped slot for that type locks.
        UpdateEquipmentSlot();
    }

    public void HandleItemBusy(int slot, bool busy) => StorageSlotMap.SetBusy(_slots, slot, busy);

    public void HandleItemPrice(int slot, long price) => StorageSlotMap.SetItemPrice(_slots, slot, price);

    public void HandleUpdateExpansions()
    {
        int owned = Storage.Expansions;
        foreach (var bag in _bags.Values)
            bag.SetCurrentState(owned);
    }

    /// <summary>
    /// Refills the same UI slots with the items of the page that is on. The pages are walked in
    /// ascending order and the first one on wins; with none on, the slots keep what they show.
    /// </summary>
    public void HandleChangeExpansion()
    {
        foreach (var (page, bag) in _bags)
            if (bag.IsOn)
            {
                Storage.AssignItems(page, _slots);
                return;
            }
    }

    public void UpdateItemNotification(int slot, int amount) => StorageSlotMap.UpdateItemNotification(_slots, slot);

    public void HandleInventoryUpdateItems()
    {
        var bag = InventoryManager.Instance;
        foreach (var currency in _currencies)
            currency.SetValue(bag.GetItemAmount(currency.CurrencyId), 0);
    }

    public void UpdateBags()
    {
        foreach (int page in _bags.Keys)
            UpdateBag(page);
    }

    public void UpdateBag(int page)
    {
        if (_bags.TryGetValue(page, out var bag))
            bag.UpdateFreeSlot(Storage.GetFreeSlotsInExpansion(page));
    }

    /// <summary>The equipped slots count as page 0, like the first page of stored companions.</summary>
    public void UpdateSlot(int slot) => UpdateBag(Math.Max(0, slot - VornManager.EquippedSlots) / GridSlots);

    /// <summary>
    /// Equipped slots 0 and 1 take companions of types 2 and 1: while none of that type is owned
    /// and the slot is empty it stays locked and greyed; slot 2 is always open.
    /// </summary>
    public void UpdateEquipmentSlot()
    {
        for (int slot = 0; slot < VornManager.EquippedSlots; slot++)
        {
            if (!_vornSlots.TryGetValue(slot, out var row) || !_slots.TryGetValue(slot, out var ui))
                continue;
            var item = ui.GetItem();
            // With three equipped slots, slot 0 gives 2 - 0 = type 2, slot 1 gives type 1 and slot
            // 2 gives type 0, which the next condition never locks.
            byte type = (byte)(VornManager.EquippedSlots - 1 - slot);
            bool locked = slot < VornManager.EquippedSlots - 1 && item is null && !Storage.HasVornType(type);
            // Ownership is asked of the whole storage, so a companion on a hidden page unlocks the
            // slot as well. A slot holding an item is never locked.
            row.SetLocked(locked);
            // A filled slot keeps the busy mark of its item, which may be waiting for an answer.
            if (item is null && ui.IsBusy != locked)
                ui.SetBusy(locked, false);
            // The lock is already set by now; a slot without a label only goes without its text.
            if (slot >= _mainInformationText.Length)
                continue;
            var label = _mainInformationText[slot];
            if (item is not null)
            {
                label.Color = Color.White;
                label.SetTextAndClear(ItemToolTipManager.Build(new ItemToolTipData(StorageType.None, item, AddFlags: false)));
            }
            else
            {
                label.Color = DatabaseManager.GetColor(ItemColorType.DISABLED);
                label.SetTextAndClear(TextManager.GetText(EmptySlotText));
            }
        }
    }

    /// <summary>
    /// Expects a storage slot, whereas GetVornSlot expects a UI slot id; null means none of the
    /// slots shown stands for it.
    /// </summary>
    public UIItemSlot? GetRealItem(int slot) => StorageSlotMap.Find(_slots, slot);

    public UIVornSlot? GetVornSlot(int slot) => _vornSlots.GetValueOrDefault(slot);

    public void HandleRightClick(UIItemSlot? slot)
    {
        // A busy slot still waits for an answer or is locked by UpdateEquipmentSlot, so it sends
        // nothing.
        if (slot?.GetItem() is not { } item || slot.IsBusy || Storage is not { } storage)
            return;
        int target;
        // A stored companion goes to the equipped slot of its type, which needs its table entry;
        // an equipped one goes to a free storage slot.
        if (slot.RealSlot >= VornManager.EquippedSlots)
        {
            if (DatabaseManager.GetVornInfo(item.Id) is not { } info)
                return;
            target = VornManager.GetEquipmentSlot(info.Type);
        }
        else
        {
            target = storage.GetFreeSlot();
        }
        // A target of -1 means there is no place to move to, and the click ends without a request.
        if (target != -1)
            UserManager.StorageItemMove(slot.slotGroup, slot.RealSlot, StorageType.Vorn, target);
    }

    // Only a companion the tables know opens the info panel, which could show nothing of any other item.
    void HandleLeftClick(UIItemSlot slot)
    {
        if (slot.GetItem() is { } item && DatabaseManager.GetVornInfo(item.Id) is not null)
            _vornSelectEvent.RaiseEvent(slot);
    }
}
