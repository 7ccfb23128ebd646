using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Shop;

/// <summary>The merchant's answers: the goods, a purchase, a sale, the buy-back list and a buy-back.</summary>
internal sealed partial class UIVendor
{
    const byte SellLocked = 3;

    /// <summary>NPC_ITEM_LIST: {kind, n, n entries}; kind 0 offers buy-back and repair, another kind neither.</summary>
    public void HandleNpcItemList(InPacket packet)
    {
        _parts.ItemsPool.AddAll(_parts.ItemsContent);
        VendorShop.ShopKind = packet.GetUInt8();
        bool ordinary = VendorShop.ShopKind == 0;
        SetButtons(ordinary, ordinary, false);
        Fill(packet, packet.GetUInt8(), _parts.ItemsPool, _parts.ItemsContent);
    }

    /// <summary>The most rows the goods and the buy-back lists show.</summary>
    public const int MaxRows = 64;

    static void Fill(InPacket packet, int count, UIPool pool, Transform content)
    {
        // A good is a slot, a currency, a price and an item's id at least; a list shows its most.
        count = packet.Fit(count, 13, MaxRows);
        for (int i = 0; i < count; i++)
        {
            if (pool.Get<UIVendorItem>(content) is not { } row)
                return;
            row.Parse(packet);
        }
    }

    /// <summary>NPC_ITEM_BUY answer: a refusal's reason in a pop-up; the good arrives through the storage packets.</summary>
    public void HandleNpcItemBuy(InPacket packet)
    {
        byte result = packet.GetUInt8();
        _itemBuy = false;
        if (result >= 1 && result < BuyResults.Length)
            _popupEvent.RaiseEvent(new PopUpData(BuyTitle, BuyResults[result]));
    }

    /// <summary>NPC_ITEM_SELL answer: {storage, slot, result}; a held item also names the seconds left. The item itself leaves through the storage packets.</summary>
    public static void HandleNpcItemSell(InPacket packet)
    {
        var storage = (StorageType)packet.GetUInt8();
        byte slot = packet.GetUInt8();
        byte result = packet.GetUInt8();
        StorageManager.SetBusy(storage, slot, false);
        StorageManager.UpdateItems(storage);
        if (result == SellLocked)
            StoragePackets.ShowMoveLocked(packet.GetInt64());
    }

    /// <summary>ITEM_RECOVERY_LIST: {n, n entries}, the items that can be bought back.</summary>
    public void HandleRecoveryList(InPacket packet)
    {
        _parts.BuybackPool.AddAll(_parts.BuybackContent);
        Fill(packet, packet.GetUInt8(), _parts.BuybackPool, _parts.BuybackContent);
    }

    /// <summary>ITEM_RECOVERY_GET answer: {result, buy-back slot}; a bought-back item leaves the list.</summary>
    public void HandleRecoveryGet(InPacket packet)
    {
        byte result = packet.GetUInt8();
        byte slot = packet.GetUInt8();
        _itemBuyback = false;
        if (result == 0)
            RemoveRecoveryItem(slot);
        else if (result < BuybackResults.Length)
            _popupEvent.RaiseEvent(new PopUpData(BuybackTitle, BuybackResults[result]));
    }

    void RemoveRecoveryItem(byte slot)
    {
        foreach (var row in Buyback)
            if (row.SlotId == slot)
                _parts.BuybackPool.Add(row);
    }
}
