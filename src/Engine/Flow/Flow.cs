namespace Engine;

/// <summary>
/// A flow of work that owns its own values (<see cref="FlowLocal{T}"/>): a test, with its awaits and
/// the threads and sockets it starts. Unlike a bare <see cref="AsyncLocal{T}"/>, a value set anywhere
/// in the flow, inside a nested asynchronous call too, is the whole flow's. Outside any flow a value
/// belongs to the process, which is what the executable, one run per process, wants.
/// </summary>
public static class Flow
{
    static readonly AsyncLocal<SlotTable?> s_root = new();
    // The executable never begins a flow: until one is begun, a flow-local value is a plain field
    // read, with no look-up in the execution context on every call.
    static volatile bool s_begun;

    // One slot per flow-local value of the process.
    internal static readonly SlotNumbers Slots = new();

    /// <summary>Whether the calling code runs inside a flow begun with <see cref="Begin"/>.</summary>
    public static bool IsOpen => s_begun && s_root.Value is not null;

    /// <summary>
    /// Starts a new flow for the calling code and all it starts from now on; values set before are not
    /// seen in it. Call it at the root of the work (the test framework does, before each test).
    /// </summary>
    public static void Begin()
    {
        s_begun = true;
        s_root.Value = new SlotTable();
    }

    internal static SlotTable? Current => s_begun ? s_root.Value : null;
}
