namespace Engine;

/// <summary>
/// A flow of work that owns its own values (<see cref="FlowLocal{T}"/>): a test, with its awaits and
/// the threads and sockets it starts. Unlike a bare <see cref="AsyncLocal{T}"/>, a value set anywhere
/// in the flow, inside a nested asynchronous call too, is the whole flow's. Outside any flow a value
/// belongs to the process, which is what the executable, one run per process, wants.
/// </summary>
public static class Flow
{
    internal sealed class Root
    {
        public object?[] Slots = new object?[16];
    }

    static readonly AsyncLocal<Root?> s_root = new();
    static int s_slotCount;

    /// <summary>Whether the calling code runs inside a flow begun with <see cref="Begin"/>.</summary>
    public static bool IsOpen => s_root.Value is not null;

    /// <summary>
    /// Starts a new flow for the calling code and all it starts from now on; values set before are not
    /// seen in it. Call it at the root of the work (the test framework does, before each test).
    /// </summary>
    public static void Begin() => s_root.Value = new Root();

    internal static int NewSlot() => Interlocked.Increment(ref s_slotCount) - 1;

    internal static Root? Current => s_root.Value;

    internal static object? Read(Root root, int slot)
    {
        var slots = Volatile.Read(ref root.Slots);
        return slot < slots.Length ? Volatile.Read(ref slots[slot]) : null;
    }

    internal static object? Exchange(Root root, int slot, object? value, object? expected, bool always)
    {
        lock (root)
        {
            if (slot >= root.Slots.Length)
            {
                var grown = new object?[Math.Max(slot + 1, root.Slots.Length * 2)];
                Array.Copy(root.Slots, grown, root.Slots.Length);
                Volatile.Write(ref root.Slots, grown);
            }
            var before = root.Slots[slot];
            if (always || ReferenceEquals(before, expected))
                Volatile.Write(ref root.Slots[slot], value);
            return before;
        }
    }
}
