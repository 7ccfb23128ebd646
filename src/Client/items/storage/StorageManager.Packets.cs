using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Items;

// The storage packets of the dispatcher's fixed table: bought pages, a refused purchase, prices and
// change notices.
internal abstract partial class StorageManager
{
    const int PurchaseRefusedText = 1344;
    const int PurchaseNotAllowedText = 1345;

    /// <summary>STORAGE_EXPANSIONS: the pages bought for the bag (1), the warehouse (2) or the companion storage (3).</summary>
    public static void HandleStorageExpansions(InPacket packet)
    {
        byte code = packet.GetUInt8();
        byte count = packet.GetUInt8();
        StorageManager? storage = code switch
        {
            1 => InventoryManager.Instance,
            2 => WarehouseManager.Instance,
            3 => VornManager.Instance,
            _ => null,
        };
        storage?.SetExpansions(count);
    }

    /// <summary>PURCHASE_EXPANSION answer: only a refusal shows; a purchase shows through the next page count.</summary>
    public static void HandlePurchaseExpansion(InPacket packet)
    {
        packet.GetUInt8();
        int? text = packet.GetUInt8() switch
        {
            2 => PurchaseRefusedText,
            3 => PurchaseNotAllowedText,
            _ => null,
        };
        if (text is { } content)
            ItemPopUps.Show(new PopUpData(0, content));
    }

    /// <summary>GET_ITEM_PRICE answer: one item's sell price.</summary>
    public static void HandleItemPrice(InPacket packet)
    {
        var storage = (StorageType)packet.GetUInt8();
        byte slot = packet.GetUInt8();
        long price = packet.GetInt64();
        SetItemPrice(storage, slot, price);
    }

    /// <summary>ITEM_UPDATE_NOTIFICATION: the server flags a change of a slot's amount.</summary>
    public static void HandleItemUpdateNotification(InPacket packet)
    {
        var storage = (StorageType)packet.GetUInt8();
        byte slot = packet.GetUInt8();
        int amount = packet.GetInt32();
        Of(storage)?.UpdateItemNotification(slot, amount);
    }
}
