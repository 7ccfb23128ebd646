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

    readonly PagedStorageGrid<InventoryManager> _grid = new();

    public void Wire(UIWindow window, StorageGridPools pools, PopUpEventChannelSO popupEvent)
    {
        _window = window;
        (_slotsContainer, _slotPool, _bagsContainer, _bagPool) = pools;
        _popupEvent = popupEvent;
    }

    public UIWindow Window => _window;

    /// <summary>Grid position -> slot.</summary>
    public IReadOnlyDictionary<int, UIItemSlot> Slots => _grid.Slots;

    /// <summary>Page id -> page button.</summary>
    public IReadOnlyDictionary<int, UIExpansionBag> Bags => _grid.Bags;

    static InventoryManager Bag => InventoryManager.Instance;

    protected override void OnCreated()
    {
        _grid.Create(new StorageGridPools(_slotsContainer, _slotPool, _bagsContainer, _bagPool), StorageType.Inventory, GridSlots, UIExpansionBag.BagType, StorageType.ExpansionI, Pages, HandleRightClick);
        _grid.ShowContents();
    }

    protected override void OnDestroyed() => _grid.Destroy();

    protected override void OnEnabled() => _grid.UpdateFreeSlots();

    void HandleRightClick(UIItemSlot slot)
    {
        if (slot.GetItem() is not { } item || slot.IsBusy)
            return;
        switch (_window.WindowId)
        {
            case WindowId.Inventory or WindowId.Equipment or WindowId.Character:
                if (item.HasChainedId(ItemChainedFlag.USABLE))
                    UserManager.ItemUse(slot.RealSlot);
                else if (!WearRefusal.Tell(item))
                    Move(slot, StorageType.Wardrobe, WardrobeManager.Instance.GetEquipSlot(item));
                break;
            case WindowId.Warehouse:
                Move(slot, StorageType.Warehouse, WarehouseManager.Instance.GetFreeSlot());
                break;
            case WindowId.Trade:
                Move(slot, StorageType.Trade01, TradeManager.Instance.GetFreeSlot());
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

    /// <summary>Sells a bag item to the merchant; a valuable one asks first.</summary>
    internal void Sell(int slot, Item item)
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
        if (Bag.GetItem(slot) is not { IsBusy: false })
            return;
        StorageManager.SetBusy(StorageType.Inventory, slot, true);
        OutPacket.Create(PacketCode.NPC_ITEM_SELL).AddUInt8((byte)StorageType.Inventory).AddUInt8((byte)slot).Send();
    }
}
