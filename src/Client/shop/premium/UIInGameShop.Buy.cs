/*
 * Handles buying: it turns package and purchase requests into packets, and the server's replies
 * into pop-ups, package changes and events. Requests that wait for an answer turn the spinner on,
 * and the reply handler turns it off before it looks at the result, so a refused request does not
 * leave it spinning. Replies about a package are first written to the listed package, if there is
 * one, and then raised as events, so listeners find the new state in place. The credits reply
 * stands apart and redraws the balance and the pending payments.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Shop;

internal sealed partial class UIInGameShop
{
    public const int ShopTitle = 235, BoughtText = 344, PackageErrorText = 2717, OfferText = 2709, OfferAccept = 2710, OfferCancel = 609, PendingFormat = 2352;

    /// <summary>
    /// Result code to error text. Codes 0 and 4 have their own cases in HandleBuy, and a code found
    /// in neither place, such as 7, ends without a message.
    /// </summary>
    static readonly Dictionary<byte, int> BuyErrors = new() { [1] = 345, [2] = 346, [3] = 347, [5] = 349, [6] = 1346 };

    /// <summary>Raised with the currency amount the player lacks (0 from the buy-currency button): the payment window opens.</summary>
    public IntEventChannelSO? _purchaseClickEvent;

    /// <summary>
    /// Displays the listed package without asking the server; an id that is not in the list is
    /// ignored.
    /// </summary>
    void HandlePackageSelect(uint id)
    {
        if (FindPackageInList(id) is { } package)
            _events.RaiseDisplay(package, true, true);
    }

    /// <summary>IN_GAME_SHOP_PACKAGE_SELECT: {result; 0: package, show purchase, show lists}; not stored in the page.</summary>
    public void HandlePackageSelectReply(InPacket packet)
    {
        EnableSpinner(false);
        if (packet.GetUInt8() != 0)
        {
            UIPopUpManager.ShowError(PackageErrorText);
            return;
        }
        var package = ParsePackage(packet, false);
        // The two flags follow the package record in the same packet, so they can be read only
        // after ParsePackage has consumed it.
        bool purchase = packet.GetBool(), lists = packet.GetBool();
        _events.RaiseDisplay(package, purchase, lists);
    }

    void HandlePurchase(uint id)
    {
        EnableSpinner(true);
        OutPacket.Create(PacketCode.IN_GAME_SHOP_BUY).AddUInt32(id).Send();
    }

    /// <summary>
    /// The answer arrives in HandleCartAdd, which turns the spinner off again.
    /// </summary>
    void HandleAddToCart(uint id)
    {
        EnableSpinner(true);
        OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_ADD_PACKAGE).AddUInt32(id).Send();
    }

    /// <summary>IN_GAME_SHOP_BUY: {result; 0: id, limit, bought; 4: offer, amount}.</summary>
    public void HandleBuy(InPacket packet)
    {
        EnableSpinner(false);
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0:
                uint id = packet.GetUInt32();
                // The packet sends the limit first, while the event takes the bought count first:
                // a body of 5, 2 raises (id, 2, 5).
                int limit = packet.GetInt32(), bought = packet.GetInt32();
                if (FindPackageInList(id) is { } package)
                {
                    package.Amount = limit;
                    package.CurrentAmount = bought;
                }
                // Raised even when the package is not in the list, since a window can show one
                // that came through HandlePackageSelectReply and was not stored.
                _events.RaiseAmount(id, bought, limit);
                UIPopUpManager.Show(ShopTitle, BoughtText);
                break;
            case 4:
                // The flag tells whether an offer follows; the missing amount is read only when it
                // is true.
                if (!packet.GetBool())
                {
                    UIPopUpManager.ShowError(2357);
                    break;
                }
                OfferCurrency(packet.GetInt32(), ShopTitle);
                break;
            default:
                if (BuyErrors.TryGetValue(result, out var text)) UIPopUpManager.ShowError(text);
                break;
        }
    }

    /// <summary>Offers to buy the premium currency the player lacks.</summary>
    void OfferCurrency(int amount, int title) => UIPopUpManager.Show(new PopUpData(title, OfferText)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Accept = OfferAccept,
        Cancel = OfferCancel,
        OnAccept = () => _purchaseClickEvent?.RaiseEvent(amount),
    });

    public void HandleClickPurchase() => _purchaseClickEvent?.RaiseEvent(0);

    /// <summary>IN_GAME_SHOP_CREDITS: {currency id, balance, second value, n × (pending amount, seconds)}; handled open or closed.</summary>
    public void HandleCredits(InPacket packet)
    {
        ushort currency = packet.GetUInt16();
        int balance = packet.GetInt32(), second = packet.GetInt32();
        _buyCurrencyIcon.SetItemIcon(currency);
        _balanceIcon.SetItemIcon(currency);
        _balanceIcon.GameObject.SetActive(true);
        // The second value appears after a slash only when it is above zero; otherwise the label
        // holds the balance alone.
        _balanceLabel.Value = CurrencyConverter.ConvertToString(balance) + (second > 0 ? "/" + CurrencyConverter.ConvertToString(second) : "");
        int n = packet.GetInt32();
        // Removed first and added again below, so repeated credits packets leave one listener, and
        // none while nothing is pending.
        _pendingButton.OnClick.RemoveListener(ShowPending);
        _pendingWarning.SetActive(false);
        _pendingLabel.Value = "";
        // With nothing pending the window is closed too, as its text has just been emptied.
        if (n <= 0)
        {
            _pendingWindow.SetActive(false);
            return;
        }
        _pendingButton.OnClick.AddListener(ShowPending);
        _pendingWarning.SetActive(true);
        var text = new StringBuilder();
        // The count is the server's; only the entries the body really holds are listed.
        for (int i = 0; i < n && !packet.IsEmpty; i++)
        {
            int amount = packet.GetInt32(), seconds = packet.GetInt32();
            text.Append('\n').Append(TextFormat.Format(TextManager.GetText(PendingFormat), ItemColorType.GetColorString(ItemColorType.LEVEL),
                CurrencyConverter.ConvertToString(amount), ItemColorType.GetColorString(ItemColorType.LOW_LEVEL), MyUtil.SecToString(seconds))).Append('\n');
        }
        _pendingLabel.Value = text.ToString();
    }

    void ShowPending() => _pendingWindow.SetActive(true);

    /// <summary>
    /// The server's answer decides the state, not the player's click: it is stored in the listed
    /// package and then passed on, listed or not.
    /// </summary>
    public void HandleWishList(InPacket packet)
    {
        uint id = packet.GetUInt32();
        bool state = packet.GetBool();
        if (FindPackageInList(id) is { } package) package.IsInWishList = state;
        _events.RaiseWishListState(id, state);
    }

    public void HandleFavourite(InPacket packet)
    {
        uint id = packet.GetUInt32();
        bool state = packet.GetBool();
        if (FindPackageInList(id) is { } package) package.IsInFavouriteList = state;
        _events.RaiseFavouriteState(id, state);
    }
}
