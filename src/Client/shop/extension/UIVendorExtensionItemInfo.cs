/*
 * Adds the price and the vendor's two actions to the common item panel. A row raises the item
 * channel, Display fills in the price and picks the button by the slot's storage type, and a
 * button click raises the buy or refund channel with the shown slot and hides the panel. The
 * request itself is left to the vendor component listening on those channels.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// The detail panel of a sectioned vendor's good (Buy, only when the player can pay) or of a
/// refundable bag item (Refund), with the price and whether it can be paid; any change of the
/// vendor's window closes it.
/// </summary>
internal sealed class UIVendorExtensionItemInfo : UICommonItemInfo
{
    /// <summary>
    /// Positions in the actions array that UIVendorExtensionBuilder.BuildInfo passes to WireBase;
    /// reordering that array swaps the buttons.
    /// </summary>
    public const int BuyButton = 0, RefundButton = 1;
    const int PriceText = 1908, CannotPayText = 1909;

    [RequiredReference] Text _priceText = null!;
    [RequiredReference] UIWindow _vendorWindow = null!;
    [RequiredReference] ItemEventChannelSO _buyEvent = null!;
    [RequiredReference] ItemEventChannelSO _refundEvent = null!;

    public void Wire(Text price, UIWindow vendor, ItemEventChannelSO buy, ItemEventChannelSO refund) =>
        (_priceText, _vendorWindow, _buyEvent, _refundEvent) = (price, vendor, buy, refund);

    public string PriceLabel => _priceText.Value;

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
        // Stays false for a slot without an item, so such a slot can't enable Buy.
        bool affordable = false;
        if (slot.GetItem() is { } item)
        {
            // Checked afresh at display, since the balance may have changed after the row was
            // drawn.
            affordable = InventoryManager.Instance.HasEnoughCurrency(item.VendorExtensionCurrency, item.VendorExtensionPrice);
            string price = TextFormat.Format(TextManager.GetText(PriceText), LanguageManager.GetText(LanguageFile.ItemName, item.VendorExtensionCurrency),
                CurrencyConverter.ConvertToString(item.VendorExtensionPrice));
            string text = "\n" + Coloured(price, ItemColorType.SERAPH);
            if (!affordable)
                text += "\n" + Coloured(TextManager.GetText(CannotPayText), ItemColorType.LOW_LEVEL);
            _priceText.Value = text;
        }
        else
        {
            // Clears the price of the item shown before.
            _priceText.Value = string.Empty;
        }
        // A refund pays the player, so this button doesn't depend on the balance.
        if (slot.slotGroup == StorageType.VendorExtensionRefund) EnableButton(RefundButton);
        else if (slot.slotGroup == StorageType.VendorExtension && affordable) EnableButton(BuyButton);
    }

    static string Coloured(string text, byte colour) => $"<color=#{ItemColorType.GetColorString(colour)}>{text}</color>";

    public void HandleClickBuy()
    {
        // Raised before hiding, while the panel still shows the slot the player is acting on.
        _buyEvent.RaiseEvent(_slot);
        _window.Hide();
    }

    public void HandleClickRefund()
    {
        _refundEvent.RaiseEvent(_slot);
        _window.Hide();
    }

    void HandleVendorWindowState(bool _) => _window.Hide();
}
