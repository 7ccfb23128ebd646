/*
 * Takes the server's hunting log replies and turns them into the window's state. HandleInitialize
 * sets the character and decides between the cover and a request for the last map; SetFieldOptions
 * adds the map buttons, whose clicks request a month. HandleGetMapData stores that month, makes
 * its map the current one and redraws table and graph, which both read it through CurrentMonth.
 * Sorting and the totals switch redraw from stored data without a new request. Wire has to come
 * before OnCreated, which subscribes to the wired toggles.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The hunting log: for one character and one hunting map, a month of daily level, hunting time,
/// damage, healing, kills and experience, as a sortable table and a graph. The server keeps the
/// figures; the window asks for a character's log, the maps and one map's month, and keeps every
/// month it received (one per map) until a log of another character arrives.
/// </summary>
internal sealed partial class UIHuntingLog : Component
{
    public const int ColumnCount = 8;
    public const int SelectMapText = 1816;
    /// <summary>
    /// The result byte that makes both reply handlers show the cover; they read on only after a 0.
    /// </summary>
    public const byte Refused = 1;

    uint _userID;
    /// <summary>
    /// -1 means that no month has arrived yet. Map ids are unsigned and survive the casts both
    /// ways: 40000 is stored as -25536 and read back as 40000.
    /// </summary>
    short _lastMapID = -1;
    /// <summary>
    /// The key is the map alone, so the months must all belong to _userID; HandleGetMapData clears
    /// them when the character changes.
    /// </summary>
    readonly Dictionary<ushort, List<EntryData>> _dicData = [];
    /// <summary>
    /// The sort direction of each column by its id, true for descending.
    /// </summary>
    readonly Dictionary<int, bool> _togglesTableDic = [];
    /// <summary>
    /// The column sorted by, or -1 for plain day order.
    /// </summary>
    int _sortTableID = -1;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] GameObject _panelBlock = null!;
    [RequiredReference] Text _selectFieldLabel = null!;
    [RequiredReference] GameObject _selectFieldListGO = null!;
    [RequiredReference] UIBuilder _optionContainer = null!;
    [RequiredReference] CanvasGroup _huntingPrivacyCanvasGroup = null!;
    [RequiredReference] Toggle _huntingPrivacyToggle = null!;
    [RequiredReference] Toggle _huntingShowAccumulatedToggle = null!;
    [RequiredReference] Text _playerClass = null!;
    [RequiredReference] Text _playerName = null!;
    UiHuntingLogTableRow[] _tableRows = [];
    readonly List<Button> _options = [];

    public UIWindow Window => _window;
    public uint UserId => _userID;
    public short LastMapId => _lastMapID;
    public bool IsCovered => _panelBlock.ActiveSelf;
    public bool PrivacyShown => _huntingPrivacyCanvasGroup.Alpha > 0f;
    public Toggle PrivacyToggle => _huntingPrivacyToggle;
    public Toggle AccumulatedToggle => _huntingShowAccumulatedToggle;
    public IReadOnlyList<Button> MapOptions => _options;
    public bool MapListShown => _selectFieldListGO.ActiveSelf;
    public string MapLabel => _selectFieldLabel.Value;
    public (string Class, string Name) Player => (_playerClass.Value, _playerName.Value);
    public IReadOnlyList<UiHuntingLogTableRow> Rows => _tableRows;
    /// <summary>
    /// Null when no month of that map is stored.
    /// </summary>
    public IReadOnlyList<EntryData>? Month(ushort map) => _dicData.GetValueOrDefault(map);

    public void Wire(UIWindow window, GameObject cover, Text mapLabel, GameObject mapList, UIBuilder options, CanvasGroup privacyGroup,
        Toggle privacy, Toggle accumulated, Text playerClass, Text playerName, UiHuntingLogTableRow[] rows)
    {
        (_window, _panelBlock, _selectFieldLabel, _selectFieldListGO, _optionContainer) = (window, cover, mapLabel, mapList, options);
        (_huntingPrivacyCanvasGroup, _huntingPrivacyToggle, _huntingShowAccumulatedToggle) = (privacyGroup, privacy, accumulated);
        (_playerClass, _playerName, _tableRows) = (playerClass, playerName, rows);
    }

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.HUNTING_LOG, HandleInitialize);
        PacketReceiver.RegisterCallback(PacketCode.HUNTING_LOG_GET_MAP, HandleGetMapData);
        PacketReceiver.RegisterCallback(PacketCode.HUNTING_LOG_MAPS, SetFieldOptions);
        _huntingPrivacyToggle.OnValueChanged.AddListener(SendPrivacy);
        // The switch changes how both views show the stored month, so both are redrawn and nothing
        // is requested.
        _huntingShowAccumulatedToggle.OnValueChanged.AddListener(_ => { UpdateTableData(); UpdateGraphData(); });
        _selectFieldLabel.Value = TextManager.GetText(SelectMapText);
        for (int i = 0; i < ColumnCount; i++) _togglesTableDic.TryAdd(i, false);
        WireGraph();
    }

    protected override void OnDestroyed()
    {
        // Takes back the three registrations of OnCreated, so later packets are not handed to a
        // destroyed window.
        PacketReceiver.RemoveCallback(PacketCode.HUNTING_LOG, HandleInitialize);
        PacketReceiver.RemoveCallback(PacketCode.HUNTING_LOG_GET_MAP, HandleGetMapData);
        PacketReceiver.RemoveCallback(PacketCode.HUNTING_LOG_MAPS, SetFieldOptions);
    }

    static void SendPrivacy(bool visible) => OutPacket.Create(PacketCode.HUNTING_LOG_PRIVACY).AddBool(visible).Send();

    public static void GetMapData(ushort mapId, uint userId) =>
        OutPacket.Create(PacketCode.HUNTING_LOG_GET_MAP).AddUInt32(userId).AddUInt16(mapId).Send();

    public void HandleInitialize(InPacket packet)
    {
        byte result = packet.GetUInt8();
        // The cover goes up without reading further. The window is shown after any result, so a
        // refusal is visible to the player.
        if (result == Refused) _panelBlock.SetActive(true);
        else if (result == 0) Initialize(packet);
        _window.Show();
    }

    void Initialize(InPacket packet)
    {
        // Maps are requested only while the list is empty; asking again would append the same
        // buttons a second time.
        if (_options.Count == 0)
            OutPacket.SendSimple(PacketCode.HUNTING_LOG_MAPS);
        _userID = packet.GetUInt32();
        bool visible = packet.GetBool();
        bool own = UserManager.Instance.Index == _userID;
        // The own character may be missing from the lookup by id, so it has a second source. If
        // neither gives a player, the method ends here and leaves the names, switch and cover as
        // they were.
        if ((ViewportManager.FindPlayer(_userID) ?? (own ? ViewportManager.GetPlayerMine() : null)) is not { } player)
            return;
        _playerClass.Value = DatabaseManager.GetCharacterName(player.BaseClass);
        _playerName.Value = player.Name;
        // Only the owner may change who sees the log, so for others the switch is both invisible
        // and unresponsive.
        _huntingPrivacyCanvasGroup.Alpha = own ? 1f : 0f;
        _huntingPrivacyCanvasGroup.Interactable = own;
        if (own)
        {
            // Set without notifying, as SendPrivacy listens to this toggle and would send the
            // server's own value back to it.
            _huntingPrivacyToggle.SetIsOnWithoutNotify(visible);
            _panelBlock.SetActive(false);
            AskLastMap();
        }
        else if (visible)
        {
            AskLastMap();
            _panelBlock.SetActive(false);
        }
        else
        {
            _panelBlock.SetActive(true);
        }
    }

    void AskLastMap()
    {
        // Reopening the window, or opening another character's log, asks again for the map viewed
        // last. Before any month has arrived there is nothing to ask for.
        if (_lastMapID != -1) GetMapData((ushort)_lastMapID, _userID);
    }

    public void SetFieldOptions(InPacket packet)
    {
        int n = packet.GetInt32();
        // Stops at the announced count, at the end of the packet or at MaxMaps, whichever comes
        // first. A count of 10 with three ids in the packet gives three buttons.
        for (int i = 0; i < n && !packet.IsEmpty && _options.Count < MaxMaps; i++)
            AddOption(packet.GetUInt16());
    }

    // The list is one button per hunting map; a list longer than this is not a list of maps.
    const int MaxMaps = 256;

    void AddOption(ushort mapId)
    {
        string name = LanguageManager.GetText(LanguageFile.WorldName, mapId);
        var option = _optionContainer.KitButton("Map " + mapId, name).Height(UITheme.RowHeight).Get<Button>();
        // The map and its name are fixed per button, but _userID is read at the click, so old
        // buttons ask for the character shown then.
        option.OnClick.AddListener(() =>
        {
            _selectFieldLabel.Value = name;
            _selectFieldListGO.SetActive(false);
            GetMapData(mapId, _userID);
        });
        _options.Add(option);
    }

    public void OnClickSelectField() => _selectFieldListGO.SetActive(!_selectFieldListGO.ActiveSelf);

    public void HandleGetMapData(InPacket packet)
    {
        byte result = packet.GetUInt8();
        if (result == Refused)
        {
            _panelBlock.SetActive(true);
            return;
        }
        if (result != 0)
            return;
        // The reads must follow the packet's layout: character, map, days in the month, year,
        // month, default span, then one record per day until the packet ends.
        uint user = packet.GetUInt32();
        ushort map = packet.GetUInt16();
        int days = packet.GetUInt8();
        int year = packet.GetUInt16();
        int month = packet.GetUInt8();
        int defaultSpan = packet.GetUInt8();
        // The stored months belong to the previous character and would otherwise be shown under
        // the new one.
        if (user != _userID)
        {
            _dicData.Clear();
            _userID = user;
        }
        // The table has a row for each day of the longest month; a longer month is cut there.
        days = Math.Min(days, _tableRows.Length);
        var list = new List<EntryData>(days);
        // Each day starts as an empty entry, so index day - 1 exists for the whole month and days
        // the server leaves out stay marked isNull.
        for (int day = 1; day <= days; day++) list.Add(EntryData.Empty(year, month, day));
        while (!packet.IsEmpty)
        {
            int day = packet.GetUInt8();
            // The record is read in full before its day is checked, so a skipped one still leaves
            // the packet at the start of the next. Arguments are evaluated left to right, which
            // keeps the field order; kills are 32 bits in the packet, the other amounts 64.
            var entry = new EntryData(year, month, day, packet.GetUInt32(), packet.GetInt32(), packet.GetInt64(), packet.GetInt64(),
                packet.GetInt64(), packet.GetInt32(), packet.GetInt64(), false);
            // A day outside the month has no place in it.
            if (day < 1 || day > days)
                continue;
            if (day >= _daysLastMap) _daysLastMap = day;
            // A day sent twice keeps its later record.
            list[day - 1] = entry;
        }
        if (_daysLastMap == 0) _daysLastMap = defaultSpan;
        _dicData[map] = list;
        // The month and the current map must be set before the two updates, which find their data
        // through them.
        _lastMapID = (short)map;
        UpdateTableData();
        UpdateGraphData();
        _panelBlock.SetActive(false);
    }

    public void UpdateTableData()
    {
        foreach (var row in _tableRows) row.GameObject.SetActive(false);
        if (CurrentMonth() is not { Count: > 0 } month)
            return;
        bool accumulated = _huntingShowAccumulatedToggle.IsOn;
        int i = 0;
        foreach (var day in Sorted(month))
        {
            if (!day.isNull && i < _tableRows.Length)
            {
                _tableRows[i].SetData(accumulated, day);
                _tableRows[i].GameObject.SetActive(true);
            }
            // Empty days use up a row index too, so rows keep their place in the order: with
            // hunting on days 1 and 3 only, rows 0 and 2 are shown.
            i++;
        }
    }

    List<EntryData>? CurrentMonth() => _lastMapID == -1 ? null : _dicData.GetValueOrDefault((ushort)_lastMapID);

    // A stable copy in the chosen column's order; the stored month keeps day order.
    IEnumerable<EntryData> Sorted(List<EntryData> month)
    {
        // This is the stored list itself, so callers may only read it.
        if (_sortTableID == -1) return month;
        bool descending = _togglesTableDic.GetValueOrDefault(_sortTableID);
        // The ids follow the table's column order. The keys are the day's totals, whichever
        // figures the totals switch shows.
        Func<EntryData, long> key = _sortTableID switch
        {
            0 => d => d.Year * 10000L + d.Month * 100L + d.Day,
            1 => d => d.lvl,
            2 => d => d.timeInSec,
            3 => d => d.nDamage,
            4 => d => d.eDamage,
            5 => d => d.healAmount,
            6 => d => d.monsterKills,
            _ => d => d.expGained,
        };
        // Both sorts are stable, so days with equal values stay in day order in either direction.
        return descending ? month.OrderByDescending(key) : month.OrderBy(key);
    }

    public void OnClickTableHeader(int id)
    {
        if (id < 0 || id >= ColumnCount)
            return;
        // Directions start as false and flip before sorting, so the first click on a column sorts
        // descending and the second ascending. Each column remembers its own direction.
        _togglesTableDic[id] = !_togglesTableDic.GetValueOrDefault(id);
        _sortTableID = id;
        UpdateTableData();
    }

    /// <summary>The HUD's hunting-log button: asks for the own character's log.</summary>
    public static void SendHunting()
    {
        // Without a character index there is no log to ask for, and nothing is sent.
        if (UserManager.Instance.Index != UserManager.NoIndex)
            OutPacket.Create(PacketCode.HUNTING_LOG).AddUInt32(UserManager.Instance.Index).Send();
    }
}
