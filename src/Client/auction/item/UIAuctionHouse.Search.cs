/*
 * Fills the filter panel of the auction search, turns its state into one request and asks for
 * result pages. CreateSearch builds the rows and attaches the handlers, and DestroySearch detaches
 * the same ones. The chosen filters live in the item id list and in the rows, toggles and sliders
 * of the panel; the button counts and tips are worked out from these when needed. A click on
 * search or a sort choice goes through HandleClickSearch, the answer comes to HandleSearch, and
 * that asks for page 1 through SendSearchListPage. Two counters of unanswered requests are shared
 * with the window's open and close handling.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

// The filter panel, the sort order and the search request.
internal sealed partial class UIAuctionHouse
{
    /// <summary>
    /// Limits the choice twice: the dialog is told this number, and HandleItemFilterFinishEvent
    /// cuts a longer list to it.
    /// </summary>
    public const int ItemFilterMost = 20;
    /// <summary>
    /// The row id is the position plus one, so text 112 gets id 1 and text 116 gets id 5. Inserting
    /// a text in the middle would change the ids sent to the server.
    /// </summary>
    static readonly int[] ElementTexts = [112, 113, 114, 115, 116];
    /// <summary>
    /// Indexed by filter button, as in FilterCount: entry 0 heads the item filter tip, entries 1 to
    /// 4 head the tips of the lists.
    /// </summary>
    static readonly int[] FilterTitles = [1892, 2552, 1852, 1855, 2951];

    /// <summary>
    /// The rows, the default sort and the cleared state are set before the listeners are attached,
    /// so nothing raised during this setup reaches the handlers and starts a search.
    /// </summary>
    void CreateSearch()
    {
        // The sliders stay hidden until ReadRange finds that the server sent a range for them.
        _search.SearchLevelSlider.GameObject.SetActive(false);
        _search.SearchOptionSlider.GameObject.SetActive(false);
        _search.SearchSocketSlider.GameObject.SetActive(false);
        // This toggle and filter button 4 appear only when the feature flags read in
        // ReadConfiguration turn them on.
        _search.OptionToggles[AuctionHouseSearchFlag.PVP].GameObject.SetActive(false);
        _search.FilterButton[4].SetActive(false);
        for (int i = 0; i < ElementTexts.Length; i++)
            _search.Element.Add((uint)i + 1, ElementTexts[i], LanguageFile.Text, false);
        RebuildCurrencyFilter();
        // Without quality texts the list simply keeps no rows. The text key doubles as the row id
        // and so as the flag sent in the search.
        if (LanguageManager.GetTexts(LanguageFile.ItemQuality) is { } qualities)
            foreach (var id in qualities.Keys)
                _search.Quality.Add((uint)id, id, LanguageFile.ItemQuality, false);
        RebuildSort(DefaultSort);
        HandleClickClear();
        _search.SearchSelectField.onSelectElementEvent.AddListener(HandleSortChosen);
        _search.SearchTab.OnValueChanged.AddListener(HandleSearchTab);
        _search.SearchListTab.OnValueChanged.AddListener(HandleSearchListTab);
        _search.SellListTab.OnValueChanged.AddListener(HandleSellListTab);
        _search.SearchListPage.onPageChanged.AddListener(HandleSearchPage);
        _search.SellListPage.onPageChanged.AddListener(HandleSellPage);
        _search.ItemFilterFinishEvent.OnEventRaised += HandleItemFilterFinishEvent;
        _search.ItemInfoEvent.OnEventRaised += HandleListingChosen;
        for (int i = 0; i < _search.FilterHoverEvents.Length; i++)
            _search.FilterHoverEvents[i].OnEventRaised += HoverHandler(i);
    }

    /// <summary>
    /// Keeps one delegate per button. The lambda in HoverHandler captures the button number, so
    /// creating it anew would give a different delegate and the removal in DestroySearch would not
    /// match.
    /// </summary>
    readonly Dictionary<int, Action<object?>> _hoverHandlers = [];

    Action<object?> HoverHandler(int button) => _hoverHandlers.TryGetValue(button, out var h) ? h : _hoverHandlers[button] = o => HandleFilterHover(button, o);

    void DestroySearch()
    {
        _search.SearchSelectField.onSelectElementEvent.RemoveListener(HandleSortChosen);
        _search.SearchTab.OnValueChanged.RemoveListener(HandleSearchTab);
        _search.SearchListTab.OnValueChanged.RemoveListener(HandleSearchListTab);
        _search.SellListTab.OnValueChanged.RemoveListener(HandleSellListTab);
        _search.SearchListPage.onPageChanged.RemoveListener(HandleSearchPage);
        _search.SellListPage.onPageChanged.RemoveListener(HandleSellPage);
        _search.ItemFilterFinishEvent.OnEventRaised -= HandleItemFilterFinishEvent;
        _search.ItemInfoEvent.OnEventRaised -= HandleListingChosen;
        // HoverHandler hands back the instances stored when they were added, which is what makes
        // this removal work.
        for (int i = 0; i < _search.FilterHoverEvents.Length; i++)
            _search.FilterHoverEvents[i].OnEventRaised -= HoverHandler(i);
    }

    /// <summary>
    /// Without an argument the present choice is kept, and a missing one (-1) becomes entry 0. The
    /// index has to be read before Clear empties the field.
    /// </summary>
    void RebuildSort(int? select = null)
    {
        var field = _search.SearchSelectField;
        int selected = select ?? Math.Max(field.SelectedIndex, 0);
        field.Clear(true);
        foreach (var text in SortTexts)
            field.AddElement(text);
        field.SelectElement(selected, false);
    }

    void RebuildCurrencyFilter()
    {
        // The ticks are remembered by id before the rows are thrown away. A currency still in the
        // list gets its tick back even at another position; one that has gone loses it.
        var on = _search.Currency.Rows.Where(r => r.IsOn).Select(r => r.Id).ToHashSet();
        _search.Currency.Clear();
        foreach (var currency in _currencyList)
            _search.Currency.Add(currency.Id, currency.Id, LanguageFile.ItemName, on.Contains(currency.Id));
    }

    public int SelectedSort => _search.SearchSelectField.SelectedIndex;

    /// <summary>Every filter back to nothing chosen: no item filters, full ranges, no options, no rows on.</summary>
    public void HandleClickClear()
    {
        _itemFilterList.Clear();
        _search.SearchLevelSlider.Init();
        _search.SearchOptionSlider.Init();
        _search.SearchSocketSlider.Init();
        foreach (var toggle in _search.OptionToggles)
            toggle.IsOn = false;
        foreach (var list in _search.Lists)
            foreach (var row in list.Rows)
                row.IsOn = false;
        // The counts on the buttons are not bound to the lists, so they are refreshed by hand once
        // everything is off.
        UpdateFilterButtonState();
    }

    /// <summary>The item-filter dialog, with the items the server allows and those chosen already.</summary>
    public void HandleClickItemFilter() => _search.ItemFilterWindowDisplayEvent.RaiseEvent(new ItemFilterData
    {
        AvailableItems = _availabieItemFilterList,
        Items = [.. _itemFilterList.Select(i => (int)i)],
        FinishEvent = _search.ItemFilterFinishEvent,
        Count = ItemFilterMost,
    });

    /// <summary>
    /// The dialog's answer replaces the earlier choice instead of adding to it. Ids are narrowed to
    /// 16 bits, the width in which the request writes them.
    /// </summary>
    void HandleItemFilterFinishEvent(List<int> items)
    {
        _itemFilterList.Clear();
        _itemFilterList.AddRange(items.Take(ItemFilterMost).Select(i => (ushort)i));
        UpdateFilterButtonState();
    }

    /// <summary>Filter buttons 1 to 4: the currency, equipment-kind, element and quality lists (one at a time).</summary>
    public void HandleClickFilterList(int button)
    {
        // Button 1 maps to list 0 and button 4 to list 3. Button 0 has no list here; its choice is
        // made in the item filter dialog.
        var target = _search.Lists[button - 1].Window;
        // Read before everything is hidden: afterwards the window would count as closed, and a
        // second click would open it again instead of closing it.
        bool show = !target.ActiveSelf;
        HideFilterWindows();
        target.SetActive(show);
    }

    public void HideFilterWindows()
    {
        bool any = false;
        foreach (var list in _search.Lists)
        {
            any |= list.Window.ActiveSelf;
            list.Window.SetActive(false);
        }
        // Rows can have been ticked while a list was open, so the counts are refreshed on closing;
        // with nothing open that work is skipped.
        if (any)
            UpdateFilterButtonState();
    }

    /// <summary>
    /// Button 0 counts the chosen item ids, the others count the ticked rows of the list one
    /// position lower.
    /// </summary>
    public int FilterCount(int button) => button == 0 ? _itemFilterList.Count : _search.Lists[button - 1].CountOn;

    public void UpdateFilterButtonState()
    {
        for (int i = 0; i < _search.FilterButtonCount.Length; i++)
        {
            int count = FilterCount(i);
            _search.FilterButtonCount[i].SetActive(count > 0);
            _search.FilterCountText[i].SetTextAndClear(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The lines a filter button's tip shows: its title, then what is chosen; nothing when nothing is.</summary>
    public string? FilterTip(int button)
    {
        var lines = button == 0
            ? _itemFilterList.Select(id => LanguageManager.GetText(LanguageFile.ItemName, id)).ToList()
            : _search.Lists[button - 1].Rows.Where(r => r.IsOn).Select(r => r.Name).ToList();
        // Null tells HandleFilterHover to show no tip, so a title never stands alone.
        if (lines.Count == 0)
            return null;
        // The builder is shared with other code, such as the item text on the selling tab, so
        // leftovers must be cleared first.
        StringBuilderManager.Clear();
        StringBuilderManager.AppendColor(FilterTitles[button], 3);
        foreach (var line in lines)
        {
            StringBuilderManager.AppendLine();
            StringBuilderManager.Append(line);
        }
        return StringBuilderManager.ToString();
    }

    void HandleFilterHover(int button, object? payload)
    {
        // The event carries an untyped pair: whether the pointer is over the button, and the
        // rectangle to which the tip belongs. A payload of another shape is ignored.
        if (payload is not object?[] { Length: 2 } args || args[0] is not bool over || args[1] is not RectTransform rect)
            return;
        if (!over)
            UIToolTipManager.Hide(rect);
        else if (FilterTip(button) is { } tip)
            UIToolTipManager.Display(rect, tip, false);
    }

    /// <summary>The search button (and every sort choice): the whole filter panel goes to the server.</summary>
    public void HandleClickSearch()
    {
        // The fields are written in a fixed order: three ranges, options, equipment, elements,
        // item ids, currencies, sort, qualities. The server has to read them in the same order, so
        // a change here needs one there.
        var packet = OutPacket.Create(PacketCode.AUCTION_HOUSE_SEARCH);
        // Each range is two bytes, lowest then highest. Clamping keeps a value such as 300 at 255,
        // where a bare cast would turn it into 44. Hidden sliders are written too, so the layout
        // does not vary.
        foreach (var slider in new[] { _search.SearchLevelSlider, _search.SearchOptionSlider, _search.SearchSocketSlider })
            packet.AddUInt8((byte)Math.Clamp(slider.MinValue, 0, 255)).AddUInt8((byte)Math.Clamp(slider.MaxValue, 0, 255));
        var options = new ChainedFlags();
        for (uint i = 0; i < AuctionHouseSearchFlag.Count; i++)
            if (_search.OptionToggles[i].IsOn)
                options.Add(i);
        options.Write(packet);
        Flags(_search.Equipment).Write(packet);
        Flags(_search.Element).Write(packet);
        packet.AddInt32(_itemFilterList.Count);
        foreach (var id in _itemFilterList)
            packet.AddUInt16(id);
        // The count travels in one byte, so at most 255 rows are taken before counting. The number
        // written then agrees with the ids that follow it.
        var currencies = _search.Currency.Rows.Where(r => r.IsOn).Take(byte.MaxValue).ToList();
        packet.AddUInt8((byte)currencies.Count);
        foreach (var row in currencies)
            packet.AddUInt16((ushort)row.Id);
        // With no sort entry selected the index is negative, and entry 0 is sent in its place.
        packet.AddInt32(Math.Max(0, SelectedSort));
        Flags(_search.Quality).Write(packet);
        // Remembered beyond this opening, so that HandleOpen can enable the results tab again.
        _hasSearched = true;
        _search.SearchListTabCanvasGroup.SetState(true, true, 1f, 0.5f);
        ClearList(_search.SearchList);
        _search.EmptyListText.GameObject.SetActive(false);
        // The server keeps one search per player, so every page asked for after this request lists
        // this search's results: earlier searches, answered or lost, no longer count.
        _searchesInFlight = 1;
        _pagesInFlight = 0;
        packet.Send();
        SetSpinner(true);
        _search.SearchListTab.IsOn = true;
    }

    /// <summary>
    /// Turns the ticked rows into a flag set by using each row id as the flag number. A list with
    /// nothing ticked yields an empty set.
    /// </summary>
    static ChainedFlags Flags(AuctionFilterList list)
    {
        var flags = new ChainedFlags();
        foreach (var row in list.Rows)
            if (row.IsOn)
                flags.Add(row.Id);
        return flags;
    }

    /// <summary>
    /// The index is not needed: HandleClickSearch reads the selection from the field. Sorting is
    /// the server's work, so a new order means a new search.
    /// </summary>
    void HandleSortChosen(int index)
    {
        _search.SearchSelectField.SetState(false);
        HandleClickSearch();
    }

    void HandleSearch(InPacket packet)
    {
        // The floor of zero matters when an answer arrives after opening or closing the window has
        // already reset the count.
        _searchesInFlight = Math.Max(0, _searchesInFlight - 1);
        // Result 0 leads to the first page, and the spinner stays on for that request. Result 1
        // ends the wait with an error. Other values change nothing here.
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            // An answer to a search the player has already replaced asks for nothing: the newer one's answer will.
            if (_searchesInFlight == 0)
                SendSearchListPage(1);
        }
        else if (result == 1)
        {
            SetSpinner(false);
            UIPopUpManager.ShowError(321);
        }
    }

    /// <summary>
    /// Pages count from 1. The counter rises before the request goes out, so the reply handling can
    /// tell how many answers are still due.
    /// </summary>
    public void SendSearchListPage(int page)
    {
        double now = Runtime.Time.Time;
        // With one page unanswered, a request 4 seconds later makes the count 2. After 11 seconds
        // the old one is taken as lost, the count drops to 0 and this request makes it 1.
        if (now - _pageSentAt > PageReplySeconds)
            _pagesInFlight = 0;
        _pageSentAt = now;
        _pagesInFlight++;
        OutPacket.Create(PacketCode.AUCTION_HOUSE_SEARCH_LIST).AddInt32(page).Send();
        SetSpinner(true);
    }
}
