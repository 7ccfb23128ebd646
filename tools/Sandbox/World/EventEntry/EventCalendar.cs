using Client.Net;

namespace Sandbox.World.EventEntry;

/// <summary>
/// The event calendar's server side: the current and the next month of the server's date with the
/// events' opening days and their pictures on the Sandbox's web server (<see cref="CalendarPictures"/>),
/// and each character's pinned days. A pin outside the two months is answered as not pinned.
/// </summary>
public sealed class EventCalendar
{
    readonly EventEntryDesk _desk;
    readonly Dictionary<uint, HashSet<DateOnly>> _pins = [];

    public EventCalendar(SandboxWorld world, EventEntryDesk desk)
    {
        _desk = desk;
        world.Handle(PacketCode.CALENDAR_DATA, (session, _) => Send(session));
        world.Handle(PacketCode.CALENDAR_PIN, (session, request) => Pin(session, request.GetUInt16(), request.GetUInt8(), request.GetUInt8()));
    }

    /// <summary>A scripted fault for tests: the 20th's simulacrum names a picture the web server does
    /// not have. Off, the simulacrum shows its own picture as every other event does.</summary>
    public bool MissingPicture { get; set; }

    /// <summary>Where the pictures are served, e.g. "http://127.0.0.1:44480/calendar/".</summary>
    public string PictureBase { get; set; } = "";

    public IReadOnlyCollection<DateOnly> PinsOf(uint character) => _pins.TryGetValue(character, out var set) ? set : [];

    DateOnly Today => DateOnly.FromDateTime(_desk.Now());

    /// <summary>The events of one day: (title, description, picture address); an event list of the day's decoration.</summary>
    public IReadOnlyList<(string Title, string Description, string Picture)> EventsOn(DateOnly date)
    {
        var events = new List<(string, string, string)>();
        void Add(int index, string when) => events.Add((EventEntryTexts.Title(index), when, $"{PictureBase}event{index}.png"));
        if (date.DayOfWeek == DayOfWeek.Wednesday) Add(0, "Reziv Izazer: the bridge holds from 9:00 to 21:00.");
        if (date.DayOfWeek == DayOfWeek.Saturday) Add(1, "Reziv Adodor: the rings close at 20:00 for two hours.");
        if (date.Day is 1 or 15)
        {
            Add(2, "Ember Pit: a double reward day for parties.");
            // A note without a title is the server's own and is not shown.
            events.Add(("", "maintenance note", $"{PictureBase}event3.png"));
        }
        if (date.Day == 20)
        {
            if (MissingPicture)
                events.Add((EventEntryTexts.Title(3), "The reflection's picture is missing today.", $"{PictureBase}missing.png"));
            else
                Add(3, "Simulacrum: face your reflection all day.");
        }
        return events;
    }

    static string Decoration(DateOnly date, string pictures) => date.Day is 1 or 15 ? $"{pictures}deco.png" : "";

    void Send(WorldSession session)
    {
        if (session.Character is not { } c) return;
        var today = Today;
        var packet = OutPacket.Create(PacketCode.CALENDAR_DATA).AddUInt16((ushort)today.Year).AddUInt8((byte)today.Month).AddUInt8((byte)today.Day);
        var first = new DateOnly(today.Year, today.Month, 1);
        var months = new[] { first, first.AddMonths(1) };
        var years = months.GroupBy(m => m.Year).ToArray();
        packet.AddUInt8((byte)years.Length);
        foreach (var year in years)
        {
            packet.AddUInt16((ushort)year.Key).AddUInt8((byte)year.Count());
            foreach (var month in year)
            {
                var days = Enumerable.Range(1, DateTime.DaysInMonth(month.Year, month.Month)).Select(d => new DateOnly(month.Year, month.Month, d))
                    .Where(d => EventsOn(d).Count > 0).ToArray();
                packet.AddUInt8((byte)month.Month).AddUInt8((byte)days.Length);
                foreach (var day in days)
                {
                    var events = EventsOn(day);
                    packet.AddUInt8((byte)day.Day).AddUInt8((byte)events.Count);
                    foreach (var (title, description, picture) in events)
                        packet.AddString(title).AddString(description).AddString(picture);
                    packet.AddString(Decoration(day, PictureBase));
                }
            }
        }
        var pins = PinsOf(c.Id).Order().ToArray();
        packet.AddUInt8((byte)pins.Length);
        foreach (var pin in pins)
            packet.AddUInt16((ushort)pin.Year).AddUInt8((byte)pin.Month).AddUInt8((byte)pin.Day);
        session.Send(packet);
    }

    void Pin(WorldSession session, ushort year, byte month, byte day)
    {
        if (session.Character is not { } c) return;
        var first = new DateOnly(Today.Year, Today.Month, 1);
        bool pinned = false;
        if (month is >= 1 and <= 12 && year is >= 1 and <= 9999 && day >= 1 && day <= DateTime.DaysInMonth(year, month))
        {
            var date = new DateOnly(year, month, day);
            if (date >= first && date < first.AddMonths(2))
            {
                if (!_pins.TryGetValue(c.Id, out var set)) _pins[c.Id] = set = [];
                pinned = set.Add(date) || !set.Remove(date);
            }
        }
        session.Send(OutPacket.Create(PacketCode.CALENDAR_PIN).AddBool(pinned).AddUInt16(year).AddUInt8(month).AddUInt8(day));
    }
}
