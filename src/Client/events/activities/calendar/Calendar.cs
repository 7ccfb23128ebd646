/*
 * Asks the server for the event calendar when the window opens and draws a month of it on the cell
 * grid. Open reads the answer into _calendarInfo, fills the month selector and picks its first
 * entry. That choice runs CalendarMonthSelectorOnValueChanged, which stops running fetches and
 * calls UpdateCalendar. UpdateCalendar fills the cells, queues pictures not yet loaded and starts
 * fetching them. Pin packets take a separate path: they change the stored list first and are then
 * broadcast through UpdatePinEvent.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The event calendar: the server's events on a month grid, the current month or the next one chosen
/// in the month selector. Each opening asks for the whole calendar; the pictures are fetched one at
/// a time and kept by address while the window lives, so a month shown again draws them at once.
/// Pins go through its handler, which keeps the pinned days and tells the cells and the day window.
/// </summary>
internal sealed partial class Calendar : Component
{
    /// <summary>
    /// Six rows cover the longest case: 31 days starting on a Saturday take 6 + 31 = 37 cells, more
    /// than five rows hold.
    /// </summary>
    public const int Cells = 42, Weeks = 6, WeekDays = 7;
    const int MonthNameText = 2379, TodayColor = 4;

    sealed class State
    {
        public Action<UpdatePinData>? UpdatePinEvent;
    }

    /// <summary>
    /// The subscribers live in the current client context rather than in a static field, so
    /// contexts do not hear each other's pin changes.
    /// </summary>
    static State S => ClientContext.Current.Get<State>();

    /// <summary>Pin changes the server confirmed; the day cells and the day window listen.</summary>
    public static event Action<UpdatePinData>? UpdatePinEvent { add => S.UpdatePinEvent += value; remove => S.UpdatePinEvent -= value; }

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UISwitchSelect _selectField = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] List<CalendarDay> _days = null!;
    [RequiredReference] List<GameObject> _weeks = null!;
    [RequiredReference] List<Image> _dayTabImage = null!;
    CalendarInfo? _calendarInfo;
    /// <summary>
    /// The highlighted day of the month on display; null while the next month is shown.
    /// </summary>
    DateTime? _currentDate;
    /// <summary>
    /// The server's date from the last accepted answer. It stays put when the selector moves to the
    /// next month, which is worked out from it.
    /// </summary>
    ushort _currentYear;
    byte _currentMonth, _currentDay;

    public void Wire(UIWindow window, UISwitchSelect select, GameObject spinner, List<CalendarDay> days, List<GameObject> weeks, List<Image> headers) =>
        (_window, _selectField, _spinner, _days, _weeks, _dayTabImage) = (window, select, spinner, days, weeks, headers);

    public UIWindow Window => _window;
    public UISwitchSelect MonthSelector => _selectField;
    public IReadOnlyList<CalendarDay> Days => _days;
    public IReadOnlyList<GameObject> WeekRows => _weeks;
    public IReadOnlyList<Image> DayHeaders => _dayTabImage;
    public CalendarInfo? Info => _calendarInfo;
    public bool IsBusy => _spinner.ActiveSelf;
    public DateTime? CurrentDate => _currentDate;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        PacketReceiver.RegisterCallback(PacketCode.CALENDAR_DATA, Open);
        PacketReceiver.RegisterCallback(PacketCode.CALENDAR_PIN, UpdatePin);
    }

    /// <summary>
    /// Stopping the routines ends the waiting, and cancelling the token tells a download still
    /// under way to stop as well.
    /// </summary>
    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.CALENDAR_DATA, Open);
        PacketReceiver.RemoveCallback(PacketCode.CALENDAR_PIN, UpdatePin);
        StopAllRoutines();
        _cancel.Cancel();
    }

    protected override void OnDisabled() => ClearSelectField();

    public void HandleWindowState(bool shown)
    {
        if (shown)
        {
            // Stays on until Open rejects the answer or UpdateCalendar has finished.
            _spinner.SetActive(true);
            OutPacket.SendSimple(PacketCode.CALENDAR_DATA);
        }
        else
            ClearSelectField();
    }

    void ClearSelectField()
    {
        _selectField.RemoveOptions();
        // SetCalendarSelector adds the listener again, so without this removal a month choice
        // would be handled once more after each opening.
        _selectField.onChange.RemoveListener(CalendarMonthSelectorOnValueChanged);
    }

    public void Open(InPacket packet)
    {
        // An answer that arrives after the window was closed is dropped; the next opening asks
        // again.
        if (!_window.IsOpen)
            return;
        // The initialisers run in the order written, which is the packet's order, so these lines
        // must not be rearranged.
        var info = new CalendarInfo
        {
            current_server_year = packet.GetUInt16(),
            current_server_month = packet.GetUInt8(),
            current_server_day = packet.GetUInt8(),
        };
        // Stored before the check below, so a rejected answer leaves an empty calendar and not the
        // previous one.
        _calendarInfo = info;
        int years = packet.GetUInt8();
        // A server date outside the calendar (month 0 or 13, year 0) is taken as no calendar rather than a wrong month.
        if (years == 0 || !IsDate(info.current_server_year, info.current_server_month))
        {
            _spinner.SetActive(false);
            return;
        }
        // Years, months, days and events are nested, each list preceded by a one-byte count. A
        // day's decoration address comes after its events, so it can be read only once they are
        // all consumed.
        for (int y = 0; y < years; y++)
        {
            var year = new Year { year_date = packet.GetUInt16() };
            int months = packet.GetUInt8();
            for (int m = 0; m < months; m++)
            {
                var month = new Month { month_date = packet.GetUInt8() };
                int days = packet.GetUInt8();
                for (int d = 0; d < days; d++)
                {
                    var day = new Day { day_date = packet.GetUInt8() };
                    int events = packet.GetUInt8();
                    for (int e = 0; e < events; e++)
                        day.events.Add(new Event { title = packet.GetString(), desc = packet.GetString(), url_image = packet.GetString() });
                    day.url_decoration = packet.GetString();
                    month.days.Add(day);
                }
                year.months.Add(month);
            }
            info.years.Add(year);
        }
        int pinned = packet.GetUInt8();
        for (int p = 0; p < pinned; p++)
            info.pinned_data.Add(new PinnedData(packet.GetUInt16(), packet.GetUInt8(), packet.GetUInt8()));
        (_currentYear, _currentMonth, _currentDay) = (info.current_server_year, info.current_server_month, info.current_server_day);
        SetCalendarSelector();
        // Entry 0 is the current month. The listener is already attached, so this selection draws
        // it.
        _selectField.SelectOptionByIndex(0);
    }

    void SetCalendarSelector()
    {
        ClearSelectField();
        // The second entry is the following month, which may belong to the next year.
        var (nextYear, nextMonth) = Next(_currentYear, _currentMonth);
        _selectField.AddOption(TextFormat.Format("{0} {1}", GetStringByMonth(_currentMonth), _currentYear));
        _selectField.AddOption(TextFormat.Format("{0} {1}", GetStringByMonth(nextMonth), nextYear));
        _selectField.onChange.AddListener(CalendarMonthSelectorOnValueChanged);
    }

    /// <summary>
    /// Keeps the DateTime constructor from throwing on the year or month, as it accepts years 1 to
    /// 9999 and months 1 to 12. Year 9999 itself is refused here.
    /// </summary>
    static bool IsDate(ushort year, byte month) => year is >= 1 and < 9999 && month is >= 1 and <= 12;

    /// <summary>
    /// Month 5 gives month 6 of the same year; month 12 gives month 1 of the year after.
    /// </summary>
    static (ushort Year, byte Month) Next(ushort year, byte month) => month >= 12 ? ((ushort)(year + 1), (byte)1) : (year, (byte)(month + 1));

    /// <summary>
    /// Month names have consecutive text ids: month 1 reads 2379 and month 12 reads 2390. Other
    /// numbers give an empty string.
    /// </summary>
    public static string GetStringByMonth(int month) => month is >= 1 and <= 12 ? TextManager.GetText(MonthNameText + month - 1) : string.Empty;

    /// <summary>
    /// The list is changed before the event is raised, so a listener that calls GetPinnedFromData
    /// sees the new state.
    /// </summary>
    public void UpdatePin(InPacket packet)
    {
        var data = new UpdatePinData(packet.GetBool(), packet.GetUInt16(), packet.GetUInt8(), packet.GetUInt8());
        SetPinnedFromData(data.year, data.month, data.day, data.pinned);
        S.UpdatePinEvent?.Invoke(data);
    }

    /// <summary>
    /// Repeating a change is harmless: a day already listed is not added twice, and removing one
    /// that is not listed does nothing. Before the first answer there is no list to change.
    /// </summary>
    public void SetPinnedFromData(ushort year, byte month, byte day, bool pinned)
    {
        if (_calendarInfo is null)
            return;
        bool listed = GetPinnedFromData(year, month, day);
        if (pinned && !listed)
            _calendarInfo.pinned_data.Add(new PinnedData(year, month, day));
        else if (!pinned && listed)
            _calendarInfo.pinned_data.RemoveAll(p => p == new PinnedData(year, month, day));
    }

    /// <summary>
    /// Null when there is no calendar or when the year, month or day is missing from it. If a date
    /// occurs twice, the first record is taken.
    /// </summary>
    public Day? GetDayFromData(ushort year, byte month, byte day) =>
        _calendarInfo?.years.Find(y => y.year_date == year)?.months.Find(m => m.month_date == month)?.days.Find(d => d.day_date == day);

    /// <summary>
    /// PinnedData is a record, so Contains compares year, month and day and a newly made instance
    /// matches.
    /// </summary>
    public bool GetPinnedFromData(ushort year, byte month, byte day) =>
        _calendarInfo?.pinned_data.Contains(new PinnedData(year, month, day)) ?? false;

    /// <summary>Week rows the month needs, weeks starting on Sunday.</summary>
    public static int GetWeekNumberOfMonth(DateTime date)
    {
        int first = (int)new DateTime(date.Year, date.Month, 1).DayOfWeek;
        // Adding 6 before dividing rounds up to whole weeks. With 31 days starting on a Friday (5)
        // it is 42 / 7 = 6; with 28 days starting on a Sunday (0), 34 / 7 = 4.
        return (DateTime.DaysInMonth(date.Year, date.Month) + first + 6) / 7;
    }

    public void CalendarMonthSelectorOnValueChanged(int index, string text)
    {
        // Queued pictures point at cells that are about to show other days, so they must be
        // dropped first or they would land on the wrong day.
        StopFetches();
        if (index == 0)
            UpdateCalendar(_currentYear, _currentMonth, _currentDay);
        else
        {
            var (year, month) = Next(_currentYear, _currentMonth);
            // A highlight of 0 matches no day, as today is not in the next month.
            UpdateCalendar(year, month, 0);
        }
    }

    public void UpdateCalendar(ushort year, byte month, byte highlight)
    {
        if (!IsDate(year, month))
        {
            _spinner.SetActive(false);
            return;
        }
        var firstOfMonth = new DateTime(year, month, 1);
        int first = (int)firstOfMonth.DayOfWeek;
        int length = DateTime.DaysInMonth(year, month);
        int weeks = GetWeekNumberOfMonth(firstOfMonth);
        for (int i = 0; i < _days.Count; i++)
        {
            var cell = _days[i];
            // Cells before the first and after the last day of the month stay in this cleared
            // state.
            cell.ResetData();
            if (i < first || i >= first + length)
                continue;
            // With first = 3, index 3 is day 1 and index 32 is day 30.
            byte day = (byte)(i - first + 1);
            var entries = new List<CalendarDay.EventInfo>();
            if (GetDayFromData(year, month, day) is not { } record)
            {
                cell.SetDay(year, month, day, day == highlight, false, null, entries);
                continue;
            }
            bool pinned = GetPinnedFromData(year, month, day);
            Texture? decoration = null;
            // When the picture is not loaded yet, decoration is null and the cell is drawn without
            // it; the fetch hands it over later.
            if (record.url_decoration.Length > 0 && !_loadedTextures.TryGetValue(record.url_decoration, out decoration))
                Queue(_queuedTextureBannerRequest, record.url_decoration, cell);
            // Counts titled events only, so an id equals its position in entries: titles "A", "",
            // "B" get ids 0 and 1. The queued picture carries the same id to find its entry again.
            int id = 0;
            foreach (var e in record.events)
            {
                if (e.title.Length == 0)
                    continue;
                Texture? picture = null;
                if (e.url_image.Length > 0 && !_loadedTextures.TryGetValue(e.url_image, out picture))
                    Queue(_queuedTextureEventRequest, e.url_image, new EventDataTextures(cell, id));
                entries.Add(new CalendarDay.EventInfo(id, e.title, e.desc, picture));
                id++;
            }
            cell.SetDay(year, month, day, day == highlight, pinned, decoration, entries);
        }
        _currentDate = null;
        // A highlight past the month's end, such as 31 in a month of 30 days, would make the
        // constructor throw.
        if (highlight > 0 && highlight <= length)
            _currentDate = new DateTime(year, month, highlight);
        // Header h stands for the weekday with DayOfWeek value h, so Sunday comes first, as in the
        // grid.
        for (int h = 0; h < _dayTabImage.Count; h++)
        {
            if (_currentDate is { } today && (int)today.DayOfWeek == h)
            {
                _dayTabImage[h].SetColorId(TodayColor);
                _dayTabImage[h].SetAlpha(0.2f);
            }
            else
                _dayTabImage[h].SetAlpha(0f);
        }
        for (int j = 0; j < _weeks.Count; j++)
            _weeks[j].SetActive(j < weeks);
        // Has to follow the cell loop, because a fetch routine takes its list of addresses once,
        // when it starts.
        StartFetches();
        _spinner.SetActive(false);
    }

    /// <summary>
    /// Cells that need the same address share one list, so the picture is fetched once and handed
    /// to all of them.
    /// </summary>
    static void Queue<T>(Dictionary<string, List<T>> queue, string address, T waiting)
    {
        if (!queue.TryGetValue(address, out var list))
            queue[address] = list = [];
        list.Add(waiting);
    }
}
