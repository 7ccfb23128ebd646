/*
 * Fixes the generic event channel's payload to the calendar's window info, adding no members.
 */
using Client.Core;

namespace Client.Events.Activities;

public sealed class CalendarWindowInfoEventChannelSO : EventChannelSO<CalendarDay.CalendarEventWindowInfo>;
