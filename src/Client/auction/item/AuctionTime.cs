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

    // What one run of the client keeps; it lives in the run's context. The texts are dropped with a
    // change of language; the cache listens for one only while it holds texts.
    sealed class State
    {
        readonly Dictionary<long, string> _texts = new();

        public bool TryGet(long key, out string text) => _texts.TryGetValue(key, out text!);

        public string Add(long key, string text)
        {
            if (_texts.Count >= MostTexts)
                Clear();
            if (_texts.Count == 0)
                LanguageManager.OnChangeLanguage += Clear;
            return _texts[key] = text;
        }

        public int Count => _texts.Count;

        void Clear()
        {
            LanguageManager.OnChangeLanguage -= Clear;
            _texts.Clear();
        }
    }

    static State S => ClientContext.Current.Get<State>();

    public static string Text(long seconds)
    {
        long key = Key(seconds);
        var texts = S;
        if (texts.TryGet(key, out var text))
            return text;
        return texts.Add(key, seconds < Hour
            ? MyUtil.SecToString(seconds, false, false, true, false)
            : MyUtil.SecToString((seconds + Hour - 1) / Hour * Hour, true, true, true, false));
    }

    /// <summary>How many distinct texts the run holds now.</summary>
    public static int CachedTexts => S.Count;

    /// <summary>What the text depends on: whole minutes under an hour, whole hours (negative) above; equal keys give equal texts.</summary>
    public static long Key(long seconds) => seconds < Hour ? Math.Max(0, seconds) / 60 : -((seconds + Hour - 1) / Hour);

    /// <summary>Seconds left of a countdown read <paramref name="time"/> seconds long at game time <paramref name="tick"/>.</summary>
    public static long Remaining(long time, double tick, double now) => time - (long)Math.Floor(now - tick);
}
