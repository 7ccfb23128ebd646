/*
 * Hands the window info of a calendar event to whoever has subscribed.
 */
using Client.Events.Activities;

namespace Client.Core;

public sealed class CalendarWindowInfoEventChannelSO : EventChannelSO<CalendarDay.CalendarEventWindowInfo>;
