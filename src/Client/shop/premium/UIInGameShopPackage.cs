/*
 * Fills one row of the shop list from a package and keeps it current. Parse stores the package,
 * works out the final price and picks which countdown to run; OnUpdate then counts down and
 * rewrites the row when the time is up. A click on the wish or favourite button only sends a
 * request and locks that button, and the shown state changes when an InGameShopEvents event with
 * the same package id arrives. The stored package gates all of this: OnDisabled clears it, and the
 * handlers do nothing until Parse sets one again.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// One package in the shop's list: icon, name line, price with its discount, the countdown of the
/// discount or of the offer, the ribbon, the purchase-limit state and the wish and favourite buttons.
/// </summary>
internal sealed class UIInGameShopPackage : Component
{
    /// <summary>
    /// FreeText and ExpiredText are looked up through TextManager, while DurationColor goes to
    /// DatabaseManager.GetColor, so the numbers are not interchangeable.
    /// </summary>
    public const int FreeText = 353, ExpiredText = 1417, DurationColor = 4;
    public static readonly Color DiscountTimeColor = Color.FromBytes(255, 230, 128, 255);
    public static readonly Color OfferTimeColor = Color.FromBytes(255, 143, 253, 255);

    [RequiredReference] InGameShopEvents _events = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] Image _icon = null!, _priceIcon = null!, _frame = null!, _ribbon = null!, _ribbonBackground = null!;
    [RequiredReference] Text _name = null!, _timeLeft = null!, _oldPrice = null!, _price = null!, _discount = null!;
    [RequiredReference] Button _button = null!, _wishButton = null!, _favouriteButton = null!;
    [RequiredReference] Text _wishLabel = null!, _favouriteLabel = null!;

    /// <summary>
    /// Null while the row is disabled or not yet parsed. The event handlers write new state into
    /// this object, so a later BuildName or click reads the updated values.
    /// </summary>
    InGameShopPackageData? _data;
    /// <summary>
    /// Seconds left on whichever countdown Parse chose; zero or less means nothing is counting.
    /// </summary>
    long _timeLeftSeconds;
    /// <summary>
    /// Decides what happens at zero: true shows the expired text, false takes the discount off and
    /// restores the full price.
    /// </summary>
    bool _isExpire;
    /// <summary>
    /// The amount after the discount, kept as a number beside the formatted price text. It goes
    /// back to the full price when the discount runs out.
    /// </summary>
    long _finalPrice;
    bool _isUpdateTime;
    float _updateTime;

    /// <summary>
    /// The references must be in place before OnCreated runs, because that method attaches
    /// listeners to the buttons and to the events object.
    /// </summary>
    public void Wire(InGameShopEvents events, CanvasGroup group, Image icon, Image priceIcon, Image frame, Image ribbon, Image ribbonBackground,
        Text name, Text timeLeft, Text oldPrice, Text price, Text discount, Button button, Button wish, Text wishLabel, Button favourite, Text favouriteLabel)
    {
        (_events, _canvasGroup, _icon, _priceIcon, _frame, _ribbon, _ribbonBackground) = (events, group, icon, priceIcon, frame, ribbon, ribbonBackground);
        (_name, _timeLeft, _oldPrice, _price, _discount) = (name, timeLeft, oldPrice, price, discount);
        (_button, _wishButton, _wishLabel, _favouriteButton, _favouriteLabel) = (button, wish, wishLabel, favourite, favouriteLabel);
    }

    public InGameShopPackageData? Data => _data;
    public long FinalPrice => _finalPrice;
    public string NameText => _name.Value;
    public string PriceText => _price.Value;
    /// <summary>
    /// Hidden texts read as empty, so a caller sees what the row displays and not what a
    /// deactivated label still holds.
    /// </summary>
    public string OldPriceText => _oldPrice.GameObject.ActiveSelf ? _oldPrice.Value : "";
    public string DiscountText => _discount.GameObject.ActiveSelf ? _discount.Value : "";
    public string TimeText => _timeLeft.Value;
    public Color TimeColor => _timeLeft.Color;
    public bool PriceIconShown => _priceIcon.GameObject.ActiveSelf;
    public bool RibbonShown => _ribbon.GameObject.ActiveSelf;
    public (Sprite? Ribbon, Sprite? Background) RibbonSprites => (_ribbon.Sprite, _ribbonBackground.Sprite);
    public bool FrameShown => _frame.GameObject.ActiveSelf;
    public bool ShownEnabled => _canvasGroup.Interactable && _canvasGroup.Alpha >= 1f;
    public Button Button => _button;
    public Button WishButton => _wishButton;
    public Button FavouriteButton => _favouriteButton;
    /// <summary>
    /// Read back from the label, so it reports what is displayed, which can differ from the package
    /// while a request is pending.
    /// </summary>
    public bool WishShownOn => _wishLabel.Value == WishSprite(true);
    public bool FavouriteShownOn => _favouriteLabel.Value == FavouriteSprite(true);

    protected override void OnCreated()
    {
        _button.OnClick.AddListener(OnClick);
        _wishButton.OnClick.AddListener(OnClickWish);
        _favouriteButton.OnClick.AddListener(OnClickFavourite);
        _events.WishListState += HandleWishListState;
        _events.FavouriteState += HandleFavouriteState;
        _events.Amount += HandleAmount;
    }

    /// <summary>
    /// The events object is handed in and may outlive the row; without this it would keep the row
    /// referenced and go on calling its handlers.
    /// </summary>
    protected override void OnDestroyed()
    {
        _events.WishListState -= HandleWishListState;
        _events.FavouriteState -= HandleFavouriteState;
        _events.Amount -= HandleAmount;
    }

    /// <summary>
    /// The event subscriptions last until OnDestroyed, so a disabled row still gets events.
    /// Dropping the package makes it ignore them, and also means Parse has to be called again after
    /// the row is re-enabled.
    /// </summary>
    protected override void OnDisabled() => _data = null;

    /// <summary>
    /// Can be called repeatedly on the same row, so each optional part is set or hidden explicitly
    /// in either case and nothing from the previous package stays visible.
    /// </summary>
    public void Parse(InGameShopPackageData package)
    {
        _data = package;
        _finalPrice = package.Price;
        // The frame needs a colour that both parses and starts with '#'; with anything else it is
        // hidden and its old colour is left alone.
        bool framed = Engine.Color.TryParseHex(package.Color, out var frame) && package.Color.StartsWith('#');
        _frame.GameObject.SetActive(framed);
        if (framed) _frame.Color = frame;
        _icon.SetItemIcon(package.GetItem());
        BuildName();
        _discount.Value = "";
        _oldPrice.Value = "";
        _discount.GameObject.SetActive(false);
        _oldPrice.GameObject.SetActive(false);
        if (package.Price <= 0)
        {
            _price.Value = TextManager.GetText(FreeText);
            _priceIcon.GameObject.SetActive(false);
        }
        else
        {
            _priceIcon.SetItemIcon(package.CurrencyId);
            _priceIcon.GameObject.SetActive(true);
            if (package.Discount != 0)
            {
                // Integer arithmetic, so the amount taken off is rounded down: a price of 999 with
                // a discount of 15 gives 14985 / 100 = 149 off and a final price of 850.
                _finalPrice = package.Price - package.Discount * package.Price / 100;
                _oldPrice.Value = CurrencyConverter.ConvertToString(package.Price);
                _oldPrice.GameObject.SetActive(true);
                _price.Value = CurrencyConverter.ConvertToString(_finalPrice);
                _discount.Value = TextFormat.Format("{0}% OFF", package.Discount);
                _discount.GameObject.SetActive(true);
            }
            else
                _price.Value = CurrencyConverter.ConvertToString(package.Price);
        }
        _isExpire = false;
        long remaining = package.DiscountTime.GetRemainingTime();
        // A running discount takes precedence over the time left on the offer, since the row has a
        // single time label. The offer's time is used only if there is no discount or its time has
        // run out.
        if (remaining > 0 && package.Discount != 0)
        {
            _timeLeftSeconds = remaining;
            _timeLeft.Value = DurationText(_timeLeftSeconds);
            _timeLeft.Color = DiscountTimeColor;
        }
        else
        {
            _timeLeftSeconds = package.TimeLeft;
            if (_timeLeftSeconds > 0)
            {
                _timeLeft.Value = DurationText(_timeLeftSeconds);
                _timeLeft.Color = OfferTimeColor;
                _isExpire = true;
            }
            else
                _timeLeft.Value = "";
        }
        // Starts the one-second interval now, so the first step down comes a full second after the
        // value was shown.
        _updateTime = GameClock.Now;
        _isUpdateTime = _timeLeftSeconds > 0 || package.Discount != 0;
        bool ribbon = package.IsFlag(InGameShopClientFlag.RIBBON);
        _ribbon.GameObject.SetActive(ribbon);
        _ribbonBackground.GameObject.SetActive(ribbon);
        if (ribbon)
        {
            _ribbon.SetShopRibbonIcon(TextFormat.Format("ribbon_{0}", package.RibbonId));
            _ribbonBackground.SetShopRibbonIcon(TextFormat.Format("r_bg_{0}", package.RibbonId));
        }
        // Besides setting the label, these two calls unlock buttons that a click on the previous
        // package may have left disabled.
        SetWishListState(package.IsInWishList);
        SetFavouriteState(package.IsInFavouriteList);
        ApplyAmountState();
    }

    /// <summary>
    /// Rebuilds the whole text from the package, so it can be run again after any change to the
    /// amounts. Duration and purchase limit are added only when above zero.
    /// </summary>
    public void BuildName()
    {
        if (_data is not { } p) return;
        var text = new StringBuilder(p.Name);
        string corner = p.GetItem().BuildTargetText(false, false);
        if (corner.Length > 0) text.Append(" (").Append(corner).Append(')');
        int duration = p.GetDuration();
        if (duration > 0)
            text.Append(" (").Append(ItemText.ColorTag(MyUtil.SecToString(duration), DatabaseManager.GetColor(DurationColor))).Append(')');
        // Shows what can still be bought, not what was bought: a limit of 5 with 2 bought reads (3
        // / 5).
        if (p.Amount > 0)
            text.Append('\n').Append(TextFormat.Format("({0} / {1})", p.Amount - p.CurrentAmount, p.Amount));
        _name.Value = text.ToString();
    }

    /// <summary>
    /// The amounts go into the package first, because both calls below read them from there.
    /// </summary>
    public void UpdateAmount(int bought, int limit)
    {
        if (_data is not { } p) return;
        p.CurrentAmount = bought;
        p.Amount = limit;
        BuildName();
        ApplyAmountState();
    }

    void ApplyAmountState()
    {
        if (_data is not { } p) return;
        // A limit of zero or less means unlimited. With a limit of 3, two bought keeps the row
        // open and three bought closes it.
        bool open = p.Amount <= 0 || p.CurrentAmount < p.Amount;
        _canvasGroup.Interactable = open;
        // Set for closed rows too, so a dimmed row still catches the pointer although it is not
        // interactable.
        _canvasGroup.BlocksRaycasts = true;
        _canvasGroup.Alpha = open ? 1f : 0.5f;
    }

    /// <summary>
    /// Also ends the lock set by OnClickWish, so each path that reports a state makes the button
    /// usable again.
    /// </summary>
    public void SetWishListState(bool state)
    {
        _wishLabel.Value = WishSprite(state);
        _wishButton.Interactable = true;
    }

    public void SetFavouriteState(bool state)
    {
        _favouriteLabel.Value = FavouriteSprite(state);
        _favouriteButton.Interactable = true;
    }

    static string WishSprite(bool on) => on ? "Wished" : "Wish";
    static string FavouriteSprite(bool on) => on ? "★" : "☆";

    public void OnClick()
    {
        if (_data is { } p) _events.RaisePackageSelect(p.Id);
    }

    /// <summary>
    /// Sends the opposite of the current state but leaves the package unchanged. The button stays
    /// disabled until a state is set, which prevents a second click from sending the same request
    /// again.
    /// </summary>
    void OnClickWish()
    {
        if (_data is not { } p) return;
        _wishButton.Interactable = false;
        OutPacket.Create(PacketCode.IN_GAME_SHOP_PACKAGE_WISH_LIST).AddUInt32(p.Id).AddBool(!p.IsInWishList).Send();
    }

    void OnClickFavourite()
    {
        if (_data is not { } p) return;
        _favouriteButton.Interactable = false;
        OutPacket.Create(PacketCode.IN_GAME_SHOP_PACKAGE_FAVOURITE).AddUInt32(p.Id).AddBool(!p.IsInFavouriteList).Send();
    }

    /// <summary>
    /// The event goes to every subscribed row, so the id check picks out the one showing this
    /// package.
    /// </summary>
    void HandleWishListState(uint id, bool state)
    {
        if (_data is not { } p || p.Id != id) return;
        p.IsInWishList = state;
        SetWishListState(state);
    }

    void HandleFavouriteState(uint id, bool state)
    {
        if (_data is not { } p || p.Id != id) return;
        p.IsInFavouriteList = state;
        SetFavouriteState(state);
    }

    void HandleAmount(uint id, int bought, int limit)
    {
        if (_data is { } p && p.Id == id) UpdateAmount(bought, limit);
    }

    protected override void OnUpdate()
    {
        if (!_isUpdateTime || _data is not { } p) return;
        float now = GameClock.Now;
        // Lets the code below run at most once a second, however often frames are drawn.
        if (now - _updateTime < 1f) return;
        _updateTime = now;
        if (_timeLeftSeconds <= 0) return;
        _timeLeftSeconds--;
        // Only a step that reaches zero goes on to the code below, so the closing change is made
        // once.
        if (_timeLeftSeconds > 0)
        {
            _timeLeft.Value = DurationText(_timeLeftSeconds);
            return;
        }
        if (_isExpire)
            _timeLeft.Value = TextManager.GetText(ExpiredText);
        else
        {
            // The discount is over while the package stays on sale, so the row returns to its
            // undiscounted look and FinalPrice follows.
            _discount.Value = "";
            _oldPrice.Value = "";
            _timeLeft.Value = "";
            _discount.GameObject.SetActive(false);
            _oldPrice.GameObject.SetActive(false);
            _price.Value = CurrencyConverter.ConvertToString(p.Price);
            _finalPrice = p.Price;
        }
        _isUpdateTime = false;
    }

    /// <summary>
    /// The flag is true below one hour: 3599 seconds passes true, 3600 passes false.
    /// </summary>
    static string DurationText(long seconds) => MyUtil.SecToString(seconds, seconds < 3600);
}
