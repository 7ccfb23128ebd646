namespace Client.Core;

/// <summary>
/// One run of the client: the state every manager keeps (storages, the viewport registry, chat,
/// party, guild, skills, pools, pop-ups, loaders, settings, the packet routes and the hooks the
/// composition root sets). The executable makes one at start; each test gets one of its own.
/// Dropping a context is the reset: nothing it holds survives into the next.
/// <para>
/// Managers stay static, as the design names them, and keep their state in a small holder class
/// that lives here: <c>static State S => ClientContext.Current.Get&lt;State&gt;();</c>. A holder is
/// made on first use, so a context only holds what its run touched.
/// </para>
/// <para>
/// <see cref="Current"/> follows the logical flow of work (an <see cref="AsyncLocal{T}"/>), so socket
/// completions, tasks and timers started from a run see that run's context. A flow that has none
/// yet gets a new one on first use (or the one the old reset shares, <see cref="ShareForReset"/>):
/// every test, started on a flow of its own, begins fresh.
/// </para>
/// </summary>
internal sealed class ClientContext
{
    static readonly AsyncLocal<ClientContext?> s_current = new();
    static int s_slotCount;
    // The run the old class-wide reset started, for the flows that have none (see ShareForReset).
    static ClientContext? s_shared;

    object?[] _slots = new object?[256];
    readonly Lock _grow = new();

    /// <summary>The context of the calling flow; when it has none yet, the one the old reset shares
    /// (<see cref="ShareForReset"/>) or else a new one.</summary>
    public static ClientContext Current
    {
        get
        {
            var current = s_current.Value;
            if (current is null)
            {
                current = Volatile.Read(ref s_shared) ?? new ClientContext();
                s_current.Value = current;
            }
            return current;
        }
    }

    /// <summary>
    /// For the old class-wide reset, which tests still call (often inside an awaited set-up, whose
    /// caller never sees the context the set-up's own flow was given): a flow that has no context
    /// starts a new one and shares it with every flow that has none yet, as class-wide state was
    /// shared. A flow that has one keeps it and ends the sharing, so that the next test starts fresh.
    /// </summary>
    internal static void ShareForReset()
    {
        if (s_current.Value is not null)
        {
            Volatile.Write(ref s_shared, null);
            return;
        }
        var context = new ClientContext();
        s_current.Value = context;
        Volatile.Write(ref s_shared, context);
    }

    /// <summary>
    /// Makes <paramref name="context"/> the calling flow's context until the scope is disposed
    /// (then the one before comes back). For a test that drives two clients from one flow.
    /// </summary>
    public static Scope Use(ClientContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var before = s_current.Value;
        s_current.Value = context;
        return new Scope(before);
    }

    /// <summary>Starts the calling flow on a new, empty context and returns it.</summary>
    public static ClientContext StartNew()
    {
        var context = new ClientContext();
        s_current.Value = context;
        return context;
    }

    /// <summary>The holder of type <typeparamref name="T"/> in this context, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        int index = Slot<T>.Index;
        var slots = Volatile.Read(ref _slots);
        if (index < slots.Length && slots[index] is T existing)
            return existing;
        return Create<T>(index);
    }

    /// <summary>Whether a holder of this type was made in this context.</summary>
    public bool Holds<T>() where T : class, new()
    {
        int index = Slot<T>.Index;
        var slots = Volatile.Read(ref _slots);
        return index < slots.Length && slots[index] is T;
    }

    T Create<T>(int index) where T : class, new()
    {
        // Made outside the lock: a holder's constructor may reach other holders of this context.
        var made = new T();
        lock (_grow)
        {
            if (index >= _slots.Length)
            {
                var grown = new object?[Math.Max(index + 1, _slots.Length * 2)];
                Array.Copy(_slots, grown, _slots.Length);
                Volatile.Write(ref _slots, grown);
            }
            if (_slots[index] is T raced)
                return raced;
            _slots[index] = made;
            return made;
        }
    }

    static class Slot<T>
    {
        // One index per holder type for the whole process: a table keyed to the runtime's types.
        public static readonly int Index = Interlocked.Increment(ref s_slotCount) - 1;
    }

    public readonly struct Scope(ClientContext? before) : IDisposable
    {
        public void Dispose() => s_current.Value = before;
    }
}
