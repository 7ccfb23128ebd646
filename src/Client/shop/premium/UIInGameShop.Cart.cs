/*
 * Keeps the shopping cart's window, badge and total in step with the server, which decides
 * contents and prices. Player actions only send packets; the replies change _cartItems, and
 * RedrawCart then shows model i in row i. Badge, total and checkout state come in a separate count
 * packet, which may arrive while the window is closed and closes it when the cart is empty.
 * WireCart must run before CreateCart, whose packet registrations DestroyCart takes back.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Shop;

internal sealed partial class UIInGameShop
{
    public const int CartTitle = 2703, CartDisclaimer = 2713, CartConfirm = 2715, CartChanged = 2719, CartAccept = 284, CartNoOffer = 2711;
    public const int DurationFormat = 1856;

    /// <summary>
    /// Result code to error text; any other code, 0 included, shows no message.
    /// </summary>
    static readonly Dictionary<byte, int> CartAddErrors = new() { [1] = 2705, [2] = 2706, [3] = 2712 };

    [RequiredReference] InGameShopCartWidgets _cart = null!;
    readonly List<CartShopItem> _cartItems = [];
    /// <summary>
    /// The state from the last count packet. False shows the disclaimer and makes checkout ask the
    /// player first; it is true until the server says otherwise.
    /// </summary>
    bool _cartState = true;
    /// <summary>
    /// The last count set, kept so that SetCartAmount can tell growth from shrinking.
    /// </summary>
    int _cartAmount;
    /// <summary>
    /// Set while the button pulses and cleared by Pulse itself. It blocks a second pulse, which
    /// would take the enlarged scale for the resting one.
    /// </summary>
    Routine? _pulse;

    public void WireCart(InGameShopCartWidgets widgets) => _cart = widgets;

    public InGameShopCartWidgets CartWidgets => _cart;
    public IReadOnlyList<CartShopItem> CartItems => _cartItems;
    public bool CartOpen => _cart.CartWindow.ActiveSelf;
    public int CartBadge => _cart.CartBadge.ActiveSelf ? _cartAmount : 0;
    public bool CartPulsing => _pulse is not null;
    public bool CartState => _cartState;
    public string CartTotal => _cart.TotalLabel.Value;

    void CreateCart()
    {
        _cart.CartButton.OnClick.AddListener(OpenCart);
        _cart.Checkout.OnClick.AddListener(HandleClickCartPurchase);
        _cart.Clear.OnClick.AddListener(ClearCart);
        _cart.CloseCart.OnClick.AddListener(() => _cart.CartWindow.SetActive(false));
        // Rows present at wiring get their listeners here; rows made later get them in RedrawCart.
        foreach (var row in _cart.CartRows)
            ListenToCartRow(row);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_CART_ADD_PACKAGE, HandleCartAdd);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_CART_OPEN, HandleCartOpen);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_CART_ITEM_UPDATE, HandleCartItemUpdate);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_CART_PURCHASE, HandleCartPurchase);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_CART_COUNT_UPDATE, HandleCartCount);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_CART_CLEAR, HandleCartClear);
        _cart.CartWindow.SetActive(false);
        _cart.CartSpinner.SetActive(false);
        // The badge starts hidden and the button disabled, until HandleCartCount reports at least
        // one item.
        SetCartAmount(0);
        _cart.CartButton.Interactable = false;
        CreateInventory();
    }

    /// <summary>
    /// Call this once per row. The listeners read row.Model when they fire, so a redraw can give
    /// the row another model without new wiring.
    /// </summary>
    void ListenToCartRow(UICartShopItem row)
    {
        row.Use.OnClick.AddListener(() => CartRowUse(row));
        row.Remove.OnClick.AddListener(() => CartRowQuantity(row, 0));
        // Clamping before the cast turns an entry beyond the int range into int.MaxValue instead
        // of a wrapped number; CartRowQuantity then applies the item's own limit.
        row.Quantity.onEndEdit.AddListener(value => CartRowQuantity(row, (int)Math.Clamp(value, 0, int.MaxValue)));
        row.Root.SetActive(false);
    }

    void DestroyCart()
    {
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_CART_ADD_PACKAGE, HandleCartAdd);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_CART_OPEN, HandleCartOpen);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_CART_ITEM_UPDATE, HandleCartItemUpdate);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_CART_PURCHASE, HandleCartPurchase);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_CART_COUNT_UPDATE, HandleCartCount);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_CART_CLEAR, HandleCartClear);
        DestroyInventory();
    }

    void CloseCartAndInventory()
    {
        _cart.CartWindow.SetActive(false);
        CloseInventory();
    }

    public void SetCartAmount(int count)
    {
        _cart.CartBadge.SetActive(count > 0);
        _cart.CartBadgeLabel.Value = count > 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        // Only growth pulses: 2 to 3 does, 3 to 3 or 3 to 2 does not. _cartAmount is updated last
        // because this test needs the previous count.
        if (count > 0 && count > _cartAmount && _pulse is null && GameObject.ActiveInHierarchy)
            _pulse = StartRoutine(Pulse(_cart.CartButton.GameObject.Transform));
        _cartAmount = count;
    }

    /// <summary>
    /// Scales the target up to 1.5 in 0.15 seconds and back in the same time. From a scale of 1,
    /// both t = 0.075 and t = 0.225 give k = 0.5 and a scale of 1.25.
    /// </summary>
    IEnumerator<Wait> Pulse(Transform target)
    {
        var s0 = target.LocalScale;
        float t = 0;
        while (t < 0.3f)
        {
            float k = Math.Clamp(t <= 0.15f ? t / 0.15f : (0.3f - t) / 0.15f, 0f, 1f);
            target.LocalScale = s0 + (new Vector3(1.5f) - s0) * k;
            yield return Wait.EndOfFrame;
            t += Time.DeltaTime;
        }
        // The last frame drawn usually falls short of 0.3 seconds with k still above 0, so the
        // starting scale is put back exactly.
        target.LocalScale = s0;
        _pulse = null;
    }

    /// <summary>IN_GAME_SHOP_CART_COUNT_UPDATE: {count, total, currency, cart state, checkout enabled}; any time.</summary>
    public void HandleCartCount(InPacket packet)
    {
        int count = packet.GetInt32();
        long total = packet.GetInt64();
        ushort currency = packet.GetUInt16();
        bool state = packet.GetBool(), checkout = packet.GetBool();
        SetCartAmount(count);
        _cart.CartButton.Interactable = count > 0;
        // A total of zero or less reads as free and has no currency icon.
        if (total <= 0)
        {
            _cart.TotalLabel.Value = TextManager.GetText(UIInGameShopPackage.FreeText);
            _cart.TotalIcon.GameObject.SetActive(false);
        }
        else
        {
            _cart.TotalIcon.SetItemIcon(currency);
            _cart.TotalIcon.GameObject.SetActive(true);
            _cart.TotalLabel.Value = CurrencyConverter.ConvertToString(total);
        }
        if (count <= 0) _cart.CartWindow.SetActive(false);
        _cartState = state;
        _cart.Disclaimer.Value = state ? "" : ItemText.ColorTag(TextManager.GetText(CartDisclaimer), DatabaseManager.GetColor(2));
        // Checkout is a flag of its own: it can be enabled while the cart state is false, which is
        // when HandleClickCartPurchase asks for confirmation.
        _cart.CheckoutGroup.SetState(checkout, true);
    }

    /// <summary>
    /// Shows the window at once under its spinner; rows from an earlier reply stay until
    /// HandleCartOpen replaces them.
    /// </summary>
    void OpenCart()
    {
        _cart.CartWindow.SetActive(true);
        _cart.CartSpinner.SetActive(true);
        OutPacket.SendSimple(PacketCode.IN_GAME_SHOP_CART_OPEN);
    }

    /// <summary>IN_GAME_SHOP_CART_OPEN: {currency, n × (package id, item, name, state, quantity, old price, price, max)}.</summary>
    public void HandleCartOpen(InPacket packet)
    {
        ushort currency = packet.GetUInt16();
        int n = packet.GetInt32();
        _cartItems.Clear();
        // The count is the server's, so the loop also ends when the body runs out.
        for (int i = 0; i < n && !packet.IsEmpty; i++)
        {
            // Initialisers run in written order, which is the order of the fields in the packet;
            // moving one would misread all that follow it.
            var model = new CartShopItem { PackageId = packet.GetUInt32(), Item = packet.GetItem(), PackageName = packet.GetString(), PackageState = packet.GetUInt8(),
                Quantity = packet.GetInt32(), OldPrice = packet.GetInt64(), Price = packet.GetInt64(), MaxValue = packet.GetInt32(), CurrencyId = currency };
            model.Item.SetTimerStatic(ItemTimer.ID.EXPIRE, true);
            // The name falls back in two steps: the text for the package id when the server sent
            // none, then the item's own name when that is empty too.
            if (model.PackageName.Length == 0) model.PackageName = LanguageManager.GetText(LanguageFile.InGameShopPackage, (int)model.PackageId);
            if (model.PackageName.Length == 0) model.PackageName = Item.GetItemNameWithColor(model.Item);
            _cartItems.Add(model);
        }
        RedrawCart();
        _cart.CartSpinner.SetActive(false);
        EnableSpinner(false);
    }

    /// <summary>
    /// Rows are added but never removed: after eight items and then three, rows 3 to 7 stay, hidden
    /// and with a null Model, which makes their listeners return early.
    /// </summary>
    void RedrawCart()
    {
        while (_cart.CartRows.Count < _cartItems.Count)
        {
            var added = _cart.NewCartRow(_cart.CartRows.Count);
            ListenToCartRow(added);
            _cart.CartRows.Add(added);
        }
        for (int i = 0; i < _cart.CartRows.Count; i++)
        {
            var row = _cart.CartRows[i];
            row.Model = i < _cartItems.Count ? _cartItems[i] : null;
            row.Root.SetActive(row.Model is not null);
            if (row.Model is { } m) Draw(row, m);
        }
    }

    static void Draw(UICartShopItem row, CartShopItem m)
    {
        row.Icon.SetItemIcon(m.Item);
        row.Name.Value = m.PackageName;
        row.Duration.Value = DurationOf(m.Item);
        // A maximum of 5 allows 1 to 5, and a maximum of 0 allows only 0. Removing an item goes
        // through the remove button, so 0 is otherwise out of range.
        row.Quantity.SetRange(m.MaxValue == 0 ? 0 : 1, Math.Max(m.MaxValue, 0));
        row.Quantity.SetValue(m.Quantity, false, false);
        if (m.Price <= 0)
        {
            row.Total.Value = row.Unit.Value = TextManager.GetText(UIInGameShopPackage.FreeText);
            row.PriceIcon.GameObject.SetActive(false);
        }
        else
        {
            row.PriceIcon.SetItemIcon(m.CurrencyId);
            row.PriceIcon.GameObject.SetActive(true);
            // Price is for one unit, so 3 at 200 show a total of 600.
            row.Total.Value = CurrencyConverter.ConvertToString(m.Price * m.Quantity);
            row.Unit.Value = CurrencyConverter.ConvertToString(m.Price);
        }
        // The old price is shown whenever it differs from the present one, whether that is lower
        // or higher.
        bool old = m.OldPrice != m.Price;
        row.OldTotal.Value = old ? CurrencyConverter.ConvertToString(m.OldPrice * m.Quantity) : "";
        row.OldUnit.Value = old ? CurrencyConverter.ConvertToString(m.OldPrice) : "";
        row.OldTotal.GameObject.SetActive(old);
        row.OldUnit.GameObject.SetActive(old);
        (bool enabled, int colour, float alpha)? look = m.PackageState switch
        {
            0 => (true, -1, 0f),
            1 => (false, 2, 0.4f),
            2 => (true, 4, 0.2f),
            3 => (false, 3, 0.2f),
            _ => null,
        };
        // An unknown state leaves the group and background as the row's previous drawing left
        // them. In the table above, a colour of -1 means no background.
        if (look is not { } l) return;
        row.Group.SetState(l.enabled, true);
        row.Background.GameObject.SetActive(l.colour >= 0);
        if (l.colour >= 0)
        {
            var c = DatabaseManager.GetColor(l.colour);
            row.Background.Color = new Color(c.R, c.G, c.B, l.alpha);
        }
    }

    /// <summary>The duration an item slot's owner sees: its buff time, else its expiry time, in the shop's format.</summary>
    internal static string DurationOf(Item item)
    {
        // Buff time wins over expiry time; when neither is above zero the text is empty.
        long seconds = item.BuffDuration > 0 ? item.BuffDuration : item.GetTimer(ItemTimer.ID.EXPIRE);
        return seconds > 0 ? TextFormat.Format(TextManager.GetText(DurationFormat), MyUtil.SecToString(seconds)) : "";
    }

    /// <summary>
    /// The cart holds no full package record, so the server is asked for it;
    /// HandlePackageSelectReply displays it and turns the spinner off.
    /// </summary>
    void CartRowUse(UICartShopItem row)
    {
        if (row.Model is not { } m) return;
        EnableSpinner(true);
        OutPacket.Create(PacketCode.IN_GAME_SHOP_PACKAGE_SELECT).AddUInt32(m.PackageId).Send();
    }

    void CartRowQuantity(UICartShopItem row, int quantity)
    {
        if (row.Model is not { } m) return;
        // Zero passes through as the request to remove. Other values are held to the item's range,
        // so 9 with a maximum of 5 sends 5, while a maximum of 0 turns any quantity into 0. The
        // model itself changes only with the server's reply.
        if (quantity != 0) quantity = Math.Clamp(quantity, m.MaxValue == 0 ? 0 : 1, m.MaxValue);
        EnableSpinner(true);
        OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_ITEM_UPDATE).AddUInt32(m.PackageId).AddInt32(quantity).Send();
    }

    /// <summary>
    /// Success changes nothing here but the spinner; the badge follows from the count packet.
    /// </summary>
    public void HandleCartAdd(InPacket packet)
    {
        if (CartAddErrors.TryGetValue(packet.GetUInt8(), out var text)) UIPopUpManager.ShowError(text);
        EnableSpinner(false);
    }

    /// <summary>IN_GAME_SHOP_CART_ITEM_UPDATE: {result; 0: package id, removed; state, quantity, old price, price, max}.</summary>
    public void HandleCartItemUpdate(InPacket packet)
    {
        if (packet.GetUInt8() == 0)
        {
            uint id = packet.GetUInt32();
            bool removed = packet.GetBool();
            // For an id that is not in the list the rest of the body is left unread and nothing is
            // redrawn. When removed is set, no further fields are read.
            if (_cartItems.FirstOrDefault(c => c.PackageId == id) is { } m)
            {
                if (removed) _cartItems.Remove(m);
                else
                {
                    m.PackageState = packet.GetUInt8();
                    m.Quantity = packet.GetInt32();
                    m.OldPrice = packet.GetInt64();
                    m.Price = packet.GetInt64();
                    m.MaxValue = packet.GetInt32();
                }
                RedrawCart();
            }
        }
        EnableSpinner(false);
    }

    void ClearCart()
    {
        _cart.CartSpinner.SetActive(true);
        OutPacket.SendSimple(PacketCode.IN_GAME_SHOP_CART_CLEAR);
    }

    /// <summary>
    /// Only the spinner is touched: _cartItems keeps its entries until the next open reply, and the
    /// window closes when a count packet reports zero.
    /// </summary>
    public void HandleCartClear(InPacket packet) => _cart.CartSpinner.SetActive(false);

    public void HandleClickCartPurchase()
    {
        // A true state buys at once; otherwise the player must accept first. Both ways send false,
        // since true is kept for accepting a changed cart.
        if (_cartState)
        {
            SendCartPurchase(false);
            return;
        }
        UIPopUpManager.Show(new PopUpData(CartTitle, CartConfirm)
        {
            TypePopUp = PopUpData.PopUpType.FULL, Accept = CartAccept, Cancel = OfferCancel, OnAccept = () => SendCartPurchase(false),
        });
    }

    /// <summary>
    /// The value confirmed is true only after the player accepted the pop-up that
    /// HandleCartPurchase shows for a changed cart.
    /// </summary>
    void SendCartPurchase(bool confirmed)
    {
        EnableSpinner(true);
        OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_PURCHASE).AddBool(confirmed).Send();
    }

    /// <summary>IN_GAME_SHOP_CART_PURCHASE: {result; 0: done; 1: offer, amount}.</summary>
    public void HandleCartPurchase(InPacket packet)
    {
        EnableSpinner(false);
        switch (packet.GetUInt8())
        {
            // The guard takes the flag out of the packet while it is tested, so the plain case
            // below means the flag was read and was false. Another guard that reads the packet for
            // the same result would consume the next field.
            case 0 when packet.GetBool():
                _cart.CartWindow.SetActive(false);
                break;
            case 0:
                // Accepting sends the purchase again, this time as confirmed.
                UIPopUpManager.Show(new PopUpData(CartTitle, CartChanged)
                {
                    TypePopUp = PopUpData.PopUpType.FULL, Accept = CartAccept, Cancel = OfferCancel, OnAccept = () => SendCartPurchase(true),
                });
                break;
            // Read the same way as result 0: the amount follows only when the flag is true, and
            // without it there is only a message.
            case 1 when packet.GetBool():
                OfferCurrency(packet.GetInt32(), CartTitle);
                break;
            case 1:
                UIPopUpManager.Show(CartTitle, CartNoOffer);
                break;
            case 2:
                UIPopUpManager.ShowError(2707);
                break;
        }
    }
}
