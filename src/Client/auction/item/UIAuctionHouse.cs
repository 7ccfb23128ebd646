/*
 * Holds the state of the auction window and ties it to the server, the bag and the language.
 * OnCreated registers the handlers and then builds the search and selling parts; OnDestroyed takes
 * all of that back. Opening the window sends a request and disables the controls until HandleOpen
 * gets the answer, which may carry the configuration that ReadConfiguration spreads over the
 * filters. The currency list, the chosen item filters and the request counters are fields here
 * because searching and selling work on them too.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>
/// The item auction house: the search of what every player has put up for sale, buying, the own
/// listings with their withdrawal, and putting a bag item up for sale. The server keeps the listings
/// and decides every outcome; this window holds what it was told and asks for more. Its handlers
/// stay registered while the window is hidden, so results that come late still show their pop-ups.
/// </summary>
internal sealed partial class UIAuctionHouse : Component
{
    /// <summary>
    /// Both the size of a page and the number of rows FillInventoryList may fill, so the slots
    /// provided must be no fewer.
    /// </summary>
    public const int INVENTORY_SLOT_AMOUNT = 20;
    public const int Title = 290;
    /// <summary>
    /// SortEntries equals the number of sort texts. DefaultSort is a position counted from 0, so 2
    /// selects text 2893.
    /// </summary>
    public const int SortEntries = 6, DefaultSort = 2;
    /// <summary>
    /// The position in this array is the sort number sent with a search, so the order is part of
    /// the exchange with the server.
    /// </summary>
    static readonly int[] SortTexts = [2891, 2892, 2893, 2894, 2895, 2896];

    /// <summary>A currency the server accepts: the currency item and the sale fee in percent.</summary>
    public readonly record struct CurrencyData(ushort Id, int Charge);

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] AuctionSearchParts _search = null!;
    [RequiredReference] AuctionSellParts _sell = null!;

    /// <summary>
    /// Set by the first search and kept when the window closes; it decides whether HandleOpen
    /// enables the results tab.
    /// </summary>
    bool _hasSearched;
    /// <summary>
    /// While false, each opening asks the server for the configuration. It is set once that
    /// configuration arrives, so later openings keep the player's filters.
    /// </summary>
    bool _initialInformationRead;
    StorageType _sellStorageId = StorageType.None;
    int _sellSlotId;
    /// <summary>
    /// Compared in HandleSellSlot, to decide whether the typed price and currency may stay for a
    /// similar item.
    /// </summary>
    Item? _lastSoldItem;
    /// <summary>
    /// The order matters: the currency field on the selling tab is filled from this list, and its
    /// selected index is used to look up entries here.
    /// </summary>
    readonly List<CurrencyData> _currencyList = [];
    /// <summary>
    /// Item ids chosen as filters. They come from the filter dialog, or as presets with the
    /// server's configuration.
    /// </summary>
    readonly List<ushort> _itemFilterList = [];
    /// <summary>
    /// The item ids the server allows as filters; the dialog offers these.
    /// </summary>
    readonly List<int> _availabieItemFilterList = [];
    /// <summary>
    /// The rows of the selling tab by position, starting at 0. Sorted keys make a walk over the
    /// values follow the order of the rows.
    /// </summary>
    readonly SortedDictionary<int, UIAuctionHouseInventoryItem> _inventorySlots = [];
    // Search and page requests still unanswered: only the answer to the newest one is shown. The
    // server answers in order, but an answer can be lost (a reconnect, a dropped reply), so a count
    // never outlives the window's opening, a new search, or a page request long unanswered.
    const double PageReplySeconds = 10;
    int _searchesInFlight;
    int _pagesInFlight;
    /// <summary>
    /// Time of the latest page request, against which the next one measures whether earlier answers
    /// have been waited for too long.
    /// </summary>
    double _pageSentAt;

    /// <summary>
    /// The references have to be in place before OnCreated runs, since it uses them at once and
    /// without null checks.
    /// </summary>
    public void Wire(UIWindow window, PopUpEventChannelSO popupEvent, AuctionSearchParts search, AuctionSellParts sell) =>
        (_window, _popupEvent, _search, _sell) = (window, popupEvent, search, sell);

    public UIWindow Window => _window;
    public AuctionSearchParts Search => _search;
    public AuctionSellParts Selling => _sell;
    public bool HasSearched => _hasSearched;
    public bool InitialInformationRead => _initialInformationRead;
    public IReadOnlyList<CurrencyData> Currencies => _currencyList;
    public IReadOnlyList<ushort> ItemFilters => _itemFilterList;
    public IReadOnlyList<int> AvailableItemFilters => _availabieItemFilterList;
    public bool IsSpinnerShown => _search.Spinner.ActiveSelf;
    /// <summary>
    /// OfType passes over entries of other types, so a list without listings gives an empty
    /// sequence.
    /// </summary>
    public IEnumerable<AuctionListing> SearchResults => _search.SearchList.Data.OfType<AuctionListing>();
    public IEnumerable<AuctionListing> OwnListings => _search.SellList.Data.OfType<AuctionListing>();

    /// <summary>
    /// The two create calls come last, and they need the references to be wired. Whatever is
    /// registered here has a counterpart in OnDestroyed.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        Units.NpcManager.Track(_window);
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
        InventoryManager.OnItemUpdate += HandleInventoryUpdateItem;
        InventoryManager.OnItemRemove += HandleInventoryRemoveItem;
        InventoryManager.OnItemBusy += HandleInventoryItemBusy;
        InventoryManager.OnItemPrice += HandleInventoryItemPrice;
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_OPEN_CLOSE, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_SEARCH, HandleSearch);
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_SEARCH_LIST_NEW, HandleSearchList);
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_BUY, HandleBuy);
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_SELL, HandleSell);
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_CANCEL, HandleCancel);
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_SELL_LIST, HandleSellList);
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_UPDATE, HandleItemUpdate);
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_NOTIFICATION, HandleNotification);
        PacketReceiver.RegisterCallback(PacketCode.AUCTION_HOUSE_CURRENCY_LIST, HandleCurrencyList);
        CreateSearch();
        CreateSelling();
    }

    /// <summary>
    /// The language and inventory events are static and outlive the window. A handler left on them
    /// would keep it in memory and go on calling it. Passing the method names again works, because
    /// delegates for the same method and object compare equal.
    /// </summary>
    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        Units.NpcManager.Untrack(_window);
        LanguageManager.OnChangeLanguage -= HandleChangeLanguage;
        InventoryManager.OnItemUpdate -= HandleInventoryUpdateItem;
        InventoryManager.OnItemRemove -= HandleInventoryRemoveItem;
        InventoryManager.OnItemBusy -= HandleInventoryItemBusy;
        InventoryManager.OnItemPrice -= HandleInventoryItemPrice;
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_OPEN_CLOSE, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_SEARCH, HandleSearch);
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_SEARCH_LIST_NEW, HandleSearchList);
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_BUY, HandleBuy);
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_SELL, HandleSell);
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_CANCEL, HandleCancel);
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_SELL_LIST, HandleSellList);
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_UPDATE, HandleItemUpdate);
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_NOTIFICATION, HandleNotification);
        PacketReceiver.RemoveCallback(PacketCode.AUCTION_HOUSE_CURRENCY_LIST, HandleCurrencyList);
        DestroySearch();
        DestroySelling();
    }

    void SetSpinner(bool on) => _search.Spinner.SetActive(on);

    /// <summary>The window asks the server each time it opens or closes; until the answer it stays inert.</summary>
    void HandleWindowState(bool open)
    {
        // Reset on opening and on closing, so answers still missing from before cannot hold back
        // the results of the next search.
        _searchesInFlight = _pagesInFlight = 0;
        if (open)
        {
            SetSpinner(true);
            _search.SearchTab.IsOn = true;
            // Search, results and own listings are disabled until HandleOpen hears that the server
            // agrees.
            _search.SearchButtonCanvasGroup.SetState(false, true, 1f, 0.5f);
            _search.SearchListTabCanvasGroup.SetState(false, true, 1f, 0.5f);
            _search.SellListTabCanvasGroup.SetState(false, true, 1f, 0.5f);
            _search.SearchSelectField.SetState(false);
        }
        HideFilterWindows();
        // Byte 0 reports opening and 1 closing. The bool asks for the configuration as long as it
        // has not been read.
        OutPacket.Create(PacketCode.AUCTION_HOUSE_OPEN_CLOSE).AddUInt8(open ? (byte)0 : (byte)1).AddBool(!_initialInformationRead).Send();
        // Only after the message about the closing has been sent is the NPC interface closed as
        // well.
        if (!open)
            Units.NpcManager.CloseInterface();
    }

    void HandleOpen(InPacket packet)
    {
        // Comes before the checks, so the spinner stops for a refusal or an unknown result too.
        SetSpinner(false);
        // The player may have closed the window before the answer came; then it must not enable
        // anything or show an error.
        if (!_window.IsOpen)
            return;
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 1: UIPopUpManager.ShowError(319); _window.Hide(); return;
            case 2: UIPopUpManager.ShowError(320); _window.Hide(); return;
            // Results other than 0, 1 and 2 leave the controls disabled and the window open.
            case not 0: return;
        }
        _search.SearchButtonCanvasGroup.SetState(true, true, 1f, 0.5f);
        _search.SellListTabCanvasGroup.SetState(true, true, 1f, 0.5f);
        if (_hasSearched)
            _search.SearchListTabCanvasGroup.SetState(true, true, 1f, 0.5f);
        // The configuration follows only when this flag is true. Reading on without it would take
        // bytes that are not there.
        if (!packet.GetBool())
            return;
        _initialInformationRead = true;
        ReadConfiguration(packet);
        UpdateFilterButtonState();
    }

    /// <summary>
    /// The reads follow the packet's layout exactly. Skipping one or changing the order would shift
    /// all later values.
    /// </summary>
    void ReadConfiguration(InPacket packet)
    {
        ReadRange(packet, _search.SearchLevelSlider);
        ReadRange(packet, _search.SearchOptionSlider);
        ReadRange(packet, _search.SearchSocketSlider);
        int allowed = packet.GetInt32();
        _availabieItemFilterList.Clear();
        // Stops at the end of the packet as well, so a count larger than the data does not read
        // past it.
        for (int i = 0; i < allowed && !packet.IsEmpty; i++)
            _availabieItemFilterList.Add(packet.GetUInt16());
        int kinds = packet.GetUInt8();
        // These rows come from the server, ids and text numbers included, so the old ones go
        // first. The element and quality rows already exist and are only ticked or unticked below.
        _search.Equipment.Clear();
        for (int i = 0; i < kinds; i++)
        {
            byte id = packet.GetUInt8();
            int text = packet.GetInt32();
            _search.Equipment.Add(id, text, LanguageFile.Text, packet.GetBool());
        }
        var options = packet.GetChainedFlags();
        for (uint i = 0; i < AuctionHouseSearchFlag.Count; i++)
            _search.OptionToggles[i].IsOn = options.HasId(i);
        var elements = packet.GetChainedFlags();
        foreach (var row in _search.Element.Rows)
            row.IsOn = elements.HasId(row.Id);
        int presets = packet.GetInt32();
        // The presets replace the present choice. The button counts are brought up to date by
        // HandleOpen after this method returns.
        _itemFilterList.Clear();
        for (int i = 0; i < presets && !packet.IsEmpty; i++)
            _itemFilterList.Add(packet.GetUInt16());
        int currencies = packet.GetUInt8();
        for (int i = 0; i < currencies; i++)
        {
            ushort id = packet.GetUInt16();
            // Only a currency that already has a row can be ticked; an unknown id is read and
            // passed over, which keeps the reading position right.
            if (_search.Currency.Rows.FirstOrDefault(r => r.Id == id) is { } row)
                row.IsOn = true;
        }
        // Feature flags that show or hide controls: 0, 2 and 3 each govern one toggle, 4 the
        // quality filter button, and 1 the choice of duration.
        var features = packet.GetChainedFlags();
        _search.OptionToggles[AuctionHouseSearchFlag.PVP].GameObject.SetActive(features.HasId(0));
        _search.OptionToggles[AuctionHouseSearchFlag.HARMONY].GameObject.SetActive(features.HasId(2));
        _search.OptionToggles[AuctionHouseSearchFlag.EXCELLENT].GameObject.SetActive(features.HasId(3));
        _search.FilterButton[4].SetActive(features.HasId(4));
        bool durations = features.HasId(1);
        // Without a choice of duration the third toggle, 48 hours, is switched on and the group is
        // locked. SelectedDuration then returns 2, and the tip content is shown.
        if (!durations)
            _sell.InventoryTimeToggles[2].IsOn = true;
        _sell.InventoryTimeCanvasGroup.SetState(durations, true, 1f, 0.5f);
        _sell.InventoryTimeToolTipContent.SetActive(!durations);
        var qualities = packet.GetChainedFlags();
        foreach (var row in _search.Quality.Rows)
            row.IsOn = qualities.HasId(row.Id);
    }

    /// <summary>A range slider's bounds and preset handles; the slider shows only when the server sends them.</summary>
    static void ReadRange(InPacket packet, UISliderRange slider)
    {
        bool present = packet.GetBool();
        // An absent range is a single false flag with no bytes after it, so returning early keeps
        // the reading position right.
        slider.GameObject.SetActive(present);
        if (!present)
            return;
        // Four bytes in order: the lowest and highest bound, then the lower and upper handle.
        byte low = packet.GetUInt8(), high = packet.GetUInt8(), lower = packet.GetUInt8(), upper = packet.GetUInt8();
        // The bounds are set first, so that the handles are placed within the new range and not
        // the old one.
        slider.SetValueRange(low, high);
        slider.SetValues(lower, upper);
    }

    /// <summary>
    /// Renews texts that were written once and do not follow the language. Both rebuilds keep the
    /// present selection, so switching the language does not change the chosen sort or currency.
    /// </summary>
    void HandleChangeLanguage()
    {
        RebuildSort();
        RebuildCurrencyField();
        WriteDurationLabels();
    }
}
