/*
 * Assembles the event calendar's widgets in code and hands the finished parts to the components
 * that run them. Build fetches two channels from the scene context: the display channel joins the
 * HUD button to the calendar window, and the day channel joins the cells to the day window.
 * BuildWindow lays out the grid by fixed sizes and calls DayCell for each square, while
 * BuildDayWindow makes the second window. Components receive their widgets through a Wire callback
 * given when they are added, because CalendarDay and CalendarWindowInfo already use them in
 * OnCreated.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>
/// The event calendar: the month selector over the weekday headers and six weeks of day cells; the
/// day window with the tapped day's events and its pin button; and the HUD's Calendar button.
/// </summary>
internal static class CalendarBuilder
{
    public static readonly ChannelKey<VoidEventChannelSO> DisplayChannel = new("CalendarDisplay");
    public static readonly ChannelKey<CalendarWindowInfoEventChannelSO> DayWindowChannel = new("CalendarWindowInfo");
    /// <summary>
    /// Indexed by column, so column 0 is Sunday; the header loop needs at least Calendar.WeekDays
    /// names here.
    /// </summary>
    public static readonly string[] WeekDayNames = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];
    const float CellWidth = 108f, CellHeight = 82f, Gap = 4f, HeaderHeight = 24f;
    /// <summary>
    /// A gap lies between columns but not after the last: seven columns give 7 * 108 + 6 * 4 = 780.
    /// </summary>
    const float GridWidth = Calendar.WeekDays * CellWidth + (Calendar.WeekDays - 1) * Gap;

    public static Calendar Build(UIBuilder canvas, UIBuilder hudButtons, SceneContext context)
    {
        var display = context.Channel(DisplayChannel);
        var dayWindow = context.Channel(DayWindowChannel);
        var calendar = BuildWindow(canvas, context, display, dayWindow);
        // The result is not kept, since the component lives on its window's object and is reached
        // through the day channel.
        BuildDayWindow(canvas, context, dayWindow);
        var button = hudButtons.KitButton("CalendarButton", "Calendar", display.RaiseEvent).Size(ActivityWindows.EventButtonWidth, ActivityWindows.ButtonHeight);
        EventMarksBuilder.NewEventReflection(button, context);
        return calendar;
    }

    static Calendar BuildWindow(UIBuilder canvas, SceneContext context, VoidEventChannelSO display, CalendarWindowInfoEventChannelSO dayWindow)
    {
        UIBuilder body = null!;
        // The height adds up the parts placed below: title bar, padding, month selector with 8
        // units under it, headers, then one CellHeight + Gap per week. A change to top or to the
        // row spacing must be matched here.
        var size = new Vector2(GridWidth + 2 * UITheme.ContentPadding, UITheme.TitleBarHeight + 2 * UITheme.ContentPadding + UITheme.ButtonHeight + 8
            + HeaderHeight + Gap + Calendar.Weeks * (CellHeight + Gap));
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Event calendar", size, c => body = c,
            UIWindowOptions.ForScene(context) with { DisplayEvent = display });
        body.SwitchSelect("Month", [], out var month, loop: false, width: 300).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, 0);
        month.use_validate = false;
        var headers = new List<Image>();
        float top = UITheme.ButtonHeight + 8;
        for (int d = 0; d < Calendar.WeekDays; d++)
        {
            var header = body.Image("Header" + d, UISprites.White, Color.White with { A = 0f }).Place(d * (CellWidth + Gap), top, CellWidth, HeaderHeight);
            header.Label("Name", WeekDayNames[d], UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Stretch().RaycastTarget(false);
            headers.Add(header.Get<Image>());
        }
        // Filled week by week, so the cell of week w and column d has index w * Calendar.WeekDays
        // + d; with seven columns, week 2 and column 3 give 17.
        var days = new List<CalendarDay>();
        var weeks = new List<GameObject>();
        for (int w = 0; w < Calendar.Weeks; w++)
        {
            var week = body.Empty("Week" + w).Place(0, top + HeaderHeight + Gap + w * (CellHeight + Gap), GridWidth, CellHeight);
            weeks.Add(week.GameObject);
            for (int d = 0; d < Calendar.WeekDays; d++)
                days.Add(DayCell(week, d, dayWindow));
        }
        var spinner = body.Image("Spinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(64, 64).RaycastTarget(false).Rotate(-240f)
            .Active(false).GameObject;
        return window.GameObject.AddComponent<Calendar>(c => c.Wire(window, month, spinner, days, weeks, headers));
    }

    static CalendarDay DayCell(UIBuilder week, int column, CalendarWindowInfoEventChannelSO dayWindow)
    {
        // Positions are relative to the week row, so only the column matters: column 2 starts at 2
        // * (108 + 4) = 224.
        var cell = week.Image("Day" + column, UITheme.InsetSprite, Color.White).Place(column * (CellWidth + Gap), 0, CellWidth, CellHeight);
        var decoration = cell.RawImage("Decoration", null, Color.White).Stretch(2, 2, 2, 2).RaycastTarget(false);
        var picture = cell.RawImage("EventPicture", null, Color.White).Stretch(4, 4, 24, 22).RaycastTarget(false);
        var highlight = cell.Image("Today", WidgetSprites.SlotFrame, UITheme.Accent).Stretch(-2, -2, -2, -2).RaycastTarget(false)
            .With<Image>(i => i.Type = ImageType.Sliced);
        var number = cell.Label("Number", "", UITheme.FontSize, Color.White, TextAnchor.UpperLeft, FontStyle.Bold, wrap: false).Stretch(6, 6, 3, 0)
            .RaycastTarget(false).Shadow(Color.Black);
        var title = cell.Label("Event", "", UITheme.FontSizeSmall, Color.White, TextAnchor.LowerCenter, wrap: false).Stretch(3, 3, 0, 3)
            .RaycastTarget(false).Shadow(Color.Black);
        var pinned = cell.Image("Pinned", WidgetSprites.Diamond, UITheme.TextTitle).Anchor(UIAnchor.TopRight).Pos(-6, -6).Size(14, 14).RaycastTarget(false);
        // The button reacts through the cell's own image; the children above have raycasts turned
        // off, so a tap on the picture or a label still lands on the cell.
        var button = cell.GameObject.AddComponent<Button>();
        button.TargetGraphic = cell.Get<Image>();
        return cell.Add<CalendarDay>(d => d.Wire(dayWindow, cell.Get<Image>(), number.Get<Text>(), title.Get<Text>(), decoration.Get<RawImage>(),
            picture.Get<RawImage>(), highlight.GameObject, button, pinned.GameObject)).Get<CalendarDay>();
    }

    static CalendarWindowInfo BuildDayWindow(UIBuilder canvas, SceneContext context, CalendarWindowInfoEventChannelSO dayWindow)
    {
        Text title = null!, events = null!;
        Button pin = null!;
        Image pinImage = null!;
        // The locals are filled inside this callback and read by the Wire call below, so the
        // callback has to run before Create returns.
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Day", new Vector2(420, 360), c =>
        {
            title = c.Label("Date", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Place(0, 0, 330, 32).Get<Text>();
            var pinButton = c.KitButton("Pin", "").Place(340, 0, 36, 32);
            pin = pinButton.Get<Button>();
            pinImage = pinButton.Image("PinMark", WidgetSprites.Ring, UITheme.TextTitle).Anchor(UIAnchor.Center).Size(18, 18).RaycastTarget(false).Get<Image>();
            var scroll = c.ScrollView("Events", vertical: true, padding: 6).Stretch(0, 0, 40, 0);
            events = scroll.ScrollContent.Body("", "Text").Fit().Get<Text>();
        }, UIWindowOptions.ForScene(context) with { Position = new Vector2(0, 40) });
        // Sprite order matters: CalendarWindowInfo shows index 0 for a pinned day and index 1 for
        // an unpinned one.
        return window.GameObject.AddComponent<CalendarWindowInfo>(w => w.Wire(window, dayWindow, title, events, pin, pinImage,
            [WidgetSprites.Diamond, WidgetSprites.Ring]));
    }
}
