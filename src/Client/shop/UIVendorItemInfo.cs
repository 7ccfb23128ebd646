using Client.Data;
using Client.Items;
using Client.Core;
using Client.UI;
using Engine;

namespace Client.Shop;

/// <summary>The detail panel of a merchant's good (with Buy) or of a buy-back item (with Buy back); any change of the merchant's window closes it.</summary>
internal sealed class UIVendorItemInfo : UICommonItemInfo
{
    public const int BuyButton = 0, BuybackButton = 1;

    [RequiredReference] UIWindow _vendorWindow = null!;
    [RequiredReference] ItemEventChannelSO _buyEvent = null!;
    [RequiredReference] ItemEventChannelSO _buybackEvent = null!;

    public void Wire(UIWindow vendorWindow, ItemEventChannelSO buy, ItemEventChannelSO buyback) =>
        (_vendorWindow, _buyEvent, _buybackEvent) = (vendorWindow, buy, buyback);

    protected override void OnCreated()
    {
        base.OnCreated();
        _vendorWindow.OnStateChangeEvent.AddListener(HandleVendorWindowState);
    }

    protected override void OnDestroyed()
    {
        _vendorWindow.OnStateChangeEvent.RemoveListener(HandleVendorWindowState);
        base.OnDestroyed();
    }

    protected override void Display(UIItemSlot slot)
    {
        if (slot.slotGroup == StorageType.Buyback) EnableButton(BuybackButton);
        else if (slot.slotGroup == StorageType.Vendor) EnableButton(BuyButton);
    }

    /// <summary>Buys one piece; the panel stays open for another.</summary>
    public void HandleClickBuy() => _buyEvent.RaiseEvent(_slot);

    public void HandleClickBuyback()
    {
        _buybackEvent.RaiseEvent(_slot);
        _window.Hide();
    }

    void HandleVendorWindowState(bool _) => _window.Hide();
}
