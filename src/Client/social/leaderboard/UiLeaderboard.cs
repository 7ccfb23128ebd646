/*
 * Runs the ranking window as a chain of requests and replies. Opening the window asks for the
 * list; its reply fills the rows and selects the first board, which asks for that board's layout.
 * The layout's reply picks a table by column count and hands it the rest of the packet, after
 * which the table asks for pages and their replies are passed on to it. The layout reply brings no
 * board id, so _lastSelectedLeaderboardId links it to the request.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The ranking window. The server defines everything in it: each opening asks for the list of
/// leaderboards, the first is chosen, its layout picks the table with as many columns, and the table
/// asks for its pages. Only one table shows at a time.
/// </summary>
internal sealed class UiLeaderboard : Component
{
    /// <summary>
    /// Stands for no leaderboard, which leaves 0 free as a real id.
    /// </summary>
    public const uint None = uint.MaxValue;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] GameObject _leaderboardNoData = null!;
    [RequiredReference] ScrollRect _leaderboardListScrollRect = null!;
    [RequiredReference] UIPool _listPool = null!;
    [RequiredReference] UintEventChannelSO _selectLeaderboardEvent = null!;
    [RequiredReference] List<UiLeaderboardTable> _leaderboardTables = null!;
    [RequiredReference] GameObject _spinner = null!;
    /// <summary>
    /// Sorted by id for lookup, while the rows on screen follow the packet's order. An id sent
    /// twice keeps its last name here but still gets two rows.
    /// </summary>
    readonly SortedDictionary<uint, UiLeaderboardList.LeaderboardData> _leaderboarList = [];
    uint _lastSelectedLeaderboardId = None;
    /// <summary>
    /// Null until a layout arrives, and again when a layout has a column count that no table was
    /// built for.
    /// </summary>
    UiLeaderboardTable? _currentTable;

    public void Wire(UIWindow window, GameObject noData, ScrollRect list, UIPool listPool, UintEventChannelSO select,
        List<UiLeaderboardTable> tables, GameObject spinner) =>
        (_window, _leaderboardNoData, _leaderboardListScrollRect, _listPool, _selectLeaderboardEvent, _leaderboardTables, _spinner) =
        (window, noData, list, listPool, select, tables, spinner);

    public UIWindow Window => _window;
    public IReadOnlyDictionary<uint, UiLeaderboardList.LeaderboardData> Leaderboards => _leaderboarList;
    public uint SelectedId => _lastSelectedLeaderboardId;
    public UiLeaderboardTable? CurrentTable => _currentTable;
    public IReadOnlyList<UiLeaderboardTable> Tables => _leaderboardTables;
    public bool SpinnerShown => _spinner.ActiveSelf;
    public bool NoDataShown => _leaderboardNoData.ActiveSelf;
    public IEnumerable<UiLeaderboardList> ListRows => _leaderboardListScrollRect.Content!.Transform.Children
        .Select(c => c.GameObject.GetComponent<UiLeaderboardList>()).OfType<UiLeaderboardList>();

    /// <summary>
    /// Window state, list rows and server replies all enter through these handlers; OnDestroyed
    /// must remove the same set, or a destroyed window would still be called.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _selectLeaderboardEvent.OnEventRaised += HandleSelectLeaderboard;
        PacketReceiver.RegisterCallback(PacketCode.LEADERBOARD_OPEN, HandleLeaderboardOpen);
        PacketReceiver.RegisterCallback(PacketCode.LEADERBOARD_SELECT, HandleLeaderboardSelect);
        PacketReceiver.RegisterCallback(PacketCode.LEADERBOARD_TABLE_DATA, HandleTableData);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        _selectLeaderboardEvent.OnEventRaised -= HandleSelectLeaderboard;
        PacketReceiver.RemoveCallback(PacketCode.LEADERBOARD_OPEN, HandleLeaderboardOpen);
        PacketReceiver.RemoveCallback(PacketCode.LEADERBOARD_SELECT, HandleLeaderboardSelect);
        PacketReceiver.RemoveCallback(PacketCode.LEADERBOARD_TABLE_DATA, HandleTableData);
    }

    /// <summary>
    /// The old rows stay until the reply comes, since HandleLeaderboardOpen is what clears them.
    /// </summary>
    public void HandleWindowState(bool open)
    {
        if (!open)
            return;
        OutPacket.Create(PacketCode.LEADERBOARD_OPEN).Send();
        _leaderboardNoData.SetActive(false);
        _spinner.SetActive(true);
    }

    /// <summary>
    /// The packet is a run of id and name pairs up to its end, with no count in front. An empty one
    /// means there are no boards: the no-data label shows and nothing is selected.
    /// </summary>
    void HandleLeaderboardOpen(InPacket packet)
    {
        _listPool.AddAll(_leaderboardListScrollRect);
        _leaderboarList.Clear();
        _leaderboardNoData.SetActive(packet.IsEmpty);
        bool first = true;
        while (!packet.IsEmpty)
        {
            var data = new UiLeaderboardList.LeaderboardData(packet.GetUInt32(), packet.GetString());
            // Stored before the selection below, because HandleSelectLeaderboard ignores an id
            // that is not in the dictionary.
            _leaderboarList[data.Id] = data;
            if (_listPool.Get<UiLeaderboardList>(_leaderboardListScrollRect) is { } row)
                row.SetData(data, first);
            // SetData switches the first toggle on without notifying, so no event follows from it
            // and the selection has to be made here.
            if (first)
                HandleSelectLeaderboard(data.Id);
            first = false;
        }
        _spinner.SetActive(false);
    }

    public UiLeaderboardList.LeaderboardData? GetLeaderboardData(uint id) => _leaderboarList.GetValueOrDefault(id);

    /// <summary>
    /// Reached from a row's event and from the list reply. An unknown id changes nothing and sends
    /// nothing.
    /// </summary>
    public void HandleSelectLeaderboard(uint id)
    {
        if (!_leaderboarList.ContainsKey(id))
            return;
        _lastSelectedLeaderboardId = id;
        _spinner.SetActive(true);
        SendLeaderboardSelect(id);
    }

    public static void SendLeaderboardSelect(uint id) => OutPacket.Create(PacketCode.LEADERBOARD_SELECT).AddUInt32(id).Send();

    void HandleLeaderboardSelect(InPacket packet)
    {
        // Takes just the leading byte; the titles, filters and texts behind it are left for
        // SetTable to read.
        int columns = packet.GetUInt8();
        // Hiding also empties a table, so the one used last starts afresh even when the new board
        // has the same column count.
        foreach (var table in _leaderboardTables)
            table.SetTableVisual(false);
        // A count of 4 finds the table wired with 4 columns; with tables for 3, 4 and 5, a count
        // of 6 finds none.
        _currentTable = _leaderboardTables.FirstOrDefault(t => t.TableHeadersCount == columns);
        if (_currentTable is null)
            return;
        _currentTable.SetTable(_lastSelectedLeaderboardId, packet);
        _spinner.SetActive(false);
    }

    // A page for a layout that no table shows is dropped.
    void HandleTableData(InPacket packet) => _currentTable?.SetTableData(packet);
}
