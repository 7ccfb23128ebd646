using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace WorldBench;

/// <summary>
/// What the frames allocate, by type: the runtime reports a sample about every 100 KB allocated
/// (with the type of the object that crossed the mark), which over a few hundred frames names the
/// types that make up the garbage. Listening costs the frames nothing while nothing is allocated.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly ConcurrentDictionary<string, long> _bytes = new();
    volatile bool _recording;

    public void Start() => _recording = true;

    public void Stop() => _recording = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // AllocationTick: the type whose allocation crossed the sampling mark, and the bytes since the last sample.
        if (!_recording || e.EventId != 10 || e.PayloadNames is not { } names)
            return;
        int type = names.IndexOf("TypeName"), amount = names.IndexOf("AllocationAmount64");
        if (type < 0 || e.Payload![type] is not string name)
            return;
        long bytes = amount >= 0 && e.Payload[amount] is ulong b ? (long)b : 100_000;
        _bytes.AddOrUpdate(name, bytes, (_, sum) => sum + bytes);
    }

    /// <summary>
    /// The classes a compiler-made type of this name (a closure, an iterator) is nested in, with its
    /// fields: the samples give only the short name.
    /// </summary>
    public static IEnumerable<string> Owners(string name) =>
        AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic)
            .SelectMany(a => { try { return a.GetTypes(); } catch (System.Reflection.ReflectionTypeLoadException e) { return e.Types.OfType<Type>().ToArray(); } })
            .Where(t => t.Name == name && t.DeclaringType is not null)
            .Select(t => $"{t.DeclaringType!.FullName} ({string.Join(", ", t.GetFields().Select(f => f.Name))})");

    /// <summary>The types that took the most of the sampled bytes, largest first.</summary>
    public IEnumerable<(string Type, long Bytes)> Top(int count) =>
        _bytes.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value));
}
