/*
 * Shows one package in a detail window and passes the player's choices on as events or packets.
 * The Display event reaches each window, and Shows decides which one takes the package;
 * HandleDisplay then fills the common parts, lets the derived class describe the items and opens
 * the window. Wish and favourite clicks send a request and wait for a state event, while cart and
 * purchase raise events carrying the package id. The package is held only while the window is
 * open, since closing it clears the field.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// A package in detail: icon, name and the price to pay now, the wish and favourite buttons, adding
/// it to the cart and buying it after a confirmation. The derived windows describe its items.
/// </summary>
internal abstract class UIInGameShopPackageWindow : Component
{
    public const int FreeText = 353, ConfirmTitle = 235, ConfirmText = 350, ConfirmExchangeText = 1583, ConfirmAccept = 351, ConfirmCancel = 352;
    public const int WishOff = 2698, WishOn = 2699, FavouriteOff = 2696, FavouriteOn = 2697;

    [RequiredReference] protected UIWindow _window = null!;
    [RequiredReference] protected InGameShopEvents _events = null!;
    [RequiredReference] Image _icon = null!, _currencyIcon = null!;
    [RequiredReference] Text _name = null!, _price = null!, _wishLabel = null!, _favouriteLabel = null!;
    [RequiredReference] protected Text _tooltip = null!;
    [RequiredReference] Button _wishButton = null!, _favouriteButton = null!, _cartButton = null!, _purchaseButton = null!;
    [RequiredReference] GameObject _purchaseButtons = null!, _listButtons = null!;

    /// <summary>
    /// Null whenever the window is closed. Derived classes read it in Display, and the click and
    /// event handlers return early without it.
    /// </summary>
    protected InGameShopPackageData? _data;

    /// <summary>
    /// Must run before OnCreated, which subscribes to the window, the buttons and the events object
    /// passed in here.
    /// </summary>
    public void Wire(UIWindow window, InGameShopEvents events, Image icon, Image currencyIcon, Text name, Text price, Text tooltip,
        Button wish, Text wishLabel, Button favourite, Text favouriteLabel, Button cart, Button purchase, GameObject purchaseButtons, GameObject listButtons)
    {
        (_window, _events, _icon, _currencyIcon, _name, _price, _tooltip) = (window, events, icon, currencyIcon, name, price, tooltip);
        (_wishButton, _wishLabel, _favouriteButton, _favouriteLabel, _cartButton, _purchaseButton) = (wish, wishLabel, favourite, favouriteLabel, cart, purchase);
        (_purchaseButtons, _listButtons) = (purchaseButtons, listButtons);
    }

    public UIWindow Window => _window;
    public InGameShopPackageData? Data => _data;
    public string PriceText => _price.Value;
    public string NameText => _name.Value;
    public string Tooltip => _tooltip.Value;
    public string WishText => _wishLabel.Value;
    public string FavouriteText => _favouriteLabel.Value;
    public Button PurchaseButton => _purchaseButton;
    public Button CartButton => _cartButton;
    public Button WishButton => _wishButton;
    public bool PurchaseButtonsShown => _purchaseButtons.ActiveSelf;

    /// <summary>Whether this window shows packages of that many products.</summary>
    protected abstract bool Shows(InGameShopPackageData package);

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _wishButton.OnClick.AddListener(HandleClickAddToWishList);
        _favouriteButton.OnClick.AddListener(HandleClickAddToFavouriteList);
        _cartButton.OnClick.AddListener(HandleClickAddToCart);
        _purchaseButton.OnClick.AddListener(HandleClickPurchase);
        _events.Display += HandleDisplay;
        _events.WindowState += HandleInGameShopWindowState;
        _events.WishListState += HandleWishListEvent;
        _events.FavouriteState += HandleFavouriteListEvent;
    }

    /// <summary>
    /// Detaches from the shared events object, which would otherwise keep calling into a destroyed
    /// window.
    /// </summary>
    protected override void OnDestroyed()
    {
        _events.Display -= HandleDisplay;
        _events.WindowState -= HandleInGameShopWindowState;
        _events.WishListState -= HandleWishListEvent;
        _events.FavouriteState -= HandleFavouriteListEvent;
    }

    public void HandleDisplay(InGameShopPackageData package, bool purchase, bool lists)
    {
        // Returns before touching anything, so a package meant for the other window leaves this
        // one as it was.
        if (!Shows(package)) return;
        // Stored before Display is called, because the overrides take the package from this field
        // and not from a parameter.
        _data = package;
        // The caller chooses which button groups appear, so the same window can be opened without
        // purchase or list buttons.
        _purchaseButtons.SetActive(purchase);
        _listButtons.SetActive(lists);
        _icon.SetItemIcon(package.DisplayItemId);
        _name.Value = package.Name;
        long price = package.GetPrice();
        // Zero or less counts as free: the text replaces the number and the currency icon is
        // hidden, as it would have no amount beside it.
        if (price <= 0)
        {
            _price.Value = TextManager.GetText(FreeText);
            _currencyIcon.GameObject.SetActive(false);
        }
        else
        {
            _price.Value = CurrencyConverter.ConvertToString(price);
            _currencyIcon.SetItemIcon(package.CurrencyId);
            _currencyIcon.GameObject.SetActive(true);
        }
        // Cleared before Display so that an override which writes no tooltip does not leave the
        // previous package's description.
        _tooltip.Value = "";
        SetWishListState(package.IsInWishList);
        SetFavouriteState(package.IsInFavouriteList);
        Display();
        // Comes last, so the window opens with its contents already filled in.
        _window.Show();
    }

    protected virtual void Display() { }

    /// <summary>
    /// Unlocks the button as well, which completes a pending click and also resets the lock when
    /// another package is displayed.
    /// </summary>
    void SetWishListState(bool state)
    {
        _wishLabel.Value = TextManager.GetText(state ? WishOn : WishOff);
        _wishButton.Interactable = true;
    }

    void SetFavouriteState(bool state)
    {
        _favouriteLabel.Value = TextManager.GetText(state ? FavouriteOn : FavouriteOff);
        _favouriteButton.Interactable = true;
    }

    /// <summary>
    /// Requests the opposite of the stored state and locks the button. The label and the package
    /// change only when HandleWishListEvent receives the result for this id.
    /// </summary>
    void HandleClickAddToWishList()
    {
        if (_data is not { } p) return;
        _wishButton.Interactable = false;
        OutPacket.Create(PacketCode.IN_GAME_SHOP_PACKAGE_WISH_LIST).AddUInt32(p.Id).AddBool(!p.IsInWishList).Send();
    }

    void HandleClickAddToFavouriteList()
    {
        if (_data is not { } p) return;
        _favouriteButton.Interactable = false;
        OutPacket.Create(PacketCode.IN_GAME_SHOP_PACKAGE_FAVOURITE).AddUInt32(p.Id).AddBool(!p.IsInFavouriteList).Send();
    }

    void HandleClickAddToCart()
    {
        if (_data is not { } p) return;
        // Hiding can clear the package field through HandleWindowState; the local variable keeps
        // the package available for the event that follows.
        _window.Hide();
        _events.RaiseAddToCart(p.Id);
    }

    void HandleClickPurchase()
    {
        if (_data is not { } p) return;
        var item = p.GetItem();
        // Either chained id is enough to switch the confirmation to the exchange text; the
        // purchase itself proceeds the same way.
        bool exchange = item.HasChainedId(ItemChainedFlag.EXCHANGE) || item.HasChainedId(ItemChainedFlag.EXCHANGE_TIME);
        // Copied at the click, so accepting buys the package the player was asked about even if
        // the window has since closed or shows another one.
        uint id = p.Id;
        UIPopUpManager.Show(new PopUpData(ConfirmTitle, exchange ? ConfirmExchangeText : ConfirmText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = ConfirmAccept,
            Cancel = ConfirmCancel,
            OnAccept = () =>
            {
                _window.Hide();
                _events.RaisePurchase(id);
            },
        });
    }

    /// <summary>
    /// Runs for changes made from the list rows too, since they listen to the same event. Other ids
    /// are ignored.
    /// </summary>
    void HandleWishListEvent(uint id, bool state)
    {
        if (_data is not { } p || p.Id != id) return;
        p.IsInWishList = state;
        SetWishListState(state);
    }

    void HandleFavouriteListEvent(uint id, bool state)
    {
        if (_data is not { } p || p.Id != id) return;
        p.IsInFavouriteList = state;
        SetFavouriteState(state);
    }

    /// <summary>
    /// The argument is not used: the detail window closes both when the shop window opens and when
    /// it closes.
    /// </summary>
    void HandleInGameShopWindowState(bool open) => _window.Hide();

    void HandleWindowState(bool open)
    {
        // From here on, state events and button clicks find no package and do nothing until the
        // next HandleDisplay.
        if (!open) _data = null;
    }
}

/// <summary>A package of one item: its tooltip.</summary>
internal sealed class UIInGameShopPackageSingle : UIInGameShopPackageWindow
{
    /// <summary>
    /// A package with an empty product list also lands here, so each count has exactly one window.
    /// </summary>
    protected override bool Shows(InGameShopPackageData package) => package.Products.Count < 2;

    /// <summary>
    /// Describes the item from GetItem and not an entry of the product list, so it does not depend
    /// on that list having one.
    /// </summary>
    protected override void Display()
    {
        if (_data is { } p)
            ItemToolTipManager.Build(_tooltip, new ItemToolTipData(StorageType.ShopProduct, p.GetItem()));
    }
}
