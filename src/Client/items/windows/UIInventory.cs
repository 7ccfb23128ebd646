using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Items;

/// <summary>
/// The bag panel: one page of the bag as a grid of 30 slots, the row of six page buttons, and the
/// right click that does what fits the window the panel sits in (use or wear, store, offer, sell).
/// Everything it shows comes from the bag's events; it changes nothing itself.
/// </summary>
internal sealed class UIInventory : Component
{
    public const int GridSlots = 30;
    public const int Pages = 6;
    const int ExpensiveTitle = 1332;
    const int ExpensiveText = 2880;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Transform _slotsContainer = null!;
    [RequiredReference] UIPool _slotPool = null!;
    [RequiredReference] Transform _bagsContainer = null!;
    [RequiredReference] UIPool _bagPool = null!;
    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;

    readonly SortedDictionary<int, UIItemSlot> _slots = new();
    readonly SortedDictionary<int, UIExpansionBag> _bags = new();

    public void Wire(UIWindow window, Transform slotsContainer, UIPool slotPool, Transform bagsContainer, UIPool bagPool, PopUpEventChannelSO popupEvent)
    {
        _window = window;
        _slotsContainer = slotsContainer;
        _slotPool = slotPool;
        _bagsContainer = bagsContainer;
        _bagPool = bagPool;
        _popupEvent = popupEvent;
    }

    public UIWindow Window => _window;

    /// <summary>Grid position -> slot.</summary>
    public IReadOnlyDictionary<int, UIItemSlot> Slots => _slots;

    /// <summary>Page id -> page button.</summary>
    public IReadOnlyDictionary<int, UIExpansionBag> Bags => _bags;

    static InventoryManager? Bag => InventoryManager.Instance;

    protected override void OnCreated()
    {
        InventoryManager.OnItemUpdate += HandleItemUpdate;
        InventoryManager.OnItemRemove += HandleItemRemove;
        InventoryManager.OnExpansionUpdate += HandleExpansionUpdate;
        InventoryManager.OnItemBusy += HandleItemBusy;
        InventoryManager.OnItemPrice += HandleItemPrice;
        InventoryManager.OnChangeExpansionEvent += HandleChangeExpansion;
        InventoryManager.OnItemUpdateNotification += HandleItemNotification;

        StorageGridFill.Slots(_slotPool, _slotsContainer, StorageType.Inventory, GridSlots, _slots, HandleRightClick);
        StorageGridFill.Pages(_bagPool, _bagsContainer, UIExpansionBag.BagType, StorageType.ExpansionI, Pages, _bags);
        if (Bag is not { } storage)
            return;
        foreach (var (slot, item) in storage.GetItems().ToArray())
            HandleItemUpdate(slot, item);
        HandleExpansionUpdate();
    }

    protected override void OnDestroyed()
    {
        InventoryManager.OnItemUpdate -= HandleItemUpdate;
        InventoryManager.OnItemRemove -= HandleItemRemove;
        InventoryManager.OnExpansionUpdate -= HandleExpansionUpdate;
        InventoryManager.OnItemBusy -= HandleItemBusy;
        InventoryManager.OnItemPrice -= HandleItemPrice;
        InventoryManager.OnChangeExpansionEvent -= HandleChangeExpansion;
        InventoryManager.OnItemUpdateNotification -= HandleItemNotification;
    }

    protected override void OnEnabled()
    {
        foreach (var (id, bag) in _bags)
            bag.UpdateFreeSlot(Bag?.GetFreeSlotsInExpansion(id) ?? 0);
    }

    void UpdateFreeSlots(int slot)
    {
        if (Bag is { MaxItems: > 0 } storage && _bags.TryGetValue(slot / storage.MaxItems, out var bag))
            bag.UpdateFreeSlot(storage.GetFreeSlotsInExpansion(slot / storage.MaxItems));
    }

    void HandleItemUpdate(int slot, Item item)
    {
        UpdateFreeSlots(slot);
        StorageSlotMap.UpdateItem(_slots, slot, item);
    }

    void HandleItemRemove(int slot)
    {
        UpdateFreeSlots(slot);
        StorageSlotMap.RemoveItem(_slots, slot);
    }

    void HandleItemBusy(int slot, bool busy) => StorageSlotMap.SetBusy(_slots, slot, busy);

    void HandleItemPrice(int slot, long price) => StorageSlotMap.SetItemPrice(_slots, slot, price);

    void HandleItemNotification(int slot, int amount) => StorageSlotMap.UpdateItemNotification(_slots, slot);

    void HandleExpansionUpdate()
    {
        int owned = Bag?.Expansions ?? 0;
        foreach (var bag in _bags.Values)
            bag.SetCurrentState(owned);
    }

    void HandleChangeExpansion()
    {
        foreach (var (id, bag) in _bags)
            if (bag.IsOn)
            {
                Bag?.AssignItems(id, _slots);
                return;
            }
    }

    void HandleRightClick(UIItemSlot slot)
    {
        if (slot.GetItem() is not { } item || slot.IsBusy)
            return;
        switch (_window.WindowId)
        {
            case WindowId.Inventory or WindowId.Equipment or WindowId.Character:
                if (item.HasChainedId(ItemChainedFlag.USABLE))
                    UserManager.ItemUse(slot.RealSlot);
                else
                    Move(slot, StorageType.Wardrobe, WardrobeManager.Instance?.GetEquipSlot(item) ?? -1);
                break;
            case WindowId.Warehouse:
                Move(slot, StorageType.Warehouse, WarehouseManager.Instance?.GetFreeSlot() ?? -1);
                break;
            case WindowId.Trade:
                Move(slot, StorageType.Trade01, TradeManager.Instance?.GetFreeSlot() ?? -1);
                break;
            case WindowId.Vendor:
                Sell(slot.RealSlot, item);
                break;
        }
    }

    static void Move(UIItemSlot slot, StorageType target, int targetSlot)
    {
        if (targetSlot != -1)
            UserManager.StorageItemMove(slot.slotGroup, slot.RealSlot, target, targetSlot);
    }

    void Sell(int slot, Item item)
    {
        if (!item.HasChainedId(ItemChainedFlag.EXPENSIVE))
        {
            SellItem(slot);
            return;
        }
        _popupEvent.RaiseEvent(new PopUpData(ExpensiveTitle, ExpensiveText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Source = Transform,
            OnAccept = () => SellItem(slot),
        });
    }

    /// <summary>
    /// Sells the bag item at a slot to the merchant: the slot waits for the merchant's answer. A
    /// slot emptied or taken by another request while a confirmation was open sends nothing.
    /// </summary>
    public static void SellItem(int slot)
    {
        if (Bag?.GetItem(slot) is not { IsBusy: false })
            return;
        StorageManager.SetBusy(StorageType.Inventory, slot, true);
        OutPacket.Create(PacketCode.NPC_ITEM_SELL).AddUInt8((byte)StorageType.Inventory).AddUInt8((byte)slot).Send();
    }
}
