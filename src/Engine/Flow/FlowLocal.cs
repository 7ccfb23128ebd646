namespace Engine;

/// <summary>
/// A value kept for the current <see cref="Flow"/> (a test), or for the process outside one.
/// </summary>
public sealed class FlowLocal<T> where T : class
{
    readonly int _slot = Flow.Slots.Next();
    T? _process;

    public T? Value
    {
        get => Flow.Current is { } root ? (T?)root.Read(_slot) : Volatile.Read(ref _process);
        set
        {
            if (Flow.Current is { } root)
                root.Write(_slot, value);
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
            return (T)root.Claim(_slot, made);
        return Interlocked.CompareExchange(ref _process, made, null) ?? made;
    }
}
