namespace Engine;

/// <summary>
/// A value kept for the current <see cref="Flow"/> (a test), or for the process outside one.
/// </summary>
public sealed class FlowLocal<T> where T : class
{
    readonly int _slot = Flow.NewSlot();
    T? _process;

    public T? Value
    {
        get => Flow.Current is { } root ? (T?)Flow.Read(root, _slot) : Volatile.Read(ref _process);
        set
        {
            if (Flow.Current is { } root)
                Flow.Exchange(root, _slot, value, null, always: true);
            else
                Volatile.Write(ref _process, value);
        }
    }

    /// <summary>The value, or the one <paramref name="create"/> makes when there is none yet; two threads
    /// asking at once get the same one.</summary>
    public T GetOrCreate(Func<T> create)
    {
        if (Value is { } existing)
            return existing;
        var made = create();
        if (Flow.Current is { } root)
            return Flow.Exchange(root, _slot, made, null, always: false) as T ?? made;
        return Interlocked.CompareExchange(ref _process, made, null) ?? made;
    }
}
