/*
 * Connects the character auction window to the server and to its input fields. OnCreated
 * subscribes the handlers, OnDestroyed takes them off again. Opening the window locks the search
 * button and two tabs, shows the spinner and sends the open request; HandleOpen then stores the
 * level bounds, prices, fee and release times and unlocks the controls. Those stored values are
 * the state behind LevelBounds and SaleTerms. Wire has to run before OnCreated, which reads the
 * window and the parts at once.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>
/// The character auction house: characters listed for sale searched by name, level range and class,
/// sorted, inspected and bought, and the own character put up for sale. Like the item auction house
/// it holds all its state itself and the server decides every outcome.
/// </summary>
internal sealed partial class UiCharacterAH : Component
{
    /// <summary>
    /// The numeric values double as indexes into SortOptionTexts, because the builder casts its
    /// loop counter to this type: 3 is Price and gets text 2299. Reordering the members without the
    /// texts would mislabel the sort options.
    /// </summary>
    public enum FilterTypes : byte { Time = 0, Level = 1, Class = 2, Price = 3, Sigil = 4 }

    /// <summary>
    /// Text id of the pop-up title, shared with the inspection window.
    /// </summary>
    public const int Title = 2260;
    public const int SortLabel = 2301, EmptyText = 2272;
    /// <summary>
    /// Parallel to FilterTypes, one text id per value, in the same order.
    /// </summary>
    public static readonly int[] SortOptionTexts = [2296, 2297, 2298, 2299, 2300];

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] CharacterAHParts _parts = null!;

    /// <summary>
    /// Survives closing the window, so that HandleOpen can unlock the results tab again for a
    /// player who has already searched.
    /// </summary>
    bool _hasSearched;
    /// <summary>
    /// Starting bounds, in force until the first successful open answer; that answer sets the
    /// minimum to 1 again and takes the maximum from the server.
    /// </summary>
    int _minLevelPlayer = 1, _maxLevelPlayer = 1250;
    ushort _currencyId;
    int _minSellPrice;
    /// <summary>
    /// Without an answer from the server there is no upper limit on the price.
    /// </summary>
    long _maxSellPrice = long.MaxValue;
    int _feePercent;
    int _sellReleaseTime, _buyReleaseTime;
    long _sellDelayTime;
    /// <summary>
    /// One direction flag per sort kind. Direction indexes the dictionary without a check, so a new
    /// FilterTypes member needs an entry here or the lookup throws.
    /// </summary>
    readonly Dictionary<FilterTypes, bool> _filterTypeDic = new()
    {
        [FilterTypes.Time] = true, [FilterTypes.Level] = false, [FilterTypes.Class] = false, [FilterTypes.Price] = false, [FilterTypes.Sigil] = false,
    };

    public void Wire(UIWindow window, PopUpEventChannelSO popupEvent, CharacterAHParts parts) => (_window, _popupEvent, _parts) = (window, popupEvent, parts);

    public UIWindow Window => _window;
    public CharacterAHParts Parts => _parts;
    public bool HasSearched => _hasSearched;
    public (int Min, int Max) LevelBounds => (_minLevelPlayer, _maxLevelPlayer);
    /// <summary>
    /// Holds 0, long.MaxValue, 0 and 0 until the first successful open answer replaces the fields.
    /// </summary>
    public (int Min, long Max, int Fee, ushort Currency) SaleTerms => (_minSellPrice, _maxSellPrice, _feePercent, _currencyId);
    public bool IsSpinnerShown => _parts.Spinner.ActiveSelf;
    /// <summary>
    /// A lazy view over the list's models: it is evaluated while enumerated, and it skips entries
    /// that are not a CharacterListing.
    /// </summary>
    public IEnumerable<CharacterListing> Results => _parts.SearchList.Data.OfType<CharacterListing>();
    public bool Direction(FilterTypes kind) => _filterTypeDic[kind];

    /// <summary>
    /// Whatever is subscribed here needs its counterpart in OnDestroyed. Packet callbacks are
    /// registered for the lifetime of the component, not of the open window, so a handler can run
    /// while the window is closed.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        Units.NpcManager.Track(_window);
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_AUCTION_HOUSE_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH, HandleSearch);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH_LIST, HandleSearchList);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_AUCTION_HOUSE_SELL, HandleSell);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_AUCTION_HOUSE_UPDATE, HandleUpdate);
        _parts.CharacterBuyEvent.OnEventRaised += HandleClickBuy;
        _parts.SearchListPage.onPageChanged.AddListener(SendSearchListPage);
        // Allows three times the defined name length; Math.Max keeps a negative definition from
        // becoming a negative limit.
        _parts.SearchNameInput.CharacterLimit = Math.Max(0, GameDefines.NameLenghtMax * 3);
        _parts.SearchNameInput.OnValueChanged.AddListener(HandleNameChanged);
        _parts.SellTextInput.OnValueChanged.AddListener(HandleDescriptionChanged);
        _parts.SearchMinLevelInput.onEndEdit.AddListener(HandleMinLevel);
        _parts.SearchMaxLevelInput.onEndEdit.AddListener(HandleMaxLevel);
        // The same handler listens to both typing and the end of editing, so it must bear being
        // called twice with one value.
        _parts.SellFinalInput.onValueChanged.AddListener(HandlePriceChanged);
        _parts.SellFinalInput.onEndEdit.AddListener(HandlePriceChanged);
        _parts.SellFinalInput.onValidate.AddListener(HandlePriceValidate);
        _parts.SellToggle.OnValueChanged.AddListener(HandleAgreement);
        // A class is stored as a single bit taken from the low five bits of its id: id 3 gives 1
        // << 3 = 8. Ids that lie 32 apart would share a bit, as 35 also gives 8.
        foreach (int id in Units.CharacterManager.AllowedClasses)
            _parts.SearchClass.Add(1u << (id & 31), id, LanguageFile.CharacterName, false);
        _parts.SelectFieldLabel.SetTextIDAndClear(SortLabel);
        FlipArrow(false);
        // There are no results to show yet; HandleOpen unlocks this tab once a search has been
        // made.
        _parts.SearchListTabCanvasGroup.SetState(false, true, 1f, 0.5f);
        // The form is cleared and the sell button brought up to date last, when the listeners and
        // the class entries are in place.
        OnClickClear();
        UpdateSellButton();
    }

    /// <summary>
    /// Mirrors OnCreated line by line. The packet receiver and the language event are static and
    /// outlive this component, so a callback left behind would keep it referenced and run on
    /// destroyed controls.
    /// </summary>
    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        Units.NpcManager.Untrack(_window);
        LanguageManager.OnChangeLanguage -= HandleChangeLanguage;
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_AUCTION_HOUSE_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH, HandleSearch);
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH_LIST, HandleSearchList);
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_AUCTION_HOUSE_SELL, HandleSell);
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_AUCTION_HOUSE_UPDATE, HandleUpdate);
        _parts.CharacterBuyEvent.OnEventRaised -= HandleClickBuy;
        _parts.SearchListPage.onPageChanged.RemoveListener(SendSearchListPage);
        _parts.SearchNameInput.OnValueChanged.RemoveListener(HandleNameChanged);
        _parts.SellTextInput.OnValueChanged.RemoveListener(HandleDescriptionChanged);
        _parts.SearchMinLevelInput.onEndEdit.RemoveListener(HandleMinLevel);
        _parts.SearchMaxLevelInput.onEndEdit.RemoveListener(HandleMaxLevel);
        _parts.SellFinalInput.onValueChanged.RemoveListener(HandlePriceChanged);
        _parts.SellFinalInput.onEndEdit.RemoveListener(HandlePriceChanged);
        _parts.SellFinalInput.onValidate.RemoveListener(HandlePriceValidate);
        _parts.SellToggle.OnValueChanged.RemoveListener(HandleAgreement);
    }

    void SetSpinner(bool on) => _parts.Spinner.SetActive(on);

    /// <summary>
    /// Turns the arrow by mirroring it: Y becomes 1 or -1 while the other axes keep their scale, so
    /// one sprite serves both directions.
    /// </summary>
    void FlipArrow(bool ascending)
    {
        var scale = _parts.ArrowTransform.Transform.LocalScale;
        _parts.ArrowTransform.Transform.LocalScale = scale with { Y = ascending ? 1f : -1f };
    }

    /// <summary>
    /// Read back from the transform, so the arrow itself is the record of its direction and no
    /// second flag can drift from it.
    /// </summary>
    public bool IsArrowAscending => _parts.ArrowTransform.Transform.LocalScale.Y > 0;

    /// <summary>
    /// Runs on both opening and closing. Opening puts the window in a waiting state that HandleOpen
    /// ends, so prices and bounds from an earlier visit cannot be used before the server has
    /// confirmed them.
    /// </summary>
    void HandleWindowState(bool open)
    {
        if (open)
        {
            SetSpinner(true);
            _parts.SearchClass.Window.SetActive(false);
            // Goes back to the search tab first, as the results and sale tabs are locked just
            // below.
            _parts.SearchTab.IsOn = true;
            _parts.SearchButtonCanvasGroup.SetState(false, true, 1f, 0.5f);
            _parts.SearchListTabCanvasGroup.SetState(false, true, 1f, 0.5f);
            _parts.SellListTabCanvasGroup.SetState(false, true, 1f, 0.5f);
            OutPacket.SendSimple(PacketCode.CHARACTER_AUCTION_HOUSE_OPEN);
            return;
        }
        // Closing destroys the rows (a recycling list drops its models) and ends the NPC talk.
        _parts.SearchList.RemoveItems();
        Units.NpcManager.CloseInterface();
    }

    /// <summary>
    /// Handles the server's answer to the open request. Byte 0 brings the terms and unlocks the
    /// window, 1 and 2 show a refusal that closes it, and another value merely ends the spinner.
    /// </summary>
    void HandleOpen(InPacket packet)
    {
        // An answer that arrives after the player has closed the window is dropped unread; the
        // next opening asks again.
        if (!_window.IsOpen)
            return;
        SetSpinner(false);
        switch (packet.GetUInt8())
        {
            case 0:
                // The reads below follow the layout of the message, with widths of 4, 4, 8, 2, 4,
                // 4, 4 and 8 bytes. Moving or skipping one would shift the values after it.
                _minLevelPlayer = 1;
                _maxLevelPlayer = packet.GetInt32();
                _minSellPrice = packet.GetInt32();
                _maxSellPrice = packet.GetInt64();
                _currencyId = packet.GetUInt16();
                _feePercent = packet.GetInt32();
                _sellReleaseTime = packet.GetInt32();
                _buyReleaseTime = packet.GetInt32();
                _sellDelayTime = packet.GetInt64();
                // The range is set before the value, so that the new minimum price is entered
                // under the new limits and not under those of the last visit.
                _parts.SellFinalInput.SetRange(_minSellPrice, _maxSellPrice);
                _parts.SellFinalInput.SetValue(_minSellPrice, true, false);
                // Agreement does not carry over from an earlier opening; the player has to give it
                // again.
                _parts.SellToggle.IsOn = false;
                _parts.SearchMaxLevelInput.SetValue(_maxLevelPlayer, false, false);
                _parts.SearchMinLevelInput.SetValue(_minLevelPlayer, false, false);
                _parts.SearchButtonCanvasGroup.SetState(true, true, 1f, 0.5f);
                _parts.SellListTabCanvasGroup.SetState(true, true, 1f, 0.5f);
                if (_hasSearched)
                    _parts.SearchListTabCanvasGroup.SetState(true, true, 1f, 0.5f);
                WriteReleaseText();
                break;
            case 1: ClosingPopUp(2268); break;
            case 2: ClosingPopUp(320); break;
        }
    }

    /// <summary>
    /// The window hides when the message is accepted. Until then the search button and the tabs
    /// stay locked, as HandleWindowState left them.
    /// </summary>
    void ClosingPopUp(int content) => _popupEvent.RaiseEvent(new PopUpData(Title, content) { OnAccept = () => _window.Hide() });

    /// <summary>
    /// Clears the line when the release time is zero or negative; otherwise it formats text 2354
    /// with two durations, each preceded by the same colour.
    /// </summary>
    void WriteReleaseText()
    {
        if (_sellReleaseTime <= 0)
        {
            _parts.SellReleaseText.Reset();
            return;
        }
        string colour = ItemColorType.GetColorString(ItemColorType.LEVEL);
        _parts.SellReleaseText.SetTextAndClear(TextFormat.Format(TextManager.GetText(2354), colour, MyUtil.SecToString(_sellReleaseTime, false),
            colour, MyUtil.SecToString(_sellDelayTime, false)));
    }

    /// <summary>
    /// The fee line is composed text, so it has to be rebuilt from the current price after a
    /// language change. A closed window is skipped.
    /// </summary>
    void HandleChangeLanguage()
    {
        if (_window.IsOpen)
            RefreshFee(_parts.SellFinalInput.Value);
    }
}
