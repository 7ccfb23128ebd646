using Client.Core;
using Client.Data;

namespace Client.Auction;

/// <summary>
/// The time a listing has left, as both auction houses show it: minutes only under an hour (the
/// under-a-minute text below one), otherwise rounded up to whole hours and shown in days, hours and
/// minutes, so 3599 s reads 59 minutes, 3600 s one hour and 3601 s two hours. Each distinct text is
/// made once a run (and again after a change of language), so scrolling thousands of listings
/// makes no new strings.
/// </summary>
internal static class AuctionTime
{
    const long Hour = 3600;

    // A run's texts by key; a bound on what a list of listings could ask for, far above a month in hours.
    const int MostTexts = 4096;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<long, string> Texts = new();

        public State() => LanguageManager.OnChangeLanguage += Texts.Clear;
    }

    static State S => ClientContext.Current.Get<State>();

    public static string Text(long seconds)
    {
        long key = Key(seconds);
        var texts = S.Texts;
        if (texts.TryGetValue(key, out var text))
            return text;
        if (texts.Count >= MostTexts)
            texts.Clear();
        return texts[key] = seconds < Hour
            ? MyUtil.SecToString(seconds, false, false, true, false)
            : MyUtil.SecToString((seconds + Hour - 1) / Hour * Hour, true, true, true, false);
    }

    /// <summary>What the text depends on: whole minutes under an hour, whole hours (negative) above; equal keys give equal texts.</summary>
    public static long Key(long seconds) => seconds < Hour ? Math.Max(0, seconds) / 60 : -((seconds + Hour - 1) / Hour);

    /// <summary>Seconds left of a countdown read <paramref name="time"/> seconds long at game time <paramref name="tick"/>.</summary>
    public static long Remaining(long time, double tick, double now) => time - (long)Math.Floor(now - tick);
}
