using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Shop;

/// <summary>
/// The merchant's window, opened when the server answers a talk with a merchant. It holds a bag
/// panel, whose right click sells to the merchant, as does the item panel's Sell button; the
/// merchant's answer frees the sold slot, and closing the window tells the server the talk is over.
/// </summary>
internal sealed class UIVendor : Component
{
    const byte SellLocked = 3;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UIInventory _bag = null!;
    [RequiredReference] ItemEventChannelSO _itemSellEvent = null!;

    public void Wire(UIWindow window, UIInventory bag, ItemEventChannelSO itemSellEvent) =>
        (_window, _bag, _itemSellEvent) = (window, bag, itemSellEvent);

    public UIWindow Window => _window;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _itemSellEvent.OnEventRaised += HandleItemSell;
        PacketReceiver.RegisterCallback(PacketCode.NPC_ITEM_SELL, HandleNpcItemSell);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        _itemSellEvent.OnEventRaised -= HandleItemSell;
        PacketReceiver.RemoveCallback(PacketCode.NPC_ITEM_SELL, HandleNpcItemSell);
    }

    static void HandleWindowState(bool open)
    {
        if (!open)
            NpcManager.CloseInterface();
    }

    /// <summary>Only a bag item that is not waiting for an answer is sold, with the bag's own confirmation of a valuable one.</summary>
    void HandleItemSell(UIItemSlot slot)
    {
        if (slot.slotGroup == StorageType.Inventory && !slot.IsBusy && slot.GetItem() is { } item)
            _bag.Sell(slot.RealSlot, item);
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
}
