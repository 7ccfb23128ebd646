/*
 * Runs the character search, from the form and sort options to the result list and the purchase. A
 * search or sort click clears the list and sends the criteria through SendSearch; when
 * HandleSearch gets code 0 it asks for page 1, and HandleSearchList fills the list and hides the
 * spinner. HandleUpdate drops a listing by id, and HandleClickBuy asks for confirmation before
 * sending the purchase. The level bounds are shared by the input checks, the form's reset and the
 * criteria the server pushes.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Auction;

// The search form, the sort options, the results and their updates.
internal sealed partial class UiCharacterAH
{
    void HandleNameChanged(string text)
    {
        string valid = NameGenerator.ValidateName(text, _parts.SearchNameInput.CharacterLimit);
        // Written back only when validation changed something, so valid text is not set again.
        if (valid != text)
            _parts.SearchNameInput.Text = valid;
    }

    void HandleDescriptionChanged(string text)
    {
        string cut = NameGenerator.ValidateTextLength(text, _parts.SellTextInput.CharacterLimit);
        if (cut != text)
            _parts.SellTextInput.Text = cut;
    }

    void HandleMinLevel(long v)
    {
        // Kept within the level bounds and never above the chosen maximum: with bounds 1 to 100
        // and a maximum of 50, 70 becomes 50 and 0 becomes 1.
        long fixedValue = Math.Min(Math.Clamp(v, _minLevelPlayer, _maxLevelPlayer), _parts.SearchMaxLevelInput.Value);
        if (fixedValue != v)
            _parts.SearchMinLevelInput.SetValue(fixedValue, true, false);
    }

    void HandleMaxLevel(long v)
    {
        // The mirror of the minimum's check: with a chosen minimum of 30, entering 20 gives 30.
        long fixedValue = Math.Max(Math.Clamp(v, _minLevelPlayer, _maxLevelPlayer), _parts.SearchMinLevelInput.Value);
        if (fixedValue != v)
            _parts.SearchMaxLevelInput.SetValue(fixedValue, true, false);
    }

    /// <summary>The search form back to nothing: no name, the full level range, no class.</summary>
    public void OnClickClear()
    {
        _parts.SearchNameInput.Text = string.Empty;
        _parts.SearchMaxLevelInput.SetValue(_maxLevelPlayer, false, false);
        _parts.SearchMinLevelInput.SetValue(_minLevelPlayer, false, false);
        foreach (var row in _parts.SearchClass.Rows)
            row.IsOn = false;
    }

    public void OnClickSearchClassList() => _parts.SearchClass.Window.SetActive(!_parts.SearchClass.Window.ActiveSelf);

    /// <summary>The search button always sends the listing time, ascending, whatever the sort shows.</summary>
    public void OnClickSearch()
    {
        _hasSearched = true;
        _parts.SearchListTabCanvasGroup.SetState(true, true, 1f, 0.5f);
        _parts.SearchList.RemoveItems();
        _parts.EmptyListText.GameObject.SetActive(false);
        // Leaves the directions stored in _filterTypeDic as they are, so the next sort click still
        // turns over its own last direction.
        SendSearch(FilterTypes.Time, true);
        SetSpinner(true);
        // The results tab has to be on before the answer comes, as HandleSearchList ignores lists
        // while it is off.
        _parts.SearchListTab.IsOn = true;
    }

    public void OnClickSelectField() => _parts.SelectFieldListGO.SetActive(!_parts.SelectFieldListGO.ActiveSelf);

    /// <summary>A sort option: its direction turns over and the results are searched again in it.</summary>
    public void OnClickSearchFilter(FilterTypes kind)
    {
        // The label ids follow the enum's numeric order, so reordering FilterTypes would show
        // wrong labels.
        _parts.SelectFieldLabel.SetTextIDAndClear(SortLabel + (int)kind);
        // Flips the stored direction and uses the new value: an option stored as false is searched
        // ascending, and descending on the next click.
        bool ascending = _filterTypeDic[kind] = !_filterTypeDic[kind];
        FlipArrow(ascending);
        _parts.SelectFieldListGO.SetActive(false);
        _parts.SearchList.RemoveItems();
        _parts.EmptyListText.GameObject.SetActive(false);
        SendSearch(kind, ascending);
        SetSpinner(true);
    }

    void SendSearch(FilterTypes kind, bool ascending)
    {
        // Rows with ids 1 and 4 on give 5, and no row on gives 0. The mask is sent as 16 bits, so
        // ids must fit in a ushort.
        uint classes = 0;
        foreach (var row in _parts.SearchClass.Rows)
            if (row.IsOn)
                classes |= row.Id;
        OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH).AddString(_parts.SearchNameInput.Text)
            .AddInt32((int)_parts.SearchMinLevelInput.Value).AddInt32((int)_parts.SearchMaxLevelInput.Value)
            .AddUInt16((ushort)classes).AddUInt8((byte)kind).AddBool(ascending).Send();
    }

    void HandleSearch(InPacket packet)
    {
        switch (packet.GetUInt8())
        {
            // The spinner stays on here, since the rows themselves only come with the page
            // requested now.
            case 0: SendSearchListPage(1); break;
            case 1:
                SetSpinner(false);
                UIPopUpManager.Show(Client.Auction.UIAuctionHouse.Title, 321);
                break;
            case 255:
                // Code 255 brings search criteria instead of a result. The fields must be read in
                // this order, and the level range received also becomes the bounds for later input
                // checks and for clearing the form.
                string name = packet.GetString();
                _minLevelPlayer = packet.GetInt32();
                _maxLevelPlayer = packet.GetInt32();
                ushort classes = packet.GetUInt16();
                _parts.SearchNameInput.Text = name;
                _parts.SearchMinLevelInput.SetValue(_minLevelPlayer, false, false);
                _parts.SearchMaxLevelInput.SetValue(_maxLevelPlayer, false, false);
                foreach (var row in _parts.SearchClass.Rows)
                    row.IsOn = (classes & row.Id) != 0;
                break;
        }
    }

    public void SendSearchListPage(int page) => OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH_LIST).AddInt32(page).Send();

    void HandleSearchList(InPacket packet)
    {
        // Returns before reading anything, so a late page cannot refill a closed window or a
        // hidden list.
        if (!_window.IsOpen || !_parts.SearchListTab.IsOn)
            return;
        SetSpinner(false);
        int count = packet.GetUInt16();
        int current = packet.GetInt32(), pages = packet.GetInt32();
        _parts.SearchList.RemoveItems();
        // One reading of the clock for the whole page, so its rows count down from the same
        // moment.
        double now = Runtime.Time.Time;
        var rows = new List<UIScrollViewItem>(count);
        for (int i = 0; i < count; i++)
            rows.Add(CharacterListing.Parse(packet, now));
        _parts.SearchList.AddItems(rows);
        _parts.EmptyListText.SetTextIDAndClear(EmptyText);
        _parts.EmptyListText.GameObject.SetActive(count == 0);
        pages = Math.Max(0, pages);
        // The inner Min keeps the lower bound from passing the upper, which would make Clamp
        // throw: no pages gives page 0, while with 5 pages 0 becomes 1 and 9 becomes 5.
        _parts.SearchListPage.SetPages(Math.Clamp(current, Math.Min(1, pages), pages), pages);
    }

    void HandleUpdate(InPacket packet)
    {
        uint id = packet.GetUInt32();
        // The listing may not be on the loaded page; the close event is raised either way.
        if (Results.FirstOrDefault(r => r.Data.Id == id) is { } row)
            _parts.SearchList.RemoveItem(row);
        _parts.CharacterForceCloseEvent.RaiseEvent(id);
    }

    /// <summary>The inspection window's Buy: names the character and its price, and buys on acceptance.</summary>
    void HandleClickBuy(CharacterData data)
    {
        // The builder is shared, so it is emptied first and its text taken before anything else
        // can append to it.
        StringBuilderManager.Clear();
        StringBuilderManager.AppendFormat(2273, Engine.UI.Text.EscapeRichText(data.charName), DatabaseManager.GetCharacterName(data.baseClass),
            data.lvl.ToString(System.Globalization.CultureInfo.InvariantCulture), data.price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            LanguageManager.GetText(LanguageFile.ItemName, data.currencyId));
        // Copied out because listeners share the data object; the purchase keeps the id the popup
        // was opened for.
        uint id = data.Id;
        _popupEvent.RaiseEvent(new PopUpData(Title, StringBuilderManager.ToString())
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = 98,
            Cancel = 99,
            OnAccept = () => OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_BUY).AddUInt32(id).Send(),
        });
    }
}
