namespace Client.Core;

/// <summary>
/// Keeps a stream of identical failures from becoming a stream of reports: the first report of a text
/// goes out at once, the repeats within <see cref="Interval"/> are only counted, and once the interval
/// is over the count goes out with the next repeat or, when none comes, with <see cref="TakeDue"/>.
/// A server sending the same bad packet ten thousand times costs a report a minute, not ten thousand.
/// Main thread only (the reports are sent from there).
/// </summary>
internal static class ReportThrottle
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(60);

    // Distinct texts remembered at once; past it the oldest memory is dropped whole, which at worst
    // lets one more report of each through.
    const int MaxKeys = 512;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<string, Entry> Seen = new(StringComparer.Ordinal);
        public Func<long> Clock = () => Environment.TickCount64;
    }

    static State S => ClientContext.Current.Get<State>();

    record struct Entry(long SentAt, int Held, string Text, string Context);

    /// <summary>Milliseconds of a monotonic clock; tests replace it.</summary>
    [OptionalHook("tests move the clock; the tick count serves a run")]
    internal static Func<long> Clock { get => S.Clock; set => S.Clock = value; }

    /// <summary>True when this report goes out; <paramref name="held"/> is how many identical ones
    /// were held back since the last that went out.</summary>
    public static bool ShouldSend(string text, string context, out int held)
    {
        var seen = S.Seen;
        var key = context.Length == 0 ? text : text + "\n" + context;
        long now = Clock();
        if (seen.TryGetValue(key, out var entry) && now - entry.SentAt < (long)Interval.TotalMilliseconds)
        {
            seen[key] = entry with { Held = entry.Held + 1 };
            held = 0;
            return false;
        }
        held = entry.Held;
        if (seen.Count >= MaxKeys && !seen.ContainsKey(key)) seen.Clear();
        seen[key] = new Entry(now, 0, text, context);
        return true;
    }

    /// <summary>The held counts whose interval is over, as (text, context, count); each is then
    /// taken as sent. Cheap when nothing is held.</summary>
    public static List<(string Text, string Context, int Held)>? TakeDue()
    {
        var seen = S.Seen;
        if (seen.Count == 0) return null;
        long now = Clock();
        List<(string, string, int)>? due = null;
        foreach (var (key, entry) in seen)
        {
            if (entry.Held == 0 || now - entry.SentAt < (long)Interval.TotalMilliseconds) continue;
            (due ??= []).Add((entry.Text, entry.Context, entry.Held));
        }
        if (due is null) return null;
        foreach (var (text, context, _) in due)
        {
            var key = context.Length == 0 ? text : text + "\n" + context;
            seen[key] = new Entry(now, 0, text, context);
        }
        return due;
    }
}
