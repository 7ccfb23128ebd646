using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// The merchant's window, opened when the server answers a talk with a merchant. It lists the
/// merchant's goods, which are bought one piece per request, and the buy-back list of what was sold
/// here; beside them the bag, whose right click sells (as does the item panel's Sell button, with the
/// bag's confirmation of a valuable item). Repair all mends every bag item at the merchant's. Closing
/// the window tells the server the talk is over.
/// </summary>
internal sealed partial class UIVendor : Component
{
    public const int BuybackButton = 0, RepairAllButton = 1, ItemsButton = 2;
    const byte AllSlots = 255;
    const int BuyTitle = 991;
    const int BuybackTitle = 477;
    const int BuybackText = 1863;
    const int AcceptText = 98, CancelText = 99;
    static readonly int[] BuyResults = [0, 995, 992, 993, 994];
    static readonly int[] BuybackResults = [0, 478, 479, 480];

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UIInventory _bag = null!;
    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] ItemEventChannelSO _itemSellEvent = null!;
    [RequiredReference] ItemEventChannelSO _itemBuyEvent = null!;
    [RequiredReference] ItemEventChannelSO _itemBuybackEvent = null!;
    [RequiredReference] VendorParts _parts = null!;
    bool _itemBuy;
    bool _itemBuyback;

    public void Wire(UIWindow window, UIInventory bag, PopUpEventChannelSO popupEvent, ItemEventChannelSO sell, ItemEventChannelSO buy,
        ItemEventChannelSO buyback, VendorParts parts) =>
        (_window, _bag, _popupEvent, _itemSellEvent, _itemBuyEvent, _itemBuybackEvent, _parts) = (window, bag, popupEvent, sell, buy, buyback, parts);

    public UIWindow Window => _window;

    /// <summary>The merchant's kind from the last goods list: 0 buys what no NPC lent, 1 takes back only what an NPC lent.</summary>
    public static byte Type => VendorShop.ShopKind;

    public bool IsBuying => _itemBuy;

    public bool IsBuyingBack => _itemBuyback;

    public IReadOnlyList<UIVendorItem> Goods => Rows(_parts.ItemsContent);

    public IReadOnlyList<UIVendorItem> Buyback => Rows(_parts.BuybackContent);

    public bool IsButtonShown(int id) => _parts.Buttons[id].ActiveSelf;

    public RectTransform ButtonRect(int id) => RectTransform.Of(_parts.Buttons[id]);

    public bool IsBuybackShown => _parts.BuybackWindow.ActiveSelf;

    static UIVendorItem[] Rows(Transform content) =>
        [.. content.Children.Select(c => c.GameObject.GetComponent<UIVendorItem>()).OfType<UIVendorItem>()];

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_window);
        _itemSellEvent.OnEventRaised += HandleItemSell;
        _itemBuyEvent.OnEventRaised += HandleItemBuy;
        _itemBuybackEvent.OnEventRaised += HandleItemBuyback;
        PacketReceiver.RegisterCallback(PacketCode.NPC_ITEM_LIST, HandleNpcItemList);
        PacketReceiver.RegisterCallback(PacketCode.NPC_ITEM_BUY, HandleNpcItemBuy);
        PacketReceiver.RegisterCallback(PacketCode.NPC_ITEM_SELL, HandleNpcItemSell);
        PacketReceiver.RegisterCallback(PacketCode.ITEM_RECOVERY_LIST, HandleRecoveryList);
        PacketReceiver.RegisterCallback(PacketCode.ITEM_RECOVERY_GET, HandleRecoveryGet);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_window);
        _itemSellEvent.OnEventRaised -= HandleItemSell;
        _itemBuyEvent.OnEventRaised -= HandleItemBuy;
        _itemBuybackEvent.OnEventRaised -= HandleItemBuyback;
        PacketReceiver.RemoveCallback(PacketCode.NPC_ITEM_LIST, HandleNpcItemList);
        PacketReceiver.RemoveCallback(PacketCode.NPC_ITEM_BUY, HandleNpcItemBuy);
        PacketReceiver.RemoveCallback(PacketCode.NPC_ITEM_SELL, HandleNpcItemSell);
        PacketReceiver.RemoveCallback(PacketCode.ITEM_RECOVERY_LIST, HandleRecoveryList);
        PacketReceiver.RemoveCallback(PacketCode.ITEM_RECOVERY_GET, HandleRecoveryGet);
    }

    void HandleWindowState(bool open)
    {
        if (!open)
        {
            NpcManager.CloseInterface();
            return;
        }
        _parts.ItemsPool.AddAll(_parts.ItemsContent);
        _parts.BuybackPool.AddAll(_parts.BuybackContent);
        SetButtons(false, false, false);
        _parts.ItemsWindow.SetActive(true);
        _parts.BuybackWindow.SetActive(false);
        _itemBuy = false;
        _itemBuyback = false;
    }

    void SetButtons(bool buyback, bool repair, bool items)
    {
        _parts.Buttons[BuybackButton].SetActive(buyback);
        _parts.Buttons[RepairAllButton].SetActive(repair);
        _parts.Buttons[ItemsButton].SetActive(items);
    }

    /// <summary>Sends the repair of every bag item (bag, slot 255, no amount).</summary>
    public void HandleClickRepairAll() => Sender.SendItemRepair(StorageType.Inventory, AllSlots, 0);

    /// <summary>Shows the buy-back list, asking the server for it anew.</summary>
    public void HandleClickBuyback()
    {
        _parts.BuybackPool.AddAll(_parts.BuybackContent);
        OutPacket.SendSimple(PacketCode.ITEM_RECOVERY_LIST);
        _parts.ItemsWindow.SetActive(false);
        _parts.BuybackWindow.SetActive(true);
        SetButtons(false, false, true);
    }

    /// <summary>Back from the buy-back list to the goods.</summary>
    public void HandleClickItems()
    {
        _parts.ItemsWindow.SetActive(true);
        _parts.BuybackWindow.SetActive(false);
        SetButtons(true, true, false);
    }

    /// <summary>Only a bag item that is not waiting for an answer is sold, with the bag's own confirmation of a valuable one.</summary>
    void HandleItemSell(UIItemSlot slot)
    {
        if (slot.slotGroup == StorageType.Inventory && !slot.IsBusy && slot.GetItem() is { } item)
            _bag.Sell(slot.RealSlot, item);
    }

    /// <summary>One piece of the good; a second purchase waits for the answer to the first.</summary>
    void HandleItemBuy(UIItemSlot slot)
    {
        if (!_window.IsOpen || _itemBuy)
            return;
        _itemBuy = true;
        OutPacket.Create(PacketCode.NPC_ITEM_BUY).AddUInt8((byte)slot.RealSlot).AddInt32(1).Send();
    }

    /// <summary>Asks first, naming the price and its currency; the answer comes back on 191.</summary>
    void HandleItemBuyback(UIItemSlot slot)
    {
        if (_itemBuyback || slot.GetItem() is not { } item)
            return;
        int realSlot = slot.RealSlot;
        string price = TextFormat.Format("<color=#{0}>{1}</color>", ItemColorType.GetColorString(ItemColorType.LEVEL), item.Price);
        string content = TextFormat.Format(TextManager.GetText(BuybackText), price, LanguageManager.GetText(LanguageFile.ItemName, item.CurrencyId));
        _popupEvent.RaiseEvent(new PopUpData(BuybackTitle, content)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = AcceptText,
            Cancel = CancelText,
            Source = Transform,
            OnAccept = () =>
            {
                _itemBuyback = true;
                OutPacket.Create(PacketCode.ITEM_RECOVERY_GET).AddUInt8((byte)realSlot).Send();
            },
        });
    }
}
