/*
 * Carries a day's record from the tapped cell to CalendarWindowInfo.
 */
using Client.Core;

namespace Client.Events.Activities;

internal sealed class CalendarWindowInfoEventChannelSO : EventChannelSO<CalendarDay.CalendarEventWindowInfo>;
