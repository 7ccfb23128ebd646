using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Units;

// The storage requests that item slots make, and the teleport event windows close on.
public sealed partial class UserManager
{
    /// <summary>The game server respawned or moved the own character; raised before the new world loads.</summary>
    public static event Action? OnWorldTeleportEvent { add => S.OnWorldTeleportEvent += value; remove => S.OnWorldTeleportEvent -= value; }

    /// <summary>
    /// The first free slot of a page of the storage behind an expansion group, -1 when the page is
    /// full or not owned. The storages answer it once installed.
    /// </summary>
    public static Func<StorageType, int, int> FindFreeExpansionSlot { get => S.FindFreeExpansionSlot ?? throw Hooks.NotSet("UserManager.FindFreeExpansionSlot"); set => S.FindFreeExpansionSlot = value; }

    /// <summary>The storage behind a page button's group; none until the storages are installed.</summary>
    public static Func<StorageType, StorageType> StorageOfPage { get => S.StorageOfPage ?? throw Hooks.NotSet("UserManager.StorageOfPage"); set => S.StorageOfPage = value; }

    /// <summary>The bag's item at a slot; none until the storages are installed.</summary>
    public static Func<int, Item?> BagItem { get => S.BagItem ?? throw Hooks.NotSet("UserManager.BagItem"); set => S.BagItem = value; }

    /// <summary>The first bag slot holding the item, -1 when none.</summary>
    public static Func<ushort, int> SearchBagItem { get => S.SearchBagItem ?? throw Hooks.NotSet("UserManager.SearchBagItem"); set => S.SearchBagItem = value; }

    /// <summary>How many of the item the bag holds in all.</summary>
    public static Func<ushort, int> BagItemAmount { get => S.BagItemAmount ?? throw Hooks.NotSet("UserManager.BagItemAmount"); set => S.BagItemAmount = value; }

    /// <summary>Marks a storage slot busy (a request about it is out) or frees it.</summary>
    public static Action<StorageType, int, bool> SetItemBusy { get => S.SetItemBusy ?? throw Hooks.NotSet("UserManager.SetItemBusy"); set => S.SetItemBusy = value; }

    /// <summary>The views of a storage redraw their slots.</summary>
    public static Action<StorageType> UpdateStorageItems { get => S.UpdateStorageItems ?? throw Hooks.NotSet("UserManager.UpdateStorageItems"); set => S.UpdateStorageItems = value; }

    /// <summary>Both slots of a move request, for the storages to mark busy and redraw until the answer.</summary>
    public static event Action<StorageType, int, StorageType, int>? OnStorageItemMoveRequested { add => S.OnStorageItemMoveRequested += value; remove => S.OnStorageItemMoveRequested -= value; }

    internal static void RaiseWorldTeleport()
    {
        S.OnWorldTeleportEvent?.Invoke();
        UI.UIButtons.RaiseOwnWorldChange();
    }

    /// <summary>Asks the server to move an item; the slots change only when it answers. Nothing for a storage of none or a slot of -1.</summary>
    public static void StorageItemMove(StorageType sourceStorage, int sourceSlot, StorageType targetStorage, int targetSlot)
    {
        if (sourceStorage == StorageType.None || targetStorage == StorageType.None || sourceSlot == -1 || targetSlot == -1)
            return;
        S.OnStorageItemMoveRequested?.Invoke(sourceStorage, sourceSlot, targetStorage, targetSlot);
        OutPacket.Create(PacketCode.STORAGE_ITEM_MOVE)
            .AddUInt8((byte)sourceStorage)
            .AddUInt8((byte)sourceSlot)
            .AddUInt8((byte)targetStorage)
            .AddUInt8((byte)targetSlot)
            .Send();
    }

    /// <summary>Moves the slot's item to the first free slot of page <paramref name="slotId"/> of the storage behind
    /// an expansion group (17 companions, 18 bag, 19 warehouse).</summary>
    public static void MoveItemToExpansion(UIItemSlot slot, int slotId, StorageType expansion)
    {
        if (expansion is not (StorageType.ExpansionV or StorageType.ExpansionI or StorageType.ExpansionW))
            return;
        int free = FindFreeExpansionSlot(expansion, slotId);
        if (free < 0)
            return;
        StorageItemMove(slot.slotGroup, slot.RealSlot, StorageOfPage(expansion), free);
    }
}
