/*
 * Shows one board in a fixed number of columns and fetches its pages. SetTable reads the layout,
 * makes the table visible and asks for page 1; SetTableData later replaces the rows with the page
 * that arrives. The pager and both filters lead back to SendSearchListPage, which sends the board
 * id and filter values kept here. Between request and reply the spinner shows and the pager's
 * buttons are off.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>One table layout of the ranking window, for one number of columns: titles, up to two
/// filters, the own entry apart from the pages, the server's note under it and the pager.</summary>
internal sealed class UiLeaderboardTable : Component
{
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] ScrollRect _tableItemsScrollRect = null!;
    [RequiredReference] UIPool _tableItemsItemPool = null!;
    [RequiredReference] GameObject _filterArea = null!;
    [RequiredReference] UIPage _page = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] Text _disclaimerText = null!;
    [RequiredReference] UiLeaderboardTableRow _playerExtraRow = null!;
    [RequiredReference] GameObject _leaderboardNoData = null!;
    /// <summary>
    /// Replaced by Wire; UiLeaderboard compares it with the column count of a layout to choose the
    /// table.
    /// </summary>
    int _tableHeadersCount = 2;
    [RequiredReference] Text[] _headersText = null!;
    /// <summary>
    /// Index 0 is filter A and index 1 filter B.
    /// </summary>
    [RequiredReference] UiFilter[] _filters = null!;
    [RequiredReference] public UintEventChannelSO OnClickFilterOptionAEvent = null!;
    [RequiredReference] public UintEventChannelSO OnClickFilterOptionBEvent = null!;
    uint _id = UiLeaderboard.None;
    // The page the rows shown belong to: a page cut short turns the pager back to it.
    (int Current, int Pages) _shownPage = (1, 0);
    /// <summary>
    /// Sent with every page request; 0 goes out until the player picks an option, and again after a
    /// new layout.
    /// </summary>
    uint _filterAValue, _filterBValue;

    public sealed record Parts(CanvasGroup Group, ScrollRect Rows, UIPool RowPool, GameObject FilterArea, UIPage Page, GameObject Spinner,
        Text Disclaimer, UiLeaderboardTableRow PlayerRow, GameObject NoData, Text[] Headers, UiFilter[] Filters,
        UintEventChannelSO FilterA, UintEventChannelSO FilterB);

    public void Wire(int columns, Parts p)
    {
        _tableHeadersCount = columns;
        (_canvasGroup, _tableItemsScrollRect, _tableItemsItemPool, _filterArea, _page, _spinner, _disclaimerText) =
            (p.Group, p.Rows, p.RowPool, p.FilterArea, p.Page, p.Spinner, p.Disclaimer);
        (_playerExtraRow, _leaderboardNoData, _headersText, _filters, OnClickFilterOptionAEvent, OnClickFilterOptionBEvent) =
            (p.PlayerRow, p.NoData, p.Headers, p.Filters, p.FilterA, p.FilterB);
    }

    public int TableHeadersCount => _tableHeadersCount;
    public uint Id => _id;
    public uint FilterAValue => _filterAValue;
    public uint FilterBValue => _filterBValue;
    /// <summary>
    /// The alpha is the one record of visibility, so SetTableVisual must remain the place that
    /// changes it.
    /// </summary>
    public bool Visible => _canvasGroup.Alpha > 0f;
    public UIPage Page => _page;
    public bool SpinnerShown => _spinner.ActiveSelf;
    public bool NoDataShown => _leaderboardNoData.ActiveSelf;
    public bool FilterAreaShown => _filterArea.ActiveSelf;
    public string Disclaimer => _disclaimerText.Value;
    public IReadOnlyList<string> Headers => _headersText.Select(h => h.Value).ToList();
    public IReadOnlyList<UiFilter> Filters => _filters;
    public UiLeaderboardTableRow PlayerRow => _playerExtraRow;
    public IEnumerable<UiLeaderboardTableRow> Rows => _tableItemsScrollRect.Content!.Transform.Children
        .Select(c => c.GameObject.GetComponent<UiLeaderboardTableRow>()).OfType<UiLeaderboardTableRow>();

    protected override void OnCreated()
    {
        OnClickFilterOptionAEvent.OnEventRaised += HandleFilterA;
        OnClickFilterOptionBEvent.OnEventRaised += HandleFilterB;
        _page.onPageChanged.AddListener(SendSearchListPage);
    }

    protected override void OnDestroyed()
    {
        OnClickFilterOptionAEvent.OnEventRaised -= HandleFilterA;
        OnClickFilterOptionBEvent.OnEventRaised -= HandleFilterB;
        _page.onPageChanged.RemoveListener(SendSearchListPage);
    }

    /// <summary>
    /// Hiding also resets the table: filter values, rows, shown page and titles. Showing leaves the
    /// content alone, so SetTable can fill the table first and reveal it last.
    /// </summary>
    public void SetTableVisual(bool visible)
    {
        _canvasGroup.Alpha = visible ? 1f : 0f;
        _canvasGroup.Interactable = visible;
        _canvasGroup.BlocksRaycasts = visible;
        if (visible)
            return;
        _filterAValue = _filterBValue = 0;
        _tableItemsItemPool.AddAll(_tableItemsScrollRect);
        _shownPage = (1, 0);
        for (int i = 0; i < _headersText.Length; i++)
            SetTableHeader(i, string.Empty);
    }

    // Page number, page count and row count.
    const int PageHeaderSize = 9;

    /// <summary>
    /// The reads must keep the packet's order: titles, filter A, filter B, own row, note.
    /// UiLeaderboard has already taken the column count in front of them.
    /// </summary>
    public void SetTable(uint id, InPacket packet)
    {
        _id = id;
        _leaderboardNoData.SetActive(false);
        _spinner.SetActive(true);
        for (int i = 0; i < _tableHeadersCount; i++)
            SetTableHeader(i, packet.GetString());
        // Both filters are read into variables before they are combined. Calling ReadFilter inside
        // the || would skip filter B whenever A is present, and all reads after it would start at
        // the wrong byte.
        bool hasA = ReadFilter(packet, _filters[0]);
        bool hasB = ReadFilter(packet, _filters[1]);
        _filterArea.SetActive(hasA || hasB);
        // A flag tells whether an own row follows. Without one the row is hidden, as it may still
        // hold the entry of the board before.
        if (packet.GetBool())
        {
            _playerExtraRow.SetData(UiLeaderboardTableRow.LeaderboardTableRowData.Read(packet));
            _playerExtraRow.GameObject.SetActive(true);
        }
        else
            _playerExtraRow.GameObject.SetActive(false);
        _disclaimerText.SetTextAndClear(packet.GetString());
        // Cleared before the request below, which would otherwise send the option ids of the
        // previous board.
        _filterAValue = _filterBValue = 0;
        SetTableVisual(true);
        SendSearchListPage(1);
    }

    /// <summary>
    /// Reads one filter and returns whether the board has it. An absent filter is just its false
    /// flag; a present one goes on with a count and that many pairs of id and text.
    /// </summary>
    static bool ReadFilter(InPacket packet, UiFilter filter)
    {
        if (!packet.GetBool())
        {
            filter.GameObject.SetActive(false);
            return false;
        }
        uint count = packet.GetUInt32();
        var options = new List<UiFilter.FilterData>();
        // Each option takes at least five bytes: a count beyond what the packet holds stops at its end.
        for (uint i = 0; i < count && !packet.IsEmpty; i++)
            options.Add(new UiFilter.FilterData(packet.GetUInt32(), packet.GetString()));
        if (options.Count > 0)
            filter.SetFilterData([.. options]);
        filter.GameObject.SetActive(true);
        return true;
    }

    public void SetTableData(InPacket packet)
    {
        // The page is read whole before it is shown: one cut short leaves the table as it was, with
        // the pager usable again to ask once more.
        _spinner.SetActive(false);
        _page.SetStatesButtons(true);
        // Two 4-byte numbers and the count byte make the 9 bytes needed here.
        if (!packet.Holds(PageHeaderSize))
        {
            Logger.Write("Leaderboard: a page arrived without its header; the table stays as it was.");
            // The pager may already stand on the page asked for. If page 2 of 5 is shown and page
            // 3 arrives broken, this puts it back to 2 of 5, in step with the rows.
            _page.SetPages(_shownPage.Current, _shownPage.Pages);
            return;
        }
        int current = packet.GetInt32(), pages = packet.GetInt32();
        int count = packet.GetUInt8();
        var rows = new List<UiLeaderboardTableRow.LeaderboardTableRowData>(count);
        // Stops at the first row that is not whole, which leaves fewer rows than announced and
        // leads into the branch below.
        for (int i = 0; i < count && UiLeaderboardTableRow.LeaderboardTableRowData.TryRead(packet) is { } row; i++)
            rows.Add(row);
        if (rows.Count < count)
        {
            Logger.Write($"Leaderboard: a page was cut short after {rows.Count} of its {count} rows; the table stays as it was.");
            _page.SetPages(_shownPage.Current, _shownPage.Pages);
            return;
        }
        // The old rows go back to the pool only now that the new page is complete.
        _tableItemsItemPool.AddAll(_tableItemsScrollRect);
        // A count of 0 is a valid page: the table is emptied and the no-data label shown.
        _leaderboardNoData.SetActive(count == 0);
        foreach (var data in rows)
            _tableItemsItemPool.Get<UiLeaderboardTableRow>(_tableItemsScrollRect)?.SetData(data);
        _page.SetPages(current, pages);
        // Remembered for whole pages alone, since a later broken page falls back to it.
        _shownPage = (current, pages);
    }

    /// <summary>
    /// An index outside the titles is ignored.
    /// </summary>
    public void SetTableHeader(int index, string text)
    {
        if (index >= 0 && index < _headersText.Length)
            _headersText[index].SetTextAndClear(text);
    }

    /// <summary>
    /// Called by the pager, by a filter choice and by SetTable. The buttons stay off until
    /// SetTableData turns them on, so the pager cannot send a second request while one is pending.
    /// </summary>
    public void SendSearchListPage(int page)
    {
        _spinner.SetActive(true);
        _page.SetStatesButtons(false);
        OutPacket.Create(PacketCode.LEADERBOARD_TABLE_DATA).AddUInt32(_id).AddUInt32(_filterAValue).AddUInt32(_filterBValue).AddInt32(page).Send();
    }

    /// <summary>
    /// A hidden table ignores the choice, as it would otherwise ask for a page of a board that is
    /// not on show.
    /// </summary>
    void HandleFilterA(uint id)
    {
        if (!Visible)
            return;
        _filterAValue = id;
        HandleFilterChosen();
    }

    void HandleFilterB(uint id)
    {
        if (!Visible)
            return;
        _filterBValue = id;
        HandleFilterChosen();
    }

    /// <summary>
    /// Goes back to page 1, because the current page number belongs to the list under the old
    /// filter and may not exist in the new one.
    /// </summary>
    void HandleFilterChosen()
    {
        foreach (var filter in _filters)
            filter.ForceHide();
        SendSearchListPage(1);
    }
}
