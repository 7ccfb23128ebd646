using Client.Events.Activities;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Engine.UI;

namespace Client.Tests.Events.Activities;

/// <summary>The event calendar through the real client and the Sandbox: the HUD's button opens this
/// month and the next with the events' days, each picture is fetched once over HTTP, a day's events
/// open the day window and its pin goes through the server.</summary>
public sealed class CalendarRoadTests
{
    // Thursday 5 March 2026: March starts on a Sunday and needs five weeks.
    static readonly DateTime Today = new(2026, 3, 5, 10, 0, 0, DateTimeKind.Utc);

    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    static LoginRoad Open(out Calendar calendar, bool missingPicture = true)
    {
        var road = WorldRoad.Enter(s => { s.World.EventEntry.Now = () => Today; s.World.Calendar.MissingPicture = missingPicture; });
        var shown = calendar = road.Find<Calendar>()!;
        var button = road.Host.Runtime.Objects.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.GameObject.Name == "CalendarButton");
        road.Click(button.GameObject.GetComponent<RectTransform>()!);
        road.RunUntil(() => shown.Window.IsOpen && !shown.IsBusy && shown.MonthSelector.OptionCount == 2, what: "the button did not open the calendar");
        return road;
    }

    static CalendarDay Cell(Calendar calendar, int day) => calendar.Days.Single(d => d.HasData && d.DayText == day.ToString());

    [Fact]
    public async Task The_button_opens_two_months_of_events_with_pictures_fetched_once_and_a_day_is_pinned()
    {
        await using var road = Open(out var calendar);
        string pictures = road.Sandbox.World.Calendar.PictureBase;
        Assert.Equal(["March 2026", "April 2026"], calendar.MonthSelector.options);
        Assert.Equal("March 2026", calendar.MonthSelector.value);
        Assert.Equal(5, calendar.WeekRows.Count(w => w.ActiveSelf));
        Assert.Equal("1", calendar.Days[0].DayText);
        Assert.True(Cell(calendar, 5).IsToday);
        Assert.Equal([0f, 0f, 0f, 0f, 0.2f, 0f, 0f], calendar.DayHeaders.Select(h => h.Color.A));
        Assert.Equal(31, calendar.Days.Count(d => d.HasData));

        // Two days share the decoration and four Wednesdays one picture: each address once; the nameless note is never asked for.
        road.RunUntil(() => !calendar.IsFetching, what: "the pictures were not fetched");
        Assert.Equal(new[] { "deco.png", "event0.png", "event1.png", "event2.png", "missing.png" }.Select(n => pictures + n).Order(), calendar.Fetched.Order());
        Assert.NotNull(Cell(calendar, 1).Decoration);
        Assert.Same(Cell(calendar, 1).Decoration, Cell(calendar, 15).Decoration);
        Assert.Equal(["Ember Pit"], Cell(calendar, 1).Events.Select(e => e._title));
        Assert.NotNull(Cell(calendar, 4).EventPicture);
        Assert.Equal("Reziv Izazer", Cell(calendar, 4).EventText);
        // The picture that failed leaves its event without one.
        Assert.Null(Cell(calendar, 20).Events.Single()._texture);
        Assert.False(Cell(calendar, 2).CanOpen);

        // A day with events opens the day window; its pin goes to the server and comes back to the cell.
        Cell(calendar, 4).Button.Press();
        var day = road.Find<CalendarWindowInfo>()!;
        Assert.True(day.Window.IsOpen);
        Assert.Equal("Events of 4-3-2026", day.Title);
        Assert.Contains("the bridge holds from 9:00 to 21:00", day.EventText);
        Assert.False(day.ShowsPinned);
        day.PinButton.Press();
        Assert.False(day.PinButton.Interactable);
        road.RunUntil(() => day.ShowsPinned && Cell(calendar, 4).IsPinnedShown, what: "the pin was not answered");
        Assert.Contains(new DateOnly(2026, 3, 4), road.Read(() => road.Sandbox.World.Calendar.PinsOf(road.SampleCharacter().Id)));
        Assert.False(day.PinButton.Interactable);
        road.RunUntil(() => day.PinButton.Interactable, what: "the pin button did not come back");

        // The next month: no today, every header clear; a day with two events shows them in turn.
        int fetched = calendar.Fetched.Count;
        calendar.MonthSelector.SelectOptionByIndex(1);
        Assert.Null(calendar.CurrentDate);
        Assert.All(calendar.DayHeaders, h => Assert.Equal(0f, h.Color.A));
        var first = Cell(calendar, 1);
        Assert.Equal(["Reziv Izazer", "Ember Pit"], first.Events.Select(e => e._title));
        road.RunUntil(() => first.EventText == "Reziv Izazer" && first.EventTextAlpha == 1f, what: "the first event was not shown");
        road.RunUntil(() => first.EventText == "Ember Pit", seconds: 15, what: "the day's second event did not follow");
        // Only the picture that failed is asked for again (the 20th has it in every month).
        road.RunUntil(() => !calendar.IsFetching);
        Assert.Equal([pictures + "missing.png"], calendar.Fetched.Skip(fetched));
        fetched = calendar.Fetched.Count;

        // Back to this month: what was fetched shows at once.
        calendar.MonthSelector.SelectOptionByIndex(0);
        Assert.NotNull(Cell(calendar, 1).Decoration);
        Assert.True(Cell(calendar, 4).IsPinnedShown);
        road.RunUntil(() => !calendar.IsFetching);
        Assert.Equal([pictures + "missing.png"], calendar.Fetched.Skip(fetched));
    }

    [Fact]
    public async Task Days_outside_the_two_months_and_dates_outside_the_calendar_are_never_drawn()
    {
        await using var road = Open(out var calendar);
        static OutPacket Day(OutPacket p, byte day, string title) => p.AddUInt8(day).AddUInt8(1).AddString(title).AddString(title + " text").AddString("").AddString("");
        var packet = OutPacket.Create(PacketCode.CALENDAR_DATA).AddUInt16(2026).AddUInt8(3).AddUInt8(5).AddUInt8(1).AddUInt16(2026).AddUInt8(2)
            .AddUInt8(3).AddUInt8(2);
        Day(Day(packet, 40, "Ghost"), 6, "Extra").AddUInt8(5).AddUInt8(1);
        Day(packet, 1, "Far").AddUInt8(1).AddUInt16(2026).AddUInt8(5).AddUInt8(1);
        Feed(packet);
        Assert.Equal(["Extra"], calendar.Days.SelectMany(d => d.Events).Select(e => e._title));
        calendar.MonthSelector.SelectOptionByIndex(1);
        Assert.Empty(calendar.Days.SelectMany(d => d.Events));
        Assert.True(calendar.GetPinnedFromData(2026, 5, 1));

        // A pin answer for a day not shown changes only the pinned list.
        Feed(OutPacket.Create(PacketCode.CALENDAR_PIN).AddBool(false).AddUInt16(2026).AddUInt8(5).AddUInt8(1));
        Assert.False(calendar.GetPinnedFromData(2026, 5, 1));
        Assert.DoesNotContain(calendar.Days, d => d.IsPinnedShown);

        // A server date outside the calendar is taken as no calendar, as an answer without years is: the grid stays as it was.
        Feed(OutPacket.Create(PacketCode.CALENDAR_DATA).AddUInt16(2026).AddUInt8(13).AddUInt8(1).AddUInt8(1).AddUInt16(2026).AddUInt8(0).AddUInt8(0));
        Feed(OutPacket.Create(PacketCode.CALENDAR_DATA).AddUInt16(2026).AddUInt8(3).AddUInt8(5).AddUInt8(0));
        Assert.False(calendar.IsBusy);
        Assert.Equal("April 2026", calendar.MonthSelector.value);
        Assert.Equal(30, calendar.Days.Count(d => d.HasData));

        // The month rows: February of a common year from a Sunday takes four weeks, a 31-day month from a Saturday six.
        Assert.Equal(4, Calendar.GetWeekNumberOfMonth(new DateTime(2015, 2, 1)));
        Assert.Equal(6, Calendar.GetWeekNumberOfMonth(new DateTime(2026, 8, 1)));
        Assert.Equal("", Calendar.GetStringByMonth(13));
    }

    [Fact]
    public async Task Every_event_of_the_sample_calendar_shows_its_picture()
    {
        await using var road = Open(out var calendar, missingPicture: false);
        road.RunUntil(() => !calendar.IsFetching, what: "the pictures were not fetched");
        var simulacrum = Cell(calendar, 20);
        Assert.Equal("Simulacrum", simulacrum.Events.Single()._title);
        Assert.NotNull(simulacrum.Events.Single()._texture);
        Assert.All(calendar.Days.Where(d => d.HasData).SelectMany(d => d.Events).Where(e => e._title.Length > 0), e => Assert.NotNull(e._texture));
    }
}
