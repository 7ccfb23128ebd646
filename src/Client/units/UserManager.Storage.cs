using Client.Data;
using Client.Items;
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
    public static Func<StorageType, int, int>? FindFreeExpansionSlot { get => S.FindFreeExpansionSlot; set => S.FindFreeExpansionSlot = value; }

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
        int free = FindFreeExpansionSlot?.Invoke(expansion, slotId) ?? -1;
        if (free < 0)
            return;
        StorageItemMove(slot.slotGroup, slot.RealSlot, Items.ItemsFeature.StorageOfPage(expansion), free);
    }
}
