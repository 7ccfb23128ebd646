namespace Client.Events.Activities;

// The calendar window's day row; its record travels on a shared channel, so it is defined first.
internal sealed partial class CalendarDay
{
    /// <summary>One calendar day as the event window shows it; handed to listeners as a copy.</summary>
    public struct CalendarEventWindowInfo
    {
        public ushort year;
        public byte month;
        public byte day;
        public bool isPinned;
        public string[] eventsDescription;
    }
}
