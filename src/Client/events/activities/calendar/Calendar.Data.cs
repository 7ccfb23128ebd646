namespace Client.Events.Activities;

// The calendar as the server sends it, rebuilt from every open answer; lists keep the server's order.
internal sealed partial class Calendar
{
    public sealed class CalendarInfo
    {
        public ushort current_server_year;
        public byte current_server_month;
        public byte current_server_day;
        public List<Year> years = [];
        public List<PinnedData> pinned_data = [];
    }

    public sealed class Year
    {
        public ushort year_date;
        public List<Month> months = [];
    }

    public sealed class Month
    {
        public byte month_date;
        public List<Day> days = [];
    }

    public sealed class Day
    {
        public byte day_date;
        public List<Event> events = [];
        public string url_decoration = "";
    }

    public sealed class Event
    {
        public string title = "";
        public string desc = "";
        public string url_image = "";
    }

    public sealed record PinnedData(ushort year, byte month, byte day);

    /// <summary>A pin change, broadcast to the day cells and the day window.</summary>
    public readonly record struct UpdatePinData(bool pinned, ushort year, byte month, byte day);

    /// <summary>A cell waiting for an event picture, with the entry's running id.</summary>
    public sealed record EventDataTextures(CalendarDay day, int event_id);
}
