using System.Runtime.CompilerServices;
using Engine;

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
/// <see cref="Current"/> is the process's context in the executable, and inside an engine
/// <see cref="Flow"/> (the test framework begins one for each test) that flow's: socket completions,
/// tasks and timers started from a test see the test's context, and a test's context is made on its
/// first use, wherever in the test that is. In a test run (<see cref="FailFast"/>), code
/// that reads the context outside any flow (a static initialiser, a class fixture, a thread that
/// does not carry the test's flow) fails instead of sharing the process's context with every test.
/// </para>
/// </summary>
internal sealed class ClientContext
{
    static readonly FlowLocal<ClientContext> s_current = new();
    // One slot per holder type for the process: numbers keyed to the runtime's types.
    static readonly SlotNumbers s_slots = new();

    readonly SlotTable _holders = new();

    /// <summary>The context of the calling flow; a new one when the flow has none yet.</summary>
    public static ClientContext Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => s_current.Value ?? Created();
    }

    // Under FailFast no context is ever stored outside a flow, so a read outside one always lands
    // here: the check costs the executable's plain field read nothing.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static ClientContext Created()
    {
        OutsideFlowCheck();
        return s_current.GetOrCreate(static () => new ClientContext());
    }

    static void OutsideFlowCheck()
    {
        if (FailFast.IsOn && !Flow.IsOpen)
            throw new InvalidOperationException("The client context was reached outside a flow: in a test every client "
                + "context belongs to one test's flow; a static initialiser, a class fixture or a thread that does not "
                + "carry the test's flow must not reach it.");
    }

    /// <summary>
    /// Makes <paramref name="context"/> the calling flow's context until the scope is disposed
    /// (then the one before comes back). For a test that drives two clients.
    /// </summary>
    public static Scope Use(ClientContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        OutsideFlowCheck();
        var before = s_current.Value;
        s_current.Value = context;
        return new Scope(before);
    }

    /// <summary>Starts the calling flow (or the process) on a new, empty context and returns it.</summary>
    public static ClientContext StartNew()
    {
        OutsideFlowCheck();
        var context = new ClientContext();
        s_current.Value = context;
        return context;
    }

    /// <summary>The holder of type <typeparamref name="T"/> in this context, made on first use.</summary>
    // Inlined into each manager's holder property, so the slot number is a constant read there;
    // managers reach their holder on every call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Get<T>() where T : class, new()
    {
        // A slot is only ever claimed with its own type: no cast check on the hot path.
        if (_holders.Read(Slot<T>.Index) is { } existing)
            return Unsafe.As<T>(existing);
        return Make<T>();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    T Make<T>() where T : class, new() =>
        // Made outside the table's lock: a holder's constructor may reach other holders of this context.
        (T)_holders.Claim(Slot<T>.Index, new T());

    /// <summary>The holders made in this context so far (diagnostics and tests).</summary>
    public IEnumerable<object> Holders => _holders.Occupied;

    /// <summary>Whether a holder of this type was made in this context.</summary>
    public bool Holds<T>() where T : class, new() => _holders.Read(Slot<T>.Index) is T;

    static class Slot<T>
    {
        public static readonly int Index = s_slots.Next();
    }

    public readonly struct Scope(ClientContext? before) : IDisposable
    {
        public void Dispose() => s_current.Value = before;
    }
}
