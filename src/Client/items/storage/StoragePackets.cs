using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Items;

/// <summary>
/// The contents packets that fill and change the own character's storages. Storage values without a
/// storage change nothing (the packet is still read where its form allows).
/// </summary>
internal static class StoragePackets
{
    const int MoveLockedTitle = 356;
    const int MoveLockedText = 2356;

    /// <summary>Result bytes of a STORAGE_ITEM_MOVE answer.</summary>
    internal static class MoveResult
    {
        public const byte Refused = 0;
        public const byte Moved = 1;
        public const byte Swapped = 2;
        public const byte Locked = 4;
    }

    /// <summary>Every answer to a move request, before it is read; the ammunition reload ends with it.</summary>
    public static event Action? OnStorageItemMoveAnswer { add => S.OnStorageItemMoveAnswer += value; remove => S.OnStorageItemMoveAnswer -= value; }

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action? OnStorageItemMoveAnswer;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Empties a storage, each occupied slot with its remove notice.</summary>
    internal static void InitItems(byte storage) => StorageManager.Of((StorageType)storage)?.RemoveItems();

    internal static void UpdateItem(byte storage, int slot, Item? item)
    {
        if (item is not null)
            StorageManager.Of((StorageType)storage)?.AddItem(slot, item);
    }

    internal static void RemoveItem(byte storage, int slot) => StorageManager.Of((StorageType)storage)?.RemoveItem(slot);

    /// <summary>STORAGE_ITEMS: a storage's whole contents, (slot, item) until the packet ends.</summary>
    public static void UpdateStorage(InPacket packet)
    {
        byte storage = packet.GetUInt8();
        InitItems(storage);
        while (!packet.IsEmpty)
        {
            byte slot = packet.GetUInt8();
            UpdateItem(storage, slot, packet.GetItem());
        }
        Refresh(storage);
    }

    /// <summary>STORAGE_ITEM_UPDATE: one slot's new item, shown as new unless it replaced one of its kind.</summary>
    public static void HandleStorageItemUpdate(InPacket packet)
    {
        byte storage = packet.GetUInt8();
        byte slot = packet.GetUInt8();
        var item = packet.GetItem();
        item.IsNew = true;
        UpdateItem(storage, slot, item);
        Refresh(storage);
    }

    /// <summary>STORAGE_ITEM_REMOVE: one slot emptied.</summary>
    public static void HandleStorageItemRemove(InPacket packet)
    {
        byte storage = packet.GetUInt8();
        byte slot = packet.GetUInt8();
        RemoveItem(storage, slot);
        Refresh(storage);
    }

    /// <summary>STORAGE_ITEM_MOVE answer: the server's decision on a move request.</summary>
    public static void HandleStorageItemMove(InPacket packet)
    {
        S.OnStorageItemMoveAnswer?.Invoke();
        byte result = packet.GetUInt8();
        var source = (StorageType)packet.GetUInt8();
        byte sourceSlot = packet.GetUInt8();
        var target = (StorageType)packet.GetUInt8();
        byte targetSlot = packet.GetUInt8();
        switch (result)
        {
            case MoveResult.Refused:
                ClearBusy(source, sourceSlot, target, targetSlot);
                break;
            case MoveResult.Moved or MoveResult.Swapped:
                StorageManager.MoveItem(source, sourceSlot, target, targetSlot, result == MoveResult.Swapped);
                break;
            case MoveResult.Locked:
                ClearBusy(source, sourceSlot, target, targetSlot);
                ShowMoveLocked(packet.GetInt64());
                return;
        }
        StorageManager.UpdateItems(source);
        if (target != source)
            StorageManager.UpdateItems(target);
        // An item carried out of the bag or into it changes what the potion binds count.
        if (target != source && (source == StorageType.Inventory || target == StorageType.Inventory))
            CharacterManager.UpdatePotionBind();
    }

    static void ClearBusy(StorageType source, int sourceSlot, StorageType target, int targetSlot)
    {
        StorageManager.SetBusy(source, sourceSlot, false);
        StorageManager.SetBusy(target, targetSlot, false);
    }

    /// <summary>The server holds the item a while longer: the wait, with seconds, in a pop-up.</summary>
    internal static void ShowMoveLocked(long seconds)
    {
        string content = TextFormat.Format(TextManager.GetText(MoveLockedText),
            ItemColorType.GetColorString(ItemColorType.LOW_LEVEL), MyUtil.SecToString(seconds, true));
        ItemPopUps.Show(new PopUpData(MoveLockedTitle, content));
    }

    /// <summary>ITEM_PRICE: (slot, price) pairs of one storage, in the world only.</summary>
    public static void HandleItemPrice(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        var storage = (StorageType)packet.GetUInt8();
        while (!packet.IsEmpty)
        {
            byte slot = packet.GetUInt8();
            StorageManager.SetItemPrice(storage, slot, packet.GetInt64());
        }
    }

    /// <summary>
    /// Marks both slots of a move request busy and redraws them until the answer. Nothing is sent
    /// for a storage of none or a slot of -1.
    /// </summary>
    internal static void MarkMoveBusy(StorageType source, int sourceSlot, StorageType target, int targetSlot)
    {
        StorageManager.SetBusy(source, sourceSlot, true);
        StorageManager.SetBusy(target, targetSlot, true);
        StorageManager.UpdateItems(source);
        if (target != source)
            StorageManager.UpdateItems(target);
    }

    // The views of the storage follow; the potion binds count the bag.
    static void Refresh(byte storage)
    {
        StorageManager.UpdateItems((StorageType)storage);
        if (storage == (byte)StorageType.Inventory)
            CharacterManager.UpdatePotionBind();
    }
}
