namespace Client.Core;

/// <summary>
/// Keeps a stream of identical failures from becoming a stream of reports: the first report of a text
/// goes out at once, the repeats within <see cref="Interval"/> are only counted, and the first repeat
/// after it goes out with that count. A server sending the same bad packet ten thousand times costs a
/// report a minute, not ten thousand. Main thread only (the reports are sent from there).
/// </summary>
internal static class ReportThrottle
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(60);

    // Distinct texts remembered at once; past it the oldest memory is dropped whole, which at worst
    // lets one more report of each through.
    const int MaxKeys = 512;

    static readonly Dictionary<string, (long SentAt, int Held)> _seen = new(StringComparer.Ordinal);

    /// <summary>Milliseconds of a monotonic clock; tests replace it.</summary>
    internal static Func<long> Clock { get; set; } = () => Environment.TickCount64;

    /// <summary>True when this report goes out; <paramref name="held"/> is how many identical ones
    /// were held back since the last that went out.</summary>
    public static bool ShouldSend(string text, string context, out int held)
    {
        var key = context.Length == 0 ? text : text + "\n" + context;
        long now = Clock();
        if (_seen.TryGetValue(key, out var entry) && now - entry.SentAt < (long)Interval.TotalMilliseconds)
        {
            _seen[key] = entry with { Held = entry.Held + 1 };
            held = 0;
            return false;
        }
        held = entry.Held;
        if (_seen.Count >= MaxKeys && !_seen.ContainsKey(key)) _seen.Clear();
        _seen[key] = (now, 0);
        return true;
    }

    /// <summary>Forgets every report (a fresh process: tests).</summary>
    internal static void Reset()
    {
        _seen.Clear();
        Clock = () => Environment.TickCount64;
    }
}
