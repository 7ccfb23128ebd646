using Client.Core;

namespace Client.Auction;

/// <summary>
/// The time a listing has left, as both auction houses show it: minutes only under an hour (the
/// under-a-minute text below one), otherwise rounded up to whole hours and shown in days, hours and
/// minutes, so 3599 s reads 59 minutes, 3600 s one hour and 3601 s two hours.
/// </summary>
internal static class AuctionTime
{
    const long Hour = 3600;

    public static string Text(long seconds) => seconds < Hour
        ? MyUtil.SecToString(seconds, false, false, true, false)
        : MyUtil.SecToString((seconds + Hour - 1) / Hour * Hour, true, true, true, false);

    /// <summary>What the text depends on: whole minutes under an hour, whole hours (negative) above; equal keys give equal texts.</summary>
    public static long Key(long seconds) => seconds < Hour ? Math.Max(0, seconds) / 60 : -((seconds + Hour - 1) / Hour);

    /// <summary>Seconds left of a countdown read <paramref name="time"/> seconds long at game time <paramref name="tick"/>.</summary>
    public static long Remaining(long time, double tick, double now) => time - (long)Math.Floor(now - tick);
}
