/*
 * Shows the packages the server offers and reports the one the player clicks. A change of window
 * state clears the rows, and opening also starts the spinner; HandleAddPackage then stops the
 * spinner and fills one row per call, and a click raises SelectPackage with that package's id. The
 * row list is shared by these steps: a row's active flag marks it as taken, so hiding a row is
 * what frees it. Wire, WireMore and the payment-method properties must be set before OnCreated,
 * which reads them once to subscribe and to pick the starting method.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>The premium-currency window: the offered packages as rows, a spinner while the server works, and its promotion line.</summary>
internal sealed class UIPayment : Component
{
    public const int BonusFormat = 2817, AmountFormat = 354, PromoTextFormat = 2432, PromoPopUpFormat = 2431;

    /// <summary>A package row's widgets.</summary>
    public sealed record UIPaymentSarvianPackage(GameObject Root, Button Button, Image Box, Text Name, Text Bonus, Text Amount, GameObject Offer,
        Text OldPrice, Text Price, Image Frame)
    {
        /// <summary>
        /// Stays set after the row is hidden, so the root's active flag, not a null here, tells
        /// whether the row is in use.
        /// </summary>
        public PaymentPackage? Package { get; set; }
    }

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] Text _promotionLabel = null!;
    [RequiredReference] Button _promotionButton = null!;
    readonly List<UIPaymentSarvianPackage> _rows = [];
    Sprite?[] _boxIcons = [];
    Func<int, UIPaymentSarvianPackage>? _newRow;
    VoidEventChannelSO? _closeWindowEvent;

    public event Action<uint>? SelectPackage;

    /// <summary>The payment-method rows of the layout, their channel, and the method last chosen (the first row's at start).</summary>
    public IReadOnlyList<UIInGameShopPaymentMethod> PaymentMethods { get; set; } = [];
    public IntEventChannelSO? PaymentMethodEvent { get; set; }
    public int SelectedPaymentMethod { get; private set; }

    void HandlePaymentMethod(int id) => SelectedPaymentMethod = id;

    public void Wire(UIWindow window, UIPaymentSarvianPackage[] rows, Sprite?[] boxIcons, GameObject spinner, Text promotionLabel, Button promotionButton)
    {
        (_window, _boxIcons, _spinner, _promotionLabel, _promotionButton) = (window, boxIcons, spinner, promotionLabel, promotionButton);
        _rows.AddRange(rows);
    }

    /// <summary>The way to make one more row when the server offers more packages than there are rows, and the
    /// shop's close-payment-window channel (the shop closing takes this window with it).</summary>
    public void WireMore(Func<int, UIPaymentSarvianPackage> newRow, VoidEventChannelSO closeWindow) => (_newRow, _closeWindowEvent) = (newRow, closeWindow);

    public UIWindow Window => _window;
    public bool SpinnerShown => _spinner.ActiveSelf;
    public IEnumerable<UIPaymentSarvianPackage> ShownRows => _rows.Where(r => r.Root.ActiveSelf);
    public string Promotion => _promotionLabel.GameObject.ActiveSelf ? _promotionLabel.Value : "";

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        foreach (var row in _rows)
            Listen(row);
        if (_closeWindowEvent is not null)
            _closeWindowEvent.OnEventRaised += Close;
        if (PaymentMethodEvent is not null)
            PaymentMethodEvent.OnEventRaised += HandlePaymentMethod;
        // The starting method comes from the list because the channel speaks only when a toggle is
        // switched on. With no methods it is 0, which is also the id of the first method the
        // builder makes.
        SelectedPaymentMethod = PaymentMethods.Count > 0 ? PaymentMethods[0].Id : 0;
        _promotionButton.OnClick.AddListener(() => OutPacket.SendSimple(PacketCode.IN_GAME_SHOP_SHOW_TEXT_PROMO_PACKAGE));
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_SHOW_TEXT_PROMO_PACKAGE, HandleTextPromo);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_SHOW_POPUP_PROMO_PACKAGE, HandlePopupPromo);
        _spinner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        if (_closeWindowEvent is not null)
            _closeWindowEvent.OnEventRaised -= Close;
        if (PaymentMethodEvent is not null)
            PaymentMethodEvent.OnEventRaised -= HandlePaymentMethod;
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_SHOW_TEXT_PROMO_PACKAGE, HandleTextPromo);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_SHOW_POPUP_PROMO_PACKAGE, HandlePopupPromo);
    }

    void Listen(UIPaymentSarvianPackage row)
    {
        // The handler reads row.Package at the click, so one subscription serves whatever package
        // the row holds by then. Call Listen once per row, since a second listener would raise
        // SelectPackage twice for one click.
        row.Button.OnClick.AddListener(() => { if (row.Package is { } p) SelectPackage?.Invoke(p.id); });
        row.Root.SetActive(false);
    }

    /// <summary>A free row, or a new one at the list's end: every package offered gets a row.</summary>
    UIPaymentSarvianPackage? TakeRow()
    {
        if (_rows.FirstOrDefault(r => !r.Root.ActiveSelf) is { } free)
            return free;
        // Without a factory the list cannot grow, and HandleAddPackage then drops the package.
        if (_newRow is null)
            return null;
        // The count is the index just past the last row: with six rows the new one gets 6. The row
        // joins the list, so later openings reuse it.
        var row = _newRow(_rows.Count);
        Listen(row);
        _rows.Add(row);
        return row;
    }

    public void Open() => _window.Show();

    public void Close()
    {
        foreach (var row in _rows) row.Root.SetActive(false);
        _window.Hide();
    }

    public void ShowSpinner(bool shown) => _spinner.SetActive(shown);

    /// <summary>
    /// Runs on opening and closing alike, so packages and promotion from an earlier visit do not
    /// show up in the next one. The spinner follows the state and turns until the first package
    /// arrives.
    /// </summary>
    void HandleWindowState(bool open)
    {
        foreach (var row in _rows) row.Root.SetActive(false);
        _promotionLabel.GameObject.SetActive(false);
        _promotionButton.Interactable = false;
        _spinner.SetActive(open);
    }

    public void HandleAddPackage(PaymentPackage package)
    {
        // A package that arrives after the window was closed is ignored, so it takes no row.
        if (!_window.IsOpen) return;
        _spinner.SetActive(false);
        var row = TakeRow();
        if (row is null) return;
        row.Root.SetActive(true);
        // Icons past the end of the array fall back to its last sprite: with three sprites,
        // icon_id 1 picks the second and icon_id 5 the third. An empty array gives null.
        SetData(row, package, package.icon_id < _boxIcons.Length ? _boxIcons[package.icon_id] : _boxIcons.LastOrDefault());
    }

    static void SetData(UIPaymentSarvianPackage row, PaymentPackage p, Sprite? box)
    {
        row.Package = p;
        row.Name.Value = p.name;
        row.Box.Sprite = box;
        // The amount shown is the full extra_sarvians and the bonus is the part above the base:
        // 100 and 120 give an amount of 120 and a bonus of 20. Equal values leave the bonus blank.
        row.Bonus.Value = p.sarvians == p.extra_sarvians ? "" : TextFormat.Format(TextManager.GetText(BonusFormat), CurrencyConverter.ConvertToString(p.extra_sarvians - p.sarvians));
        row.Amount.Value = TextFormat.Format(TextManager.GetText(AmountFormat), CurrencyConverter.ConvertToString(p.extra_sarvians));
        // Prices are texts and are compared character by character, so "5.0" and "5.00" would
        // count as an offer. In an offer the old price line shows price and the main line
        // extra_price.
        bool offer = !string.Equals(p.price, p.extra_price, StringComparison.Ordinal);
        row.Offer.SetActive(offer);
        row.OldPrice.GameObject.SetActive(offer);
        row.OldPrice.Value = offer ? p.price : "";
        row.Price.Value = offer ? p.extra_price : p.price;
        bool framed = p.color.StartsWith('#') && Color.TryParseHex(p.color, out var frame);
        row.Frame.GameObject.SetActive(framed);
        // Parsed again because the compiler does not carry the first result's assignment through
        // the framed flag.
        if (framed && Color.TryParseHex(p.color, out var c)) row.Frame.Color = c;
    }

    /// <summary>IN_GAME_SHOP_SHOW_TEXT_PROMO_PACKAGE: {value}; 0 hides the line.</summary>
    public void HandleTextPromo(InPacket packet)
    {
        byte value = packet.GetUInt8();
        _promotionLabel.GameObject.SetActive(value != 0);
        _promotionButton.Interactable = value != 0;
        if (value != 0) _promotionLabel.Value = TextFormat.Format(TextManager.GetText(PromoTextFormat), value);
    }

    public void HandlePopupPromo(InPacket packet)
    {
        byte value = packet.GetUInt8();
        // The reads advance through the packet, so the byte has to be taken before the 32-bit
        // seconds.
        int seconds = packet.GetInt32();
        UIPopUpManager.Show(new PopUpData(PaymentManager.Title, TextFormat.Format(TextManager.GetText(PromoPopUpFormat), value, MyUtil.SecToString(seconds))));
    }
}
