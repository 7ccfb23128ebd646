using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Units;

// Using and dropping bag items, and the answers of the item requests: each answer frees its slot
// and shows the server's reason for a refusal.
public sealed partial class UserManager
{
    const int ItemErrorTitle = 871;
    const int RestoreErrorTitle = 1312;
    /// <summary>A result whose pop-up shows only the title.</summary>
    const int TitleOnly = 0;

    static readonly Dictionary<byte, int> UseErrors = new() { [2] = 320, [3] = 853, [4] = 854, [5] = 855, [6] = 856, [7] = 857, [11] = TitleOnly };
    static readonly Dictionary<byte, int> DropErrors = new()
    {
        [1] = 861, [3] = 862, [4] = TitleOnly, [5] = 863, [6] = 857, [7] = 858, [8] = 864, [10] = 864, [9] = 865, [11] = 865,
    };
    static readonly int[] SplitErrors = [866, 867, 855, 856, 857, 858, 868, 869, 870];
    static readonly int[] RestoreErrors = [586, 587, 1315, 1316];

    static T? Channel<T>(ChannelKey<T> key) where T : ScriptableAsset, new() => EngineRuntime.Current?.Assets.Get(key);

    // A request about a bag item needs the world, a present item no other request holds, and a live own unit.
    static Item? UsableBagItem(int slot)
    {
        if (!SceneLoader.IsGameplay || ViewportManager.Me is null)
            return null;
        return BagItem(slot) is { IsBusy: false } item ? item : null;
    }

    /// <summary>Uses the bag item at a slot; the service tickets open their windows instead (the
    /// class-change window with the ticket's slot) and send nothing.</summary>
    public static void ItemUse(int slot)
    {
        if (UsableBagItem(slot) is not { } item)
            return;
        switch (item.Id)
        {
            case Item.ChangeNameTicket:
                Channel(CharacterServiceChannels.ChangeNameDisplay)?.RaiseEvent();
                return;
            case Item.ChangeClassTicket:
                Channel(CharacterServiceChannels.ChangeClassWindowOpen)?.RaiseEvent(slot);
                return;
            case Item.RebornTalisman:
                OutPacket.SendSimple(PacketCode.RESET_INFORMATION);
                return;
            case Item.CharacterTransferParchment:
                Channel(CharacterServiceChannels.CharacterTransferDisplay)?.RaiseEvent();
                return;
        }
        MarkBagBusy(slot);
        OutPacket.Create(PacketCode.ITEM_USE).AddUInt8((byte)StorageType.Inventory).AddUInt8((byte)slot).Send();
    }

    /// <summary>Drops the bag item at a slot at the own unit's feet.</summary>
    public static void ItemDrop(int slot)
    {
        if (UsableBagItem(slot) is null || ViewportManager.Me is not { } me)
            return;
        MarkBagBusy(slot);
        var at = me.Transform.Position;
        OutPacket.Create(PacketCode.ITEM_DROP).AddUInt8((byte)StorageType.Inventory).AddUInt8((byte)slot)
            .AddFloat(at.X).AddFloat(at.Z).AddUInt8(0).Send();
    }

    static void MarkBagBusy(int slot)
    {
        SetItemBusy(StorageType.Inventory, slot, true);
        UpdateStorageItems(StorageType.Inventory);
    }

    /// <summary>ITEM_USE and ITEM_MULTIUSE answers: {storage, slot, result}.</summary>
    public static void HandleItemUse(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        FreeSlot(packet.GetUInt8(), packet.GetUInt8());
        ShowError(ItemErrorTitle, UseErrors, packet.GetUInt8());
    }

    /// <summary>ITEM_DROP answer: {storage, slot, x, z, result}; the position is not used.</summary>
    public static void HandleItemDrop(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        FreeSlot(packet.GetUInt8(), packet.GetUInt8());
        packet.GetFloat();
        packet.GetFloat();
        ShowError(ItemErrorTitle, DropErrors, packet.GetUInt8());
    }

    /// <summary>ITEM_SPLIT answer: {result, storage, slot}.</summary>
    public static void HandleItemSplit(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        byte result = packet.GetUInt8();
        FreeSlot(packet.GetUInt8(), packet.GetUInt8());
        ShowError(ItemErrorTitle, SplitErrors, result);
    }

    /// <summary>BROKEN_ITEM_RESTORE answer: {storage, slot, result}.</summary>
    public static void HandleBrokenItemRestore(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        FreeSlot(packet.GetUInt8(), packet.GetUInt8());
        ShowError(RestoreErrorTitle, RestoreErrors, packet.GetUInt8());
    }

    /// <summary>ITEM_REPAIR answer: one byte, nothing follows from it.</summary>
    public static void HandleItemRepair(InPacket packet) => packet.GetUInt8();

    static StorageType FreeSlot(byte storage, byte slot)
    {
        var type = (StorageType)storage;
        SetItemBusy(type, slot, false);
        UpdateStorageItems(type);
        return type;
    }

    static void ShowError(int title, Dictionary<byte, int> texts, byte result)
    {
        if (texts.TryGetValue(result, out int content))
            ShowError(title, content);
    }

    // Results 1 to n pick the texts in order.
    static void ShowError(int title, int[] texts, byte result)
    {
        if (result >= 1 && result <= texts.Length)
            ShowError(title, texts[result - 1]);
    }

    static void ShowError(int title, int content) => OwnPopUps.Load()?.RaiseEvent(new PopUpData(title, content));

    /// <summary>Uses the first bag slot holding the item; false for none or when no slot holds it.</summary>
    public static bool SearchItemAndUse(ushort itemId)
    {
        if (itemId == Item.NONE || SearchBagItem(itemId) is not (>= 0 and var slot))
            return false;
        ItemUse(slot);
        return true;
    }

    /// <summary>Tries the ids in order and stops at the first one used.</summary>
    public static bool SearchItemAndUse(IEnumerable<ushort> itemIds) => itemIds.Any(SearchItemAndUse);

    /// <summary>Uses the item only when it is bound on the potion bar.</summary>
    public static bool IsItemBindAndUse(ushort itemId) =>
        CharacterManager.Instance.IsItemBind(itemId) && SearchItemAndUse(itemId);

    /// <summary>Writes the bag's total of the slot's item into its count and greys it out at none when asked.</summary>
    public static void UpdateItemAmount(UIItemSlot? slot, bool disable)
    {
        if (slot?.GetItem() is not { } item)
            return;
        int total = BagItemAmount(item.Id);
        if (item.Durability != total)
        {
            item.Durability = total;
            slot.UpdateItem();
        }
        if (disable)
            slot.SetBusy(total <= 0, false);
    }
}
